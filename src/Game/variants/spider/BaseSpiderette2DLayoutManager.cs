using System.Numerics;

namespace Solitaire.Variants.Spider;

/// <summary>The Scorpion table: the Spider layout with the foundations in a fanned column at the right edge, in both orientations and for both hands.</summary>
public class BaseSpiderette2DLayoutManager : BaseSpider2DLayoutManager
{
    private const float FOUNDATION_X_OFFSET_AS_SHARE_OF_CARD_WIDTH = 0.7f;

    public override Vector3? GetFoundationPosition(int containerId) =>
        FoundationColumnPosition((1f - HORISONTAL_MARGIN_FROM_GAME_AREA_EDGE) * _gameAreaWidth - FOUNDATION_X_OFFSET_AS_SHARE_OF_CARD_WIDTH * CardWidthWithScale, containerId);
}
