using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Art;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The themes panel of the options screen: three grids of pictures, the table backgrounds, the card-front
/// designs and the card backs, one shown at a time under a row of three category buttons (0 backgrounds,
/// 1 card fronts, 2 card backs). A pick goes to the options manager, whose change event redraws the table at
/// once; the grid then marks the current choice again.
/// </summary>
public class ThemesUIManager : Component
{
    /// <summary>The panel's close control; the options screen gives its own close step.</summary>
    public Action? closeAction;

    public GameObject generalCategories = null!;
    public GameObject cardFrontGrid = null!, cardBackGrid = null!, backgroundGrid = null!;
    public List<UIImage> cardFrontsIsSelectedImage = [], cardFrontsCheckmarkImage = [], cardBacksIsSelectedImage = [], backgroundsIsSelectedImage = [];
    public List<CategoryButtonConnector> generalCategoriesButtons = [];
    public Sprite? chosenBackground, nonChosenBackground, chosenCardFront, nonChosenCardFront, chosenCardBack;
    public RichTextLabel header = null!, closeButton = null!;

    private List<CategoryButtonConnector> _categoriesButtons = [];
    private BaseLocalization? _localization;
    private BaseOptionsManager? _options;
    private BaseUIManager? _uiManager;
    private UIScrollView _scroll = null!;
    private readonly HashSet<GameObject> _pictured = [];

    /// <summary>The language calls made before the panel was built, made on it when it is (<see cref="EnsureBuilt"/>).</summary>
    private readonly CallsBeforeBuilt _languageBeforeBuilt = new();

    public int ActiveCategoryId { get; set; }

    /// <summary>Whether the panel's objects exist: they are made the first time the panel is shown or a category is asked for.</summary>
    public bool IsBuilt => header is not null;

    protected override void OnEnabled()
    {
        EnsureBuilt();
        _options = Singletons.Instance?.OptionsManager;
        _uiManager = Singletons.Instance?.UIManager;
        _localization = _uiManager?.Localization ?? _localization;
        SetCategoriesButtons();
    }

    private void SetCategoriesButtons()
    {
        _categoriesButtons = generalCategoriesButtons;
        if (_localization is not { } texts)
            return;
        _categoriesButtons[0].SetCategoryText(texts.BackgroundText());
        _categoriesButtons[1].SetCategoryText(texts.CardsFrontText());
        _categoriesButtons[2].SetCategoryText(texts.CardsBackText());
    }

