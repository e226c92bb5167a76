using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The manager of one canvas of the language chooser, shown over the options screen: the seven languages by
/// their own names, the current one named above the list and left out of it. A choice goes to the hub, which
/// switches every text of the scene (a language whose text table is not built yet is shown in English) and
/// returns to the options screen.
/// </summary>
public class LanguageUIManager : BaseScreenUIManager
{
    public UIScrollView scrollableBody = null!;

    /// <summary>Line i is the line of the language with value i, English 0 to Hebrew 6.</summary>
    public List<GameObject> languagesLines = [];

    public TextLabel currentLanguageNativeText = null!, englishNativeText = null!, spanishNativeText = null!, portugueseNativeText = null!,
        italianNativeText = null!, frenchNativeText = null!, germanNativeText = null!, hebrewNativeText = null!;

    public RichTextLabel header = null!, close = null!;

    private const int LANGUAGE_COUNT = 7;

    public override bool IsBuilt => header is not null;

    protected override void Register(Singletons registry) => registry.LanguageUIManager = this;

    protected override void OnCreated() => EnsureBuilt();

    public override void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale, float lineSpacingScale)
    {
        if (KeepsUntilBuilt(localization, primaryFontScale, secondaryFontScale, lineSpacingScale))
            return;
        base.SetLanguage(localization, primaryFontScale, secondaryFontScale, lineSpacingScale);
        EnsureBuilt();
        foreach (var line in languagesLines)
            line.SetActive(true);
        Common.SetTextField(header, new LocalizationText(localization.LanguageText(), localization.PrimaryFont, primaryFontScale), false);
        Common.SetTextField(close, new LocalizationText(localization.CloseText(), localization.PrimaryFont, primaryFontScale), false);
        TextLabel[] labels = [englishNativeText, spanishNativeText, portugueseNativeText, italianNativeText, frenchNativeText, germanNativeText,
            hebrewNativeText];
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = GetLanguageTextForId((Language)i);
    }

    /// <summary>Names the current language and lists the six others.</summary>
    public void CreateOutput(DisplayableDataForLanguage dataToDisplay)
    {
        EnsureBuilt();
        currentLanguageNativeText.Text = GetLanguageTextForId(dataToDisplay.CurrentLanguage);
        for (var i = 0; i < languagesLines.Count; i++)
            languagesLines[i].SetActive(i != (int)dataToDisplay.CurrentLanguage);
        scrollableBody.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// A language's own name; the plain label does not lay out right-to-left text, so the Hebrew name is
    /// stored reversed. A value outside the seven gives the English name.
    /// </summary>
    public string GetLanguageTextForId(Language languageId)
    {
        var texts = _localization ?? Singletons.Instance?.UIManager?.Localization;
        if (texts is null)
            return "English";
        return languageId switch
        {
            Language.SPANISH => texts.SpanishNativeText(),
            Language.PORTUGUESE => texts.PortugueseNativeText(),
            Language.ITALIAN => texts.ItalianNativeText(),
            Language.FRENCH => texts.FrenchNativeText(),
            Language.GERMAN => texts.GermanNativeText(),
            Language.HEBREW => Common.ReverseString(texts.HebrewNativeText()),
            _ => texts.EnglishNativeText(),
        };
    }

    public void LanguageChosen(int languageId) => Singletons.Instance?.GameManager?.ChangeLanguage((Language)languageId, true);

    private void EnsureBuilt()
    {
        if (IsBuilt)
            return;
        var canvas = GameObject;
        if (canvas.FindChild("Panel/Title") is { } title)
            title.SetActive(false);
        var isLandscape = canvas.GetComponent<UICanvas>() is { } c && c.ReferenceResolution.X > c.ReferenceResolution.Y;
        var (left, right) = isLandscape ? (0.3f, 0.7f) : (0.1f, 0.9f);
        // The title takes the band left of the close button (a long title shrinks), so the two never overlap.
        var closeLeft = right - 0.16f;
        header = Label(canvas, "Header", left, closeLeft - 0.01f, 0.9f, 0.98f, 60);
        (_, close) = Button(canvas, "Close", closeLeft, right, 0.91f, 0.97f, "Close",
            () => Singletons.Instance?.UIManager?.DisplayOptionsScreen(), AccentColor, 36);
        currentLanguageNativeText = Label<TextLabel>(canvas, "Current", left, right, 0.82f, 0.89f, 44);
        currentLanguageNativeText.Color = new Platform.Backend.Color(235, 215, 140);

        var list = Area(canvas, "List", left, right, 0.04f, 0.8f);
        scrollableBody = UIScrollView.Create(list);
        var content = scrollableBody.Content!.GameObject;
        var layout = content.AddComponent<UIVerticalLayout>();
        layout.Spacing = 12;
        var labels = new TextLabel[LANGUAGE_COUNT];
        for (var i = 0; i < LANGUAGE_COUNT; i++)
        {
            var language = i;
            var line = content.CreateChild($"Language{i}");
            UIRect.Of(line).SizeDelta = new System.Numerics.Vector2(0, 100);
            var image = line.AddComponent<UIImage>();
            image.Color = ButtonColor;
            image.CornerRadius = 10;
            line.AddComponent<UIButton>().AddListener(() => LanguageChosen(language));
            labels[i] = Label<TextLabel>(line, "Name", 0.05f, 0.95f, 0, 1, 40);
            languagesLines.Add(line);
        }
        (englishNativeText, spanishNativeText, portugueseNativeText, italianNativeText, frenchNativeText, germanNativeText, hebrewNativeText) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);
        list.AddComponent<ScrollableAreaUIConnector>().scrollRect = scrollableBody;
        MakeKeptLanguageCalls();
    }
}
