using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Maze;

/// <summary>
/// The Maze grid: 9 columns and 6 rows of places centred in a band of the game area, row 0 at the top; in
/// landscape the horizontal and vertical bands swap.
/// </summary>
public sealed class Maze2DLayoutManager : Base2DLayoutManager
{
    public const int ROWS = 6;
    public const int COLS = 9;

    public readonly float MIN_X = 0.05f;
    public readonly float MAX_X = 0.95f;
    public readonly float MIN_Y = 0.1f;
    public readonly float MAX_Y = 0.9f;

    /// <summary>Where the grid's first place lies and how far its places stand apart.</summary>
    public sealed record GridPositions(float StartX, float StartY, float SpacingX, float SpacingY);

    // 9.24 is 9 cards with 8 gaps of 0.03 card; 6.15 is 6 cards with 5 gaps.
    public override void CalculateScale()
    {
        var (minX, maxX, minY, maxY) = Bands();
        _scale = Math.Min((maxX - minX) * _gameAreaWidth / (_cardTemplateWidth * 9.24f),
            (maxY - minY) * _gameAreaHeight / (_cardTemplateHeight * 6.15f));
    }

    public float CalculateScaleForGrid(int cols, int rows, float minX, float maxX, float minY, float maxY) =>
        Math.Min((maxX - minX) * _gameAreaWidth / ((cols + 0.03f * (cols - 1)) * _cardTemplateWidth),
            (maxY - minY) * _gameAreaHeight / ((rows + 0.03f * (rows - 1)) * _cardTemplateHeight));

    public GridPositions GetGridPositions(int cols, int rows, float minX, float maxX, float minY, float maxY)
    {
        var (w, h) = (CardWidthWithScale, CardHeightWithScale);
        var spacingX = 0.03f * w;
        var spacingY = 0.03f * h;
        var startX = _gameAreaWidth * minX + 0.5f * (maxX - minX) * _gameAreaWidth - 0.5f * (cols * w + (cols - 1) * spacingX) + 0.5f * (w + spacingX);
        var startY = 0.5f * (minY + maxY) * _gameAreaHeight + 0.5f * (rows * h + (rows - 1) * spacingY);
        return new GridPositions(startX, startY, spacingX, spacingY);
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var (minX, maxX, minY, maxY) = Bands();
        var grid = GetGridPositions(COLS, ROWS, minX, maxX, minY, maxY);
        return new Vector3(
            grid.StartX + (CardWidthWithScale + grid.SpacingX) * (containerId % COLS),
            grid.StartY - (CardHeightWithScale + grid.SpacingY) * (containerId / COLS),
            0);
    }

    private (float MinX, float MaxX, float MinY, float MaxY) Bands() =>
        _isPortraitOrientation ? (MIN_X, MAX_X, MIN_Y, MAX_Y) : (MIN_Y, MAX_Y, MIN_X, MAX_X);
}
