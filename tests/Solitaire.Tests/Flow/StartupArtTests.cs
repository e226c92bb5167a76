/*
 * Starts the program in a given edition and scene, then asks the engine's resources which deck and
 * background templates are loaded. Each test calls Start, which resets the static analytics
 * helper, builds the engine, loads the scene and steps three frames. DecksLoaded and
 * BackgroundsLoaded then turn the loaded state into values the tests compare, before and after the
 * themes chooser is opened.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.Flow;

/// <summary>
/// A start builds only the art its first picture shows: the table's own deck design and background, and at
/// home no deck at all. The other designs and backgrounds wait until the themes chooser shows them.
/// </summary>
public sealed class StartupArtTests : IDisposable
{
    /// <summary>
    /// Null until Start runs, since the edition and scene differ by test. Start overwrites it and
    /// Dispose releases only the last engine, so call Start once per test.
    /// </summary>
    private Engine? _engine;

    public void Dispose()
    {
        _engine?.Dispose();
        GameManager.SceneSettings = new GameSceneSettings();
        FirebaseHelper.ResetForTests();
    }

    private Engine Start(ApplicationType edition, string scene)
    {
        FirebaseHelper.ResetForTests();
        FirebaseHelper.Backend = new MemoryAnalyticsBackend();
        _engine = TestEngine.Create();
        GameStartup.Register(_engine, new GameLaunchOptions { Edition = edition, FirstScene = scene });
        _engine.Scenes.Load(scene);
        _engine.StepFrames(3);
        return _engine;
    }

    /// <summary>
    /// Gives one flag per design in index order, so [true, false, false] means that design 0 is
    /// loaded and designs 1 and 2 are not.
    /// </summary>
    private static bool[] DecksLoaded(Engine engine) =>
        [.. Enumerable.Range(0, DeckDesign.COUNT).Select(d => engine.Resources.IsLoaded(GameArt.DeckTemplate(d)))];

    /// <summary>
    /// A background counts once whether its landscape picture, its portrait one or both are loaded,
    /// so the result runs from 0 to BackgroundArt.COUNT.
    /// </summary>
    private static int BackgroundsLoaded(Engine engine) =>
        Enumerable.Range(0, BackgroundArt.COUNT).Count(b => engine.Resources.IsLoaded(GameArt.BackgroundTemplate(b) + "/Landscape")
            || engine.Resources.IsLoaded(GameArt.BackgroundTemplate(b) + "/Portrait"));

    [Theory]
    [InlineData(ApplicationType.ANDROID_SPIDER)]
    [InlineData(ApplicationType.WINDOWS)]
    public void A_table_start_loads_its_own_deck_design_and_background_only(ApplicationType edition)
    {
        var engine = Start(edition, GameLaunchOptions.GameScene);

        Assert.NotNull(Singletons.Instance!.GameManager!.Game);
        Assert.Equal([true, false, false], DecksLoaded(engine));
        Assert.Equal(1, BackgroundsLoaded(engine));
    }

    [Fact]
    public void The_home_screen_loads_no_deck_design()
    {
        var engine = Start(ApplicationType.WINDOWS, GameLaunchOptions.HomeScene);

        Assert.Equal([false, false, false], DecksLoaded(engine));
    }

    [Fact]
    public void The_themes_chooser_loads_the_other_designs_when_it_shows_the_card_fronts()
    {
        var engine = Start(ApplicationType.WINDOWS, GameLaunchOptions.GameScene);
        var ui = Singletons.Instance!.UIManager!;

        ui.DisplayOptionsScreen();
        engine.StepFrames(1);
        var options = ui.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;
        // Opening page 0 loads all the backgrounds but must leave the decks as they were; the
        // other two designs load only when page 1 opens below.
        options.OpenVisualStyles(0);
        Assert.Equal([true, false, false], DecksLoaded(engine));
        Assert.Equal(BackgroundArt.COUNT, BackgroundsLoaded(engine));

        options.OpenVisualStyles(1);
        Assert.Equal([true, true, true], DecksLoaded(engine));
        // A loaded template alone does not prove that it is shown, so each card front button must
        // also carry a sprite.
        Assert.All(options.themesUIManager.cardFrontGrid.Children,
            item => Assert.NotNull(item.GetComponent<ThemesButtonUIConnector>()!.image!.Sprite));
    }
}
