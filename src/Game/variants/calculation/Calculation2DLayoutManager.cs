using System.Numerics;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Calculation;

/// <summary>
/// The Calculation table: the four foundations in a row on the left, each with its next-rank label under it and
/// its pile below that, and the waste and the stock on the right of the foundation row.
/// </summary>
public sealed class Calculation2DLayoutManager : Base2DLayoutManager
{
    private const int LINE = 4;
    private const float LINE_MIN_X = 0.1f;
    private const float LINE_MAX_X = 0.6f;

    /// <summary>The room kept between the next-rank label and the pile below it, in card heights.</summary>
    private const float LABEL_MARGIN = 0.02f;

    /// <summary>The room under a pile's first card that its fan is squeezed into, in card heights.</summary>
    private const float PILE_FAN_ROOM = 0.25f;

    /// <summary>
    /// Seven across the width in portrait, eight across 0.1 to 0.9 in landscape; never larger than the four
    /// foundations and the four piles can stand side by side in their own stretch of the line, nor than lets the
    /// foundation row, the labels under it and the piles with room for their fans stand above the bottom (a long
    /// window is otherwise too low for cards that large).
    /// </summary>
    public override void CalculateScale()
    {
        var line = _isPortraitOrientation ? CalculateScaleForLine(7, 0f, 1f) : CalculateScaleForLine(8, 0.1f, 0.9f);
        var cardHeights = 1f + FoundationUIConnector.NEXT_RANK_LABEL_DEPTH + LABEL_MARGIN + 1f + PILE_FAN_ROOM;
        _scale = Math.Min(Math.Min(line, CalculateScaleForLine(LINE, LINE_MIN_X, LINE_MAX_X)),
            GetFoundationY() / (cardHeights * _cardTemplateHeight));
    }

    /// <summary>The foundation row's height: 0.9 of the game area in portrait, 0.85 in landscape.</summary>
    public float GetFoundationY() => _gameAreaHeight * (_isPortraitOrientation ? 0.9f : 0.85f);

    public override Vector3? GetFoundationPosition(int containerId) =>
        containerId is >= 0 and < LINE ? GetHorizontalLinePosition(containerId, LINE, LINE_MIN_X, LINE_MAX_X, GetFoundationY()) : null;

    /// <summary>
    /// Under its foundation, a quarter of a card's width lower in portrait, an eighth in landscape, and never
    /// so close that the foundation's next-rank label, which hangs below the foundation, reaches the pile.
    /// </summary>
    public override Vector3? GetPilePosition(int containerId)
    {
        if (containerId is < 0 or >= LINE)
            return null;
        var gap = Math.Max(CardWidthWithScale * (_isPortraitOrientation ? 0.25f : 0.125f),
            CardHeightWithScale * (FoundationUIConnector.NEXT_RANK_LABEL_DEPTH + LABEL_MARGIN));
        return GetHorizontalLinePosition(containerId, LINE, LINE_MIN_X, LINE_MAX_X, GetFoundationY() - CardHeightWithScale - gap);
    }

    public override Vector3? GetWastePosition(int containerId) =>
        containerId == 0 ? GetHorizontalLinePosition(0, 1, 0.7f, 0.8f, GetFoundationY()) : null;

    public override Vector3? GetStockPosition(int containerId) =>
        containerId == 0 ? GetHorizontalLinePosition(0, 1, 0.85f, 0.95f, GetFoundationY()) : null;
}
