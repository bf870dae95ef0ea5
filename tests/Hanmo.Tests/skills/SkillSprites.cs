using System.Buffers.Binary;

namespace Hanmo.Tests.Skills;

/// <summary>
/// An asset folder holding only the sprites the skill book swaps, so a test can read which
/// sprite an image shows. The catalog reads no more than a PNG's header.
/// </summary>
internal static class SkillSprites
{
    private static readonly string[] Paths =
    [
        "game/img_skill0", "game/img_skill1", "game/img_skill2", "game/img_skill3", "game/img_skill4",
        "game/img_skill_no", "game/img_read", "game/btn_lvup", "game/btn_read",
    ];

    public static string Root { get; } = Create();

    private static string Create()
    {
        var root = Path.Combine(Path.GetTempPath(), "hanmo-tests-skill-sprites");
        foreach (var sprite in Paths)
        {
            var file = Path.Combine(root, "sprites", sprite + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngHeader(120, 120));
        }
        return root;
    }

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
