using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Freecell;

/// <summary>Classic FreeCell: all 52 cards on the piles, 7 on each of piles 0 to 3 and 6 on each of piles 4 to 7, pile by pile.</summary>
public sealed class ClassicFreecellGameController : BaseFreecellGameController
{
    public ClassicFreecellGameController()
    {
        _solitaireType = SolitaireType.CLASSIC_FREECELL;
        _rules = new FreecellRules();
        Initialize();
    }

    public override void DealCards()
    {
        DealPiles(7, 7, 7, 7, 6, 6, 6, 6);
        _isDealCompleted = true;
    }
}
