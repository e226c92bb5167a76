using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.TriPeaks;

/// <summary>
/// The three peaks: rows of 3, 6, 9 and 10 cards, each row overlapping the one above by 0.4 of a card's
/// height, with the stock and the waste side by side below the middle of the bottom row. The same formulas
/// serve both orientations; only the scale differs (10 cards over 0.05 to 0.95 of the width in portrait, 11
/// over 0.1 to 0.9 in landscape, smaller where the height is short).
/// </summary>
public sealed class TriPeaks2DLayoutManager : Base2DLayoutManager
{
    private const float GAP_AS_SHARE_OF_WIDTH = 0.1f;
    private const float ROW_STEP_AS_SHARE_OF_HEIGHT = 0.4f;

    /// <summary>
    /// The scale of the line, made smaller where the height is short (a long window): the stock and waste reach two
    /// card heights under the middle of the table, and a margin stays under them.
    /// </summary>
    public override void CalculateScale()
    {
        var line = _isPortraitOrientation ? CalculateScaleForLine(10, 0.05f, 0.95f) : CalculateScaleForLine(11, 0.1f, 0.9f);
        _scale = Math.Min(line, (0.5f - GAME_AREA_VERTICAL_MARGIN) * _gameAreaHeight / (2f * _cardTemplateHeight));
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var w = CardWidthWithScale;
        var g = Gap;
        var peakSpacing = PeakSpacing;
        var middle = _gameAreaWidth / 2;
        switch (containerId)
        {
            case >= 0 and <= 2:
                return new Vector3(middle - peakSpacing + peakSpacing * containerId, TopRowY, 0);
            case >= 3 and <= 8:
            {
                var j = containerId - 3;
                var x = middle - peakSpacing + peakSpacing * (j / 2) + ((j % 2) - 0.5f) * (g + w);
                return new Vector3(x, TopRowY - RowStep, 0);
            }
            case >= 9 and <= 17:
                return new Vector3(RowX(containerId - 9, 9), TopRowY - 2 * RowStep, 0);
            case >= 18 and <= 27:
                return new Vector3(RowX(containerId - 18, 10), TopRowY - 3 * RowStep, 0);
            default:
                return null;
        }
    }

    public override Vector3? GetStockPosition(int containerId) =>
        new Vector3(_gameAreaWidth / 2 + 0.75f * CardWidthWithScale, StockAndWasteY, 0);

    public override Vector3? GetWastePosition(int containerId) =>
        new Vector3(_gameAreaWidth / 2 - 0.75f * CardWidthWithScale, StockAndWasteY, 0);

    private float Gap => GAP_AS_SHARE_OF_WIDTH * CardWidthWithScale;

    private float RowStep => ROW_STEP_AS_SHARE_OF_HEIGHT * CardHeightWithScale;

    private float PeakSpacing => 3 * Gap + 3 * CardWidthWithScale;

    private float TopRowY => _gameAreaHeight / 2 + CardHeightWithScale + 1.5f * RowStep;

    private float StockAndWasteY => TopRowY - 4 * RowStep - CardHeightWithScale;

    // The j-th card of a centred row of n cards with a gap between neighbours.
    private float RowX(int j, int n)
    {
        var w = CardWidthWithScale;
        var g = Gap;
        return (_gameAreaWidth - ((n - 1) * g + n * w)) / 2 + (g + w) * j + w / 2;
    }
}
