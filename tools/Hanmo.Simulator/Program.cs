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

        var runs = new List<(Balance, double)>();
        foreach (var strategy in options.Strategies)
        {
            var (figures, _, seconds) = Simulation.Run(strategy, options.Games, options.Seed, options.Adverts, options.Limits);
            runs.Add((figures, seconds));
            if (!options.Json) Console.Write(Report.Text(figures, seconds));
        }
        if (options.Json) Console.WriteLine(Report.Json(runs));
        return 0;
    }
}
