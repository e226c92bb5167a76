/*
 * Tests the PNG reader against files from two sources: the project's own writer, and a small
 * encoder here that can produce colour kinds and row filters on demand. Decoded pixels are
 * compared with the picture that was encoded, after reducing it to what the colour kind can hold.
 * The refusal tests take a good file from the writer and spoil one thing in it, and expect
 * InvalidDataException each time.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Solitaire.Platform.Backend;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class PngReaderTests
{
    [Fact]
    public void A_picture_written_by_the_writer_reads_back_pixel_for_pixel()
    {
        // Width and height differ so that swapped axes would show. The largest channel values are
        // 180, 200 and 168, and alpha goes down to 135, so no cast to byte wraps.
        var image = new Image(7, 5);
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 7; x++)
                image.SetPixel(x, y, new Color((byte)(x * 30), (byte)(y * 50), (byte)(x * y * 7), (byte)(255 - x * 20)));

        var read = PngReader.Decode(PngWriter.Encode(image));

        Assert.Equal((7, 5), (read.Width, read.Height));
        Assert.Equal(image.Pixels, read.Pixels);
    }

    public static TheoryData<int, int> KindsAndFilters()
    {
        var data = new TheoryData<int, int>();
        // The five colour types PNG defines: grey, RGB, palette, grey with alpha, and RGB with
        // alpha. With the five row filters this makes 25 cases.
        foreach (var colourType in new[] { 0, 2, 3, 4, 6 })
            foreach (var filter in new[] { 0, 1, 2, 3, 4 })
                data.Add(colourType, filter);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndFilters))]
    public void Every_colour_kind_and_row_filter_gives_the_same_pixels(int colourType, int filter)
    {
        // A 6 x 4 picture of a few colours, so that a palette can hold them all.
        Color[] colours = [new(200, 30, 40, 255), new(10, 120, 60, 128), new(250, 250, 250, 0), new(90, 90, 90, 255)];
        // Each row starts two colours further on: row 0 takes 0, 1, 2, 3, 0, 1 and row 1 takes 2,
        // 3, 0, 1, 2, 3. Neighbours to the left and above thus differ, which gives the filters
        // something to predict.
        var expected = new Image(6, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 6; x++)
                expected.SetPixel(x, y, As(colours[(x + 2 * y) % 4], colourType));

        var read = PngReader.Decode(Encode(expected, colourType, filter, colours));

        Assert.Equal(expected.Pixels, read.Pixels);
    }

    [Theory]
    [InlineData("not a png at all")]
    [InlineData("cut")]
    [InlineData("damaged")]
    [InlineData("sixteen bits")]
    [InlineData("huge")]
    public void A_file_that_cannot_be_read_is_refused_as_invalid_data(string fault)
    {
        var good = PngWriter.Encode(new Image(4, 4));
        // A PNG ends with a 12-byte IEND chunk, so cutting 20 bytes also takes 8 from the chunk
        // before it.
        var bytes = fault switch
        {
            "not a png at all" => "hello"u8.ToArray(),
            "cut" => good[..(good.Length - 20)],
            "damaged" => Damage(good),
            "huge" => WithSize(good, 100_000, 100_000),
            _ => WithBitDepth(good, 16),
        };

        Assert.Throws<InvalidDataException>(() => PngReader.Decode(bytes));
    }

    /// <summary>The colour as a file of the kind holds it: grey kinds keep the red channel, kinds without alpha are opaque.</summary>
    private static Color As(Color c, int colourType) => colourType switch
    {
        0 => new Color(c.R, c.R, c.R, 255),
        2 => c with { A = 255 },
        4 => new Color(c.R, c.R, c.R, c.A),
        _ => c,
    };

    /// <summary>Writes a PNG of a colour kind with every row filtered by one filter, as the format defines them.</summary>
    private static byte[] Encode(Image image, int colourType, int filter, Color[] palette)
    {
        // Samples per pixel, which at 8 bits each is also bytes per pixel; a palette picture
        // stores one index.
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = image.Width * channels;
        // Holds the unfiltered rows, since a filter predicts from the true bytes of this row and
        // the one above.
        var raw = new byte[image.Height][];
        for (var y = 0; y < image.Height; y++)
        {
            raw[y] = new byte[stride];
            for (var x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                // The palette index is found by red alone, which works because the four colours
                // have different reds. A colour missing from the palette would give -1, stored as
                // 255.
                byte[] sample = colourType switch
                {
                    0 => [c.R],
                    2 => [c.R, c.G, c.B],
                    3 => [(byte)Array.FindIndex(palette, p => p.R == c.R)],
                    4 => [c.R, c.A],
                    _ => [c.R, c.G, c.B, c.A],
                };
                sample.CopyTo(raw[y], x * channels);
            }
        }
        using var filtered = new MemoryStream();
        // The inner block closes the compressor before the bytes are used, since its last data is
        // written only on closing.
        using (var z = new ZLibStream(filtered, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                z.WriteByte((byte)filter);
                for (var i = 0; i < stride; i++)
                {
                    // The bytes one pixel to the left, above, and above to the left; those outside
                    // the picture count as 0.
                    int a = i >= channels ? raw[y][i - channels] : 0;
                    int b = y > 0 ? raw[y - 1][i] : 0;
                    int c = i >= channels && y > 0 ? raw[y - 1][i - channels] : 0;
                    var p = a + b - c;
                    // Paeth picks the neighbour nearest to a + b - c, ties going to a, then b.
                    // With a = 10, b = 20 and c = 15 the estimate is 15, so c is taken.
                    var paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a
                        : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                    var predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
                    // The difference wraps modulo 256: 10 predicted as 200 is stored as 66, and
                    // the reader gets 66 + 200 = 266, which is 10 again.
                    z.WriteByte((byte)(raw[y][i] - predicted));
                }
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay 0: the standard compression and filter methods, and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = (byte)colourType;
        Chunk(png, "IHDR", header);
        // PNG requires the palette before the image data, and the palette's alpha values between
        // the two.
        if (colourType == 3)
        {
            Chunk(png, "PLTE", [.. palette.SelectMany(p => new[] { p.R, p.G, p.B })]);
            Chunk(png, "tRNS", [.. palette.Select(p => p.A)]);
        }
        Chunk(png, "IDAT", filtered.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A chunk without a checked sum: the reader does not test it.</summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        // The length counts the data only, not the type or the sum.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        output.Write(System.Text.Encoding.ASCII.GetBytes(type));
        output.Write(data);
        output.Write(new byte[4]);
    }

    private static byte[] Damage(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // ASCII decoding gives one character per byte, so the index in the text is also the index
        // in the array. The loop skips the four letters of the type and overwrites the start of
        // the compressed data, its zlib header included.
        var idat = System.Text.Encoding.ASCII.GetString(copy).IndexOf("IDAT", StringComparison.Ordinal);
        for (var i = idat + 4; i < idat + 12; i++)
            copy[i] = 0xFF;
        return copy;
    }

    /// <summary>The file with a header that declares another size (ten thousand million pixels must not be allocated).</summary>
    private static byte[] WithSize(byte[] png, int width, int height)
    {
        // Width sits at 16, after the 8-byte signature and the chunk's length and type; height
        // follows at 20.
        var copy = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }

    private static byte[] WithBitDepth(byte[] png, byte depth)
    {
        var copy = (byte[])png.Clone();
        copy[8 + 8 + 8] = depth; // signature, IHDR length and type, width and height
        return copy;
    }
}
