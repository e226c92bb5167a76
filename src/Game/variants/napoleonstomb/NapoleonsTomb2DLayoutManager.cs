using System.Numerics;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.NapoleonsTomb;

/// <summary>
/// The Napoleon's Tomb table: the centre foundation in the middle, the four corners diagonally around it, the
/// four piles straight above, below, left and right of it, and to the right of the upper right corner the
/// waste with the stock above it. The whole block is centred in the game area, its cards made smaller where the
/// height would not hold it (a long window).
/// </summary>
public sealed class NapoleonsTomb2DLayoutManager : Base2DLayoutManager
{
    private const int CARDS_IN_LINE = 5;

    public override void CalculateScale()
    {
        if (_isPortraitOrientation)
            _scale = CalculateScaleForLine(CARDS_IN_LINE, 0.05f, 0.95f);
        else if (_uiManager?.AspectRatioType == AspectRatioType.WIDE)
            _scale = CalculateScaleForLine(CARDS_IN_LINE, 0.22f, 0.78f);
        else
            _scale = CalculateScaleForLine(CARDS_IN_LINE, 0.32f, 0.68f);
        _scale = Math.Min(_scale, ScaleForHeight());
    }

    /// <summary>
    /// The largest scale at which the centred block fits the height with a margin: from its middle it reaches
    /// 2 h + 0.2 w down to the lower pile's foot and 2.2 h - 0.2 w up to the upper pile's top.
    /// </summary>
    private float ScaleForHeight()
    {
        var (th, tw) = (_cardTemplateHeight, _cardTemplateWidth);
        var halfBlock = Math.Max(2f * th + 0.2f * tw, 2.2f * th - 0.2f * tw);
        return (0.5f - GAME_AREA_VERTICAL_MARGIN) * _gameAreaHeight / halfBlock;
    }

    public override Vector3? GetFoundationPosition(int containerId)
    {
        var (w, h, gx, gy, x0, y0) = Grid;
        return containerId switch
        {
            0 => new Vector3(x0 + 0.5f * w, y0 + 0.5f * h, 1),
            1 => new Vector3(x0 + 2.5f * w + 2 * gx, y0 + 0.5f * h, 1),
            2 => new Vector3(x0 + 0.5f * w, y0 + 2.5f * h + 2 * gy, 1),
            3 => new Vector3(x0 + 2.5f * w + 2 * gx, y0 + 2.5f * h + 2 * gy, 1),
            4 => new Vector3(x0 + 1.5f * w + gx, y0 + 1.5f * h + gy, 1),
            _ => null,
        };
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var (w, h, gx, gy, x0, y0) = Grid;
        return containerId switch
        {
            0 => new Vector3(x0 + 1.5f * w + gx, y0, 1),
            1 => new Vector3(x0, y0 + 1.5f * h + gy, 1),
            2 => new Vector3(x0 + 3 * w + 2 * gx, y0 + 1.5f * h + gy, 1),
            3 => new Vector3(x0 + 1.5f * w + gx, y0 + 3 * h + 2 * gy, 1),
            _ => null,
        };
    }

    public override Vector3? GetWastePosition(int containerId)
    {
        if (containerId != 0)
            return null;
        var (w, h, gx, gy, _, _) = Grid;
        var corner = GetFoundationPosition(1)!.Value;
        return new Vector3(corner.X + w + 3 * gx, corner.Y + 0.5f * h + 0.5f * gy, 1);
    }

    public override Vector3? GetStockPosition(int containerId)
    {
        if (containerId != 0)
            return null;
        var (_, h, _, gy, _, _) = Grid;
        var waste = GetWastePosition(0)!.Value;
        return new Vector3(waste.X, waste.Y + h + gy, 1);
    }

    // The vertical centring uses the horizontal gap on purpose: the block keeps the same place however tall the gaps are.
    private (float W, float H, float Gx, float Gy, float X0, float Y0) Grid
    {
        get
        {
            var w = CardWidthWithScale;
            var h = CardHeightWithScale;
            var gx = 0.2f * w;
            var gy = 0.1f * h;
            var x0 = 0.5f * w + (_gameAreaWidth - 5 * w - 3 * gx) / 2;
            var y0 = 0.5f * h + (_gameAreaHeight - 3 * h - 2 * gx) / 2;
            return (w, h, gx, gy, x0, y0);
        }
    }
}
