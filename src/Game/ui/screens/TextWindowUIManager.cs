using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using static Solitaire.UI.Screens.ScreenWidgets;

namespace Solitaire.UI.Screens;

/// <summary>The text window of the options screen: the rules of a game family, or the privacy text.</summary>
public class TextWindowUIManager : Component
{
    /// <summary>The window's close control; the options screen gives its own close step.</summary>
    public Action? closeAction;

    public RichTextLabel header = null!, text = null!, close = null!;

    private BaseLocalization? _localization;

    protected override void OnCreated() => EnsureBuilt();

    public void SetLanguage(BaseLocalization localization, float primaryFontScale, float secondaryFontScale)
    {
        EnsureBuilt();
        _localization = localization;
        close.Text = localization.CloseText();
    }

    /// <summary>Shows the record's header and text.</summary>
    public void CreateOutput(DisplayableTextWindowData data)
    {
        EnsureBuilt();
        header.Text = data.Header ?? "";
        text.Text = data.TextValue ?? "";
    }

    private void EnsureBuilt()
    {
        if (header is not null)
            return;
        Panel(GameObject, "Background", 0, 1, 0, 1, PanelColor);
        header = Label(GameObject, "Header", 0.05f, 0.75f, 0.9f, 0.99f, 44, HorizontalAlignment.Left);
        (_, close) = Button(GameObject, "Close", 0.78f, 0.98f, 0.91f, 0.985f, "Close", () => closeAction?.Invoke(), AccentColor, 32);
        text = Label(GameObject, "Text", 0.04f, 0.96f, 0.03f, 0.88f, 30, HorizontalAlignment.Left);
        text.AutoSize = false;
    }
}
