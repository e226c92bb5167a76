/*
 * Checks DebugConsole in engines started with and without the developer flag. Placed puts a
 * console on a new object, and the tests then drive its button, toggle, dropdown and text field
 * and read the outcome from Prefs or from the running game. The console is reached through a
 * static Instance, so the constructor and Dispose reset it around each test; xUnit makes a new
 * object of this class per test. The last test goes furthest, from the panel through the hub into
 * a Klondike game played until it is won.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.Variants.Klondike;
using Xunit;

namespace Solitaire.Tests.DevTools;

/// <summary>The developer console's panel in a developer start, and its absence in an ordinary one.</summary>
public sealed class DeveloperConsoleTests : IDisposable
{
    public DeveloperConsoleTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    /// <summary>
    /// The tests read the console's widgets straight after this call, without stepping the engine,
    /// so the panel has to be built while the component is being added.
    /// </summary>
    private static DebugConsole Placed(Engine engine) => engine.CreateObject(nameof(DebugConsole)).AddComponent<DebugConsole>();

    [Fact]
    public void A_developer_start_builds_the_panel_hidden_behind_its_button_with_the_editions_games_and_the_languages()
    {
        using var engine = TestEngine.Create(developer: true);
        // Set before the console is placed, because the games it offers depend on the edition; the
        // expected list below is looked up from the same edition.
        GameManager.SceneSettings = new GameSceneSettings { Edition = ApplicationType.WINDOWS };
        var console = Placed(engine);

        Assert.False(console.debugPanel!.ActiveSelf);
        console.toggleDebugButton!.Click();
        Assert.True(console.debugPanel.ActiveSelf);
        console.toggleDebugButton.Click();
        Assert.False(console.debugPanel.ActiveSelf);
        // The panel is hidden again at this point, and a click on its start button must not store
        // a game name.
        console.startGameButton!.Click();
        Assert.False(engine.Prefs.HasKey(DebugConsole.DebugGameNameKey));
        console.toggleDebugButton.Click();

        // The comparison covers order as well as content, so the dropdown rows must follow
        // AllGames one for one.
        Assert.Equal(Dictionaries.GameTypeDictionary[Dictionaries.ApplicationDictionary[ApplicationType.WINDOWS].SolitaireGroupType].AllGames.Select(t => t.ToString()), console.gameDropdown!.options);
        Assert.Equal(["ENGLISH", "SPANISH", "PORTUGUESE", "ITALIAN", "FRENCH", "GERMAN", "HEBREW"], console.languageDropdown!.options);
        Assert.False(console.UseTestDeal);
        console.UseTestDeckToggle!.OnClicked(default!);
        Assert.True(console.UseTestDeal);
        Assert.Equal(DebugConsolePanel.TestDealOn, console.UseTestDeckToggle.GameObject.GetComponentInChildren<RichTextLabel>()!.Text);
        Assert.NotNull(console.Checker);
    }

    [Fact]
    public void An_ordinary_start_builds_no_panel_and_keeps_every_switch_off()
    {
        using var engine = TestEngine.Create();
        var console = Placed(engine);

        Assert.Null(console.debugPanel);
        Assert.Null(console.toggleDebugButton);
        Assert.DoesNotContain(console.GameObject.Children, c => c.Name == "DebugCanvas");
        Assert.False(console.UseTestDeal);
        // There is no start button to click here, so StartGame is called directly; it must store
        // nothing in an ordinary start.
        console.StartGame();
        Assert.False(engine.Prefs.HasKey(DebugConsole.DebugGameNameKey));
    }

    [Fact]
    public void A_second_console_removes_itself_and_a_placed_one_takes_over_from_the_stand_in()
    {
        using var engine = TestEngine.Create();
        // With no console placed, Instance answers with a DebugConsoleMock. The first placed
        // console must replace it, while the second must give way to the first.
        var standIn = DebugConsole.Instance;
        Assert.IsType<DebugConsoleMock>(standIn);

        var first = Placed(engine);
        var second = Placed(engine);
        // Runs one frame before the destroyed flags are read.
        engine.Step();

        Assert.Same(first, DebugConsole.Instance);
        Assert.True(second.IsDestroyed);
        Assert.True(standIn.IsDestroyed);
    }

    [Fact]
    public void The_console_launches_Klondike_with_its_test_deal_and_the_game_is_won_through_its_own_moves()
    {
        using var scene = new HubFixture(ApplicationType.WINDOWS, developer: true);
        // Cleared before the hub starts, so the launch does not go through a factory set on the
        // fixture; the game found below must be a BaseKlondikeGameController.
        scene.Hub.ControllerFactory = null;
        scene.Started();
        GameManager.SceneSettings = new GameSceneSettings { Edition = ApplicationType.WINDOWS };
        var console = Placed(scene.Engine);

        console.toggleDebugButton!.Click();
        console.UseTestDeckToggle!.OnClicked(default!);
        // The dropdown is set by index, so gameTypes has to keep the same order as the rows shown.
        console.gameDropdown!.Show(console.gameTypes.IndexOf(SolitaireType.KLONDIKE_TURN1_DECK1));
        console.layoutInputField!.Text = "kings in the stock";
        console.startGameButton!.Click();
        scene.StepPastDelay();
        scene.UI.CompleteAllMoves();

        var game = Assert.IsAssignableFrom<BaseKlondikeGameController>(scene.Hub.Game);
        Assert.Equal(SolitaireType.KLONDIKE_TURN1_DECK1, game.Type);
        Assert.Equal("KLONDIKE_TURN1_DECK1", scene.Engine.Prefs.GetString(DebugConsole.DebugGameNameKey));
        Assert.Equal("kings in the stock", scene.Engine.Prefs.GetString(DebugConsole.DebugGameLayoutKey));
        // Twelve cards on each of the four foundations make 48 of the 52, which leaves four cards
        // to play.
        Assert.All(game.Foundations!, f => Assert.Equal(12, f.CardsCount));

        // Each pass makes one move: a king on the waste is clicked first, otherwise the stock,
        // otherwise auto-complete starts. Four kings that each need a stock click and a waste
        // click take eight passes, so the limit of 40 only stops a game that is stuck.
        for (var step = 0; step < 40 && !game.IsGameWon(); step++)
        {
            game.Hint();
            scene.UI.CompleteAllMoves();
            // An empty waste with a null TopCard fails this pattern too and falls through to the
            // stock.
            if (game.Waste.TopCard is { Rank: Rank.KING } king)
                game.CardClicked(king);
            else if (!game.Stock.IsEmpty)
                game.CardClicked(game.Stock.TopCard!);
            else if (game.IsAutoCompletePossible())
                game.StartAutoComplete();
            scene.UI.CompleteAllMoves();
            scene.Engine.StepFrames(2);
        }

        Assert.True(game.IsGameWon(), $"foundations {string.Join(",", game.Foundations!.Select(f => f.CardsCount))} stock {game.Stock.CardsCount} waste {game.Waste.CardsCount} piles {string.Join(",", game.Piles!.Select(p => p.CardsCount))}");
        Assert.DoesNotContain(scene.Warnings, w => w.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }
}
