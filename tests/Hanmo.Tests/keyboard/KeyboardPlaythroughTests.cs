using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;
using static Hanmo.Platform.GameKey;

namespace Hanmo.Tests.Keyboard;

using Menu = Hanmo.Menu;

/// <summary>The whole game from the keyboard alone: no click from the first screen to the end of a lap.</summary>
public class KeyboardPlaythroughTests : GameTest
{
    private HeadlessHost _host = null!;
    private ScriptedRandom _random = null!;

    [Fact]
    public void A_character_is_made_and_a_lap_with_events_and_a_battle_is_played_with_keys_only()
    {
        var adverts = new ScriptedAdverts { VideoReady = true, VideoEnds = VideoResult.Finished };
        // Ability 2; the board: master, battle, luck, box, box; rolls and draws as each cell asks.
        _random = new ScriptedRandom(2, /* board */ 2, 4, 3, 1, 1);
        _host = Start(adverts, null, _random);
        _host.RunFrames(1);

        Keys(Enter);
        Assert.True(_host.IsShown("ui_role"));
        Keys(Digit1, Enter, Enter, Digit1, Enter);
        Assert.True(_host.IsShown("ui_tf"));
        Keys(Digit1, Enter, Enter, Enter, Enter, Enter, Digit2, Enter, Enter, Enter, Enter, Enter);
        // With every point spent, Enter moves on to 完成.
        Assert.Equal("btn_complete", _host.Engine.Keyboard.Primary()?.Name);
        Keys(Enter);
        Keys(Enter); // watch the video for an ability
        _host.RunFrames(2);
        Assert.True(_host.IsShown("ui_yi_neng1"));
        Keys(Enter, Enter);
        _host.Advance(0.5);
        Assert.Equal("Game", _host.Scene.Name);
        Assert.Equal([50, 50, 0, 0, 0, 0], Menu.role_value);
        Assert.Equal(2, Menu.yn_index);

        Move(2, 0); // the master, and his second offer: cultivation
        Assert.True(_host.IsShown("ui_gao_ren"));
        Keys(Digit2, Enter);
        Assert.Equal(3, Game.power);

        Move(2, 0); // a battle against the first record
        Assert.True(_host.IsShown("ui_battle"));
        Keys(Enter);
        Assert.Equal(10, Game.game_win);
        Keys(Enter);
        Assert.False(_host.IsShown("ui_result"));

        Move(2, 0); // luck: five more force
        Keys(Enter, Escape);
        Assert.Equal(55, Menu.role_value[0]);

        Move(2); // the box, opened by a video watched to the end
        Keys(Enter);
        _host.RunFrames(2);
        var skill = Array.IndexOf(Game.skill_open, 1);
        Assert.InRange(skill, 0, Game.SKILL_NUM - 1);
        Keys(Enter);

        _random.Enqueue(3, 1, /* new board */ 1, 2, 3, 4, 1);
        Move();
        Move();
        Assert.Equal(1, Game.turn_count);
        Assert.Equal(7, Game.power);

        Keys(Tab, Tab);
        Assert.Equal("btn_skill", _host.Engine.Keyboard.Focused?.Name);
        Keys(Enter, (GameKey)((int)Digit1 + skill));
        Assert.True(_host.IsShown("up_layer"));
        Keys(Enter);
        Assert.Equal(2, Game.skill_lv[skill]);
        Keys(Escape, Escape);
        Assert.False(_host.IsShown("skill_layer"));
        Keys(ShiftTab);
        Assert.Equal("btn_move", _host.Engine.Keyboard.Focused?.Name);

        Assert.Equal(1, _host.Settings.Values["select_step"]);
        Assert.Equal(1, _host.Settings.Values["turn_count"]);
        Assert.Equal(1, _host.Settings.Values["battle_count"]);
        Assert.Equal(2, _host.Settings.Values["skill_lv" + skill]);
    }

    /// <summary>Rolls with the board's primary key and lets the dice and the walk play out.</summary>
    private void Move(params int[] draws)
    {
        _random.Enqueue(draws);
        Keys(Space);
        _host.Advance(3);
    }

    private void Keys(params GameKey[] keys)
    {
        foreach (var k in keys) _host.PressKey(k);
    }
}
