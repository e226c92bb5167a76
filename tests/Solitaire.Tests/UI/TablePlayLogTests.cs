using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// Every game type played on the real card-table views of the desktop edition: dealt, hinted (the travelling
/// hint copies come and go), auto-completed where the rules offer it, restarted, won and closed. No routine of the table
/// may fail in normal play: any error or exception line of the log fails the test.
/// </summary>
public sealed class TablePlayLogTests
{
    public static TheoryData<SolitaireType> EveryType() => [.. Dictionaries.GamesDictionary.Keys];

    [Theory]
    [MemberData(nameof(EveryType))]
    public void Hints_auto_complete_and_a_restart_log_no_error_on_the_real_table(SolitaireType type)
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        var failures = new List<string>();
        scene.Engine.Log.LineWritten += entry =>
        {
            if (entry.Level >= LogLevel.Error || entry.Exception is not null)
                failures.Add($"{entry.Level}: {entry.Message} {entry.Exception?.Message}");
        };
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        var game = scene.Hub.Game!;
        Assert.Equal(type, game.Type);

        for (var hint = 0; hint < 3; hint++)
        {
            game.Hint();
            scene.Settle();
        }
        if (game.IsAutoCompletePossible())
        {
            game.StartAutoComplete();
            scene.Settle();
        }
        scene.Hub.RestartGame();
        scene.Settle();
        scene.Hub.Game!.Hint();
        scene.Settle();
        // The hub's end of a won game shows the end-of-game window; then the window is closed.
        scene.Hub.GameWon();
        scene.Engine.StepFrames(120);
        scene.Engine.Shutdown();

        Assert.True(failures.Count == 0, $"{type}: {string.Join("\n", failures)}");
    }
}
