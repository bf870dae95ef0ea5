using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    /// <summary>Where the five skill buttons sit in the book: three above, two below.</summary>
    private static readonly Vector2[] SkillSlots =
        [new(-190, -150), new(0, -150), new(190, -150), new(-95, 100), new(95, 100)];

    private static readonly Vector2 SkillIconSize = new(120, 120);
    private static readonly Vector2 SealSize = new(64, 64);

    /// <summary>The skill book and its detail panel; each skill button gets its own component on the scene.</summary>
    private static Skill BuildSkillBook(Scene scene)
    {
        var skill = new Skill();
        skill.skill_layer = BuildBook(scene, skill);
        skill.up_layer = BuildSkillDetail(scene.Root, skill);
        return skill;
    }

    private static Node BuildBook(Scene scene, Skill skill)
    {
        var layer = Ui.Veil(scene.Root, "skill_layer");
        var panel = Ui.VeilPanel(layer, new Vector2(640, 780));
        // The same brush heading over a divider as every dialog of the board.
        Ui.Label(panel, "title", new Vector2(0, -330), new Vector2(400, 64), "技能", Theme.HeadingSize, Theme.Cinnabar,
            face: FontFace.Title);
        Ui.Divider(panel, -285);
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            var part = new BtnSkill { btn_index = i };
            var btn = Ui.SpriteButton(panel, "btn_skill" + i, SkillSlots[i], SkillIconSize, "game/img_skill_no", part.btnSkill);
            Ui.Label(btn, "txt_name", new Vector2(0, 84), new Vector2(200, 36), "", Theme.SmallSize, Theme.Ink);
            Ui.Label(btn, "txt_lv", new Vector2(0, 118), new Vector2(160, 34), "", Theme.SmallSize, Theme.Cinnabar);
            Ui.Picture(btn, "img_read", new Vector2(42, -42), SealSize, "game/img_read");
            scene.AddController(btn, part);
            skill.btn_skill[i] = btn;
        }
        Ui.Button(panel, "btn_close", new Vector2(0, 305), new Vector2(220, 80), "关闭", skill.btnClose, primary: true,
            cancel: true);
        return layer;
    }

    private static Node BuildSkillDetail(Node root, Skill skill)
    {
        var layer = Ui.Veil(root, "up_layer");
        var panel = Ui.VeilPanel(layer, new Vector2(600, 760));
        Ui.Picture(panel, "img_skill", new Vector2(0, -230), SkillIconSize, null);
        Ui.Picture(panel, "img_read", new Vector2(55, -275), SealSize, "game/img_read");
        Ui.Label(panel, "txt_name", new Vector2(0, -125), new Vector2(480, 56), "", Theme.HeadingSize, Theme.Ink,
            face: FontFace.Title);
        Ui.Label(panel, "txt_info", new Vector2(0, -65), new Vector2(480, 44), "", Theme.BodySize, Theme.InkSoft);
        Ui.Label(panel, "txt_lv", new Vector2(0, -15), new Vector2(480, 44), "", Theme.BodySize, Theme.Bronze);
        Ui.Divider(panel, 30);
        Ui.Label(panel, "txt_up", new Vector2(0, 80), new Vector2(480, 44), "", Theme.BodySize, Theme.Ink);
        // Raising the skill is what the panel is for: Enter does it, and once it is mastered Enter closes.
        var up = Ui.SpriteButton(panel, "btn_up", new Vector2(0, 160), new Vector2(240, 84), "game/btn_lvup", skill.btnLvUp);
        up.Button!.Primary = true;
        Ui.Label(panel, "txt_success", new Vector2(0, 160), new Vector2(480, 60), "已精通", Theme.HeadingSize, Theme.Cinnabar,
            face: FontFace.Title);
        var close = Ui.Button(panel, "btn_close", new Vector2(0, 290), new Vector2(220, 80), "关闭", skill.btnUp_close, cancel: true);
        close.Button!.Primary = true;
        close.Button.PrimaryWhile = () => !up.Shown;
        return layer;
    }
}
