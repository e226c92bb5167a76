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

    /// <summary>The suit count is written as given (the options screen offers 1, 2 and 4).</summary>
    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.SPIDERETTE_NUMBER_OF_SUITS] = suits => { _options.SetSpideretteNumberOfSuits(suits); SpideretteNumberOfSuitsChangedEvent?.Invoke(suits); },
    };
}
