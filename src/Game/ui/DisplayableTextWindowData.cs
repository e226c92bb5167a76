using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>
/// The options screen's text window: the rules of a game family or the privacy text. It lives as long as the
/// UI manager, so a window left open when its canvas was swapped opens again on the rebuilt screen.
/// </summary>
public sealed class DisplayableTextWindowData
{
    public bool IsOpen { get; set; }

    public string? Header { get; set; }

    public string? TextValue { get; set; }

    /// <summary>The family whose rules are shown; none for the privacy text.</summary>
    public SolitaireGroupType? SolitaireGroupType { get; set; }

    public bool IsPrivacyDataText { get; set; }

    /// <summary>Sets what the window shows; whether it is open stays as it was.</summary>
    public void SetValues(string header, string textValue, SolitaireGroupType? solitaireGroupType, bool isPrivacyDataText)
    {
        Header = header;
        TextValue = textValue;
        SolitaireGroupType = solitaireGroupType;
        IsPrivacyDataText = isPrivacyDataText;
    }
}
