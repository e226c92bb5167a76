/*
 * Encode writes the signature, then the IHDR, IDAT and IEND chunks in that order, compressing the
 * pixel rows in memory first because a chunk states its length ahead of its data. WriteChunk
 * frames each chunk and gets its checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Solitaire.Platform.Backend;

/// <summary>Encodes an <see cref="Image"/> as a PNG file (8-bit RGBA, no filtering).</summary>
public static class PngWriter
{
    public static byte[] Encode(Image image)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        // Bytes 10 to 12 stay zero: standard compression and filter methods, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(output, "IHDR", header);

        using var raw = new MemoryStream();
        // Disposing the compressor writes out its last bytes, so this block must end before raw is
        // read.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                // Filter byte 0 says that the row follows unchanged.
                z.WriteByte(0);
                z.Write(image.Pixels, y * stride, stride);
            }
        }
        WriteChunk(output, "IDAT", raw.ToArray());
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length.
        var crc = Crc32(typeBytes, data);
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        output.Write(crcBytes);
    }

    private static uint Crc32(byte[] type, byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in type)
            crc = Update(crc, b);
        foreach (var b in data)
            crc = Update(crc, b);
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Feeds one byte into the reflected CRC-32, lowest bit first, without a lookup table.
    /// </summary>
    private static uint Update(uint crc, byte b)
    {
        crc ^= b;
        for (var k = 0; k < 8; k++)
            crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        return crc;
    }
}
