/*
 * Shuts the engine down while the end-of-game window is still up and requires that nothing at
 * Error level or above was logged. The record and the steps that open the window come from
 * EndGameWindowTests.
 */
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Closing the program while the end-of-game window is up, as a player does after a win.</summary>
public sealed class EndGameShutdownTests
{
    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 800, true)]
    public void Closing_with_the_end_of_game_window_shown_logs_no_fault(int width, int height, bool scoreExplanationShown)
    {
        // The test ends the scene itself, after Shutdown, so that faults from either step are
        // gathered before the check.
        var scene = new TableSceneFixture(width, height);
        var faults = new List<string>();
        scene.Engine.Log.LineWritten += e =>
        {
            if (e.Level >= LogLevel.Error)
                faults.Add(e.Message);
        };
        var window = EndGameWindowTests.Show(scene, EndGameWindowTests.WonRecord());
        if (scoreExplanationShown)
            window.ScoreExplanationClicked();
        scene.Engine.StepSeconds(0.5);
        Assert.True(window.infoWindowUIManager.IsAnyNotificationShown());

        scene.Engine.Shutdown();
        scene.Dispose();

        Assert.Empty(faults);
        Assert.True(window.IsDestroyed);
    }
}
