using System.Globalization;
using Hanmo.Simulator.Strategies;

namespace Hanmo.Simulator;

/// <summary>The command line of the simulator.</summary>
/// <param name="Jobs">Processes that play the games side by side; the figures are the same for any number.</param>
/// <param name="Part">Set in a process started by another: it plays games i with i % Jobs == Part and writes their lines.</param>
public sealed record Options(string[] Strategies, int Games, int Seed, string Adverts, Limits Limits, bool Json,
    int Jobs = 1, int? Part = null)
{
    public const string Usage =
        "hanmo-sim [--strategy random|sensible|reviving|greedy|all] [--games N] [--seed S] [--adverts instant|none]\n" +
        "          [--laps N] [--presses N] [--jobs N] [--every-frame] [--json]";

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options(["sensible"], 200, 1, "instant", new Limits(), false, Environment.ProcessorCount);
        for (var i = 0; i < args.Count; i++)
        {
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Number(int min)
            {
                var name = args[i];
                var text = Value();
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new ArgumentException($"{name} takes a whole number of at least {min}, not '{text}'");
                return n;
            }
            o = args[i] switch
            {
                "--strategy" => o with { Strategies = StrategyList(Value()) },
                "--games" => o with { Games = Number(1) },
                "--seed" => o with { Seed = Number(int.MinValue) },
                "--adverts" => o with { Adverts = AdvertMode(Value()) },
                "--laps" => o with { Limits = o.Limits with { Laps = Number(1) } },
                "--presses" => o with { Limits = o.Limits with { Presses = Number(1) } },
                "--json" => o with { Json = true },
                "--every-frame" => o with { Limits = o.Limits with { EveryFrame = true } },
                "--jobs" => o with { Jobs = Number(1) },
                Workers.PartOption => o with { Part = Number(0) },
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }
        if (o.Part >= o.Jobs) throw new ArgumentException($"{Workers.PartOption} must be below --jobs");
        return o with { Jobs = Math.Min(o.Jobs, o.Games) };
    }

    private static string[] StrategyList(string name)
    {
        if (name == "all") return StrategyCatalog.Names;
        if (!StrategyCatalog.Names.Contains(name))
            throw new ArgumentException($"unknown strategy '{name}' ({string.Join(", ", StrategyCatalog.Names)} or all)");
        return [name];
    }

    // The simulated player either gets every video at once or never one.
    private static string AdvertMode(string mode) => mode is "instant" or "none"
        ? mode
        : throw new ArgumentException($"unknown advert mode '{mode}' (instant or none)");
}
