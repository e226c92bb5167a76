namespace Solitaire.Localization;

/// <summary>The languages of the game's texts; HEBREW is written right to left.</summary>
public enum Language
{
    ENGLISH = 0,
    SPANISH = 1,
    PORTUGUESE = 2,
    ITALIAN = 3,
    FRENCH = 4,
    GERMAN = 5,
    HEBREW = 6,
}
