using System.Numerics;

namespace Solitaire.Variants.Spider;

/// <summary>
/// The Scorpion table: the Spider layout with the foundations in a fanned column at the side, over the last
/// pile at the right edge in portrait for both hands; in landscape the column stands on the side away from the
/// player's piles, as Spider's does, since a left-handed pile line reaches the right edge.
/// </summary>
public class BaseSpiderette2DLayoutManager : BaseSpider2DLayoutManager
{
    /// <summary>Scorpion's stock holds the three cards of its one short row.</summary>
    protected override int StockRowsAtDeal => 1;

    public override Vector3? GetFoundationPosition(int containerId) =>
        _isPortraitOrientation ? FoundationColumnPosition(RightColumnX, containerId) : base.GetFoundationPosition(containerId);
}
