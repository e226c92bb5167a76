namespace Solitaire.Variants.Canfield;

/// <summary>Canfield's part of a stored game: the foundation base rank, as {"FoundationBaseValue": n}.</summary>
public sealed class CanfieldSpecificData
{
    /// <summary>The <c>Rank</c> value of the foundation base; -1 (no rank) when a stored text lacks it.</summary>
    public int FoundationBaseValue = -1;
}
