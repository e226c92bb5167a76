using System.Numerics;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Freecell;

/// <summary>
/// The FreeCell table: a line of 8 piles under a top line of two sections of four slots, foundations on the
/// player's hand side (left for the right-handed) and cells on the other. In landscape the line is narrower
/// (wide screens 0.1 to 0.9, others 0.2 to 0.8) and the sections stand half a card outward.
/// </summary>
public class BaseFreecell2DLayoutManager : Base2DLayoutManager
{
    private const int PILES_IN_LINE = 8;

    public readonly float TOP_LINE_ELEMENTS_MARGIN_REDUCTION_IN_PORTRAIT = 0.02f;

    public override void CalculateScale()
    {
        var (minX, maxX) = Band();
        _scale = CalculateScaleForLine(PILES_IN_LINE, minX, maxX);
    }

    public override Vector3? GetPilePosition(int containerId)
    {
        var (minX, maxX) = Band();
        return GetHorizontalLinePosition(containerId, PILES_IN_LINE, minX, maxX, _gameAreaHeight * 0.96f - CardHeightWithScale);
    }

    public override Vector3? GetFoundationPosition(int containerId) => IsRightHanded ? LeftSlot(containerId) : RightSlot(containerId);

    public override Vector3? GetCellPosition(int containerId) => IsRightHanded ? RightSlot(containerId) : LeftSlot(containerId);

    private bool IsRightHanded => _options?.IsRightHanded ?? true;

    private (float MinX, float MaxX) Band()
    {
        if (_isPortraitOrientation)
            return (0f, 1f);
        return _uiManager?.AspectRatioType == AspectRatioType.WIDE ? (0.1f, 0.9f) : (0.2f, 0.8f);
    }

    private float TopLineY => _gameAreaHeight * 0.98f;

    private Vector3 LeftSlot(int i)
    {
        var x = GetPilePosition(i)!.Value.X - (_isPortraitOrientation
            ? CardWidthWithScale * TOP_LINE_ELEMENTS_MARGIN_REDUCTION_IN_PORTRAIT * i
            : CardWidthWithScale * 0.5f);
        return new Vector3(x, TopLineY, i);
    }

    private Vector3 RightSlot(int i)
    {
        var x = GetPilePosition(i + 4)!.Value.X + (_isPortraitOrientation
            ? CardWidthWithScale * TOP_LINE_ELEMENTS_MARGIN_REDUCTION_IN_PORTRAIT * (3 - i)
            : CardWidthWithScale * 0.5f);
        return new Vector3(x, TopLineY, _isPortraitOrientation ? 1 : i);
    }
}
