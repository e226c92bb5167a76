using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Services;
using Solitaire.UI.Screens;

namespace Solitaire.UI.Table;

/// <summary>
/// The UI manager of the game scene's flat card table: it makes the views of the cards and containers from
/// their templates under the game area, lays them out through the game's layout, loads the deck designs,
/// shows drop-zone markers during a drag and marks the cards that can be picked up.
/// </summary>
public class UIManager2D : BaseUIManager
{
    /// <summary>The parent of every table view.</summary>
    public UIRect? gameAreaTransform;

    public string cardTemplate = TableTemplates.CARD;
    public string stockTemplate = TableTemplates.STOCK;
    public string wasteTemplate = TableTemplates.WASTE;
    public string foundationTemplate = TableTemplates.FOUNDATION;
    public string pileTemplate = TableTemplates.PILE;
    public string cellTemplate = TableTemplates.CELL;
    public string dropZoneTemplate = TableTemplates.DROP_ZONE;
    public string invisibleDropZoneTemplate = TableTemplates.INVISIBLE_DROP_ZONE;

    /// <summary>The edition the scene runs as.</summary>
    public ApplicationType applicationType = ApplicationType.WINDOWS;

    private readonly List<BaseUIConnector> _dropZonesUI = [];
    private Sprite? _cardBackSprite;
    private List<ListOfSprites> _cardsSprites = [];
    private GameObject? _deckSpritesObject;

    public float GameAreaHeight => gameAreaTransform?.Size.Y ?? 0f;

    public float GameAreaWidth => gameAreaTransform?.Size.X ?? 0f;

    /// <summary>The views of the current table, for the tests and the benchmark.</summary>
    public IReadOnlyList<BaseUIConnector> CardViews => _cardsUI;

    public IReadOnlyList<BaseUIConnector> PileViews => _pilesUI;

    public IReadOnlyList<BaseUIConnector> StockViews => _stocksUI;

    public IReadOnlyList<BaseUIConnector> WasteViews => _wastesUI;

    public IReadOnlyList<BaseUIConnector> FoundationViews => _foundationsUI;

    public IReadOnlyList<BaseUIConnector> CellViews => _cellsUI;

    /// <summary>The drop-zone markers of the running drag.</summary>
    public IReadOnlyList<BaseUIConnector> DropZoneViews => _dropZonesUI;

    private GameObject GameAreaObject =>
        gameAreaTransform?.GameObject ?? gameArea ?? throw new InvalidOperationException("The card table has no game area.");

    protected override void OnEnabled()
    {
        BaseOptionsManager.CardFrontChangedEvent += SetDeckImagesForCards;
        BaseOptionsManager.CardBackChangedEvent += SetCardBack;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        BaseOptionsManager.CardFrontChangedEvent -= SetDeckImagesForCards;
        BaseOptionsManager.CardBackChangedEvent -= SetCardBack;
        base.OnDisabled();
    }

    /// <summary>
    /// A new game: the views of the previous one go, the controller and the movement queue are kept, the
    /// game's layout is made and the game screen is shown.
    /// </summary>
    public override void InitializeForGame(BaseGameController game)
    {
        if (_cardsUI.Count + _pilesUI.Count + _stocksUI.Count + _wastesUI.Count + _foundationsUI.Count + _cellsUI.Count > 0)
            DestroyCurrentGame(false);
        _game = game;
        CreateLayoutManager();
        Movement?.Initialize(game);
        ShowGameScreen();
    }

    /// <summary>Makes the layout the game type's catalogue row names; it enters itself in the registry.</summary>
    public virtual void CreateLayoutManager()
    {
        var row = _game is null ? null : Dictionaries.GamesDictionary.GetValueOrDefault(_game.Type);
        _layoutManager = CreateLayoutOf(row?.LayoutManager);
        _layoutManager?.Initialize(new RectF(0, 0, TableTemplates.CardSize.X, TableTemplates.CardSize.Y));
    }

    /// <summary>
    /// Tells the deck's pictures (faces and back) the size the coming deal's cards will be drawn at, as the last
    /// table of that type in a window of this size drew them, so that a window's backend paints their copy at that
    /// size in the frames before the deal instead of in the middle of it. A table never laid out so tells nothing.
    /// </summary>
    public override void GetReadyToDeal(SolitaireType type)
    {
        if (CardSizes.Find(type, ScreenWidth, ScreenHeight, IsNextDealPortrait) is not { } drawn)
            return;
        foreach (var sprite in OneSpritePerDeckSheet())
            sprite.Sheet.PrepareToDraw(Engine.Backend, sprite.Source, drawn);
    }

