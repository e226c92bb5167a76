using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Solitaire.Platform.Backend;
using static Raylib_cs.Raylib;
using Image = Solitaire.Platform.Backend.Image;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The real window: a resizable Raylib window with OpenGL drawing, mouse and keyboard, and the audio device
/// when the machine has one (without one, sounds are silent). Escape is the game's back key, so Raylib's
/// own close-on-Escape is switched off; the window closes only through its close button or the game.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend, IRestingBackend
{
    private const int DefaultFrameRate = 60;

    /// <summary>
    /// How often a resting window reads its devices where it cannot sleep until the X server sends an event:
    /// often enough that a click feels immediate.
    /// </summary>
    private const double RestPollSeconds = 0.008;

    private const string NoWindowMessage =
        "No window could be opened: there is no display or no OpenGL (on a machine without a screen, run under xvfb-run -a, or use --headless).";

    private readonly RaylibRenderer _renderer = new();
    private readonly List<RaylibTexture> _watched = [];
    private readonly CopiesAhead _copiesAhead = new();
    private bool _handsBackHeap;

    /// <summary>Seconds between two trims of the C heap while the window rests (see <see cref="TrimWhileResting"/>).</summary>
    private const double TrimSeconds = 10;
    private double _lastTrim;
    private readonly List<PreparedFont> _preparedFonts = [];

    // Smaller copies made on workers for pictures not yet made textures, by picture (see PrepareTexture).
    private readonly ConditionalWeakTable<Image, PreparedMipmaps> _preparedTextures = new();
    private RaylibFont? _defaultFont;
    private Image? _lastFrame;
    private bool _verticalSync;
    private bool _inFrame;
    private InputSnapshot? _waitingInput;
    private Vector2 _lastPointer;
    private InputSnapshot _lastRead = InputSnapshot.Empty;
    private readonly ClickCarry _clicks = new();
    private bool _wasFocused = true;
    private bool? _keepsPicture;
    private XConnection? _connection;
    private SubBufferPresenter? _subBuffer;
    private bool _subBufferAsked;
    private RectF? _partialArea;
    private WindowShifter? _shifter;
    private bool _shifterAsked;
    private FrameShift? _drawnShift;
    private readonly FramePacer _pacer = new(DefaultFrameRate);
    private bool _nextFrameAtOnce;
    private bool _isWindowOpen;
    private bool _isAudioOpen;
    private WindowOpening? _opening;
    private bool _wasOpenedInBackground;
    private (int Width, int Height) _askedSize;
    private string? _openingFailure;
    private System.Diagnostics.Stopwatch? _sinceOpen;

    public bool IsHeadless => false;

    /// <summary>Whether the window is open; while it opens in the background, asking waits for it (<see cref="FinishOpening"/>).</summary>
    public bool IsWindowOpen
    {
        get
        {
            FinishOpening();
            return _isWindowOpen;
        }
        private set => _isWindowOpen = value;
    }

    public bool IsAudioOpen
    {
        get
        {
            FinishOpening();
            return _isAudioOpen;
        }
        private set => _isAudioOpen = value;
    }

    /// <summary>
    /// Whether <see cref="Open"/> only starts opening the window, on a thread of its own (on X11), and returns at
    /// once, so that the caller builds what needs no window meanwhile; the first call that needs the window waits
    /// for it. Off by default: the window is open when <see cref="Open"/> returns.
    /// </summary>
    public bool OpensInBackground { get; set; }

    /// <summary>
    /// Whether each frame is read back before it is presented, so that <see cref="SaveScreenshot"/> can write
    /// the last one. The read-back costs time, so it is on only when a screenshot will be taken.
    /// </summary>
    public bool KeepsLastFrame { get; set; }

    // While the window opens in the background it has the size it was asked for: the first screen is laid out
    // for it without waiting (a window the system gives another size is laid out again, as after a resize).
    public int ScreenWidth => _opening is not null ? _askedSize.Width : IsWindowOpen ? GetScreenWidth() : 0;
    public int ScreenHeight => _opening is not null ? _askedSize.Height : IsWindowOpen ? GetScreenHeight() : 0;
    /// <summary>Seconds since the window was asked for: counted from then, so the clock runs while it opens in the background.</summary>
    public double RealTimeSeconds => _sinceOpen?.Elapsed.TotalSeconds ?? 0;

    public double FrameTimeSeconds => _pacer.FrameStart(RealTimeSeconds);

    // A window still opening in the background cannot have been closed.
    public bool CloseRequested => _opening is null && IsWindowOpen && WindowShouldClose();

    /// <summary>Raylib's built-in font (ASCII only); there is none before the window opens.</summary>
    public IFont DefaultFont
    {
        get
        {
            ThrowIfClosed();
            return _defaultFont ??= new RaylibFont(this, GetFontDefault(), owned: false);
        }
    }

    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL).</exception>
    public void Open(int width, int height, string title)
    {
        if (_isWindowOpen || _opening is not null)
            throw new InvalidOperationException("The Raylib window is already open.");
        // The driver's large buffers, from the window's own on, go back to the system when they are freed.
        NativeHeap.MapLargeBlocksApart();
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (_verticalSync)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        // Without a display the windowing library fails in ways that can take the process down; say so instead.
        // Raylib does not stop when the display cannot be reached: it crashes setting up OpenGL without a context.
        if (OperatingSystem.IsLinux() && (!HasDisplay() || !XDisplay.IsReachable()))
            throw new InvalidOperationException(NoWindowMessage);
        _sinceOpen = System.Diagnostics.Stopwatch.StartNew();
        if (OpensInBackground && WindowOpening.CanHandOver())
        {
            _askedSize = (width, height);
            _opening = new WindowOpening(() => OpenWindow(width, height, title));
            _wasOpenedInBackground = true;
            return;
        }
        OpenWindow(width, height, title);
        TakeWindow();
    }

    /// <summary>
    /// Waits for a window opening in the background and takes it over on this thread; afterwards, or when the
    /// window opened at once, it returns at once. The answer is why the window could not open, or null. Other
    /// threads only see whether the window was taken over.
    /// </summary>
    public string? FinishOpening()
    {
        if (_opening is not { IsOnAskingThread: true } opening)
            return _openingFailure;
        _opening = null;
        try
        {
            opening.Finish();
            TakeWindow();
        }
        catch (InvalidOperationException ex)
        {
            _openingFailure = ex.Message;
        }
        return _openingFailure;
    }

    /// <summary>Opens the window and the sound device; the window's context is then current on the calling thread.</summary>
    private void OpenWindow(int width, int height, string title)
    {
        InitWindow(width, height, title);
        if (!IsWindowReady())
            throw new InvalidOperationException(NoWindowMessage);
        SetExitKey(KeyboardKey.Null);
        // The frame rate is kept by sleeping (FramePacer): Raylib's own pacing spins for the last part of every frame.
        SetTargetFPS(0);
        if (MayHaveSoundDevice())
        {
            InitAudioDevice();
            _isAudioOpen = IsAudioDeviceReady();
        }
    }

    /// <summary>The window is drawn from the calling thread, whose context is the window's.</summary>
    private void TakeWindow()
    {
        _isWindowOpen = true;
        _connection = XConnection.OfCurrentContext();
    }

    /// <summary>-1 (or 0) paces to the backend's default of 60 frames per second.</summary>
    public void SetTargetFrameRate(int framesPerSecond) =>
        _pacer.SetRate(framesPerSecond > 0 ? framesPerSecond : DefaultFrameRate);

    public void SetVerticalSync(bool enabled)
    {
        _verticalSync = enabled;
        if (!IsWindowOpen)
            return;
        // The windowing library changes the swap interval only on the thread it made the context current on: a
        // window opened in the background keeps the interval it opened with (vertical sync off unless asked before).
        if (_wasOpenedInBackground)
            return;
        if (enabled)
            SetWindowState(ConfigFlags.VSyncHint);
        else
            ClearWindowState(ConfigFlags.VSyncHint);
    }

    public InputSnapshot PollInput()
    {
        // No input can come to a window that is still opening: the first frame's components start meanwhile.
        if (_opening is not null || !IsWindowOpen)
            return InputSnapshot.Empty;
        if (_waitingInput is { } waiting)
        {
            _waitingInput = null;
            return waiting;
        }
        return ReadInput();
    }

    public bool WaitForInput(double seconds, Func<bool> wake)
    {
        if (!IsWindowOpen)
            return false;
        RestTextures(resting: true);
        TrimWhileResting();
        var end = GetTime() + seconds;
        var mayHaveEvents = true;
        while (true)
        {
            // Reading the events is what presenting a frame would have done; the input read now waits for the
            // next frame, which must see the presses and releases that Raylib reports only until the next read.
            if (mayHaveEvents)
            {
                PollInputEvents();
                var pointerBefore = _lastPointer;
                var input = ReadInput();
                var focused = IsWindowFocused();
                var changed = focused != _wasFocused || IsWindowResized() || WindowShouldClose();
                _wasFocused = focused;
                if (changed || input.WakesFrom(pointerBefore) || XConnection.IsExposed)
                {
                    _waitingInput = input;
                    return true;
                }
            }
            if (wake())
                return false;
            var left = end - GetTime();
            if (left <= 0)
                return false;
            // The copies painted ahead go on in short steps, the devices looked at between them.
            if (_copiesAhead.HasWork)
            {
                _copiesAhead.WorkWhileResting(left);
                mayHaveEvents = true;
                continue;
            }
            if (_connection is { } connection)
                mayHaveEvents = connection.WaitForEvent((int)Math.Ceiling(left * 1000));
            else
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, RestPollSeconds)));
        }
    }

    public void Wake() => _connection?.Wake();

    public bool TakeExposed()
    {
        if (_connection is null || !XConnection.TakeExposed())
            return false;
        _shifter?.Forget();
        return true;
    }

    /// <summary>
    /// The input since the last read. A read with nothing in it but the pointer's place gives the last such
    /// snapshot again while the pointer stays, and the lists are made only when a key or character came: a
    /// window left alone reads its input without making garbage.
    /// </summary>
    private InputSnapshot ReadInput()
    {
        List<Key>? keys = null;
        // By index: a foreach over the list's interface would make an enumerator on every read.
        for (var i = 0; i < RaylibKeys.All.Count; i++)
        {
            var (key, device) = RaylibKeys.All[i];
            if (IsKeyPressed(device) || (RaylibKeys.Repeats(key) && IsKeyPressedRepeat(device)))
                (keys ??= []).Add(key);
        }
        List<int>? characters = null;
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            (characters ??= []).Add(c);
        _lastPointer = GetMousePosition();
        var (presses, releases) = _connection is null ? (0, 0) : XConnection.TakeLeftButtonEvents();
        var (pressed, released, down) = _clicks.Read(
            new ClickCarry.Button(IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left), IsMouseButtonDown(MouseButton.Left)),
            presses, releases);
        var wheel = GetMouseWheelMove();
        if (keys is null && characters is null && !pressed && !released && wheel == 0)
            return _lastRead = InputSnapshot.Still(_lastPointer, down, _lastRead);
        return _lastRead = new InputSnapshot
        {
            PointerPosition = _lastPointer,
            PointerDown = down,
            PointerPressedThisFrame = pressed,
            PointerReleasedThisFrame = released,
            Wheel = wheel,
            KeysPressed = keys ?? [],
            Characters = characters ?? [],
        };
    }

    /// <summary>Frames begun so far.</summary>
    internal int FramesBegun { get; private set; }

    public IRenderer BeginFrame()
    {
        ThrowIfClosed();
        FramesBegun++;
        BeginDrawing();
        _inFrame = true;
        _partialArea = null;
        _drawnShift = null;
        _renderer.BeginFrame();
        return _renderer;
    }

    /// <summary>
    /// True where the window is drawn by the processor through X (Mesa's software renderer): there the drawing
    /// buffer is copied to the window on presenting and keeps its picture. A graphics card's buffers may be
    /// swapped or thrown away instead, and a full frame costs the processor little there anyway.
    /// </summary>
    public bool KeepsPictureBetweenFrames => _keepsPicture ??= IsWindowOpen && SoftwareRenderer.IsInUse();

    public IRenderer BeginPartialFrame(RectF area)
    {
        var renderer = BeginFrame();
        _renderer.PushClip(area);
        _partialArea = area;
        return renderer;
    }

    public void EndFrame()
    {
        if (!_inFrame)
            throw new InvalidOperationException("EndFrame was called without BeginFrame.");
        _renderer.EndFrame();
        if (KeepsLastFrame)
            _lastFrame = ReadFrame();
        _inFrame = false;
        // The area is in window units: presented alone only where they are the buffer's pixels (no display scale).
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var canPresentPart = SubBuffer is not null && width == GetScreenWidth() && height == GetScreenHeight();
        if (PresentedRect.ForFrame(_partialArea, canPresentPart, width, height) is { } rect)
            EndPartialDrawing(rect);
        else
            EndDrawing();
        if (_drawnShift is { } drawn)
            _shifter!.Keep(drawn);
        RestTextures(resting: false);
        if (_nextFrameAtOnce)
        {
            _nextFrameAtOnce = false;
            _pacer.StartAgain(RealTimeSeconds);
            return;
        }
        _copiesAhead.Paint(_pacer.SecondsLeft(RealTimeSeconds));
        if (_pacer.MillisecondsToSleep(RealTimeSeconds) is > 0 and var milliseconds)
            SleepOutFrame(milliseconds);
    }

    public void StartNextFrameAtOnce() => _nextFrameAtOnce = true;

    /// <summary>
    /// Sleeps out the rest of the frame's time, unless a press or release of the left button comes meanwhile: the
    /// next frame then starts at once and the frames are counted again from it, so that a click is answered as soon
    /// as it comes instead of at the next tick (up to a frame sooner). Moving the pointer or turning the wheel does
    /// not end the sleep, so a drag's frames keep their pace.
    /// </summary>
    private void SleepOutFrame(int milliseconds)
    {
        if (_connection is not { } connection)
        {
            Thread.Sleep(milliseconds);
            return;
        }
        if (connection.WaitForLeftButton(milliseconds / 1000.0))
            _pacer.StartAgain(RealTimeSeconds);
    }

    /// <summary>
    /// Where a part of the window can be redrawn and presented alone, the window can also move a part of what
    /// it shows itself (its X window found, and no other window over it) and the frame then draws only the
    /// uncovered columns.
    /// </summary>
    public bool CanShiftPicture
    {
        get
        {
            if (!_shifterAsked && SubBuffer is not null)
            {
                _shifterAsked = true;
                _shifter = WindowShifter.OfCurrentContext();
            }
            // A window covered in part cannot move the pixels under the cover: its frames redraw what moves instead.
            return _shifter is not null && !XConnection.IsObscured;
        }
    }

    public IRenderer? BeginShiftedFrame(FrameShift shift)
    {
        if (!CanShiftPicture)
            throw new InvalidOperationException("This window cannot shift its picture.");
        // Queued on the X connection before the frame presents its uncovered columns, so it is done first. Where
        // the uncovered columns were kept, they are copied too and the frame draws nothing (an empty part).
        var filled = _shifter!.Shift(shift);
        var renderer = BeginPartialFrame(filled ? shift.Exposed with { Width = 0 } : shift.Exposed);
        _drawnShift = filled ? null : shift;
        return filled ? null : renderer;
    }

    /// <summary>Copies the part of the window a frame redrew from the drawing buffer, once that presenter was found.</summary>
    private SubBufferPresenter? SubBuffer
    {
        get
        {
            if (!_subBufferAsked && IsWindowOpen && KeepsPictureBetweenFrames)
            {
                _subBufferAsked = true;
                _subBuffer = SubBufferPresenter.OfCurrentContext();
            }
            return _subBuffer;
        }
    }

    /// <summary>
    /// Ends a frame that redrew a part of the window as Raylib's end of drawing would, but presents only that
    /// part: the batch of shapes is drawn, the rectangle copied to the window (the drawing buffer keeps its
    /// picture, as the next partial frame needs), then the devices are read for the next frame. Raylib's own
    /// frame timing is not used here (its pacing is off, and the engine reads the clock itself).
    /// </summary>
    private void EndPartialDrawing(PresentedRect rect)
    {
        Rlgl.DrawRenderBatchActive();
        _subBuffer!.Present(rect);
        PollInputEvents();
    }

    /// <summary>Writes the last frame read back (see <see cref="KeepsLastFrame"/>), or the window as it is now.</summary>
    public void SaveScreenshot(string path)
    {
        ThrowIfClosed();
        var frame = _lastFrame ?? ReadFrame();
        File.WriteAllBytes(path, PngWriter.Encode(frame));
    }

    /// <summary>The graphics card (or Mesa's software renderer) keeps every texture's pixels.</summary>
    public bool TexturesKeepPixels => true;

    public ITexture CreateTexture(Image image)
    {
        ThrowIfClosed();
        if (_preparedTextures.TryGetValue(image, out var prepared) && _preparedTextures.Remove(image))
        {
            var texture = new RaylibTexture(this, prepared.Upload(), image.Pixels);
            _copiesAhead.Made(texture);
            return texture;
        }
        fixed (byte* pixels = image.Pixels)
            return new RaylibTexture(this, Upload(pixels, image.Width, image.Height), image.Pixels);
    }

    /// <summary>
    /// Makes the smaller copies of a picture on the calling thread (a worker), so that <see cref="CreateTexture"/>
    /// of that picture uploads them with it and its first draw well below its size has nothing left to make.
    /// </summary>
    public void PrepareTexture(Image image)
    {
        if (image.Width > 1 || image.Height > 1)
            _preparedTextures.AddOrUpdate(image, PreparedMipmaps.Make(image));
    }

    /// <summary>Loads RGBA pixels into a new texture, drawn with bilinear filtering.</summary>
    internal static Texture2D Upload(byte* pixels, int width, int height)
    {
        var source = new Raylib_cs.Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = LoadTextureFromImage(source);
        // Pictures drawn well below their size (a card on a small window) get smaller copies when first drawn
        // so, which keep their fine lines and patterns from breaking up into shimmering dots.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Asks a texture with a scaled copy, from now on, whether its full-size picture may go (see <see cref="RaylibTexture"/>).</summary>
    internal void Watch(RaylibTexture texture)
    {
        if (!_watched.Contains(texture))
            _watched.Add(texture);
    }

    internal void Forget(RaylibTexture texture)
    {
        _watched.Remove(texture);
        _copiesAhead.Forget(texture);
    }

    /// <summary>Paints the texture's copy begun ahead in the time frames leave from now on, until it is done.</summary>
    internal void PaintAhead(RaylibTexture texture) => _copiesAhead.Add(texture);

    /// <summary>
    /// Hands the C heap's free memory back while the window rests, at most every <see cref="TrimSeconds"/>
    /// (a millisecond or so): what a thread freed stays in its own arena until then (a font's rasterising on a
    /// worker, the driver's buffers), about 1.5 MB on a resting Spider table.
    /// </summary>
    private void TrimWhileResting()
    {
        var now = GetTime();
        if (now - _lastTrim < TrimSeconds)
            return;
        _lastTrim = now;
        NativeHeap.Trim();
    }

    /// <summary>
    /// Lets go of the full-size pictures their copies now serve. Whatever else held the picture a texture was
    /// made from (a painting's result) has let go by then, so a collection follows. A forced one keeps the
    /// emptied heap regions committed for the allocations to come, and a resting window makes none: a painting's
    /// 30-45 MB stayed with the process in most starts on a busy machine. So once the window rests (nothing
    /// moves while the collection runs, some 15-20 ms), a collection that hands those regions back follows;
    /// between frames only the quick forced one runs.
    /// </summary>
    private void RestTextures(bool resting)
    {
        if (_watched.Count == 0 && !_handsBackHeap)
            return;
        var now = GetTime();
        var letGo = false;
        for (var i = 0; i < _watched.Count; i++)
            letGo |= _watched[i].Rest(now);
        if (resting && (letGo || _handsBackHeap))
        {
            _handsBackHeap = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else if (letGo)
        {
            _handsBackHeap = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        }
    }

    /// <summary>
    /// Reads the font file and rasterises its glyphs on a worker, with or without the window open, so that
    /// <see cref="LoadFont"/> with the same arguments only makes the texture. A missing file is left to it.
    /// </summary>
    public void PrepareFont(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        var list = FontCodepoints(codepoints);
        if (File.Exists(path) && !_preparedFonts.Exists(p => p.IsFor(path, baseSize, list)))
            _preparedFonts.Add(new PreparedFont(path, baseSize, list));
    }

    /// <exception cref="FileNotFoundException">The font file is missing.</exception>
    public IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font file {path} was not found.", path);
        var list = FontCodepoints(codepoints);
        // While the window opens in the background, a prepared font comes without its texture, which is made
        // when the font is first drawn: the screen is built meanwhile, measuring its texts.
        if (_opening is { IsOnAskingThread: true } && TakePreparedFont(path, baseSize, list)?.TakeWithoutTexture() is var (parts, makeTexture))
        {
            if (parts.GlyphCount == 0)
                throw new InvalidDataException($"Font file {path} could not be loaded.");
            return new RaylibFont(this, parts, owned: true, makeTexture);
        }
        ThrowIfClosed();
        var font = TakePreparedFont(path, baseSize, list)?.TakeFont() ?? LoadFontEx(path, baseSize, list, list.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
            throw new InvalidDataException($"Font file {path} could not be loaded.");
        font.Texture = FontAtlas.Reduce(font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new RaylibFont(this, font, owned: true);
    }

    // Printable ASCII always comes along: text needs it, and Raylib sizes its glyph atlas from the glyphs'
    // areas, which for a handful of glyphs comes out too small to pack them.
    private static int[] FontCodepoints(IReadOnlyCollection<int> codepoints) => [.. codepoints.Union(Enumerable.Range(32, 95))];

    private PreparedFont? TakePreparedFont(string path, int baseSize, int[] codepoints)
    {
        var index = _preparedFonts.FindIndex(p => p.IsFor(path, baseSize, codepoints));
        if (index < 0)
            return null;
        var prepared = _preparedFonts[index];
        _preparedFonts.RemoveAt(index);
        return prepared;
    }

    public ISound CreateSound(short[] samples, int sampleRate)
    {
        var length = samples.Length / (double)Math.Max(1, sampleRate);
        if (!IsAudioOpen || samples.Length == 0)
            return new SilentSound(length, () => RealTimeSeconds);
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return new RaylibSound(this, LoadSoundFromWave(wave));
        }
    }

    public void Dispose()
    {
        foreach (var prepared in _preparedFonts)
            prepared.Discard();
        _preparedFonts.Clear();
        if (!IsWindowOpen)
            return;
        if (IsAudioOpen)
            CloseAudioDevice();
        IsAudioOpen = false;
        CloseWindow();
        IsWindowOpen = false;
    }

    /// <summary>Reads the frame being drawn from the back buffer, before it is presented.</summary>
    private static Image ReadFrame()
    {
        // Shapes and text wait in Raylib's batch until the frame ends; draw them first so that they are read too.
        Rlgl.DrawRenderBatchActive();
        return TakeImage(LoadImageFromScreen());
    }

    /// <summary>Copies a picture Raylib read into memory of its own as RGBA bytes, and unloads Raylib's.</summary>
    internal static Image TakeImage(Raylib_cs.Image shot)
    {
        try
        {
            ImageFormat(ref shot, PixelFormat.UncompressedR8G8B8A8);
            var image = new Image(shot.Width, shot.Height);
            Marshal.Copy((nint)shot.Data, image.Pixels, 0, image.Pixels.Length);
            return image;
        }
        finally
        {
            UnloadImage(shot);
        }
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// False on a Linux machine with neither sound hardware nor a sound server: opening the device there only
    /// fills standard error with the sound library's complaints before it fails.
    /// </summary>
    private static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private void ThrowIfClosed()
    {
        if (!IsWindowOpen)
            throw new InvalidOperationException("The Raylib window is not open.");
    }
}
