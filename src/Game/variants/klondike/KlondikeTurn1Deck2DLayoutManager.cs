namespace Solitaire.Variants.Klondike;

/// <summary>The two-pack draw-one table: nine slots, eight foundations, waste and stock.</summary>
public class KlondikeTurn1Deck2DLayoutManager : BaseKlondike2DLayoutManager
{
    protected override int TopRowCount => 9;
}
