using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// The Yukon table: the seven piles along the top and the four foundations in a column to their right,
/// foundation 0 highest, level with the piles. One line of eight slots holds both: the whole width in
/// portrait, 0.1 to 0.9 of it in landscape. The cards are never larger than lets the column of four
/// foundations stand inside the game area, which decides their size in a wide window.
/// </summary>
public sealed class Yukon2DLayoutManager : Base2DLayoutManager
{
    private const int PILES = 7;
    private const int SLOTS = PILES + 1;
    private const float FOUNDATION_GAP_AS_SHARE_OF_HEIGHT = 0.02f;

    // The column's bottom edge stays this share of the game area above its bottom.
    private const float COLUMN_BOTTOM_MARGIN = 0.02f;

    public override void CalculateScale()
    {
        var lineScale = _isPortraitOrientation ? CalculateScaleForLine(SLOTS, 0.05f, 0.95f) : CalculateScaleForLine(SLOTS, 0.1f, 0.9f);
        // Top at H - h/2, three steps of h + 0.02 H, and one more card: 4.5 h + 0.06 H must fit above the margin.
        var columnHeight = _gameAreaHeight * (1f - 3 * FOUNDATION_GAP_AS_SHARE_OF_HEIGHT - COLUMN_BOTTOM_MARGIN);
        var columnScale = columnHeight / (4.5f * _cardTemplateHeight);
        _scale = Math.Min(lineScale, columnScale);
    }

    public override Vector3? GetPilePosition(int containerId) => Slot(containerId);

    public override Vector3? GetFoundationPosition(int containerId)
    {
        var column = Slot(PILES);
        var y = TopY - (CardHeightWithScale + FOUNDATION_GAP_AS_SHARE_OF_HEIGHT * _gameAreaHeight) * containerId;
        return new Vector3(column.X, y, 0);
    }

    private Vector3 Slot(int slot) => _isPortraitOrientation
        ? GetHorizontalLinePosition(slot, SLOTS, 0f, 1f, TopY)
        : GetHorizontalLinePosition(slot, SLOTS, 0.1f, 0.9f, TopY);

    private float TopY => _gameAreaHeight - 0.5f * CardHeightWithScale;
}
