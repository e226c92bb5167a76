using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Spiderette;

/// <summary>
/// The Spiderette table: seven piles along a line (the whole width in portrait, 0.1 to 0.9 in landscape), the
/// foundations above piles 0 to 3, and the four stocks overlapping at the top right, each a little right of
/// the one before.
/// </summary>
public sealed class Spiderette2DLayoutManager : Base2DLayoutManager
{
    private const int PILES = 7;
    private const float TOP_ROW_HEIGHT = 0.98f;
    private const float PILES_TOP_MARGIN = 0.04f;

    private (float Min, float Max) PileLine => _isPortraitOrientation ? (0f, 1f) : (0.1f, 0.9f);

    private (float Min, float Max) StockLine => _isPortraitOrientation ? (0.8f, 1f) : (0.75f, 0.9f);

    public override void CalculateScale() => _scale = CalculateScaleForLine(PILES, PileLine.Min, PileLine.Max);

    public override Vector3? GetPilePosition(int containerId) =>
        GetHorizontalLinePosition(containerId, PILES, PileLine.Min, PileLine.Max, _gameAreaHeight - CardHeightWithScale - PILES_TOP_MARGIN * _gameAreaHeight);

    public override Vector3? GetFoundationPosition(int containerId) => GetPilePosition(containerId)!.Value with { Y = TopRowY };

    public override Vector3? GetStockPosition(int containerId) =>
        GetHorizontalLinePosition(containerId, PILES, StockLine.Min, StockLine.Max, TopRowY);

    private float TopRowY => TOP_ROW_HEIGHT * _gameAreaHeight;
}
