using System.Diagnostics;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Release;

/// <summary>
/// A release build started as a player's machine starts it (no .NET on the PATH, DOTNET_ROOT
/// pointing nowhere) that makes a new character through a play script and dumps the board.
/// </summary>
internal static class BoardRun
{
    /// <summary>The play script; DUMP stands for the dump's path as the started program names it.</summary>
    public const string MakeACharacter = PlayScripts.NewPlayerToTheBoard + """

        dump DUMP
        quit
        """;

    /// <summary>Runs a program with a bare environment; <paramref name="extra"/> adds to it.</summary>
    public static async Task<(int Code, string Out, string Err)> Run(string program, IEnumerable<string> args,
        string home, IReadOnlyDictionary<string, string>? extra = null, int seconds = 120)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = home,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Clear();
        var nothing = Path.Combine(home, "empty-path");
        Directory.CreateDirectory(nothing);
        info.Environment["PATH"] = nothing;
        info.Environment["DOTNET_ROOT"] = Path.Combine(home, "no-dotnet");
        info.Environment["HOME"] = home;
        foreach (var (k, v) in extra ?? new Dictionary<string, string>()) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            await p.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not end within {seconds} s: {await err}");
        }
        return (p.ExitCode, await output, await err);
    }

    /// <summary>The shown board as the dump lists it, one node a line.</summary>
    public static string[] Board(string dumpFile)
    {
        Assert.True(File.Exists(dumpFile), "no dump was written at " + dumpFile);
        var lines = File.ReadAllLines(dumpFile);
        Assert.True(DumpLine.AnyShows(lines, "回合: 0 / 5"), "the board was not reached: " + string.Join('\n', lines));
        return lines;
    }

    /// <summary>
    /// Plays the script in a build: <paramref name="program"/> and <paramref name="lead"/> start it
    /// (Wine and the program file, for one); <paramref name="local"/> turns a path of this machine into
    /// one the program reads.
    /// </summary>
    /// <param name="dataFolder">Where the build keeps its save when it is given no data folder; null gives it one.</param>
    public static async Task<Played> Play(string display, string home, string program, IEnumerable<string> lead,
        Func<string, string>? local = null, IReadOnlyDictionary<string, string>? extra = null, Func<string>? dataFolder = null,
        int seconds = 120)
    {
        local ??= p => p;
        Directory.CreateDirectory(home);
        var dump = Path.Combine(home, "board.txt");
        var script = Path.Combine(home, "make-a-character.txt");
        File.WriteAllText(script, MakeACharacter.Replace("DUMP", local(dump)));
        var data = Path.Combine(home, "data");
        string[] where = dataFolder == null ? ["--data-dir", local(data)] : [];
        var env = new Dictionary<string, string>(extra ?? new Dictionary<string, string>()) { ["DISPLAY"] = display };
        var (code, _, err) = await Run(program, [.. lead, .. where, "--seed", "11", "--script", local(script)], home, env, seconds);
        Assert.True(code == 0, $"exit code {code}: {err}");
        data = dataFolder?.Invoke() ?? data;
        Assert.True(File.Exists(Path.Combine(data, "save.db")), "no save in " + data);
        return new Played(Board(dump), File.ReadAllLines(Path.Combine(data, "hanmo.log")));
    }

    public sealed record Played(string[] Board, string[] Log);
}
