namespace Solitaire.Data;

/// <summary>
/// Which card codes a premade record of a given size holds. A record is one whole deal: 52 bytes are the
/// codes 0 to 51 of one pack, 104 bytes the codes 0 to 103 of two packs, and 48 bytes one pack without its
/// Kings (codes 0 to 51 whose rank, code modulo 13, is not 12). Each code appears exactly once.
/// </summary>
public static class PremadeDealCodes
{
    private const int KING_RANK = 12;
    private const int RANKS_IN_SUIT = 13;

    /// <summary>The codes a record of this size is a permutation of, in ascending order; empty for an unknown size.</summary>
    public static byte[] CodesFor(int recordByteLength) => recordByteLength switch
    {
        52 => Enumerable.Range(0, 52).Select(c => (byte)c).ToArray(),
        104 => Enumerable.Range(0, 104).Select(c => (byte)c).ToArray(),
        48 => Enumerable.Range(0, 52).Where(c => c % RANKS_IN_SUIT != KING_RANK).Select(c => (byte)c).ToArray(),
        _ => [],
    };

    /// <summary>Whether the record is a permutation of the codes its size calls for.</summary>
    public static bool IsValidRecord(ReadOnlySpan<byte> record) => Problem(record) is null;

    /// <summary>Why the record is not a whole deal, or null when it is one.</summary>
    public static string? Problem(ReadOnlySpan<byte> record)
    {
        var codes = CodesFor(record.Length);
        if (codes.Length == 0)
            return $"a record of {record.Length} bytes is no deal of any game";
        Span<bool> allowed = stackalloc bool[256];
        Span<bool> seen = stackalloc bool[256];
        foreach (var c in codes)
            allowed[c] = true;
        foreach (var b in record)
        {
            if (!allowed[b])
                return $"code {b} does not belong in a record of {record.Length} bytes";
            if (seen[b])
                return $"code {b} appears twice";
            seen[b] = true;
        }
        return null;
    }
}