    /// <summary>The deal is laid out: the size its cards are drawn at is kept for the next deal of its type.</summary>
    public override void GameReadyForLayout()
    {
        base.GameReadyForLayout();
        if (_game is { } game && _layoutManager is { } layout && gameAreaTransform is { } area)
        {
            var toScreen = area.WorldMatrix;
            var areaScale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
            CardSizes.Learn(game.Type, ScreenWidth, ScreenHeight, IsNextDealPortrait, TableTemplates.CardSize * layout.Scale * areaScale);
        }
    }

    private TableCardSizes CardSizes => _cardSizes ??= new TableCardSizes(Engine);
    private TableCardSizes? _cardSizes;

    /// <summary>The sheets the deck's faces and the back in use are drawn from, for the tests.</summary>
    public IEnumerable<SpriteSheet> DeckSheets => OneSpritePerDeckSheet().Select(s => s.Sheet);

    /// <summary>By plain loops: on the frame that requests a game, a first chain of sequence operators cost a millisecond.</summary>
    private List<Sprite> OneSpritePerDeckSheet()
    {
        var found = new List<Sprite>();
        foreach (var list in _cardsSprites)
            foreach (var sprite in list.Sprites)
                AddIfNewSheet(found, sprite);
        AddIfNewSheet(found, _cardBackSprite);
        return found;
    }

    private static void AddIfNewSheet(List<Sprite> found, Sprite? sprite)
    {
        if (sprite is null)
            return;
        foreach (var kept in found)
            if (ReferenceEquals(kept.Sheet, sprite.Sheet))
                return;
        found.Add(sprite);
    }

    /// <summary>The layout of a class the catalogue names; none when this build has none.</summary>
    protected virtual BaseLayoutManager? CreateLayoutOf(Type? layoutClass) =>
        Dictionaries.Create<BaseLayoutManager>(layoutClass, $"the table layout of {_game?.Type}");

    public override CardUIConnector CreateUICard(Card card, string uiConnectorName, bool isCreateWithAnimation)
    {
        var obj = Engine.Templates.Instantiate(cardTemplate, GameAreaObject);
        var view = obj.GetComponent<Card2DUIConnector>()
                   ?? throw new InvalidOperationException($"The card template '{cardTemplate}' has no card view.");
        view.Init(card, false, _layoutManager?.GetCardPositionInDeck() ?? default, _layoutManager?.Scale ?? 1f);
        _cardsUI.Add(view);
        return view;
    }

    public override StockUIConnector CreateUIStock(Stock stock, string uiConnectorName)
    {
        var view = CreateUIViewObject<StockUIConnector>(stock, stockTemplate, uiConnectorName);
        _stocksUI.Add(view);
        // The Spider editions deal from a stock that is not shown; its cards still are.
        if (applicationType is ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER)
            view.GameObject.SetActive(false);
        return view;
    }

    public override WasteUIConnector CreateUIWaste(Waste waste, string uiConnectorName) =>
        Keep(_wastesUI, CreateUIViewObject<WasteUIConnector>(waste, wasteTemplate, uiConnectorName));

    public override FoundationUIConnector CreateUIFoundation(Foundation foundation, string uiConnectorName) =>
        Keep(_foundationsUI, CreateUIViewObject<FoundationUIConnector>(foundation, foundationTemplate, uiConnectorName));

    public override PileUIConnector CreateUIPile(Pile pile, string uiConnectorName) =>
        Keep(_pilesUI, CreateUIViewObject<PileUIConnector>(pile, pileTemplate, uiConnectorName));

    public override CellUIConnector CreateUICell(Cell cell, string uiConnectorName) =>
        Keep(_cellsUI, CreateUIViewObject<CellUIConnector>(cell, cellTemplate, uiConnectorName));

    private static T Keep<T>(List<BaseUIConnector> list, T view) where T : BaseUIConnector
    {
        list.Add(view);
        return view;
    }

    /// <summary>Builds a template under the game area and binds the view the model names on it.</summary>
    protected T CreateUIViewObject<T>(BaseSolitaireObject model, string template, string uiConnectorName) where T : BaseUIConnector
    {
        var obj = Engine.Templates.Instantiate(template, GameAreaObject);
        var view = obj.GetComponents<T>().FirstOrDefault(v => IsNamed(v, uiConnectorName)) ?? obj.GetComponent<T>()
                   ?? throw new InvalidOperationException($"The template '{template}' has no {uiConnectorName}.");
        view.Init(model, _layoutManager?.Scale ?? 1f);
        return view;
    }

    private static bool IsNamed(object view, string name)
    {
        for (var type = view.GetType(); type is not null; type = type.BaseType)
            if (type.Name == name)
                return true;
        return false;
    }

