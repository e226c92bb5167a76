namespace Solitaire.Data;

/// <summary>
/// The proven records of one premade deal file, kept in the repository instead of the file itself: for records
/// 0 to Count - 1, the attempt whose shuffle a solver won and whose winning line replayed to a win on the real
/// table, and the node budget the solver had (so the proof can be made again exactly). The text form is a
/// header line and the attempts as variable-length numbers, gzipped and in base64, so a whole file's list
/// takes a few kilobytes.
/// </summary>
public sealed record ProvenAttempts(string FileName, long NodeBudget, IReadOnlyList<int> Attempts)
{
    public const string FOLDER = "proven";
    private const string HEADER = "proven-attempts";

    public int Count => Attempts.Count;

    /// <summary>The path of a file's list under the deal files' folder.</summary>
    public static string PathIn(string dealFolder, PremadeDealFile file) => Path.Combine(dealFolder, FOLDER, file.FileName + ".txt");

    public string ToText()
    {
        var raw = new MemoryStream();
        foreach (var attempt in Attempts)
            WriteNumber(raw, (uint)attempt);
        return PackedText.Pack($"{HEADER} {FileName} {Attempts.Count} {NodeBudget}", raw.ToArray());
    }

    /// <summary>Reads a list; null (with the reason) when the text is not one, so a damaged list proves nothing.</summary>
    public static ProvenAttempts? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            var (header, bytes) = PackedText.Unpack(text);
            if (header.Length != 4 || header[0] != HEADER || !int.TryParse(header[2], out var count) || !long.TryParse(header[3], out var budget) || count < 0)
            {
                problem = "the header line is not 'proven-attempts NAME COUNT BUDGET'";
                return null;
            }
            var raw = new MemoryStream(bytes);
            var attempts = new List<int>(count);
            while (raw.Position < raw.Length)
                attempts.Add(checked((int)ReadNumber(raw)));
            if (attempts.Count != count)
            {
                problem = $"the header says {count} records but the list holds {attempts.Count}";
                return null;
            }
            return new ProvenAttempts(header[1], budget, attempts);
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException or OverflowException or EndOfStreamException)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static void WriteNumber(Stream stream, uint value)
    {
        while (value >= 0x80)
        {
            stream.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        stream.WriteByte((byte)value);
    }

    private static uint ReadNumber(Stream stream)
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = stream.ReadByte();
            if (b < 0)
                throw new EndOfStreamException("the list ends inside a number");
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
                return value;
        }
        throw new InvalidDataException("a number of the list is too long");
    }
}
