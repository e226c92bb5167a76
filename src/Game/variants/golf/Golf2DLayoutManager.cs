using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Golf;

/// <summary>
/// Golf's table: the seven piles on a line of 7 slots (0.05 to 0.95 of the width in portrait, 0.1 to 0.9 in
/// landscape), with the waste above the sixth pile and the stock above the seventh at the top of the table.
/// </summary>
public sealed class Golf2DLayoutManager : Base2DLayoutManager
{
    private const int SLOTS = 7;

    // A pile's five cards fan down by about a third of a card each; the whole fan stays inside the table.
    private const float PILE_FAN_IN_CARD_HEIGHTS = 4 * 0.33f;

    // From the table's top: the stock row's card, the card-high gap below it and the pile's own top card.
    private const float CARDS_ABOVE_PILE_FAN = 3f;

    /// <summary>
    /// The scale of the line of seven, made smaller where the table is too low for the stock row and a full
    /// pile below it (a wide window in landscape).
    /// </summary>
    public override void CalculateScale()
    {
        var lineScale = CalculateScaleForLine(SLOTS, MinX, MaxX);
        // The piles start two cards and 0.04 of the table below its top; a margin of 0.02 stays under the fans.
        var heightScale = 0.94f * _gameAreaHeight / (CARDS_ABOVE_PILE_FAN + PILE_FAN_IN_CARD_HEIGHTS) / _cardTemplateHeight;
        _scale = Math.Min(lineScale, heightScale);
    }

    public override Vector3? GetPilePosition(int containerId) =>
        GetHorizontalLinePosition(containerId, SLOTS, MinX, MaxX, _gameAreaHeight - 2 * CardHeightWithScale - 0.04f * _gameAreaHeight);

    public override Vector3? GetWastePosition(int containerId) => GetHorizontalLinePosition(5, SLOTS, MinX, MaxX, TopRowY);

    public override Vector3? GetStockPosition(int containerId) => GetHorizontalLinePosition(6, SLOTS, MinX, MaxX, TopRowY);

    private float MinX => _isPortraitOrientation ? 0.05f : 0.1f;

    private float MaxX => _isPortraitOrientation ? 0.95f : 0.9f;

    private float TopRowY => _gameAreaHeight - 0.5f * CardHeightWithScale - 0.02f * _gameAreaHeight;
}
