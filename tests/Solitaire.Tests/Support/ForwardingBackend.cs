/*
 * Passes backend calls through to one private-to-the-instance HeadlessBackend, so a derived test
 * class needs to write only the calls it cares about. Only font and texture preparation, font
 * loading and sound creation are virtual; an override that still wants the headless result calls
 * its base method or Inner.
 */
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;

namespace Solitaire.Tests.Support;

/// <summary>A backend that hands every call to a headless backend; a test overrides the calls it watches or changes.</summary>
public abstract class ForwardingBackend : IBackend
{
    /// <summary>
    /// Created with this object and disposed by its Dispose, so it must not be used after that.
    /// </summary>
    protected HeadlessBackend Inner { get; } = new();

    public bool IsHeadless => true;
    public int ScreenWidth => Inner.ScreenWidth;
    public int ScreenHeight => Inner.ScreenHeight;
    public double RealTimeSeconds => Inner.RealTimeSeconds;
    public bool CloseRequested => Inner.CloseRequested;
    public IFont DefaultFont => Inner.DefaultFont;
    public void Open(int width, int height, string title) => Inner.Open(width, height, title);
    public void SetTargetFrameRate(int framesPerSecond) => Inner.SetTargetFrameRate(framesPerSecond);
    public void SetVerticalSync(bool enabled) => Inner.SetVerticalSync(enabled);
    public InputSnapshot PollInput() => Inner.PollInput();
    public IRenderer BeginFrame() => Inner.BeginFrame();
    public void EndFrame() => Inner.EndFrame();
    public void SaveScreenshot(string path) => Inner.SaveScreenshot(path);
    public ITexture CreateTexture(Image image) => Inner.CreateTexture(image);
    public bool TexturesKeepPixels => Inner.TexturesKeepPixels;
    /// <summary>
    /// The cast calls the member through the interface, which works even where the class itself
    /// exposes no such public method.
    /// </summary>
    public virtual void PrepareFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => ((IBackend)Inner).PrepareFont(path, baseSize, codepoints);

    public virtual void PrepareTexture(Image image) => ((IBackend)Inner).PrepareTexture(image);
    public virtual IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => Inner.LoadFont(path, baseSize, codepoints);
    public virtual ISound CreateSound(short[] samples, int sampleRate) => Inner.CreateSound(samples, sampleRate);
    public void Dispose() => Inner.Dispose();
}
