using System.Collections;
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Core;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// Simple Simon: one pack dealt face up onto ten piles, built down by rank whatever the suit; only a suited
/// run moves as one, and a pile that ends in a full suit from King to Ace sends it home as a step of its own.
/// Once every pile is one suited run, auto-complete joins whole piles onto each other, a short wait before
/// each move, until every suit is home.
/// </summary>
public sealed class SimpleSimonGameController : BaseGameController
{
    /// <summary>The wait in game seconds before each automatic move.</summary>
    public const float DELAYED_MOVE_SECONDS = 0.2f;

    // The waiting automatic moves of every Simple Simon game; a new deal or a load cancels them all, so that
    // none outlives the game that started it.
    private static readonly List<Routine> PendingDelayedMoves = [];

    private static readonly int[] DealtCardsPerPile = [1, 2, 3, 4, 5, 6, 7, 8, 8, 8];

    // Read before anything else: the developer's switch as it stood when this game was made.
    private readonly bool _useTestDeal = DebugConsole.Instance.UseTestDeal;

    public SimpleSimonGameController()
    {
        _solitaireType = SolitaireType.SIMPLE_SIMON;
        _rules = new SimpleSimonRules();
        Initialize();
    }

    /// <summary>How many automatic moves are waiting, across every Simple Simon game.</summary>
    public static int PendingDelayedMovesCount => PendingDelayedMoves.Count(r => r.IsRunning);

    public override InGameStatistics CreateInGameStatistics() =>
        new SimpleSimonInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    /// <summary>The deck reversed, then piles 0 to 6 one to seven cards and piles 7 to 9 eight each, all face up and silent.</summary>
    public override void DealCards()
    {
        CancelDelayedMoves();
        if (_useTestDeal)
        {
            DealTestLayout();
            return;
        }
        var deck = _deck ?? throw new InvalidOperationException("The Simple Simon deal needs a deck: the game was not started with New.");
        deck.Cards.Reverse();
        foreach (var pile in _piles!)
            for (var k = 0; k < DealtCardsPerPile[pile.Id]; k++)
                DealFaceUp(pile, deck.DrawCard());
        _isDealCompleted = true;
    }

    /// <summary>A stored game starts without any automatic move still waiting from another.</summary>
    public override void LoadGameSpecificDataJson(string json) => CancelDelayedMoves();

    public override void CardClicked(Card card) => AutoMoveCard(card);

    public override void StockClicked(Stock stock)
    {
    }

