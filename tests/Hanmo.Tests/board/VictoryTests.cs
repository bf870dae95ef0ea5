/*
 * Covers the ending that follows the boss fight, from the result panel through ui_victory to
 * walking on or starting a new character. BeatTheBoss wins the fight and stops at the result
 * panel; closing that panel brings up the victory screen. Further HeadlessHost instances on the
 * same settings stand for later starts of the game and show what the save remembers. The screen
 * must come up once per character, even if the game closed before it was seen.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

/// <summary>The victory screen after the boss: what it tells, its two ways on, and that each character has it once.</summary>
public class VictoryTests : EventsBoardTest
{
    /// <summary>
    /// Callers start from a save with turn_count 5, the turn limit at which the boss can be fought.
    /// The attributes add up to 130 against 100, and command meets its 30 exactly.
    /// </summary>
    private void BeatTheBoss()
    {
        // Record 2 needs a sum above 100 and command of 30.
        SetAttributes(20, 20, 20, 30, 20, 20);
        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");
        Assert.Equal(1, Game.boss_dead);
    }

    [Fact]
    public void The_boss_result_gives_way_to_a_victory_screen_with_the_character_and_the_journey()
    {
        // The fight adds to these values: 3 wins become 4, and the boss's reward of 50 lifts power
        // from 7 to 57. Laps stay at 6.
        StartBoard(("turn_count", 5), ("power", 7), ("journey_laps", 6), ("journey_won", 3));
        Menu.xg_index = 2;
        BeatTheBoss();
        // The result panel comes first, with its interstitial moment, as after every win.
        Assert.True(Host.IsShown("ui_result/btn_ok"));
        Assert.False(Host.IsShown("ui_victory"));

        Host.Click("ui_result/btn_ok");

        Assert.True(Host.IsShown("ui_victory"));
        Assert.Equal(VictoryScreen.Heading, Host.Text("ui_victory/heading"));
        Assert.Equal(Menu.getStrZZ(), Host.Text("ui_victory/txt_info"));
        Assert.Equal(Game.VictoryStats(6, 4, 0, 57), Host.Text("ui_victory/txt_stats"));
        // Spells the line out, since the check above compares it only with the game's own
        // formatter.
        Assert.Equal("走过 6 圈 · 胜 4 战 · 败 0 战 · 修为 57", Host.Text("ui_victory/txt_stats"));
        // The screen's veil must keep presses away from the board beneath it.
        Assert.Equal(ClickResult.Covered, Host.TryClick("btn_move"));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("enter")]
    [InlineData("escape")]
    public void Walking_on_keeps_the_board_as_the_rules_leave_it_and_the_screen_never_comes_again(string how)
    {
        StartBoard(("turn_count", 5));
        BeatTheBoss();
        Host.Click("ui_result/btn_ok");
        // Closing the screen must save nothing, so whatever marks it as seen has to be stored by
        // the time it is showing.
        Host.Settings.ClearWrites();

        switch (how)
        {
            case "button": Host.Click("ui_victory/btn_close"); break;
            case "enter": Host.PressKey(GameKey.Enter); break;
            default: Host.PressKey(GameKey.Escape); break;
        }

        Assert.False(Host.IsShown("ui_victory"));
        Assert.Empty(Host.Settings.Writes);
        Assert.Equal("Game", Host.Scene.Name);
        Assert.False(Host.IsShown("sp_boss"));
        Host.RunFrames(2);
        Assert.True(Host.IsShown("btn_next"));
        Assert.Equal(ClickResult.Pressed, Host.TryClick("btn_move"));

        // The boss's record fought again on a battle cell, and a new start on the same save: no second ending.
        Host.Advance(3);
        // Record 2 is the boss's own, so this win looks like the first one except that it starts
        // from a battle cell.
        Board.battle_index = 2;
        Board.makeBattle();
        Host.Click("ui_battle/btn_fight");
        Host.Click("ui_result/btn_ok");
        Assert.False(Host.IsShown("ui_victory"));
        var again = new HeadlessHost(Host.Settings, null, "Game", Support.SpriteFolder.Path);
        again.RunFrames(2);
        Assert.False(again.IsShown("ui_victory"));
    }

    [Fact]
    public void A_new_character_asks_first_then_wipes_as_a_lost_battles_restart_and_keeps_the_records()
    {
        StartBoard(("turn_count", 5), ("journey_laps", 6));
        // An empty scene is enough for the restart to have somewhere to go.
        Host.Engine.RegisterScene("Menu", _ => new Scene("Menu", Engine.Canvas));
        BeatTheBoss();
        Host.Click("ui_result/btn_ok");

        Host.Click("ui_victory/btn_new");
        Assert.Equal(Game.NewCharacterQuestion, Host.Text("ui_confirm/txt_info"));
        // Escape answers only the question: the victory screen stays and the character is not
        // wiped.
        Host.PressKey(GameKey.Escape);
        Assert.True(Host.IsShown("ui_victory"));
        Assert.Equal(1, Game.boss_dead);

        Host.Click("ui_victory/btn_new");
        Host.Settings.ClearWrites();
        Host.Click("ui_confirm/btn_yes");

        Assert.Equal("Menu", Host.Scene.Name);
        // Copies the writes and then runs resetSave against an empty store to get a reference
        // list. Both must hold the same writes in the same order, which ties this button to the
        // ordinary restart.
        var wipeWrites = Host.Settings.Writes.ToArray();
        var wipe = new MemorySettings();
        Prefs.Store = wipe;
        Game.resetSave();
        Assert.Equal(wipe.Writes, wipeWrites);
        // Prefs.Store is static, so the host's settings go back in before saved values are read
        // again.
        Prefs.Store = Host.Settings;
        Assert.Equal((0, 0, 0), (Menu.select_step, Game.boss_dead, Journey.Laps));
        // The count of beaten bosses belongs to the records and outlives the character.
        Assert.Equal(1, Records.Bosses);
    }

    [Fact]
    public void A_game_closed_before_the_screen_showed_it_shows_it_on_the_next_start()
    {
        StartBoard(("turn_count", 5));
        BeatTheBoss();

        // The result panel was never closed, so the victory screen has not been shown yet; the new
        // host has to learn from the save that it is still due.
        var next = new HeadlessHost(Host.Settings, null, "Game", Support.SpriteFolder.Path);
        next.RunFrames(2);

        Assert.True(next.IsShown("ui_victory"));
        next.Click("ui_victory/btn_close");
        // The second start showed the screen, so a third on the same save must not.
        var third = new HeadlessHost(Host.Settings, null, "Game", Support.SpriteFolder.Path);
        third.RunFrames(2);
        Assert.False(third.IsShown("ui_victory"));
    }
}
