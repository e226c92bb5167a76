/*
 * Plays a whole game on a few cards, so that the base controller's dealing, moving, redealing,
 * hinting and auto-completion can be tested with little setup. The constructor hands the base
 * class its rules, and play then starts either from a deal through DealCards or from cards put
 * down with Lay followed by StartOnLaidTable. A click goes to the stock or to an automatic move,
 * and what a card may do rests on IsDraggable, which GetDropZones asks first. Ranks double as
 * counts: the foundation's number of cards is the rank it takes next.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Tests.Support;

/// <summary>
/// A tiny patience for testing the controller base: thirteen hearts, one stock dealing to one waste, one
/// foundation built up from the ace (a card, or a rising run from a pile, whose lowest card is next), and
/// three piles built up by one, any card on an empty pile. Uncovered pile cards turn face up.
/// </summary>
public class TinyGame : BaseGameController
{
    public TinyGame(int drawCount = 1, int redeals = 2)
    {
        _solitaireType = SolitaireType.KLONDIKE_TURN1_DECK1;
        _rules = new TinyRules(drawCount, redeals);
        Initialize();
    }

    public Stock Stock => _stocks![0];
    public Waste Waste => _wastes![0];
    public Foundation Foundation => _foundations![0];
    public Pile Pile(int id) => _piles![id];

    /// <summary>Starts play on a table laid out by hand (see <see cref="Lay"/>) instead of a deal.</summary>
    public void StartOnLaidTable() => _gameState = SolitaireGameState.DURING_GAME;

    /// <summary>
    /// Counts on across calls to Lay, so no two cards laid by hand in one game share an id.
    /// </summary>
    private int _nextId = 100;

    /// <summary>Lays cards bottom first: "~2,A" is a face-down two under a face-up ace.</summary>
    public List<Card> Lay(BaseSolitaireObject container, string cards)
    {
        var laid = new List<Card>();
        foreach (var text in cards.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var faceDown = text.StartsWith('~');
            var card = new Card(_nextId++, ContainerType.DECK, 0, CardPosition.UNKNOWN, Suit.HEART, ParseRank(text.TrimStart('~')), !faceDown);
            container.AddCardToTop(card, false);
            laid.Add(card);
        }
        container.UpdateCardsPosition();
        return laid;
    }

    /// <summary>
    /// Ranks count from zero at the ace, so a number is lowered by one: "2" gives 1 and "10" gives
    /// 9. Numbers are not checked against a range, and text that is neither a letter above nor a
    /// number throws.
    /// </summary>
    public static Rank ParseRank(string text) => text switch
    {
        "A" => Rank.ACE,
        "J" => Rank.JACK,
        "Q" => Rank.QUEEN,
        "K" => Rank.KING,
        _ => (Rank)(int.Parse(text) - 1),
    };

    public override void DealCards()
    {
        // Two cards go to each pile, the upper one turned up before it is added. The three piles
        // use six of the thirteen cards and leave seven for the stock.
        foreach (var pile in _piles!)
        {
            AddCardToTop(pile, _deck!.DrawCard(), false);
            var top = _deck.DrawCard();
            top.IsFacingFront = true;
            AddCardToTop(pile, top, false);
        }
        AddCardsToTop(Stock, _deck!.DrawAllCards(), false);
        _uiManager.NumberOfStockRedealsChanged(_rules.MaximumStockRedealsAllowed);
    }

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockClicked(Stock);
        else
            AutoMoveCard(card);
    }

    public override void StockClicked(Stock stock)
    {
        if (!stock.IsEmpty)
        {
            // A stock with fewer cards than the draw count deals what it has: drawing three from
            // two deals two.
            var count = Math.Min(_rules.StockCardsAmountToDeal, stock.CardsCount);
            for (var i = 0; i < count; i++)
            {
                var card = stock.TopCard!;
                // The move is recorded while the card still lies on the stock. Of the cards dealt
                // by one tap, the first alone is recorded with true.
                RecordMove(Waste, card, i == 0);
                stock.RemoveCardFromTop();
                AddCardToTop(Waste, card, i == 0);
            }
        }
        else if (!Waste.IsEmpty && _statistics.StockRedeals < _rules.MaximumStockRedealsAllowed)
        {
            // Scored before its first card is recorded, as the games do, so that its step notes what it could not take.
            _statistics.RecordStockRedeal();
            var first = true;
            // Taking the waste from its top turns its order over, so the card dealt first ends on
            // top of the stock and is dealt first again. The loop ends when the waste has no top
            // card. With two redeals allowed, a third request never gets here, as 2 < 2 fails.
            while (Waste.TopCard is { } card)
            {
                RecordMove(stock, card, first);
                Waste.RemoveCardFromTop();
                AddCardToTop(stock, card, false);
                first = false;
            }
            _uiManager.PlaySFX(SoundableActions.WASTE_BACK_TO_STOCK);
            _uiManager.NumberOfStockRedealsChanged(_rules.MaximumStockRedealsAllowed - _statistics.StockRedeals);
        }
        else
        {
            // Nothing has moved here, so the method leaves before the flush and the after-move
            // update.
            _uiManager.PlaySFX(SoundableActions.EMPTY_STOCK);
            return;
        }
        _uiManager.FlushMovement();
        _uiManager.UpdateAfterMoveCompleted();
    }

    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront || GetCardContainerObject(card) is not { } container)
            return false;
        // The waste gives up its top card alone, while a pile gives up a card with all those above
        // it if they form a rising run. Cards in other containers, the foundation included, stay
        // put.
        return container.ContainerType switch
        {
            ContainerType.WASTE => ReferenceEquals(container.TopCard, card),
            ContainerType.PILE => IsRisingRun(container.GetCardsUntilTop(card)),
            _ => false,
        };
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        // Checking the lowest card is enough for a run: with four cards home, a five (rank 4)
        // fits, and a six above it follows in order.
        if ((int)card.Rank == Foundation.CardsCount)
            zones.Add(Foundation);
        foreach (var pile in _piles!)
        {
            // A card's own pile is no target, but a waste card may have the same container id as a
            // pile, so the container type is compared too.
            if (pile.Id == card.ContainerId && card.Container == ContainerType.PILE)
                continue;
            // An empty pile takes any card; otherwise the top must be face up and one lower, so a
            // six goes on a five.
            if (pile.TopCard is not { } top || (top.IsFacingFront && top.Rank == card.Rank - 1))
                zones.Add(pile);
        }
        return zones;
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.Contains(Foundation) ? Foundation : ChooseDropZoneForAutoMoveInPiles(card, GetCardContainerObject(card)!, dropZones);

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        // A simulation reads the cards and leaves them in place, while the other two kinds take
        // them off. An undo must not turn up the card beneath, so revealing is kept to the default
        // case, and there to piles.
        var container = GetCardContainerObject(card)!;
        switch (type)
        {
            case GetCardsType.SIMULATION:
                return container.GetCardsUntilTop(card);
            case GetCardsType.UNDO:
                return container.RemoveCardsFromTop(card);
            default:
                var cards = container.RemoveCardsFromTop(card);
                if (container is Pile)
                    AddFlipMoveIfTHereWasFlipToFront(container.RevealTopCard(false));
                return cards;
        }
    }

    /// <summary>
    /// Once the stock and waste are empty and no pile card is hidden, the rest can be played from
    /// the piles alone. A won game is ruled out, as it would pass the other checks too.
    /// </summary>
    public override bool IsAutoCompletePossible() =>
        Stock.IsEmpty && Waste.IsEmpty && _piles!.All(p => p.Cards.All(c => c.IsFacingFront)) && !IsGameWon();

    /// <summary>Sends home the rising run of the first pile whose lowest draggable card is next.</summary>
    public override void RunAutoComplete()
    {
        // Counts calls, including those that find nothing to move. Each call makes at most one
        // successful move, so finishing a game takes repeated calls.
        AutoCompleteSteps++;
        foreach (var pile in _piles!)
            if (GetBottomDraggableCard(pile) is { } card && MoveCardToContainer(Foundation, card, true))
                return;
    }

    public int AutoCompleteSteps { get; private set; }

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => false;

    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
    }

    /// <summary>The hint button: a stock tap can still do something while the stock or the waste holds cards.</summary>
    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty || !Waste.IsEmpty);

    public TinyHints Hints => (TinyHints)_hintManager!;

    protected override BaseHintManager CreateHintManagerOfGameType() => new TinyHints(this, _uiManager);

    /// <summary>
    /// The stock is left out of this list.
    /// </summary>
    public override List<BaseSolitaireObject> GetAllContainers() => [Waste, Foundation, .. _piles!];

    public override bool IsGameWon() => IsAllFoundationsHaveFullSuits();

    /// <summary>
    /// An empty foundation expects rank 0, the ace; one with twelve cards expects the king, and a
    /// full one expects nothing.
    /// </summary>
    public override Rank? GetNextExpectedRankForFoundation(Foundation foundation) =>
        foundation.CardsCount < 13 ? (Rank)foundation.CardsCount : null;

    /// <summary>
    /// Expects the cards bottom first, as a pile holds them: 5,6,7 passes, while 5,7 or a face-down
    /// card fails. A single face-up card counts as a run.
    /// </summary>
    private static bool IsRisingRun(List<Card> run)
    {
        for (var i = 0; i < run.Count; i++)
            if (!run[i].IsFacingFront || (i > 0 && run[i].Rank != run[i - 1].Rank + 1))
                return false;
        return true;
    }

    private sealed class TinyRules : BaseGameRules
    {
        public TinyRules(int drawCount, int redeals)
        {
            _deckRules.SetRules(1, true, false, false, false, true);
            _scoreRules.ScoreForRevealCard = 5;
            _stocksAmountInGame = 1;
            _wastesAmountInGame = 1;
            _foundationsAmountInGame = 1;
            _pilesAmountInGame = 3;
            _stockCardsAmountToDeal = drawCount;
            _maximumStockRedealsAllowed = redeals;
        }
    }
}
