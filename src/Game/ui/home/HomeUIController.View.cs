using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;

namespace Solitaire.UI.Home;

// The screen's objects and their places: a header with the title, the search field, the settings button and
// the tag controls, and below it a page that scrolls (wheel and drag) holding the three sections. The page
// follows the window: the canvas keeps the height of 800 units, so a wider window is a wider page and the
// grid gains columns; the strips scroll sideways.
public sealed partial class HomeUIController
{
    public const float HEADER_HEIGHT = 118f;
    public const float PAGE_MARGIN = 40f;
    public const float SECTION_TITLE_HEIGHT = 44f;
    public const float TILE_SPACING = 18f;
    public const float SECTION_SPACING = 22f;
    private const float SEARCH_LEFT = 330f;
    private const float SEARCH_WIDTH = 400f;

    public static readonly Color PageColor = new(16, 58, 38);
    public static readonly Color HeaderColor = new(9, 36, 24, 245);
    private static readonly Color TagColor = new(255, 255, 255, 36);
    private static readonly Color ChosenTagColor = new(235, 190, 70);

    private readonly List<(string? Tag, UIButton Button, UIImage Image, RichTextLabel Label)> _tagButtons = [];
    private string? _selectedTag;
    private UICanvas _canvas = null!;
    private UIScrollView _page = null!;
    private UIScrollView _continueStrip = null!;

    /// <summary>The scrolling page that holds the three sections.</summary>
    public UIScrollView Page => _page;

    /// <summary>The tag controls: null stands for "All".</summary>
    public IReadOnlyList<(string? Tag, UIButton Button)> TagButtons => [.. _tagButtons.Select(t => (t.Tag, t.Button))];

    public string? SelectedTag => _selectedTag;

    private void BuildView()
    {
        _canvas = GameObject.AddComponent<UICanvas>();
        _canvas.ReferenceResolution = new Vector2(1280, 800);
        _canvas.MatchWidthOrHeight = 1f;
        var ground = GameObject.CreateChild("Ground");
        UIRect.Of(ground).Stretch();
        ground.AddComponent<UIImage>().Color = PageColor;

        var pageObject = GameObject.CreateChild("Page");
        var pageRect = UIRect.Of(pageObject);
        pageRect.Stretch();
        pageRect.SizeDelta = new Vector2(0, -HEADER_HEIGHT);
        pageRect.AnchoredPosition = new Vector2(0, -HEADER_HEIGHT / 2);
        _page = UIScrollView.Create(pageObject);
        var content = _page.Content!.GameObject;

        continuePlayingSection = Section(content, "ContinuePlaying", out continuePlayingText);
        _continueStrip = Strip(continuePlayingSection, "ContinuePlayingStrip", out continuePlayingContent);
        featuredSection = Section(content, "Featured", out featuredText);
        featuredScrollRect = Strip(featuredSection, "FeaturedStrip", out featuredGamesContent);
        allSection = Section(content, "AllGames", out allText);
        allGamesGridContent = allSection.CreateChild("AllGamesGrid");
        HomeTemplates.Place(allGamesGridContent, 0, SECTION_TITLE_HEIGHT, HomeTemplates.CardSize.X, HomeTemplates.CardSize.Y);
        allGamesGrid = allGamesGridContent.AddComponent<UIGridLayout>();
        allGamesGrid.Spacing = new Vector2(TILE_SPACING, TILE_SPACING);
        _headerBaseSize = continuePlayingText.FontSize;

        BuildHeader();
        settings = BuildSettingsPanel();
    }

    /// <summary>A section: its title over its tiles.</summary>
    private static GameObject Section(GameObject content, string name, out RichTextLabel title)
    {
        var section = content.CreateChild(name);
        HomeTemplates.Place(section, PAGE_MARGIN, 0, 100, 100);
        title = HomeTemplates.Label(section, "Title", 0, 0, 600, SECTION_TITLE_HEIGHT, 24, HomeTemplates.LightInk);
        title.WordWrap = false;
        return section;
    }

    /// <summary>A strip of tiles that scrolls sideways by dragging; the wheel scrolls the page.</summary>
    private static UIScrollView Strip(GameObject section, string name, out GameObject tiles)
    {
        var strip = section.CreateChild(name);
        HomeTemplates.Place(strip, 0, SECTION_TITLE_HEIGHT, 100, 100);
        var view = UIScrollView.Create(strip, vertical: false, horizontal: true);
        view.PassesWheelToParent = true;
        tiles = view.Content!.GameObject;
        return view;
    }

