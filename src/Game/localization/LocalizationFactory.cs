using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// Creates the text table of a language: the hub at start-up and at every change of language, the home screen
/// and the debug console. The class of each language is the language's catalogue row; a language whose table
/// is not part of the build is answered with the English table (the catalogue logs which one is missing).
/// </summary>
public static class LocalizationFactory
{
    /// <summary>Whether <paramref name="language"/> has a table of its own.</summary>
    public static bool IsAvailable(Language language) =>
        Dictionaries.LanguageDictionary.TryGetValue(language, out var type) && Dictionaries.IsAvailable(type);

    /// <summary>A new table of <paramref name="language"/>, or of English when that language has none.</summary>
    public static BaseLocalization Create(Language language)
    {
        var type = Dictionaries.LanguageDictionary.GetValueOrDefault(language);
        return Dictionaries.Create<BaseLocalization>(type, $"The text table of {language}")
            ?? new EnglishLocalization();
    }
}
