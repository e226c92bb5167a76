using Solitaire.Platform.Core;

namespace Solitaire.Localization;

/// <summary>
/// Creates the text table of a language: the hub at start-up and at every change of language, the home screen
/// and the debug console. The class of each language is the language's catalogue row; a language whose table
/// does not exist yet is answered with the English table and a log line, never a failure.
/// </summary>
public static class LocalizationFactory
{
    // One constructor per table class the catalogue can name.
    private static readonly Dictionary<Type, Func<BaseLocalization>> Constructors = new()
    {
        [typeof(EnglishLocalization)] = () => new EnglishLocalization(),
    };

    // TODO: read the classes from Dictionaries.LanguageDictionary once the catalogue is on main.
    private static readonly Dictionary<Language, Type?> LanguageClasses = new()
    {
        [Language.ENGLISH] = typeof(EnglishLocalization),
    };

    /// <summary>Whether <paramref name="language"/> has a table of its own.</summary>
    public static bool IsAvailable(Language language) =>
        LanguageClasses.TryGetValue(language, out var type) && type is not null && Constructors.ContainsKey(type);

    /// <summary>A new table of <paramref name="language"/>, or of English when that language has none.</summary>
    public static BaseLocalization Create(Language language)
    {
        if (IsAvailable(language))
            return Constructors[LanguageClasses[language]!]();
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"No text table for the language {language}; the English table is used.");
        return new EnglishLocalization();
    }
}
