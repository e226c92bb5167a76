using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Yukon;

/// <summary>
/// The Yukon table: the seven piles along the top, and the four foundations in a column to their right,
/// foundation 0 highest. In portrait the line has eight slots (the last holds the foundations); in landscape
/// the piles spread over 0.1 to 0.9 of the width and the column stands half a card beyond the last pile.
/// </summary>
public sealed class Yukon2DLayoutManager : Base2DLayoutManager
{
    private const int PILES = 7;
    private const int PORTRAIT_SLOTS = PILES + 1;
    private const float FOUNDATION_GAP_AS_SHARE_OF_HEIGHT = 0.02f;

    public override void CalculateScale() =>
        _scale = _isPortraitOrientation ? CalculateScaleForLine(PORTRAIT_SLOTS, 0.05f, 0.95f) : CalculateScaleForLine(PILES, 0.1f, 0.9f);

    public override Vector3? GetPilePosition(int containerId) => _isPortraitOrientation
        ? GetHorizontalLinePosition(containerId, PORTRAIT_SLOTS, 0f, 1f, TopY)
        : GetHorizontalLinePosition(containerId, PILES, 0.1f, 0.9f, TopY);

    /// <summary>
    /// The column's top card stands level with the piles in both orientations, so that the whole column lies
    /// inside the game area.
    /// </summary>
    public override Vector3? GetFoundationPosition(int containerId)
    {
        var x = _isPortraitOrientation
            ? GetHorizontalLinePosition(PILES, PORTRAIT_SLOTS, 0f, 1f, TopY).X
            : GetPilePosition(PILES - 1)!.Value.X + 1.5f * CardWidthWithScale;
        var y = TopY - (CardHeightWithScale + FOUNDATION_GAP_AS_SHARE_OF_HEIGHT * _gameAreaHeight) * containerId;
        return new Vector3(x, y, 0);
    }

    private float TopY => _gameAreaHeight - 0.5f * CardHeightWithScale;
}
