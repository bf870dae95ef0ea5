/*
 * Checks when the menu plays its click sound, by comparing the count of as_btn entries in the
 * engine's sound log before and after a click. Walk is one path from the start button to the
 * board, so its steps work only in this order. A saved is_sound of 1 turns the sound on, while 0
 * and 2 both keep it silent.
 */
namespace Hanmo.Tests.Menu;

public class MenuSoundTests : MenuTest
{
    // Each step and the number of click sounds it plays while the sound is on.
    private static readonly (string Path, int Sounds)[] Walk =
    [
        ("btn_start", 1), ("btn_role2", 1), ("ui_role/btn_video", 1), ("btn_role0", 1), ("btn_ok", 1),
        ("btn_xg1", 1), ("btn_xg_ok", 1), ("btn_bj0", 1), ("btn_bj_ok", 1), ("btn_s1", 1), ("btn_up", 1),
        ("ui_tf/btn_video", 1), ("ui_tf/btn_complete", 1), ("btn_watch", 1), ("btn_decline", 0), ("btn_game", 0),
    ];

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_click_sound_plays_only_while_the_sound_is_on_and_only_where_the_game_plays_it(int isSound, bool on)
    {
        var host = StartMenu(("is_sound", isSound));
        foreach (var (path, sounds) in Walk)
        {
            var before = ButtonSounds(host);
            host.Click(path);
            Assert.True(on ? sounds == ButtonSounds(host) - before : ButtonSounds(host) == before, path);
        }
    }

    [Fact]
    public void Closing_the_tip_box_plays_the_click_sound()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role3");
        host.Click("ui_role/btn_video");
        // The tip box appears once the video has ended, so the count is taken after that.
        EndVideo(host);
        var before = ButtonSounds(host);
        host.Click("ui_ts/btn_close");
        Assert.Equal(before + 1, ButtonSounds(host));
        Assert.False(host.IsShown("ui_ts"));
    }
}
