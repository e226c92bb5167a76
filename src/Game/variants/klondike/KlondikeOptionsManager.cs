using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The options manager of the one-game Klondike edition: it offers Vegas scoring, the cumulative Vegas score
/// and draw three, each with an event of its own raised with the new value, and the reset of the cumulative
/// score. A rule change never alters the game in progress; the hub picks the type of the next game from it.
/// </summary>
public class KlondikeOptionsManager : BaseOptionsManager
{
    public delegate void IsVegasRulesChanged(bool? isVegasRules);
    public delegate void IsVegasCumulativeChanged(bool? isVegasCumulative);
    public delegate void IsDrawThreeChanged(bool? isDrawThreeChanged);
    public delegate void ResetVegasCumulativeScore();

    public static event IsVegasRulesChanged? IsVegasRulesChangedEvent;
    public static event IsVegasCumulativeChanged? IsVegasCumulativeChangedEvent;
    public static event IsDrawThreeChanged? IsDrawThreeChangedEvent;
    public static event ResetVegasCumulativeScore? ResetVegasCumulativeScoreEvent;

    public override bool? IsVegasRules => _options.IsVegasRules;
    public override bool? IsVegasCumulative => _options.IsVegasCumulative;
    public override bool? IsKlondikeDrawThree => _options.IsKlondikeDrawThree;

    /// <summary>Makes Vegas scoring and draw three match the chosen type and stores them; raises nothing.</summary>
    public override void GameTypeChanged(SolitaireType nextGameType)
    {
        _options.IsVegasRules = nextGameType is SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
        _options.IsKlondikeDrawThree = nextGameType is SolitaireType.KLONDIKE_TURN3_DECK1 or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
        Save();
    }

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_VEGAS_RULES] = () => { _options.ToggleIsVegasRules(); IsVegasRulesChangedEvent?.Invoke(_options.IsVegasRules); },
        [OptionType.IS_VEGAS_CUMULATIVE] = () => { _options.ToggleIsVegasCumulative(); IsVegasCumulativeChangedEvent?.Invoke(_options.IsVegasCumulative); },
        [OptionType.KLONDIKE_DRAW_THREE] = () => { _options.ToggleIsOneCardKlondike(); IsDrawThreeChangedEvent?.Invoke(_options.IsKlondikeDrawThree); },
    };

    /// <summary>The reset of the Vegas total is a request, not a setting: nothing in the record changes, so nothing is stored.</summary>
    public override void ChangeOption(OptionType optionAction)
    {
        if (optionAction == OptionType.RESET_CUMULATIVE_SCORE)
            ResetVegasCumulativeScoreEvent?.Invoke();
        else
            base.ChangeOption(optionAction);
    }
}
