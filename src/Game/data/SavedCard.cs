using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>One card as it lies on the table, in the stored form of a game.</summary>
public sealed class SavedCard
{
    public int id;
    public ContainerType container;
    public int containerId;
    public CardPosition position;
    public Suit suit;
    public Rank rank;
    public bool isFacingFront;

    public SavedCard()
    {
    }

    public SavedCard(int id, ContainerType container, int containerId, CardPosition position, Suit suit, Rank rank, bool isFacingFront)
    {
        this.id = id;
        this.container = container;
        this.containerId = containerId;
        this.position = position;
        this.suit = suit;
        this.rank = rank;
        this.isFacingFront = isFacingFront;
    }
}
