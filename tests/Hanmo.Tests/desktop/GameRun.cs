using System.Buffers.Binary;
using System.Diagnostics;
using Hanmo.Desktop.Frames;
using Hanmo.Desktop.X11;

namespace Hanmo.Tests.Desktop;

/// <summary>Runs the built game as its own process and waits for it, within a time limit.</summary>
internal static class GameRun
{
    public static Process Start(string? display, params string[] args)
    {
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), args);
        if (display != null) info.Environment["DISPLAY"] = display;
        else info.Environment.Remove("DISPLAY");
        return Process.Start(info)!;
    }

    public static async Task<(int Code, string Err)> Finish(Process game, int seconds = 60)
    {
        var (code, err, _) = await FinishWithOutput(game, seconds);
        return (code, err);
    }

    /// <summary>As <see cref="Finish"/>, with what the game printed on standard output.</summary>
    public static async Task<(int Code, string Err, string Out)> FinishWithOutput(Process game, int seconds = 60)
    {
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail($"the game did not end within {seconds} s: " + await stderr);
        }
        return (game.ExitCode, await stderr, await stdout);
    }

    /// <summary>The game's window on the display, once it has appeared (within 30 s).</summary>
    public static async Task<nuint> WindowOf(Process game, string display)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (true)
        {
            Assert.False(game.HasExited, "the game ended: " + (game.HasExited ? await game.StandardError.ReadToEndAsync() : ""));
            Assert.True(DateTime.UtcNow < deadline, "the game's window did not appear");
            if (X11Windows.WindowOf(game.Id, display) is var window and not 0) return window;
            await Task.Delay(50);
        }
    }

    /// <summary>Runs a play script in the window and expects a clean end.</summary>
    public static async Task Script(string display, string folder, string script, params string[] args)
    {
        var file = Path.Combine(folder, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, script);
        using var game = Start(display, [.. args, "--script", file]);
        var (code, err) = await Finish(game);
        Assert.True(code == 0, $"exit code {code}: {err}");
    }

    /// <summary>Plays a script file in the window with the frame report on, expects a clean end, and gives what the report printed.</summary>
    public static async Task<string> FrameReport(string display, string dataDir, string script)
    {
        var info = BuiltProgram.Start(BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"),
            "--data-dir", dataDir, "--script", script, "--seed", "5", "--ads", "instant");
        info.Environment["DISPLAY"] = display;
        info.Environment["HANMO_REPORT_FRAMES"] = "1";
        using var game = Process.Start(info)!;
        var (code, err, report) = await FinishWithOutput(game, seconds: 90);
        Assert.True(code == 0, $"exit code {code}: {err}");
        return report;
    }

    public static (int Width, int Height) PngSize(string file)
    {
        Assert.True(File.Exists(file), "no screenshot at " + file);
        var head = File.ReadAllBytes(file).AsSpan(0, 24);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }
}
