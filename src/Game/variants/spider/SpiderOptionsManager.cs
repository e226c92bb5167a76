using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The options of the Spider edition: besides the general ones, the number of suits (which picks the next
/// Spider type), dealing a row onto empty piles, and whether a tap may move a card onto another suit. Each
/// change raises its own event with the new value and is stored after it.
/// </summary>
public class SpiderOptionsManager : BaseOptionsManager
{
    public delegate void SpiderNumberOfSuitsChanged(int numberOfSuits);

    public delegate void IsSpiderDealToEmptyPileAllowedChanged(bool? isSpiderDealToEmptyPileAllowed);

    public delegate void IsSpiderAutoMoveOnDifferentSuitChanged(bool? isSpiderAutoMoveOnDifferentSuit);

    public static event SpiderNumberOfSuitsChanged? SpiderNumberOfSuitsChangedEvent;

    public static event IsSpiderDealToEmptyPileAllowedChanged? IsSpiderDealToEmptyPileAllowedChangedEvent;

    public static event IsSpiderAutoMoveOnDifferentSuitChanged? IsSpiderAutoMoveOnDifferentSuitChangedEvent;

    public override int SpiderNumberOfSuits => _options.SpiderNumberOfSuits;

    public override bool? IsSpiderDealToEmptyPileAllowed => _options.IsSpiderDealToEmptyPileAllowed;

    public override bool? IsSpiderAutoMoveOnDifferentSuit => _options.IsSpiderAutoMoveOnDifferentSuit;

    /// <summary>A Spider type sets the suit count to its own; any other type leaves it. The options are stored either way.</summary>
    public override void GameTypeChanged(SolitaireType nextGameType)
    {
        switch (nextGameType)
        {
            case SolitaireType.SPIDER_SUIT1: _options.SetSpiderNumberOfSuits(1); break;
            case SolitaireType.SPIDER_SUIT2: _options.SetSpiderNumberOfSuits(2); break;
            case SolitaireType.SPIDER_SUIT4: _options.SetSpiderNumberOfSuits(4); break;
        }
        Save();
    }

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE] = () => { _options.ToggleIsSpiderDealToEmptyPileAllowed(); IsSpiderDealToEmptyPileAllowedChangedEvent?.Invoke(_options.IsSpiderDealToEmptyPileAllowed); },
        [OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT] = () =>
        {
            _options.ToggleIsSpiderAutoMoveOnDifferentSuit();
            IsSpiderAutoMoveOnDifferentSuitChangedEvent?.Invoke(_options.IsSpiderAutoMoveOnDifferentSuit);
        },
    };

    /// <summary>The suit count is written as given (the options screen offers 1, 2 and 4).</summary>
    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.NUMBER_OF_SUIT_IN_SPIDER] = suits => { _options.SetSpiderNumberOfSuits(suits); SpiderNumberOfSuitsChangedEvent?.Invoke(suits); },
    };
}
