using System.Numerics;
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
/// The text window of the options screen: the how-to-play text of Klondike, Spider or FreeCell, with three
/// buttons to switch between them and the rule pictures of the family shown in the text, or the privacy
/// text. Its content comes from the UI manager's record, so it is shown again after a turn of the screen.
/// </summary>
public class TextWindowUIManager : Component
{
    /// <summary>The window's close control; the options screen gives its own close step.</summary>
    public Action? closeAction;

    public GameObject howToPlayWindow = null!, privacyPolicyWindow = null!;
    public ScrollableAreaUIConnector howToPlayScrollableAreaUIConnector = null!;
    public RichTextLabel header = null!, howToPlayText = null!, privacyPolicyText = null!, closeButton = null!;

    /// <summary>
    /// The button under the privacy text that would lead to the engine maker's own privacy page. This
    /// program's engine is its own and has no page apart from the policy above, so the button is kept hidden.
    /// </summary>
    public GameObject enginePrivacyButton = null!;

    public InlineSprites? klondikeSpriteAsset, spiderSpriteAsset, freecellSpriteAsset;
    public GameButtonUIConnector klondikeButtonConnector = null!, spiderButtonConnector = null!, freecellButtonConnector = null!;

    public Color displayedMainCategoryTextColor = new(20, 40, 30);
    public Color displayedMainCategoryBackgroundColor = new(235, 225, 160, 240);
    public Color notDisplayedMainCategoryTextColor = Ink;
    public Color notDisplayedMainCategoryBackgroundColor = ButtonColor;

    private UIRect _howToPlayContent = null!, _privacyContent = null!;

    /// <summary>The pictures a rule text embeds are drawn this many lines high (the texts leave eight lines for each).</summary>
    public const float RULE_PICTURE_LINES = 7.5f;

