using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The character at a glance, beside its summary sentence "txt_info": the portrait, the six
/// attributes and the five skills with their levels. The board's character sheet, the end of
/// creation and the victory screen are built from it; each fills it when it opens.
/// </summary>
public static class CharacterSheet
{
    private static readonly Vector2 PortraitSize = new(170, 170);
    private static readonly Vector2 PortraitSizeWide = new(220, 220);
    private static readonly Vector2 AttributeSize = new(150, 42);
    private static readonly Vector2 SkillSize = new(176, 40);
    private static readonly Vector2 SkillSizeWide = new(170, 40);

    /// <summary>What a locked skill's place reads.</summary>
    public const string Unlearnt = "未习得";

    /// <summary>
    /// Adds the sheet's parts to <paramref name="panel"/>, which holds the summary
    /// <paramref name="summary"/>: tall, the portrait beside the attributes over the skills and
    /// the sentence; wide, the portrait over the attributes left of the skills and the sentence.
    /// </summary>
    public static (LayoutBox Tall, LayoutBox Wide) Build(Node panel, Node summary, Vector2 summarySize, Vector2 summarySizeWide)
    {
        var portrait = Ui.Picture(panel, "img_portrait", PortraitSize, null);
        var tallAttributes = new Grid(2, AttributeSize, Theme.GapSmall);
        var wideAttributes = new Grid(2, AttributeSize, Theme.GapSmall);
        for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++)
        {
            var a = Ui.Label(panel, "txt_attr" + i, AttributeSize, "", Theme.SmallSize + 1, Theme.Ink, TextAlign.Left);
            tallAttributes.Add(a);
            wideAttributes.Add(a);
        }
        var tallSkills = new Grid(3, SkillSize, Theme.GapSmall);
        var wideSkills = new Grid(3, SkillSizeWide, Theme.GapSmall);
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            var s = Ui.Label(panel, "txt_skill" + i, SkillSize, "", Theme.SmallSize, Theme.Jade, TextAlign.Left);
            tallSkills.Add(s.Sized(SkillSize));
            wideSkills.Add(s.Sized(SkillSizeWide));
        }
        var tall = new Stack(Theme.GapMedium)
        {
            new Row(Theme.GapLarge) { portrait.Sized(PortraitSize), tallAttributes },
            tallSkills,
            summary.Sized(summarySize).Growing(),
        };
        var wide = new Row(Theme.GapLarge)
        {
            new Stack(Theme.GapMedium) { portrait.Sized(PortraitSizeWide), wideAttributes },
            new Stack(Theme.GapMedium) { wideSkills, summary.Sized(summarySizeWide).Growing() },
        };
        return (tall, wide);
    }

    /// <summary>Writes the present character into the sheet of <paramref name="panel"/>; the sentence is its owner's to write.</summary>
    public static void Fill(Node panel)
    {
        panel.Child("img_portrait").Image!.SetSprite("game/b_head" + Menu.role_index);
        for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++)
            panel.Child("txt_attr" + i).Label!.Text = Game.AttributeNames[i] + "  " + Game.Num(Menu.role_value[i]);
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            var label = panel.Child("txt_skill" + i).Label!;
            var learnt = Game.skill_open[i] == 1;
            label.Text = learnt ? SkillLine(i) : Unlearnt;
            label.Color = learnt ? Theme.Jade : Theme.InkSoft;
        }
    }

    /// <summary>"剑术 Lv.3", and "精通" after it once mastered; a name the tables have not given yet is the skill's number.</summary>
    public static string SkillLine(int i)
    {
        var name = i < Game.skill_name.Count ? Game.skill_name[i] : "技能" + Game.Num(i + 1);
        var line = name + " Lv." + Game.Num(Game.skill_lv[i]);
        return Game.skill_read[i] == 1 ? line + " 精通" : line;
    }
}
