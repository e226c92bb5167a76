namespace Solitaire.Data;

/// <summary>
/// Makes the records of a premade deal file: record i is the file's code set shuffled by a Fisher–Yates pass
/// driven by a SplitMix64 sequence seeded from (the file's seed, i, attempt), so every record can be made alone
/// and the same numbers give the same bytes on every machine and runtime. Attempt 0 is the first shuffle of a
/// record; when a solver finds it unwinnable, attempt 1, 2, ... are tried, and the file keeps, per record, the
/// attempt that was proven (<see cref="ProvenAttempts"/>). A record with no proven attempt is attempt 0.
/// </summary>
public static class PremadeDealGenerator
{
    /// <summary>Bumped whenever the bytes a seed produces change, so stale files are made again.</summary>
    public const int GENERATOR_VERSION = 2;

    /// <summary>Every record of the file with no attempt proven, concatenated.</summary>
    public static byte[] Generate(PremadeDealFile file) => Generate(file, []);

    /// <summary>Every record of the file, concatenated: record i from attempt <paramref name="attempts"/>[i], or 0 past their end.</summary>
    public static byte[] Generate(PremadeDealFile file, IReadOnlyList<int> attempts)
    {
        var bytes = new byte[file.ByteLength];
        for (var r = 0; r < file.RecordCount; r++)
            WriteRecord(file, r, r < attempts.Count ? attempts[r] : 0, bytes.AsSpan(r * file.RecordByteLength, file.RecordByteLength));
        return bytes;
    }

    /// <summary>One record of the file from one attempt.</summary>
    public static byte[] Record(PremadeDealFile file, int index, int attempt)
    {
        var record = new byte[file.RecordByteLength];
        WriteRecord(file, index, attempt, record);
        return record;
    }

    private static void WriteRecord(PremadeDealFile file, int index, int attempt, Span<byte> record)
    {
        var codes = PremadeDealCodes.CodesFor(file.RecordByteLength);
        if (codes.Length == 0)
            throw new ArgumentException($"No deals have records of {file.RecordByteLength} bytes.", nameof(file));
        codes.CopyTo(record);
        var random = new SplitMix64(RecordSeed(file.Seed, index, attempt));
        for (var i = record.Length - 1; i > 0; i--)
        {
            var j = random.NextBelow(i + 1);
            (record[i], record[j]) = (record[j], record[i]);
        }
    }

    /// <summary>The seed of one record's shuffle: the file's seed with the record number and the attempt mixed in.</summary>
    public static ulong RecordSeed(ulong fileSeed, int index, int attempt)
    {
        var mixer = new SplitMix64(fileSeed ^ ((ulong)(uint)index << 20) ^ ((ulong)(uint)attempt << 44));
        return mixer.Next() ^ (ulong)(uint)index;
    }

    /// <summary>A small, fully specified generator, so the files never depend on the runtime's own.</summary>
    private struct SplitMix64(ulong seed)
    {
        private ulong _state = seed;

        public ulong Next()
        {
            var z = _state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        // Multiply-shift onto [0, bound); the bias for bounds this small is far below one in a billion.
        public int NextBelow(int bound) => (int)((Next() >> 32) * (ulong)bound >> 32);
    }
}
