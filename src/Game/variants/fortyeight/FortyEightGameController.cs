using System.Text.Json;
using System.Text.Json.Serialization;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.FortyEight;

/// <summary>
/// Forty Eight: two packs, eight piles of four face-up cards built down in suit one card at a time, any card on
/// an empty pile, eight foundations built up in suit from the Ace, and a stock dealt one card at a time to a
/// waste that is never left empty while the stock has cards. The waste turns back into the stock as often as
/// the player's recycle options allow (unlimited with limited recycles off); the recycles left are shown on the
/// stock, given back by the undo of a turn and stored with the game.
/// </summary>
public sealed class FortyEightGameController : BaseGameController
{
    /// <summary>The count that stands for "no limit": the stock view shows its unlimited picture for it.</summary>
    public const int UNLIMITED_RECYCLES = 100000;

    private const int MAX_AUTO_COMPLETE_SCANS = 10000;

    private int _recyclesLeft;

    public FortyEightGameController()
    {
        _solitaireType = SolitaireType.FORTY_EIGHT;
        _rules = new FortyEightRules();
        Initialize();
        _recyclesLeft = RecyclesAllowed();
    }

    public int RecyclesLeft => _recyclesLeft;

    private Stock Stock => _stocks![0];

    private Waste Waste => _wastes![0];

    public override UndoManager CreateUndoManager(BaseGameController game) => new FortyEightUndoManager(this);

