using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// The abstract controller of one running game; every variant derives its controller from it.
/// </summary>
/// <remarks>
/// <para><b>Writing a variant.</b> The constructor sets <c>_solitaireType</c> and <c>_rules</c> (a class derived
/// from <see cref="BaseGameRules"/>), then calls <see cref="Initialize"/> last. Initialize registers the
/// controller, makes the statistics, the undo manager and the hint manager, and builds the containers the rules
/// ask for (wastes, stocks, foundations, piles, cells; a kind with none keeps no list). The hub then calls
/// <see cref="New"/> (or rebuilds a stored table and calls <see cref="StartFromLoad"/>).</para>
/// <para><b>Hooks every variant supplies:</b> <see cref="CardClicked"/> (usually ends in <see cref="AutoMoveCard"/>),
/// <see cref="StockClicked"/> (records with <see cref="RecordMove(BaseSolitaireObject, Card, bool)"/>, moves with
/// <see cref="AddCardsToTop"/>, then flushes), <see cref="IsDraggable"/>, <see cref="ShouldHighlight"/>,
/// <see cref="GetDropZones"/> (the only destinations the move gate accepts), <see cref="ChooseDropZoneForAutoMove"/>,
/// <see cref="GetCardsToMove"/> (GAMEPLAY removes and may reveal the card below, UNDO removes from where the card
/// now lies, SIMULATION changes nothing), <see cref="IsAutoCompletePossible"/>, <see cref="RunAutoComplete"/>
/// (one automatic move through <see cref="MoveCardToContainer"/> with a new undo sequence),
/// <see cref="IsAnotherMoveCanBeAutoProcessed"/>, <see cref="AfterMoveRulesProcessing"/>, <see cref="Hint"/>,
/// <see cref="GetAllContainers"/> and <see cref="IsGameWon"/>.</para>
/// <para><b>Hooks with a base answer:</b> <see cref="DealCards"/> (nothing; deal from <c>_deck</c> through
/// <see cref="AddCardToTop(BaseSolitaireObject, Card, bool)"/> so each card travels from the deck),
/// <see cref="CreateUndoManager"/>, <see cref="CreateInGameStatistics"/>, <see cref="UpdateIfNeededNumberOfStocksRedeals"/>,
/// <see cref="GetNextExpectedRankForFoundation"/>, <see cref="IsthereAnEmptyCell"/> and the game-specific data pair
/// <see cref="GetGameSpecificDataJson"/> / <see cref="LoadGameSpecificDataJson"/>.</para>
/// <para><b>What the controller reads from the game scene</b>: <c>CreateHintManager</c> makes the hint manager named
/// by the game type's catalogue row; <c>ReadIsTapDisabled</c> reads the player's option that turns tap moves off
/// (without an options manager taps move); <c>ReadCumulativeScore</c> gives the player's cumulative score of the
/// game type at the deal (0 without a statistics manager).</para>
/// <para>Every player move, and every auto-complete step, passes <see cref="MoveCardToContainer"/>; deals, stock
/// taps, redeals, undo and after-move rules move cards without it.</para>
/// </remarks>
public abstract partial class BaseGameController
{
    protected List<Cell>? _cells;
    protected Deck? _deck;
    protected List<Foundation>? _foundations;
    protected GameManager? _gameManager;
    protected SolitaireGameState _gameState;
    protected bool _isAutoCompleteInProgress;
    protected bool _isDealCompleted;
    protected bool _isTimerStarted;
    protected List<Pile>? _piles;
    protected BaseGameRules _rules = null!;
    protected SolitaireType _solitaireType;
    protected InGameStatistics _statistics = null!;
    protected bool _stockRedealsUpdated;
    protected List<Stock>? _stocks;
    protected BaseUIManager _uiManager = null!;
    protected List<Waste>? _wastes;

    // The automatic moves queued since the last automatic step; the next step waits until all have completed.
    private readonly HashSet<Move> _pendingAutoCompleteMoves = [];

    public UndoManager UndoManager { get; set; } = null!;

    public InGameStatistics Statistics
    {
        get => _statistics;
        set => _statistics = value;
    }

