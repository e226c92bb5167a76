using System.Text.Json;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// Canfield: the first card dealt fixes the foundation base rank; foundations build up in suit from it,
/// turning from King to Ace. The four tableau piles build down in alternating colours, and an emptied one is
/// refilled at once from the reserve, else from the stock. The stock deals one or three cards to the waste
/// and may be turned over without limit.
/// </summary>
public sealed class CanfieldGameController : BaseGameController
{
    public const int DEFAULT_RESERVE_SIZE = 13;
    private const int TABLEAU_PILES = 4;
    private const int RESERVE = 4;
    private static readonly int[] ReserveSizes = [4, 7, 10, 13];

    private int _foundationBaseValue;

    public CanfieldGameController()
    {
        _foundationBaseValue = -1;
        _solitaireType = SolitaireType.CANFIELD;
        _rules = new CanfieldRules();
        Initialize();
    }

    /// <summary>The <see cref="Rank"/> value of the foundation base; -1 until the deal or a load sets it.</summary>
    public int FoundationBaseValue => _foundationBaseValue;

    /// <summary>
    /// Draw three (true) or one (false) for this game, fixed instead of read from the player's options; null
    /// (the default) follows the options. The replay of a solver's winning line fixes it to the setting proven.
    /// </summary>
    public bool? IsDrawThreeSetting { get; set; }

    /// <summary>The reserve size to deal, fixed instead of read from the player's options; null (the default) follows the options.</summary>
    public int? ReserveSizeSetting { get; set; }

    public Stock Stock => _stocks![0];

    public Waste Waste => _wastes![0];

    public Pile Reserve => _piles![RESERVE];

