using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>
/// Wraps a backend so that its input comes from an <see cref="InputScript"/> instead of the devices: the
/// pointer and keys do exactly what the script says, frame by frame, whatever the real mouse does. Everything
/// else (window, drawing, sound) goes to the wrapped backend. A quit event closes it after its frame.
/// Time is the script's too: each frame is one 60th of a second, however long the machine takes to draw it, so
/// a script's taps meet the same animations, notices and timers on a loaded machine as on an idle one.
/// </summary>
public sealed class ScriptedInputBackend(IBackend inner, InputScript script) : IBackend
{
    private int _frame;
    private int _nextEvent;
    private Vector2 _pointer;
    private bool _pointerDown;
    private bool _quit;

    public IBackend Inner => inner;
    public bool IsHeadless => inner.IsHeadless;
    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    /// <summary>The length of one scripted frame.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    public double RealTimeSeconds => _frame * FrameSeconds;
    public bool CloseRequested => _quit || inner.CloseRequested;
    public IFont DefaultFont => inner.DefaultFont;

    /// <summary>True once every event of the script has happened.</summary>
    public bool IsFinished => _nextEvent >= script.Events.Count;

    public void Open(int width, int height, string title) => inner.Open(width, height, title);
    public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);
    public void SetVerticalSync(bool enabled) => inner.SetVerticalSync(enabled);

    public InputSnapshot PollInput()
    {
        // The wrapped backend still reads its devices, so that its own per-frame state (key queues) stays current.
        inner.PollInput();
        _frame++;
        bool pressed = false, released = false;
        float wheel = 0;
        var keys = new List<Key>();
        var characters = new List<int>();
        var events = script.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Frame <= _frame)
        {
            var e = events[_nextEvent++];
            switch (e.Action)
            {
                case ScriptedAction.Move:
                    _pointer = e.Position;
                    break;
                case ScriptedAction.Down:
                    _pointer = e.Position;
                    _pointerDown = true;
                    pressed = true;
                    break;
                case ScriptedAction.Up:
                    _pointer = e.Position;
                    _pointerDown = false;
                    released = true;
                    break;
                case ScriptedAction.Wheel:
                    wheel += e.Amount;
                    break;
                case ScriptedAction.Key:
                    keys.Add(e.Key);
                    break;
                case ScriptedAction.Text:
                    foreach (var rune in e.Text.EnumerateRunes())
                        characters.Add(rune.Value);
                    break;
                case ScriptedAction.Quit:
                    _quit = true;
                    break;
            }
        }
        return new InputSnapshot
        {
            PointerPosition = _pointer,
            PointerDown = _pointerDown,
            PointerPressedThisFrame = pressed,
            PointerReleasedThisFrame = released,
            Wheel = wheel,
            KeysPressed = keys,
            Characters = characters,
        };
    }

    public IRenderer BeginFrame() => inner.BeginFrame();
    public void EndFrame() => inner.EndFrame();
    public void StartNextFrameAtOnce() => inner.StartNextFrameAtOnce();
    public void SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public ITexture CreateTexture(Image image) => inner.CreateTexture(image);
    public bool TexturesKeepPixels => inner.TexturesKeepPixels;
    public void PrepareFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => inner.PrepareFont(path, baseSize, codepoints);

    public void PrepareTexture(Image image) => inner.PrepareTexture(image);
    public IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => inner.LoadFont(path, baseSize, codepoints);
    public ISound CreateSound(short[] samples, int sampleRate) => inner.CreateSound(samples, sampleRate);
    public void Dispose() => inner.Dispose();
}
