namespace Solitaire.Platform.Backend;

/// <summary>A loaded font. Glyphs it lacks are drawn by a fallback chosen by the backend.</summary>
public interface IFont : IDisposable
{
    /// <summary>The size in pixels at which the glyphs were rasterised.</summary>
    int BaseSize { get; }

    bool HasGlyph(int codepoint);
}
