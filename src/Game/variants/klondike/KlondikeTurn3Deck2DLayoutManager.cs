namespace Solitaire.Variants.Klondike;

/// <summary>
/// The two-pack draw-three table: ten slots, so that the stock stands one step past the last pile, and cards
/// scaled for ten across 0.06 to 0.84 of the width in both orientations, or smaller where the pile line's own
/// scale is smaller, so that neighbouring piles never overlap.
/// </summary>
public class KlondikeTurn3Deck2DLayoutManager : BaseKlondike2DLayoutManager
{
    protected override int TopRowCount => 10;

    public override void CalculateScale()
    {
        base.CalculateScale();
        _scale = Math.Min(_scale, CalculateScaleForLine(10, 0.06f, 0.84f));
    }
}
