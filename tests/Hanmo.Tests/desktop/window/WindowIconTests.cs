/*
 * Starts the game with a script that ends by itself, then polls the X display with xwininfo for a
 * window with the game's title and with xprop for the size of its icon. Polling stops at the first
 * answer, after 30 seconds or when the game ends; the exit code, the icon and the version in the
 * log are checked after that.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Hanmo.Settings;

namespace Hanmo.Tests.Desktop.Window;

/// <summary>The open window carries the game's icon, read back from the window system as a task bar would.</summary>
public partial class WindowIconTests
{
    [Fact]
    public async Task The_window_shows_the_game_icon_at_its_full_size()
    {
        using var fixture = new WindowFixture();
        File.WriteAllText(fixture.File("stay.txt"), "wait 5\nquit\n");
        using var game = GameRun.Start(fixture.Display, "--data-dir", fixture.Data, "--script", fixture.File("stay.txt"));
        var finished = GameRun.Finish(game);

        string? icon = null;
        for (var waited = Stopwatch.StartNew(); icon == null && waited.Elapsed < TimeSpan.FromSeconds(30) && !finished.IsCompleted;)
        {
            await Task.Delay(200);
            var window = TitledWindow().Match(Tool(fixture.Display, "xwininfo", "-root", "-tree"));
            if (!window.Success) continue;
            // The property starts with the width and the height of its first image.
            var property = Tool(fixture.Display, "xprop", "-id", window.Groups[1].Value, "-notype",
                "-f", "_NET_WM_ICON", "32c", "=$0x$1\n", "_NET_WM_ICON");
            // The format prints the first two numbers as "=256x256". A reply without an equals
            // sign means the icon is not set yet, so the loop goes round again.
            if (property.Contains('=')) icon = property.Trim();
        }
        var (code, err) = await finished;

        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.NotNull(icon);
        Assert.Equal("_NET_WM_ICON=256x256", icon);
        Assert.EndsWith($"hanmo {GameVersion.Text} ({GameVersion.Build})", File.ReadLines(fixture.File("data/hanmo.log")).First());
    }

    private static string Tool(string display, string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Both pipes are emptied at the same time, since a tool blocked on a full one would never
        // exit.
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output.Result;
    }

    /// <summary>
    /// Group 1 is the window's hexadecimal id, which xwininfo prints before the quoted title.
    /// </summary>
    [GeneratedRegex(@"(0x[0-9a-f]+) """ + Hanmo.Desktop.HostTexts.WindowTitle + @"""")]
    private static partial Regex TitledWindow();
}
