namespace Solitaire.Variants.Klondike;

/// <summary>The three-pack draw-three table: fourteen slots, so that the stock stands one step past the last pile.</summary>
public class KlondikeTurn3Deck3DLayoutManager : BaseKlondike2DLayoutManager
{
    protected override int TopRowCount => 14;
}
