using System.Buffers.Binary;
using System.Text;
using Hanmo.Desktop.Rendering;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Desktop;

public class FontTablesTests
{
    /// <summary>A table directory of the given kind and tables, each table 4 bytes long after it.</summary>
    private static byte[] Font(uint kind, params string[] tables)
    {
        var file = new byte[12 + tables.Length * 16 + tables.Length * 4];
        BinaryPrimitives.WriteUInt32BigEndian(file, kind);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            var entry = file.AsSpan(12 + i * 16);
            Encoding.ASCII.GetBytes(tables[i]).CopyTo(entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)(12 + tables.Length * 16 + i * 4));
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], 4);
        }
        return file;
    }

    private static readonly string[] Common = ["cmap", "head", "hhea", "hmtx", "maxp"];

    [Theory]
    [InlineData("fonts/hanmo-sans.otf")]
    [InlineData("fonts/hanmo-brush.ttf")]
    public void The_shipped_fonts_look_sound(string font) =>
        Assert.True(FontTables.LookSound(File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, font))));

    [Fact]
    public void Outlines_of_either_kind_with_the_common_tables_look_sound()
    {
        Assert.True(FontTables.LookSound(Font(0x00010000, [.. Common, "glyf", "loca"])));
        Assert.True(FontTables.LookSound(Font(0x4F54544F, [.. Common, "CFF "])));
    }

    public static TheoryData<string, byte[]> Unsound => new()
    {
        { "empty", [] },
        { "shorter than a directory", new byte[11] },
        { "text, not a font", Encoding.ASCII.GetBytes(new string('x', 4096)) },
        { "a font collection", Font(0x74746366, [.. Common, "glyf", "loca"]) },
        { "no tables", Font(0x00010000) },
        { "no outlines", Font(0x00010000, Common) },
        { "glyphs without their index", Font(0x00010000, [.. Common, "glyf"]) },
        { "no character map", Font(0x4F54544F, "head", "hhea", "hmtx", "maxp", "CFF ") },
        { "tables cut off", Font(0x00010000, [.. Common, "glyf", "loca"])[..^3] },
        { "directory cut off", Font(0x00010000, [.. Common, "glyf", "loca"])[..40] },
    };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void A_damaged_or_foreign_file_does_not(string why, byte[] file) =>
        Assert.False(FontTables.LookSound(file), why);
}
