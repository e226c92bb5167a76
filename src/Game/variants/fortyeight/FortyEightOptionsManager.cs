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

    public override void GameTypeChanged(SolitaireType nextGameType)
    {
    }

    public override void ChangeOption(OptionType optionAction)
    {
        if (optionAction != OptionType.FORTY_EIGHT_LIMITED_RECYCLES)
        {
            base.ChangeOption(optionAction);
            return;
        }
        _options.ToggleFortyEightLimitedRecycles();
        LimitedRecyclesChangedEvent?.Invoke(_options.IsFortyEightLimitedRecycles);
        Save();
    }

    public override void ChangeOption(OptionType optionAction, int optionValue)
    {
        if (optionAction != OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES)
        {
            base.ChangeOption(optionAction, optionValue);
            return;
        }
        _options.SetFortyEightNumberOfRecycles(optionValue);
        NumberOfRecyclesChangedEvent?.Invoke(optionValue);
        Save();
    }
}
