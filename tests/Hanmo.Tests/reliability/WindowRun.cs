using System.Diagnostics;
using System.Text.RegularExpressions;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// One run of the real game in a window: a play script, its exit code, everything it printed and
/// the shown node tree it dumped. A run that hangs is stopped and fails.
/// </summary>
internal sealed partial record WindowRun(int ExitCode, string Output, string[] Dump)
{
    public static WindowRun Play(XDisplay display, string dll, string dataDir, string workDir, string script,
        Func<ProcessStartInfo, ProcessStartInfo>? wrap = null)
    {
        var dumpFile = Path.Combine(workDir, "dump.txt");
        var scriptFile = Path.Combine(workDir, "play.txt");
        File.WriteAllText(scriptFile, script.Replace("DUMP", dumpFile));
        var info = BuiltProgram.Start(dll, "--data-dir", dataDir, "--script", scriptFile, "--seed", "5", "--ads", "instant");
        info.Environment["DISPLAY"] = display.Name;
        info = wrap?.Invoke(info) ?? info;
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end within 60 s: " + stderr.Result);
        }
        var dump = File.Exists(dumpFile) ? File.ReadAllLines(dumpFile) : [];
        return new WindowRun(game.ExitCode, stdout.Result + stderr.Result, dump);
    }

    /// <summary>The start screen is up: its start button is shown.</summary>
    public bool ReachedStartScreen => Dump.Any(l => l.StartsWith("btn_start\t", StringComparison.Ordinal));

    public bool Shows(string text) => DumpLine.AnyShows(Dump, text);

    /// <summary>What a player would see of an internal error: a stack frame or an exception's type name.</summary>
    public bool PrintedAStackTrace => StackFrame().IsMatch(Output) || Output.Contains("Exception:", StringComparison.Ordinal);

    [GeneratedRegex(@"^\s+at \S+\(", RegexOptions.Multiline)]
    private static partial Regex StackFrame();
}
