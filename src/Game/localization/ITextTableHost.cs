using Solitaire.Platform.UI;

namespace Solitaire.Localization;

/// <summary>
/// What the text tables and <see cref="LocalizationText"/> read of the scene's UI manager: its font list, the
/// table it currently shows, the text direction of that table and the screen orientation.
/// </summary>
public interface ITextTableHost
{
    /// <summary>The UI manager's font list: indexes 0 and 1 Latin-script fonts, index 2 a font with Hebrew letters.</summary>
    IReadOnlyList<UIFont> fonts { get; }

    /// <summary>The table the screens currently show; null before the first one was handed over.</summary>
    BaseLocalization? Localization { get; }

    bool IsTextLeftToRight { get; }

    bool IsPortrait { get; }
}
