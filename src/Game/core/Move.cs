using System.Numerics;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// One command to the table view: a card travels to a container, changes its face, or (for a hint) a copy of
/// it travels. The model has already changed when a move is made; the view plays it later, in its numbered
/// sequence, and reports it complete.
/// </summary>
public sealed class Move
{
    /// <summary>A move whose destination position follows from the card's index in its container now.</summary>
    public Move(MoveType type, bool isAutoComplete, CardUIConnector cardConnector, BaseUIConnector? originContainerConnector,
        BaseUIConnector? destinationContainerConnector, bool toFlipWithAnimation)
    {
        Type = type;
        IsAutoComplete = isAutoComplete;
        CardConnector = cardConnector;
        OriginConnector = originContainerConnector;
        DestinationConnector = destinationContainerConnector;
        ToFlipWithAnimation = toFlipWithAnimation;
        if (type == MoveType.CHANGE_CONTAINER && destinationContainerConnector is not null)
            DestinationPosition = destinationContainerConnector.GetPositionForCard(Common.GetCardPositionInContainer(cardConnector.card));
    }

    /// <summary>A move to a given index of the destination (the hint engine's form); it flips with animation.</summary>
    public Move(MoveType type, bool isAutoComplete, CardUIConnector cardConnector, BaseUIConnector? originContainerConnector,
        BaseUIConnector destinationContainerConnector, int cardPositionInDestination)
    {
        Type = type;
        IsAutoComplete = isAutoComplete;
        CardConnector = cardConnector;
        OriginConnector = originContainerConnector;
        DestinationConnector = destinationContainerConnector;
        ToFlipWithAnimation = true;
        DestinationPosition = destinationContainerConnector.GetPositionForCard(cardPositionInDestination);
    }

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

    public int TotalHintMoves { get; private set; }

    public MoveType Type { get; }

    /// <summary>The card view that moves (for a hint, the view of the card's copy).</summary>
    public CardUIConnector CardConnector { get; private set; }

    public bool ToFlipWithAnimation { get; }

    /// <summary>The container the card leaves; none when it comes from the deck.</summary>
    public BaseUIConnector? OriginConnector { get; }

    public Vector3 DestinationPosition { get; }

    /// <summary>The container the card goes to; none for a flip.</summary>
    public BaseUIConnector? DestinationConnector { get; }

    public ContainerType Origin => OriginConnector?.ContainerType ?? ContainerType.DECK;

    public void CompleteDataForHintMove(CardUIConnector hintedCardCopyConnector, int hintMoveNumber, int totalHintMoves)
    {
        CardConnector = hintedCardCopyConnector;
        HintMoveNumber = hintMoveNumber;
        TotalHintMoves = totalHintMoves;
    }

    public void Completed() => IsCompleted = true;

    /// <summary>Marks the move as ended by termination; the queue then reports it complete as usual.</summary>
    public void Terminated() => WasTerminated = true;
}
