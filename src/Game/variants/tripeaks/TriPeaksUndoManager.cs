using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// TriPeaks' undo: a card played to the waste may uncover peak cards, which the game turns face up outside
/// the undo records. The undo manager remembers which cards each move turned up, and undoing that move turns
/// them face down again. It also remembers each peak card's place in its run, so that undoing the card takes
/// back what it scored even when the run counter no longer stands at that place (a draw that ended the run
/// was undone: the counter stays where the draw put it). Both memories go with a stored game, so that an
/// undo after a resume does the same.
/// </summary>
public sealed class TriPeaksUndoManager(BaseGameController game) : UndoManager(game)
{
    private readonly Dictionary<UndoRecord, List<Card>> _flippedCardsMap = [];
    private readonly Dictionary<UndoRecord, int> _runPlaces = [];

    private TriPeaksInGameStatistics? RunStatistics => _game.Statistics as TriPeaksInGameStatistics;

    /// <summary>A peak card played to the waste is remembered with the place it takes in the run (the counter is raised just after).</summary>
    public override void RecordUndo(BaseSolitaireObject destination, Card card, bool isNewSequence, bool didSuitWentToFoundation)
    {
        base.RecordUndo(destination, card, isNewSequence, didSuitWentToFoundation);
        if (card.Container == ContainerType.PILE && destination.ContainerType == ContainerType.WASTE && RunStatistics is { } statistics)
            _runPlaces[UndoRecords.Peek()] = statistics.RunCounter + 1;
    }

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
        if (_runPlaces.Remove(record, out var place) && RunStatistics is { } statistics)
            statistics.PlaceOfCardBeingUndone = place;
        base.PerformUndo();
        if (RunStatistics is { } undone)
            undone.PlaceOfCardBeingUndone = null;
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

    /// <summary>The remembered run places for storage, each naming its undo step by its place in the stored steps, oldest first.</summary>
    public List<TriPeaksRunPlace> SaveRunPlaces()
    {
        var steps = UndoRecords.Reverse().ToList();
        var saved = new List<TriPeaksRunPlace>();
        for (var i = 0; i < steps.Count; i++)
            if (_runPlaces.TryGetValue(steps[i], out var place))
                saved.Add(new TriPeaksRunPlace { Step = i, Place = place });
        return saved;
    }

    /// <summary>
    /// Takes stored run places over once the undo steps are loaded. An entry naming a step the game does not
    /// have, or no place in a run, is left out with a log line; undoing that step then takes back the value of
    /// the run counter's place, as a game stored without places does.
    /// </summary>
    public void LoadRunPlaces(IEnumerable<TriPeaksRunPlace?> saved)
    {
        _runPlaces.Clear();
        var steps = UndoRecords.Reverse().ToList();
        foreach (var entry in saved)
        {
            if (entry is null || entry.Step < 0 || entry.Step >= steps.Count || entry.Place < 1 || entry.Place > steps.Count)
            {
                GameHost.Engine.Log.Warning($"A stored TriPeaks run place names undo step {entry?.Step} and place {entry?.Place}, which the game cannot have; it is left out.");
                continue;
            }
            _runPlaces[steps[entry.Step]] = entry.Place;
        }
    }
}

/// <summary>The stored form of one remembered run place: the undo step (its place, oldest first) and the card's place in its run.</summary>
public sealed class TriPeaksRunPlace
{
    public int Step;
    public int Place;
}

/// <summary>The stored form of one remembered turn: the undo step (its place, oldest first) and the ids of the cards it turned up.</summary>
public sealed class TriPeaksFlippedCards
{
    public int Step;
    public List<int>? Cards;
}