    protected override void OnCreated() => EnsureBuilt();

    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale)
    {
        EnsureBuilt();
        LocalizationText Empty() => new("", localization.PrimaryFont, primaryFontScale);
        Common.SetTextField(header, Empty(), false);
        Common.SetTextField(howToPlayText, Empty(), true);
        Common.SetTextField(privacyPolicyText, Empty(), true);
        // The bodies are laid out from their top.
        howToPlayText.VerticalAlignment = VerticalAlignment.Top;
        privacyPolicyText.VerticalAlignment = VerticalAlignment.Top;
        Common.SetTextField(closeButton, new LocalizationText(localization.CloseText(), localization.PrimaryFont, primaryFontScale), false);
        klondikeButtonConnector.SetText(new LocalizationText(localization.ShortApplicationNameText(SolitaireGroupType.KLONDIKE), localization.PrimaryFont, primaryFontScale));
        spiderButtonConnector.SetText(new LocalizationText(localization.ShortApplicationNameText(SolitaireGroupType.SPIDER), localization.PrimaryFont, primaryFontScale));
        freecellButtonConnector.SetText(new LocalizationText(localization.ShortApplicationNameText(SolitaireGroupType.FREECELL), localization.PrimaryFont, primaryFontScale));
    }

    /// <summary>Shows the record's text: the privacy text alone, or a family's rules with its button highlighted and its pictures.</summary>
    public void CreateOutput(DisplayableTextWindowData dataToDisplay)
    {
        EnsureBuilt();
        header.Text = dataToDisplay.Header ?? "";
        if (dataToDisplay.IsPrivacyDataText)
        {
            howToPlayWindow.SetActive(false);
            privacyPolicyWindow.SetActive(true);
            privacyPolicyText.Text = dataToDisplay.TextValue ?? "";
            CreateEnginePrivacyButton();
            return;
        }
        howToPlayWindow.SetActive(true);
        privacyPolicyWindow.SetActive(false);
        howToPlayScrollableAreaUIConnector.SetToStartFromTop();
        howToPlayText.Text = dataToDisplay.TextValue ?? "";
        HighlightMainCategoryButton(dataToDisplay.SolitaireGroupType);
        switch (dataToDisplay.SolitaireGroupType)
        {
            case SolitaireGroupType.FREECELL:
                howToPlayText.Sprites = freecellSpriteAsset ??= RulePictures(RuleArt.Family.Freecell);
                break;
            case SolitaireGroupType.SPIDER:
                howToPlayText.Sprites = spiderSpriteAsset ??= RulePictures(RuleArt.Family.Spider);
                break;
            case SolitaireGroupType.KLONDIKE:
                howToPlayText.Sprites = klondikeSpriteAsset ??= RulePictures(RuleArt.Family.Klondike);
                break;
        }
    }

    /// <summary>The action of the three family buttons: 1 Spider, 2 FreeCell, any other number Klondike.</summary>
    public void MainCategoryChanged(int mainCategoryId)
    {
        var family = mainCategoryId switch
        {
            1 => SolitaireGroupType.SPIDER,
            2 => SolitaireGroupType.FREECELL,
            _ => SolitaireGroupType.KLONDIKE,
        };
        Singletons.Instance?.UIOptionsManager?.OpenHowToPlayWindow(family);
    }

    public void HighlightMainCategoryButton(SolitaireGroupType? family)
    {
        var shown = family switch
        {
            SolitaireGroupType.FREECELL => freecellButtonConnector,
            SolitaireGroupType.SPIDER => spiderButtonConnector,
            _ => klondikeButtonConnector,
        };
        foreach (var button in new[] { klondikeButtonConnector, spiderButtonConnector, freecellButtonConnector })
        {
            if (button == shown)
                button.Highlight(displayedMainCategoryBackgroundColor, displayedMainCategoryTextColor);
            else
                button.Highlight(notDisplayedMainCategoryBackgroundColor, notDisplayedMainCategoryTextColor);
        }
    }

    public void CreateEnginePrivacyButton()
    {
        var rect = UIRect.Of(enginePrivacyButton);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.025f);
    }

    /// <summary>The scroll areas grow with their texts, so the whole text can be scrolled through.</summary>
    protected override void OnLateUpdate()
    {
        Fit(_howToPlayContent, howToPlayText);
        Fit(_privacyContent, privacyPolicyText);
    }

    private static void Fit(UIRect content, RichTextLabel text)
    {
        if (!content.GameObject.ActiveInHierarchy)
            return;
        var height = text.PreferredHeight + 40;
        if (Math.Abs(content.SizeDelta.Y - height) > 0.5f)
            content.SizeDelta = new Vector2(content.SizeDelta.X, height);
    }

    private InlineSprites RulePictures(RuleArt.Family family) => new(
        [.. Enumerable.Range(0, RuleArt.CountOf(family))
            .Select(n => GameArt.PaintedOnce($"rule-{family}-{n}", () => RuleArt.Paint(family, n)))],
        RULE_PICTURE_LINES);

    private void EnsureBuilt()
    {
        if (header is not null)
            return;
        Panel(GameObject, "Background", 0, 1, 0, 1, PanelColor);
        header = Label(GameObject, "Header", 0.04f, 0.7f, 0.9f, 0.99f, 44, HorizontalAlignment.Left);
        (_, closeButton) = Button(GameObject, "Close", 0.74f, 0.97f, 0.91f, 0.985f, "Close", () => closeAction?.Invoke(), AccentColor, 32);

        howToPlayWindow = Area(GameObject, "HowToPlay", 0, 1, 0, 0.89f);
        var buttons = Area(howToPlayWindow, "Families", 0.03f, 0.97f, 0.88f, 0.99f);
        GameButtonUIConnector FamilyButton(int id, float min, float max)
        {
            var view = GameButtonUIConnector.Create(Area(buttons, $"Family{id}", min, max, 0, 1), $"Family{id}", 34);
            view.button.AddListener(() => MainCategoryChanged(id));
            return view;
        }
        klondikeButtonConnector = FamilyButton(0, 0, 0.32f);
        spiderButtonConnector = FamilyButton(1, 0.34f, 0.66f);
        freecellButtonConnector = FamilyButton(2, 0.68f, 1);
        (howToPlayText, _howToPlayContent, howToPlayScrollableAreaUIConnector) = ScrolledText(howToPlayWindow, "Text", 0.86f);

        privacyPolicyWindow = Area(GameObject, "PrivacyPolicy", 0, 1, 0, 0.89f);
        (privacyPolicyText, _privacyContent, _) = ScrolledText(privacyPolicyWindow, "Text", 0.99f);
        (var engineButton, _) = Button(privacyPolicyWindow, "EnginePrivacy", 0, 0.3f, 0, 0.06f, "", () => { });
        enginePrivacyButton = engineButton.GameObject;
        enginePrivacyButton.SetActive(false);
        privacyPolicyWindow.SetActive(false);
    }

    private static (RichTextLabel Text, UIRect Content, ScrollableAreaUIConnector Top) ScrolledText(GameObject window, string name, float top)
    {
        var area = Area(window, name, 0.03f, 0.97f, 0.02f, top);
        var scroll = UIScrollView.Create(area);
        var toTop = area.AddComponent<ScrollableAreaUIConnector>();
        toTop.scrollRect = scroll;
        var content = scroll.Content!;
        var label = content.GameObject.CreateChild("Label").AddComponent<RichTextLabel>();
        var rect = UIRect.Of(label.GameObject);
        rect.Stretch();
        rect.SizeDelta = new Vector2(-20, -20);
        label.Color = Ink;
        label.FontSize = 34;
        label.HitTarget = false;
        label.WordWrap = true;
        return (label, content, toTop);
    }
}
