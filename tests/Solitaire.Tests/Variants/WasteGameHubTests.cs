/*
 * Starts a hub for one edition, takes the game it created, and changes options on the shared
 * options manager while that game runs. The game reference is fetched once, before the changes, so
 * the later assertions prove that the same game sees the new values without a restart.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Pyramid;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants;

/// <summary>The Pyramid and Golf editions' hub carrying their options into the running game.</summary>
public sealed class WasteGameHubTests
{
    [Fact]
    public void Pyramid_options_changed_during_a_game_reach_the_running_game()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_PYRAMID);
        // Cleared before the start, because the test needs the edition's real controller, as the
        // type check below confirms.
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var game = Assert.IsType<PyramidGameController>(scene.Hub.Game);
        var options = Assert.IsType<PyramidOptionsManager>(Singletons.Instance!.OptionsManager);
        Assert.Equal((2, false, true), (game.NumberOfRecycles, game.IsDifficultyHard, game.IsAutoMoveKings));

        // Each new value differs from its starting value, so a change that failed to arrive would
        // show in the final comparison.
        options.ChangeOption(OptionType.PYRAMID_NUMBER_OF_RECYCLES, 0);
        options.ChangeOption(OptionType.IS_PYRAMID_DIFFICULTY_HARD);
        options.ChangeOption(OptionType.IS_PYRAMID_AUTO_MOVE_KINGS);

        Assert.Equal((0, true, false), (game.NumberOfRecycles, game.IsDifficultyHard, game.IsAutoMoveKings));
    }

    [Fact]
    public void The_golf_cycle_option_changed_during_a_game_reaches_the_running_game()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_GOLF);
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var game = Assert.IsType<GolfGameController>(scene.Hub.Game);
        Assert.True(game.IsCycleMovesAllowed);

        Singletons.Instance!.OptionsManager!.ChangeOption(OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED);
        Assert.False(game.IsCycleMovesAllowed);
        // Flipping back checks that the option also arrives when it is switched on again.
        Singletons.Instance.OptionsManager.ChangeOption(OptionType.IS_GOLF_CYCLE_MOVES_ALLOWED);
        Assert.True(game.IsCycleMovesAllowed);
    }
}