    /// <summary>The reserve size to deal: one of 4, 7, 10 and 13; any other value becomes 13, with a log line.</summary>
    public static int ValidReserveSize(int size)
    {
        if (ReserveSizes.Contains(size))
            return size;
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"Canfield has no reserve of {size} cards; a reserve of {DEFAULT_RESERVE_SIZE} is dealt.");
        return DEFAULT_RESERVE_SIZE;
    }

    public override void CardClicked(Card card)
    {
        if (card.Container == ContainerType.STOCK)
            StockClicked(Stock);
        else
            AutoMoveCard(card);
    }

    /// <summary>Deals one or three cards to the waste; with the stock empty, turns the waste over (-200).</summary>
    public override void StockClicked(Stock stock)
    {
        MoveWasAttempted();
        if (stock.IsEmpty)
        {
            if (!Waste.IsEmpty)
                TurnWasteOver();
            return;
        }
        var n = Math.Min(DrawCount, stock.CardsCount);
        for (var i = 0; i < n; i++)
        {
            var card = stock.TopCard!;
            RecordMove(Waste, card, i == 0);
            stock.RemoveCardFromTop();
            card.Flip(true, false);
            AddCardToTop(Waste, card, i == n - 1);
        }
        _uiManager.FlushMovement();
    }

    public override bool IsDraggable(Card card)
    {
        if (!card.IsFacingFront)
            return false;
        if (IsTableau(card))
            return true;
        return card.Container is ContainerType.PILE or ContainerType.WASTE or ContainerType.FOUNDATION
               && card.Position == CardPosition.TOP;
    }

    public override bool ShouldHighlight(Card card) => IsDraggable(card);

    /// <summary>Tableau piles in order, then, for a top card, the foundations; the reserve never takes a card.</summary>
    public override List<BaseSolitaireObject> GetDropZones(Card card)
    {
        var zones = new List<BaseSolitaireObject>();
        if (!IsDraggable(card))
            return zones;
        var own = GetCardContainerObject(card);
        zones.AddRange(_piles!.Take(TABLEAU_PILES).Where(p => !ReferenceEquals(p, own) && CanfieldRules.IsMoveToTableauValid(card, p)));
        if (card.Position == CardPosition.TOP)
            zones.AddRange(_foundations!.Where(f => CanfieldRules.IsMoveToFoundationValid(card, f, _foundationBaseValue)));
        return zones;
    }

    /// <summary>A foundation card goes back onto a pile; any other card goes home when it can.</summary>
    public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
    {
        if (dropZones.Count == 0)
            return null;
        var preferred = card.Container == ContainerType.FOUNDATION ? ContainerType.PILE : ContainerType.FOUNDATION;
        return dropZones.FirstOrDefault(z => z.ContainerType == preferred) ?? dropZones[0];
    }

    public override List<Card> GetCardsToMove(Card card, GetCardsType type)
    {
        var container = GetCardContainerObject(card);
        if (container is null)
            return [];
        if (IsTableau(card))
            return type == GetCardsType.SIMULATION ? container.GetCardsUntilTop(card) : container.RemoveCardsFromTop(card);
        if (type == GetCardsType.SIMULATION)
            return [card];
        return container.IsEmpty ? [] : [container.RemoveCardFromTop()];
    }

    /// <summary>
    /// Stock, waste and reserve are empty, and every tableau pile is empty or starts from the rank just below
    /// the base: each pile is then a run down from there, and sending pile tops home always finishes.
    /// </summary>
    public override bool IsAutoCompletePossible()
    {
        if (!_isDealCompleted || IsGameWon() || !Stock.IsEmpty || !Waste.IsEmpty || !Reserve.IsEmpty)
            return false;
        var below = (Rank)((_foundationBaseValue + 12) % 13);
        return _piles!.Take(TABLEAU_PILES).All(p => p.BottomCard is null || p.BottomCard.Rank == below);
    }

    /// <summary>One step: the top card of the first tableau pile a foundation takes goes home; with none, auto-complete ends.</summary>
    public override void RunAutoComplete() => SendFirstPileTopHome(_piles!.Take(TABLEAU_PILES));

    public override bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination) => IsAutoCompletePossible();

    /// <summary>
    /// In the move's own undo sequence: refill the first empty tableau pile (from the reserve, else the stock),
    /// turn up the reserve's top card, and top the waste up by one card after a move to a pile or foundation.
    /// </summary>
    public override void AfterMoveRulesProcessing(BaseSolitaireObject destination)
    {
        var empty = _piles!.Take(TABLEAU_PILES).FirstOrDefault(p => p.IsEmpty);
        var source = !Reserve.IsEmpty ? (BaseSolitaireObject)Reserve : !Stock.IsEmpty ? Stock : null;
        if (empty is not null && source is not null)
            MoveTopCardWithoutGate(source, empty);
        AddFlipMoveIfTHereWasFlipToFront(Reserve.RevealTopCard(false));
        if (destination.ContainerType is ContainerType.PILE or ContainerType.FOUNDATION && !Stock.IsEmpty && Waste.CardsCount < DrawCount)
            MoveTopCardWithoutGate(Stock, Waste);
        // Closed even when only the reserve's new top card turned: its flip must play now, not with the next move.
        _uiManager.FlushMovement();
    }

    public override void Hint() => _hintManager?.Hint(!Stock.IsEmpty || !Waste.IsEmpty);

    public override List<BaseSolitaireObject> GetAllContainers() => [.. _piles!, .. _foundations!, Stock, Waste];

    public override bool IsGameWon() => _foundations!.All(f => f.CardsCount == 13);

    public override InGameStatistics CreateInGameStatistics() =>
        new CanfieldInGameStatistics(_solitaireType, _rules.ScoreRules, CumulativeScoreAtDeal());

    public override void DealCards()
    {
        if (DebugConsole.Instance.UseTestDeal)
        {
            DealTestCards();
            return;
        }
        _uiManager.NumberOfStockRedealsChanged(_rules.MaximumStockRedealsAllowed);
        var deck = _deck!;
        deck.Cards.Reverse();
        var baseCard = deck.DrawCard();
        _foundationBaseValue = (int)baseCard.Rank;
        DealFaceUp(_foundations![0], baseCard, true);
        for (var i = 0; i < DrawCount && deck.CardsCount > 0; i++)
            DealFaceUp(Waste, deck.DrawCard(), true);
        for (var p = 0; p < TABLEAU_PILES; p++)
            DealFaceUp(_piles![p], deck.DrawCard(), true);
        var reserveSize = ValidReserveSize(ReserveSizeSetting ?? Singletons.Instance?.OptionsManager?.CanfieldReserveSize ?? DEFAULT_RESERVE_SIZE);
        for (var i = 0; i < reserveSize && deck.CardsCount > 0; i++)
        {
            var card = deck.DrawCard();
            card.Flip(false, true);
            AddCardToTop(Reserve, card, true);
        }
        // Turned up as part of the deal: no reveal is scored.
        Reserve.TopCard?.Flip(true, true);
        var rest = deck.DrawAllCards();
        rest.Reverse();
        AddCardsToTop(Stock, rest, false);
        setFoundationBackgrounds();
        _isDealCompleted = true;
    }

    public override string? GetGameSpecificDataJson() =>
        StoredRecordJson.Serialize(new CanfieldSpecificData { FoundationBaseValue = _foundationBaseValue });

    /// <summary>
    /// Takes the base rank back from a stored game. Without one, or with one outside Ace to King, the stored
    /// game cannot be played (no foundation would take a card), so the load fails and a fresh deal replaces it.
    /// </summary>
    /// <exception cref="InvalidDataException">The text holds no base rank from 0 to 12.</exception>
    public override void LoadGameSpecificDataJson(string json)
    {
        CanfieldSpecificData? data;
        try
        {
            data = string.IsNullOrWhiteSpace(json) ? null : StoredRecordJson.Deserialize<CanfieldSpecificData>(json);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"The stored Canfield data holds no readable foundation base rank ({ex.Message})");
        }
        var value = data?.FoundationBaseValue ?? -1;
        if (value is < (int)Rank.ACE or > (int)Rank.KING)
            throw new InvalidDataException($"The stored Canfield game has no foundation base rank (read {value}).");
        _foundationBaseValue = value;
        setFoundationBackgrounds();
    }

    /// <summary>Shows the base rank's placeholder on every foundation view.</summary>
    public void setFoundationBackgrounds()
    {
        if (_foundationBaseValue is < (int)Rank.ACE or > (int)Rank.KING)
            return;
        foreach (var foundation in _foundations!)
            foundation.FoundationUIConnector.SetPlaceholderForRank((Rank)_foundationBaseValue);
    }

    /// <summary>
    /// The developer's position: the Ace of spades as the base, the Ace of hearts on the waste, the other Aces
    /// and the Twos of spades and hearts on the tableau, Kings, Queens, Jacks and the Ten of clubs in the
    /// reserve, and the rest in the stock from the Tens up to the Twos on top.
    /// </summary>
    public void DealTestCards()
    {
        var cards = _deck!.DrawAllCards();
        Card Take(Suit suit, Rank rank)
        {
            var card = cards.First(c => c.Suit == suit && c.Rank == rank);
            cards.Remove(card);
            return card;
        }
        _foundationBaseValue = (int)Rank.ACE;
        DealFaceUp(_foundations![0], Take(Suit.SPADE, Rank.ACE), false);
        DealFaceUp(Waste, Take(Suit.HEART, Rank.ACE), false);
        (Suit, Rank)[] tableau = [(Suit.DIAMOND, Rank.ACE), (Suit.CLUB, Rank.ACE), (Suit.SPADE, Rank.TWO), (Suit.HEART, Rank.TWO)];
        for (var p = 0; p < tableau.Length; p++)
            DealFaceUp(_piles![p], Take(tableau[p].Item1, tableau[p].Item2), false);
        foreach (var rank in new[] { Rank.KING, Rank.QUEEN, Rank.JACK })
            foreach (var suit in new[] { Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART })
            {
                var card = Take(suit, rank);
                card.Flip(false, true);
                AddCardToTop(Reserve, card, false);
            }
        DealFaceUp(Reserve, Take(Suit.CLUB, Rank.TEN), false);
        var stock = cards.OrderByDescending(c => c.Rank).ThenBy(c => c.Suit).ToList();
        AddCardsToTop(Stock, stock, false);
        _isDealCompleted = true;
    }

    private int DrawCount => IsDrawThreeSetting ?? Singletons.Instance?.OptionsManager?.IsCanfieldDrawThree ?? true ? 3 : 1;

    private bool IsTableau(Card card) => card.Container == ContainerType.PILE && card.ContainerId < TABLEAU_PILES;

    private void DealFaceUp(BaseSolitaireObject container, Card card, bool isToPlaySFX)
    {
        card.Flip(true, true);
        AddCardToTop(container, card, isToPlaySFX);
    }

    /// <summary>
    /// Turns the waste over onto the stock as one redeal: recorded from the waste's bottom card up, put on the
    /// stock face down so that the waste's bottom card ends on top.
    /// </summary>
    private void TurnWasteOver()
    {
        _statistics.RecordStockRedeal();
        var cards = Waste.Cards.ToList();
        for (var i = 0; i < cards.Count; i++)
            RecordMove(Stock, cards[i], i == 0);
        var turned = Waste.RemoveCardsFromTop(Waste.BottomCard!);
        foreach (var card in turned)
            card.Flip(false, false);
        AddCardsToTop(Stock, turned, false);
        _uiManager.FlushMovement();
    }

    /// <summary>An after-move rule's move: recorded in the running sequence, the card turned face up, with the destination's sound.</summary>
    private void MoveTopCardWithoutGate(BaseSolitaireObject source, BaseSolitaireObject destination)
    {
        var card = source.TopCard!;
        RecordMove(destination, card, false);
        source.RemoveCardFromTop();
        card.Flip(true, true);
        AddCardToTop(destination, card, true);
    }
}
