/*
 * Checks the character sheet in the three places it appears: the board's own panel, the victory
 * screen and the end of creation. The board tests start from one saved character, set the
 * attributes, open a panel by clicks and compare its texts and portrait with that character. The
 * layout test opens all three sheets at each window shape and text size and measures the boxes of
 * their parts. The character lives partly in static fields of Menu and Game, so tests write those
 * directly, and the order of starting, setting and opening matters.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

using Menu = Hanmo.Menu;

/// <summary>
/// The character sheet, the victory screen and the end of creation show the portrait, the six
/// attributes and the skills with their levels beside the summary, laid out whole on every shape.
/// </summary>
public class CharacterSheetTests : EventsBoardTest
{
    /// <summary>
    /// Skills 0 and 2 are open, at levels 3 and 5, and the other three must read as unlearnt. The
    /// counts feed the victory line: 4 battles with 1 won become 5 with 2 won once the boss is
    /// beaten.
    /// </summary>
    private static readonly (string, int)[] Character =
    [
        ("turn_count", 5),
        ("skill_open0", 1), ("skill_lv0", 3), ("skill_open2", 1), ("skill_lv2", 5), ("skill_read2", 1),
        ("battle_count", 4), ("journey_won", 1), ("journey_laps", 7), ("power", 9),
    ];

    /// <summary>
    /// Names relative to a sheet's panel: with six attributes and five skills they make 13 parts.
    /// </summary>
    private static string[] SheetParts() =>
    [
        "img_portrait", "txt_info",
        .. Enumerable.Range(0, Menu.ATTRIBUTE_NUM).Select(i => "txt_attr" + i),
        .. Enumerable.Range(0, Game.SKILL_NUM).Select(i => "txt_skill" + i),
    ];

    /// <summary>The board with the character above: its progress from the save, its choices as the menu left them.</summary>
    private void StartWithCharacter()
    {
        StartBoard(Character);
        (Menu.role_index, Menu.xg_index, Menu.bj_index, Menu.tf_level[1]) = (2, 1, 4, 3);
    }

    /// <summary>
    /// Expects the character of StartWithCharacter with attributes 20, 20, 20, 30, 20, 20, so the
    /// caller must have set those before the panel opened. The portrait's number follows
    /// role_index, here 2.
    /// </summary>
    private void AssertSheetOfTheCharacter(string panel)
    {
        Assert.Equal("game/b_head2", Host.Node(panel + "/img_portrait").Image!.Sprite);
        Assert.Equal(["武力  20", "智力  20", "魅力  20", "统帅  30", "政治  20", "杂艺  20"],
            Enumerable.Range(0, Menu.ATTRIBUTE_NUM).Select(i => Host.Text(panel + "/txt_attr" + i)));
        Assert.Equal(["青锋剑法 Lv.3", CharacterSheet.Unlearnt, "纵横之术 Lv.5 精通", CharacterSheet.Unlearnt, CharacterSheet.Unlearnt],
            Enumerable.Range(0, Game.SKILL_NUM).Select(i => Host.Text(panel + "/txt_skill" + i)));
        Assert.Equal(Theme.InkSoft, ColourOf(panel + "/txt_skill1"));
        // Compared with the summary as the game words it now, so this checks that the panel is up
        // to date, not the wording itself.
        Assert.Equal(Menu.getStrZZ(), Host.Text(panel + "/txt_info"));
    }

    /// <summary>
    /// Each click needs the panel that the one before it opened, so their order is fixed.
    /// </summary>
    private void BeatTheBoss()
    {
        SetAttributes(20, 20, 20, 30, 20, 20);
        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");
        Host.Click("ui_result/btn_ok");
    }

    [Fact]
    public void The_board_sheet_shows_the_character_as_it_stands_now()
    {
        StartWithCharacter();
        SetAttributes(20, 20, 20, 30, 20, 20);

        Host.Click("btn_zz");

        AssertSheetOfTheCharacter("ui_zz/panel");

        // Opened again after a level, it shows the new level.
        Host.Click("ui_zz/btn_close");
        // Changed while the sheet is closed, so the new level can only show if opening fills the
        // texts again.
        Game.skill_lv[0] = 4;
        Host.Click("btn_zz");
        Assert.Equal("青锋剑法 Lv.4", Host.Text("ui_zz/txt_skill0"));
    }

    [Fact]
    public void The_victory_screen_shows_the_sheet_and_the_battles_won_and_lost()
    {
        StartWithCharacter();
        BeatTheBoss();

        Assert.True(Host.IsShown("ui_victory"));
        AssertSheetOfTheCharacter("ui_victory/panel");
        // Five battles fought with the boss, two of them won: three lost.
        Assert.Equal("走过 7 圈 · 胜 2 战 · 败 3 战 · 修为 59", Host.Text("ui_victory/txt_stats"));
    }

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void Each_sheet_keeps_its_parts_apart_and_inside_its_frame(Arrangement arrangement, int textSize)
    {
        StartWithCharacter();
        // Applied before any panel opens, so both board sheets are opened in the shape under test.
        EveryShape.Apply(Host, arrangement, textSize);
        Host.Click("btn_zz");
        AssertLaidOut(Host, "ui_zz/panel");
        Host.Click("ui_zz/btn_close");
        BeatTheBoss();
        AssertLaidOut(Host, "ui_victory/panel");

        // Clears the board character's static state before a second host starts on the menu.
        GameState.ResetAll();
        var menu = new HeadlessHost(startScene: "Menu");
        menu.RunFrames(2);
        EveryShape.Apply(menu, arrangement, textSize);
        // Goes straight to the last creation screen without clicking through the ones before it.
        menu.Controller<Menu>().go_to_end();
        AssertLaidOut(menu, "ui_end/box_txt_info");
    }

    private static void AssertLaidOut(HeadlessHost host, string panelPath)
    {
        var panel = host.Node(panelPath);
        Vector2 Min(Node n) => n.WorldCentre - n.WorldSize / 2;
        Vector2 Max(Node n) => n.WorldCentre + n.WorldSize / 2;
        var parts = SheetParts().Select(p => panel.Child(p)).ToArray();
        // The margin is 20 units of the panel's own scale, so a panel drawn at half size asks for
        // 10.
        var inset = new Vector2(20 * panel.WorldScale);
        foreach (var part in parts)
        {
            Assert.True(part.IsShownInTree, part.Path);
            // Vector2.Min works on each axis apart, so the result equals the inset corner only if
            // the part passes it neither to the left nor above; Max does the same for the opposite
            // corner.
            Assert.True(Vector2.Min(Min(part), Min(panel) + inset) == Min(panel) + inset
                && Vector2.Max(Max(part), Max(panel) - inset) == Max(panel) - inset, $"{part.Path} sticks out of its frame");
        }
        // Starting j after i takes each pair once and never sets a part against itself: 13 parts
        // give 78 pairs.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(NodeBoxes.Overlap(parts[i], parts[j]), $"{parts[i].Name} overlaps {parts[j].Name}");
    }

    [Fact]
    public void The_end_of_creation_shows_the_new_characters_sheet_with_no_skill_yet()
    {
        var host = new HeadlessHost(startScene: "Menu");
        host.RunFrames(2);
        // Set before go_to_end, which opens the screen that must show them; role 3 gives the
        // portrait b_head3.
        Menu.role_index = 3;
        Menu.tf_level[0] = 2;

        host.Controller<Menu>().go_to_end();

        Assert.Equal("game/b_head3", host.Node("ui_end/img_portrait").Image!.Sprite);
        Assert.Equal("武力  20", host.Text("ui_end/txt_attr0"));
        Assert.All(Enumerable.Range(0, Game.SKILL_NUM), i => Assert.Equal(CharacterSheet.Unlearnt, host.Text("ui_end/txt_skill" + i)));
        Assert.Equal(Menu.getStrZZ(), host.Text("ui_end/txt_info"));
    }
}
