using Solitaire.Localization;

namespace Solitaire.UI;

/// <summary>What the language chooser shows: the language in force.</summary>
public sealed class DisplayableDataForLanguage(Language currentLanguage)
{
    public Language CurrentLanguage { get; } = currentLanguage;
}
