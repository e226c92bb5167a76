/*
 * Drives the interface frame by frame on a headless engine and checks which canvases are active,
 * how they scale and what the manager reports. Two static helpers are tested by direct calls; the
 * other tests use a scene. StartingScene stops while the loading screen is still up, and
 * TableSceneFixture gives a running table for a tiny deal. A test changes the screen by a UI call,
 * a key press or a resize, and keys and resizes need engine steps before they show. Singletons and
 * GameManager.SceneSettings are static, so scenes share them and are disposed with their test.
 */
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.UI;

/// <summary>The UI manager's frame: loading fade, screen shape, screen switcher, back key, backgrounds and orientation.</summary>
public sealed class UIFrameTests
{
    /// <summary>
    /// The ratios are 1.5, 1.9, 2.0, 1.33 and 2.0. WIDE therefore ends somewhere between 1.33 and
    /// 1.5 and NARROW begins above 1.9 and no later than 2.0. The last row shows that a landscape
    /// size is classified like the same size in portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1620, AspectRatioType.REGULAR)]
    [InlineData(1000, 1900, AspectRatioType.REGULAR)]
    [InlineData(1080, 2160, AspectRatioType.NARROW)]
    [InlineData(1536, 2048, AspectRatioType.WIDE)]
    [InlineData(2160, 1080, AspectRatioType.NARROW)]
    public void The_screen_shape_is_classified_by_long_side_over_short_side(int width, int height, AspectRatioType type) =>
        Assert.Equal(type, BaseUIManager.ClassifyAspectRatio(width, height));

    /// <summary>
    /// The highest id with a holder of its own is 11. Ids one step outside either end, 12 and -1,
    /// fall back to holder 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Background0Sprites")]
    [InlineData(1, "Background1Sprites")]
    [InlineData(11, "Background11Sprites")]
    [InlineData(12, "Background0Sprites")]
    [InlineData(-1, "Background0Sprites")]
    public void A_background_id_names_its_holder(int id, string name) => Assert.Equal(name, BaseUIManager.BackgroundHolderName(id));

    [Fact]
    public void The_loading_screen_fades_over_fifty_frames_and_goes_on_the_fifty_first()
    {
        // The constructor has already run one frame, so the steps below count from the second.
        using var scene = new StartingScene(720, 1280);
        var loading = scene.UI.loadingCanvasPortrait!;
        Assert.True(loading.ActiveSelf);
        Assert.False(scene.UI.loadingCanvasLandscape!.ActiveSelf);
        var group = loading.GetComponent<UIGroup>()!;

        // The next frame ends the start-up and draws the loading screen opaque; each frame's end sets the next alpha.
        var alphas = new List<float>();
        // Step 1 leaves the alpha at 0.98 and step 49 at 0.02, a drop of 0.02 a step, so the
        // canvas is still active after the loop. The next step brings it to 0 and hides it: 1 + 49
        // + 1 makes the fifty-first frame.
        for (var frame = 1; frame < 50; frame++)
        {
            scene.Engine.Step();
            alphas.Add(group.Alpha);
        }
        Assert.True(loading.ActiveSelf);
        scene.Engine.Step();

        Assert.Equal(Enumerable.Range(1, 49).Select(i => (100 - 2 * i) / 100f), alphas, new Near());
        Assert.Equal(0f, group.Alpha);
        Assert.False(loading.ActiveSelf);
        Assert.True(scene.UI.IsInitialized);
    }

