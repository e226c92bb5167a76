using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Freecell;

/// <summary>Easy FreeCell: Aces, Twos and Threes start on the foundations; the other 40 cards lie 5 on each pile.</summary>
public sealed class EasyFreecellGameController : BaseFreecellGameController
{
    public EasyFreecellGameController()
    {
        _solitaireType = SolitaireType.EASY_FREECELL;
        _rules = new FreecellRules();
        Initialize();
    }

    public override void DealCards()
    {
        DealFoundationsUpTo(Rank.THREE);
        DealPiles(5, 5, 5, 5, 5, 5, 5, 5);
        _isDealCompleted = true;
    }
}
