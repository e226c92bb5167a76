using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Golf;

/// <summary>The options of the Golf edition: besides the general ones, cycle moves (King on Ace and Ace on King), on by default.</summary>
public sealed class GolfOptionsManager : BaseOptionsManager
{
    public delegate void IsGolfCycleMovesAllowedChanged(bool? isGolfCycleMovesAllowed);

    public static event IsGolfCycleMovesAllowedChanged? IsGolfCycleMovesAllowedChangedEvent;

    public override bool? IsGolfCycleMovesAllowed => _options.IsGolfCycleMovesAllowed;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED] = () => { _options.ToggleIsGolfCycleMovesAllowed(); IsGolfCycleMovesAllowedChangedEvent?.Invoke(_options.IsGolfCycleMovesAllowed); },
    };
}
