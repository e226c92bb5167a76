namespace Solitaire.Data;

/// <summary>
/// Makes the records of a premade deal file from its seed: each record is the file's code set shuffled by a
/// Fisher–Yates pass driven by a SplitMix64 sequence, so the same seed gives the same bytes on every machine
/// and runtime. The deals are shuffles only; nothing here proves them winnable.
/// </summary>
public static class PremadeDealGenerator
{
    /// <summary>Bumped whenever the bytes a seed produces change, so stale files are made again.</summary>
    public const int GENERATOR_VERSION = 1;

    /// <summary>Every record of the file, concatenated.</summary>
    public static byte[] Generate(PremadeDealFile file)
    {
        var codes = PremadeDealCodes.CodesFor(file.RecordByteLength);
        if (codes.Length == 0)
            throw new ArgumentException($"No deals have records of {file.RecordByteLength} bytes.", nameof(file));
        var bytes = new byte[file.ByteLength];
        var random = new SplitMix64(file.Seed);
        for (var r = 0; r < file.RecordCount; r++)
        {
            var record = bytes.AsSpan(r * file.RecordByteLength, file.RecordByteLength);
            codes.CopyTo(record);
            for (var i = record.Length - 1; i > 0; i--)
            {
                var j = random.NextBelow(i + 1);
                (record[i], record[j]) = (record[j], record[i]);
            }
        }
        return bytes;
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
