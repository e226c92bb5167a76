using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>An ordered list of sprites: the thirteen faces of a suit, or the card backs.</summary>
public sealed class ListOfSprites(List<Sprite> sprites)
{
    public List<Sprite> Sprites { get; } = sprites;
}
