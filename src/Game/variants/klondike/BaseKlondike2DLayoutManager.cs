using System.Numerics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;

namespace Solitaire.Variants.Klondike;

/// <summary>
/// The Klondike table: one line of piles across the game area and above it a top row of foundations, waste
/// and stock. The foundations stand on the player's far side of the row, waste and stock on the near side
/// (the right for a right-handed player); in landscape the waste and stock stand a card width further out.
/// A draw-three waste fans its top three cards.
/// </summary>
/// <remarks>
/// Each type's layout says how many slots its top row has; a slot past the last pile continues the pile
/// line with the same step. In portrait, where the pile line spans the whole width, a top row that holds
/// more cards than there are piles (several packs: all the foundations, the waste and the stock) becomes a
/// line of its own across the width, and the cards are scaled so that it fits. In landscape the one-pack line
/// takes the middle band of a regular screen, where the height bounds its cards anyway; a line of more piles
/// (two or three packs) takes the wide band on every screen, as a square one does, since in the middle band its
/// cards would shrink to a fraction of the table's height and leave wide bare margins.
/// </remarks>
public abstract class BaseKlondike2DLayoutManager : Base2DLayoutManager
{
    public const float VERTICAL_MARGIN = 0.02f;

    /// <summary>The step between the fanned cards of a waste, as a share of the scaled card width.</summary>
    public const float X_OFFSET_BETWEEN_VISIBLE_CARDS_IN_WASTE = 0.4f;

    private const float TOP_ROW_HEIGHT = 0.98f;

    /// <summary>How many slots the top row spans, counted from the left like the piles.</summary>
    protected abstract int TopRowCount { get; }

    /// <summary>The current game's piles; a layout is only made once its game is registered.</summary>
    protected int PilesAmount => CurrentRules.PilesAmount;

    protected bool IsRightHanded => _options?.IsRightHanded ?? true;

    private static BaseGameRules CurrentRules =>
        Singletons.Instance?.Game?.Rules ?? throw new InvalidOperationException("The Klondike layout was used before its game was registered.");

    private const int ONE_PACK_PILES = 7;

    private bool IsWideLandscape =>
        !_isPortraitOrientation && (_uiManager?.AspectRatioType == AspectRatioType.WIDE || PilesAmount > ONE_PACK_PILES);

    public override void CalculateScale()
    {
        var (minX, maxX) = _isPortraitOrientation ? (0f, 1f) : IsWideLandscape ? (0.06f, 0.84f) : (0.2f, 0.8f);
        _scale = CalculateScaleForLine(IsOwnPortraitTopRow ? PortraitTopRowSlots : PilesAmount, minX, maxX);
    }

    /// <summary>The cards the top row holds side by side: every foundation, the waste and the stock.</summary>
    private int PortraitTopRowSlots => CurrentRules.FoundationsAmount + 2;

    private bool IsOwnPortraitTopRow => _isPortraitOrientation && PortraitTopRowSlots > PilesAmount;

    /// <summary>Draw three fans up to three top cards 0.4 card widths apart, the top card rightmost; the cards under them stack at the leftmost fanned place.</summary>
    public override Vector3 GetCardPositionInWaste(int cardNumberInContainer, int numberOfCards, SolitaireType gameType)
    {
        var fanned = Math.Min(IsDrawThree(gameType) ? 3 : 1, numberOfCards);
        var fromTop = numberOfCards - 1 - cardNumberInContainer;
        var step = X_OFFSET_BETWEEN_VISIBLE_CARDS_IN_WASTE * CardWidthWithScale;
        // The right-handed waste keeps its top card at the waste's place and fans to the left; the
        // left-handed one keeps its leftmost fanned card there and fans to the right.
        var x = IsRightHanded
            ? -(fromTop < fanned ? fromTop : fanned - 1) * step
            : (fromTop < fanned ? fanned - 1 - fromTop : 0) * step;
        return new Vector3(x, 0, cardNumberInContainer);
    }

    public override Vector3? GetPilePosition(int containerId) => PileLinePosition(containerId);

    /// <summary>
    /// Right-handed, foundation f stands over pile f. Left-handed, the foundations stand over the last piles:
    /// piles 3 to 6 with one pack, and with more packs the same rule keeps them over the pile line, never past it.
    /// </summary>
    public override Vector3? GetFoundationPosition(int containerId)
    {
        if (IsOwnPortraitTopRow)
            return PortraitTopRowPosition(IsRightHanded ? containerId : containerId + 2);
        var slot = IsRightHanded ? containerId : containerId + PilesAmount - CurrentRules.FoundationsAmount;
        return PileLinePosition(slot) with { Y = TopRowY };
    }

    public override Vector3? GetStockPosition(int containerId) => GetStockPosition(containerId, TopRowCount);

    public override Vector3? GetWastePosition(int containerId) => GetWastePosition(containerId, TopRowCount);

    /// <summary>
    /// The stock over the row's last slot for a right-handed player, over its first otherwise. A row one slot
    /// longer than the pile line (two and three packs drawing three) reaches a step past the last pile on the
    /// right-handed side, and a step before the first pile on the left-handed side, so that a left-handed waste,
    /// whose fan opens toward the foundations, clears them as the right-handed one does.
    /// </summary>
    public Vector3 GetStockPosition(int containerId, int pilesAmount) => IsOwnPortraitTopRow
        ? PortraitTopRowPosition(IsRightHanded ? PortraitTopRowSlots - 1 : 0)
        : TopRowNearSidePosition(IsRightHanded ? pilesAmount - 1 : PilesAmount - pilesAmount);

    /// <summary>The waste beside the stock, toward the foundations.</summary>
    public Vector3 GetWastePosition(int containerId, int pilesAmount) => IsOwnPortraitTopRow
        ? PortraitTopRowPosition(IsRightHanded ? PortraitTopRowSlots - 2 : 1)
        : TopRowNearSidePosition(IsRightHanded ? pilesAmount - 2 : PilesAmount - pilesAmount + 1);

    private float TopRowY => TOP_ROW_HEIGHT * _gameAreaHeight;

    private Vector3 TopRowNearSidePosition(int slot)
    {
        var x = PileLinePosition(slot).X;
        if (!_isPortraitOrientation)
            x += IsRightHanded ? CardWidthWithScale : -CardWidthWithScale;
        return new Vector3(x, TopRowY, 0);
    }

    private Vector3 PortraitTopRowPosition(int slot) => GetHorizontalLinePosition(slot, PortraitTopRowSlots, 0f, 1f, TopRowY);

    private Vector3 PileLinePosition(int slot)
    {
        var (minX, maxX) = _isPortraitOrientation ? (0f, 1f)
            : IsWideLandscape ? (IsRightHanded ? (0.06f, 0.84f) : (0.16f, 0.94f))
            : (0.2f, 0.8f);
        var y = _gameAreaHeight - CardHeightWithScale - 2 * VERTICAL_MARGIN * _gameAreaHeight;
        return GetHorizontalLinePosition(slot, PilesAmount, minX, maxX, y);
    }

    private static bool IsDrawThree(SolitaireType gameType) => gameType is SolitaireType.KLONDIKE_TURN3_DECK1
        or SolitaireType.KLONDIKE_TURN3_DECK2 or SolitaireType.KLONDIKE_TURN3_DECK3 or SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES;
}
