using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// TriPeaks' undo: a card played to the waste may uncover peak cards, which the game turns face up outside
/// the undo records. The undo manager remembers which cards each move turned up, and undoing that move turns
/// them face down again. The memory goes with a stored game, so that an undo after a resume does the same.
/// </summary>
public sealed class TriPeaksUndoManager(BaseGameController game) : UndoManager(game)
{
    private readonly Dictionary<UndoRecord, List<Card>> _flippedCardsMap = [];

    /// <summary>Remembers the cards the newest move turned face up (replacing what was remembered for it).</summary>
    public void RegisterFlippedCards(List<Card> flippedCards)
    {
        if (UndoRecords.Count == 0 || flippedCards.Count == 0)
            return;
        _flippedCardsMap[UndoRecords.Peek()] = [.. flippedCards];
    }

    public override void PerformUndo()
    {
        if (UndoRecords.Count == 0)
        {
            base.PerformUndo();
            return;
        }
        var record = UndoRecords.Peek();
        base.PerformUndo();
        if (!_flippedCardsMap.Remove(record, out var cards))
            return;
        var ui = Singletons.Instance?.UIManager ?? _game.UIManager;
        foreach (var card in cards)
        {
            card.Flip(false, false);
            ui.AddMove(new Move(MoveType.FLIP, false, card.CardUIConnector, null, null, true));
        }
        if (cards.Count > 0)
            ui.FlushMovement();
    }

    /// <summary>The remembered turns for storage: each names its undo step by its place in the stored steps, oldest first.</summary>
    public List<TriPeaksFlippedCards> SaveFlippedCards()
    {
        var steps = UndoRecords.Reverse().ToList();
        var saved = new List<TriPeaksFlippedCards>();
        for (var i = 0; i < steps.Count; i++)
            if (_flippedCardsMap.TryGetValue(steps[i], out var cards))
                saved.Add(new TriPeaksFlippedCards { Step = i, Cards = cards.Select(c => c.Id).ToList() });
        return saved;
    }

    /// <summary>
    /// Takes stored turns over once the undo steps and cards are loaded. An entry naming a step or card the
    /// game does not have is left out with a log line; that step's undo then leaves its cards face up.
    /// </summary>
    public void LoadFlippedCards(IEnumerable<TriPeaksFlippedCards?> saved, IReadOnlyList<Card> loadedCards)
    {
        _flippedCardsMap.Clear();
        var steps = UndoRecords.Reverse().ToList();
        foreach (var entry in saved)
        {
            if (entry is null || entry.Step < 0 || entry.Step >= steps.Count)
            {
                GameHost.Engine.Log.Warning($"A stored TriPeaks turn names undo step {entry?.Step}, which the game does not have; it is left out.");
                continue;
            }
            var cards = (entry.Cards ?? []).Select(id => loadedCards.FirstOrDefault(c => c.Id == id)).ToList();
            if (cards.Count == 0 || cards.Any(c => c is null))
            {
                GameHost.Engine.Log.Warning($"A stored TriPeaks turn of undo step {entry.Step} names a card the game does not have; it is left out.");
                continue;
            }
            _flippedCardsMap[steps[entry.Step]] = cards.Select(c => c!).ToList();
        }
    }
}

/// <summary>The stored form of one remembered turn: the undo step (its place, oldest first) and the ids of the cards it turned up.</summary>
public sealed class TriPeaksFlippedCards
{
    public int Step;
    public List<int>? Cards;
}
