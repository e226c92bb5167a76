using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.AcesUp;

/// <summary>
/// Aces Up's table: one row near the top. In portrait a line of six across the whole width holds the
/// foundation, the four piles and the stock; in landscape a line of eight between 0.1 and 0.9 of the width
/// holds the stock, a free slot, the four piles, a free slot and the foundation.
/// </summary>
public sealed class AcesUp2DLayoutManager : Base2DLayoutManager
{
    public override void CalculateScale() =>
        _scale = _isPortraitOrientation ? CalculateScaleForLine(6, 0, 1) : CalculateScaleForLine(8, 0.1f, 0.9f);

    public override Vector3? GetStockPosition(int containerId) => containerId == 0 ? Slot(_isPortraitOrientation ? 5 : 0) : null;

    public override Vector3? GetWastePosition(int containerId) => null;

    public override Vector3? GetFoundationPosition(int containerId) => containerId == 0 ? Slot(_isPortraitOrientation ? 0 : 7) : null;

    public override Vector3? GetPilePosition(int containerId) =>
        containerId is >= 0 and < 4 ? Slot(containerId + (_isPortraitOrientation ? 1 : 2)) : null;

    public override Vector3? GetCellPosition(int containerId) => null;

    private Vector3 Slot(int element)
    {
        var y = _gameAreaHeight - CardHeightWithScale - 0.04f * _gameAreaHeight;
        return _isPortraitOrientation
            ? GetHorizontalLinePosition(element, 6, 0, 1, y)
            : GetHorizontalLinePosition(element, 8, 0.1f, 0.9f, y);
    }
}
