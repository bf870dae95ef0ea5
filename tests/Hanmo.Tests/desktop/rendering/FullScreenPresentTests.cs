using System.Diagnostics;
using Hanmo.Desktop.Window;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>What the screen shows after a player goes full screen and then nothing more happens.</summary>
public class FullScreenPresentTests
{
    /// <summary>
    /// A player clicks 开始游戏 with the mouse and presses F11 with the pointer still on the
    /// window (played with xdotool, as real input). The first frame at the new size may be shown
    /// from a buffer still of the old window's size; on a still screen no later frame came to
    /// show the rest, which stayed black. The screen is read back from the X server across its
    /// middle row, whatever the display's size.
    /// </summary>
    [Fact]
    public async Task A_still_screen_gone_full_screen_by_a_key_is_shown_whole_not_only_where_the_window_was()
    {
        using var fixture = new WindowFixture();
        var dump = fixture.File("start.txt");
        File.WriteAllText(fixture.File("hold.txt"), $"wait 1\ndump {dump}\nwait 300\n");
        using var game = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", fixture.File("hold.txt"), "--windowed");
        try
        {
            await Until(() => File.Exists(dump) && File.ReadAllText(dump).Contains("btn_start"), game, "the start screen was not dumped");
            var start = File.ReadAllLines(dump).Select(DumpLine.Parse).First(l => l.Path == "btn_start").Box;
            var window = Xdo.Search(fixture.Display, "--name", "汉末风云")[0];
            Xdo.Run(fixture.Display, "mousemove", "--window", window, (start.X + start.W / 2).ToString(), (start.Y + start.H / 2).ToString());
            await Task.Delay(300);
            Xdo.Run(fixture.Display, "mousedown", "1");
            await Task.Delay(100);
            Xdo.Run(fixture.Display, "mouseup", "1");
            await Task.Delay(600);
            Xdo.Run(fixture.Display, "key", "F11");
            var ini = Path.Combine(fixture.Data, WindowMemory.FileName);
            await Until(() => WindowMemory.Read(ini) is { Fullscreen: true }, game, "the window did not go full screen");
            // Let the frames after the switch all come and go on the still screen.
            await Task.Delay(1500);

            var (width, height) = XLib.ScreenSize(fixture.Display);
            var row = Enumerable.Range(0, 16).Select(i => (X: (2 * i + 1) * width / 32, Y: height / 2)).ToArray();
            var seen = XScreenPixels.At(fixture.Display, row);
            var black = row.Where((_, i) => seen[i] == 0).ToArray();
            Assert.True(black.Length == 0, "black on the full screen at " + string.Join(" ", black));
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }
    }

    private static async Task Until(Func<bool> done, Process game, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, failure);
            await Task.Delay(50);
        }
    }
}
