/*
 * Checks which input wakes a resting window, by asking a snapshot whether it wakes from a given
 * pointer position. The table builds one snapshot for each kind of input and a single theory runs
 * them all. Outside the hover case the pointer stays where it was, so a wake can come only from
 * the one field that the case sets.
 */
using System.Numerics;
using Solitaire.Platform.Backend;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>What input wakes a resting window: anything a frame acts on, the pointer's move included.</summary>
public sealed class InputSnapshotTests
{
    private static readonly Vector2 Here = new(100, 200);

    public static TheoryData<string, InputSnapshot, bool> Cases => new()
    {
        { "nothing, the pointer where it was", new InputSnapshot { PointerPosition = Here }, false },
        { "the pointer moved (a hover)", new InputSnapshot { PointerPosition = Here + new Vector2(1, 0) }, true },
        { "the button held", new InputSnapshot { PointerPosition = Here, PointerDown = true }, true },
        { "a press", new InputSnapshot { PointerPosition = Here, PointerPressedThisFrame = true }, true },
        { "a release", new InputSnapshot { PointerPosition = Here, PointerReleasedThisFrame = true }, true },
        { "a wheel turn", new InputSnapshot { PointerPosition = Here, Wheel = -1 }, true },
        { "a key", new InputSnapshot { PointerPosition = Here, KeysPressed = [Key.Escape] }, true },
        { "a character", new InputSnapshot { PointerPosition = Here, Characters = ['a'] }, true },
    };

    /// <summary>
    /// The case's text doubles as the failure message, so a failing row names its input.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_resting_window_wakes_for_input_a_frame_acts_on(string what, InputSnapshot input, bool wakes) =>
        Assert.True(input.WakesFrom(Here) == wakes, what);
}
