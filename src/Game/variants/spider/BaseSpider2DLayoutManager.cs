using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The Spider table. In portrait a line of piles across the whole width with the foundations and the stock
/// above it; in landscape the piles take the player's side of the area and the foundations stand in a
/// fanned column on the other side, the stock under them. The stock shows one step per ten cards, one row
/// to deal each.
/// </summary>
/// <remarks>
/// The cards are scaled to the stretch the pile line stands in, so the piles keep their gaps and the line
/// starts one margin and a gap from the edge; the side column keeps the same distance from the other edge, so
/// the table stands centred. The cards are made smaller where the height is short (a long window), so that a pile of
/// seven face-up cards still ends above the bar and the foundations clear the stock below them.
/// </remarks>
public class BaseSpider2DLayoutManager : Base2DLayoutManager
{
    public const float VERTICAL_MARGIN_BETWEEN_SLOTS_IN_STOCK_AS_PERSANTAGE_OF_CARD_HEIGHT = -0.1f;
    public const float HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE = 0.012f;
    public const float PILES_X_DISTANCE_IN_LANDSCAPE = 0.86f;

    private const float TOP_ROW_HEIGHT = 0.98f;
    private const float FOUNDATION_FAN_AS_SHARE_OF_CARD_HEIGHT = 0.1f;
    private const int CARDS_PER_STOCK_STEP = 10;

    /// <summary>The right end of the pile line as a share of the game area's width; set by <see cref="CalculateScale"/>.</summary>
    protected float _pilesXMax = 1f;

    protected int PilesAmount => (Singletons.Instance?.Game?.Rules
        ?? throw new InvalidOperationException("The Spider layout was used before its game was registered.")).PilesAmount;

    protected bool IsRightHanded => _options?.IsRightHanded ?? true;

    protected float TopRowY => TOP_ROW_HEIGHT * _gameAreaHeight;

    public override void CalculateScale()
    {
        _pilesXMax = _isPortraitOrientation ? 1f : PILES_X_DISTANCE_IN_LANDSCAPE;
        var (minX, maxX) = PileLine;
        var byWidth = CalculateScaleForLine(PilesAmount, minX, maxX);
        // Portrait piles stand one and a half cards under the top row; landscape piles at the top row.
        var byPile = ScaleForSevenFaceUpCards(TOP_ROW_HEIGHT * _gameAreaHeight, _isPortraitOrientation ? 1.5f : 0f);
        _scale = Math.Min(byWidth, byPile);
        if (!_isPortraitOrientation)
            _scale = Math.Min(_scale, ScaleForSideColumn());
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var (minX, maxX) = PileLine;
        var y = _isPortraitOrientation ? TopRowY - 1.5f * CardHeightWithScale : TopRowY;
        return GetHorizontalLinePosition(containerId, PilesAmount, minX, maxX, y);
    }

    /// <summary>Portrait: over pile i (right-handed) or pile i + 2; landscape: a column at the far side, each foundation a tenth of a card lower.</summary>
    public override Vector3? GetFoundationPosition(int containerId)
    {
        if (_isPortraitOrientation)
            return PilePositionAt(IsRightHanded ? containerId : containerId + 2) with { Y = TopRowY, Z = 1 };
        return FoundationColumnPosition(IsRightHanded ? RightColumnX : LeftColumnX, containerId);
    }

    /// <summary>Portrait: over the last pile (right-handed) or the first; landscape: under the foundations.</summary>
    public override Vector3? GetStockPosition(int containerId)
    {
        if (_isPortraitOrientation)
            return PilePositionAt(IsRightHanded ? PilesAmount - 1 : 0) with { Y = TopRowY, Z = 1 };
        var x = GetFoundationPosition(0)!.Value.X;
        return new Vector3(x, (1f - TOP_ROW_HEIGHT) * _gameAreaHeight + CardHeightWithScale, containerId);
    }

    /// <summary>Every ten cards form a step, downwards in portrait and upwards in landscape.</summary>
    public override Vector3 GetCardPositionInStock(int cardNumberInContainer)
    {
        var f = _isPortraitOrientation
            ? VERTICAL_MARGIN_BETWEEN_SLOTS_IN_STOCK_AS_PERSANTAGE_OF_CARD_HEIGHT
            : -VERTICAL_MARGIN_BETWEEN_SLOTS_IN_STOCK_AS_PERSANTAGE_OF_CARD_HEIGHT;
        return new Vector3(0, CardHeightWithScale * f * (cardNumberInContainer / CARDS_PER_STOCK_STEP), cardNumberInContainer);
    }

    public override bool IsEmptyFoundationVisible() => _isPortraitOrientation;

    /// <summary>The rows the stock holds after the deal: five rows of ten cards.</summary>
    protected virtual int StockRowsAtDeal => 5;

    /// <summary>The side column's centre when it stands at the right edge, as far from it as the pile line from the left.</summary>
    protected float RightColumnX => _gameAreaWidth - LineEndMargin - 0.5f * CardWidthWithScale;

    private float LeftColumnX => LineEndMargin + 0.5f * CardWidthWithScale;

    /// <summary>How far the pile line's end cards stand from the edge: the stretch's own margin and one gap of the line.</summary>
    private float LineEndMargin
    {
        get
        {
            var (minX, maxX) = PileLine;
            var gap = ((maxX - minX) * _gameAreaWidth - PilesAmount * CardWidthWithScale) / (PilesAmount + 1);
            return (IsRightHanded ? minX : 1f - maxX) * _gameAreaWidth + gap;
        }
    }

    /// <summary>
    /// The stretch of the width the pile line stands in: all of it in portrait, the player's side in landscape,
    /// the left-handed stretch the mirror of the right-handed one, so both hands get the same cards and room.
    /// </summary>
    private (float MinX, float MaxX) PileLine
    {
        get
        {
            if (_isPortraitOrientation)
                return (0f, 1f);
            return IsRightHanded
                ? (HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE, PILES_X_DISTANCE_IN_LANDSCAPE - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE)
                : (1f - PILES_X_DISTANCE_IN_LANDSCAPE + HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE, 1f - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE);
        }
    }

    /// <summary>
    /// The largest scale at which the landscape side column fits the height: the foundations fanned down from the
    /// top row, and under them the stock, whose rows step up by a tenth of a card each.
    /// </summary>
    private float ScaleForSideColumn()
    {
        var foundationSteps = Math.Max(0, (Singletons.Instance?.Game?.Rules?.FoundationsAmount ?? 1) - 1);
        var heights = 2f + FOUNDATION_FAN_AS_SHARE_OF_CARD_HEIGHT * (foundationSteps + StockRowsAtDeal - 1);
        return (2 * TOP_ROW_HEIGHT - 1f) * _gameAreaHeight / (heights * _cardTemplateHeight);
    }

    protected Vector3 FoundationColumnPosition(float x, int containerId) =>
        new(x, TopRowY - FOUNDATION_FAN_AS_SHARE_OF_CARD_HEIGHT * CardHeightWithScale * containerId, containerId);

    private Vector3 PilePositionAt(int slot) => GetPilePosition(slot)!.Value;
}
