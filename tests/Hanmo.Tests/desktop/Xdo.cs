using System.Diagnostics;

namespace Hanmo.Tests.Desktop;

/// <summary>xdotool on a display, as a player's mouse and keys, and to find windows.</summary>
public static class Xdo
{
    /// <summary>Runs it and gives what it printed; a failure fails the test.</summary>
    public static string Run(string display, params string[] args)
    {
        var (code, output, error) = Call(display, args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)}: {error}");
        return output;
    }

    /// <summary>The windows a search finds, none when it finds none.</summary>
    public static string[] Search(string display, params string[] args)
    {
        var (code, output, error) = Call(display, ["search", .. args]);
        // It ends with 1 and prints nothing when no window matches.
        Assert.True(code == 0 || (code == 1 && output.Length == 0), $"xdotool search {string.Join(' ', args)}: {error}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>A window's place on the screen and its size, as the window system has them.</summary>
    public static (int X, int Y, int W, int H) Geometry(string display, string window)
    {
        var shell = Run(display, "getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    /// <summary>A window's name; empty when it has none or is gone.</summary>
    public static string NameOf(string display, string window)
    {
        var (code, output, _) = Call(display, ["getwindowname", window]);
        return code == 0 ? output : "";
    }

    private static (int Code, string Output, string Error) Call(string display, string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var run = Process.Start(info)!;
        var output = run.StandardOutput.ReadToEnd();
        var error = run.StandardError.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, output.Trim(), error);
    }
}
