using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>One suggested move: where it comes from and goes to, what it would achieve, and its hint moves, one per card of the run.</summary>
public sealed class HintUnit
{
    public HintUnit()
    {
    }

    public HintUnit(BaseUIConnector? originConnector, BaseUIConnector? destinationConnector, bool willRevealCard, bool isDropZoneOfSameSuit)
    {
        OriginConnector = originConnector;
        DestinationConnector = destinationConnector;
        WillRevealCard = willRevealCard;
        IsDropZoneOfSameSuit = isDropZoneOfSameSuit;
    }

    public BaseUIConnector? OriginConnector { get; }

    public BaseUIConnector? DestinationConnector { get; }

    /// <summary>The card under the moving one lies face down: the move would uncover it.</summary>
    public bool WillRevealCard { get; }

    /// <summary>The destination is not empty and its top card has the moving card's suit.</summary>
    public bool IsDropZoneOfSameSuit { get; }

    public List<Move> Moves { get; } = [];

    public int CompletedMovesCounter { get; set; }

    public ContainerType Origin => OriginConnector?.ContainerType ?? ContainerType.DECK;

    public bool IsCompleted() => CompletedMovesCounter >= Moves.Count;

    public void AddMove(Move move) => Moves.Add(move);
}