    /// <summary>Ends every move at once, then destroys the card views and, unless only they are asked for, the containers'.</summary>
    public override void DestroyCurrentGame(bool shouldDestroyOnlyTheCards)
    {
        base.DestroyCurrentGame(shouldDestroyOnlyTheCards);
        Movement?.TerminateAllMovement(false);
        DestroyViewObjects(_cardsUI);
        if (shouldDestroyOnlyTheCards)
            return;
        DestroyViewObjects(_stocksUI);
        DestroyViewObjects(_wastesUI);
        DestroyViewObjects(_foundationsUI);
        DestroyViewObjects(_pilesUI);
        DestroyViewObjects(_cellsUI);
        DestroyViewObjects(_dropZonesUI);
    }

    public static void DestroyViewObjects(List<BaseUIConnector> views)
    {
        foreach (var view in views)
            if (!view.GameObject.IsDestroyed)
                view.GameObject.Destroy();
        views.Clear();
    }

    /// <summary>Keeps the record and opens the end-of-game window once the cards have come to rest.</summary>
    public override void DisplayEndGame(EndGameData endGameData)
    {
        base.DisplayEndGame(endGameData);
        if (IsActiveAndEnabled)
            StartRoutine(DisplayEndGameWhenMovementEnds());
    }

    /// <summary>The notice of a numbered game's start, with its number.</summary>
    public override void ShowNumberedGameNotification(SolitaireType solitaireType, int numberedGameId)
    {
        if (_localization is not null)
            RunTimedNotification(_localization.NumberedGameStartedText(solitaireType, numberedGameId));
    }

    public override void GameEnded()
    {
        Movement?.TerminateAllMovement(false);
        ShowAutoComplete(false);
    }

    /// <summary>A drag begins: the markers of the card's legal destinations appear, then the cards are picked up.</summary>
    public override void DragStarted(CardUIConnector mainMovedCardConnector)
    {
        if (_game is not null)
            CreateDropZones(_game.GetDropZones(mainMovedCardConnector.card));
        base.DragStarted(mainMovedCardConnector);
    }

    /// <summary>A drag ends: the cards move there or travel back, and the markers go.</summary>
    public override void DragEnded(CardUIConnector movedCardConnector, BaseSolitaireObject? destinationDropZone)
    {
        base.DragEnded(movedCardConnector, destinationDropZone);
        DestroyViewObjects(_dropZonesUI);
    }

    /// <summary>One marker per container, drawn or not as the show-drop-zones option says when it is made.</summary>
    public void CreateDropZones(List<BaseSolitaireObject> dropZones)
    {
        foreach (var container in dropZones)
        {
            var isVisible = Singletons.Instance?.OptionsManager?.IsToShowDropZones ?? true;
            var obj = Engine.Templates.Instantiate(isVisible ? dropZoneTemplate : invisibleDropZoneTemplate, GameAreaObject);
            var marker = obj.GetComponent<DropZoneUIConnector>()
                         ?? throw new InvalidOperationException("The drop-zone template has no marker view.");
            marker.Init(container, _layoutManager?.Scale ?? 1f);
            _dropZonesUI.Add(marker);
        }
    }

    public override void NonDraggableCardClicked(CardUIConnector cardUIConnector) => Movement?.NonDraggableCardClicked(cardUIConnector);

    /// <summary>A copy of the card's view behind every other view; a hint move carries it to its destination.</summary>
    public override CardUIConnector CreateCardHintCopy(CardUIConnector cardConnector)
    {
        var obj = Engine.Templates.Instantiate(cardTemplate, GameAreaObject);
        obj.Name = "HintCopy";
        obj.SetAsFirstSibling();
        var copy = obj.GetComponent<Card2DUIConnector>()!;
        copy.Init(cardConnector.card, false, cardConnector.Position, _layoutManager?.Scale ?? 1f);
        if (cardConnector is Card2DUIConnector { image: { } original })
            copy.image.Color = original.Color;
        return copy;
    }

    public override void TerminateHintsAndNotifications()
    {
        Movement?.TerminateAllMovement(true);
        StopNotificationRoutine();
        Singletons.Instance?.GameUIManager?.TerminateNotification();
    }

    public override void HintMoveStarted(Move move)
    {
        if (_localization is not null)
            Singletons.Instance?.GameUIManager?.ShowNotification(_localization.HintNumberText(move.HintMoveNumber, move.TotalHintMoves));
    }

    public override void MoveSequenceCompleted(Move move)
    {
        if (move.Type == MoveType.HINT_CHANGE_CONTAINER)
            Singletons.Instance?.GameUIManager?.TerminateNotification();
        base.MoveSequenceCompleted(move);
    }

    public override void PlaySFX(SoundableActions action) =>
        _audioManager?.PlaySFX(action, _game?.SolitaireGameState ?? SolitaireGameState.DURING_GAME);

