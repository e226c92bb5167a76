namespace Solitaire.Platform.Raylib;

/// <summary>
/// Keeps a click whose press and release both arrived between two input reads. Raylib reports a button only by
/// comparing its state at one read with the state at the read before, so a button pressed and let go within one
/// slow frame looks as if nothing happened. The window's event reader counts the left button's presses and
/// releases as they arrive; when a read shows no change but a whole click came, that read reports the press and
/// the next one the release, as a click spread over two frames would have been.
/// </summary>
internal sealed class ClickCarry
{
    private bool _releaseCarried;

    /// <summary>The left button as this read reports it: pressed, released and held.</summary>
    public readonly record struct Button(bool Pressed, bool Released, bool Down);

    /// <summary>
    /// What this read reports, from Raylib's own report and the presses and releases the event reader saw since
    /// the last read (both zero where the events cannot be watched, and then Raylib's report stands).
    /// </summary>
    public Button Read(Button reported, int pressesSeen, int releasesSeen)
    {
        if (_releaseCarried)
        {
            _releaseCarried = false;
            return reported with { Released = true };
        }
        var clickLost = !reported.Pressed && !reported.Released && !reported.Down && pressesSeen > 0 && releasesSeen > 0;
        if (!clickLost)
            return reported;
        _releaseCarried = true;
        return new Button(Pressed: true, Released: false, Down: true);
    }
}