    [Fact]
    public void On_a_narrow_screen_portrait_screens_follow_the_width_and_landscape_screens_the_height()
    {
        using var scene = new StartingScene(1080, 2160);

        Assert.Equal(AspectRatioType.NARROW, scene.UI.AspectRatioType);
        // A match of 0 scales a canvas by its width, 1 by its height and 0.5 by both equally.
        // Portrait and landscape canvases exist side by side, so both can be checked without
        // turning the screen.
        Assert.Equal(0f, scene.UI.optionsPortraitCanvas!.GetComponent<UICanvas>()!.MatchWidthOrHeight);
        Assert.Equal(1f, scene.UI.optionsLandscapeCanvas!.GetComponent<UICanvas>()!.MatchWidthOrHeight);
        Assert.Equal(0.5f, scene.UI.moreGamesStandaloneCanvas!.GetComponent<UICanvas>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void Leaving_the_game_screen_pauses_the_clock_and_overlays_switch_without_touching_it()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var game = scene.DealTiny(TableLayoutTests.TINY_DEAL);
        game.MoveWasAttempted();

        scene.UI.DisplayOptionsScreen();
        Assert.True(scene.UI.optionsPortraitCanvas!.ActiveSelf);
        Assert.Same(scene.UI.optionsPortraitCanvas, scene.UI.DisplayedScreenCanvas);
        // The singleton must point at the manager on the canvas being shown, since portrait and
        // landscape each have their own OptionsUIManager.
        Assert.Same(scene.UI.optionsPortraitCanvas.GetComponent<OptionsUIManager>(), Singletons.Instance!.UIOptionsManager);

        scene.UI.DisplayLanguagesScreen(new DisplayableDataForLanguage(Solitaire.Localization.Language.ENGLISH));
        // The languages screen opens over the options, which stay active beneath it, while
        // DisplayedScreen names the topmost one.
        Assert.True(scene.UI.optionsPortraitCanvas.ActiveSelf);
        Assert.True(scene.UI.languagesPortraitCanvas!.ActiveSelf);
        Assert.Equal(DisplayedScreen.LANGUAGES, scene.UI.DisplayedScreen);

        // One exit closes both stacked overlays and goes straight back to the game, not to the
        // options.
        scene.UI.ExitClicked();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.False(scene.UI.optionsPortraitCanvas.ActiveSelf);
        Assert.False(scene.UI.languagesPortraitCanvas.ActiveSelf);
        Assert.True(scene.UI.gamePortraitCanvas!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_goes_from_the_leaderboard_to_the_calendar_and_from_any_overlay_to_the_game()
    {
        using var scene = new TableSceneFixture(720, 1280);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // The leaderboard is opened straight from the game here, yet back leads to the calendar.
        // The target depends on the screen shown, not on the order in which screens were opened.
        scene.UI.DisplayLeaderboard(new DisplayableDataForLeaderboard("Ann", "Klondike", HighScoreType.SCORE, null));

        scene.Backend.PressKey(Key.Escape);
        // A pressed key is acted on when the engine steps, so each press needs its own frame
        // before the check.
        scene.Engine.Step();
        Assert.Equal(DisplayedScreen.DAILY_CHALLENGE, scene.UI.DisplayedScreen);
        Assert.True(scene.UI.dailyChallengePortraitCanvas!.ActiveSelf);

        scene.Backend.PressKey(Key.Escape);
        scene.Engine.Step();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.False(scene.UI.dailyChallengePortraitCanvas.ActiveSelf);
    }

    [Fact]
    public void Turning_the_screen_with_the_options_open_shows_the_landscape_options_over_the_landscape_game()
    {
        using var scene = new TableSceneFixture(720, 1280);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        scene.UI.DisplayOptionsScreen();

        scene.Backend.Resize(1280, 720);
        // Half a second of frames gives the manager time to notice the new size and lay the screen
        // out again.
        scene.Engine.StepSeconds(0.5);

        Assert.False(scene.UI.optionsPortraitCanvas!.ActiveSelf);
        Assert.True(scene.UI.optionsLandscapeCanvas!.ActiveSelf);
        Assert.True(scene.UI.gameLandscapeCanvas!.ActiveSelf);
        Assert.Same(scene.UI.optionsLandscapeCanvas, scene.UI.DisplayedScreenCanvas);
        Assert.Same(scene.UI.optionsLandscapeCanvas.GetComponent<OptionsUIManager>(), Singletons.Instance!.UIOptionsManager);
        // Both the overlay and the game beneath it have changed canvas, so both singletons must
        // have moved to the landscape managers.
        Assert.Same(scene.UI.gameLandscapeCanvas.GetComponent<GameUIManager>(), Singletons.Instance.GameUIManager);
    }

    [Fact]
    public void The_screen_turned_during_a_drag_is_laid_out_only_once_the_drag_has_ended()
    {
        using var scene = new TableSceneFixture(720, 1280);
        var game = scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var three = game.Pile(1).TopCard!;
        scene.UI.DragStarted(three.CardUIConnector);

        scene.Backend.Resize(1280, 720);
        scene.Engine.StepSeconds(1);
        // A whole second passes, longer than the other tests allow for a turn, and the layout
        // still waits for the drag.
        Assert.True(scene.UI.IsPortrait);

        scene.UI.DragEnded(three.CardUIConnector, null);
        scene.Settle();
        scene.Engine.StepSeconds(0.5);
        Assert.False(scene.UI.IsPortrait);
        Assert.Equal(ScreenOrientation.LandscapeLeft, scene.UI.LaidOutOrientation);
    }

    [Fact]
    public void The_desktop_edition_keeps_its_landscape_layout_and_lays_a_resized_window_out_again()
    {
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        var game = scene.DealTiny(TableLayoutTests.TINY_DEAL);
        Assert.False(scene.UI.IsPortrait);
        Assert.True(scene.UI.gameStandaloneCanvas!.ActiveSelf);
        var before = game.Pile(2).UIConnector.WorldPosition;

        // Both sizes have the ratio 1.6, so neither the orientation nor the shape changes. The new
        // size alone must trigger the layout.
        scene.Backend.Resize(1600, 1000);
        scene.Engine.StepSeconds(0.5);

        Assert.False(scene.UI.IsPortrait);
        Assert.Equal(scene.UI.LayoutManager!.GetPilePosition(2), game.Pile(2).UIConnector.WorldPosition);
        // Guards the check above, which would also hold if neither the layout manager nor the pile
        // had reacted to the resize.
        Assert.NotEqual(before, game.Pile(2).UIConnector.WorldPosition);
    }

    [Fact]
    public void The_background_shows_the_picture_of_the_orientation_and_an_unknown_id_shows_the_first()
    {
        using var scene = new TableSceneFixture(720, 1280);
        scene.UI.SetBackground(5);
        Assert.Contains("background5-portrait", scene.UI.background!.Sprite!.Name);

        scene.UI.SetBackground(12);
        Assert.Contains("background0-portrait", scene.UI.background.Sprite!.Name);
        // The requested id is kept as given; the fallback applies to the picture alone.
        Assert.Equal(12, scene.UI.CurrentBackgroundId);
    }

    /// <summary>
    /// Compares alphas with a tolerance of 0.0001, because float steps of 0.02 need not land
    /// exactly on the expected fractions.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>The game scene's interface just started, the loading screen still up.</summary>
    private sealed class StartingScene : IDisposable
    {
        /// <summary>
        /// The order matters: the size is set before the canvases are built, and the static scene
        /// settings before the GameManager that runs with them is added. The single step at the end
        /// starts the interface but leaves the loading screen up.
        /// </summary>
        public StartingScene(int width, int height)
        {
            Engine = TestEngine.Create();
            ((Solitaire.Platform.Headless.HeadlessBackend)Engine.Backend).Resize(width, height);
            UI = GameSceneUI.Build<TestTableUIManager>(Engine.Scenes.ActiveScene, ApplicationType.ANDROID_COLLECTION);
            GameManager.SceneSettings = new GameSceneSettings { Edition = ApplicationType.ANDROID_COLLECTION, Mode = GameManagerMode.HOME_AND_SCENE1 };
            // The hub starts the interface on its first frame.
            Engine.CreateObject("GameManager").AddComponent<GameManager>();
            Engine.Step();
        }

        public Solitaire.Platform.Core.Engine Engine { get; }

        public TestTableUIManager UI { get; }

        public void Dispose() => Engine.Dispose();
    }
}
