/*
 * Walks the binary layout of a font file: Read finds the character map in the table directory,
 * ReadCmap goes through its subtables, and one reader per format adds code points to a single set,
 * so overlapping subtables merge. Positions are indexes into the bytes of the whole file, so each
 * offset found is added to the start of the table it is relative to. A position past the end of
 * the file throws instead of ending the read early.
 */
using System.Buffers.Binary;

namespace Solitaire.Tests.Localization;

/// <summary>
/// Reads which characters a TrueType font file has glyphs for, from its Unicode character map (format 4 for the
/// basic plane, format 12 for the full range), so tests can check the real font and not only a list.
/// </summary>
internal static class TrueTypeCharacterMap
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // The table records follow a 12-byte header and take 16 bytes each: the tag at 0 and
            // the table's offset from the start of the file at 8.
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap")
                return ReadCmap(font, (int)U32(font, record + 8));
        }
        throw new InvalidDataException($"{path} has no character map.");
    }

    private static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var codepoints = new HashSet<int>();
        var subtableCount = U16(font, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var platform = U16(font, cmap + 4 + 8 * i);
            var offset = cmap + (int)U32(font, cmap + 4 + 8 * i + 4);
            // Platform 0 is Unicode and 3 is Windows; subtables of other platforms may number
            // characters differently, so their codes would not be code points.
            if (platform != 0 && platform != 3)
                continue;
            switch (U16(font, offset))
            {
                case 4:
                    ReadFormat4(font, offset, codepoints);
                    break;
                case 12:
                    ReadFormat12(font, offset, codepoints);
                    break;
            }
        }
        return codepoints;
    }

    private static void ReadFormat4(byte[] font, int table, HashSet<int> codepoints)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding field between the end codes and the start codes. With 3
        // segments, the ends fill bytes 14 to 19 and the starts begin at 22.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            var delta = (short)U16(font, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(font, rangeOffsetAt);
            // Code 0xFFFF belongs to the closing segment and is not a character. The counter is an
            // int, so it cannot wrap round at that value.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // A zero range offset maps by addition modulo 65536: code 65 with delta -29 gives
                // glyph 36. Otherwise the offset counts from its own place in the file to a glyph
                // entry, where 0 means no glyph and must not get the delta added.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(font, rangeOffsetAt + rangeOffset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0)
                    codepoints.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] font, int table, HashSet<int> codepoints)
    {
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * (int)g;
            for (var c = U32(font, group); c <= U32(font, group + 4); c++)
                codepoints.Add((int)c);
        }
    }

    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
