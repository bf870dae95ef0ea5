using System.Diagnostics;
using System.Text.RegularExpressions;
using Hanmo.Settings;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Window;

/// <summary>The open window carries the game's icon, read back from the window system as a task bar would.</summary>
public partial class WindowIconTests
{
    [Fact]
    public async Task The_window_shows_the_game_icon_at_its_full_size()
    {
        using var display = XDisplay.Acquire();
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("stay.txt"), "wait 5\nquit\n");
        using var game = GameRun.Start(display.Name, "--data-dir", dir.File("data"), "--script", dir.File("stay.txt"));
        var finished = GameRun.Finish(game);

        string? icon = null;
        for (var waited = Stopwatch.StartNew(); icon == null && waited.Elapsed < TimeSpan.FromSeconds(30) && !finished.IsCompleted;)
        {
            await Task.Delay(200);
            var window = TitledWindow().Match(Tool(display.Name, "xwininfo", "-root", "-tree"));
            if (!window.Success) continue;
            // The property starts with the width and the height of its first image.
            var property = Tool(display.Name, "xprop", "-id", window.Groups[1].Value, "-notype",
                "-f", "_NET_WM_ICON", "32c", "=$0x$1\n", "_NET_WM_ICON");
            if (property.Contains('=')) icon = property.Trim();
        }
        var (code, err) = await finished;

        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.NotNull(icon);
        Assert.Equal("_NET_WM_ICON=256x256", icon);
        Assert.EndsWith($"hanmo {GameVersion.Text} ({GameVersion.Build})", File.ReadLines(dir.File("data/hanmo.log")).First());
    }

    private static string Tool(string display, string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output.Result;
    }

    [GeneratedRegex(@"(0x[0-9a-f]+) """ + Hanmo.Desktop.HostTexts.WindowTitle + @"""")]
    private static partial Regex TitledWindow();
}
