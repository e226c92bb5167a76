using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.FortyEight;

/// <summary>
/// The Forty Eight table: one line of eight slots from 0.05 to 0.95 of the width holds, from the top, the
/// stock (slot 7) and waste (slot 6), then the foundations, then the piles, one row interval apart.
/// </summary>
public sealed class FortyEight2DLayoutManager : Base2DLayoutManager
{
    private const int SLOTS = 8;
    private const float MIN_X = 0.05f;
    private const float MAX_X = 0.95f;

    // Landscape: the stock row's top margin, two row intervals and a pile of the deal's four cards fanned
    // (about two card heights) take this many card heights, a row interval's quarter card width aside.
    private const float LANDSCAPE_HEIGHTS_DOWN_TO_THE_DEALT_PILES = 4.5f;

    /// <summary>
    /// Portrait fits a line of eight; landscape a line of twelve, made smaller on a long screen so that the dealt
    /// piles end inside the game area.
    /// </summary>
    public override void CalculateScale()
    {
        _scale = CalculateScaleForLine(_isPortraitOrientation ? SLOTS : 12, MIN_X, MAX_X);
        if (_isPortraitOrientation)
            return;
        var aspect = _cardTemplateWidth / _cardTemplateHeight;
        var byHeight = 0.98f * _gameAreaHeight / ((LANDSCAPE_HEIGHTS_DOWN_TO_THE_DEALT_PILES + 0.5f * aspect) * _cardTemplateHeight);
        _scale = Math.Min(_scale, byHeight);
    }

    public float GetStockPositionY() => _gameAreaHeight - 0.5f * CardHeightWithScale - 0.02f * _gameAreaHeight;

    public float RowInterval() => CardHeightWithScale + CardWidthWithScale * (_isPortraitOrientation ? 0.5f : 0.25f);

    public override Vector3? GetStockPosition(int containerId) => Slot(7, GetStockPositionY());

    public override Vector3? GetWastePosition(int containerId) => Slot(6, GetStockPositionY());

    public override Vector3? GetFoundationPosition(int containerId) => Slot(containerId, GetStockPositionY() - RowInterval());

    public override Vector3? GetPilePosition(int containerId) => Slot(containerId, GetStockPositionY() - 2 * RowInterval());

    private Vector3 Slot(int slot, float y) => GetHorizontalLinePosition(slot, SLOTS, MIN_X, MAX_X, y);
}
