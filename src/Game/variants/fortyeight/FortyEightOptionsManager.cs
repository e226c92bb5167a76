using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.FortyEight;

/// <summary>
/// The options of the Forty Eight edition: whether the waste's turns are limited, and to how many (1 to 3).
/// A new game reads both when it is made.
/// </summary>
public sealed class FortyEightOptionsManager : BaseOptionsManager
{
    public delegate void LimitedRecyclesChanged(bool? isLimitedRecycles);

    public delegate void NumberOfRecyclesChanged(int numberOfRecycles);

    public static event LimitedRecyclesChanged? LimitedRecyclesChangedEvent;

    public static event NumberOfRecyclesChanged? NumberOfRecyclesChangedEvent;

    public override bool? IsFortyEightLimitedRecycles => _options.IsFortyEightLimitedRecycles;

    public override int FortyEightNumberOfRecycles => _options.FortyEightNumberOfRecycles;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.FORTY_EIGHT_LIMITED_RECYCLES] = () => { _options.ToggleFortyEightLimitedRecycles(); LimitedRecyclesChangedEvent?.Invoke(_options.IsFortyEightLimitedRecycles); },
    };

    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES] = recycles => { _options.SetFortyEightNumberOfRecycles(recycles); NumberOfRecyclesChangedEvent?.Invoke(recycles); },
    };
}
