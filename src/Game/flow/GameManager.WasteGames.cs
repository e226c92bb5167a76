using Solitaire.Variants.Golf;
using Solitaire.Variants.Pyramid;

namespace Solitaire.Flow;

public partial class GameManager
{
    /// <summary>The running Pyramid game takes the new number of recycles at once; no value means the default of 2.</summary>
    public void SetPyramidNumberOfRecycles(int? numberOfRecycles)
    {
        if (_game is PyramidGameController pyramid)
            pyramid.NumberOfRecycles = numberOfRecycles ?? PyramidGameController.DEFAULT_NUMBER_OF_RECYCLES;
    }

    /// <summary>The running Pyramid game takes the difficulty at its next win test; no value means the normal difficulty.</summary>
    public void SetIsPyramidDifficultyHard(bool? isDifficultyHard)
    {
        if (_game is PyramidGameController pyramid)
            pyramid.IsDifficultyHard = isDifficultyHard ?? false;
    }

    /// <summary>The running Pyramid game moves free Kings by itself or not from its next move; no value means it does.</summary>
    public void SetIsPyramidAutoMoveKings(bool? isAutoMoveKings)
    {
        if (_game is PyramidGameController pyramid)
            pyramid.IsAutoMoveKings = isAutoMoveKings ?? true;
    }

    /// <summary>The running Golf game allows King-Ace moves or not from its next move; no value means it does.</summary>
    public void SetIsGolfCycleMovesAllowed(bool? isCycleMovesAllowed)
    {
        if (_game is GolfGameController golf)
            golf.IsCycleMovesAllowed = isCycleMovesAllowed ?? true;
    }

    /// <summary>The hub follows the Pyramid and Golf options of their own editions and of the collections while it is enabled.</summary>
    private void SubscribeToWasteGameOptions(bool isToSubscribe)
    {
        if (isToSubscribe)
        {
            PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent += SetPyramidNumberOfRecycles;
            PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent += SetIsPyramidDifficultyHard;
            PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent += SetIsPyramidAutoMoveKings;
            GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent += SetIsGolfCycleMovesAllowed;
            StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent += SetPyramidNumberOfRecycles;
            StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent += SetIsPyramidDifficultyHard;
            StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent += SetIsPyramidAutoMoveKings;
            StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent += SetIsGolfCycleMovesAllowed;
            return;
        }
        PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent -= SetPyramidNumberOfRecycles;
        PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent -= SetIsPyramidDifficultyHard;
        PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= SetIsPyramidAutoMoveKings;
        GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= SetIsGolfCycleMovesAllowed;
        StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent -= SetPyramidNumberOfRecycles;
        StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent -= SetIsPyramidDifficultyHard;
        StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent -= SetIsPyramidAutoMoveKings;
        StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent -= SetIsGolfCycleMovesAllowed;
    }
}
