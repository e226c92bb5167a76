using Solitaire.Platform.UI;

namespace Solitaire.Localization;

/// <summary>
/// A language's font record: its two fonts with their size factors, the factor of the statistics lines (drawn
/// in the secondary font), the factor for the line spacing of multi-line texts and the text direction. The
/// fonts belong to the UI manager's font list and are only referenced here.
/// </summary>
public sealed class LanguageSetup
{
    public LanguageSetup(UIFont primaryFont, float primaryFontScale, UIFont secondaryFont, float secondaryFontScale,
        float statisticsLineFontScale, float lineSpacingScale, bool isLeftToRight)
    {
        PrimaryFont = primaryFont;
        PrimaryFontScale = primaryFontScale;
        SecondaryFont = secondaryFont;
        SecondaryFontScale = secondaryFontScale;
        StatisticsLineFontScale = statisticsLineFontScale;
        LineSpacingScale = lineSpacingScale;
        IsLeftToRight = isLeftToRight;
    }

    public UIFont PrimaryFont { get; }
    public float PrimaryFontScale { get; }
    public UIFont SecondaryFont { get; }
    public float SecondaryFontScale { get; }
    public float StatisticsLineFontScale { get; }
    public float LineSpacingScale { get; }
    public bool IsLeftToRight { get; }
}
