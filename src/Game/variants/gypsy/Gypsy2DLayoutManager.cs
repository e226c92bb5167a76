using System.Numerics;
using Solitaire.Core;

namespace Solitaire.Variants.Gypsy;

/// <summary>
/// The Gypsy table: a top row of nine slots (the eight foundations, then the stock) and the eight piles below,
/// spread over the same width. Margins are shares of the card width: half a card in portrait, a quarter in
/// landscape, where the rows also narrow to 0.1 to 0.9 of the width.
/// </summary>
public sealed class Gypsy2DLayoutManager : Base2DLayoutManager
{
    private const int TOP_ROW_SLOTS = 9;
    private const int PILES = 8;
    private const int STOCK_SLOT = 8;

    public override void CalculateScale() => _scale = CalculateScaleForLine(TOP_ROW_SLOTS, MinX, MaxX);

    public override Vector3? GetFoundationPosition(int containerId) => GetHorizontalLinePosition(containerId, TOP_ROW_SLOTS, MinX, MaxX, TopRowY);

    public override Vector3? GetStockPosition(int containerId) => GetHorizontalLinePosition(STOCK_SLOT, TOP_ROW_SLOTS, MinX, MaxX, TopRowY);

    public override Vector3? GetPilePosition(int containerId) =>
        GetHorizontalLinePosition(containerId, PILES, MinX, MaxX, TopRowY - CardHeightWithScale - Margin);

    private float Margin => (_isPortraitOrientation ? 0.5f : 0.25f) * CardWidthWithScale;

    private float TopRowY => _gameAreaHeight - Margin;

    private float MinX => _isPortraitOrientation ? 0f : 0.1f;

    private float MaxX => _isPortraitOrientation ? 1f : 0.9f;
}
