using System.Buffers.Binary;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Looks over a font file's table directory before the rasteriser reads it: the rasteriser
/// trusts every offset, so a damaged or cut-short file would crash the game rather than be
/// reported. Sound means an outline font whose tables all lie inside the file, with the tables
/// text is drawn from, whose glyph counts agree with their tables, whose character maps end
/// inside theirs and whose glyph outlines lie inside the outline table.
/// </summary>
public static class FontTables
{
    private const uint TrueTypeOutlines = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint CompactOutlines = 0x4F54544F; // "OTTO"

    private static readonly string[] Always = ["cmap", "head", "hhea", "hmtx", "maxp"];

    public static bool LookSound(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        var kind = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (kind != TrueTypeOutlines && kind != AppleTrueType && kind != CompactOutlines) return false;
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (count == 0 || 12L + count * 16L > file.Length) return false;
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + i * 16, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > file.Length) return false;
            tables[Encoding.ASCII.GetString(entry[..4])] = ((int)offset, (int)length);
        }
        var outlines = tables.ContainsKey("CFF ") || (tables.ContainsKey("glyf") && tables.ContainsKey("loca"));
        if (!outlines || !Always.All(tables.ContainsKey)) return false;
        var head = Table(file, tables, "head");
        var maxp = Table(file, tables, "maxp");
        var hhea = Table(file, tables, "hhea");
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36) return false;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (glyphs == 0 || metrics == 0 || metrics > glyphs) return false;
        if (Table(file, tables, "hmtx").Length < 4L * metrics + 2L * (glyphs - metrics)) return false;
        if (!CharacterMapFits(Table(file, tables, "cmap"))) return false;
        return !tables.ContainsKey("glyf") || OutlinesFit(Table(file, tables, "loca"), tables["glyf"].Length, glyphs, head[50..52]);
    }

    /// <summary>
    /// The characters a font that looks sound maps to glyphs, from its Unicode character maps
    /// (segment and group formats); empty when it has none of those.
    /// </summary>
    public static SortedSet<int> Characters(ReadOnlySpan<byte> file)
    {
        var found = new SortedSet<int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + i * 16, 16);
            if (!entry[..4].SequenceEqual("cmap"u8)) continue;
            var cmap = file.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            int maps = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
            for (var m = 0; m < maps; m++)
            {
                var map = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * m + 4)..])..];
                switch (BinaryPrimitives.ReadUInt16BigEndian(map))
                {
                    case 4: Segments(map, found); break;
                    case 12: Groups(map, found); break;
                }
            }
        }
        return found;
    }

    private static void Segments(ReadOnlySpan<byte> map, SortedSet<int> into)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
        if (16 + 4L * segments > map.Length) return;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(map[(14 + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(map[(16 + 2 * segments + 2 * s)..]);
            for (var c = start; c <= end && c != 0xFFFF; c++) into.Add(c);
        }
    }

    private static void Groups(ReadOnlySpan<byte> map, SortedSet<int> into)
    {
        if (map.Length < 16) return;
        long groups = BinaryPrimitives.ReadUInt32BigEndian(map[12..]);
        if (16 + 12 * groups > map.Length) return;
        for (var g = 0; g < groups; g++)
        {
            long start = BinaryPrimitives.ReadUInt32BigEndian(map[(16 + 12 * g)..]);
            long end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(map[(20 + 12 * g)..]), 0x10FFFF);
            for (var c = start; c <= end; c++) into.Add((int)c);
        }
    }

    /// <summary>
    /// How much of a size the characters' em takes, in a font that looks sound: the rasteriser
    /// fits the face's whole line box (ascender to descender) into the size it is asked for.
    /// </summary>
    public static float EmShare(ReadOnlySpan<byte> file)
    {
        var head = Find(file, "head");
        var hhea = Find(file, "hhea");
        if (head.Length < 20 || hhea.Length < 8) return 1;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return ascender > descender ? unitsPerEm / (float)(ascender - descender) : 1;
    }

    private static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> file, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + i * 16, 16);
            if (entry[..4].SequenceEqual(Encoding.ASCII.GetBytes(tag)))
                return file.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
        }
        return ReadOnlySpan<byte>.Empty;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        file.Slice(tables[tag].Offset, tables[tag].Length);

    /// <summary>The rasteriser follows each character map it picks without looking at the table's end.</summary>
    private static bool CharacterMapFits(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return false;
        int maps = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4 + 8L * maps > cmap.Length) return false;
        for (var i = 0; i < maps; i++)
        {
            long at = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            if (at + 4 > cmap.Length) return false;
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)at..]);
            // The length is a short after the format, a long after it (variation sequences) or a long after a pad.
            var lengthAt = at + (format >= 8 && format != 14 ? 4 : 2);
            var longLength = format >= 8;
            if (lengthAt + (longLength ? 4 : 2) > cmap.Length) return false;
            long length = longLength
                ? BinaryPrimitives.ReadUInt32BigEndian(cmap[(int)lengthAt..])
                : BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)lengthAt..]);
            if (at + length > cmap.Length) return false;
        }
        return true;
    }

    /// <summary>Every glyph's outline, as the location table gives it, lies inside the outline table.</summary>
    private static bool OutlinesFit(ReadOnlySpan<byte> loca, int glyfLength, int glyphs, ReadOnlySpan<byte> locationFormat)
    {
        var wide = BinaryPrimitives.ReadInt16BigEndian(locationFormat) == 1;
        var size = wide ? 4 : 2;
        if (loca.Length < (glyphs + 1L) * size) return false;
        long previous = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            long at = wide
                ? BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * g)..])
                : 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * g)..]);
            if (at < previous || at > glyfLength) return false;
            previous = at;
        }
        return true;
    }
}
