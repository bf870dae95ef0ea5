using Hanmo.Tests.Support;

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

    public static string Root { get; } = SpriteFolder.Make("hanmo-skill-sprites-", Paths.Select(p => (p, 120, 120)));
}
