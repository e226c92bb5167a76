namespace Solitaire.Platform.Backend;

/// <summary>A texture owned by one holder, who disposes it.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
}
