using System.Buffers.Binary;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Looks over a font file's table directory before the rasteriser reads it: the rasteriser
/// trusts every offset, so a damaged or cut-short file would crash the game rather than be
/// reported. Sound means an outline font whose tables all lie inside the file, with the tables
/// text is drawn from.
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
        var tables = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + i * 16, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > file.Length) return false;
            tables.Add(Encoding.ASCII.GetString(entry[..4]));
        }
        var outlines = tables.Contains("CFF ") || (tables.Contains("glyf") && tables.Contains("loca"));
        return outlines && Always.All(tables.Contains);
    }
}
