using System.Numerics;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.UI;

namespace Solitaire.Core;

/// <summary>
/// Where everything lies on the card table: the statistics bar, the menu bar and the game area for the
/// orientation in force, the card scale, the containers' positions and each card's offset inside its container.
/// Coordinates are table-view units (pixels of the game canvas); anchors are screen fractions with y rising
/// from the bottom; a card offset's z is the card's index in its container.
/// <para>
/// The UI manager makes one per game, calls <see cref="Initialize"/> with the card view template and then
/// <see cref="UsePortraitLayout"/> or <see cref="UseLandscapeLayout"/> at every change of orientation; a
/// variant's layout supplies the scale and the positions of its containers.
/// </para>
/// </summary>
public abstract class BaseLayoutManager
{
    public const float STAT_BAR_MIN_Y_PORTRAIT = 0.96f;
    public const float STAT_BAR_MAX_Y_PORTRAIT = 0.99f;
    public const float STAT_BAR_MAX_Y_LANDSCAPE = 0.11f;
    public const float PORTRAIT_MENU_BAR_MAX_Y = 0.11f;
    public const float LANDSCAPE_MENU_BAR_MAX_Y = 0.21f;
    public const float GAME_AREA_VERTICAL_MARGIN = 0.02f;

    // Fan steps of a pile, as multiples of the scaled card height.
    private const double NARROW_PILE_MARGIN_PORTRAIT = 0.12;
    private const double NARROW_PILE_MARGIN_LANDSCAPE = 0.07;
    private const double WIDE_PILE_MARGIN = 0.32;

    // Products such as 100 x 0.32 land a hair off the whole number in binary arithmetic; rounding first
    // keeps an exact product from being pushed to the next whole number.
    private const double WHOLE_NUMBER_TOLERANCE = 1e-4;

    protected float _cardTemplateHeight;
    protected float _cardTemplateWidth;
    protected Anchors _gameAreaAnchors = new();
    protected float _gameAreaHeight;
    protected float _gameAreaWidth;
    protected bool _isPortraitOrientation = true;
    protected Anchors _menuBarAnchors = new();

    /// <summary>The options service, taken from the registry by <see cref="Initialize"/>.</summary>
    protected BaseOptionsManager? _options;
    protected float _scale;
    protected float _screenHeight;
    protected float _screenWidth;
    protected Anchors _statsBarAnchors = new();

    /// <summary>The scene's UI manager, taken from the registry by <see cref="Initialize"/>.</summary>
    protected BaseUIManager? _uiManager;

    /// <summary>
    /// The kind of device the edition runs on; the hub sets it from the edition's row. The layout only asks
    /// whether it is a desktop, where the bars never toggle on a tap.
    /// </summary>
    public static DeviceType CurrentDeviceType { get; set; } = DeviceType.STANDALONE;

    public float Scale => _scale;
    public Anchors StatsBarAnchors => _statsBarAnchors;
    public Anchors GameAreaAnchors => _gameAreaAnchors;
    public Anchors MenuBarAnchors => _menuBarAnchors;
    public float CardWidthWithScale => _cardTemplateWidth * _scale;
    public float CardHeightWithScale => _cardTemplateHeight * _scale;

    /// <summary>True in landscape on a phone or tablet; a desktop device and the portrait layout keep the bars shown.</summary>
    public bool ShouldToggleMenuAndStatsBarOnTap => !_isPortraitOrientation && CurrentDeviceType != DeviceType.STANDALONE;

    /// <summary>
    /// Enters the layout in the registry, takes the UI manager from it, makes the three rectangles anew and
    /// keeps the card view template's size.
    /// </summary>
    public virtual void Initialize(RectF cardTemplate)
    {
        var registry = Singletons.Instance;
        if (registry is not null)
        {
            registry.LayoutManager = this;
            _uiManager = registry.UIManager;
            _options = registry.OptionsManager;
        }
        _statsBarAnchors = new Anchors();
        _menuBarAnchors = new Anchors();
        _gameAreaAnchors = new Anchors();
        SaveCardTemplateDimentions(cardTemplate);
    }

    public void UsePortraitLayout()
    {
        _isPortraitOrientation = true;
        CalculateAllElementsDimentions();
    }

    public void UseLandscapeLayout()
    {
        _isPortraitOrientation = false;
        CalculateAllElementsDimentions();
    }

    /// <summary>Recomputes, in this order, the screen size, both bars, the game area and the card scale.</summary>
    public void CalculateAllElementsDimentions()
    {
        CalculateScreenAspectRatio();
        CalculateStatsBarDimentions();
        CalculateMenuBarDimentions();
        CalculateGameAreaDimentions();
        CalculateScale();
    }

