using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the more-games chooser: one area per family of the hub's list, each with its
/// icon, short name and a grid of game buttons, separated by lines, in a list that scrolls. The running game's
/// button is drawn highlighted; a button starts its game type. The list is built once and only recoloured at
/// later displays, until a change of language clears it.
/// </summary>
public class MoreGamesUIManager : BaseScreenUIManager
{
    /// <summary>The game buttons' own font size, before a language's factor.</summary>
    public const float GAME_BUTTON_FONT_SIZE = 40;

    public GameObject buttonsAreaTransform = null!;
    public RichTextLabel header = null!, close = null!;
    public UIButton closeButton = null!;
    public Color highlightedBackgroundColor = new(235, 225, 160, 240);
    public Color notHighlightedBackgroundColor = ButtonColor;
    public Color highlightedFontColor = new(20, 40, 30);
    public Color notHighlightedFontColor = Ink;

    private DisplayableDataForMoreGames? _dataToDisplay;
    private GameManager? _gameManager;
    private BaseUIManager? _uiManager;
    private readonly List<GameButtonUIConnector> _gamesButtonsConnectors = [];
    private readonly List<GameObject> _instantiatedObjects = [];
    private bool _wasInitialized;
    private UIScrollView _scroll = null!;
    /// <summary>The list's width when its grids were last laid out.</summary>
    private float _fittedWidth;

    /// <summary>The game buttons of the current build, in build order.</summary>
    public IReadOnlyList<GameButtonUIConnector> GamesButtons => _gamesButtonsConnectors;

    /// <summary>The family areas and separators of the current build, top to bottom.</summary>
    public IReadOnlyList<GameObject> InstantiatedObjects => _instantiatedObjects;

    public UIScrollView Scroll => _scroll;

    public override bool IsBuilt => header is not null;

    protected override void Register(Singletons registry)
    {
        registry.MoreGamesUIManager = this;
        _gameManager = registry.GameManager;
    }

