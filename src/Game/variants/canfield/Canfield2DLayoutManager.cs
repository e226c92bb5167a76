using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Canfield;

/// <summary>
/// The Canfield table: a top row of seven slots (the four foundations, an empty slot, the waste and the stock)
/// and under it the four tableau piles with the reserve at the right. The positions are the same in both
/// orientations; landscape only narrows the card scale. A draw-three waste fans its top cards to the left.
/// </summary>
public sealed class Canfield2DLayoutManager : Base2DLayoutManager
{
    private const int TOP_ROW_SLOTS = 7;
    private const int TABLEAU_PILES = 4;
    private const int RESERVE = 4;
    private const int WASTE_SLOT = 5;
    private const int STOCK_SLOT = 6;
    private const float WASTE_FAN_STEP = 0.4f;

    public override void CalculateScale()
    {
        var (minX, maxX) = _isPortraitOrientation ? (0.05f, 0.95f)
            : _uiManager?.AspectRatioType == AspectRatioType.WIDE ? (0.1f, 0.9f) : (0.2f, 0.8f);
        _scale = CalculateScaleForLine(TOP_ROW_SLOTS, minX, maxX);
    }

    public override Vector3? GetFoundationPosition(int containerId) => TopRow(containerId);

    public override Vector3? GetWastePosition(int containerId) => TopRow(WASTE_SLOT);

    public override Vector3? GetStockPosition(int containerId) => TopRow(STOCK_SLOT);

    public override Vector3? GetPilePosition(int containerId)
    {
        var y = _gameAreaHeight - 2f * CardHeightWithScale - 0.04f * _gameAreaHeight;
        return containerId == RESERVE
            ? new Vector3(0.85f * _gameAreaWidth, y, 0)
            : GetHorizontalLinePosition(containerId, TABLEAU_PILES, 0.05f, 0.7f, y);
    }

    /// <summary>The top card at the waste's place and, with draw three, up to two cards under it stepping left.</summary>
    public override Vector3 GetCardPositionInWaste(int cardNumberInWaste, int numberOfCards, SolitaireType gameType)
    {
        var shown = Math.Min(_options?.IsCanfieldDrawThree == true ? 3 : 1, numberOfCards);
        var fromTop = numberOfCards - 1 - cardNumberInWaste;
        var step = Math.Max(0, fromTop < shown ? fromTop : shown - 1);
        return new Vector3(-WASTE_FAN_STEP * CardWidthWithScale * step, 0, cardNumberInWaste);
    }

    private Vector3 TopRow(int slot) =>
        GetHorizontalLinePosition(slot, TOP_ROW_SLOTS, 0.05f, 0.95f, _gameAreaHeight - 0.5f * CardHeightWithScale - 0.02f * _gameAreaHeight);
}
