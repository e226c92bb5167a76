using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// The options of the Pyramid edition: besides the general ones, the number of recycles (2 by default, -1 for
/// no limit), the hard difficulty (stock and waste must be cleared too) and the automatic removal of free Kings.
/// </summary>
public sealed class PyramidOptionsManager : BaseOptionsManager
{
    public delegate void PyramidNumberOfRecyclesChanged(int? numberOfRecycles);
    public delegate void IsPyramidAutoMoveKingsChanged(bool? isPyramidAutoMoveKings);

    public static event PyramidNumberOfRecyclesChanged? PyramidNumberOfRecyclesChangedEvent;
    public static event IsPyramidDifficultyHardChanged? IsPyramidDifficultyHardChangedEvent;
    public static event IsPyramidAutoMoveKingsChanged? IsPyramidAutoMoveKingsChangedEvent;

    public override int? PyramidNumberOfRecycles => _options.PyramidNumberOfRecycles;
    public override bool? IsPyramidDifficultyHard => _options.IsPyramidDifficultyHard;
    public override bool? IsPyramidAutoMoveKings => _options.IsPyramidAutoMoveKings;

    protected override IReadOnlyDictionary<OptionType, Action> OwnToggles => new Dictionary<OptionType, Action>
    {
        [OptionType.IS_PYRAMID_DIFFICULTY_HARD] = () => { _options.ToggleIsPyramidDifficultyHard(); IsPyramidDifficultyHardChangedEvent?.Invoke(_options.IsPyramidDifficultyHard); },
        [OptionType.IS_PYRAMID_AUTO_MOVE_KINGS] = () => { _options.ToggleIsPyramidAutoMoveKings(); IsPyramidAutoMoveKingsChangedEvent?.Invoke(_options.IsPyramidAutoMoveKings); },
    };

    protected override IReadOnlyDictionary<OptionType, Action<int>> OwnSetters => new Dictionary<OptionType, Action<int>>
    {
        [OptionType.PYRAMID_NUMBER_OF_RECYCLES] = recycles => { _options.SetPyramidNumberOfRecycles(recycles); PyramidNumberOfRecyclesChangedEvent?.Invoke(recycles); },
    };
}
