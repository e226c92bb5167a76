using Solitaire.Localization;

namespace Solitaire.UI;

/// <summary>What the language screen shows: the language in use.</summary>
public sealed record DisplayableDataForLanguage(Language CurrentLanguage);
