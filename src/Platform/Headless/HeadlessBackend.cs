using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Headless;

/// <summary>
/// A backend without a window: time moves only when told (by default one 60th of a second per frame),
/// input is injected by coordinates, and drawing is recorded by <see cref="RecordingRenderer"/>.
/// </summary>
public sealed class HeadlessBackend : IBackend, IRestingBackend
{
    private readonly List<Action<InputBuilder>> _pendingInput = [];
    private readonly RecordingRenderer _renderer = new();
    private bool _exposed;
    private Vector2 _pointer;
    private bool _pointerDown;
    private double _time;
    private bool _nextFrameAtOnce;
    private InputSnapshot _lastInput = InputSnapshot.Empty;

    public bool IsHeadless => true;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public double RealTimeSeconds => _time;
    public bool CloseRequested { get; set; }
    public int TargetFrameRate { get; private set; } = -1;
    public bool VerticalSync { get; private set; }

    /// <summary>Seconds added to the clock at the end of every frame; 0 leaves time to <see cref="Advance"/>.</summary>
    public double FrameInterval { get; set; } = 1.0 / 60.0;

    public RecordingRenderer Renderer => _renderer;

    public IFont DefaultFont { get; } = new HeadlessFont(16);

    public int FramesPresented { get; private set; }

    public void Open(int width, int height, string title) => Resize(width, height);

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Moves the clock on by some seconds.</summary>
    public void Advance(double seconds) => _time += seconds;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;
    public void SetVerticalSync(bool enabled) => VerticalSync = enabled;

    public void MovePointer(float x, float y) => _pendingInput.Add(b => b.Move(new Vector2(x, y)));
    public void PressPointer(float x, float y) => _pendingInput.Add(b => { b.Move(new Vector2(x, y)); b.Press(); });
    public void ReleasePointer(float x, float y) => _pendingInput.Add(b => { b.Move(new Vector2(x, y)); b.Release(); });
    public void ScrollWheel(float amount) => _pendingInput.Add(b => b.Wheel += amount);
    public void PressKey(Key key) => _pendingInput.Add(b => b.Keys.Add(key));
    public void TypeText(string text) => _pendingInput.Add(b =>
    {
        foreach (var rune in text.EnumerateRunes())
            b.Characters.Add(rune.Value);
    });

    /// <summary>Everything injected since the last frame becomes this frame's input.</summary>
    public InputSnapshot PollInput()
    {
        if (_pendingInput.Count == 0)
            return _lastInput = InputSnapshot.Still(_pointer, _pointerDown, _lastInput);
        var builder = new InputBuilder(_pointer, _pointerDown);
        foreach (var apply in _pendingInput)
            apply(builder);
        _pendingInput.Clear();
        _pointer = builder.Position;
        _pointerDown = builder.Down;
        return _lastInput = builder.Build();
    }

    /// <summary>Times a resting engine waited for input (each wait moves the clock on by what it asked).</summary>
    public int Waits { get; private set; }

    /// <summary>Returns at once when input is queued or <paramref name="wake"/> says so; otherwise the time passes.</summary>
    public bool WaitForInput(double seconds, Func<bool> wake)
    {
        if (_pendingInput.Count > 0 || _exposed)
            return true;
        if (wake())
            return false;
        Waits++;
        _time += seconds;
        return false;
    }

    /// <summary>Reports, as a window does, that a part of the picture on the screen was lost (a test's covering window moved off).</summary>
    public void Expose() => _exposed = true;

    public bool TakeExposed()
    {
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    /// <summary>Nothing to do: a headless wait passes at once and asks its wake-up first.</summary>
    public void Wake()
    {
    }

    public IRenderer BeginFrame()
    {
        _renderer.BeginFrame();
        LastFrameArea = null;
        LastFrameShift = null;
        return _renderer;
    }

    /// <summary>Off unless a test turns it on: then a resting engine may draw only the changed part of a frame.</summary>
    public bool KeepsPictureBetweenFrames { get; set; }

    /// <summary>The area the last frame redrew, or null when it drew the whole window.</summary>
    public RectF? LastFrameArea { get; private set; }

    public IRenderer BeginPartialFrame(RectF area)
    {
        _renderer.BeginFrame();
        LastFrameArea = area;
        LastFrameShift = null;
        _renderer.PushClip(area);
        return _renderer;
    }

    /// <summary>Off unless a test turns it on (with <see cref="KeepsPictureBetweenFrames"/>): then frames may shift the picture.</summary>
    public bool CanShiftPicture { get; set; }

    /// <summary>The shift the last frame made, or null when it made none; its <see cref="LastFrameArea"/> is the exposed part.</summary>
    public FrameShift? LastFrameShift { get; private set; }

    /// <summary>Whether shifted frames come with their uncovered columns filled, as a window that kept them does.</summary>
    public bool FillsUncoveredColumns { get; set; }

    public IRenderer? BeginShiftedFrame(FrameShift shift)
    {
        var renderer = BeginPartialFrame(shift.Exposed);
        LastFrameShift = shift;
        return FillsUncoveredColumns ? null : renderer;
    }

    public void EndFrame()
    {
        FramesPresented++;
        if (_nextFrameAtOnce)
            FramesEndedAtOnce++;
        _nextFrameAtOnce = false;
        _time += FrameInterval;
    }

    /// <summary>Presented frames whose next frame was asked for at once (<see cref="StartNextFrameAtOnce"/>).</summary>
    public int FramesEndedAtOnce { get; private set; }

    public void StartNextFrameAtOnce() => _nextFrameAtOnce = true;

    /// <summary>Headless frames have no pixels; a screenshot writes a blank PNG of the screen's size.</summary>
    public void SaveScreenshot(string path) =>
        File.WriteAllBytes(path, PngWriter.Encode(new Image(Math.Max(1, ScreenWidth), Math.Max(1, ScreenHeight))));

    /// <summary>Off unless a test turns it on: then textures keep a copy of their pixels, as the window's do.</summary>
    public bool TexturesKeepPixels { get; set; }

    public ITexture CreateTexture(Image image) =>
        new HeadlessTexture(image.Width, image.Height, TexturesKeepPixels ? (byte[])image.Pixels.Clone() : null);

    public IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => new HeadlessFont(baseSize);

    public ISound CreateSound(short[] samples, int sampleRate) =>
        new HeadlessSound(samples.Length / (double)Math.Max(1, sampleRate), () => _time);

    public void Dispose() { }

    private sealed class InputBuilder(Vector2 position, bool down)
    {
        public Vector2 Position { get; private set; } = position;
        public bool Down { get; private set; } = down;
        public bool Pressed { get; private set; }
        public bool Released { get; private set; }
        public float Wheel { get; set; }
        public List<Key> Keys { get; } = [];
        public List<int> Characters { get; } = [];

        public void Move(Vector2 p) => Position = p;

        public void Press()
        {
            Down = true;
            Pressed = true;
        }

        public void Release()
        {
            Down = false;
            Released = true;
        }

        public InputSnapshot Build() => new()
        {
            PointerPosition = Position,
            PointerDown = Down,
            PointerPressedThisFrame = Pressed,
            PointerReleasedThisFrame = Released,
            Wheel = Wheel,
            KeysPressed = Keys,
            Characters = Characters,
        };
    }
}
