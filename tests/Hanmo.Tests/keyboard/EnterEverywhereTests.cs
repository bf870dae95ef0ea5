/*
 * Walks a table of stops, each a route from the start screen to one place, the button Enter should
 * press there and a check of the result. The Enter and Escape theories run every stop on a host of
 * its own, and a last test compares the table with the panels found in the node trees, so a new
 * panel without a stop fails. The routes click and call the controllers directly; only the key
 * under test goes through the keyboard. Much of the game's state is in static fields of Menu and
 * Game, which the helpers write and the checks read.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Settings;
using Hanmo.Tests.Support;
using static Hanmo.Platform.GameKey;

namespace Hanmo.Tests.Keyboard;

using Menu = Hanmo.Menu;

/// <summary>
/// Every screen and panel of both scenes, reached as a player reaches it, and what Enter does
/// there: the obvious next step, never a destructive one, and never nothing; Escape backs out
/// or opens the settings, and never does nothing either.
/// </summary>
public class EnterEverywhereTests : GameTest
{
    /// <summary>A place in the game, the button Enter presses there and what has happened after it.</summary>
    private sealed record Stop(string Panel, Action<HeadlessHost> Reach, string Presses, Func<HeadlessHost, bool> Done);

    /// <summary>
    /// A video is ready and counts as watched to the end, so the stops whose button plays one
    /// (btn_video, btn_xg_video, btn_watch, btn_relive) reach their reward within the few frames
    /// the test runs.
    /// </summary>
    private static readonly ScriptedAdverts Adverts = new() { VideoReady = true, VideoEnds = VideoResult.Finished };

    /// <summary>
    /// The text before the first comma of a key must be the panel's node name, since the coverage
    /// test compares it; what follows tells apart several states of one panel. Keys must be unique,
    /// or ToDictionary throws and every test here fails.
    /// </summary>
    private static readonly Dictionary<string, Stop> Stops = new Stop[]
    {
        new("start screen", _ => { }, "btn_start", h => h.IsShown("ui_role")),
        new("ui_role", h => h.Click("btn_start"), "btn_ok", h => h.IsShown("ui_xg")),
        new("ui_role, a locked role", h => Clicks(h, "btn_start", "ui_role/btn_role2"), "btn_video", _ => Menu.role_open[2] == 1),
        new("ui_xg", h => Clicks(h, "btn_start", "ui_role/btn_ok"), "btn_xg_ok", h => h.IsShown("ui_bj")),
        new("ui_xg, a locked stance", h => Clicks(h, "btn_start", "ui_role/btn_ok", "ui_xg/btn_xg3"), "btn_xg_video",
            _ => Menu.xg_open[3] == 1),
        new("ui_bj", h => Clicks(h, "btn_start", "ui_role/btn_ok", "ui_xg/btn_xg_ok"), "btn_bj_ok", h => h.IsShown("ui_tf")),
        new("ui_tf", ToTalents, "btn_up", _ => Menu.tf_level[0] == 1),
        new("ui_tf, every point spent", h => { ToTalents(h); SpendAllPoints(h); }, "btn_complete", h => h.IsShown("ui_yi_neng0")),
        new("ui_yi_neng0", h => { ToTalents(h); SpendAllPoints(h); h.Click("ui_tf/btn_complete"); }, "btn_watch",
            h => h.IsShown("ui_yi_neng1")),
        new("ui_yi_neng1", h => { ToTalents(h); SpendAllPoints(h); Clicks(h, "ui_tf/btn_complete", "ui_yi_neng0/btn_watch"); },
            "btn_continue", h => h.IsShown("ui_end")),
        new("ui_end", h => { ToTalents(h); SpendAllPoints(h); Clicks(h, "ui_tf/btn_complete", "ui_yi_neng0/btn_decline"); },
            "btn_game", h => { h.Advance(0.2); return h.Scene.Name == "Game"; }),
        new("ui_yi_neng0, points left on the talents", h => Clicks(h, "btn_start", "ui_role/btn_ok", "ui_xg/btn_xg_ok",
            "ui_bj/btn_bj_ok", "ui_tf/btn_up", "ui_tf/btn_complete"), "btn_watch", h => h.IsShown("ui_yi_neng1")),
        new("ui_ts", h => h.Controller<Menu>().makeTS("提示"), "btn_close", h => !h.IsShown("ui_ts")),
        new(SettingsPanel.NodeName, h => h.PressKey(Escape), "btn_close", h => !h.IsShown(SettingsPanel.NodeName)),
        new(RecordsPanel.NodeName, h => { h.PressKey(Escape); h.Click("btn_records"); }, "btn_back",
            h => h.IsShown(SettingsPanel.NodeName) && !h.IsShown(RecordsPanel.NodeName)),

        new("board", ToBoard, "btn_move", h => h.IsShown("ui_move")),
        new("ui_qi_yu", h => { ToBoard(h); Board(h).makeQY(); }, "btn_open", _ => Game.skill_open.Contains(1)),
        new("ui_gao_ren", h => { ToBoard(h); Board(h).makeGaoRen(); }, "", h => h.Engine.Keyboard.Focused?.Name == "btn0"),
        new("ui_gao_ren, the first choice in focus", h => { ToBoard(h); Board(h).makeGaoRen(); h.PressKey(Enter); }, "btn0",
            h => h.IsShown("ui_get")),
        new("ui_luck", h => { ToBoard(h); Board(h).makeLuck(); }, "btn_ok", h => h.IsShown("ui_get")),
        new("ui_get", h => { ToBoard(h); Board(h).makeGet(11, 0); }, "btn_close", h => !h.IsShown("ui_get")),
        new("ui_battle", h => { ToBoard(h); Board(h).makeBattle(); }, "btn_fight", h => h.IsShown("ui_result")),
        new("ui_result, won", h => { ToBoard(h, strong: true); Board(h).makeBattle(); h.Click("ui_battle/btn_fight"); },
            "btn_ok", h => !h.IsShown("ui_result")),
        new("ui_result, lost", h => { ToBoard(h); Board(h).makeBattle(); h.Click("ui_battle/btn_fight"); }, "btn_relive",
            h => h.IsShown("ui_battle") && Menu.role_value[1] == 5),
        new("ui_confirm", h => { ToBoard(h); h.Click("btn_exit"); }, "btn_close", h => !h.IsShown("ui_confirm") && !h.Engine.QuitRequested),
        new("ui_victory", h =>
        {
            // The victory panel comes up only after a won fight has been acknowledged, so the
            // route needs attributes of 1000 and then both btn_fight and btn_ok. battle_index
            // belongs to the board's controller, so it is set after the scene has loaded and
            // before makeBattle.
            ToBoard(h, strong: true);
            Board(h).battle_index = 2;
            Board(h).makeBattle();
            Clicks(h, "ui_battle/btn_fight", "ui_result/btn_ok");
        }, "btn_close", h => !h.IsShown("ui_victory") && Game.boss_dead == 1),
        new("ui_new_character", h => { ToBoard(h); h.PressKey(Escape); h.Click("ui_settings/btn_new"); }, "btn_close",
            h => !h.IsShown("ui_new_character") && h.Scene.Name == "Game" && Menu.select_step == 1),
        new("ui_zz", h => { ToBoard(h); Board(h).btnZZ(); }, "btn_close", h => !h.IsShown("ui_zz")),
        new("skill_layer", h => { ToBoard(h); Board(h).btnSkill(); }, "btn_close", h => !h.IsShown("skill_layer")),
        new("up_layer", h => ToSkill(h, mastered: false), "btn_up", _ => Game.skill_lv[0] == 2),
        new("up_layer, a mastered skill", h => ToSkill(h, mastered: true), "btn_close", h => !h.IsShown("up_layer")),
    }.ToDictionary(s => s.Panel);

    /// <summary>
    /// Only the names go to xUnit: a Stop holds delegates, which cannot be serialized to list each
    /// case separately. The tests look the stop up again by its name.
    /// </summary>
    public static TheoryData<string> Places => new(Stops.Keys);

    [Theory]
    [MemberData(nameof(Places))]
    public void Enter_does_the_obvious_thing(string place)
    {
        var stop = Stops[place];
        var host = Start(Adverts, null, new ScriptedRandom());
        host.RunFrames(2);
        stop.Reach(host);
        host.RunFrames(2);

        // A focused button wins over the primary one. With neither, the name is empty, as on
        // ui_gao_ren: there Enter presses nothing and only moves the focus to btn0, which its next
        // stop then presses.
        Assert.Equal(stop.Presses, host.Engine.Keyboard.Focused?.Name ?? host.Engine.Keyboard.Primary()?.Name ?? "");
        host.PressKey(Enter);
        host.RunFrames(3);
        // A check may run the game further itself: the one for ui_end advances another 0.2 seconds
        // before it looks for the Game scene.
        Assert.True(stop.Done(host), $"Enter on {place} did not do its job");
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Escape_backs_out_where_there_is_a_way_back_and_opens_the_settings_elsewhere(string place)
    {
        var host = Start(Adverts, null, new ScriptedRandom());
        host.RunFrames(2);
        Stops[place].Reach(host);
        host.RunFrames(2);
        // The top panel and its close button are read before the key goes down, because Escape
        // changes both.
        var before = host.Engine.Keyboard.TopPanel();
        var wayBack = host.Engine.Keyboard.CloseButton();
        // The records are opened from the settings, so leaving them shows the settings again.
        // Anywhere else with a close button, settings that appear mean Escape passed that button
        // over.
        var settingsBeneath = host.IsShown(SettingsPanel.NodeName) || place == RecordsPanel.NodeName;

        host.PressKey(Escape);
        host.RunFrames(3);

        if (wayBack == null) Assert.True(host.IsShown(SettingsPanel.NodeName), $"Escape on {place} did not open the settings");
        else
        {
            // It is enough that the old panel is hidden or that another one now lies on top of it.
            Assert.False(before!.IsShownInTree && host.Engine.Keyboard.TopPanel() == before, $"Escape on {place} stayed put");
            Assert.False(host.IsShown(SettingsPanel.NodeName) && !settingsBeneath,
                $"Escape on {place} opened the settings over a way back");
        }
    }

    [Fact]
    public void Every_panel_of_both_scenes_and_of_the_settings_is_walked()
    {
        var host = Start(Adverts, null, new ScriptedRandom());
        host.RunFrames(2);
        // Panels does not ask whether a node is shown. It takes canvas-sized, click-blocking nodes
        // directly under a root or under the settings layer. ToHashSet runs the query now, while
        // the start scene is still loaded; ToBoard replaces that scene.
        var panels = Panels(host).ToHashSet();
        ToBoard(host);
        panels.UnionWith(Panels(host));

        // "ui_role, a locked role" becomes "ui_role". The comparison goes one way only, so stops
        // that are no panel, such as "board", do no harm.
        var walked = Stops.Keys.Select(k => k.Split(',')[0]).ToHashSet();
        Assert.Empty(panels.Except(walked));
    }

    /// <summary>The full-canvas panels that take clicks, as the keyboard finds its top panel.</summary>
    private static IEnumerable<string> Panels(HeadlessHost host) =>
        host.Engine.DrawRoots().SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.BlocksInput && n.Size == Engine.Canvas && n.Parent != null)
            .Where(n => n.Parent!.Parent == null || n.Parent.Name == SettingsLayer.NodeName)
            .Select(n => n.Name);

    /// <summary>
    /// Works only once the Game scene is loaded, so every route calls ToBoard first.
    /// </summary>
    private static Game Board(HeadlessHost h) => h.Controller<Game>();

    private static void Clicks(HeadlessHost h, params string[] paths)
    {
        foreach (var p in paths) h.Click(p);
    }

    /// <summary>
    /// Picks no role, stance or background itself, so the confirm buttons take what is preselected.
    /// </summary>
    private static void ToTalents(HeadlessHost h) => Clicks(h, "btn_start", "ui_role/btn_ok", "ui_xg/btn_xg_ok", "ui_bj/btn_bj_ok");

    private static void SpendAllPoints(HeadlessHost h)
    {
        // Fills one talent to level 5 before it selects the next. With 10 points, talents 0 and 1
        // take five each and the loop ends before it selects talent 2.
        for (var t = 0; Menu.point_num > 0; t++)
        {
            h.Click("ui_tf/btn_s" + t);
            while (Menu.point_num > 0 && Menu.tf_level[t] < 5) h.Click("ui_tf/btn_up");
        }
    }

    /// <summary>A finished character on the board: every attribute 0, or 1000 for a battle it is sure to win, the boss's too.</summary>
    private static void ToBoard(HeadlessHost h) => ToBoard(h, strong: false);

    private static void ToBoard(HeadlessHost h, bool strong)
    {
        // Stands in for the creation screens: the static fields must hold a finished character
        // before the Game scene starts and reads them.
        Menu.select_step = 1;
        Array.Fill(Menu.role_value, strong ? 1000 : 0);
        h.Engine.LoadScene("Game");
        // The scene's start, then its four data tables, one a frame.
        h.RunFrames(10);
    }

    /// <summary>The detail panel of skill 0, unlocked at level 1 with cultivation to spare.</summary>
    private static void ToSkill(HeadlessHost h, bool mastered)
    {
        ToBoard(h);
        // The skill has to be open before btnSkill shows the book, as the button of a locked skill
        // cannot be clicked. The 1000 cultivation pays for the step from level 1 to 2, and
        // skill_read at 1 marks the skill mastered, which moves Enter from btn_up to btn_close.
        Game.skill_open[0] = 1;
        Game.skill_lv[0] = 1;
        Game.skill_read[0] = mastered ? 1 : 0;
        Game.power = 1000;
        Board(h).btnSkill();
        h.RunFrames(1);
        h.Click("skill_layer/btn_skill0");
    }
}
