/*
 * Plays a whole game through the host by clicking nodes and rolling scripted dice, with helpers
 * such as Roll, FinishLap and AssertSaved from PlaythroughTest. The stages build on one another:
 * values saved at one are the starting point of the next, so a changed roll or reward shifts the
 * numbers expected later. The route is creation, a first lap with events, a level-up, four laps
 * without events, the lost boss battle, the restart and a second character.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Playthrough;

using Menu = Hanmo.Menu;

/// <summary>
/// One new player's whole game, clicking only what a person sees: creation, five laps of the
/// board with every kind of cell, a level-up in the skill book, the boss lost, and a second
/// character after the restart. The saved settings are read back at every stage.
/// </summary>
public class NewPlayerTests : PlaythroughTest
{
    [Fact]
    public void A_new_player_makes_a_character_walks_five_laps_loses_to_the_boss_and_starts_again()
    {
        // Ability 2; first board: box, master, luck, battle, battle on cells 2 to 10.
        Start(2, 1, 2, 3, 4, 4);
        // Creation writes nothing until it is finished. The store is still empty when the ability
        // panel shows, and the continue button saves the choices together.
        Assert.Empty(Host.Settings.Values);

        MakeCharacter(role: 1, stance: 2, background: 1, talents: [(0, 5), (3, 2), (1, 2)]);
        Assert.True(Host.IsShown("ui_yi_neng0"));
        Assert.Empty(Host.Settings.Values);
        Host.Click("ui_yi_neng0/btn_watch");
        Host.RunFrames(1);
        // The saved yn_index counts from 1 and leaves 0 for a declined ability, so the scripted 2
        // is entry 1 of YN_INFO.
        Assert.EndsWith(Menu.YN_INFO[1], Host.Text("ui_yi_neng1/txt_info"));
        Host.Click("ui_yi_neng1/btn_continue");
        // A talent level is worth 10 points of its attribute: level 5 gives role_value0 = 50 and
        // level 2 gives 20.
        AssertSaved(("select_step", 1), ("role_index", 1), ("xg_index", 2), ("bj_index", 1), ("yn_index", 2),
            ("total_money", Menu.BJ_MONEY[1]), ("tf_level0", 5), ("tf_level3", 2), ("tf_level1", 2), ("tf_level2", 0),
            ("role_value0", 50), ("role_value1", 20), ("role_value3", 20), ("role_value5", 0));
        Assert.Equal(Menu.getStrZZ(), Host.Text("ui_end/txt_info"));

        EnterBoard();
        // The five draws after the ability fill cells 2, 4, 6, 8 and 10. The odd cells hold 0 and
        // are empty, and cell 0 holds -1.
        Assert.Equal([-1, 0, 1, 0, 2, 0, 3, 0, 4, 0, 4, 0], Board.place_index);
        Assert.Equal("game/img_r1", Host.Node("sp_role").Image!.Sprite);

        Roll(2, landsOn: 2);
        Assert.True(Host.IsShown("ui_qi_yu"));
        Host.Click("ui_qi_yu/btn_open");
        Host.RunFrames(1);
        // The skill is read from the settings and not fixed here. Assert.Single fails if the box
        // opened none or more than one, and a missing key counts as 0.
        var skill = OpenedSkill();
        Assert.Equal(Game.skill_name[skill], Host.Text("ui_get/txt_info"));
        AssertSaved(("skill_open" + skill, 1), ("skill_lv" + skill, 1));
        Host.Click("ui_get/btn_close");

        Roll(2, landsOn: 4, draws: 0);
        Assert.Equal(Game.master_info[0], Host.Text("ui_gao_ren/txt_info"));
        Host.Click("ui_gao_ren/btn1");
        Assert.Equal("修为 + 3", Host.Text("ui_get/txt_info2"));
        AssertSaved(("power", 3));
        Host.Click("ui_get/btn_close");

        Roll(2, landsOn: 6, draws: 0);
        Assert.Equal(Game.luck_info[0], Host.Text("ui_luck/txt_info"));
        Host.Click("ui_luck/btn_ok");
        Assert.Equal("武力 + 5", Host.Text("ui_get/txt_info2"));
        // The 50 from creation plus the 5 just shown.
        AssertSaved(("role_value0", 55));
        Host.Click("ui_get/btn_close");

        Roll(2, landsOn: 8, draws: 10);
        Assert.Equal(Game.battle_info[0], Host.Text("ui_battle/txt_info"));
        Host.Click("ui_battle/btn_fight");
        Assert.Equal("game/img_win", Host.Node("ui_result/img_result").Image!.Sprite);
        // Power was 3 after the master, so the win added 3. Finishing the lap below adds 1 more
        // and makes 7.
        AssertSaved(("power", 6), ("battle_count", 1));
        Host.Click("ui_result/btn_ok");

        // Passing the second battle cell starts nothing; the walk ends on the empty cell 11.
        Roll(3, landsOn: 11);
        Assert.False(Host.IsShown("ui_battle"));
        // The board has 12 cells, so a roll of 1 from cell 11 closes the lap.
        FinishLap(1, lap: 1, kinds: [1, 1, 1, 1, 1]);
        AssertSaved(("power", 7), ("turn_count", 1));

        LevelUp(skill);

        // The rolls 3, 2, 2 and 2 reach cell 9, and the closing 3 completes the 12 cells. The loop
        // runs to MAX_TURN, but the turn count checked after it is a plain 5, so the two must
        // change together.
        for (var lap = 2; lap <= Game.MAX_TURN; lap++)
        {
            // Odd cells only: no event on the way round.
            foreach (var (roll, cell) in new[] { (3, 3), (2, 5), (2, 7), (2, 9) }) Roll(roll, landsOn: cell);
            FinishLap(3, lap, kinds: [2, 2, 2, 2, 2]);
        }
        AssertSaved(("turn_count", 5));
        Assert.True(Host.IsShown("sp_boss"));

        Host.Click("sp_boss/btn_boss");
        Assert.True(Host.IsShown("ui_battle"));
        Host.Click("ui_battle/btn_fight");
        Assert.Equal("game/img_lose", Host.Node("ui_result/img_result").Image!.Sprite);
        Assert.True(Host.IsShown("ui_result/btn_relive"));
        // The fight on cell 8 was the first, and the lost boss battle counts as well.
        AssertSaved(("battle_count", 2));
        Assert.False(Host.Settings.Values.ContainsKey("boss_dead"), "a lost boss battle marked the boss dead");

        Host.Click("ui_result/btn_restart");
        Host.Click("ui_confirm/btn_yes");
        Host.RunFrames(2);
        Assert.Equal("Menu", Host.Scene.Name);
        // The restart clears the character but leaves total_money at the first character's amount.
        // It changes only when the next character is saved.
        AssertSaved(("select_step", 0), ("power", 0), ("turn_count", 0), ("battle_count", 0), ("role_index", 0),
            ("skill_open" + skill, 0), ("skill_lv" + skill, 0), ("tf_level0", 0), ("role_value0", 0),
            ("total_money", Menu.BJ_MONEY[1]));

        MakeCharacter(role: 0, stance: 0, background: 5, talents: [(4, 5)]);
        Host.Click("ui_yi_neng0/btn_decline");
        AssertSaved(("select_step", 1), ("bj_index", 5), ("yn_index", 0), ("tf_level4", 5), ("role_value4", 50),
            ("total_money", Menu.BJ_MONEY[5]));
        EnterBoard();
        Assert.Equal("回合: 0 / 5", Host.Text("txt_turn"));
        Assert.False(Host.IsShown("sp_boss"));
    }

    /// <summary>The only skill the box opened, read from the saved settings.</summary>
    private int OpenedSkill() =>
        Assert.Single(Enumerable.Range(0, Game.SKILL_NUM), s => Host.Settings.Values.GetValueOrDefault("skill_open" + s) == 1);

    /// <summary>Buys the next level of a skill at the price its detail panel shows.</summary>
    private void LevelUp(int skill)
    {
        // Row 0 of skill_data numbers attributes from 1, while role_value counts from 0: a 1 there
        // means role_value0.
        var attribute = Game.skill_data[0][skill] - 1;
        var valueBefore = Menu.role_value[attribute];
        var powerBefore = Host.Settings.Values["power"];
        Host.Click("btn_skill");
        Assert.True(Host.IsShown("skill_layer"));
        Assert.Equal("Lv.1", Host.Text("skill_layer/btn_skill" + skill + "/txt_lv"));
        Host.Click("skill_layer/btn_skill" + skill);
        // The price is the last word of the label after a space. Parse throws if the text stops
        // ending in a bare number.
        var cost = int.Parse(Host.Text("up_layer/txt_up").Split(' ')[^1]);
        Host.Click("up_layer/btn_up");
        Assert.Equal("Lv. 2 / " + Game.skill_data[5][skill], Host.Text("up_layer/txt_lv"));
        // Both expected values start from readings taken before the click. Power must fall by the
        // price shown, and the attribute must rise by the skill's entry in row 1.
        AssertSaved(("skill_lv" + skill, 2), ("power", powerBefore - cost),
            ("role_value" + attribute, valueBefore + Game.skill_data[1][skill]));
        Host.Click("up_layer/btn_close");
        Assert.Equal("Lv.2", Host.Text("skill_layer/btn_skill" + skill + "/txt_lv"));
        Host.Click("skill_layer/btn_close");
    }
}
