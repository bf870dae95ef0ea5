using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Release;

/// <summary>
/// The build the measuring script measures (published for this machine as the Windows and macOS
/// downloads are, compiled ahead to ReadyToRun), started for the first time, with no list of the
/// methods to compile ahead: a new player makes a character and plays the measured games' tour of
/// the board, turns, battles, skill book and settings. The drawing thread may still compile a few
/// methods in a frame after the first (each costs it about half a millisecond); a code path that
/// leans on the library's collections over the game's own values, which such a build holds
/// compiled only where the compiler could see them used, can make it compile dozens in the frame
/// that first takes it, and the player sees that frame stall.
/// </summary>
public class ReadyToRunFirstStartTests
{
    /// <summary>The most methods one frame after the first may compile: a sixth of a 33 ms frame.</summary>
    private const int MostInAFrame = 12;

    [BuildFact("linux")]
    public async Task A_first_start_compiles_at_most_a_few_methods_in_any_frame_after_the_first_and_its_steady_frames_allocate_nothing()
    {
        using var display = XDisplay.Acquire();
        using var dir = new TempFolder("hanmo-r2r-");
        var program = Publish(dir.File("published"), dir.File("artifacts"));
        var measure = Path.Combine(RepoPaths.Root, "tools", "measure");
        var walk = File.ReadAllText(Path.Combine(measure, "walk-turn.txt"));
        var script = dir.File("tour.txt");
        File.WriteAllText(script, string.Join('\n', PlayScripts.NewPlayerToTheBoard,
            File.ReadAllText(Path.Combine(measure, "board-tour.txt")).Replace("click btn_start", ""), walk, walk, walk) + """

            wait 0.5
            key escape
            wait 0.4
            click settings_layer/ui_settings/panel/btn_records
            wait 0.4
            click settings_layer/ui_records/panel/btn_back
            wait 0.3
            key escape
            wait 0.3
            click btn_skill
            wait 0.3
            click skill_layer/btn_skill0
            click skill_layer/btn_skill1
            click skill_layer/btn_skill2
            click skill_layer/btn_skill3
            click skill_layer/btn_skill4
            wait 0.3
            click up_layer/btn_close
            click skill_layer/btn_close
            wait 0.3
            quit
            """);
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--data-dir", dir.File("data"), "--script", script, "--seed", "7", "--ads", "instant" }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["HANMO_REPORT_FRAMES"] = "1";
        using var game = Process.Start(info)!;
        var (code, err, report) = await GameRun.FinishWithOutput(game, seconds: 180);
        Assert.True(code == 0, $"exit code {code}: {err}");

        var compiled = Regex.Match(report, @"^compiled: (\d+) methods in the frames after the first, at most (\d+) in one", RegexOptions.Multiline);
        Assert.True(compiled.Success, "no count of compiled methods in: " + report);
        var longFrames = string.Join('\n', report.Split('\n').Where(l => l.StartsWith("long frame", StringComparison.Ordinal)));
        Assert.True(int.Parse(compiled.Groups[2].Value) <= MostInAFrame, $"{compiled.Value}\n{longFrames}");
        // Code compiled ahead may box where the JIT would not (a pair holding one of the game's
        // enums, hashed): the frames that only draw again what they drew allocate nothing in it too.
        var steady = Regex.Match(report, @"^steady frames: (\d+) drawn, (\d+) B allocated by their drawing", RegexOptions.Multiline);
        Assert.True(steady.Success, "no count of steady frames in: " + report);
        Assert.True(int.Parse(steady.Groups[1].Value) > 100, steady.Value);
        Assert.Equal("0", steady.Groups[2].Value);
        // The tour reached the board and its panels.
        var log = File.ReadAllText(Path.Combine(dir.File("data"), "hanmo.log"));
        Assert.Contains("@ = ", log);
    }

    /// <summary>Publishes the game as the measuring script does, into folders of the test's own.</summary>
    private static string Publish(string output, string artifacts)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[]
                 {
                     "publish", Path.Combine(RepoPaths.Root, "src", "Hanmo.Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
                     "-p:ReadyToRunDownload=true", "-o", output, "--artifacts-path", artifacts, "-v", "q", "-nologo",
                 })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var log = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5))) p.Kill(entireProcessTree: true);
        Assert.True(p.HasExited && p.ExitCode == 0, $"the ReadyToRun build did not publish: {log}{err.Result}");
        return Path.Combine(output, "hanmo");
    }
}
