using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Spiderette;

/// <summary>The options of the Spiderette edition: besides the general ones, the number of suits of the next deal.</summary>
public sealed class SpideretteOptionsManager : BaseOptionsManager
{
    public delegate void SpideretteNumberOfSuitsChanged(int numberOfSuits);

    public static event SpideretteNumberOfSuitsChanged? SpideretteNumberOfSuitsChangedEvent;

    public override int SpideretteNumberOfSuits => _options.SpideretteNumberOfSuits;

    public override void GameTypeChanged(SolitaireType nextGameType)
    {
    }

    /// <summary>The suit count is written as given (the options screen offers 1, 2 and 4), its event raised, then stored.</summary>
    public override void ChangeOption(OptionType optionAction, int optionValue)
    {
        if (optionAction != OptionType.SPIDERETTE_NUMBER_OF_SUITS)
        {
            base.ChangeOption(optionAction, optionValue);
            return;
        }
        _options.SetSpideretteNumberOfSuits(optionValue);
        SpideretteNumberOfSuitsChangedEvent?.Invoke(optionValue);
        Save();
    }
}
