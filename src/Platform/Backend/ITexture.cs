using System.Numerics;

namespace Solitaire.Platform.Backend;

/// <summary>A texture owned by one holder, who disposes it.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }

    /// <summary>
    /// Changes whenever the same drawing call starts to give other pixels (a smaller copy made to draw from),
    /// so that a frame compared with the one on the screen sees the change.
    /// </summary>
    int Variant => 0;

    /// <summary>
    /// The texture's pixels read back into a new image, or null where the texture keeps none (see
    /// <see cref="IBackend.TexturesKeepPixels"/>). Slow: for the rare reader of a picture already let go.
    /// </summary>
    Image? ReadPixels() => null;

    /// <summary>
    /// Says that parts of the texture <paramref name="partSize"/> large will be drawn <paramref name="drawnSize"/>
    /// large from now on (a deck's cards at the table's card size), before the first of those draws: a backend
    /// that draws a smaller copy of a texture at such a scale can paint it ahead, in the time frames leave to
    /// spare. Drawing is the same without it. Backends without such copies ignore it.
    /// </summary>
    void PrepareToDraw(Vector2 partSize, Vector2 drawnSize) { }
}
