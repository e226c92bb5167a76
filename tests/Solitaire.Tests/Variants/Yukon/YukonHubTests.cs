/*
 * Runs the Yukon hub with its real controller and flips the style option both ways, checking after
 * each flip that the game fetched at the start follows at once.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Yukon;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Yukon;

/// <summary>The Yukon edition's hub carrying the Russian style option into the running game.</summary>
public sealed class YukonHubTests
{
    [Fact]
    public void Switching_the_russian_style_during_a_game_changes_the_rule_for_the_next_move()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_YUKON);
        // Must precede the start, so that the hub's game is a YukonGameController.
        scene.Hub.ControllerFactory = null;
        scene.Started();
        var game = Assert.IsType<YukonGameController>(scene.Hub.Game);
        Assert.IsType<YukonOptionsManager>(Singletons.Instance!.OptionsManager);
        Assert.False(game.IsRussianStyle);

        Singletons.Instance.OptionsManager!.ChangeOption(OptionType.IS_YUKON_RUSSIAN_STYLE);
        Assert.True(game.IsRussianStyle);

        Singletons.Instance.OptionsManager.ChangeOption(OptionType.IS_YUKON_RUSSIAN_STYLE);
        Assert.False(game.IsRussianStyle);
    }
}
