using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// The base of a card and of the five container kinds: an ordered card list (index 0 is the bottom card, the
/// last one the top card), the container kind and id, and the name of the view the UI manager builds for it.
/// The model changes at once; the table view follows through queued moves.
/// </summary>
public abstract class BaseSolitaireObject
{
    protected readonly List<Card> _cards = [];
    protected ContainerType _containerType;
    protected int _id;
    protected string _UIConnectorName = "";

    protected BaseSolitaireObject()
    {
    }

    protected BaseSolitaireObject(int id)
    {
        _id = id;
    }

    /// <summary>Raised whenever a face-down top card is turned face up; the newest in-game statistics listen.</summary>
    public static event TopCardRevealed? TopCardRevealedEvent;

    /// <summary>The object's view in the table.</summary>
    public abstract BaseUIConnector UIConnector { get; }

    /// <summary>For a container its index among the containers of its kind; for a card the order its deck made it.</summary>
    public int Id
    {
        get => _id;
        set => _id = value;
    }

    public ContainerType ContainerType => _containerType;

    public string UIConnectorName => _UIConnectorName;

    /// <summary>The live card list, bottom card first.</summary>
    public List<Card> Cards => _cards;

    public int CardsCount => _cards.Count;

    public bool IsEmpty => _cards.Count == 0;

    public Card? TopCard => _cards.Count == 0 ? null : _cards[^1];

    public Card? BottomCard => _cards.Count == 0 ? null : _cards[0];

    /// <summary>
    /// Puts the card on top. The card's place takes this container's kind and id; its position is marked only
    /// when <paramref name="shouldRefreshContainer"/> is set, so a batch marks positions once, with its last card.
    /// </summary>
    public virtual void AddCardToTop(Card card, bool shouldRefreshContainer)
    {
        card.SetPlace(_containerType, _id);
        _cards.Add(card);
        if (shouldRefreshContainer)
            UpdateCardsPosition();
    }

    /// <summary>Adds the list from its last element to its first: the list's first element ends on top.</summary>
    public void AddCardsToTop(List<Card> cards)
    {
        for (var i = cards.Count - 1; i >= 0; i--)
            AddCardToTop(cards[i], i == 0);
    }

    /// <summary>Removes and returns the top card, then marks the positions again.</summary>
    public virtual Card RemoveCardFromTop()
    {
        var card = TakeTopCard();
        UpdateCardsPosition();
        return card;
    }

    /// <summary>The last card of a batch goes through the marking removal; the others do not mark positions.</summary>
    public Card RemoveCardFromTop(bool isLastCard) => isLastCard ? RemoveCardFromTop() : TakeTopCard();

    /// <summary>
    /// Removes the run from <paramref name="startingCard"/> up to the top and returns it bottom card first.
    /// A card that does not lie here gives an empty list and removes nothing.
    /// </summary>
    public virtual List<Card> RemoveCardsFromTop(Card startingCard)
    {
        var count = _cards.Count;
        var index = _cards.IndexOf(startingCard);
        var removed = new List<Card>();
        if (index < 0 || index >= count)
            return removed;
        for (var i = count - 1; i >= index; i--)
            removed.Add(RemoveCardFromTop(i == index));
        removed.Reverse();
        return removed;
    }

    /// <summary>A new list of the run from <paramref name="startingCard"/> up to the top, bottom first; nothing is removed.</summary>
    public List<Card> GetCardsUntilTop(Card startingCard)
    {
        var index = _cards.IndexOf(startingCard);
        return index < 0 ? [] : _cards.GetRange(index, _cards.Count - index);
    }

    /// <summary>Marks every card BOTTOM and the last one TOP.</summary>
    public void UpdateCardsPosition()
    {
        if (_cards.Count == 0)
            return;
        foreach (var card in _cards)
            card.SetPlace(CardPosition.BOTTOM);
        _cards[^1].SetPlace(CardPosition.TOP);
    }

    /// <summary>
    /// Turns a face-down top card face up and raises <see cref="TopCardRevealedEvent"/>; returns that card, or
    /// none when the container is empty or its top card already faces up.
    /// </summary>
    public Card? RevealTopCard(bool shouldDrawNow)
    {
        var top = TopCard;
        if (top is null || top.IsFacingFront)
            return null;
        top.Flip(true, shouldDrawNow);
        RaiseTopCardRevealEvent();
        return top;
    }

    /// <summary>The first face-up card counted from the bottom, or none.</summary>
    public Card? GetBottomRevealedCard() => _cards.FirstOrDefault(c => c.IsFacingFront);

    /// <summary>The registered UI manager, which builds every view; it must exist before any card or container.</summary>
    protected static BaseUIManager RegisteredUIManager =>
        Singletons.Instance?.UIManager
        ?? throw new InvalidOperationException("No UI manager is registered: it must be created before any card or container.");

    public static void RaiseTopCardRevealEvent() => TopCardRevealedEvent?.Invoke();

    private Card TakeTopCard()
    {
        if (_cards.Count == 0)
            throw new InvalidOperationException($"{GetType().Name} {_id} has no card to remove.");
        var card = _cards[^1];
        _cards.RemoveAt(_cards.Count - 1);
        return card;
    }
}
