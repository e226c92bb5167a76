using System.Globalization;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.Core;

namespace Solitaire.UI.Home;

/// <summary>
/// The home scene's game chooser in its least form: a "continue playing" tile for each stored game (newest
/// first) and a tile for every game of the edition. Choosing a tile hands the game to <see cref="SceneLoader"/>,
/// which opens the game scene with it; a continue-playing tile resumes the stored game. It keeps its own copy
/// of the options and its own text table and never stores either.
/// </summary>
public sealed class HomeScreen : Component, ITextTableHost
{
    public const string ContinuePlayingSource = "continue_playing";
    public const string AllGamesSource = "all_games";

    private SaveLoadManager _saveLoadManager = null!;
    private Options _options = null!;
    private double _timeOnScreen;
    private bool _gameStarted;

    /// <summary>The tiles in screen order, each with the section it belongs to.</summary>
    public List<(GameInfo Game, string Source)> Tiles { get; } = [];

    public BaseLocalization Localization { get; private set; } = null!;

    // The home scene has no UI manager of the table, so its text table reads the fonts from this screen.
    private IReadOnlyList<UIFont> _fonts = [];
    IReadOnlyList<UIFont> ITextTableHost.fonts => _fonts;
    BaseLocalization? ITextTableHost.Localization => Localization;
    bool ITextTableHost.IsTextLeftToRight => Localization?.IsLeftToRight ?? true;
    bool ITextTableHost.IsPortrait => Engine.ScreenHeight > Engine.ScreenWidth;

    protected override void OnCreated()
    {
        _timeOnScreen = Engine.Clock.Time;
        var sans = UISystem.For(Engine).Fonts.Sans;
        _fonts = [sans, sans, sans];
        TextTableHost.Register(this);
        _saveLoadManager = Singletons.Instance?.SaveLoadManager ?? new SaveLoadManager();
        _options = _saveLoadManager.LoadOptions();
        Localization = LocalizationFactory.Create(_options.Language);
    }

    protected override void OnStarted()
    {
        var edition = GameManager.SceneSettings.Edition;
        var group = Dictionaries.GameTypeDictionary[Dictionaries.ApplicationDictionary[edition].SolitaireGroupType];
        var allGames = group.AllGames.Select(type => new GameInfo { type = type, displayName = Localization.LongGameNameText(type) }).ToList();
        foreach (var saved in _saveLoadManager.GetSavedGames("time", false))
            if (allGames.FirstOrDefault(g => g.type == saved.gameType) is { } tile)
                Tiles.Add((tile, ContinuePlayingSource));
        Tiles.AddRange(allGames.Select(g => (g, AllGamesSource)));
        BuildView();
    }

    private const int Columns = 6;
    private static readonly Color Felt = new(22, 110, 60);
    private static readonly Color TileColor = new(250, 250, 245);
    private static readonly Color ContinueColor = new(255, 226, 140);
    private static readonly Color Ink = new(30, 30, 30);
    private static readonly Color TitleInk = new(240, 240, 230);

    /// <summary>The buttons of the tiles, in the order of <see cref="Tiles"/>.</summary>
    public List<UIButton> TileButtons { get; } = [];

    /// <summary>A canvas over the whole window: the felt, a title, and a grid of tiles filling the area below it.</summary>
    private void BuildView()
    {
        var canvasObject = Engine.CreateObject("HomeCanvas");
        canvasObject.AddComponent<UICanvas>().ReferenceResolution = new Vector2(1280, 800);
        var felt = canvasObject.CreateChild("Felt");
        UIRect.Of(felt).Stretch();
        felt.AddComponent<UIImage>().Color = Felt;
        var title = Label(canvasObject.CreateChild("Title"), 0.02f, 0.98f, 0.91f, 0.99f, 40, TitleInk);
        title.Text = "Patience";

        var rows = Math.Max(1, (Tiles.Count + Columns - 1) / Columns);
        const float top = 0.89f, bottom = 0.02f, gap = 0.012f;
        var width = (1f - gap * (Columns + 1)) / Columns;
        var height = (top - bottom - gap * (rows - 1)) / rows;
        for (var i = 0; i < Tiles.Count; i++)
        {
            var (game, source) = Tiles[i];
            var tile = canvasObject.CreateChild("Tile " + i);
            var rect = UIRect.Of(tile);
            var left = gap + i % Columns * (width + gap);
            var upper = top - i / Columns * (height + gap);
            rect.SetAnchors(left, left + width, upper - height, upper);
            rect.SizeDelta = Vector2.Zero;
            tile.AddComponent<UIImage>().Color = source == ContinuePlayingSource ? ContinueColor : TileColor;
            var button = tile.AddComponent<UIButton>();
            button.AddListener(() => StartGame(game, source));
            TileButtons.Add(button);
            var label = Label(tile.CreateChild("Label"), 0.04f, 0.96f, 0f, 1f, 22, Ink);
            label.Text = source == ContinuePlayingSource ? Localization.ContinuePlayingText() + "<br>" + game.displayName : game.displayName;
        }
    }

    private static RichTextLabel Label(GameObject obj, float minX, float maxX, float minY, float maxY, float size, Color color)
    {
        var rect = UIRect.Of(obj);
        rect.SetAnchors(minX, maxX, minY, maxY);
        rect.SizeDelta = Vector2.Zero;
        var label = obj.AddComponent<RichTextLabel>();
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.FontSize = size;
        label.HitTarget = false;
        return label;
    }

    /// <summary>Opens the game scene with the chosen game, once.</summary>
    public void StartGame(GameInfo game, string source)
    {
        if (_gameStarted)
            return;
        _gameStarted = true;
        Engine.Log.Info($"Start Game: {game.type} from {source}");
        Analytics.SendEvent("home_screen_exit", new Dictionary<string, string>
        {
            ["game_type"] = game.type.ToString(),
            ["source"] = source,
            ["time_spent_seconds"] = TimeSpent(),
            ["exit_action"] = "start_game",
        });
        var loader = SceneLoader.Instance ?? Engine.CreateObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
        loader.LoadGameScene(game, source == ContinuePlayingSource);
    }

    protected override void OnDestroyed()
    {
        TextTableHost.Unregister(this);
        if (!_gameStarted)
            Analytics.SendEvent("home_screen_exit", new Dictionary<string, string>
            {
                ["time_spent_seconds"] = TimeSpent(),
                ["exit_action"] = "quit_app",
            });
    }

    private string TimeSpent() => (Engine.Clock.Time - _timeOnScreen).ToString("F2", CultureInfo.InvariantCulture);
}