    protected override void OnCreated() => EnsureBuilt();

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        ResetScreen();
        Common.SetTextField(header, new LocalizationText(localization.AllGamesText(), localization.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(close, new LocalizationText(localization.CloseText(), localization.PrimaryFont, primaryFontScale), false);
    }

    /// <summary>Forgets the built list: its areas, buttons and separators go.</summary>
    public void ResetScreen()
    {
        _wasInitialized = false;
        foreach (var obj in _instantiatedObjects)
            obj.Destroy();
        _instantiatedObjects.Clear();
        _gamesButtonsConnectors.Clear();
    }

    public void CreateOutput(DisplayableDataForMoreGames? dataToDisplay)
    {
        EnsureBuilt();
        _gameManager = Singletons.Instance?.GameManager;
        _uiManager = Singletons.Instance?.UIManager;
        _localization = _uiManager?.Localization ?? _localization;
        if (dataToDisplay is null)
            return;
        _dataToDisplay = dataToDisplay;
        if (_wasInitialized)
        {
            HighlightCurrentGame();
            FitGridsIfWidthChanged();
        }
        else
        {
            CreateGamesButtonsArea();
            _fittedWidth = UIRect.Of(buttonsAreaTransform).Size.X;
            _wasInitialized = true;
        }
    }

    public void HighlightCurrentGame()
    {
        foreach (var button in _gamesButtonsConnectors)
        {
            if (button.SolitaireType == _dataToDisplay?.CurrentGame)
                button.Highlight(highlightedBackgroundColor, highlightedFontColor);
            else
                button.Highlight(notHighlightedBackgroundColor, notHighlightedFontColor);
        }
    }

    /// <summary>The icon of the three big families; the others have none.</summary>
    public Sprite? GetSolitaireGroupSprite(SolitaireGroupType family) => family switch
    {
        SolitaireGroupType.KLONDIKE or SolitaireGroupType.SPIDER or SolitaireGroupType.FREECELL =>
            GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.Games)),
        _ => null,
    };

    /// <summary>Starts the game type at the button's place in the list.</summary>
    public void GameButtonClicked(int[] buttonId)
    {
        if (_dataToDisplay is not { } data || buttonId[0] < 0 || buttonId[0] >= data.Games.Count)
            return;
        var games = data.Games[buttonId[0]].Types;
        if (buttonId[1] >= 0 && buttonId[1] < games.Count)
            (_gameManager ?? Singletons.Instance?.GameManager)?.StartRandomGameRequested(games[buttonId[1]]);
    }

    /// <summary>
    /// A family's area is headed by the family's name; the one area of a collection, which holds every family, is
    /// headed by the all-games text.
    /// </summary>
    public string AreaHeading(SolitaireGroupType group) => group is SolitaireGroupType.MOBILE_COLLECTION or SolitaireGroupType.COMPLETE_COLLECTION
        ? _localization!.AllText()
        : _localization!.ShortApplicationNameText(group);

    private bool IsPortrait => UIRect.Of(GameObject).Canvas is { } canvas && canvas.ReferenceResolution.X < canvas.ReferenceResolution.Y;

    private void CreateGamesButtonsArea()
    {
        var data = _dataToDisplay!;
        var (columns, cell) = GridThatFits();
        var content = _scroll.Content!.GameObject;
        for (var k = 0; k < data.Games.Count; k++)
        {
            var (family, games) = data.Games[k];
            var area = GameTypeButtonsAreaUIConnector.Create(content, columns, cell);
            _instantiatedObjects.Add(area.GameObject);
            area.Initialize(GetSolitaireGroupSprite(family), new LocalizationText(AreaHeading(family), FontType.PRIMARY));
            CreateGamesAreaForSolitaireType(area, k, games);
            area.FitToButtons();
            if (k == data.Games.Count - 1)
                continue;
            var line = content.CreateChild("SeperationLine");
            UIRect.Of(line).SizeDelta = new System.Numerics.Vector2(0, 3);
            var image = line.AddComponent<UIImage>();
            image.Color = new Color(255, 255, 255, 70);
            image.HitTarget = false;
            _instantiatedObjects.Add(line);
        }
        content.GetComponent<UIVerticalLayout>()?.Apply();
    }

    /// <summary>
    /// The canvas's columns and button size, or fewer columns of wider buttons that fill the row where the list is
    /// too narrow for them (a window narrower for its height than the canvas's reference).
    /// </summary>
    private (int Columns, System.Numerics.Vector2 Cell) GridThatFits()
    {
        var (columns, cell) = IsPortrait ? (2, new System.Numerics.Vector2(470, 120)) : (4, new System.Numerics.Vector2(400, 110));
        const float spacing = GameTypeButtonsAreaUIConnector.GRID_SPACING, padding = GameTypeButtonsAreaUIConnector.GRID_PADDING;
        var width = UIRect.Of(buttonsAreaTransform).Size.X - 2 * padding;
        var fitting = Math.Clamp((int)MathF.Floor((width + spacing) / (cell.X + spacing)), 1, columns);
        if (fitting == columns)
            return (columns, cell);
        return (fitting, cell with { X = (width - (fitting - 1) * spacing) / fitting });
    }

    /// <summary>A window resized while the chooser shows: the grids are laid out again for the list's new width.</summary>
    protected override void OnUpdate()
    {
        if (_wasInitialized)
            FitGridsIfWidthChanged();
    }

    private void FitGridsIfWidthChanged()
    {
        if (UIRect.Of(buttonsAreaTransform).Size.X != _fittedWidth)
            FitGridsToWidth();
    }

    /// <summary>Lays every family's grid out again for the list's width, which follows the window's.</summary>
    private void FitGridsToWidth()
    {
        _fittedWidth = UIRect.Of(buttonsAreaTransform).Size.X;
        var (columns, cell) = GridThatFits();
        foreach (var obj in _instantiatedObjects)
        {
            if (obj.GetComponent<GameTypeButtonsAreaUIConnector>() is not { } area)
                continue;
            area.moreGamesGrid.Columns = columns;
            area.moreGamesGrid.CellSize = cell;
            area.FitToButtons();
        }
        _scroll.Content!.GameObject.GetComponent<UIVerticalLayout>()?.Apply();
    }

    private void CreateGamesAreaForSolitaireType(GameTypeButtonsAreaUIConnector area, int k, List<SolitaireType> games)
    {
        var t = _localization!;
        var isStandalone = _gameManager?.IsStandaloneDevice ?? false;
        float? fontSize = t.Language switch
        {
            Language.SPANISH or Language.FRENCH => 46,
            Language.PORTUGUESE => 50,
            _ => null,
        };
        for (var j = 0; j < games.Count; j++)
        {
            var type = games[j];
            var isCurrent = type == _dataToDisplay!.CurrentGame;
            var button = GameButtonUIConnector.Create(area.moreGamesGrid.GameObject, "GameButton" + j, GAME_BUTTON_FONT_SIZE);
            var name = new LocalizationText(isStandalone ? t.LongGameNameText(type) : t.ShortGameNameText(type), FontType.PRIMARY);
            var background = isCurrent ? highlightedBackgroundColor : notHighlightedBackgroundColor;
            var font = isCurrent ? highlightedFontColor : notHighlightedFontColor;
            if (fontSize is { } size)
                button.Initialize(GameButtonClicked, type, k, j, name, background, font, size);
            else
                button.Initialize(GameButtonClicked, type, k, j, name, background, font);
            _gamesButtonsConnectors.Add(button);
        }
    }

    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        header = Label(canvas, "Header", 0.05f, 0.95f, 0.9f, 0.98f, 60);
        buttonsAreaTransform = Area(canvas, "ButtonsArea", 0.03f, 0.97f, 0.12f, 0.89f);
        _scroll = UIScrollView.Create(buttonsAreaTransform);
        var layout = _scroll.Content!.GameObject.AddComponent<UIVerticalLayout>();
        layout.Spacing = 14;
        layout.PaddingTop = 8;
        (closeButton, close) = Button(canvas, "Close", 0.35f, 0.65f, 0.025f, 0.095f, "Close",
            () => Singletons.Instance?.UIManager?.ShowGameScreen(), AccentColor);
        MakeKeptLanguageCalls();
    }
}
