using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>
/// The themes panel of the options screen: the table background, the card-front design and the card-back
/// design, one category at a time (0 backgrounds, 1 card fronts, 2 card backs).
/// </summary>
public class ThemesUIManager : Component
{
    /// <summary>The panel's close control; the options screen gives its own close step.</summary>
    public Action? closeAction;

    public RichTextLabel header = null!, close = null!;

    private BaseLocalization? _localization;

    public int ActiveCategoryId { get; private set; }

    protected override void OnCreated() => EnsureBuilt();

    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale)
    {
        EnsureBuilt();
        _localization = localization;
        header.Text = localization.VisualStyleText();
        close.Text = localization.CloseText();
    }

    public void SetActiveCategory(int categoryId)
    {
        EnsureBuilt();
        ActiveCategoryId = categoryId;
    }

    private void EnsureBuilt()
    {
        if (header is not null)
            return;
        Panel(GameObject, "Background", 0, 1, 0, 1, PanelColor);
        header = Label(GameObject, "Header", 0.05f, 0.75f, 0.9f, 0.99f, 44, HorizontalAlignment.Left);
        (_, close) = Button(GameObject, "Close", 0.78f, 0.98f, 0.91f, 0.985f, "Close", () => closeAction?.Invoke(), AccentColor, 32);
    }
}
