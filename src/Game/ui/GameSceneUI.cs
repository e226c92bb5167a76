/*
 * Assembles the game scene's object tree in code, in one pass through Build. The private helpers
 * Canvas, GameCanvas, Overlay and Loading each return a canvas object, and Build hands these to
 * the UI manager's fields. The game, overlay and loading canvases all come back switched off, so
 * once Build returns only the background canvas is showing until other code turns one on. Order
 * matters: the card templates come first, the movement queue and the other service objects next,
 * and the UI manager is switched on only when its fields are filled. AssignClips is a separate
 * public step that needs just a sound player and an engine.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Audio;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Screens;
using Solitaire.UI.Table;

namespace Solitaire.UI;

/// <summary>
/// Builds the interface of the game scene: the background, the three game canvases with the card table's
/// game area, a canvas in each orientation for every other screen (and the desktop ones), the two loading
/// canvases, the movement queue, the sound player and, last, the UI manager that owns them all. The hub
/// added to the same scene starts it with <see cref="BaseUIManager.Initialize"/>.
/// </summary>
public static class GameSceneUI
{
    /// <summary>
    /// The three game canvases use sort order 0, so the layers run background (-10), table (0),
    /// screens (10), loading (100). A new layer must keep its place in this order, or a screen
    /// could end up behind the table or over the loading canvas.
    /// </summary>
    public const int BACKGROUND_SORT_ORDER = -10;
    public const int OVERLAY_SORT_ORDER = 10;
    public const int LOADING_SORT_ORDER = 100;

    /// <summary>
    /// Design sizes for the screens that scale. The standalone canvases use the landscape one too,
    /// while the background and game canvases use neither, because they are laid out in window
    /// pixels.
    /// </summary>
    public static readonly Vector2 PortraitReference = new(1080, 1920);
    public static readonly Vector2 LandscapeReference = new(1920, 1080);

    /// <summary>
    /// An alpha of 235 out of 255 lets a little of the table show through an open screen, whereas
    /// the loading colour is given no alpha.
    /// </summary>
    private static readonly Color OverlayColor = new(16, 40, 28, 235);
    private static readonly Color LoadingColor = new(12, 52, 32);

    public static UIManager2D Build(Scene scene, ApplicationType edition) => Build<UIManager2D>(scene, edition);

    /// <summary>Builds the interface with a UI manager of the given kind (tests give one that lays out a test game).</summary>
    public static T Build<T>(Scene scene, ApplicationType edition) where T : UIManager2D, new()
    {
        // Serves to reach the engine; the canvases and managers below are created directly in the
        // scene, not as children of this object.
        var root = scene.CreateObject("Interface");
        var engine = root.Engine;
        // The layouts tell a desktop from a phone by the edition's row.
        if (Dictionaries.ApplicationDictionary.TryGetValue(edition, out var row))
            BaseLayoutManager.CurrentDeviceType = row.DeviceType;
        // The card template stands for the whole set: if it is registered, registration is
        // skipped, so building a second scene on the same engine does not register the templates
        // again.
        if (!engine.Templates.IsRegistered(TableTemplates.CARD))
            TableTemplates.Register(engine);

        // A null reference size keeps this canvas in window pixels, and the image gives up its hit
        // target so that it does not catch taps meant for the table.
        var backgroundCanvas = Canvas(scene, "BackgroundCanvas", null, BACKGROUND_SORT_ORDER);
        var backgroundObject = backgroundCanvas.CreateChild("Background");
        UIRect.Of(backgroundObject).Stretch();
        var background = backgroundObject.AddComponent<UIImage>();
        background.Color = new Color(22, 110, 60);
        background.HitTarget = false;

        // There are three game canvases but one game area, which starts under the portrait one.
        // The UI manager receives the area separately from the canvases, so it is not tied to this
        // first parent.
        var gamePortrait = GameCanvas(scene, "GamePortraitCanvas");
        var gameLandscape = GameCanvas(scene, "GameLandscapeCanvas");
        var gameStandalone = GameCanvas(scene, "GameStandaloneCanvas");

        var gameArea = gamePortrait.CreateChild("GameArea");
        // As first sibling the area lies behind whatever else the canvas holds, so the cards do
        // not cover the bars.
        gameArea.SetAsFirstSibling();
        var areaRect = UIRect.Of(gameArea);
        areaRect.Stretch();
        areaRect.Pivot = Vector2.Zero;
        // The image is fully transparent and there for input: unlike the background's, its
        // HitTarget is not turned off, so the area can receive taps where no card lies.
        var areaImage = gameArea.AddComponent<UIImage>();
        areaImage.Color = Color.Transparent;
        gameArea.AddComponent<GameAreaUIConnector>();

        // These service objects are not passed to the UI manager. It finds the movement queue
        // through Singletons, and its calls to the queue do nothing while none is registered
        // there.
        var movement = scene.CreateObject("MovementManager");
        movement.AddComponent<MovementManager>();
        var audio = scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        scene.CreateObject("ServerCommunication").AddComponent<Services.ServerCommunication>();
        scene.CreateObject("MoreOptionsManager").AddComponent<MoreOptionsManager>();
        AssignClips(audio, engine);

        var managerObject = scene.CreateObject("UIManager");
        // The manager's creation step reads its canvases, so they are given before it is enabled.
        managerObject.SetActive(false);
        // The object is off at this point, so adding the component does not yet run its creation
        // step and the fields below can be filled in any order.
        var ui = managerObject.AddComponent<T>();
        ui.applicationType = edition;
        ui.gameArea = gameArea;
        ui.gameAreaTransform = areaRect;
        ui.background = background;
        ui.gamePortraitCanvas = gamePortrait;
        ui.gameLandscapeCanvas = gameLandscape;
        ui.gameStandaloneCanvas = gameStandalone;
        ui.languagesPortraitCanvas = Overlay<LanguageUIManager>(scene, "LanguagesPortraitCanvas", PortraitReference);
        ui.languagesLandscapeCanvas = Overlay<LanguageUIManager>(scene, "LanguagesLandscapeCanvas", LandscapeReference);
        ui.moreGamesPortraitCanvas = Overlay<MoreGamesUIManager>(scene, "MoreGamesPortraitCanvas", PortraitReference);
        ui.moreGamesLandscapeCanvas = Overlay<MoreGamesUIManager>(scene, "MoreGamesLandscapeCanvas", LandscapeReference);
        ui.moreGamesStandaloneCanvas = Overlay<MoreGamesUIManager>(scene, "MoreGamesStandaloneCanvas", LandscapeReference);
        ui.optionsPortraitCanvas = Overlay<OptionsUIManager>(scene, "OptionsPortraitCanvas", PortraitReference);
        ui.optionsLandscapeCanvas = Overlay<OptionsUIManager>(scene, "OptionsLandscapeCanvas", LandscapeReference);
        ui.dailyChallengePortraitCanvas = Overlay<DailyChallengeUIManager>(scene, "DailyChallengePortraitCanvas", PortraitReference);
        ui.dailyChallengeLandscapeCanvas = Overlay<DailyChallengeUIManager>(scene, "DailyChallengeLandscapeCanvas", LandscapeReference);
        ui.statisticsPortraitCanvas = Overlay<StatisticsUIManager>(scene, "StatisticsPortraitCanvas", PortraitReference);
        ui.statisticsLandscapeCanvas = Overlay<StatisticsUIManager>(scene, "StatisticsLandscapeCanvas", LandscapeReference);
        ui.statisticsStandaloneCanvas = Overlay<StatisticsUIManager>(scene, "StatisticsStandaloneCanvas", LandscapeReference);
        ui.leaderboardPortraitCanvas = Overlay<LeaderboardUIManager>(scene, "LeaderboardPortraitCanvas", PortraitReference);
        ui.leaderboardLandscapeCanvas = Overlay<LeaderboardUIManager>(scene, "LeaderboardLandscapeCanvas", LandscapeReference);
        ui.newGamePortraitCanvas = Overlay<NewGameUIManager>(scene, "NewGamePortraitCanvas", PortraitReference);
        ui.newGameLandscapeCanvas = Overlay<NewGameUIManager>(scene, "NewGameLandscapeCanvas", LandscapeReference);
        ui.endGamePortraitCanvas = Overlay<EndGameUIManager>(scene, "EndGamePortraitCanvas", PortraitReference);
        ui.endGameLandscapeCanvas = Overlay<EndGameUIManager>(scene, "EndGameLandscapeCanvas", LandscapeReference);
        ui.loadingCanvasPortrait = Loading(scene, "LoadingPortraitCanvas", PortraitReference);
        ui.loadingCanvasLandscape = Loading(scene, "LoadingLandscapeCanvas", LandscapeReference);
        var fonts = UISystem.For(engine).Fonts.Sans;
        // All three font slots share the same sans font.
        ui.fontList = [fonts, fonts, fonts];
        // Switching the object on runs the creation step, where BaseUIManager prepares the screens
        // and enters itself in Singletons. A Singletons instance must therefore exist before Build
        // is called, and a field assigned after this line would come too late for that step.
        managerObject.SetActive(true);
        return ui;
    }

    /// <summary>Gives the sound player the project's clips for each trigger that sounds.</summary>
    public static void AssignClips(AudioManager audio, Engine engine)
    {
        // Effects without a clip are dropped before the choice is made, so this gives the first
        // clip that exists, or null when the action has none.
        AudioClip? First(SoundableActions action) => Clips(action).FirstOrDefault();
        List<AudioClip> Clips(SoundableActions action) =>
            GameArt.EffectsOf(action).Select(e => GameArt.Clip(engine, e)).OfType<AudioClip>().ToList();

        audio.dealFromDeckClip = First(SoundableActions.DEAL_FROM_DECK);
        audio.wasteBackToStockClip = First(SoundableActions.WASTE_BACK_TO_STOCK);
        audio.unmovableCardClickedClip = First(SoundableActions.UNMOVEABLE_CARD_CLICKED);
        audio.undoClip = First(SoundableActions.UNDO_MOVE);
        audio.undoUnavailableClip = First(SoundableActions.UNDO_MOVE_UNAVAILABLE);
        audio.moveToPileClip = First(SoundableActions.MOVE_TO_PILE);
        audio.moveToWasteClip = First(SoundableActions.MOVE_TO_WASTE);
        audio.emptyStockClip = First(SoundableActions.EMPTY_STOCK);
        audio.dragRevertedClip = First(SoundableActions.DRAG_REVERTED);
        audio.gameWonClip = First(SoundableActions.GAME_WON);
        // This trigger keeps the whole list, which may be empty but is not null.
        audio.moveToFoundationClip = Clips(SoundableActions.MOVE_TO_FOUNDATION);
        // The two slots are filled by position among the clips found: with one clip the second
        // slot is null, with none both are, and any beyond the second are ignored.
        var loop = Clips(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION);
        audio.autoCompleteMoveToFoundation1 = loop.ElementAtOrDefault(0);
        audio.autoCompleteMoveToFoundation2 = loop.ElementAtOrDefault(1);
    }

    /// <summary>
    /// The reference size decides the scaling: with one, the canvas scales with the window,
    /// weighing width and height equally; with null, one unit stays one window pixel.
    /// </summary>
    private static GameObject Canvas(Scene scene, string name, Vector2? reference, int sortOrder)
    {
        var obj = scene.CreateObject(name);
        var canvas = obj.AddComponent<UICanvas>();
        canvas.SortOrder = sortOrder;
        if (reference is { } size)
        {
            canvas.ReferenceResolution = size;
            canvas.MatchWidthOrHeight = 0.5f;
        }
        else
        {
            // The card table is laid out in window pixels.
            canvas.ScalesWithScreen = false;
        }
        return obj;
    }

    /// <summary>
    /// The manager joins while the canvas is still on, so its creation is not put off until the
    /// first showing as it is in Overlay.
    /// </summary>
    private static GameObject GameCanvas(Scene scene, string name)
    {
        var obj = Canvas(scene, name, null, 0);
        obj.AddComponent<GameUIManager>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A screen that shows only its dimmed panel and its name; its content comes with the screen's own work, when it is first needed.</summary>
    private static GameObject Overlay<T>(Scene scene, string name, Vector2 reference) where T : BaseScreenUIManager, new()
    {
        var obj = Canvas(scene, name, reference, OVERLAY_SORT_ORDER);
        var panel = obj.CreateChild("Panel");
        UIRect.Of(panel).Stretch();
        panel.AddComponent<UIImage>().Color = OverlayColor;
        var title = panel.CreateChild("Title");
        var rect = UIRect.Of(title);
        rect.SetAnchors(0.1f, 0.9f, 0.85f, 0.95f);
        // A zero size delta leaves the title's size to its anchors alone, so it follows the panel.
        rect.SizeDelta = Vector2.Zero;
        var label = title.AddComponent<RichTextLabel>();
        // The title is cut from the object name: "MoreGamesPortraitCanvas" shows as "MoreGames".
        // Renaming a canvas changes the text on screen, and a name without one of these three
        // endings is shown whole.
        label.Text = name.Replace("PortraitCanvas", "").Replace("LandscapeCanvas", "").Replace("StandaloneCanvas", "");
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.FontSize = 64;
        label.HitTarget = false;
        // The canvas is shut before its manager joins it, so the manager is created the first time the screen is
        // shown; a screen that keeps its language until then (BaseScreenUIManager.IsBuilt) is built then too.
        obj.SetActive(false);
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// Unlike an overlay it has an opaque panel and no title. The spinner is a sibling of the
    /// panel, created after it so that it is drawn on top.
    /// </summary>
    private static GameObject Loading(Scene scene, string name, Vector2 reference)
    {
        var obj = Canvas(scene, name, reference, LOADING_SORT_ORDER);
        obj.AddComponent<UIGroup>();
        var panel = obj.CreateChild("Panel");
        UIRect.Of(panel).Stretch();
        panel.AddComponent<UIImage>().Color = LoadingColor;
        var spinner = obj.CreateChild("Spinner");
        var spinnerRect = UIRect.Of(spinner);
        spinnerRect.SizeDelta = new Vector2(120, 120);
        spinner.AddComponent<UIImage>().Color = new Color(240, 240, 230, 200);
        var marker = spinner.CreateChild("Notch");
        // The notch is painted in the panel's own colour, so it looks like a gap cut into the
        // spinner and makes its rotation visible; the two colours must stay the same.
        var notch = UIRect.Of(marker);
        notch.SetAnchors(0.4f, 0.6f, 0.7f, 1f);
        notch.SizeDelta = Vector2.Zero;
        marker.AddComponent<UIImage>().Color = LoadingColor;
        // The manager is given the spinner's rectangle, not that of the canvas it sits on.
        obj.AddComponent<LoadingUIManager>().rectTransform = spinnerRect;
        obj.SetActive(false);
        return obj;
    }
}
