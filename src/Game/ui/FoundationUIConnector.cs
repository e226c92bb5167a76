using Solitaire.Core;

namespace Solitaire.UI;

/// <summary>The view of a foundation; it lays out the card views of its container.</summary>
public abstract class FoundationUIConnector : BaseUIConnector
{
    /// <summary>The bound foundation; set by <see cref="BaseUIConnector.Init"/>.</summary>
    public Foundation Foundation { get; protected set; } = null!;

    /// <summary>The labels of the court ranks in the next-rank display; the other ranks show their number.</summary>
    public static readonly string[] Ranks = ["J", "Q", "K"];

    /// <summary>
    /// How far under the foundation's card the next-rank label reaches, in card heights; a layout that shows the
    /// label keeps what lies below the foundation at least this far away.
    /// </summary>
    public const float NEXT_RANK_LABEL_DEPTH = 0.32f;

    public override ContainerType ContainerType => ContainerType.FOUNDATION;

    /// <summary>Shows the next rank wanted ("1" to "10", "J", "Q", "K"), or nothing for none.</summary>
    public abstract void UpdateNextRankDisplay(Rank? nextRank);

    /// <summary>Shows the empty-foundation picture of that rank, for the games whose foundations start from a rank of the deal's choosing.</summary>
    public virtual void SetPlaceholderForRank(Rank rank)
    {
    }
}
