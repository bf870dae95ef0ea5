/*
 * Drives DeviceMusic over temporary asset folders and judges it by the log and by Playing. One
 * test calls Play and Start directly; the other gives a started player to a headless host and
 * clicks from the menu through a battle and back. GameLog.Sink is static, so the first test swaps
 * in its own and puts the old one back, while the second reads the log the host keeps.
 */
using Hanmo.Desktop.Audio;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Audio;

/// <summary>The music's output as the game drives it, in a process with no sound device.</summary>
public class DeviceMusicTests : GameTest
{
    [Fact]
    public void No_file_is_opened_before_the_start_which_hands_on_the_last_piece_asked_for()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("music"));
        var log = new MemoryLogSink();
        var before = GameLog.Sink;
        GameLog.Sink = log;
        try
        {
            // The music directory is empty, so a piece that is opened must fail and leave a line;
            // the log therefore shows which pieces were tried.
            var music = new DeviceMusic(new AssetFolder(folder.Path));
            music.Play("music/title", loops: true, resume: false);
            music.Play("music/board", loops: true, resume: false);
            Assert.Empty(log.Texts);
            Assert.Null(music.Playing);

            music.Start();
            // Playing names the piece asked for even when its file could not be played.
            Assert.Equal("music/board", music.Playing);
            Assert.Single(log.Texts, l => l.Contains("music/board cannot be played"));
            Assert.DoesNotContain(log.Texts, l => l.Contains("music/title"));
            music.Dispose();
        }
        finally
        {
            GameLog.Sink = before;
        }
    }

    [Fact]
    public void Missing_and_damaged_pieces_are_logged_once_each_and_the_game_plays_on_with_the_rest()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("music"));
        // Byte 8 is the channel count in the first frame's header; setting it to 2 gives the fault
        // expected below.
        File.WriteAllBytes(folder.File("music/title.qoa"), QoaCheckTests.Qoa(100, QoaCheckTests.At(8, 2)));
        // The battle is the one intact piece; the board and the defeat have no file in this
        // folder.
        File.Copy(Path.Combine(RepoPaths.AssetDir, "music", "battle.qoa"), folder.File("music/battle.qoa"));
        var music = new DeviceMusic(new AssetFolder(folder.Path));
        // No sound device in this process: the start finds none and the pieces are still looked over.
        music.Start();
        var host = new HeadlessHost(new MemorySettings([new("select_step", 1)]), startScene: "Menu", music: music);
        host.RunFrames(2);

        host.Click("btn_start");
        host.RunFrames(2);
        host.Controller<Game>().battle_index = 0;
        host.Controller<Game>().makeBattle();
        host.RunFrames(2);
        host.Click("ui_battle/btn_fight");
        host.Click("ui_result/btn_restart");
        host.Click("ui_confirm/btn_yes");
        host.RunFrames(2);

        Assert.Equal("Menu", host.Scene.Name);
        // The title was asked for twice, the board and the defeat once each, the battle played.
        var lines = host.Log.Texts.Where(l => l.Contains("music/")).ToArray();
        Assert.Equal(3, lines.Length);
        Assert.Contains("music/title cannot be played (2 channels", lines[0]);
        Assert.Contains("music/board cannot be played", lines[1]);
        Assert.Contains("music/defeat cannot be played", lines[2]);
        Assert.Equal("music/title", music.Playing);
        music.Dispose();
    }
}
