/*
 * Parses the options, plays each strategy in turn and prints the figures, exiting with 2 for bad
 * arguments, 1 when a run yields no figures and 0 otherwise. Text reports appear as each strategy
 * finishes; JSON waits until the end so that the output is a single array.
 */
namespace Hanmo.Simulator;

/// <summary>The command line: plays the games and prints their figures.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }

        // A worker leaves before any report is printed, since its parent parses each line of its
        // standard output as a game.
        if (options.Part is { } part) return Workers.PlayPart(options, part);
        var runs = new List<(Balance, double)>();
        foreach (var strategy in options.Strategies)
        {
            var (figures, seconds) = options.Jobs > 1 ? Workers.Run(options, args, strategy) : InThisProcess(options, strategy);
            if (figures == null) return 1;
            runs.Add((figures, seconds));
            if (!options.Json) Console.Write(Report.Text(figures, seconds));
        }
        if (options.Json) Console.WriteLine(Report.Json(runs));
        return 0;
    }

    private static (Balance? Figures, double Seconds) InThisProcess(Options options, string strategy)
    {
        var (figures, _, seconds) = Simulation.Run(strategy, options.Games, options.Seed, options.Adverts, options.Limits);
        return (figures, seconds);
    }
}
