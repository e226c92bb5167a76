using System.Numerics;
using Solitaire.Platform.Backend;

namespace Solitaire.Core;

/// <summary>
/// The flat card table's layout base: keeps the card template's size and spreads lines of equally spaced cards
/// across stretches of the game area. Variant layouts derive from it and compute the scale and positions.
/// </summary>
public abstract class Base2DLayoutManager : BaseLayoutManager
{
    /// <summary>Containers and cards are placed by their horizontal centre.</summary>
    public const float SOLITAIRE_OBJECTS_X_PIVOT = 0.5f;

    /// <summary>The gap between the cards of a line, as a share of a card's slot.</summary>
    public const float HORIZONTAL_MARGIN_AS_PERCANTAGE_OF_CARD_SIZE = 0.03f;

    public override void SaveCardTemplateDimentions(RectF cardTemplate)
    {
        _cardTemplateWidth = cardTemplate.Width;
        _cardTemplateHeight = cardTemplate.Height;
    }

    public override void CalculateScale()
    {
    }

    /// <summary>
    /// The scale at which n cards fill the stretch from minX to maxX of the game area's width, each card taking
    /// its slot less its share of the gaps.
    /// </summary>
    public float CalculateScaleForLine(int numberOfElementsInLine, float minX, float maxX)
    {
        var slot = (maxX - minX) * _gameAreaWidth / numberOfElementsInLine;
        return (slot - CalcMargin(slot, numberOfElementsInLine)) / _cardTemplateWidth;
    }

    /// <summary>The part of a slot given to gaps; a line of a single card has no gap.</summary>
    public float CalcMargin(float elementWidthWithMargin, int numberOfElementsInLine)
    {
        if (numberOfElementsInLine <= 1)
            return 0f;
        return elementWidthWithMargin * HORIZONTAL_MARGIN_AS_PERCANTAGE_OF_CARD_SIZE * numberOfElementsInLine
            / (numberOfElementsInLine - 1);
    }

    /// <summary>
    /// The centre of element <paramref name="elementId"/> of a line of n scaled cards spread from minX to maxX of
    /// the game area's width, with equal gaps between the cards and at both ends.
    /// </summary>
    public Vector3 GetHorizontalLinePosition(int elementId, int numberOfElements, float minX, float maxX, float yPosition)
    {
        var width = CardWidthWithScale;
        var gap = ((maxX - minX) * _gameAreaWidth - width * numberOfElements) / (numberOfElements + 1);
        var x = width * SOLITAIRE_OBJECTS_X_PIVOT + _gameAreaWidth * minX + width * elementId + gap * (elementId + 1);
        return new Vector3(x, yPosition, 1);
    }
}
