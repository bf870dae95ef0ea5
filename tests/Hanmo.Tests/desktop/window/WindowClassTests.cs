using System.Diagnostics;
using Hanmo.Desktop;
using Hanmo.Desktop.Window;
using Hanmo.Desktop.X11;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Desktop.Window;

/// <summary>
/// A dock ties the running window to the game's menu entry by the window's class: both its
/// parts are "hanmo", as the desktop entry's StartupWMClass says, while the title stays the game's.
/// </summary>
public class WindowClassTests
{
    [Fact]
    public async Task The_window_class_is_hanmo_as_the_desktop_entry_says_and_the_title_is_the_games()
    {
        var entry = File.ReadAllLines(Path.Combine(RepoPaths.Root, "tools/release/linux/hanmo.desktop"));
        Assert.Contains($"StartupWMClass={GameWindow.ClassName}", entry);

        using var fixture = new WindowFixture();
        var hold = fixture.File("hold.txt");
        File.WriteAllText(hold, "wait 60\n");
        using var game = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", hold);
        try
        {
            // Looked at once it is shown, as a dock first sees it.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (Xdo.Search(fixture.Display, "--onlyvisible", "--pid", game.Id.ToString()).Length == 0)
            {
                Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the game's window was never shown");
                await Task.Delay(50);
            }
            var window = X11Windows.WindowOf(game.Id, fixture.Display);
            Assert.Equal("WM_CLASS(STRING) = \"hanmo\", \"hanmo\"", Property(fixture.Display, window, "WM_CLASS"));
            Assert.Equal($"_NET_WM_NAME(UTF8_STRING) = \"{HostTexts.WindowTitle}\"", Property(fixture.Display, window, "_NET_WM_NAME"));
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }
    }

    private static string Property(string display, nuint window, string name)
    {
        var info = new ProcessStartInfo("xprop") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-id", window.ToString(), name }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var run = Process.Start(info)!;
        var output = run.StandardOutput.ReadToEnd().Trim();
        run.WaitForExit();
        return output;
    }
}
