using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Freecell;

/// <summary>Medium FreeCell: the Aces start on the foundations; the other 48 cards lie 6 on each pile.</summary>
public sealed class MediumFreecellGameController : BaseFreecellGameController
{
    public MediumFreecellGameController()
    {
        _solitaireType = SolitaireType.MEDIUM_FREECELL;
        _rules = new FreecellRules();
        Initialize();
    }

    public override void DealCards()
    {
        DealFoundationsUpTo(Rank.ACE);
        DealPiles(6, 6, 6, 6, 6, 6, 6, 6);
        _isDealCompleted = true;
    }
}