    /// <summary>
    /// The screen's size in the layout's orientation: the longer side is the height in portrait and the width
    /// in landscape, however the device happens to be held; the desktop edition's landscape table in a window
    /// taller than wide takes the window as it is.
    /// </summary>
    public void CalculateScreenAspectRatio()
    {
        var (width, height) = GetDeviceScreenSize();
        if (!_isPortraitOrientation && CurrentDeviceType == DeviceType.STANDALONE && height > width)
        {
            // The desktop edition keeps its landscape table in a window taller than wide: the table takes the
            // window's own width (so nothing is cut off on the right) and the rest of the height is table.
            _screenWidth = width;
            _screenHeight = height;
            return;
        }
        var longer = Math.Max(width, height);
        var shorter = Math.Min(width, height);
        _screenHeight = _isPortraitOrientation ? longer : shorter;
        _screenWidth = _isPortraitOrientation ? shorter : longer;
    }

    public void CalculateMenuBarDimentions() =>
        _menuBarAnchors.SetAnchors(0, 1, 0, _isPortraitOrientation ? PORTRAIT_MENU_BAR_MAX_Y : LANDSCAPE_MENU_BAR_MAX_Y);

    /// <summary>The game area lies between the menu bar and the statistics bar (portrait) or the top edge (landscape).</summary>
    public void CalculateGameAreaDimentions()
    {
        var top = _isPortraitOrientation ? _statsBarAnchors.MinY : 1f;
        _gameAreaAnchors.SetAnchors(0, 1, _menuBarAnchors.MaxY, top);
        _gameAreaHeight = _screenHeight * (_gameAreaAnchors.MaxY - _gameAreaAnchors.MinY);
        _gameAreaWidth = _screenWidth * (_gameAreaAnchors.MaxX - _gameAreaAnchors.MinX);
    }

    /// <summary>The offset of the card at that index in a container of that kind; only stocks, foundations and cells stack.</summary>
    public Vector3 GetCardPosition(ContainerType containerType, int cardNumberInContainer)
    {
        if (cardNumberInContainer == 0)
            return Vector3.Zero;
        return containerType switch
        {
            ContainerType.STOCK => GetCardPositionInStock(cardNumberInContainer),
            ContainerType.FOUNDATION => GetCardPositionInFoundation(cardNumberInContainer),
            ContainerType.CELL => GetCardPositionInCell(cardNumberInContainer),
            _ => Vector3.Zero,
        };
    }

    public Vector3 GetCardPositionStraightOnTopPreviousCard(int cardNumberInContainer) => new(0, 0, cardNumberInContainer);

    /// <summary>The position of a container on the table, or none when the layout places no container there.</summary>
    public Vector3? GetPosition(ContainerType containerType, int containerId) => containerType switch
    {
        ContainerType.STOCK => GetStockPosition(containerId),
        ContainerType.WASTE => GetWastePosition(containerId),
        ContainerType.FOUNDATION => GetFoundationPosition(containerId),
        ContainerType.PILE => GetPilePosition(containerId),
        ContainerType.CELL => GetCellPosition(containerId),
        _ => null,
    };

    /// <summary>Keeps the unscaled size of the card view template.</summary>
    public abstract void SaveCardTemplateDimentions(RectF cardTemplate);

    /// <summary>Sets <c>_scale</c> for the current screen and orientation.</summary>
    public abstract void CalculateScale();

    /// <summary>The fan step after a face-down card, truncated to a whole number.</summary>
    public virtual float GetNarrowMarginBetweenCardsInPile()
    {
        var factor = _isPortraitOrientation ? NARROW_PILE_MARGIN_PORTRAIT : NARROW_PILE_MARGIN_LANDSCAPE;
        return (float)Math.Floor(CardHeightWithScale * factor + WHOLE_NUMBER_TOLERANCE);
    }

    /// <summary>The fan step after a face-up card, raised to the next whole number.</summary>
    public virtual float GetWideMarginBetweenCardsInPile() =>
        (float)Math.Ceiling(CardHeightWithScale * WIDE_PILE_MARGIN - WHOLE_NUMBER_TOLERANCE);

    /// <summary>Whether the move counter is shown: in portrait.</summary>
    public virtual bool IsMovesVisible() => _isPortraitOrientation;

    public virtual bool IsEmptyFoundationVisible() => true;

