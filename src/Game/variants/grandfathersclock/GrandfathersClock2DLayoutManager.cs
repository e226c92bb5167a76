using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.GrandfathersClock;

/// <summary>
/// The clock table: the twelve foundations on an ellipse, foundation 0 at twelve o'clock and the ids running
/// clockwise. In portrait the line of eight piles lies below the clock; in landscape the clock takes the left
/// part of the table and the piles run along the top of the right part, so that both fit the short height.
/// </summary>
public sealed class GrandfathersClock2DLayoutManager : Base2DLayoutManager
{
    private const float DEGREES_TO_RADIANS = 0.017453292f;
    private const int PILES = 8;

    // Landscape: the clock's share of the width and the stretch of the width the piles spread over.
    private const float LANDSCAPE_CLOCK_HALF_WIDTH = 0.22f;
    private const float LANDSCAPE_PILES_MIN_X = 0.47f;
    private const float LANDSCAPE_PILES_MAX_X = 0.98f;

    // Landscape: the clock keeps this share of the height free above and below it and of the width on its left.
    private const float LANDSCAPE_MARGIN = 0.02f;

    // Neighbouring hours on the ellipse stay apart when the vertical radius holds this many card heights: the
    // hours next to three and nine o'clock differ by half the radius in height. (The horizontal radius, near a
    // fifth of the width, holds three card widths of a pile line, more than the hours next to twelve and six need.)
    private const float LANDSCAPE_MIN_RADIUS_Y_IN_CARD_HEIGHTS = 2.2f;

    /// <summary>
    /// Portrait fits a line of eight; landscape fits the piles' stretch, made smaller when the clock's height,
    /// which must hold its vertical radius and a card, would not fit the game area.
    /// </summary>
    public override void CalculateScale()
    {
        if (_isPortraitOrientation)
        {
            _scale = CalculateScaleForLine(PILES, 0.05f, 0.95f);
            return;
        }
        var byWidth = CalculateScaleForLine(PILES, LANDSCAPE_PILES_MIN_X, LANDSCAPE_PILES_MAX_X);
        // The radius is (0.5 - margin) of the height less half a card, and must reach the minimum above.
        var byHeight = (0.5f - LANDSCAPE_MARGIN) * _gameAreaHeight
                       / ((LANDSCAPE_MIN_RADIUS_Y_IN_CARD_HEIGHTS + 0.5f) * _cardTemplateHeight);
        _scale = Math.Min(byWidth, byHeight);
    }

    public float GetFoundationCenterX() =>
        (_isPortraitOrientation ? 0.5f : LANDSCAPE_CLOCK_HALF_WIDTH + LANDSCAPE_MARGIN) * _gameAreaWidth;

    /// <summary>The height of the ellipse the foundations' top edges lie on.</summary>
    public float GetFoundationCenterPositionY() => _isPortraitOrientation
        ? 0.7f * _gameAreaHeight
        : 0.5f * (_gameAreaHeight + CardHeightWithScale);

    public float GetFoundationRadiusX() => _isPortraitOrientation
        ? 0.4f * _gameAreaWidth
        : LANDSCAPE_CLOCK_HALF_WIDTH * _gameAreaWidth - 0.5f * CardWidthWithScale;

    public float GetFoundationRadiusY() => _isPortraitOrientation
        ? 0.25f * _gameAreaHeight
        : (0.5f - LANDSCAPE_MARGIN) * _gameAreaHeight - 0.5f * CardHeightWithScale;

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
        if (!_isPortraitOrientation)
        {
            // Level with twelve o'clock, so the fans have the whole height to run down.
            var top = GetFoundationCenterPositionY() + GetFoundationRadiusY();
            return GetHorizontalLinePosition(containerId, PILES, LANDSCAPE_PILES_MIN_X, LANDSCAPE_PILES_MAX_X, top);
        }
        var y = GetFoundationCenterPositionY() - GetFoundationRadiusY() - CardHeightWithScale - 0.5f * CardWidthWithScale;
        return GetHorizontalLinePosition(containerId, PILES, 0.05f, 0.95f, y);
    }
}
