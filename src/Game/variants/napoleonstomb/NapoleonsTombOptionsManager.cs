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

    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES] = recycles => { _options.NapoleonsTombAmountOfRecycles = recycles; NapoleonsTombAmountOfRecyclesChangedEvent?.Invoke(recycles); },
    };
}
