using System.Numerics;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.SimpleSimon;

/// <summary>
/// The Simple Simon table: ten piles along a line, and the four foundations above piles 3 to 6. In portrait
/// the line spans the width; in landscape 0.1 to 0.9 of it on a wide screen, else 0.2 to 0.8.
/// </summary>
public sealed class SimpleSimon2DLayoutManager : Base2DLayoutManager
{
    private const int SLOTS = 10;
    private const int FIRST_FOUNDATION_SLOT = 3;
    private const float TOP_ROW_HEIGHT = 0.98f;
    private const float PILES_TOP_MARGIN = 0.04f;

    private (float Min, float Max) Line => _isPortraitOrientation ? (0f, 1f)
        : _uiManager?.AspectRatioType == AspectRatioType.WIDE ? (0.1f, 0.9f) : (0.2f, 0.8f);

    public override void CalculateScale() => _scale = CalculateScaleForLine(SLOTS, Line.Min, Line.Max);

    public override Vector3? GetPilePosition(int containerId) =>
        GetHorizontalLinePosition(containerId, SLOTS, Line.Min, Line.Max, _gameAreaHeight - CardHeightWithScale - PILES_TOP_MARGIN * _gameAreaHeight);

    public override Vector3? GetFoundationPosition(int containerId) =>
        GetHorizontalLinePosition(containerId + FIRST_FOUNDATION_SLOT, SLOTS, Line.Min, Line.Max, TOP_ROW_HEIGHT * _gameAreaHeight);
}
