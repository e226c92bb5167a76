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
        _scale = CalculateScaleForLine(PilesAmount, 0f, _pilesXMax);
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        if (_isPortraitOrientation)
            return GetHorizontalLinePosition(containerId, PilesAmount, 0f, 1f, TopRowY - 1.5f * CardHeightWithScale);
        var (minX, maxX) = IsRightHanded
            ? (HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE, PILES_X_DISTANCE_IN_LANDSCAPE - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE)
            : (1f - PILES_X_DISTANCE_IN_LANDSCAPE - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE, 1f - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE);
        return GetHorizontalLinePosition(containerId, PilesAmount, minX, maxX, TopRowY);
    }

    /// <summary>Portrait: over pile i (right-handed) or pile i + 2; landscape: a column at the far side, each foundation a tenth of a card lower.</summary>
    public override Vector3? GetFoundationPosition(int containerId)
    {
        if (_isPortraitOrientation)
            return PilePositionAt(IsRightHanded ? containerId : containerId + 2) with { Y = TopRowY, Z = 1 };
        var x = IsRightHanded ? (1f - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE) * _gameAreaWidth - CardWidthWithScale : CardWidthWithScale;
        return FoundationColumnPosition(x, containerId);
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

    protected Vector3 FoundationColumnPosition(float x, int containerId) =>
        new(x, TopRowY - FOUNDATION_FAN_AS_SHARE_OF_CARD_HEIGHT * CardHeightWithScale * containerId, containerId);

    private Vector3 PilePositionAt(int slot) => GetPilePosition(slot)!.Value;
}
