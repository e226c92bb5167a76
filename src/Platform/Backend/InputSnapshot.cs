using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>Keys the game reads. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    F1,
    F2,
    F3,
    F12,
    Z,
    H,
    N,
    U,
}

/// <summary>What the input devices reported for one frame.</summary>
public sealed record InputSnapshot
{
    public Vector2 PointerPosition { get; init; }

    /// <summary>Whether the primary button is held at the end of the frame.</summary>
    public bool PointerDown { get; init; }

    public bool PointerPressedThisFrame { get; init; }
    public bool PointerReleasedThisFrame { get; init; }

    /// <summary>Wheel movement of this frame; positive is away from the player.</summary>
    public float Wheel { get; init; }

    public IReadOnlyList<Key> KeysPressed { get; init; } = [];

    /// <summary>Characters typed this frame, as Unicode code points.</summary>
    public IReadOnlyList<int> Characters { get; init; } = [];

    public static InputSnapshot Empty { get; } = new();

    /// <summary>Whether the frame had no press, release, wheel turn, key or character: the pointer only lies somewhere.</summary>
    public bool IsStill =>
        !PointerPressedThisFrame && !PointerReleasedThisFrame && Wheel == 0 && KeysPressed.Count == 0 && Characters.Count == 0;

    /// <summary>
    /// Whether a resting window must draw a frame for this input: a button held, a press, release, wheel turn, key
    /// or character, or the pointer moved away from where the last read found it (a hover changes the picture).
    /// </summary>
    public bool WakesFrom(Vector2 pointerBefore) => PointerDown || !IsStill || PointerPosition != pointerBefore;

    /// <summary>
    /// The input of a frame in which nothing happened but the pointer lying where it lies: <paramref name="last"/>
    /// itself when it was such a frame with the pointer at the same place, so that the frames of a window left
    /// alone make no garbage.
    /// </summary>
    public static InputSnapshot Still(Vector2 position, bool down, InputSnapshot last) =>
        last.IsStill && last.PointerPosition == position && last.PointerDown == down
            ? last
            : new InputSnapshot { PointerPosition = position, PointerDown = down };
}
