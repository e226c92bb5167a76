using System.IO.Compression;
using System.Text;

namespace Solitaire.Data;

/// <summary>
/// Small binary data kept as text in the repository: a header line of words, then the bytes gzipped and in
/// base64, in lines of 100 characters, so diffs stay readable and the files stay small.
/// </summary>
public static class PackedText
{
    public static string Pack(string header, byte[] raw)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            gzip.Write(raw);
        var text = new StringBuilder(header).Append('\n');
        var base64 = Convert.ToBase64String(packed.ToArray());
        for (var i = 0; i < base64.Length; i += 100)
            text.Append(base64.AsSpan(i, Math.Min(100, base64.Length - i))).Append('\n');
        return text.ToString();
    }

    /// <summary>The header's words and the bytes; throws <see cref="FormatException"/> or <see cref="InvalidDataException"/> when damaged.</summary>
    public static (string[] Header, byte[] Raw) Unpack(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0)
            throw new FormatException("the text is empty");
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(string.Concat(lines.Skip(1)))), CompressionMode.Decompress);
        var raw = new MemoryStream();
        gzip.CopyTo(raw);
        return (lines[0].Split(' '), raw.ToArray());
    }
}
