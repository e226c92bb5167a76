using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The hint filter of the Spider family: never a move to an empty pile, never a card out of the suited run it
/// already rests in; moves onto the card's own suit play first, then those that uncover a card.
/// </summary>
public class SpiderHintManager : BaseHintManager
{
    public SpiderHintManager(BaseGameController game, BaseUIManager uiManager)
        : base(game, uiManager)
    {
    }

    public override bool IsToAddDropZoneToHints(Card card, BaseSolitaireObject chosenDropZone)
    {
        if (chosenDropZone.IsEmpty)
            return false;
        return _game.GetCardContainerObject(card) is not { } container || !SuitedRun.LiesOnItsSuitedParent(container, card);
    }

    public override bool IsHintOfMoveToEmptyPilePossible() => _game.IsthereAnEmptyPile();

    public override bool IsHintOfMoveToEmptyCellPossible() => false;

    /// <summary>Onto the card's own suit first, then moves that uncover a face-down card, then the rest, each group in the order found.</summary>
    public override List<HintUnit> SortHints(List<HintUnit> hints)
    {
        var sameSuit = hints.Where(h => h.IsDropZoneOfSameSuit).ToList();
        var revealing = hints.Where(h => !h.IsDropZoneOfSameSuit && h.WillRevealCard).ToList();
        var rest = hints.Where(h => !h.IsDropZoneOfSameSuit && !h.WillRevealCard).ToList();
        return [.. sameSuit, .. revealing, .. rest];
    }
}
