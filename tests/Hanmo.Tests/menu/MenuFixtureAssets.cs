/*
 * Writes a folder of tiny PNG stubs on first use and hands out its path through Root. Create takes
 * the names from SpritePaths and gives each file the same 64 by 64 header. A sprite that a menu
 * test expects by name has to be listed there.
 */
using System.Buffers.Binary;

namespace Hanmo.Tests.Creation;

/// <summary>
/// An asset folder holding just the sprites the menu shows, as bare PNG headers (all the sprite
/// catalog reads), so the menu tests see which sprite each image shows without the shipped art.
/// </summary>
internal static class MenuFixtureAssets
{
    /// <summary>
    /// Lazy runs Create once per process, even when several threads ask, so callers get a fully
    /// written folder.
    /// </summary>
    private static readonly Lazy<string> Folder = new(Create);

    public static string Root => Folder.Value;

    private static IEnumerable<string> SpritePaths()
    {
        string[] chrome = ["ui/bg_menu", "ui/title", "ui/select", "ui/panel", "ui/button", "ui/button_primary"];
        foreach (var c in chrome) yield return c;
        for (var i = 0; i < 4; i++) yield return "ui_role" + i;
        for (var i = 0; i < 4; i++) yield return "ui_yn" + i + "_s";
        foreach (var (prefix, count) in new[] { ("ui_xg", 5), ("ui_bj", 6), ("ui_tf", 6) })
            for (var i = 0; i < count; i++)
            {
                yield return prefix + i;
                yield return prefix + i + "_s";
            }
    }

    private static string Create()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "menu-fixture-assets");
        foreach (var sprite in SpritePaths())
        {
            var file = Path.Combine(root, "sprites", sprite + ".png");
            // Names such as "ui/title" contain a subfolder, so the directory is made per file.
            // Existing files are overwritten, which lets later runs reuse the folder.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngHeader(64, 64));
        }
        return root;
    }

    /// <summary>
    /// Holds the signature, the IHDR length and type, then width and height as big-endian integers:
    /// 8 + 4 + 4 + 4 + 4 = 24 bytes. The length says 13, but the last 5 bytes of IHDR and all pixel
    /// data are left out, so the files serve header readers only.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var head = new byte[24];
        byte[] magic = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        magic.CopyTo(head, 0);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(8), 13);
        "IHDR"u8.CopyTo(head.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        return head;
    }
}