    private void BuildHeader()
    {
        var header = GameObject.CreateChild("Header");
        var rect = UIRect.Of(header);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, HEADER_HEIGHT);
        header.AddComponent<UIImage>().Color = HeaderColor;
        HomeTemplates.Label(header, "Title", PAGE_MARGIN, 12, 280, 46, 32, HomeTemplates.LightInk).Text = "<b>Patience</b>";

        var field = HomeTemplates.Box(header, "Search", SEARCH_LEFT, 14, SEARCH_WIDTH, 42, Color.White, 10);
        searchInput = field.GameObject.AddComponent<UIInputField>();
        var text = field.GameObject.CreateChild("Text");
        HomeTemplates.Place(text, 14, 0, 372, 42);
        var label = text.AddComponent<TextLabel>();
        label.FontSize = 19;
        label.Color = HomeTemplates.Ink;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.HitTarget = false;
        searchInput.TextComponent = label;
        var hintObject = field.GameObject.CreateChild("Placeholder");
        HomeTemplates.Place(hintObject, 14, 0, 372, 42);
        var hint = hintObject.AddComponent<TextLabel>();
        hint.FontSize = 19;
        hint.Color = new Color(140, 140, 135);
        hint.VerticalAlignment = VerticalAlignment.Middle;
        hint.WordWrap = false;
        hint.HitTarget = false;
        hint.Text = "Search games";
        searchInput.Placeholder = hint;
        searchInput.CharacterLimit = 40;

        var button = HomeTemplates.Box(header, "Settings", 0, 12, 46, 46, TagColor, 23);
        var buttonRect = UIRect.Of(button.GameObject);
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(1, 1);
        buttonRect.Pivot = new Vector2(1, 1);
        buttonRect.AnchoredPosition = new Vector2(-PAGE_MARGIN, -12);
        settingsButton = button.GameObject.AddComponent<UIButton>();
        var icon = HomeTemplates.Box(button.GameObject, "Icon", 7, 7, 32, 32, Color.White);
        icon.Sprite = GameArt.Picture(Engine, GameArt.IconPath(IconArt.Icon.Options));
        icon.HitTarget = false;

