using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>
/// The clock table: the twelve foundations on an ellipse, foundation 0 at twelve o'clock and the ids running
/// clockwise, with the line of eight piles below it.
/// </summary>
public sealed class GrandfathersClock2DLayoutManager : Base2DLayoutManager
{
    private const float DEGREES_TO_RADIANS = 0.017453292f;
    private const int PILES = 8;

    public override void CalculateScale() => _scale = CalculateScaleForLine(_isPortraitOrientation ? PILES : 10, 0.05f, 0.95f);

    public float GetFoundationCenterX() => 0.5f * _gameAreaWidth;

    public float GetFoundationCenterPositionY() => (_isPortraitOrientation ? 0.7f : 0.5f) * _gameAreaHeight;

    public float GetFoundationRadiusX() => (_isPortraitOrientation ? 0.4f : 0.2f) * _gameAreaWidth;

    public float GetFoundationRadiusY() => (_isPortraitOrientation ? 0.25f : 0.35f) * _gameAreaHeight;

    public override Vector3? GetFoundationPosition(int containerId)
    {
        var angle = (90 - 30 * containerId) * DEGREES_TO_RADIANS;
        return new Vector3(
            GetFoundationCenterX() + GetFoundationRadiusX() * MathF.Cos(angle),
            GetFoundationCenterPositionY() + GetFoundationRadiusY() * MathF.Sin(angle),
            0);
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var (minX, maxX) = _isPortraitOrientation ? (0.05f, 0.95f) : (0.1f, 0.9f);
        var y = GetFoundationCenterPositionY() - GetFoundationRadiusY() - CardHeightWithScale
                - (_isPortraitOrientation ? 0.5f : 0.25f) * CardWidthWithScale;
        return GetHorizontalLinePosition(containerId, PILES, minX, maxX, y);
    }
}
