namespace Solitaire.Platform.Backend;

/// <summary>
/// A backend that can wait for the player without drawing: the engine rests on it while nothing on the
/// screen would change, instead of drawing the same picture sixty times a second.
/// </summary>
public interface IRestingBackend
{
    /// <summary>
    /// Reads the devices without presenting a frame until input arrives (kept for the next
    /// <see cref="IBackend.PollInput"/>), <paramref name="wake"/> says so, or <paramref name="seconds"/> have
    /// passed. Returns true when the window or its input changed, so that the next frame must be drawn.
    /// </summary>
    bool WaitForInput(double seconds, Func<bool> wake);
}
