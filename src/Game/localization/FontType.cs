namespace Solitaire.Localization;

/// <summary>Which of a language's fonts (and size factor) a text field uses.</summary>
public enum FontType
{
    PRIMARY = 0,
    SECONDARY = 1,
    STATISTIC_LINE = 2,
}