    public override bool IsDraggable(Card card) =>
        card.Container == ContainerType.PILE && GetCardsToMove(card, GetCardsType.SIMULATION).Count > 0;

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>For a suited run: every pile that is empty or shows a card one rank higher of any suit, and for a full suit from its King the first empty foundation.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var run = GetCardsToMove(card, GetCardsType.SIMULATION);
        if (run.Count == 0)
            return [];
        var zones = new List<BaseSolitaireObject>();
        foreach (var pile in _piles!)
            if (pile.TopCard is not { } top || top.Rank == card.Rank + 1)
                zones.Add(pile);
        if (run.Count == SuitedRun.FULL_SUIT_LENGTH && card.Rank == Rank.KING && EmptyFoundation() is { } foundation)
            zones.Add(foundation);
        return zones;
    }

    /// <summary>A foundation first, else the first pile of the list (an empty one with a lower id before a card).</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION)
        ?? dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.PILE);

    /// <summary>A pile card's run when it is suited; undo takes a whole suit back off a foundation from its King.</summary>
    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        var container = GetCardContainerObject(card);
        return container?.ContainerType switch
        {
            ContainerType.PILE when SuitedRun.IsSuitedFrom(container, card) => TakeRunFrom(container, card, type),
            ContainerType.FOUNDATION when type == GetCardsType.UNDO => container.RemoveCardsFromTop(card),
            _ => [],
        };
    }

    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && !IsGameWon() && _piles!.All(p => p.BottomCard is not { } bottom || SuitedRun.IsSuitedFrom(p, bottom));

    /// <summary>
    /// Starts at most one waiting move: the first pile whose bottom card fits on another pile's top card of its
    /// suit moves there whole; failing that, a pile that is exactly a full suit goes home. With neither, play
    /// goes back to the player.
    /// </summary>
    public override void RunAutoComplete()
    {
        var piles = _piles!.Where(p => !p.IsEmpty).ToList();
        foreach (var pile in piles)
        {
            var bottom = pile.BottomCard!;
            if (piles.FirstOrDefault(d => d != pile && d.TopCard!.Suit == bottom.Suit && d.TopCard.Rank == bottom.Rank + 1) is { } destination)
            {
                StartDelayedMove(destination, bottom);
                return;
            }
        }
        var fullSuit = piles.FirstOrDefault(p => p.CardsCount == SuitedRun.FULL_SUIT_LENGTH && SuitedRun.IsFullSuitOnTop(p, false));
        if (fullSuit is not null && EmptyFoundation() is { } foundation)
        {
            StartDelayedMove(foundation, fullSuit.BottomCard!);
            return;
        }
        StopAutoComplete();
    }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    /// <summary>
    /// A pile that ends in a full suit sends it to the first empty foundation as an undo step of its own: one
    /// counted move, scored once through the King's record (King at the bottom, Ace on top).
    /// </summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (destination is not Pile pile || !SuitedRun.IsFullSuitOnTop(pile, false) || EmptyFoundation() is not { } foundation)
            return;
        var king = pile.Cards[^SuitedRun.FULL_SUIT_LENGTH];
        RecordMove(foundation, king, true);
        AddCardsToTop(foundation, GetCardsToMove(king, GetCardsType.GAMEPLAY), !_isAutoCompleteInProgress);
        _uiManager.FlushMovement();
    }

    public override void Hint() => HintManager?.Hint(false);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == SuitedRun.FULL_SUIT_LENGTH);

    /// <summary>Stops every automatic move still waiting, of this game or an earlier one.</summary>
    public static void CancelDelayedMoves()
    {
        foreach (var routine in PendingDelayedMoves)
            routine.Stop();
        PendingDelayedMoves.Clear();
    }

    /// <summary>
    /// The developer's position: the four suits split into ten suited runs of 8, 8, 8, 7, 6, 5, 4, 3, 2 and 1
    /// cards, the first four headed by Kings, so that auto-complete is possible at once.
    /// </summary>
    public void DealTestLayout()
    {
        var deck = _deck ?? throw new InvalidOperationException("The Simple Simon test deal needs a deck.");
        (Suit Suit, Rank From, Rank To)[] runs =
        [
            (Suit.SPADE, Rank.KING, Rank.SIX), (Suit.HEART, Rank.KING, Rank.SIX), (Suit.DIAMOND, Rank.KING, Rank.SIX),
            (Suit.CLUB, Rank.KING, Rank.SEVEN), (Suit.CLUB, Rank.SIX, Rank.ACE), (Suit.SPADE, Rank.FIVE, Rank.ACE),
            (Suit.HEART, Rank.FIVE, Rank.TWO), (Suit.DIAMOND, Rank.FIVE, Rank.THREE), (Suit.DIAMOND, Rank.TWO, Rank.ACE),
            (Suit.HEART, Rank.ACE, Rank.ACE),
        ];
        foreach (var pile in _piles!)
        {
            var (suit, from, to) = runs[pile.Id];
            for (var rank = from; rank >= to; rank--)
                DealFaceUp(pile, deck.DrawCard(suit, rank)
                    ?? throw new InvalidOperationException($"The Simple Simon test deal found no {rank} of {suit} in the deck."));
        }
        _isDealCompleted = true;
    }

    private void DealFaceUp(Pile pile, Card card)
    {
        card.Flip(true, true);
        AddCardToTop(pile, card, false);
    }

    private Foundation? EmptyFoundation() => _foundations!.FirstOrDefault(f => f.IsEmpty);

    /// <summary>Waits on the hub's object (or the engine when there is none) and then offers the move to the gate.</summary>
    private void StartDelayedMove(BaseSolitaireObject destination, Card card)
    {
        PendingDelayedMoves.RemoveAll(r => !r.IsRunning);
        var body = DelayedMove(destination, card);
        var routine = _gameManager is { IsActiveAndEnabled: true } hub ? hub.StartRoutine(body) : GameHost.Engine.StartRoutine(body);
        PendingDelayedMoves.Add(routine);
    }

    /// <summary>
    /// One automatic move after its wait. It does nothing once its game is no longer the running one or has
    /// left auto-complete; a move the gate refuses hands play back to the player.
    /// </summary>
    private IEnumerator DelayedMove(BaseSolitaireObject destination, Card card)
    {
        yield return Wait.Seconds(DELAYED_MOVE_SECONDS);
        if (!ReferenceEquals(Singletons.Instance?.Game, this) || !_isAutoCompleteInProgress)
            yield break;
        if (!MoveCardToContainer(destination, card, true))
            StopAutoComplete();
    }
}
