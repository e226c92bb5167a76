using Solitaire.Core.Solving;

namespace Solitaire.Data;

/// <summary>
/// A sample of the winning lines of one premade deal file, kept beside the generator so that the tests can
/// replay them on the real table: per sampled record its number, its attempt, and one line per game type the
/// file serves (in the file's order), two bytes a step. The text form is a header line and the rest gzipped
/// in base64. The other lines are made again by the solver on demand (the generator's --verify).
/// </summary>
public sealed record WinningLines(string FileName, IReadOnlyList<WinningLines.Sample> Samples)
{
    public const string FOLDER = "lines";
    private const string HEADER = "winning-lines";

    /// <summary>One record's lines: <see cref="Lines"/>[t] wins the deal in the file's t-th game type.</summary>
    public sealed record Sample(int Index, int Attempt, IReadOnlyList<IReadOnlyList<SolverStep>> Lines);

    public string ToText()
    {
        var raw = new MemoryStream();
        var writer = new BinaryWriter(raw);
        writer.Write7BitEncodedInt(Samples.Count);
        Span<byte> two = stackalloc byte[2];
        foreach (var sample in Samples)
        {
            writer.Write7BitEncodedInt(sample.Index);
            writer.Write7BitEncodedInt(sample.Attempt);
            writer.Write7BitEncodedInt(sample.Lines.Count);
            foreach (var line in sample.Lines)
            {
                writer.Write7BitEncodedInt(line.Count);
                foreach (var step in line)
                {
                    step.WriteTo(two);
                    writer.Write(two);
                }
            }
        }
        writer.Flush();
        return PackedText.Pack($"{HEADER} {FileName} {Samples.Count}", raw.ToArray());
    }

    /// <summary>Reads a sample; null (with the reason) when the text is not one.</summary>
    public static WinningLines? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            var (header, bytes) = PackedText.Unpack(text);
            if (header.Length != 3 || header[0] != HEADER)
            {
                problem = "the header line is not 'winning-lines NAME COUNT'";
                return null;
            }
            var raw = new MemoryStream(bytes);
            var reader = new BinaryReader(raw);
            var count = reader.Read7BitEncodedInt();
            var samples = new List<Sample>(count);
            for (var s = 0; s < count; s++)
            {
                var index = reader.Read7BitEncodedInt();
                var attempt = reader.Read7BitEncodedInt();
                var perType = new List<IReadOnlyList<SolverStep>>();
                for (var t = reader.Read7BitEncodedInt(); t > 0; t--)
                {
                    var steps = new List<SolverStep>();
                    for (var n = reader.Read7BitEncodedInt(); n > 0; n--)
                        steps.Add(SolverStep.ReadFrom(reader.ReadBytes(2)));
                    perType.Add(steps);
                }
                samples.Add(new Sample(index, attempt, perType));
            }
            return new WinningLines(header[1], samples);
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException or EndOfStreamException)
        {
            problem = ex.Message;
            return null;
        }
    }
}
