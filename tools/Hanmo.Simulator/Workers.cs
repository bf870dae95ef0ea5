using System.Diagnostics;
using System.Globalization;
using Hanmo.Simulator.Strategies;

namespace Hanmo.Simulator;

/// <summary>
/// Plays a run of games in several processes side by side, each with its own game state: game
/// i goes to process i % jobs, which writes one line of figures per game; the lines are put
/// back in game order, so the figures are the same whatever the number of processes.
/// </summary>
public static class Workers
{
    /// <summary>The option that makes a process one of the workers of another.</summary>
    public const string PartOption = "--part";

    /// <summary>Starts the workers, waits for them and sums their games; null figures when one failed.</summary>
    public static (Balance? Figures, double Seconds) Run(Options options, IReadOnlyList<string> args, string strategy)
    {
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, options.Jobs).Select(part => Start(args, strategy, part, options.Jobs)).ToList();
        var outputs = workers.Select(w => w.StandardOutput.ReadToEndAsync()).ToList();
        var games = new GameResult?[options.Games];
        for (var part = 0; part < workers.Count; part++)
        {
            var text = outputs[part].GetAwaiter().GetResult();
            workers[part].WaitForExit();
            if (workers[part].ExitCode != 0)
            {
                Console.Error.WriteLine($"hanmo-sim: worker {part} of {workers.Count} failed with exit code {workers[part].ExitCode}");
                return (null, 0);
            }
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var (index, game) = Read(line);
                games[index] = game;
            }
            workers[part].Dispose();
        }
        if (games.Any(g => g == null))
        {
            Console.Error.WriteLine("hanmo-sim: the workers left games unplayed");
            return (null, 0);
        }
        return (Balance.Of(strategy, options.Adverts, options.Seed, games!), clock.Elapsed.TotalSeconds);
    }

    /// <summary>In a worker: plays its share of the games, one line each.</summary>
    public static int PlayPart(Options options, int part)
    {
        var book = BattleBook.Shipped();
        var output = Console.Out;
        foreach (var strategy in options.Strategies)
            for (var i = part; i < options.Games; i += options.Jobs)
                output.WriteLine(Write(i, Playthrough.Play(Seeds.Mix(options.Seed, i), strategy, options.Adverts, options.Limits, book)));
        output.Flush();
        return 0;
    }

    /// <summary>A game's figures on one line: its index, seed, outcome, laps, battles (revived ones too), money, attributes and frames.</summary>
    internal static string Write(int index, GameResult g) => string.Join(' ',
        new long[] { index, g.Seed, (int)g.Outcome, g.Laps, g.BattlesWon, g.BattlesLost, g.RevivedWon, g.RevivedLost, g.Money }
            .Concat(g.Attributes.Select(a => (long)a)).Append(g.Frames)
            .Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A game read back from its line: the figures only, its presses and saves stay in the
    /// worker, and all its frames are counted as the frames of its start.
    /// </summary>
    internal static (int Index, GameResult Game) Read(string line)
    {
        var n = line.Split(' ').Select(p => long.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        var attributes = n[9..15].Select(a => (int)a).ToArray();
        return ((int)n[0], new GameResult((int)n[1], (Outcome)n[2], (int)n[3], (int)n[4], (int)n[5], (int)n[6], (int)n[7],
            (int)n[8], attributes, (int)n[15], [], []));
    }

    private static Process Start(IReadOnlyList<string> args, string strategy, int part, int jobs)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("the simulator cannot find its own program");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the program is the simulator's own assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Workers).Assembly.Location);
        foreach (var a in Without(args, "--strategy", "--jobs", PartOption)) info.ArgumentList.Add(a);
        foreach (var a in new[] { "--strategy", strategy, "--jobs", jobs.ToString(CultureInfo.InvariantCulture),
                     PartOption, part.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("a worker could not be started");
    }

    /// <summary>The arguments without the named options and their values (--json has none and stays).</summary>
    private static IEnumerable<string> Without(IReadOnlyList<string> args, params string[] names)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (names.Contains(args[i])) { i++; continue; }
            if (args[i] == "--json") continue;
            yield return args[i];
        }
    }
}
