using Solitaire.Data;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// One playing card. Its <see cref="BaseSolitaireObject.Id"/> is the order in which its deck made it and never
/// changes; its <see cref="Place"/> is correct once it was added to a container and that container marked
/// its positions.
/// </summary>
public class Card : BaseSolitaireObject
{
    public const string UI_CONNECTOR_NAME = "CardUIConnector";

    public Card(int id, ContainerType container, int containerId, CardPosition position, Suit suit, Rank rank, bool isFacingFront)
    {
        Initialize(id, container, containerId, position, suit, rank, isFacingFront, false);
    }

    /// <summary>Rebuilds a stored card; its view is made without the creation animation.</summary>
    public Card(SavedCard savedCard)
    {
        Initialize(savedCard.id, savedCard.container, savedCard.containerId, savedCard.position, savedCard.suit,
            savedCard.rank, savedCard.isFacingFront, true);
    }

    public Place Place { get; private set; } = null!;

    public Suit Suit { get; private set; }

    public Rank Rank { get; private set; }

    public bool IsFacingFront { get; set; }

    public CardUIConnector CardUIConnector { get; private set; } = null!;

    public override BaseUIConnector UIConnector => CardUIConnector;

    public ContainerType Container => Place.Container;

    public int ContainerId => Place.ContainerId;

    public CardPosition Position => Place.Position;

    public void SetPlace(ContainerType container, int containerId, CardPosition position) =>
        Place.SetPlace(container, containerId, position);

    public void SetPlace(ContainerType container, int containerId) => Place.SetPlace(container, containerId);

    public void SetPlace(CardPosition position) => Place.Position = position;

    /// <summary>Sets the facing; the view shows it at once only when <paramref name="shouldDrawNow"/> is set.</summary>
    public void Flip(bool isFacingFront, bool shouldDrawNow)
    {
        IsFacingFront = isFacingFront;
        if (shouldDrawNow)
            CardUIConnector.ChangeCardImage();
    }

    public void SetAsDraggableFromPile(bool isDraggable) => CardUIConnector.SetHighlight(isDraggable);

    public SavedCard ToSaveFormat() =>
        new(Id, Place.Container, Place.ContainerId, Place.Position, Suit, Rank, IsFacingFront);

    public override string ToString() => $"{Id}: Suit = {Suit}, Rank = {Rank}, Place={Place}";

    /// <summary>id-kind-containerId-position-suit-rank-facing, every part a number (facing 1 when face up).</summary>
    public string ToCompactString() =>
        $"{Id}-{(int)Place.Container}-{Place.ContainerId}-{(int)Place.Position}-{(int)Suit}-{(int)Rank}-{(IsFacingFront ? "1" : "0")}";

    private void Initialize(int id, ContainerType container, int containerId, CardPosition position, Suit suit,
        Rank rank, bool isFacingFront, bool isCreatedFromLoad)
    {
        _id = id;
        Place = new Place(container, containerId, position);
        Suit = suit;
        Rank = rank;
        IsFacingFront = isFacingFront;
        _UIConnectorName = UI_CONNECTOR_NAME;
        CardUIConnector = RegisteredUIManager.CreateUICard(this, _UIConnectorName, !isCreatedFromLoad);
    }
}
