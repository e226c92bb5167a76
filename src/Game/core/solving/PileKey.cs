namespace Solitaire.Core.Solving;

/// <summary>
/// The part of a position's key that the piles make: one hash per pile (its face-up cards, its count of
/// face-down cards and, when it has any, the pile's place, since those cards stay where they were dealt),
/// sorted so that piles of alike content in another order give the same key, folded into a 128-bit key. When
/// cards still to come reach only some piles, every pile keeps its place.
/// </summary>
public static class PileKey
{
    public static UInt128 Of(int[,] cards, int[] heights, int[] down, ulong[] scratch, ulong state, bool placesMatter = false)
    {
        for (var p = 0; p < heights.Length; p++)
        {
            var hash = DealSolver.Mix((ulong)(uint)down[p] << 8, down[p] > 0 || placesMatter ? (ulong)p : 99UL);
            for (var i = down[p]; i < heights[p]; i++)
                hash = DealSolver.Mix(hash, (ulong)(uint)cards[p, i]);
            scratch[p] = hash;
        }
        Array.Sort(scratch);
        var low = state;
        var high = DealSolver.Mix(low, 0x5A5A5A5AUL);
        foreach (var hash in scratch)
        {
            low = DealSolver.Mix(low, hash);
            high = DealSolver.Mix(high ^ 0xA5A5A5A5UL, hash);
        }
        return new UInt128(high, low);
    }
}
