/*
 * Follows the way from the settings panel's btn_new to a wiped character: the button raises a
 * question, yes clears the character's keys and ends in the Menu scene, and Escape only drops the
 * question. The tests keep the MemorySettings they hand to Restart, so whatever the host writes
 * can be read back from it. The rest check that the button is dead while no character is saved,
 * and that txt_saved gives the role and laps of one that is.
 */
using Hanmo.Platform;
using Hanmo.Settings;

namespace Hanmo.Tests.Settings;

/// <summary>A way to a new character from the settings, wherever a character exists, and the title naming the saved one.</summary>
public class NewCharacterTests : SettingsTest
{
    /// <summary>A saved character: role 1, on its fourth lap, with money, a skill, an unlocked role and a record.</summary>
    private static MemorySettings SavedCharacter() => new([
        new(SaveKeys.SelectStep, 1), new(SaveKeys.RoleIndex, 1), new(SaveKeys.JourneyLaps, 3), new(SaveKeys.TotalMoney, 500),
        new(SaveKeys.SkillOpen + 0, 1), new(SaveKeys.SkillLv + 0, 2), new(SaveKeys.RoleValue + 0, 40),
        new(SaveKeys.RoleOpen + 2, 1), new(RecordKeys.Won, 7),
    ]);

    [Theory]
    [InlineData("Menu")]
    [InlineData("Game")]
    public void Confirming_a_new_character_wipes_as_the_restart_does_and_keeps_money_unlocks_and_records(string scene)
    {
        var save = SavedCharacter();
        var host = Restart(save, scene);

        Choose(host, "btn_new");
        Assert.Equal(Game.NewCharacterQuestion, host.Text("ui_new_character/txt_info"));
        host.Click("ui_new_character/btn_yes");
        // The change of scene needs frames to run before the scene's name and the panels can be
        // checked.
        host.RunFrames(2);

        Assert.Equal("Menu", host.Scene.Name);
        Assert.False(host.IsShown("ui_settings"));
        Assert.False(host.IsShown("ui_new_character"));
        Assert.False(host.IsShown("txt_saved"));
        // With this step back at 0 the start button opens the role choice; at 1 it would go on to
        // the board.
        Assert.Equal(0, save.Values[SaveKeys.SelectStep]);
        Assert.Equal(0, save.Values[SaveKeys.SkillOpen + 0]);
        Assert.Equal(0, save.Values[SaveKeys.RoleValue + 0]);
        Assert.Equal(0, save.Values[SaveKeys.JourneyLaps]);
        Assert.Equal(500, save.Values[SaveKeys.TotalMoney]);
        Assert.Equal(1, save.Values[SaveKeys.RoleOpen + 2]);
        Assert.Equal(7, save.Values[RecordKeys.Won]);
        // The start button now begins creation.
        host.Click("btn_start");
        Assert.True(host.IsShown("ui_role"));
    }

    [Fact]
    public void Cancelling_keeps_the_character_and_the_settings_open()
    {
        var save = SavedCharacter();
        var host = Restart(save, "Game");

        Choose(host, "btn_new");
        // Escape closes only the topmost panel, the question, and leaves the settings open beneath
        // it.
        host.PressKey(GameKey.Escape);
        host.RunFrames(2);

        Assert.Equal("Game", host.Scene.Name);
        Assert.True(host.IsShown("ui_settings"));
        Assert.False(host.IsShown("ui_new_character"));
        Assert.Equal(1, save.Values[SaveKeys.SelectStep]);
    }

    [Fact]
    public void With_no_character_yet_the_button_is_there_but_cannot_be_pressed()
    {
        var host = Restart(new MemorySettings());
        host.Click("btn_settings");

        // TryClick returns the outcome, so the test can tell a button that is disabled from one
        // that is merely covered.
        Assert.Equal(ClickResult.NotInteractable, host.TryClick("ui_settings/btn_new"));
        host.Click("ui_settings/btn_close");
        host.Click("btn_start");
        // Creation has begun by now but no character is finished, so the button must still be
        // dead.
        host.Click("btn_settings");
        Assert.Equal(ClickResult.NotInteractable, host.TryClick("ui_settings/btn_new"));
    }

    /// <summary>
    /// Role 0 with 0 laps is a real character, so zeros must still give a line. The laps are
    /// printed as saved, without adding the one under way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "已有人物：皇族之后 · 已走 0 圈")]
    [InlineData(3, 12, "已有人物：卧龙 · 已走 12 圈")]
    public void The_title_names_the_saved_character_under_its_start_button(int role, int laps, string line)
    {
        var host = Restart(new MemorySettings([
            new(SaveKeys.SelectStep, 1), new(SaveKeys.RoleIndex, role), new(SaveKeys.JourneyLaps, laps),
        ]));

        Assert.Equal(line, host.Text("txt_saved"));
        Assert.True(host.IsShown("txt_saved"));
        var start = host.Node("btn_start");
        var saved = host.Node("txt_saved");
        // Y grows downwards. The lower bound keeps the two boxes from overlapping by more than
        // half a unit, and the upper keeps the line near the button: a button 80 high and a text
        // 40 high allow 59.5 to 120 between centres.
        Assert.InRange(saved.WorldCentre.Y - start.WorldCentre.Y, (start.WorldSize.Y + saved.WorldSize.Y) / 2 - 0.5f, start.WorldSize.Y * 1.5f);
    }

    [Fact]
    public void A_new_player_sees_no_saved_line()
    {
        var host = Restart(new MemorySettings());
        Assert.False(host.IsShown("txt_saved"));
    }
}
