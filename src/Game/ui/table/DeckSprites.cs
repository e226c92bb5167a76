using Solitaire.Platform.Core;

namespace Solitaire.UI.Table;

/// <summary>
/// The pictures of one deck design, held by the design's packaged object: four suit lists of thirteen faces
/// (index 0 clubs, 1 diamonds, 2 hearts, 3 spades; ace to king) and the list of card backs, by back id. The
/// holder owns its sprites and releases them when it is destroyed.
/// </summary>
public sealed class DeckSprites : Component
{
    public List<ListOfSprites> AllCardsSprites { get; set; } = [];

    public ListOfSprites AllCardBacksSprites { get; set; } = new([]);

    protected override void OnDestroyed()
    {
        foreach (var list in AllCardsSprites)
            foreach (var sprite in list.Sprites)
                sprite.Dispose();
        foreach (var sprite in AllCardBacksSprites.Sprites)
            sprite.Dispose();
    }
}