    public virtual void CalculateStatsBarDimentions()
    {
        if (_isPortraitOrientation)
            _statsBarAnchors.SetAnchors(0, 1, STAT_BAR_MIN_Y_PORTRAIT, STAT_BAR_MAX_Y_PORTRAIT);
        else
            _statsBarAnchors.SetAnchors(0, 1, 0, STAT_BAR_MAX_Y_LANDSCAPE);
    }

    /// <summary>The point dealt cards start from.</summary>
    public virtual Vector3 GetCardPositionInDeck() => new(_gameAreaWidth * 0.5f, 0, 0);

    public virtual Vector3 GetCardPositionInStock(int cardNumberInContainer) => new(0, 0, cardNumberInContainer);

    /// <summary>The base stacks the waste; a variant fans the top cards of a draw-three waste.</summary>
    public virtual Vector3 GetCardPositionInWaste(int cardNumberInContainer, int numberOfCards, SolitaireType gameType) =>
        new(0, 0, cardNumberInContainer);

    public virtual Vector3 GetCardPositionInFoundation(int cardNumberInContainer) => new(0, 0, cardNumberInContainer);

    /// <summary>
    /// The card at index n of a pile lies below the pile's top by the sum of the steps of the cards under it:
    /// the narrow step after a face-down card, the wide step after a face-up card (or one whose facing is not
    /// listed), each times the squeeze factor.
    /// </summary>
    public virtual Vector3 GetCardPositionInPile(int cardNumberInPile, IReadOnlyList<bool> isCardsFacingFront, float marginFactor)
    {
        var narrow = GetNarrowMarginBetweenCardsInPile();
        var wide = GetWideMarginBetweenCardsInPile();
        var offset = 0f;
        for (var i = 0; i < cardNumberInPile; i++)
        {
            var facesDown = i < isCardsFacingFront.Count && !isCardsFacingFront[i];
            offset += (facesDown ? narrow : wide) * marginFactor;
        }
        return new Vector3(0, -offset, cardNumberInPile);
    }

    /// <summary>
    /// The squeeze of a pile: 1 while the whole fan, its last card included, ends above the bottom of the table;
    /// otherwise the factor that makes the last card's lower edge meet that bottom, so a pile never runs into the
    /// bar below the table. A pile of seven cards or fewer fits on every table whose cards leave room for it and
    /// is squeezed only where they do not (a low window). The pile's local vertical position is the height of its
    /// top above that bottom.
    /// </summary>
    public virtual float CalculateMarginFactorBetweenCardsInPile(Vector3 pileTransform, IReadOnlyList<bool> isCardsFacingFront)
    {
        var narrow = GetNarrowMarginBetweenCardsInPile();
        var wide = GetWideMarginBetweenCardsInPile();
        // The steps under the last card; the last card itself takes a whole card height.
        var steps = 0f;
        for (var i = 0; i < isCardsFacingFront.Count - 1; i++)
            steps += isCardsFacingFront[i] ? wide : narrow;
        var room = pileTransform.Y - CardHeightWithScale;
        if (room >= steps)
            return 1f;
        // A pile standing less than a card above the bottom leaves no room to squeeze into; it keeps its fan.
        return room > 0 ? room / steps : 1f;
    }

    /// <summary>
    /// The largest scale at which a pile of seven face-up cards, the longest fan a deal commonly leaves, ends above
    /// the bottom of the table without a squeeze: the pile's top stands the given number of card heights under
    /// <paramref name="topRowY"/>, and each of its six steps is at most a unit over its share of a card.
    /// </summary>
    protected float ScaleForSevenFaceUpCards(float topRowY, float cardHeightsAbovePile)
    {
        const int steps = 6;
        var heights = cardHeightsAbovePile + steps * (float)WIDE_PILE_MARGIN + 1f;
        return (topRowY - steps) / (heights * _cardTemplateHeight);
    }

    public virtual Vector3 GetCardPositionInCell(int cardNumberInContainer) => new(0, 0, cardNumberInContainer);

    public virtual Vector3? GetStockPosition(int containerId) => null;
    public virtual Vector3? GetWastePosition(int containerId) => null;
    public virtual Vector3? GetFoundationPosition(int containerId) => null;
    public virtual Vector3? GetPilePosition(int containerId) => null;
    public virtual Vector3? GetCellPosition(int containerId) => null;

    /// <summary>The device screen's size in pixels, as the engine reports it.</summary>
    protected virtual (float Width, float Height) GetDeviceScreenSize() =>
        (GameHost.Engine.ScreenWidth, GameHost.Engine.ScreenHeight);
}