    public List<Stock>? Stocks => _stocks;
    public List<Waste>? Wastes => _wastes;
    public List<Foundation>? Foundations => _foundations;
    public List<Pile>? Piles => _piles;
    public List<Cell>? Cells => _cells;
    public BaseGameRules Rules => _rules;
    public SolitaireType Type => _solitaireType;
    public SolitaireGameState SolitaireGameState => _gameState;
    public bool IsAutoCompleteInProgress => _isAutoCompleteInProgress;

    /// <summary>The UI manager this game shows itself through.</summary>
    public BaseUIManager UIManager => _uiManager;

    public abstract void CardClicked(Card card);

    public abstract void StockClicked(Stock stock);

    public abstract bool IsDraggable(Card card);

    public abstract bool ShouldHighlight(Card card);

    /// <summary>Every container onto which the card (with its run) may be put now, in the order the choosers consider them.</summary>
    public abstract List<BaseSolitaireObject> GetDropZones(Card card);

    /// <summary>The destination of a tap (<paramref name="isForHint"/> false) or the best remaining zone for a hint; none for no automatic destination.</summary>
    public abstract BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones);

    /// <summary>The cards that move with <paramref name="card"/>, bottom card first.</summary>
    public abstract List<Card> GetCardsToMove(Card card, GetCardsType type);

    public abstract bool IsAutoCompletePossible();

    public abstract void RunAutoComplete();

    public abstract bool IsAnotherMoveCanBeAutoProcessed(BaseSolitaireObject destination);

    public abstract void AfterMoveRulesProcessing(BaseSolitaireObject destination);

    public abstract void Hint();

    /// <summary>The containers the hint engine examines, in scanning order.</summary>
    public abstract List<BaseSolitaireObject> GetAllContainers();

    public abstract bool IsGameWon();

    public virtual UndoManager CreateUndoManager(BaseGameController game) => new(game);

    public virtual InGameStatistics CreateInGameStatistics()
    {
        return new InGameStatistics(_solitaireType, _rules.ScoreRules, ReadCumulativeScore(_solitaireType));
    }

    /// <summary>Registers the controller and builds its statistics, undo, hints and containers; the variant's constructor calls it last.</summary>
    public virtual void Initialize()
    {
        var registry = Singletons.Instance ?? throw new InvalidOperationException("The manager registry is gone; no game can start.");
        registry.Game = this;
        _gameManager = registry.GameManager;

        _deck = null;
        _wastes = null;
        _stocks = null;
        _foundations = null;
        _piles = null;
        _cells = null;
        _isAutoCompleteInProgress = false;
        _pendingAutoCompleteMoves.Clear();

        _statistics = CreateInGameStatistics();
        UndoManager = CreateUndoManager(this);

        _uiManager = registry.UIManager ?? throw new InvalidOperationException("No UI manager is registered: it must exist before a game is dealt.");
        _uiManager.InitializeForGame(this);

        CreateHintManager();

        _isDealCompleted = false;
        _isTimerStarted = false;
        _stockRedealsUpdated = false;

        _wastes = Build(_rules.WastesAmount, id => new Waste(id));
        _stocks = Build(_rules.StocksAmount, id => new Stock(id));
        _foundations = Build(_rules.FoundationsAmount, id => new Foundation(id));
        _piles = Build(_rules.PilesAmount, id => new Pile(id));
        _cells = Build(_rules.CellsAmount, id => new Cell(id));
    }

    public virtual void DealCards()
    {
    }

    public virtual void UpdateIfNeededNumberOfStocksRedeals()
    {
    }

    public virtual Rank? GetNextExpectedRankForFoundation(Foundation foundation) => null;

    public virtual bool IsthereAnEmptyCell() => false;

    public virtual void LoadGameSpecificDataJson(string json)
    {
    }

    /// <summary>
    /// What the stock's picture shows for a resumed game that has made the redeals (its cards are on the table by
    /// then): the rules' redeals left, unless the game's deal shows its stock otherwise.
    /// </summary>
    public virtual int StockRedealsShownOnLoad(int stockRedeals) => Math.Max(0, _rules.MaximumStockRedealsAllowed - stockRedeals);

    public virtual string? GetGameSpecificDataJson() => null;

    /// <summary>Deals a new game: from the deal string when one is given, else from a shuffled deck; the deal is one movement sequence.</summary>
    public void New(string? solvableCardsIds)
    {
        _deck = string.IsNullOrEmpty(solvableCardsIds) ? new Deck(_rules.DeckRules) : new Deck(_rules.DeckRules, solvableCardsIds);
        _uiManager.GameReadyForLayout();
        _gameState = SolitaireGameState.BEFORE_DEAL;
        _uiManager.UpdateBeforeGameStarted();
        DealCards();
        _gameState = SolitaireGameState.DURING_GAME;
        _uiManager.UpdateAfterGameStarted();
        _uiManager.FlushMovement();
    }

    /// <summary>Goes on with a game rebuilt from storage: it was dealt and its clock had started.</summary>
    public void StartFromLoad()
    {
        _isDealCompleted = true;
        _isTimerStarted = true;
        _gameState = SolitaireGameState.DURING_GAME;
        _uiManager.GameReadyForLayout();
        _uiManager.UpdateAfterGameStarted();
    }

    /// <summary>
    /// The move gate. A destination outside the card's drop zones is refused without any effect. Otherwise the
    /// move is recorded for undo (a new sequence also counts and scores a move), the cards move in the model at
    /// once and are queued to the view as one sequence, the variant's after-move rules run, and, unless
    /// auto-complete runs, a win ends the game or the auto-complete button is offered. Returns whether it moved.
    /// </summary>
    public bool MoveCardToContainer(BaseSolitaireObject destination, Card card, bool isNewUndoSequence)
    {
        if (!GetDropZones(card).Contains(destination))
            return false;
        RecordMove(destination, card, isNewUndoSequence, false);
        var cards = GetCardsToMove(card, GetCardsType.GAMEPLAY);
        AddCardsToTop(destination, cards, !_isAutoCompleteInProgress);
        _uiManager.FlushMovement();
        AfterMoveRulesProcessing(destination);
        _uiManager.UpdateAfterMoveCompleted();
        if (_isAutoCompleteInProgress)
            return true;
        if (IsGameWon())
            EndGame();
        else if (IsAutoCompletePossible())
            _uiManager.ShowAutoComplete(true);
        return true;
    }

    /// <summary>Tap-to-move: the chosen destination through the gate, else a shake of a card the player could mean to move.</summary>
    public void AutoMoveCard(Card card)
    {
        if (ReadIsTapDisabled())
            return;
        var zones = GetDropZones(card);
        if (zones.Count > 0 && IsDraggable(card))
        {
            if (ChooseDropZoneForAutoMove(false, card, zones) is { } destination)
            {
                MoveCardToContainer(destination, card, true);
                return;
            }
        }
        else if (card.Position != CardPosition.TOP && !(card.IsFacingFront && card.Container == ContainerType.PILE))
        {
            return;
        }
        _uiManager.NonDraggableCardClicked(card.CardUIConnector);
    }

    /// <summary>
    /// Puts cards (bottom first, already taken off their origin) on the destination and queues one move per
    /// card; the destination's sound plays unless told otherwise or an automatic move of the variant follows.
    /// </summary>
    public void AddCardsToTop(BaseSolitaireObject destination, List<Card> cards, bool isToPlaySFX)
    {
        if (cards.Count == 0)
            return;
        var first = cards[0];
        var origin = first.Container == ContainerType.DECK ? null : GetCardContainerObject(first)?.UIConnector;
        for (var i = 0; i < cards.Count; i++)
            destination.AddCardToTop(cards[i], i == cards.Count - 1);
        foreach (var card in cards)
            QueueMove(new Move(MoveType.CHANGE_CONTAINER, _isAutoCompleteInProgress, card.CardUIConnector, origin, destination.UIConnector, true));
        if (isToPlaySFX && !IsAnotherMoveCanBeAutoProcessed(destination))
            PlaySFXForDestination(destination.ContainerType);
        if (destination is Foundation foundation)
            _uiManager.UpdateFoundationNextRankDisplay(foundation, GetNextExpectedRankForFoundation(foundation));
    }

    public void AddCardToTop(BaseSolitaireObject destination, Card card, bool isToPlaySFX) =>
        AddCardsToTop(destination, [card], isToPlaySFX);

    public void RecordMove(BaseSolitaireObject destination, Card card, bool isNewSequence) =>
        RecordMove(destination, card, isNewSequence, false);

    /// <summary>Records the undo step while the card still lies at its origin; a new sequence also counts and scores one move.</summary>
    public void RecordMove(BaseSolitaireObject destination, Card card, bool isNewSequence, bool didSuitWentToFoundation)
    {
        UndoManager.RecordUndo(destination, card, isNewSequence, didSuitWentToFoundation);
        if (!isNewSequence)
            return;
        // A cost the floor at zero kept from the score is noted on the sequence, so that its undo gives back only
        // what was taken: else a card taken off a foundation at no score and put back by undo would pay. A redeal
        // is scored just before the first card of its sequence is recorded, and its share goes on that step too.
        var notTakenBefore = _statistics.ScoreNotTaken;
        var redealNotTaken = _statistics.TakeRedealScoreNotTaken();
        RecordStatistics(destination, card, false);
        if (!UndoManager.UndoRecords.TryPeek(out var opening))
            return;
        var notTaken = _statistics.ScoreNotTaken - notTakenBefore + (opening.WasStockRedealed ? redealNotTaken : 0);
        if (notTaken > 0)
            opening.ScoreNotTaken = notTaken;
    }

    public void RecordStatistics(BaseSolitaireObject destination, Card card, bool isUndo) => _statistics.Record(destination, card, isUndo);

    public void AddFlipMoveIfTHereWasFlipToFront(Card? flippedCard)
    {
        if (flippedCard is not null)
            QueueMove(new Move(MoveType.FLIP, _isAutoCompleteInProgress, flippedCard.CardUIConnector, null, null, true));
    }

    public void PlaySFXForDestination(ContainerType containerType)
    {
        SoundableActions? sound = containerType switch
        {
            ContainerType.WASTE => SoundableActions.MOVE_TO_WASTE,
            ContainerType.PILE => SoundableActions.MOVE_TO_PILE,
            ContainerType.FOUNDATION => SoundableActions.MOVE_TO_FOUNDATION,
            ContainerType.CELL => SoundableActions.MOVE_TO_CELL,
            _ => null,
        };
        if (sound is { } action)
            _uiManager.PlaySFX(action);
    }

    public void StartAutoComplete()
    {
        _gameState = SolitaireGameState.AUTO_COMPLETE;
        _uiManager.PlaySFX(SoundableActions.AUTO_COMPLETE_MOVE_TO_FOUNDATION);
        _isAutoCompleteInProgress = true;
        RunAutoComplete();
    }

    /// <summary>
    /// Called by the UI manager for each completed automatic move. The next automatic step (or the end of a won
    /// game) comes once every automatic move queued by the previous step has completed, and only while this is
    /// the current game and auto-complete runs; moves ended by termination never drive it.
    /// </summary>
    public void AutoCompleteMoveCompleted(Move completedMove)
    {
        if (!_pendingAutoCompleteMoves.Remove(completedMove) || completedMove.WasTerminated)
            return;
        if (_pendingAutoCompleteMoves.Count > 0)
            return;
        if (_gameState != SolitaireGameState.AUTO_COMPLETE || !ReferenceEquals(Singletons.Instance?.Game, this))
            return;
        if (IsGameWon())
            EndGame();
        else
            RunAutoComplete();
    }

    /// <summary>Ends a won game once: the state becomes finished and the hub is told.</summary>
    public void EndGame()
    {
        if (_gameState == SolitaireGameState.GAME_FINISHED)
            return;
        _gameState = SolitaireGameState.GAME_FINISHED;
        _gameManager?.GameWon();
    }

    /// <summary>Undoes the last sequence, unless the game is won, and refreshes the marks and the foundations' next ranks.</summary>
    public void PerformUndo()
    {
        if (IsGameWon())
            return;
        UndoManager.PerformUndo();
        _uiManager.UpdateAfterMoveCompleted();
        if (_foundations is null)
            return;
        foreach (var foundation in _foundations)
            _uiManager.UpdateFoundationNextRankDisplay(foundation, GetNextExpectedRankForFoundation(foundation));
    }

    /// <summary>Any input on the table: ends hints and notices, and the first time in a game starts the clock.</summary>
    public void MoveWasAttempted()
    {
        _uiManager.TerminateHintsAndNotifications();
        if (_isTimerStarted)
            return;
        _statistics.StartTimer();
        _isTimerStarted = true;
    }

    /// <summary>
    /// The deal was played again from its start (a restart): as in a new game, the clock stands at the deal's
    /// time until the first move.
    /// </summary>
    public void WaitForFirstMove()
    {
        _isTimerStarted = false;
        _statistics.StopTimer();
    }

    public void PauseGame() => _statistics.StopTimer();

    public void ResumeGame()
    {
        if (_isTimerStarted && !IsGameWon())
            _statistics.StartTimer();
    }

    public bool IsInProcess() => _statistics.WasGamePlayed && !IsGameWon();

    public bool WasDeckDealt() => _isDealCompleted;

    public BaseSolitaireObject? GetCardContainerObject(Card card) => GetCardContainerObject(card.Container, card.ContainerId);

    /// <summary>The container of that kind at that index; none for another kind or an index the game does not have.</summary>
    public BaseSolitaireObject? GetCardContainerObject(ContainerType containerType, int containerId) => containerType switch
    {
        ContainerType.STOCK => At(_stocks, containerId),
        ContainerType.WASTE => At(_wastes, containerId),
        ContainerType.PILE => At(_piles, containerId),
        ContainerType.FOUNDATION => At(_foundations, containerId),
        ContainerType.CELL => At(_cells, containerId),
        _ => null,
    };

    public bool IsSameColor(Card firstCard, Card secondCard) => Common.IsEven((int)firstCard.Suit) == Common.IsEven((int)secondCard.Suit);

    public bool IsthereAnEmptyPile() => _piles?.Any(p => p.IsEmpty) ?? false;

    public bool IsAllFoundationsHaveFullSuits() => _foundations?.All(f => f.IsContainFullSuit()) ?? true;

    public Card? GetBottomDraggableCard(BaseSolitaireObject container) => container.Cards.FirstOrDefault(IsDraggable);

    /// <summary>
    /// Hands the card to the first foundation (by id) it can go on: an empty one for an ace, else one whose top
    /// card has its suit and the rank below. Returns whether the gate moved it.
    /// </summary>
    public bool AttemptToMoveCardToFoundation(Card card)
    {
        if (_foundations is null)
            return false;
        foreach (var foundation in _foundations)
        {
            var top = foundation.TopCard;
            if ((top is null && card.Rank == Rank.ACE) || (top is not null && top.Suit == card.Suit && top.Rank == card.Rank - 1))
                return MoveCardToContainer(foundation, card, true);
        }
        return false;
    }

    /// <summary>
    /// The tap destination among piles: from a pile, the nearest non-empty pile zone to the right (else the
    /// leftmost), then an empty one, but never an empty pile for a pile's bottom card; from elsewhere, the first zone.
    /// </summary>
    public BaseSolitaireObject? ChooseDropZoneForAutoMoveInPiles(Card card, BaseSolitaireObject cardContainer, List<BaseSolitaireObject> allDropZones)
    {
        var piles = allDropZones.Where(z => z.ContainerType == ContainerType.PILE).ToList();
        if (piles.Count == 0)
            return null;
        if (cardContainer.ContainerType != ContainerType.PILE)
            return allDropZones[0];
        var found = SearchInAllDropZonesOfPileType(card, cardContainer, piles.Where(p => !p.IsEmpty).ToList());
        if (found is not null || Common.GetCardPositionInContainer(cardContainer, card) == 0)
            return found;
        return SearchInAllDropZonesOfPileType(card, cardContainer, piles.Where(p => p.IsEmpty).ToList());
    }

    /// <summary>The first pile whose id is above the card's pile, else the first whose id is below.</summary>
    public BaseSolitaireObject? SearchInAllDropZonesOfPileType(Card card, BaseSolitaireObject cardContainer, List<BaseSolitaireObject> pileDropZones) =>
        pileDropZones.FirstOrDefault(p => p.Id > cardContainer.Id) ?? pileDropZones.FirstOrDefault(p => p.Id < cardContainer.Id);

    private void QueueMove(Move move)
    {
        if (move.IsAutoComplete)
            _pendingAutoCompleteMoves.Add(move);
        _uiManager.AddMove(move);
    }

    private static List<T>? Build<T>(int count, Func<int, T> create) =>
        count <= 0 ? null : Enumerable.Range(0, count).Select(create).ToList();

    private static BaseSolitaireObject? At<T>(List<T>? list, int index) where T : BaseSolitaireObject =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