    public override void DealCards()
    {
        _deck!.Cards.Reverse();
        var first = _deck.DrawCard();
        first.Flip(true, true);
        AddCardToTop(Waste, first, true);
        foreach (var pile in _piles!)
        {
            for (var i = 0; i < 4; i++)
            {
                var card = _deck.DrawCard();
                card.Flip(true, true);
                AddCardToTop(pile, card, false);
            }
        }
        _deck.Cards.Reverse();
        AddCardsToTop(Stock, _deck.DrawAllCards(), false);
        ShowRecyclesLeft();
        _isDealCompleted = true;
    }

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockClicked(Stock);
        else if (IsDraggable(card))
            AutoMoveCard(card);
    }

    /// <summary>Deals the stock's top card to the waste, or turns the waste over while recycles are left.</summary>
    public override void StockClicked(Stock stock)
    {
        MoveWasAttempted();
        if (stock.TopCard is { } card)
        {
            RecordMove(Waste, card, true);
            stock.RemoveCardFromTop();
            card.Flip(true, true);
            AddCardToTop(Waste, card, true);
            _uiManager.FlushMovement();
            return;
        }
        if (Waste.IsEmpty || _recyclesLeft <= 0)
            return;
        _statistics.RecordStockRedeal();
        _recyclesLeft--;
        _uiManager.PlaySFX(SoundableActions.WASTE_BACK_TO_STOCK);
        var taken = new List<Card>();
        while (Waste.TopCard is { } top)
        {
            RecordMove(stock, top, taken.Count == 0);
            taken.Add(Waste.RemoveCardFromTop());
        }
        foreach (var back in taken)
            back.Flip(false, true);
        // The former top of the waste goes lowest, so the next pass deals in the order of the first.
        AddCardsToTop(stock, taken, false);
        _uiManager.FlushMovement();
        ShowRecyclesLeft();
    }

    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront || IsGameWon() || card.Position != CardPosition.TOP)
            return false;
        return card.Container is ContainerType.WASTE or ContainerType.FOUNDATION or ContainerType.PILE;
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        foreach (var pile in _piles!)
            if (pile.TopCard is not { } top || (top.Suit == card.Suit && top.Rank == card.Rank + 1))
                zones.Add(pile);
        foreach (var foundation in _foundations!)
        {
            var top = foundation.TopCard;
            if ((top is null && card.Rank == Rank.ACE) || (top is not null && top.Suit == card.Suit && top.Rank == card.Rank - 1))
                zones.Add(foundation);
        }
        return zones;
    }

    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones) =>
        dropZones.FirstOrDefault(z => z.ContainerType == ContainerType.FOUNDATION) ?? dropZones.FirstOrDefault();

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        if (GetCardContainerObject(card) is not { } container)
            return [];
        return type == GetCardsType.SIMULATION ? container.GetCardsUntilTop(card) : container.RemoveCardsFromTop(card);
    }

    public override bool IsAutoCompletePossible() =>
        _isDealCompleted && Stock.IsEmpty && Waste.IsEmpty && !IsGameWon()
        && _piles!.Where(p => !p.IsEmpty).All(IsAllCardsInPileInDescendingOrder);

    /// <summary>Sends the top card of the first pile that a foundation takes home: one card per step.</summary>
    public override void RunAutoComplete()
    {
        for (var scan = 0; scan < MAX_AUTO_COMPLETE_SCANS && !IsGameWon(); scan++)
            foreach (var pile in _piles!)
                if (pile.TopCard is { } top && AttemptToMoveCardToFoundation(top))
                    return;
    }

    // While auto-complete is possible the moves play no destination sound.
    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => IsAutoCompletePossible();

    /// <summary>Refills an emptied waste from the stock within the same undo step.</summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        if (!Waste.IsEmpty || Stock.TopCard is not { } card)
            return;
        RecordMove(Waste, card, false);
        Stock.RemoveCardFromTop();
        card.Flip(true, true);
        AddCardToTop(Waste, card, true);
        _uiManager.FlushMovement();
    }

    // With nothing to suggest, the hint says to deal while the stock or the waste still holds cards.
    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty || !Waste.IsEmpty);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!, Stock, Waste];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == 13);

    public override void UpdateIfNeededNumberOfStocksRedeals() => ShowRecyclesLeft();

    /// <summary>Each card lies on a card of its suit one rank higher: a suited run down from the bottom card.</summary>
    public static bool IsAllCardsInPileInDescendingOrder(Pile pile)
    {
        for (var i = 1; i < pile.CardsCount; i++)
            if (pile.Cards[i].Suit != pile.Cards[i - 1].Suit || pile.Cards[i].Rank != pile.Cards[i - 1].Rank - 1)
                return false;
        return true;
    }

    /// <summary>An undone turn of the waste gives its recycle back.</summary>
    public void RecycleUndone()
    {
        _recyclesLeft++;
        ShowRecyclesLeft();
    }

    public override string? GetGameSpecificDataJson() => JsonSerializer.Serialize(new SpecificData { _recyclesLeft = _recyclesLeft });

    /// <summary>
    /// Takes the stored recycles left. A game stored without them, or with an unreadable or negative count,
    /// keeps what the options allow less the turns it has made.
    /// </summary>
    public override void LoadGameSpecificDataJson(string json)
    {
        var stored = ReadStoredRecycles(json);
        _recyclesLeft = stored ?? Math.Max(0, RecyclesAllowed() - _statistics.StockRedeals);
        ShowRecyclesLeft();
    }

    private static int? ReadStoredRecycles(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            if (JsonSerializer.Deserialize<SpecificData>(json) is { _recyclesLeft: >= 0 and var left })
                return left;
        }
        catch (JsonException)
        {
        }
        GameHost.Engine.Log.Warning($"The stored recycles of a Forty Eight game could not be read ({json}); the options' count is used.");
        return null;
    }

    private void ShowRecyclesLeft() => _uiManager.NumberOfStockRedealsChanged(_recyclesLeft);

    /// <summary>The recycles a new game gets: the chosen number (1 to 3) when limited, else no limit.</summary>
    private static int RecyclesAllowed()
    {
        var options = Singletons.Instance?.OptionsManager;
        if (options?.IsFortyEightLimitedRecycles == false)
            return UNLIMITED_RECYCLES;
        var chosen = options?.FortyEightNumberOfRecycles ?? 1;
        if (chosen is >= 1 and <= 3)
            return chosen;
        GameHost.Engine.Log.Warning($"The stored number of Forty Eight recycles ({chosen}) is not 1, 2 or 3; 1 is used.");
        return 1;
    }

    private sealed class SpecificData
    {
        [JsonInclude]
        public int _recyclesLeft;
    }
}
