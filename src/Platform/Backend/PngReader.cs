/*
 * Decoding runs in two stages: Decode walks the chunks from the signature to IEND, gathering
 * header fields, palette and compressed pixel bytes, then inflates those bytes in one go and
 * rebuilds the picture row by row. For a row, Unfilter turns the stored differences back into
 * plain bytes and WriteRow spreads them into the four-byte pixels of the Image. Rows must go top
 * to bottom, since a row is rebuilt from the finished one above it. No state is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Solitaire.Platform.Backend;

/// <summary>
/// Decodes a PNG file into an <see cref="Image"/>: 8 bits per channel, grey, grey with alpha, RGB, RGBA or a
/// palette (with its transparency), every row filter, not interlaced. Anything else is refused with
/// <see cref="InvalidDataException"/>, as is a damaged file, so a caller can fall back to another picture.
/// </summary>
public static class PngReader
{
    /// <summary>
    /// The most pixels a file may declare (4096 x 4096): the bytes may come from outside (a downloaded picture),
    /// so a larger header is refused before anything is allocated for it.
    /// </summary>
    public const long MaximumPixels = 4096L * 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The bytes are not a PNG of a supported kind, or are cut short.</exception>
    public static Image Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file.");
        // Colour type 0 is a valid kind (grey), so -1 marks that no header was seen.
        int width = 0, height = 0, colourType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        // One zlib stream may be split over several IDAT chunks, so their data is joined here
        // before inflating.
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        var ended = false;
        while (!ended)
        {
            // Even an empty chunk takes 12 bytes: length, type and checksum, four each.
            if (at + 12 > png.Length)
                throw new InvalidDataException("The PNG file is cut short.");
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // A length with its top bit set reads as negative. The 12L makes the sum 64-bit, so a
            // huge length cannot wrap round and pass.
            if (length < 0 || at + 12L + length > png.Length)
                throw new InvalidDataException("The PNG file is cut short.");
            var type = png.Slice(at + 4, 4);
            var data = png.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13)
                    throw new InvalidDataException("The PNG header is too short.");
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colourType = data[9];
                // The product is taken as long: 65536 x 65536 would wrap to 0 in an int and pass
                // the limit.
                if (width <= 0 || height <= 0 || (long)width * height > MaximumPixels)
                    throw new InvalidDataException($"The PNG size {width}x{height} is not usable.");
                if (data[8] != 8)
                    throw new InvalidDataException($"PNG files of {data[8]} bits per channel are not read, only 8.");
                if (data[12] != 0)
                    throw new InvalidDataException("Interlaced PNG files are not read.");
                if (colourType is not (0 or 2 or 3 or 4 or 6))
                    throw new InvalidDataException($"PNG colour type {colourType} is unknown.");
            }
            else if (type.SequenceEqual("PLTE"u8))
                palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8))
                paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8))
                compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                ended = true;
            at += 12 + length;
        }
        if (colourType < 0)
            throw new InvalidDataException("The PNG file has no header.");
        if (colourType == 3 && palette is null)
            throw new InvalidDataException("The PNG file has a palette colour type but no palette.");

        // At 8 bits per channel this is also the bytes per pixel; a palette pixel is a single
        // index byte.
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        // A row is stored with its filter byte in front, hence stride + 1. The pixel limit keeps
        // the product within an int: at most 5 x 16,777,216 bytes, for a picture one pixel wide.
        var rows = new byte[(stride + 1) * height];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            z.ReadExactly(rows);
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException)
        {
            // ReadExactly reports too few bytes as EndOfStreamException; rethrowing gives callers
            // the one exception type they expect.
            throw new InvalidDataException("The PNG pixel data is damaged or cut short.", ex);
        }

        var image = new Image(width, height);
        // The first row has no row above it, and the filters then count that row as zeros, which a
        // new array holds. The two buffers swap after each row; the stale bytes in current do no
        // harm, as Unfilter overwrites a byte before reading it as a left neighbour.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rows.AsSpan(y * (stride + 1), stride + 1);
            Unfilter(row[0], row[1..], current, previous, channels);
            WriteRow(image, y, current, colourType, palette, paletteAlpha);
            (previous, current) = (current, previous);
        }
        return image;
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> raw, byte[] row, byte[] above, int bpp)
    {
        for (var i = 0; i < raw.Length; i++)
        {
            // The left neighbour is the same channel one pixel back, already rebuilt in this pass:
            // with 3 bytes per pixel, byte 3 looks at byte 0.
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
            };
            // The sum is meant to wrap modulo 256: raw 250 with prediction 10 gives 260, stored as
            // 4.
            row[i] = (byte)(raw[i] + predicted);
        }
    }

    /// <summary>
    /// Picks whichever of left, up and upper left lies closest to left + up - upper left. For 10,
    /// 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and 15 is returned. Ties must go
    /// to left, then up, or the decoded bytes would differ from the encoder's.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteRow(Image image, int y, byte[] row, int colourType, byte[]? palette, byte[]? paletteAlpha)
    {
        var px = image.Pixels;
        var o = y * image.Width * 4;
        for (var x = 0; x < image.Width; x++, o += 4)
        {
            switch (colourType)
            {
                case 0:
                    px[o] = px[o + 1] = px[o + 2] = row[x];
                    px[o + 3] = 255;
                    break;
                case 2:
                    px[o] = row[3 * x];
                    px[o + 1] = row[3 * x + 1];
                    px[o + 2] = row[3 * x + 2];
                    px[o + 3] = 255;
                    break;
                case 3:
                {
                    var entry = row[x];
                    // Entry 5 needs palette bytes 15 to 17, so a palette shorter than 18 bytes is
                    // refused here. Decode has already ruled out a null palette.
                    if (3 * entry + 2 >= palette!.Length)
                        throw new InvalidDataException($"PNG palette entry {entry} is missing.");
                    px[o] = palette[3 * entry];
                    px[o + 1] = palette[3 * entry + 1];
                    px[o + 2] = palette[3 * entry + 2];
                    // The transparency table may be shorter than the palette; entries past its end
                    // are opaque.
                    px[o + 3] = paletteAlpha is not null && entry < paletteAlpha.Length ? paletteAlpha[entry] : (byte)255;
                    break;
                }
                case 4:
                    px[o] = px[o + 1] = px[o + 2] = row[2 * x];
                    px[o + 3] = row[2 * x + 1];
                    break;
                default:
                    // Type 6 already has the target's RGBA byte order, so the pixel is copied as
                    // it is.
                    Buffer.BlockCopy(row, 4 * x, px, o, 4);
                    break;
            }
        }
    }
}
