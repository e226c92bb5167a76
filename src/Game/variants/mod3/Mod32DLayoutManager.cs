using System.Numerics;
using Solitaire.Core;
using Solitaire.UI;

namespace Solitaire.Variants.Mod3;

/// <summary>
/// The Mod3 table: four rows of eight piles from the top (Twos, Threes, Fours, the tableau) and a ninth column
/// on the right holding the foundation between the first two rows and the stock between the third row and
/// the tableau. Pile fans are a little tighter than the base's, and the Aces fan downward on the foundation.
/// </summary>
public sealed class Mod32DLayoutManager : Base2DLayoutManager
{
    private const int COLUMNS = 9;
    private const int ROWS = 4;
    private const float PILE_FAN_SHARE = 0.75f;

    public override void CalculateScale()
    {
        if (_isPortraitOrientation)
            _scale = CalculateScaleForLine(COLUMNS, 0.05f, 0.95f);
        else if (_uiManager?.AspectRatioType == AspectRatioType.WIDE)
            _scale = CalculateScaleForLine(COLUMNS, 0.2f, 0.8f);
        else
            _scale = CalculateScaleForLine(COLUMNS, 0.25f, 0.75f);
    }

    /// <summary>The gap between columns: half a card, or less when the nine cards leave less room.</summary>
    public static float setUpHorizontalSpacing(float gameAreaWidth, float cardWidth, int numberOfCards, float divider) =>
        Math.Min(0.5f * cardWidth, (gameAreaWidth - cardWidth * numberOfCards) / divider);

    public override Vector3? GetPilePosition(int containerId) =>
        containerId is >= 0 and < Mod3Rules.PILES
            ? new Vector3(ColumnX(containerId % Mod3Rules.ROW_PILES), TopY - containerId / Mod3Rules.ROW_PILES * RowStep, containerId)
            : null;

    public override Vector3? GetFoundationPosition(int containerId) =>
        containerId == 0 ? new Vector3(ColumnX(COLUMNS - 1), TopY - 0.5f * RowStep, 0) : null;

    public override Vector3? GetStockPosition(int containerId) =>
        containerId == 0 ? new Vector3(ColumnX(COLUMNS - 1), TopY - 2.5f * RowStep, 0) : null;

    public override Vector3 GetCardPositionInFoundation(int cardNumberInContainer) =>
        new(0, -cardNumberInContainer * GetWideMarginBetweenCardsInPile(), cardNumberInContainer);

    public override Vector3 GetCardPositionInPile(int cardNumberInPile, IReadOnlyList<bool> isCardsFacingFront, float marginFactor) =>
        base.GetCardPositionInPile(cardNumberInPile, isCardsFacingFront, PILE_FAN_SHARE * marginFactor);

    private float ColumnX(int column)
    {
        var w = CardWidthWithScale;
        var s = setUpHorizontalSpacing(_gameAreaWidth, w, COLUMNS, 10);
        return 0.5f * _gameAreaWidth - 4.5f * w - 4 * s + 0.5f * w + column * (w + s);
    }

    // The top line stands half a card width (a quarter in landscape) and one table unit below the top edge.
    private float TopY
    {
        get
        {
            var m = _isPortraitOrientation ? 0.5f : 0.25f;
            return _gameAreaHeight - (m * CardWidthWithScale + 1) - 0.5f * CardHeightWithScale;
        }
    }

    private float RowStep
    {
        get
        {
            var h = CardHeightWithScale;
            return h + Math.Min(h, (_gameAreaHeight - ROWS * h) / 5);
        }
    }
}
