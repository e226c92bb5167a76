using System.Numerics;
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The game clock on the real table: a new game's waits for the first move, a resumed game's runs on at once from
/// its stored seconds, and either stands still while the options screen, opened from the bar, covers the table.
/// </summary>
public sealed class ClockBehindScreensTests
{
    // The bar's options button in the 1280x800 desktop window.
    private static readonly Vector2 OptionsButton = new(704, 713);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clock_stands_still_behind_the_options_screen(bool isResumed)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartRandomGameRequested(SolitaireType.KLONDIKE_TURN1_DECK1);
        scene.Engine.StepSeconds(1);
        scene.Settle();
        if (isResumed)
        {
            scene.Hub.SaveCurrentGame();
            Assert.True(scene.Hub.LoadGame(false));
            scene.Settle();
        }
        var game = scene.Hub.Game!;
        scene.Engine.StepSeconds(2.2);
        Assert.Equal(isResumed ? 2 : 0, game.Statistics.Timer);
        if (!isResumed)
        {
            game.MoveWasAttempted();
            scene.Engine.StepSeconds(2.2);
        }

        scene.Click(OptionsButton);
        Assert.Equal(DisplayedScreen.OPTIONS, scene.UI.DisplayedScreen);
        scene.Engine.StepSeconds(5);
        Assert.Equal(2, game.Statistics.Timer);

        scene.UI.ShowGameScreen();
        scene.Engine.StepSeconds(2.2);
        Assert.Equal(4, game.Statistics.Timer);
    }
}
