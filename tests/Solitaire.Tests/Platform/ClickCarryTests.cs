using Solitaire.Platform.Raylib;
using Xunit;
using Button = Solitaire.Platform.Raylib.ClickCarry.Button;

namespace Solitaire.Tests.Platform;

/// <summary>
/// A press and release that both arrive between two input reads (one slow frame) reach the program as a click over
/// two frames; whatever Raylib already reports is passed on unchanged.
/// </summary>
public sealed class ClickCarryTests
{
    private static readonly Button Nothing = new(false, false, false);

    [Fact]
    public void A_click_inside_one_read_is_reported_as_a_press_and_then_a_release()
    {
        var carry = new ClickCarry();
        Assert.Equal(new Button(Pressed: true, Released: false, Down: true), carry.Read(Nothing, 1, 1));
        Assert.Equal(new Button(Pressed: false, Released: true, Down: false), carry.Read(Nothing, 0, 0));
        Assert.Equal(Nothing, carry.Read(Nothing, 0, 0));
    }

    [Theory]
    // Raylib saw the press (the release comes on a later read).
    [InlineData(true, false, true, 1, 0)]
    // Raylib saw the release of a held button.
    [InlineData(false, true, false, 0, 1)]
    // Press, release and press again: Raylib reports the press that is held.
    [InlineData(true, false, true, 2, 1)]
    // Held, let go and pressed again within one read: the button is held as before, nothing to make up.
    [InlineData(false, false, true, 1, 1)]
    // A press alone or a release alone that Raylib did not report is not a whole click.
    [InlineData(false, false, false, 1, 0)]
    [InlineData(false, false, false, 0, 1)]
    // No events watched (no X connection): Raylib's report stands.
    [InlineData(false, false, false, 0, 0)]
    public void What_Raylib_reports_otherwise_stands(bool pressed, bool released, bool down, int presses, int releases)
    {
        var carry = new ClickCarry();
        var reported = new Button(pressed, released, down);
        Assert.Equal(reported, carry.Read(reported, presses, releases));
        Assert.Equal(Nothing, carry.Read(Nothing, 0, 0));
    }
}
