using System.Buffers.Binary;

namespace Hanmo.Tests.Support;

/// <summary>
/// Throwaway asset folders of sprites; <see cref="Path"/> holds the ones the board's panels show,
/// at their native sizes. Only the PNG header is written: the catalog reads sizes from it and
/// nothing decodes pixels.
/// </summary>
public static class SpriteFolder
{
    private static readonly Lazy<string> Root = new(Create);

    private static readonly (string Path, int W, int H)[] Sprites =
    [
        ("game/img_skill0", 120, 120), ("game/img_skill1", 120, 120), ("game/img_skill2", 120, 120),
        ("game/img_skill3", 120, 120), ("game/img_skill4", 120, 120), ("game/icon_money", 120, 120),
        ("game/img_win", 420, 160), ("game/img_lose", 420, 160),
        ("game/b_head0", 220, 220), ("game/b_head1", 220, 220), ("game/b_head2", 220, 220),
        ("game/b_head3", 220, 220), ("game/b_head_en0", 220, 220), ("game/b_head_boss", 220, 220),
        ("game/img_p10", 150, 150), ("game/img_p11", 150, 150), ("game/img_p12", 150, 150),
        ("game/img_p13", 150, 150), ("game/img_r0", 110, 110), ("game/img_r1", 110, 110),
    ];

    public static string Path => Root.Value;

    private static string Create() => Make("hanmo-sprites-", Sprites);

    /// <summary>
    /// A new asset folder holding these sprites (paths under sprites/, without ".png"), deleted
    /// when the test run ends.
    /// </summary>
    public static string Make(string prefix, IEnumerable<(string Path, int W, int H)> sprites)
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        foreach (var (path, w, h) in sprites)
        {
            var file = System.IO.Path.Combine(root, "sprites", path + ".png");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngHeader(w, h));
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        return root;
    }

    private static byte[] PngHeader(int w, int h)
    {
        var bytes = new byte[33];
        byte[] head = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        head.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }
}
