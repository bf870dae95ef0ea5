using Hanmo.Hosting;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Playthrough;

using Menu = Hanmo.Menu;

/// <summary>
/// A fresh install played through the real scenes: the shipped sprites and data files, videos
/// that are always ready and always watched to the end, and draws the test scripts in order.
/// </summary>
public abstract class PlaythroughTest : GameTest
{
    /// <summary>Seconds a throw of the die and the longest walk (three steps) take, with a frame to spare.</summary>
    private const double ThrowAndWalk = 0.8 + 3 * 0.4 + 0.1;

    private const double LapBanner = 1.3;

    protected HeadlessHost Host = null!;
    protected ScriptedRandom Random = null!;

    protected Game Board => Host.Controller<Game>();

    /// <summary>Starts the game as a first run: nothing saved, no advert card, the draws given.</summary>
    protected void Start(params int[] draws)
    {
        var adverts = new ScriptedAdverts { VideoReady = true, VideoEnds = Platform.VideoResult.Finished };
        Random = new ScriptedRandom(draws);
        Host = Start(adverts, null, Random);
        Host.RunFrames(1);
    }

    /// <summary>From the start screen through role, stance, background and talents to the ability offer.</summary>
    protected void MakeCharacter(int role, int stance, int background, (int Talent, int Levels)[] talents)
    {
        Host.Click("btn_start");
        Host.Click("ui_role/btn_role" + role);
        Host.Click("ui_role/btn_ok");
        Host.Click("ui_xg/btn_xg" + stance);
        Host.Click("ui_xg/btn_xg_ok");
        Host.Click("ui_bj/btn_bj" + background);
        Host.Click("ui_bj/btn_bj_ok");
        Assert.Equal("可用特质点数 ：" + (10 - Menu.bj_point[background]), Host.Text("ui_tf/txt_point"));
        foreach (var (talent, levels) in talents)
        {
            Host.Click("ui_tf/btn_s" + talent);
            for (var i = 0; i < levels; i++) Host.Click("ui_tf/btn_up");
            Assert.StartsWith("等级" + levels + "，", Host.Text("ui_tf/txt_info"));
        }
        Host.Click("ui_tf/btn_complete");
    }

    /// <summary>From the end screen to the board, with its data files loaded.</summary>
    protected void EnterBoard()
    {
        Host.Click("ui_end/btn_game");
        Host.RunFrames(5);
        Assert.Equal("Game", Host.Scene.Name);
        // The game reads its own shipped files; nothing here fills a table.
        Assert.All(new[] { Game.battle_info, Game.luck_info, Game.master_info, Game.skill_name }, Assert.NotEmpty);
    }

    /// <summary>Throws the die for this roll and walks; the draws follow for what the arrival asks.</summary>
    protected void Roll(int roll, int landsOn, params int[] draws)
    {
        Random.Enqueue(roll);
        Random.Enqueue(draws);
        Host.Click("btn_move");
        Host.Advance(ThrowAndWalk);
        AssertTokenOn(landsOn);
    }

    /// <summary>A roll that reaches the start cell: the lap banner, a new board of these kinds, one more turn.</summary>
    protected void FinishLap(int roll, int lap, int[] kinds)
    {
        Roll(roll, landsOn: 0, draws: kinds);
        Assert.True(Host.IsShown("ui_next"));
        Assert.Equal(kinds, new[] { 2, 4, 6, 8, 10 }.Select(c => Board.place_index[c]));
        Assert.Equal("回合: " + lap + " / 5", Host.Text("txt_turn"));
        Host.Advance(LapBanner);
        Assert.False(Host.IsShown("ui_next"));
    }

    protected void AssertTokenOn(int cell) =>
        Assert.Equal(Host.Node("sp_pos" + cell).LocalPosition, Host.Node("sp_role").LocalPosition);

    /// <summary>Each key holds its value in the saved settings.</summary>
    protected void AssertSaved(params (string Key, int Value)[] expected)
    {
        foreach (var (key, value) in expected)
        {
            Assert.True(Host.Settings.Values.TryGetValue(key, out var saved), key + " was never saved");
            Assert.True(value == saved, $"{key} is {saved}, expected {value}");
        }
    }
}
