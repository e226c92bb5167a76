namespace Solitaire.UI;

/// <summary>The themes panel of the options screen: whether it is open and its active category, kept across canvas swaps.</summary>
public sealed class DisplayableThemesData(bool isOpen, int categoryId)
{
    public bool IsOpen { get; set; } = isOpen;

    public int CategoryId { get; set; } = categoryId;
}
