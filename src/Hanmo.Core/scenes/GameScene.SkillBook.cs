using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 SkillIconSize = new(120, 120);
    private static readonly Vector2 SealSize = new(64, 64);
    private static readonly Vector2 SkillNameSize = new(200, 36);
    private static readonly Vector2 SkillLevelSize = new(160, 34);
    private static readonly Vector2 BookCloseSize = new(220, 80);
    private static readonly Vector2 DetailLineSize = new(420, 44);
    private static readonly Vector2 DetailNameSize = new(420, 56);
    private static readonly Vector2 LevelUpSize = new(240, 84);
    private static readonly Vector2 MasteredSize = new(420, 60);
    private static readonly Vector2 DetailGainSize = new(460, 88);

    /// <summary>The seal of a skill read in the book sits over its icon's top right corner, this far out.</summary>
    private static readonly Vector2 SealOut = new(20, -20);

    /// <summary>A skill's name and level stand under its icon; its cell of the book keeps room for them.</summary>
    private static readonly Vector2 SkillCellSize = new(200, 200);

    /// <summary>Five cells in a row must fit the ring a wide screen opens the book over.</summary>
    private static readonly Vector2 SkillCellSizeWide = new(176, 200);
    private static readonly Vector2 SkillNameSizeWide = new(176, 36);

    private static readonly Vector2 BookSize = new(640, 780);
    private static readonly Vector2 BookSizeWide = new(1000, 520);
    /// <summary>Tall enough for the page's lines, short enough to stop above the settings button in the dice button's row.</summary>
    private static readonly Vector2 DetailSize = new(600, 840);
    private static readonly Vector2 DetailSizeWide = new(1000, 520);

    /// <summary>The skill book and its detail panel; each skill button gets its own component on the scene.</summary>
    private static Skill BuildSkillBook(Scene scene)
    {
        var skill = new Skill();
        skill.skill_layer = BuildBook(scene, skill);
        skill.up_layer = BuildSkillDetail(scene.Root, skill);
        return skill;
    }

    /// <summary>Three skills over two on a tall screen, all five in a row on a wide one.</summary>
    private static Node BuildBook(Scene scene, Skill skill)
    {
        var layer = Ui.Veil(scene.Root, "skill_layer");
        var panel = Ui.VeilPanel(layer, BookSize, BookSizeWide);
        // The same brush heading over a divider as every dialog of the board.
        var title = Ui.Label(panel, "title", DialogHeadingSize, "技能", Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        var rule = Ui.Rule(panel, DialogRuleWidth);
        var cells = new LayoutBox[Game.SKILL_NUM];
        var inARow = new Row(Theme.GapSmall);
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            var part = new BtnSkill { btn_index = i };
            var btn = Ui.SpriteButton(panel, "btn_skill" + i, SkillIconSize, "game/img_skill_no", part.btnSkill);
            var name = Ui.Label(btn, "txt_name", SkillNameSize, "", Theme.SmallSize, Theme.Ink);
            var level = Ui.Label(btn, "txt_lv", SkillLevelSize, "", Theme.SmallSize, Theme.Cinnabar);
            Ui.Picture(btn, "img_read", SealSize, "game/img_read").At(Anchor.TopRight, SealOut).InParent();
            cells[i] = new Stack { btn, name, level }.Justified(Justify.Start);
            inARow.Add(new FixedBox(SkillCellSizeWide) { new Stack { btn, name.Sized(SkillNameSizeWide), level }.Justified(Justify.Start) });
            scene.AddController(btn, part);
            skill.btn_skill[i] = btn;
        }
        var close = Ui.Button(panel, "btn_close", BookCloseSize, "关闭", skill.btnClose, primary: true, cancel: true);
        LayoutBox Book(LayoutBox skills) =>
            new Stack(Theme.GapSmall) { title, rule, skills.Growing(), close }.Inset(Theme.PanelInset, Theme.GapLarge);
        var threeOverTwo = new Stack(Theme.GapLarge)
        {
            new Row(Theme.GapSmall) { Cell(cells[0]), Cell(cells[1]), Cell(cells[2]) },
            new Row(Theme.GapSmall) { Cell(cells[3]), Cell(cells[4]) },
        };
        panel.LayOut(Book(threeOverTwo), Book(inARow));
        return layer;
    }

    /// <summary>A skill of the book in a cell of its own size.</summary>
    private static LayoutBox Cell(LayoutBox skill) => new FixedBox(SkillCellSize) { skill };

    /// <summary>The icon, name and level over what the next level brings; on a wide screen the two halves side by side.</summary>
    private static Node BuildSkillDetail(Node root, Skill skill)
    {
        var layer = Ui.Veil(root, "up_layer");
        var panel = Ui.VeilPanel(layer, DetailSize, DetailSizeWide);
        var icon = Ui.Picture(panel, "img_skill", SkillIconSize, null);
        var seal = Ui.Picture(panel, "img_read", SealSize, "game/img_read");
        var name = Ui.Label(panel, "txt_name", DetailNameSize, "", Theme.HeadingSize, Theme.Ink, face: FontFace.Title);
        var info = Ui.Label(panel, "txt_info", DetailLineSize, "", Theme.BodySize, Theme.InkSoft);
        var level = Ui.Label(panel, "txt_lv", DetailLineSize, "", Theme.BodySize, Theme.BronzeInk);
        var rule = Ui.Rule(panel, DialogRuleWidth);
        var next = Ui.Label(panel, "txt_up", DetailLineSize, "", Theme.BodySize, Theme.Ink);
        var held = Ui.Label(panel, "txt_power", DetailLineSize, "", Theme.BodySize, Theme.InkSoft);
        var gain = Ui.Label(panel, "txt_gain", DetailGainSize, "", Theme.SmallSize, Theme.Jade);
        // Raising the skill is what the panel is for: Enter does it, and once it is mastered Enter closes.
        var up = Ui.SpriteButton(panel, "btn_up", LevelUpSize, "game/btn_lvup", skill.btnLvUp);
        up.Button!.Primary = true;
        var done = Ui.Label(panel, "txt_success", MasteredSize, "已精通", Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        var close = Ui.Button(panel, "btn_close", BookCloseSize, "关闭", skill.btnUp_close, cancel: true);
        close.Button!.Primary = true;
        // With the price out of reach, Enter closes instead of asking for what cannot be paid.
        close.Button.PrimaryWhile = () => !up.Shown || up.Button.AtLimit;
        var pictured = new FixedBox(SkillIconSize);
        pictured.Add(icon);
        pictured.Add(seal.At(Anchor.TopRight, SealOut));
        var about = new Stack(Theme.GapMedium) { pictured, name, info, level };
        var levelUp = new Stack(Theme.GapMedium) { gain, held, next, new Layered { up, done }, close };
        panel.LayOut(
            new Stack(Theme.GapMedium) { about, rule, levelUp }.Inset(Theme.PanelInset, Theme.GapLarge),
            new Row(Theme.GapWide) { new Stack(Theme.GapMedium) { about, rule }, levelUp }.Inset(Theme.PanelInset, Theme.GapLarge));
        return layer;
    }
}
