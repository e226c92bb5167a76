using Solitaire.Platform.UI;

namespace Solitaire.UI.Table;

/// <summary>A list of pictures: the thirteen faces of one suit, or the card backs of a deck design.</summary>
public sealed class ListOfSprites
{
    public ListOfSprites(IEnumerable<Sprite> sprites) => Sprites = [.. sprites];

    public List<Sprite> Sprites { get; }
}
