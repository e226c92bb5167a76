/*
 * Builds one shared descriptor that ties Pyramid's managers to its controller and layout, and
 * routes three option-changed events to property setters on the running game.
 */
namespace Solitaire.Variants.Pyramid;

/// <summary>Pyramid: one game type; the running game follows its three options at once.</summary>
public static class PyramidFamily
{
    /// <summary>
    /// Events are passed by name, so the compiler cannot check that each type argument matches its
    /// event's delegate. A null option falls back to the defaults the controller's constructor
    /// uses: 2 recycles, hard off, automatic Kings on.
    /// </summary>
    public static Flow.GameFamily Descriptor { get; } = Flow.GameFamily.Of<PyramidOptionsManager, PyramidDailyChallengeManager, PyramidPlayerStatisticsManager, PyramidHintManager>(Core.SolitaireGroupType.PYRAMID, l => new(l), (g, u) => new(g, u))
        .Game<PyramidGameController, Pyramid2DLayoutManager>(Core.SolitaireType.PYRAMID, "pyramid", "pyramid", 146, 52, 1280, 190, 800)
        .OnRunningGame<PyramidGameController, int?>(nameof(PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent),
            (game, recycles) => game.NumberOfRecycles = recycles ?? PyramidGameController.DEFAULT_NUMBER_OF_RECYCLES)
        .OnRunningGame<PyramidGameController, bool?>(nameof(PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent), (game, hard) => game.IsDifficultyHard = hard ?? false)
        .OnRunningGame<PyramidGameController, bool?>(nameof(PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent), (game, kings) => game.IsAutoMoveKings = kings ?? true);
}
