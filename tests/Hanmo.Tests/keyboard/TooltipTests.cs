/*
 * Asks TooltipLookup.At for the tip at a point on the canvas, mostly the centre of a node, so no
 * pointer has to move. Scripted draws and saved values fix what the board and the book contain,
 * which lets the tests compare exact texts.
 */
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Keyboard;

/// <summary>What the pointer's tooltip says on the board, the book and the creation screens, and when a panel hides it.</summary>
public class TooltipTests : GameTest
{
    [Fact]
    public void Each_event_cell_explains_the_kind_it_drew_for_this_board_and_a_new_board_rewrites_them()
    {
        // The five draws go to cells 2, 4, 6, 8 and 10 in that order: 1 gives 奇遇, 2 高人, 3 运势 and 4
        // 交战.
        var host = Start("Game", new ScriptedRandom(1, 2, 3, 4, 1));
        host.RunFrames(2);
        var game = host.Controller<Game>();

        Assert.Equal(["奇遇", "高人", "运势", "交战", "奇遇"], new[] { 2, 4, 6, 8, 10 }.Select(c => TipAtCell(host, c)[..2]));
        Assert.Equal("起点", TipAtCell(host, 0)[..2]);
        Assert.Null(TooltipLookup.At(host.Engine, game.sp_pos[3].WorldCentre + new System.Numerics.Vector2(0, 60)));

        ((ScriptedRandom)EngineRandom.Source).Enqueue(4, 4, 4, 4, 4);
        // The draws are queued first because initPlace takes them during the call. No frame runs
        // before the next lookup, so initPlace itself must rewrite the tips; five 4s make any tip
        // left from the mixed board stand out.
        game.initPlace();
        Assert.All(new[] { 2, 4, 6, 8, 10 }, c => Assert.StartsWith("交战", TipAtCell(host, c)));
    }

    [Fact]
    public void An_attribute_of_the_status_explains_itself_until_a_panel_covers_the_board()
    {
        var host = Start("Game", new ScriptedRandom());
        host.RunFrames(2);
        var force = host.Node("game_txt/txt1");

        Assert.StartsWith("武力：", TooltipLookup.At(host.Engine, force.WorldCentre)?.Tooltip);
        Assert.StartsWith("回合：", TooltipLookup.At(host.Engine, host.Node("txt_turn").WorldCentre)?.Tooltip);

        host.Controller<Game>().makeTS("提示");
        // The attribute's node is still in its place; the panel over it is what silences the tip.
        Assert.Null(TooltipLookup.At(host.Engine, force.WorldCentre));
    }

    [Theory]
    [InlineData(0, "孤儿：花费特质点 0，起始银子 0")]
    [InlineData(5, "皇亲国戚：花费特质点 5，起始银子 2000")]
    public void A_background_button_tells_its_cost_and_start_money(int background, string tip)
    {
        var host = Start();
        host.RunFrames(1);
        host.Click("btn_start");
        host.Click("btn_ok");
        host.Click("btn_xg_ok");

        var button = host.Node("ui_bj/btn_bj" + background);
        Assert.Equal(tip, TooltipLookup.At(host.Engine, button.WorldCentre)?.Tooltip);
    }

    [Fact]
    public void A_skill_in_the_book_tells_what_it_raises_from_the_table_and_a_locked_one_how_to_learn_it()
    {
        // Skill 1 is saved as open at level 2, and skill 0 is left out and so stays locked. The
        // half second lets the data tables load, from which the tip takes its +5.
        var host = Start("Game", new ScriptedRandom(), ("skill_open1", 1), ("skill_lv1", 2));
        host.Advance(0.5);
        host.Click("btn_skill");

        var open = host.Node("skill_layer/btn_skill1");
        Assert.Equal("孙子兵法：每升一级智力 +5，最高 5 级，满级后可精通。", TooltipLookup.At(host.Engine, open.WorldCentre)?.Tooltip);
        var locked = host.Node("skill_layer/btn_skill0");
        // Shows that the button really is disabled, so the next check proves that a tip does not
        // depend on the button being clickable.
        Assert.False(locked.Button!.Interactable);
        Assert.Equal(HoverTips.LockedSkill, TooltipLookup.At(host.Engine, locked.WorldCentre)?.Tooltip);
    }

    /// <summary>
    /// A cell without a tip gives an empty string, on which the callers' [..2] throws, so a missing
    /// tip still fails the test.
    /// </summary>
    private static string TipAtCell(Hanmo.Hosting.HeadlessHost host, int cell) =>
        TooltipLookup.At(host.Engine, host.Node("sp_pos" + cell).WorldCentre)?.Tooltip ?? "";
}