    public override void ShowAutoComplete(bool isToShowAutoComplete) => Singletons.Instance?.GameUIManager?.ShowAutoComplete(isToShowAutoComplete);

    public override void ChangeTimer(int timer) => Singletons.Instance?.GameUIManager?.ChangeTimer(timer);

    public override void ChangeStatistics(InGameStatistics statistics) => Singletons.Instance?.GameUIManager?.ChangeMovesAndScore(statistics);

    public override void UpdateFoundationNextRankDisplay(Foundation foundation, Rank? nextRank)
    {
        foreach (var view in _foundationsUI)
        {
            if (view is FoundationUIConnector foundationView && foundationView.Foundation.Id == foundation.Id)
            {
                foundationView.UpdateNextRankDisplay(nextRank);
                return;
            }
        }
    }

    public override void NumberOfStockRedealsChanged(int stockRedealsLeft)
    {
        if (_stocksUI.FirstOrDefault() is StockUIConnector stock)
            stock.SetImage(stockRedealsLeft);
    }

    public override void UpdateBeforeGameStarted()
    {
        _audioManager?.NewGameStarted();
        PlaySFX(SoundableActions.DEAL_FROM_DECK);
    }

    public override void UpdateAfterGameStarted() => MarkDraggableCardsInPiles();

    public override void UpdateAfterMoveCompleted() => MarkDraggableCardsInPiles();

    protected override ApplicationType NoticeEdition => applicationType;

    public override void ShowNotification(NotificationType notificationType)
    {
        if (NotificationTextOf(notificationType) is { Length: > 0 } text)
            RunTimedNotification(text);
    }

    /// <summary>With the marking option on, each pile card shows whether it can be picked up.</summary>
    public void MarkDraggableCardsInPiles()
    {
        if (Singletons.Instance?.OptionsManager?.IsToMarkDraggableCards is true)
            MarkDraggableCards(true);
    }

    /// <summary>Marks each pile card with the controller's verdict, or, with false, every pile card as movable.</summary>
    public override void MarkDraggableCards(bool isToMark)
    {
        if (_game is null)
            return;
        foreach (var view in _pilesUI)
        {
            if (view is not PileUIConnector pile || view.IsDestroyed)
                continue;
            foreach (var card in pile.Pile.Cards)
                card.CardUIConnector.SetHighlight(!isToMark || _game.ShouldHighlight(card));
        }
    }

    public override Sprite? GetCardImage(Suit suit, Rank rank, bool isFacingFront)
    {
        if (!isFacingFront)
            return _cardBackSprite;
        var list = TableTemplates.SuitListIndex(suit);
        if (list < 0 || list >= _cardsSprites.Count || (int)rank < 0 || (int)rank >= _cardsSprites[list].Sprites.Count)
            return null;
        return _cardsSprites[list].Sprites[(int)rank];
    }

    /// <summary>
    /// Loads a deck design (front 1 and 2 their own, any other the first) and shows it on every card. A back
    /// beyond the design's list shows the first back.
    /// </summary>
    public override void SetDeckImagesForCards(int cardFrontId, int cardBackId)
    {
        if (_deckSpritesObject is { IsDestroyed: false } previous)
            previous.Destroy();
        _deckSpritesObject = InstantiateTemplate(TableTemplates.DeckTemplateName(cardFrontId));
        var holder = _deckSpritesObject?.GetComponent<DeckSprites>();
        _cardsSprites = holder?.AllCardsSprites ?? [];
        _cardBackSprite = BackOf(holder, cardBackId);
        _deckSpritesObject?.SetActive(false);
        UnloadUnusedAssets();
        foreach (var view in _cardsUI)
            if (view is CardUIConnector card && !card.IsDestroyed)
                card.ChangeCardImage();
    }

    /// <summary>Shows another back on every face-down card.</summary>
    public override void SetCardBack(int cardBackId)
    {
        var holder = _deckSpritesObject?.GetComponent<DeckSprites>();
        _cardBackSprite = BackOf(holder, cardBackId);
        foreach (var view in _cardsUI)
            if (view is CardUIConnector card && !card.IsDestroyed && !card.card.IsFacingFront)
                card.ChangeCardImage();
    }

    private static Sprite? BackOf(DeckSprites? holder, int cardBackId)
    {
        var backs = holder?.AllCardBacksSprites.Sprites;
        if (backs is null || backs.Count == 0)
            return null;
        if (cardBackId >= 0 && cardBackId < backs.Count)
            return backs[cardBackId];
        Log.Warning($"Card back {cardBackId} is not in the deck design; the first back is shown.");
        return backs[0];
    }
}
