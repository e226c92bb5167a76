using Solitaire.Platform.UI;

namespace Solitaire.Localization;

/// <summary>
/// A text together with the font, size factor, direction and line spacing with which one text field shows it.
/// A screen makes one per text it sets and hands it to <c>Common.SetTextField</c>. The forms that take a
/// <see cref="FontType"/> read the font and factor from the table the UI manager currently holds.
/// </summary>
public sealed class LocalizationText
{
    public LocalizationText(string text, UIFont font, float scale)
    {
        Text = text;
        Font = font;
        Scale = scale;
    }

    public LocalizationText(string text, UIFont font, float scale, float lineSpacingScale)
        : this(text, font, scale)
    {
        IsToSetLineSpacing = true;
        LineSpacing = lineSpacingScale;
    }

    public LocalizationText(string text, UIFont font, float scale, bool isLRT)
        : this(text, font, scale)
    {
        IsLTR = isLRT;
    }

    public LocalizationText(string text, FontType fontType)
    {
        Text = text;
        (Font, Scale) = FromCurrentTable(fontType);
    }

    public LocalizationText(string text, FontType fontType, float lineSpacingScale)
        : this(text, fontType)
    {
        IsToSetLineSpacing = true;
        LineSpacing = lineSpacingScale;
    }

    public LocalizationText(string text, FontType fontType, bool isLRT)
        : this(text, fontType)
    {
        IsLTR = isLRT;
    }

    public string Text { get; set; }

    public UIFont Font { get; set; }

    /// <summary>Factor applied to the field's current font size.</summary>
    public float Scale { get; set; }

    /// <summary>Show left to right even while the current language is right to left.</summary>
    public bool IsLTR { get; set; }

    public bool IsToSetLineSpacing { get; set; }

    /// <summary>Factor applied to the field's current line spacing when <see cref="IsToSetLineSpacing"/> is on.</summary>
    public float LineSpacing { get; private set; }

    public void Initialize(string text, FontType fontType)
    {
        Text = text;
        (Font, Scale) = FromCurrentTable(fontType);
        ResetFlags();
    }

    public void Initialize(string text, UIFont font, float scale)
    {
        Text = text;
        Font = font;
        Scale = scale;
        ResetFlags();
    }

    /// <summary>Refills the record with a new text and font, keeping its <see cref="Scale"/>.</summary>
    public void Initialize(string text, UIFont font)
    {
        Text = text;
        Font = font;
        ResetFlags();
    }

    // A refilled record shows in the language's direction and leaves the line spacing alone until asked again;
    // LineSpacing itself keeps its last value.
    private void ResetFlags()
    {
        IsLTR = false;
        IsToSetLineSpacing = false;
    }

    private static (UIFont Font, float Scale) FromCurrentTable(FontType fontType)
    {
        var table = TextTableHost.CurrentTable;
        return fontType switch
        {
            FontType.STATISTIC_LINE => (table.SecondaryFont, table.StatisticsLineFontScale),
            FontType.SECONDARY => (table.SecondaryFont, table.SecondaryFontScale),
            _ => (table.PrimaryFont, table.PrimaryFontScale),
        };
    }
}
