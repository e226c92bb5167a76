namespace Solitaire.Variants.Klondike;

/// <summary>The one-pack Klondike table: seven slots, four foundations, waste and stock.</summary>
public class KlondikeTurn1Deck1DLayoutManager : BaseKlondike2DLayoutManager
{
    protected override int TopRowCount => 7;
}
