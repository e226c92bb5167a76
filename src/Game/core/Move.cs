using System.Numerics;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// One visible change of a card that the table view plays after the model has already changed: a travel to a
/// container, a flip, or the travel of a card's copy that shows a hint. Moves are queued through the UI manager
/// into the movement manager, grouped into numbered sequences.
/// </summary>
public sealed class Move
{
    /// <summary>
    /// A move of the card as the model now holds it. A travel ends where the destination view puts a card at the
    /// index the card now has in that container; other kinds keep the zero position.
    /// </summary>
    public Move(MoveType type, bool isAutoComplete, CardUIConnector cardConnector, BaseUIConnector? originContainerConnector,
        BaseUIConnector? destinationContainerConnector, bool toFlipWithAnimation)
        : this(type, isAutoComplete, cardConnector, originContainerConnector, destinationContainerConnector)
    {
        ToFlipWithAnimation = toFlipWithAnimation;
        if (type == MoveType.CHANGE_CONTAINER && destinationContainerConnector is not null)
            DestinationPosition = destinationContainerConnector.GetPositionForCard(IndexInContainer(cardConnector.card, destinationContainerConnector));
    }

    /// <summary>A move that ends at a given index of the destination (the hint engine's form); it flips with animation.</summary>
    public Move(MoveType type, bool isAutoComplete, CardUIConnector cardConnector, BaseUIConnector? originContainerConnector,
        BaseUIConnector destinationContainerConnector, int cardPositionInDestination)
        : this(type, isAutoComplete, cardConnector, originContainerConnector, destinationContainerConnector)
    {
        ToFlipWithAnimation = true;
        DestinationPosition = destinationContainerConnector.GetPositionForCard(cardPositionInDestination);
    }

    private Move(MoveType type, bool isAutoComplete, CardUIConnector cardConnector, BaseUIConnector? originContainerConnector,
        BaseUIConnector? destinationContainerConnector)
    {
        Type = type;
        IsAutoComplete = isAutoComplete;
        CardConnector = cardConnector;
        OriginConnector = originContainerConnector;
        DestinationConnector = destinationContainerConnector;
    }

    /// <summary>The view has finished the move.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Set when the queue ended the move without playing it (all movement terminated, as at the end of a game).
    /// Such a completion must not drive the game on: auto-complete ignores it.
    /// </summary>
    public bool WasTerminated { get; private set; }

    /// <summary>Queued while auto-complete ran: it travels faster and its completion drives the next automatic move.</summary>
    public bool IsAutoComplete { get; }

    /// <summary>1-based number of this hint among the hints shown; 0 for other moves.</summary>
    public int HintMoveNumber { get; private set; }

    /// <summary>Number of hints shown; 0 for other moves.</summary>
    public int TotalHintMoves { get; private set; }

    public MoveType Type { get; }

    /// <summary>The card view that moves; for a hint, the view of the card's copy.</summary>
    public CardUIConnector CardConnector { get; private set; }

    /// <summary>For a flip: animate it (false: change at once).</summary>
    public bool ToFlipWithAnimation { get; private set; }

    /// <summary>The view of the container the card leaves; none when it comes from the deck.</summary>
    public BaseUIConnector? OriginConnector { get; }

    /// <summary>Where the card ends on the table, fixed when the move is made.</summary>
    public Vector3 DestinationPosition { get; private set; }

    /// <summary>The view of the container the card goes to; none for a flip.</summary>
    public BaseUIConnector? DestinationConnector { get; }

    /// <summary>The kind of container the card leaves; DECK while it is being dealt.</summary>
    public ContainerType Origin => OriginConnector?.ContainerType ?? ContainerType.DECK;

    /// <summary>Makes this a hint move played by the card's copy, numbered among the hints shown.</summary>
    public void CompleteDataForHintMove(CardUIConnector hintedCardCopyConnector, int hintMoveNumber, int totalHintMoves)
    {
        CardConnector = hintedCardCopyConnector;
        HintMoveNumber = hintMoveNumber;
        TotalHintMoves = totalHintMoves;
    }

    public void Completed() => IsCompleted = true;

    /// <summary>Marks the move as ended by termination; the queue then reports it complete as usual.</summary>
    public void Terminated() => WasTerminated = true;

    public override string ToString() =>
        $"{Type} of {CardConnector.card} from {Origin} to {DestinationConnector?.ContainerType.ToString() ?? "none"}";

    private static int IndexInContainer(Card card, BaseUIConnector containerConnector)
    {
        BaseSolitaireObject? container = containerConnector switch
        {
            StockUIConnector view => view.Stock,
            WasteUIConnector view => view.Waste,
            FoundationUIConnector view => view.Foundation,
            PileUIConnector view => view.Pile,
            CellUIConnector view => view.Cell,
            _ => null,
        };
        return container is null ? 0 : Math.Max(0, Common.GetCardPositionInContainer(container, card));
    }
}
