/*
 * Turns the argument list into one immutable record, starting from defaults and replacing one
 * value per option, so the last of a repeated option wins. Parse walks the list with an index that
 * its local functions share and move past the values they take. Bad input throws
 * ArgumentException, whose message Program prints together with Usage.
 */
using System.Globalization;
using Hanmo.Simulator.Strategies;

namespace Hanmo.Simulator;

/// <summary>The command line of the simulator.</summary>
public sealed record Options(string[] Strategies, int Games, int Seed, string Adverts, Limits Limits, bool Json)
{
    public const string Usage =
        "hanmo-sim [--strategy random|sensible|reviving|greedy|all] [--games N] [--seed S] [--adverts instant|none]\n" +
        "          [--laps N] [--presses N] [--json]";

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options(["sensible"], 200, 1, "instant", new Limits(), false);
        for (var i = 0; i < args.Count; i++)
        {
            // Moves i onto the value, so the loop's own increment lands on the next option. At the
            // end of the list i stays put and the message names the option.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Number(int min)
            {
                // Kept before Value moves i, so that "--games 0" is reported as --games taking at
                // least 1, not '0'. Text outside the int range fails the same way.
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
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }
        return o;
    }

    private static string[] StrategyList(string name)
    {
        // Tested before the catalogue lookup, because "all" selects the whole list.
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
