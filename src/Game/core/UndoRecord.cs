using Solitaire.Data;

namespace Solitaire.Core;

/// <summary>
/// One undo step: a card (for a run, its bottom card) and the container it left, the facing of the card that
/// lay under it, and its place in its sequence (0 opens a sequence).
/// </summary>
public sealed class UndoRecord
{
    /// <summary>The number given to the last record made in the process.</summary>
    private static int _sequencesNumerator;

    public UndoRecord(BaseSolitaireObject originContainer, Card card, bool? wasPrevousCardFacingFront, bool wasStockRedealed,
        bool isNewSequence, bool suitWentToFoundation)
    {
        OriginContainer = originContainer;
        Card = card;
        WasPrevousCardFacingFront = wasPrevousCardFacingFront;
        WasStockRedealed = wasStockRedealed;
        SuitWentToFoundation = suitWentToFoundation;
        Numerator = isNewSequence ? 0 : _sequencesNumerator + 1;
        _sequencesNumerator = Numerator;
    }

    /// <summary>
    /// Rebuilds a stored record against a loaded game; the process counter is not touched. A record naming a
    /// container or card the game does not have throws <see cref="InvalidDataException"/>.
    /// </summary>
    public UndoRecord(SavedUndo savedData, BaseGameController game, IReadOnlyList<Card> loadedCards)
    {
        OriginContainer = game.GetCardContainerObject(savedData.container, savedData.containerId)
            ?? throw new InvalidDataException($"no container {savedData.container} {savedData.containerId}");
        Card = loadedCards.FirstOrDefault(c => c.Id == savedData.cardId)
            ?? throw new InvalidDataException($"no card {savedData.cardId}");
        if (savedData.numerator < 0)
            throw new InvalidDataException($"step number {savedData.numerator}");
        if (savedData.scoreNotTaken < 0)
            throw new InvalidDataException($"score not taken {savedData.scoreNotTaken}");
        Numerator = savedData.numerator;
        ScoreNotTaken = savedData.scoreNotTaken;
        WasStockRedealed = savedData._wasStockRedealed;
        WasPrevousCardFacingFront = SavedUndo.CharToFacing(savedData.wasPreviousCardFacingFront);
    }

    public BaseSolitaireObject OriginContainer { get; }

    public Card Card { get; }

    /// <summary>The facing of the card directly below <see cref="Card"/> in its origin; none when it was the bottom card.</summary>
    public bool? WasPrevousCardFacingFront { get; }

    /// <summary>The record opens a sequence whose destination is a stock (a redeal).</summary>
    public bool WasStockRedealed { get; }

    /// <summary>The record belongs to a full suit the rules sent to a foundation; not stored.</summary>
    public bool SuitWentToFoundation { get; }

    public int Numerator { get; }

    /// <summary>The part of its sequence's cost that the score could not give, standing at zero; the undo keeps it back.</summary>
    public int ScoreNotTaken { get; set; }

    public bool IsEndOfSequence() => Numerator == 0;

    public SavedUndo ToSaveFormat() => new()
    {
        cardId = Card.Id,
        container = OriginContainer.ContainerType,
        containerId = OriginContainer.Id,
        wasPreviousCardFacingFront = SavedUndo.FacingToChar(WasPrevousCardFacingFront),
        _wasStockRedealed = WasStockRedealed,
        numerator = Numerator,
        scoreNotTaken = ScoreNotTaken,
    };
}
