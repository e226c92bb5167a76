/*
 * Turns PNG bytes into RGBA pixels that tests can read one by one, count by colour, compare and
 * write back. Load passes a file's bytes to Decode, which checks the signature, walks the chunks,
 * joins and inflates the compressed data, and leaves Unfilter to rebuild the rows and widen them
 * to four bytes a pixel. FromRgba skips all that and wraps pixels that are already RGBA. Both ways
 * end in the private constructor, so the other members work on one layout whatever the source.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Solitaire.EndToEnd.Harness;

/// <summary>A PNG file read into RGBA pixels (8-bit grey, grey-alpha, RGB and RGBA, not interlaced).</summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes a pixel, R, G, B, A, row by row from the top. The array is kept, not copied, so a
    /// caller of FromRgba that changes its array later changes the picture too.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Keep x within 0 to Width - 1: in a picture 10 wide, (10, 0) has the same index as (0, 1).
    /// </summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>How many different colours the picture holds (a flat picture holds one).</summary>
    public int CountColours()
    {
        // Alpha is part of the key, so two pixels that differ only in alpha count as two colours.
        // The byte order does not matter, as the values are only told apart.
        var seen = new HashSet<uint>();
        for (var i = 0; i < _rgba.Length; i += 4)
            seen.Add(BinaryPrimitives.ReadUInt32LittleEndian(_rgba.AsSpan(i)));
        return seen.Count;
    }

    /// <summary>A picture of RGBA bytes, row by row from the top.</summary>
    public static PngImage FromRgba(int width, int height, byte[] rgba) => new(width, height, rgba);

    /// <summary>Whether two pictures have the same size and every pixel alike.</summary>
    public bool SamePixels(PngImage other) =>
        Width == other.Width && Height == other.Height && _rgba.AsSpan().SequenceEqual(other._rgba);

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string path)
    {
        var image = new Solitaire.Platform.Backend.Image(Width, Height);
        _rgba.CopyTo(image.Pixels, 0);
        File.WriteAllBytes(path, Solitaire.Platform.Backend.PngWriter.Encode(image));
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not a PNG of a supported kind.</exception>
    public static PngImage Decode(byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Each chunk is a length, a type, the data and a CRC, the three fields taking 4 bytes
        // each; hence the step of 12 + length at the end.
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[12] != 0)
                        throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read.");
                    channels = data[9] switch
                    {
                        0 => 1,
                        2 => 3,
                        4 => 2,
                        6 => 4,
                        _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read."),
                    };
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the pieces are
                    // joined here and inflated only after the walk.
                    compressed.Write(data);
                    break;
            }
            at += 12 + length;
        }
        // Both sizes are still 0 when no IHDR chunk was met.
        if (width <= 0 || height <= 0)
            throw new InvalidDataException("The PNG has no header.");

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the per-row filters, then widens the samples to RGBA. Each raw row is a filter byte
    /// followed by stride bytes: an RGB picture of 2 x 2 has a stride of 6 and needs 14 raw bytes.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        if (raw.Length < (stride + 1) * height)
            throw new InvalidDataException("The PNG's pixel data is cut short.");
        var rows = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = raw[y * (stride + 1) + 1 + x];
                // The neighbours come from rows, not raw, because the filters refer to rebuilt
                // bytes. Left means the same channel of the previous pixel, and a neighbour
                // outside the picture counts as 0.
                int left = x >= channels ? rows[y * stride + x - channels] : 0;
                int up = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the sum modulo 256, as PNG filters require: 200 + 100 gives 44.
                rows[y * stride + x] = (byte)(value + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                });
            }
        }
        var rgba = new byte[width * height * 4];
        for (int p = 0, s = 0; p < rgba.Length; p += 4, s += channels)
        {
            // One or two channels mean grey, whose single sample fills R, G and B. Pictures
            // without an alpha channel become opaque.
            var grey = channels <= 2;
            rgba[p] = rows[s];
            rgba[p + 1] = grey ? rows[s] : rows[s + 1];
            rgba[p + 2] = grey ? rows[s] : rows[s + 2];
            rgba[p + 3] = channels switch { 2 => rows[s + 1], 4 => rows[s + 3], _ => 255 };
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
