/*
 * Plays the board scene and checks which music is requested at each turn of play. A RecordedMusic
 * stands where the output would be and notes each request as the piece's name, with "resumed"
 * added when the piece goes on from where it was left. Take hands over the requests since the last
 * Take and empties the list, so each check covers only the steps just before it and the order of
 * the calls matters.
 */
using Hanmo.Hosting;
using Hanmo.Music;
using Hanmo.Platform;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Music;

/// <summary>
/// The piece asked for at each moment of the board, played through the real scene: the road,
/// the battle and its two endings, the boss and the victory, as the output hears the requests.
/// </summary>
public class MusicMomentsTests : EventsBoardTest
{
    private readonly RecordedMusic _heard = new();

    /// <summary>
    /// Set in the constructor so that the recorder is in place before StartBoard makes its first
    /// request.
    /// </summary>
    public MusicMomentsTests() => Music = _heard;

    /// <summary>
    /// Opens the given battle and presses fight, with the table's first number at 10 for a fight to
    /// be won and 600 for one to be lost. It takes the "battle" request itself, so what a caller
    /// takes next comes from the outcome alone.
    /// </summary>
    private void Fight(int record, bool win)
    {
        EventsTables.SetBattle(record, win ? 10 : 600, 0, 0, 0, 0, 100, 4);
        SetAttributes(20, 20, 20, 30, 20, 20);
        Board.battle_index = record;
        Board.makeBattle();
        Host.RunFrames(1);
        Assert.Equal(["battle"], _heard.Take());
        Host.Click("ui_battle/btn_fight");
    }

    [Fact]
    public void A_battle_brings_its_theme_and_the_road_resumes_after_a_win_while_a_loss_has_its_phrase()
    {
        StartBoard();
        Assert.Equal(["board"], _heard.Take());

        Fight(0, win: true);
        // The won fight's result stays under the battle theme.
        Assert.True(Host.IsShown("ui_result/btn_ok"));
        Assert.Empty(_heard.Take());
        Host.Click("ui_result/btn_ok");
        // "resumed" is the point of this check: the road goes on from where the battle cut it off
        // and does not start over.
        Assert.Equal(["board resumed"], _heard.Take());

        Fight(0, win: false);
        Assert.Equal(["defeat"], _heard.Take());
        // Reviving leads back to the battle, so its theme is asked for again, and losing a second
        // time must bring the defeat phrase again.
        Board.Relive();
        Host.RunFrames(1);
        Assert.Equal(["battle"], _heard.Take());
        Host.Click("ui_battle/btn_fight");
        Assert.Equal(["defeat"], _heard.Take());

        Host.Click("ui_result/btn_restart");
        Host.Click("ui_confirm/btn_yes");
        Host.RunFrames(2);
        Assert.Equal("Menu", Host.Scene.Name);
        Assert.Equal(["title"], _heard.Take());
    }

    [Fact]
    public void The_boss_on_the_board_has_the_second_road_and_its_fall_the_victory_piece()
    {
        // Starting at turn_count 5 puts the boss on the board from the outset, so the first
        // request is already the second road, without "resumed".
        StartBoard(("turn_count", 5));
        Assert.Equal(["board_boss"], _heard.Take());
        SetAttributes(20, 20, 20, 30, 20, 20);
        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");
        Assert.Equal(1, Game.boss_dead);
        Assert.Equal(["battle"], _heard.Take());

        Host.Click("ui_result/btn_ok");
        Assert.Equal(["victory"], _heard.Take());
        Host.Click("ui_victory/btn_close");
        // The boss is gone from the board: the first road again, from where it was left.
        Assert.Equal(["board resumed"], _heard.Take());
        Assert.Same(MusicPiece.Board, Host.Music.Piece);
    }

    [Fact]
    public void The_lap_that_brings_the_boss_turns_the_road_to_its_second_form()
    {
        StartBoard(("turn_count", 4));
        // Drops the opening request, so that the last check sees only what the move causes.
        _heard.Take();
        // Standing at 11 with a 1 queued for the next random draw, this single move completes the
        // lap, which takes turn_count from 4 to 5 and brings the boss. The draw has to be queued
        // before btn_move is clicked.
        Board.start_move = 11;
        Random.Enqueue(1);
        Host.Click("btn_move");
        Host.Advance(3);

        Assert.Equal(5, Game.turn_count);
        Assert.Equal(["board_boss resumed"], _heard.Take());
    }

    [Fact]
    public void The_music_is_held_low_under_the_video_card_and_still_while_the_window_is_minimised()
    {
        // Builds its own host because the test needs local adverts that show a real video card,
        // which btnBattle_relive then opens as promo_video.
        var host = new HeadlessHost(new MemorySettings(), new SeededRandom(1), "Game", SpriteFolder.Path,
            adverts: e => LocalAdverts.Create("normal", e), music: _heard);
        host.RunFrames(2);
        host.Controller<Game>().btnBattle_relive();
        host.RunFrames(1);
        Assert.True(host.IsShown("promo_video"));
        Assert.True(_heard.Ducked);

        host.Click("promo_video/btn_skip");
        Assert.False(_heard.Ducked);

        var window = (HeadlessWindow)host.Engine.Window;
        window.Minimised = true;
        // The pause and its end are checked after a frame has run with the window's new state.
        host.RunFrames(1);
        Assert.True(_heard.Paused);
        window.Minimised = false;
        host.RunFrames(1);
        Assert.False(_heard.Paused);
        // Neither changes the piece.
        Assert.Equal(["board"], _heard.Take());
    }
}
