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

    /// <summary>
    /// The scale of a line of eight cards across the width, made smaller where the table is too low for the
    /// seven rows and the line below them (a wide window); the gap between neighbours is then kept to a fifth
    /// of a card, so that the rows still overlap like a pyramid.
    /// </summary>
    public override void CalculateScale()
    {
        var lineScale = CalculateScaleForLine(8, 0, 1);
        var cardShape = _cardTemplateWidth / _cardTemplateHeight;
        var rowsAndLine = TopShare + 5.5f + LineGapShare * cardShape;
        var heightScale = _gameAreaHeight / rowsAndLine / _cardTemplateHeight;
        _scale = Math.Min(lineScale, heightScale);
        _horizontalSpacing = Math.Min((_gameAreaWidth - 7 * CardWidthWithScale) / 8, MAX_SPACING_IN_CARD_WIDTHS * CardWidthWithScale);
    }

    private const float MAX_SPACING_IN_CARD_WIDTHS = 0.2f;

    // The space above the apex, in card heights, and the gap between the bottom row and the line below, in card widths.
    private float TopShare => _isPortraitOrientation ? 0.5f : 0.25f;

    private float LineGapShare => _isPortraitOrientation ? 0.25f : 0.5f;

    public override Vector3? GetPilePosition(int containerId)
    {
        if (containerId is < 0 or >= TOTAL_PYRAMID_PILES)
            return null;
        var w = CardWidthWithScale;
        var h = CardHeightWithScale;
        var row = (int)Math.Floor((Math.Sqrt(8 * containerId + 1) - 1) / 2);
        var place = containerId - row * (row + 1) / 2;
        var x = w / 2 + (_gameAreaWidth - ((row + 1) * w + row * _horizontalSpacing)) / 2 + (w + _horizontalSpacing) * place;
        // A card stands by its top edge: the apex starts TopShare of a card below the table's top.
        var y = _gameAreaHeight - (h * TopShare + 0.5f * h * row);
        return new Vector3(x, y, -containerId);
    }

    public override Vector3? GetFoundationPosition(int containerId)
    {
        var pile = GetPilePosition(21)!.Value;
        return new Vector3(pile.X + CardWidthWithScale / 2 + _horizontalSpacing / 2, pile.Y - CardHeightWithScale - CardWidthWithScale * LineGapShare, containerId);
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
}
