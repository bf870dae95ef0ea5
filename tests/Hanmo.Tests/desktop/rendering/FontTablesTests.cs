/*
 * Builds tiny font files in memory and checks which of them FontTables.LookSound accepts. Font
 * lays out a directory followed by the table bodies, and Put sets single big-endian values in
 * them. The rejected files mostly start from the accepted layout with one thing spoiled, so a case
 * shows that this one thing is noticed. The shipped fonts are checked as well, so that the rules
 * do not turn real files away.
 */
using System.Buffers.Binary;
using System.Text;
using Hanmo.Desktop.Rendering;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Desktop.Rendering;

public class FontTablesTests
{
    /// <summary>
    /// A font of the given kind and tables, each as small as a sound font of one glyph has it
    /// (four bytes for the tables the check does not read), with a change made to it afterwards.
    /// </summary>
    private static byte[] Font(uint kind, string[] tables, Action<Dictionary<string, byte[]>>? change = null)
    {
        // The values agree with each other: one glyph in maxp, one metric in hhea, four bytes of
        // hmtx for it, and loca offsets 0 and 2. Short loca offsets count in units of two bytes,
        // so the glyph ends at byte 4, just where the glyf table does.
        var bodies = tables.ToDictionary(t => t, t => t switch
        {
            "head" => new byte[54],
            "maxp" => Put(new byte[6], 4, 1),
            "hhea" => Put(new byte[36], 34, 1),
            "loca" => Put(new byte[4], 2, 2),
            _ => new byte[4],
        });
        // The change comes before the directory is written, so a replaced body gets its true
        // length there and the file stays consistent apart from the change.
        change?.Invoke(bodies);
        var head = new byte[12 + tables.Length * 16];
        // The still empty directory only reserves its space, which makes file.Count the offset of
        // the next body. With seven tables the directory takes 12 + 7 * 16 = 124 bytes, so the
        // first body starts at 124 and the second at 128. The filled directory is copied over the
        // reserved bytes at the end.
        var file = new List<byte>(head);
        BinaryPrimitives.WriteUInt32BigEndian(head, kind);
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(4), (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            var entry = head.AsSpan(12 + i * 16);
            Encoding.ASCII.GetBytes(tables[i]).CopyTo(entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)file.Count);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)bodies[tables[i]].Length);
            file.AddRange(bodies[tables[i]]);
        }
        var bytes = file.ToArray();
        head.CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>
    /// Writes into the array it is given and returns that same array, so calls can be nested and a
    /// change can ignore the result.
    /// </summary>
    private static byte[] Put(byte[] table, int at, ushort value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(at), value);
        return table;
    }

    private static readonly string[] Common = ["cmap", "head", "hhea", "hmtx", "maxp"];
    /// <summary>
    /// Must stay below Common, because static fields are initialised in the order they are written.
    /// </summary>
    private static readonly string[] Glyphs = [.. Common, "glyf", "loca"];

    [Theory]
    [InlineData("fonts/hanmo-sans.otf")]
    [InlineData("fonts/hanmo-brush.ttf")]
    public void The_shipped_fonts_look_sound(string font) =>
        Assert.True(FontTables.LookSound(File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, font))));

    [Fact]
    public void Outlines_of_either_kind_with_the_common_tables_look_sound()
    {
        Assert.True(FontTables.LookSound(Font(0x00010000, Glyphs)));
        Assert.True(FontTables.LookSound(Font(0x4F54544F, [.. Common, "CFF "])));
    }

    /// <summary>
    /// The cuts land in chosen places: 40 bytes end inside the second directory entry (28 to 44),
    /// and dropping 3 bytes leaves loca, the last table, incomplete. The character map's only
    /// record points to 400 in a table of 12 bytes, and the outline's end of 300 means byte 600 of
    /// a glyf table of 4.
    /// </summary>
    public static TheoryData<string, byte[]> Unsound => new()
    {
        { "empty", [] },
        { "shorter than a directory", new byte[11] },
        { "text, not a font", Encoding.ASCII.GetBytes(new string('x', 4096)) },
        { "a font collection", Font(0x74746366, Glyphs) },
        { "no tables", Font(0x00010000, []) },
        { "no outlines", Font(0x00010000, Common) },
        { "glyphs without their index", Font(0x00010000, [.. Common, "glyf"]) },
        { "no character map", Font(0x4F54544F, ["head", "hhea", "hmtx", "maxp", "CFF "]) },
        { "tables cut off", Font(0x00010000, Glyphs)[..^3] },
        { "directory cut off", Font(0x00010000, Glyphs)[..40] },
        { "a header cut short", Font(0x00010000, Glyphs, t => t["head"] = new byte[20]) },
        { "no glyphs", Font(0x00010000, Glyphs, t => Put(t["maxp"], 4, 0)) },
        { "more metrics than glyphs", Font(0x00010000, Glyphs, t => Put(t["hhea"], 34, 2)) },
        { "metrics cut short", Font(0x00010000, Glyphs, t => t["hmtx"] = new byte[2]) },
        { "a character map past its table", Font(0x00010000, Glyphs, t => t["cmap"] = Put(Put(new byte[12], 2, 1), 10, 400)) },
        { "a glyph outline past its table", Font(0x00010000, Glyphs, t => Put(t["loca"], 2, 300)) },
        { "glyph outlines out of order", Font(0x00010000, Glyphs, t => t["loca"] = Put(Put(new byte[4], 0, 2), 2, 1)) },
        { "a glyph index cut short", Font(0x00010000, Glyphs, t => t["loca"] = new byte[2]) },
    };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void A_damaged_or_foreign_file_does_not(string why, byte[] file) =>
        Assert.False(FontTables.LookSound(file), why);
}
