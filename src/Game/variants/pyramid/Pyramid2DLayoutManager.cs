using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Pyramid;

/// <summary>
/// The pyramid of seven rows, each row half a card lower than the one above, centred across the table; the
/// foundation, the waste and the stock stand on one line below it. Eight card widths fill the whole width.
/// </summary>
public sealed class Pyramid2DLayoutManager : Base2DLayoutManager
{
    public const int PYRAMID_ROWS = 7;
    public const int TOTAL_PYRAMID_PILES = 28;

    private float _horizontalSpacing;

    public override void CalculateScale()
    {
        _scale = CalculateScaleForLine(8, 0, 1);
        _horizontalSpacing = (_gameAreaWidth - 7 * CardWidthWithScale) / 8;
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        if (containerId is < 0 or >= TOTAL_PYRAMID_PILES)
            return null;
        var w = CardWidthWithScale;
        var h = CardHeightWithScale;
        var row = (int)Math.Floor((Math.Sqrt(8 * containerId + 1) - 1) / 2);
        var place = containerId - row * (row + 1) / 2;
        var x = w / 2 + (_gameAreaWidth - ((row + 1) * w + row * _horizontalSpacing)) / 2 + (w + _horizontalSpacing) * place;
        var topShare = _isPortraitOrientation ? 0.5f : 0.25f;
        var y = _gameAreaHeight - (h * topShare + 0.5f * h * row) - h;
        return new Vector3(x, y, -containerId);
    }

    public override Vector3? GetFoundationPosition(int containerId)
    {
        var pile = GetPilePosition(21)!.Value;
        var share = _isPortraitOrientation ? 0.25f : 0.5f;
        return new Vector3(pile.X + CardWidthWithScale / 2 + _horizontalSpacing / 2, LineY(pile, share), containerId);
    }

    public override Vector3? GetWastePosition(int containerId)
    {
        var foundation = GetFoundationPosition(0)!.Value;
        return new Vector3(GetPilePosition(24)!.Value.X + CardWidthWithScale / 2, foundation.Y, containerId);
    }

    public override Vector3? GetStockPosition(int containerId)
    {
        var waste = GetWastePosition(0)!.Value;
        return new Vector3(waste.X + CardWidthWithScale + _horizontalSpacing, waste.Y, containerId);
    }

    private float LineY(Vector3 bottomRowPile, float share) => bottomRowPile.Y - CardHeightWithScale - CardWidthWithScale * share;
}
