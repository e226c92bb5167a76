namespace Solitaire.Data;

/// <summary>The cards of a stored table, in container order (stocks, wastes, foundations, piles, cells), each container bottom card first.</summary>
public sealed class SavedCards
{
    public List<SavedCard> savedCards = [];
}