    /// <summary>
    /// Words the panel's fixed texts, their sizes scaled by the factors. Before the panel is built the call is kept
    /// and made on the built panel, in the order given, so the texts come out as if the panel had been there.
    /// </summary>
    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale)
    {
        _localization = localization;
        if (!IsBuilt)
        {
            _languageBeforeBuilt.Keep(localization, primaryFontScale, secondaryFontScale);
            return;
        }
        foreach (var button in generalCategoriesButtons)
            button.SetCategoryText(new LocalizationText("", localization.PrimaryFont, primaryFontScale));
        Common.SetTextField(header, new LocalizationText(localization.VisualStyleText(), localization.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(closeButton, new LocalizationText(localization.CloseText(), localization.PrimaryFont, primaryFontScale), false);
    }

    /// <summary>Shows one category's grid with its current choice marked; an unknown category shows the card fronts unmarked.</summary>
    public void SetActiveCategory(int categoryId)
    {
        EnsureBuilt();
        _options ??= Singletons.Instance?.OptionsManager;
        ActiveCategoryId = categoryId;
        HighlightCurrentCategoryButton();
        backgroundGrid.SetActive(false);
        cardFrontGrid.SetActive(false);
        cardBackGrid.SetActive(false);
        switch (categoryId)
        {
            case 0:
                EnsurePictures(backgroundGrid, i => GameArt.Picture(Engine, GameArt.BackgroundTemplate(i) + "/Landscape"));
                backgroundGrid.SetActive(true);
                HighlightCurrentlyChosenBackground();
                break;
            case 1:
                EnsureCardFrontPictures();
                cardFrontGrid.SetActive(true);
                HighlightCurrentlyChosenCardFront();
                break;
            case 2:
                EnsurePictures(cardBackGrid, i => GameArt.CardBack(Engine, i));
                cardBackGrid.SetActive(true);
                HighlightCurrentlyChosenCardBack();
                break;
            default:
                EnsureCardFrontPictures();
                cardFrontGrid.SetActive(true);
                break;
        }
        _scroll.VerticalNormalizedPosition = 1f;
    }

    private void EnsureCardFrontPictures() => EnsurePictures(cardFrontGrid, i => GameArt.CardFace(Engine, i, Suit.SPADE, Rank.KING));

    public void HighlightCurrentCategoryButton()
    {
        for (var i = 0; i < generalCategoriesButtons.Count; i++)
            generalCategoriesButtons[i].Highlight(i == ActiveCategoryId);
    }

    public void HighlightCurrentlyChosenBackground()
    {
        var chosen = _options?.BackgroundId ?? -1;
        for (var i = 0; i < backgroundsIsSelectedImage.Count; i++)
            backgroundsIsSelectedImage[i].Sprite = i == chosen ? chosenBackground : nonChosenBackground;
    }

    public void HighlightCurrentlyChosenCardFront()
    {
        var chosen = _options?.CardFrontId ?? -1;
        for (var i = 0; i < cardFrontsIsSelectedImage.Count; i++)
        {
            cardFrontsIsSelectedImage[i].Sprite = i == chosen ? chosenCardFront : nonChosenCardFront;
            cardFrontsCheckmarkImage[i].Enabled = i == chosen;
        }
    }

    public void HighlightCurrentlyChosenCardBack()
    {
        var chosen = _options?.CardBackId ?? -1;
        for (var i = 0; i < cardBacksIsSelectedImage.Count; i++)
            cardBacksIsSelectedImage[i].Enabled = i == chosen;
    }

    public void BackgroundClicked(int backgroundId)
    {
        Choose("background", OptionType.BACKGROUND, backgroundId);
        HighlightCurrentlyChosenBackground();
    }

    public void CardFrontClicked(int cardFrontId)
    {
        Choose("card_front", OptionType.CARD_FRONT, cardFrontId);
        HighlightCurrentlyChosenCardFront();
    }

    public void CardBackClicked(int cardBackId)
    {
        Choose("card_back", OptionType.CARD_BACK, cardBackId);
        HighlightCurrentlyChosenCardBack();
    }

    private void Choose(string themeType, OptionType option, int id)
    {
        Analytics.SendEvent("ui_theme_selected", new Dictionary<string, string>
        {
            ["theme_type"] = themeType,
            ["theme_id"] = id.ToString(CultureInfo.InvariantCulture),
        });
        (_options ??= Singletons.Instance?.OptionsManager)?.ChangeOption(option, id);
    }

    // ---- The panel --------------------------------------------------------------------------------------

    private static readonly Color Gold = new(240, 205, 90);
    private static readonly Color Faint = new(255, 255, 255, 70);

    /// <summary>
    /// Builds the panel the first time it is needed: the options screen makes it shut with every canvas of the
    /// game scene, and most games end without it being opened, so its three grids are not made on the frame that
    /// builds the scene. The language calls made meanwhile are then made on it.
    /// </summary>
    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        Build();
        _languageBeforeBuilt.Replay(call => SetLanguage(call.Localization, call.PrimaryFontScale, call.SecondaryFontScale));
    }

    private void Build()
    {
        Panel(GameObject, "Background", 0, 1, 0, 1, PanelColor);
        header = Label(GameObject, "Header", 0.04f, 0.7f, 0.9f, 0.99f, 44, HorizontalAlignment.Left);
        (_, closeButton) = Button(GameObject, "Close", 0.74f, 0.97f, 0.91f, 0.985f, "Close", () => closeAction?.Invoke(), AccentColor, 32);

        generalCategories = Area(GameObject, "Categories", 0.03f, 0.97f, 0.79f, 0.88f);
        for (var i = 0; i < 3; i++)
        {
            var category = i;
            var tab = CategoryButtonConnector.Create(Area(generalCategories, $"Category{i}", i / 3f + 0.005f, (i + 1) / 3f - 0.005f, 0, 1), "Tab", 34);
            tab.button!.AddListener(() => SetActiveCategory(category));
            generalCategoriesButtons.Add(tab);
        }

        chosenBackground = Frame("theme-chosen", Gold, 8);
        nonChosenBackground = Frame("theme-not-chosen", Faint, 3);
        chosenCardFront = chosenBackground;
        nonChosenCardFront = nonChosenBackground;
        chosenCardBack = chosenBackground;

        var scrollObject = Area(GameObject, "Grids", 0.02f, 0.98f, 0.02f, 0.77f);
        _scroll = UIScrollView.Create(scrollObject);
        var content = _scroll.Content!.GameObject;
        content.AddComponent<UIVerticalLayout>();
        backgroundGrid = Grid(content, "BackgroundGrid", new Vector2(250, 160));
        for (var i = 0; i < BackgroundArt.COUNT; i++)
            backgroundsIsSelectedImage.Add(Item(backgroundGrid, i, BackgroundClicked).Frame);
        cardFrontGrid = Grid(content, "CardFrontGrid", new Vector2(170, 238));
        for (var i = 0; i < DeckDesign.COUNT; i++)
        {
            var (frame, item) = Item(cardFrontGrid, i, CardFrontClicked);
            cardFrontsIsSelectedImage.Add(frame);
            var check = Area(item, "Checkmark", 0.6f, 0.95f, 0.02f, 0.27f).AddComponent<UIImage>();
            check.Sprite = GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.Check));
            check.Color = Gold;
            check.HitTarget = false;
            cardFrontsCheckmarkImage.Add(check);
        }
        cardBackGrid = Grid(content, "CardBackGrid", new Vector2(150, 210));
        for (var i = 0; i < CardBackArt.COUNT; i++)
        {
            var (frame, _) = Item(cardBackGrid, i, CardBackClicked);
            frame.Sprite = chosenCardBack;
            cardBacksIsSelectedImage.Add(frame);
        }
    }

    private static GameObject Grid(GameObject content, string name, Vector2 cell)
    {
        var grid = content.CreateChild(name);
        var rect = UIRect.Of(grid);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        var layout = grid.AddComponent<UIGridLayout>();
        layout.CellSize = cell;
        layout.Spacing = new Vector2(24, 24);
        layout.PaddingTop = 16;
        layout.PaddingLeft = 16;
        return grid;
    }

    /// <summary>
    /// Puts the pictures on a grid's items the first time the grid is shown: a deck design's sample loads the
    /// whole design and a background is painted at the window's size, so a panel that stays shut costs neither.
    /// </summary>
    private void EnsurePictures(GameObject grid, Func<int, Sprite?> picture)
    {
        if (!_pictured.Add(grid))
            return;
        for (var i = 0; i < grid.Children.Count; i++)
            if (grid.Children[i].GetComponent<ThemesButtonUIConnector>() is { image: { } image })
                image.Sprite = picture(i);
    }

    /// <summary>A grid item: the picture (put on when the grid is first shown), a frame over it that marks the choice, a click that passes the item's id.</summary>
    private static (UIImage Frame, GameObject Item) Item(GameObject grid, int id, Action<int> onClick)
    {
        var obj = grid.CreateChild($"Item{id}");
        UIRect.Of(obj);
        var image = Area(obj, "Picture", 0.04f, 0.96f, 0.04f, 0.96f).AddComponent<UIImage>();
        image.CornerRadius = 8;
        var view = obj.AddComponent<ThemesButtonUIConnector>();
        view.image = image;
        view.button = obj.AddComponent<UIButton>();
        var hit = obj.AddComponent<UIImage>();
        hit.Color = Color.Transparent;
        view.Initialize(onClick, id, null);
        var frame = Area(obj, "Frame", 0, 1, 0, 1).AddComponent<UIImage>();
        frame.HitTarget = false;
        return (frame, obj);
    }

    /// <summary>A rounded frame, drawn stretched over an item.</summary>
    private static Sprite Frame(string key, Color color, float thickness) => GameArt.PaintedOnce(key, () =>
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.StrokeRoundedRect(thickness / 2, thickness / 2, 128 - thickness, 128 - thickness, 14, thickness, color);
        return canvas.Image;
    });
}
