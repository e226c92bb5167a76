namespace Solitaire.Variants.Klondike;

/// <summary>The three-pack draw-one table: thirteen slots, twelve foundations, waste and stock.</summary>
public class KlondikeTurn1Deck3DLayoutManager : BaseKlondike2DLayoutManager
{
    protected override int TopRowCount => 13;
}
