/*
 * Parses a font's bytes directly, all numbers big-endian, to collect the code points that lead to
 * a real glyph. Read finds the cmap table through the table directory, and ReadCmap hands each
 * Unicode subtable to the reader for its format. Both readers add to one shared set, so subtables
 * that overlap merge and duplicates vanish.
 */
using System.Buffers.Binary;

namespace Hollek.Game.Tests.Support;

/// <summary>
/// The characters a TrueType/OpenType file really has outlines for, read from its Unicode
/// character map (formats 4 and 12): declared ranges alone would not show a glyph the file lacks.
/// </summary>
public static class FontFileCharacters
{
    public static HashSet<int> Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var t = 0; t < tables; t++)
        {
            // The directory follows a 12-byte header in records of 16 bytes, with the table's file
            // offset 8 bytes in: record 2 starts at 44 and its offset is at 52.
            var record = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != "cmap") continue;
            return ReadCmap(font, (int)U32(font, record + 8));
        }
        throw new InvalidDataException($"{path}: the font has no character map");
    }

    private static HashSet<int> ReadCmap(byte[] font, int cmap)
    {
        var found = new HashSet<int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(font, cmap + 4 + 8 * i);
            var encoding = U16(font, cmap + 6 + 8 * i);
            // Platform 0 is Unicode, and platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range. Other subtables may number characters differently, so
            // their codes must stay out of the set.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            // Subtable offsets count from the start of cmap, not of the file.
            var sub = cmap + (int)U32(font, cmap + 8 + 8 * i);
            switch (U16(font, sub))
            {
                case 4: ReadFormat4(font, sub, found); break;
                case 12: ReadFormat12(font, sub, found); break;
            }
        }
        return found;
    }

    private static void ReadFormat4(byte[] font, int sub, HashSet<int> found)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the ends: for 3 segments they start at sub + 14, 22, 28 and 34.
        var segments = U16(font, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s);
            var delta = (short)U16(font, deltas + 2 * s);
            var offsetAt = offsets + 2 * s;
            int offset = U16(font, offsetAt);
            // 0xFFFF only closes the segment list and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // A nonzero offset counts from the position of the offset entry itself, so
                // offsetAt has to be part of the address.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : GlyphAt(font, offsetAt + offset + 2 * (c - start), delta);
                if (glyph != 0) found.Add(c);
            }
        }
    }

    private static int GlyphAt(byte[] font, int at, short delta)
    {
        var raw = U16(font, at);
        // A raw 0 means no glyph and must stay 0; adding the delta would make it look like a real
        // one.
        return raw == 0 ? 0 : (raw + delta) & 0xFFFF;
    }

    private static void ReadFormat12(byte[] font, int sub, HashSet<int> found)
    {
        var groups = U32(font, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + 12 * g;
            var start = U32(font, at);
            var end = U32(font, at + 4);
            var glyph = U32(font, at + 8);
            // Glyphs run on with the characters, so a group 32 to 34 starting at glyph 0 gives
            // only 33 and 34.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) found.Add((int)c);
        }
    }

    private static ushort U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
