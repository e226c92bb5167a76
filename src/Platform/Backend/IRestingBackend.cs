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

    /// <summary>
    /// Ends the wait under way (or the next one) at once, so that it asks <c>wake</c> again; any thread may call
    /// it. Work posted to the main thread calls it.
    /// </summary>
    void Wake();

    /// <summary>
    /// Whether the window lost a part of the picture it showed since the last call (another window moved off
    /// it, a move of its pixels read a part that was covered or off the screen): the next frame draws and
    /// presents the whole window. A wait ends when it happens.
    /// </summary>
    bool TakeExposed();

    /// <summary>
    /// Whether the picture presented stays in the drawing buffer for the next frame, so that a frame may
    /// redraw only the part of the window that changed (<see cref="BeginPartialFrame"/>).
    /// </summary>
    bool KeepsPictureBetweenFrames { get; }

    /// <summary>
    /// Starts a frame that changes only <paramref name="area"/>: every call is clipped to it (a clear clears
    /// only it), and the rest of the window keeps the picture presented last. Ends with <see cref="IBackend.EndFrame"/>.
    /// </summary>
    IRenderer BeginPartialFrame(RectF area);

    /// <summary>
    /// Whether a frame may move a part of the picture on the screen sideways instead of redrawing it
    /// (<see cref="BeginShiftedFrame"/>).
    /// </summary>
    bool CanShiftPicture { get; }

    /// <summary>
    /// Starts a frame that moves the picture on the screen inside <see cref="FrameShift.Area"/> by its pixels and
    /// redraws only the columns it uncovers: every call is clipped to <see cref="FrameShift.Exposed"/>. The
    /// drawing buffer is not moved, so inside the area it differs from the screen until a later frame redraws
    /// it. Null when the backend filled the uncovered columns itself (it kept them from an earlier frame of the
    /// same <see cref="FrameShift.Layer"/>): nothing is drawn. Ends with <see cref="IBackend.EndFrame"/>.
    /// </summary>
    IRenderer? BeginShiftedFrame(FrameShift shift);
}