        // The tag controls: "All" and every tag of the list, in the order they first appear.
        var tags = allGamesConfig.games.SelectMany(g => g.tags ?? []).Distinct(StringComparer.Ordinal).ToList();
        var x = PAGE_MARGIN;
        foreach (var tag in tags.Prepend(null))
        {
            var caption = tag ?? "All";
            var width = 26 + caption.Length * 8.6f;
            var chip = HomeTemplates.Box(header, "Tag " + caption, x, 70, width, 34, TagColor, 17);
            var chipButton = chip.GameObject.AddComponent<UIButton>();
            var chipLabel = HomeTemplates.Label(chip.GameObject, "Text", 0, 0, width, 34, 15, HomeTemplates.LightInk, HorizontalAlignment.Center);
            chipLabel.IsPlainText = true;
            chipLabel.Text = caption;
            chipLabel.WordWrap = false;
            chipButton.AddListener(tag is null ? ShowAllGames : () => ChooseTag(tag));
            _tagButtons.Add((tag, chipButton, chip, chipLabel));
            x += width + 10;
        }
    }

    private void ChooseTag(string tag)
    {
        searchInput.Text = "";
        FilterByTag(tag);
    }

    private void ShowAllGames() => OnSearchChanged(searchInput.Text = "");

    private void ClearSearch()
    {
        searchInput.Text = "";
        UISystem.For(Engine).Focus(null);
        OnSearchChanged("");
    }

    /// <summary>After a search or a tag choice: the chosen tag is marked and the page shows the grid.</summary>
    private void ShowResults()
    {
        foreach (var (tag, _, image, label) in _tagButtons)
        {
            var isChosen = tag == _selectedTag && (tag is not null || searchInput.Text.Length == 0);
            image.Color = isChosen ? ChosenTagColor : TagColor;
            label.Color = isChosen ? HomeTemplates.Ink : HomeTemplates.LightInk;
        }
        LayoutPage();
        var allTop = -UIRect.Of(allSection).AnchoredPosition.Y;
        var range = _page.Range.Y;
        if (range > 0)
            _page.VerticalNormalizedPosition = 1f - Math.Clamp(allTop / range, 0f, 1f);
    }

    protected override void OnLateUpdate() => LayoutPage();

    /// <summary>
    /// Stacks the shown sections down the page at the window's width and sizes the strips and the grid. It runs
    /// every frame, so it makes no garbage, and setting what is already set changes nothing the drawing sees.
    /// </summary>
    public void LayoutPage()
    {
        if (_page is null)
            return;
        FitCanvas();
        var width = _canvas.Size.X - 2 * PAGE_MARGIN;
        // The search field gives way to the settings button in a narrow window.
        var search = UIRect.Of(searchInput.GameObject);
        search.SizeDelta = new Vector2(Math.Clamp(_canvas.Size.X - SEARCH_LEFT - PAGE_MARGIN - 66, 160, SEARCH_WIDTH), search.SizeDelta.Y);
        var y = SECTION_SPACING * 0.6f;
        LayoutStrip(continuePlayingSection, _continueStrip, continuePlayingContent, HomeTemplates.CardSize, width, ref y);
        LayoutStrip(featuredSection, featuredScrollRect, featuredGamesContent, FeaturedTileSize(), width, ref y);

        var cell = HomeTemplates.CardSize;
        var columns = Math.Max(1, (int)MathF.Floor((width + TILE_SPACING) / (cell.X + TILE_SPACING)));
        allGamesGrid.Columns = columns;
        allGamesGrid.Apply();
        var gridWidth = columns * (cell.X + TILE_SPACING) - TILE_SPACING;
        var gridHeight = UIRect.Of(allGamesGridContent).SizeDelta.Y;
        HomeTemplates.Place(allSection, PAGE_MARGIN, y, width, SECTION_TITLE_HEIGHT + gridHeight);
        HomeTemplates.Place(allGamesGridContent, Math.Max(0, (width - gridWidth) / 2), SECTION_TITLE_HEIGHT, gridWidth, gridHeight);
        y += SECTION_TITLE_HEIGHT + gridHeight + SECTION_SPACING;
        _page.Content!.SizeDelta = new Vector2(0, y);
    }

    /// <summary>
    /// The canvas keeps 800 units of height in a window wider than tall; in a taller one it keeps 800 units of
    /// width instead, so the header and a column of tiles always fit across.
    /// </summary>
    private void FitCanvas()
    {
        float width = Engine.ScreenWidth, height = Engine.ScreenHeight;
        if (width <= 0 || height <= 0 || width >= height)
        {
            _canvas.MatchWidthOrHeight = 1f;
            return;
        }
        var byWidth = MathF.Log2(width / _canvas.ReferenceResolution.X);
        var byHeight = MathF.Log2(height / _canvas.ReferenceResolution.Y);
        _canvas.MatchWidthOrHeight = (MathF.Log2(width / 800f) - byWidth) / (byHeight - byWidth);
    }

    /// <summary>Places a strip's tiles side by side and the strip under its section's title, below <paramref name="y"/>.</summary>
    private void LayoutStrip(GameObject section, UIScrollView strip, GameObject content, Vector2 tile, float width, ref float y)
    {
        if (!section.ActiveSelf)
            return;
        // By index, and the tiles counted as they are placed: a list of them would be garbage every frame.
        var tiles = 0;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<GameCard>() is not { } card)
                continue;
            UIRect.Of(card.GameObject).AnchoredPosition = new Vector2(tiles * (tile.X + TILE_SPACING), 0);
            tiles++;
        }
        HomeTemplates.Place(section, PAGE_MARGIN, y, width, SECTION_TITLE_HEIGHT + tile.Y);
        HomeTemplates.Place(strip.GameObject, 0, SECTION_TITLE_HEIGHT, width, tile.Y);
        // The continue strip can scroll until its last tile stands at the left edge; the featured strip only
        // until its last tile ends at the right edge, so its band is always filled.
        var used = tiles * (tile.X + TILE_SPACING) - TILE_SPACING;
        var contentWidth = tiles > 1 && strip != featuredScrollRect ? (tiles - 1) * (tile.X + TILE_SPACING) + width : used;
        strip.Content!.SizeDelta = new Vector2(contentWidth, 0);
        y += SECTION_TITLE_HEIGHT + tile.Y + SECTION_SPACING;
    }

    private Vector2 FeaturedTileSize()
    {
        var children = featuredGamesContent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<GameCard>() is { } first)
                return UIRect.Of(first.GameObject).SizeDelta;
        return HomeTemplates.FeaturedCardSize;
    }
}
