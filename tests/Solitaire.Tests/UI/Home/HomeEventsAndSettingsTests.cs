/*
 * Drives the home screen on a headless engine and checks what it leaves behind: analytics events,
 * log lines, stored preferences, panel state and tile contents. Each test builds its own
 * HomeScene, which resets the shared static services, loads the scene and runs two frames before
 * the test's first line. Whatever the screen must find at its start therefore goes into
 * beforeStart, which runs before the scene is loaded. After that the tests click or call the
 * controller, step the engine where time or frames matter, and read the results from the scene's
 * in-memory recorders.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>The home screen's analytics events with their parameters, its hand-over, the settings panel and the tiles.</summary>
public sealed class HomeEventsAndSettingsTests
{
    /// <summary>
    /// The order matters: the event's own parameters are compared with this list as a sequence.
    /// </summary>
    private static readonly string[] ExitKeys = ["game_type", "source", "time_spent_seconds", "exit_action"];

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Choosing_a_tile_sends_home_screen_exit_with_its_parameters_in_order_and_opens_the_table(string culture)
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma: a time formatted by the current culture would read 1,53
        // and miss the pattern below.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var scene = new HomeScene();
            // The two frames already run add about 0.03 seconds, so the pattern below leaves the
            // last digit open.
            scene.Engine.StepSeconds(1.5);
            scene.Home.FeaturedTiles.First(t => t.gameInfo.type == SolitaireType.TRIPEAKS).button.Click();
            scene.Engine.StepSeconds(0.5);

            var exit = Assert.Single(scene.Analytics.Events, e => e.Name == "home_screen_exit");
            // Filtering keeps the event's order, so a missing or misplaced key fails here while
            // additional parameters are ignored.
            Assert.Equal(ExitKeys, exit.Parameters.Select(p => p.Name).Where(ExitKeys.Contains));
            // ToDictionary throws on a repeated name, so this also proves that no parameter was
            // sent twice.
            var values = exit.Parameters.ToDictionary(p => p.Name, p => p.Text);
            Assert.Equal("TRIPEAKS", values["game_type"]);
            Assert.Equal(HomeUIController.FeaturedSource, values["source"]);
            Assert.Equal("start_game", values["exit_action"]);
            Assert.Matches(@"^1\.5\d$", values["time_spent_seconds"]);
            Assert.Contains(scene.Lines, l => l.Message == "Start Game: TRIPEAKS from featured");
            Assert.Equal(GameLaunchOptions.GameScene, scene.Engine.Scenes.ActiveScene.Name);
            Assert.Equal(SolitaireType.TRIPEAKS, Singletons.Instance!.GameManager!.Game!.Type);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Leaving_without_a_game_sends_quit_app_and_the_settings_button_its_interaction()
    {
        var scene = new HomeScene();
        scene.Home.settingsButton.Click();
        scene.Engine.StepFrames(2);
        Assert.Equal("settings_button", Assert.Single(scene.Analytics.Sent("ui_interaction"))["element"]);
        Assert.Contains(scene.Lines, l => l.Message == "Settings Clicked");
        Assert.True(scene.Home.settings.IsOpen);

        // No frame is stepped between this call and the assertion, so the event has to go out
        // during Destroy itself. The Home property looks the controller up afresh on each read, so
        // everything asked of the screen comes before this line.
        scene.Home.GameObject.Destroy();
        var exit = Assert.Single(scene.Analytics.Sent("home_screen_exit"));
        Assert.Equal("quit_app", exit["exit_action"]);
        Assert.Matches(@"^\d+\.\d\d$", exit["time_spent_seconds"]);
        // Without a chosen game the key is left out altogether, not sent with an empty value.
        Assert.False(exit.ContainsKey("game_type"));
        scene.Dispose();
    }

    /// <summary>
    /// Both states are tried, so a switch that merely shows its default fails one of the cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_settings_switches_show_the_stored_values_when_the_panel_opens(int music, bool sound)
    {
        using var scene = new HomeScene(beforeStart: engine =>
        {
            // The two settings live in different places: music is a number in the preferences,
            // sound a field of the saved options.
            engine.Prefs.SetInt(SettingsUIController.MUSIC_ENABLED, music);
            var options = new Options();
            options.Initialize();
            options.IsSoundOn = sound;
            new SaveLoadManager().SaveOptions(options);
        });
        var settings = scene.Home.settings;
        settings.OpenSettings();
        scene.Engine.Step();

        Assert.Equal(music == 1, settings.toggle_Music.IsOn);
        Assert.Equal(sound, settings.toggle_Sound.IsOn);
    }

    [Fact]
    public void The_sound_switch_is_the_game_s_sound_option_and_music_is_stored_at_once()
    {
        using var scene = new HomeScene();
        var settings = scene.Home.settings;
        settings.OpenSettings();
        scene.Engine.Step();
        // With nothing stored both switches start on, so one click each must turn them off.
        Assert.True(settings.toggle_Sound.IsOn);
        Assert.True(settings.toggle_Music.IsOn);

        settings.toggle_Sound.OnClicked(new Solitaire.Platform.UI.PointerEvent());
        settings.toggle_Music.OnClicked(new Solitaire.Platform.UI.PointerEvent());

        // No frame runs after the clicks, so the values must be stored by the click handlers.
        // Sound is checked twice, in the saved options and under its own preference key.
        Assert.False(new SaveLoadManager().LoadOptions().IsSoundOn);
        // The fallback of -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, scene.Engine.Prefs.GetInt(SettingsUIController.SOUND_ENABLED, -1));
        Assert.Equal(0, scene.Engine.Prefs.GetInt(SettingsUIController.MUSIC_ENABLED, -1));
    }

    [Fact]
    public void The_panel_grows_open_at_once_and_hides_after_each_closing_animation()
    {
        using var scene = new HomeScene();
        var settings = scene.Home.settings;
        var rect = Solitaire.Platform.UI.UIRect.Of(settings.panel_Settings);

        // The second round opens the panel from the state the first closing left, hidden and at
        // the closed scale.
        for (var i = 0; i < 2; i++)
        {
            settings.OpenSettings();
            Assert.True(settings.IsOpen);
            scene.Engine.StepSeconds(0.3);
            Assert.Equal(1f, rect.LocalScale.X, 3);
            settings.CloseSettings();
            // After 0.1 seconds the panel still counts as open, and after 0.25 it does not: it
            // hides when the animation ends, not when closing is asked for.
            scene.Engine.StepSeconds(0.1);
            Assert.True(settings.IsOpen);
            scene.Engine.StepSeconds(0.15);
            Assert.False(settings.IsOpen);
            Assert.Equal(SettingsUIController.CLOSED_SCALE, rect.LocalScale.X, 3);
        }
        settings.OpenSettings();
        scene.Engine.Step();
        settings.btn_PrivacyPolicy.Click();
        Assert.Equal([settings.PrivacyPolicyAddress], scene.Engine.Opener.Opened);
    }

    [Fact]
    public void A_tile_shows_its_long_name_its_tags_joined_its_badges_and_a_given_sprite_over_its_path()
    {
        using var scene = new HomeScene();
        var tile = scene.Home.AllGamesTiles[0];
        // The load callback only notes the paths it is asked for, so the test sees whether a
        // picture was requested.
        var loads = new List<string>();
        var sprite = new Solitaire.Platform.UI.Sprite(new Solitaire.Platform.Backend.Image(2, 2));
        // Sprite and path are both given; the empty list of loads below shows that the sprite
        // wins. The title comes from the text table, so the display name "x" must not appear.
        tile.Init(new GameInfo { type = SolitaireType.GOLF, displayName = "x", tags = ["A", "B"], isNew = true, image = sprite, imagePath = "Home/Tiles/GOLF" },
            scene.Home.Localization, () => { }, (path, _) => loads.Add(path));

        Assert.Equal(scene.Home.Localization.LongGameNameText(SolitaireType.GOLF), tile.titleText.Text);
        Assert.Equal("A, B", tile.tagText.Text);
        Assert.True(tile.newTag!.ActiveSelf);
        Assert.False(tile.hotTag!.ActiveSelf);
        Assert.Same(sprite, tile.image!.Sprite);
        Assert.Empty(loads);
        // The screen had already set this tile up once, so a count of one means Init replaces the
        // listener instead of adding another.
        Assert.Equal(1, tile.button.ListenerCount);

        // Reusing the tile without tags or sprite must clear the old "A, B" and ask for the path
        // exactly once.
        tile.Init(new GameInfo { type = SolitaireType.GOLF, imagePath = "Home/Tiles/GOLF" }, scene.Home.Localization, () => { }, (path, _) => loads.Add(path));
        Assert.Equal("", tile.tagText.Text);
        Assert.Equal(["Home/Tiles/GOLF"], loads);
        Assert.Equal(1, tile.button.ListenerCount);
    }

    [Fact]
    public void A_continue_playing_tile_tells_how_long_ago_its_game_was_stored()
    {
        // Stored times are Unix seconds; this one lies 3 * 3600 = 10800 seconds back.
        var stored = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 3 * 3600;
        using var scene = new HomeScene(beforeStart: engine => HomeScene.StoreGames(engine, (SolitaireType.YUKON, stored)));
        var tile = Assert.IsType<PlayedGameCard>(Assert.Single(scene.Home.ContinuePlayingTiles));

        Assert.True(tile.lastPlayedTimeText.GameObject.ActiveSelf);
        Assert.Equal(scene.Home.Localization.ConvertEpochToTimeAgo(stored), tile.lastPlayedTimeText.Text);
        // Guards against the comparison above passing because both texts are empty.
        Assert.NotEqual("", tile.lastPlayedTimeText.Text);
    }

    [Fact]
    public void The_home_ui_manager_has_no_card_table()
    {
        using var scene = new HomeScene();
        var manager = Assert.IsType<HomeUIManager_deprecated>(Singletons.Instance!.UIManager);

        Assert.Same(scene.Home.Localization, manager.Localization);
        // The card members throw, while the game area's width simply answers zero.
        Assert.Throws<NotImplementedException>(() => manager.SetCardBack(0));
        Assert.Throws<NotImplementedException>(() => manager.GetCardImage(Suit.CLUB, Rank.ACE, true));
        Assert.Equal(0f, manager.GameAreaWidth);
    }
}
