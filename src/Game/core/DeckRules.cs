namespace Solitaire.Core;

/// <summary>What cards make up a variant's deck: the number of packs, whether aces count, and which suits.</summary>
public sealed class DeckRules
{
    public int PacksAmount { get; set; } = 1;

    public bool IsWithAces { get; set; } = true;

    public bool IsWithSpades { get; set; } = true;

    public bool IsWithClubs { get; set; } = true;

    public bool IsWithDiamonds { get; set; } = true;

    public bool IsWithHearts { get; set; } = true;

    public void SetRules(int packsAmount, bool isWithAces, bool isWithSpades, bool isWithClubs, bool isWithDiamonds, bool isWithHearts)
    {
        PacksAmount = packsAmount;
        IsWithAces = isWithAces;
        IsWithSpades = isWithSpades;
        IsWithClubs = isWithClubs;
        IsWithDiamonds = isWithDiamonds;
        IsWithHearts = isWithHearts;
    }

    /// <summary>How many of the four suits the rules include.</summary>
    public int IncludedSuitsCount =>
        (IsWithSpades ? 1 : 0) + (IsWithClubs ? 1 : 0) + (IsWithDiamonds ? 1 : 0) + (IsWithHearts ? 1 : 0);
}
