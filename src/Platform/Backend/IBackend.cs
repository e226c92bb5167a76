namespace Solitaire.Platform.Backend;

/// <summary>
/// The one seam between the engine and the machine: a window (or none), a clock, input,
/// drawing, textures, fonts and sound. The engine calls it from the main thread only.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Opens the window (or its headless stand-in) at the given size.</summary>
    void Open(int width, int height, string title);

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Monotonic real time in seconds since the backend opened.</summary>
    double RealTimeSeconds { get; }

    /// <summary>
    /// The time of the frame that begins now, on the clock of <see cref="RealTimeSeconds"/>: where frames are
    /// paced, the moment the frame was due when it begins a little after it, so that paced frames lie a whole
    /// frame's time apart; else the real time.
    /// </summary>
    double FrameTimeSeconds => RealTimeSeconds;

    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    void SetTargetFrameRate(int framesPerSecond);
    void SetVerticalSync(bool enabled);

    /// <summary>Reads the input of the frame that begins now.</summary>
    InputSnapshot PollInput();

    /// <summary>Starts drawing a frame; the returned renderer is valid until <see cref="EndFrame"/>.</summary>
    IRenderer BeginFrame();

    /// <summary>Presents the frame and waits for the target frame rate where the backend paces frames.</summary>
    void EndFrame();

    /// <summary>
    /// Asks that the frame being drawn, once presented, not wait out the rest of its time: the next frame is
    /// wanted at once (it builds a scene) and the frames are counted again from it. Backends that do not pace
    /// frames ignore it.
    /// </summary>
    void StartNextFrameAtOnce() { }

    /// <summary>Writes the last presented frame to a PNG file.</summary>
    void SaveScreenshot(string path);

    ITexture CreateTexture(Image image);

    /// <summary>
    /// Whether a texture keeps the picture it was made from (on the graphics card, readable again through
    /// <see cref="ITexture.ReadPixels"/>), so that the image's pixels need not stay in memory once the texture
    /// is made. False where textures keep only their size, as the headless backend's do by default.
    /// </summary>
    bool TexturesKeepPixels => false;
    /// <summary>
    /// Lets a backend start the work of a later <see cref="LoadFont"/> with the same arguments (reading the file,
    /// rasterising the glyphs) on a worker, also before the window opens. Backends without such work ignore it.
    /// </summary>
    void PrepareFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) { }

    /// <summary>
    /// Lets a backend do on a worker, on any thread, the work that a later <see cref="CreateTexture"/> of the very
    /// same image would do on the main thread (making the texture's smaller copies). The image's pixels must not
    /// change afterwards. Backends without such work ignore it.
    /// </summary>
    void PrepareTexture(Image image) { }

    IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints);

    /// <summary>A font with fixed metrics, for when no font file can be found.</summary>
    IFont DefaultFont { get; }

    ISound CreateSound(short[] samples, int sampleRate);
}
