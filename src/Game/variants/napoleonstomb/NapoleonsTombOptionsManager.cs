using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>The options of the Napoleon's Tomb edition: besides the general ones, how many times the waste may be turned back (3 by default).</summary>
public sealed class NapoleonsTombOptionsManager : BaseOptionsManager
{
    public delegate void NapoleonsTombAmountOfRecyclesChanged(int? amountOfRecycles);

    public static event NapoleonsTombAmountOfRecyclesChanged? NapoleonsTombAmountOfRecyclesChangedEvent;

    public override int? NapoleonsTombAmountOfRecycles => _options.NapoleonsTombAmountOfRecycles;

    public override void GameTypeChanged(SolitaireType nextGameType)
    {
    }

    public override void ChangeOption(OptionType optionAction, int optionValue)
    {
        if (optionAction != OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES)
        {
            base.ChangeOption(optionAction, optionValue);
            return;
        }
        SetNapoleonsTombAmountOfRecycles(optionValue);
        Save();
    }

    public void SetNapoleonsTombAmountOfRecycles(int amountOfRecycles)
    {
        _options.NapoleonsTombAmountOfRecycles = amountOfRecycles;
        NapoleonsTombAmountOfRecyclesChangedEvent?.Invoke(amountOfRecycles);
    }
}
