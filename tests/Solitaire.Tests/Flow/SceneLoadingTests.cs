/*
 * Starts the program on a test engine at the home scene, clicks game tiles there and checks what
 * the card table then deals. The constructor builds a new engine for each test, and Dispose puts
 * back the static state that outlives it. Choose clicks a tile and steps the engine until the
 * table can be inspected. Home and Hub look their objects up at each access, so after a scene
 * change the same expressions give the current ones.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI.Home;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

/// <summary>The two scenes of the program: a game chosen at home opens the card table with it, and the table's home button comes back.</summary>
public sealed class SceneLoadingTests : IDisposable
{
    private readonly Solitaire.Platform.Core.Engine _engine;

    public SceneLoadingTests()
    {
        FirebaseHelper.ResetForTests();
        FirebaseHelper.Backend = new MemoryAnalyticsBackend();
        _engine = TestEngine.Create();
        GameStartup.Register(_engine, new GameLaunchOptions { Edition = ApplicationType.WINDOWS, FirstScene = GameLaunchOptions.HomeScene });
        _engine.Scenes.Load(GameLaunchOptions.HomeScene);
        _engine.StepFrames(2);
    }

    public void Dispose()
    {
        _engine.Dispose();
        // These settings are static and outlive the engine, so a fresh object keeps one test's
        // settings from reaching the next.
        GameManager.SceneSettings = new GameSceneSettings();
        FirebaseHelper.ResetForTests();
    }

    private HomeUIController Home => _engine.FindObjectOfType<HomeUIController>()!;

    private GameManager? Hub => Singletons.Instance?.GameManager;

    private void Choose(SolitaireType type, string source)
    {
        // Any source other than the continue-playing one picks from the all-games tiles. First
        // throws when the type has no tile, which fails the test here.
        var tiles = source == HomeUIController.ContinuePlayingSource ? Home.ContinuePlayingTiles : Home.AllGamesTiles;
        tiles.First(t => t.gameInfo.type == type).button.Click();
        // The callers read the active scene and Hub straight after this, so the scene change must
        // be over within this half second.
        _engine.StepSeconds(0.5);
    }

    [Fact]
    public void A_first_choice_at_home_stores_the_type_and_deals_it_in_the_game_scene()
    {
        Assert.Equal(34, Home.AllGamesTiles.Count);
        Assert.Empty(Home.ContinuePlayingTiles);
        // With no record stored beforehand, the one loaded below must come from this choice.
        Assert.False(_engine.Prefs.HasKey(Constants.SAVED_GAME_MANAGER_DATA));

        Choose(SolitaireType.KLONDIKE_TURN3_DECK1, HomeUIController.AllGamesSource);

        Assert.Equal(GameLaunchOptions.GameScene, _engine.Scenes.ActiveScene.Name);
        Assert.Equal(GameManagerMode.HOME_AND_SCENE1, Hub!.Mode);
        Assert.Equal(SolitaireType.KLONDIKE_TURN3_DECK1, Hub.Game!.Type);
        var record = Hub.SaveLoadManager.LoadGameManager()!;
        Assert.Equal(SolitaireType.KLONDIKE_TURN3_DECK1, record.NextGameType);
        Assert.Equal(Hub.Localization.DefaultPlayerNameText(), record.PlayerName);
        Assert.Single(_engine.FindObjectsOfType<SceneLoader>());
    }

    [Fact]
    public void Going_home_and_continuing_resumes_the_stored_game_while_a_new_choice_deals_a_new_one()
    {
        Choose(SolitaireType.KLONDIKE_TURN1_DECK1, HomeUIController.AllGamesSource);
        var playerId = Hub!.PlayerId;
        // Taken before leaving, this text is the yardstick for both later visits: equal after
        // continuing, different after a new deal of the same type.
        var cards = Hub.SaveLoadManager.PrepareCardsForAnalytics(Hub.Game!);

        Hub.GoToHomeScene();
        _engine.StepFrames(3);
        Assert.Equal(GameLaunchOptions.HomeScene, _engine.Scenes.ActiveScene.Name);
        Assert.Equal(SolitaireType.KLONDIKE_TURN1_DECK1, Assert.Single(Home.ContinuePlayingTiles).gameInfo.type);
        Choose(SolitaireType.KLONDIKE_TURN1_DECK1, HomeUIController.ContinuePlayingSource);

        Assert.Equal(cards, Hub!.SaveLoadManager.PrepareCardsForAnalytics(Hub.Game!));
        Assert.Equal(playerId, Hub.PlayerId);
        Assert.Single(_engine.FindObjectsOfType<SceneLoader>());

        Hub.GoToHomeScene();
        _engine.StepFrames(3);
        Choose(SolitaireType.KLONDIKE_TURN1_DECK1, HomeUIController.AllGamesSource);
        Assert.NotEqual(cards, Hub!.SaveLoadManager.PrepareCardsForAnalytics(Hub.Game!));
    }
}
