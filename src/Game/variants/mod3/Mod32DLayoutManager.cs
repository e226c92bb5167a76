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

    // A built row holds at most four cards: three fan steps of 0.75 of the face-up step (0.32 of a card) below its
    // base, each up to a unit more for the step's rounding; a tenth of a card stays clear under the fan.
    private const int BUILT_ROW_STEPS = 3;
    private const float ROW_FAN_HEIGHTS = BUILT_ROW_STEPS * PILE_FAN_SHARE * 0.32f;
    private const float ROW_FAN_ROUNDING = BUILT_ROW_STEPS * PILE_FAN_SHARE;
    private const float MIN_ROW_GAP_HEIGHTS = 0.1f;

    public override void CalculateScale()
    {
        if (_isPortraitOrientation)
            _scale = CalculateScaleForLine(COLUMNS, 0.05f, 0.95f);
        else if (_uiManager?.AspectRatioType == AspectRatioType.WIDE)
            _scale = CalculateScaleForLine(COLUMNS, 0.2f, 0.8f);
        else
            _scale = CalculateScaleForLine(COLUMNS, 0.25f, 0.75f);
        // Never so large that the three built rows, each with its fan of four, and the tableau overrun the height
        // (a long window): the top margin, three row steps and a tableau pile showing a fan as long as a built
        // row's must fit; a longer tableau pile squeezes into the same room.
        var rowStepHeights = 1f + ROW_FAN_HEIGHTS + MIN_ROW_GAP_HEIGHTS;
        var tableauHeights = 1f + ROW_FAN_HEIGHTS;
        var byHeight = (_gameAreaHeight - 1 - 4 * ROW_FAN_ROUNDING)
            / (TopMarginShare * _cardTemplateWidth + (3 * rowStepHeights + tableauHeights) * _cardTemplateHeight);
        _scale = Math.Min(_scale, byHeight);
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

    /// <summary>The base squeeze reckons with the full fan; this table's fan is shorter, so it squeezes only as far as that needs.</summary>
    public override float CalculateMarginFactorBetweenCardsInPile(Vector3 pileTransform, IReadOnlyList<bool> isCardsFacingFront) =>
        Math.Min(1f, base.CalculateMarginFactorBetweenCardsInPile(pileTransform, isCardsFacingFront) / PILE_FAN_SHARE);

    private float ColumnX(int column)
    {
        var w = CardWidthWithScale;
        var s = setUpHorizontalSpacing(_gameAreaWidth, w, COLUMNS, 10);
        return 0.5f * _gameAreaWidth - 4.5f * w - 4 * s + 0.5f * w + column * (w + s);
    }

    private float TopMarginShare => _isPortraitOrientation ? 0.5f : 0.25f;

    // The top line stands half a card width (a quarter in landscape) and one table unit below the top edge; the
    // views stand by their top edge, so that is where the first row's cards begin.
    private float TopY => _gameAreaHeight - (TopMarginShare * CardWidthWithScale + 1);

    // The gap between rows: a fifth of the height the four rows leave, at most a card, and never less than a
    // built row's fan of four needs, so that no row covers the one below it.
    private float RowStep
    {
        get
        {
            var h = CardHeightWithScale;
            var fan = BUILT_ROW_STEPS * PILE_FAN_SHARE * GetWideMarginBetweenCardsInPile() + MIN_ROW_GAP_HEIGHTS * h;
            return h + Math.Max(fan, Math.Min(h, (_gameAreaHeight - ROWS * h) / 5));
        }
    }
}
