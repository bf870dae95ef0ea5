/*
 * Turns the argument list into one immutable record or an error text. Parse walks the words from
 * left to right and copies the record with one property changed per option, so a repeated option
 * keeps its last value. Values come from the local function Value, which may move the loop's index
 * past the word it takes. The first wrong argument ends the walk through Fail, and whatever was
 * read before it is dropped.
 */
using System.Globalization;
using Hanmo.Hosting;

namespace Hanmo.Desktop.Startup;

/// <summary>What the command line asks of this run.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public string? ScriptFile { get; init; }
    public LocalAdvertMode Ads { get; init; } = LocalAdvertMode.Normal;
    /// <summary>
    /// Null when the option is absent, which keeps 0 and negative numbers usable as seeds.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>Full screen (true) or window (false) for this run; null opens it as it was left.</summary>
    public bool? Fullscreen { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    public const string Usage = """
        usage: hanmo [options]
          --data-dir DIR   keep save.db and hanmo.log in DIR instead of the user's data folder
          --script FILE    play the steps of FILE (click, key, wait, screenshot, dump, quit)
          --ads MODE       adverts: normal, instant, none or fail (default normal)
          --seed N         fix the dice and every other random draw with the integer N
          --fullscreen     start full screen (F11 or Alt+Enter switches)
          --windowed       start in a window (without either: as it was left)
          --version        print the game's version and exit
          --help           show this help and exit
        """;

    /// <summary>Reads the arguments; a wrong one gives an error text and no options.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // "--data-dir=DIR" is "--data-dir DIR" written as one word.
            string? inline = null;
            // Splits at the first equals sign: "--data-dir=a=b" gives "--data-dir" and "a=b". An
            // index of 2 would leave no name, so "--=x" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is > 2 and var equals)
            {
                inline = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            // Call it once per option, since it may advance i. The next word is taken even if it
            // starts with dashes: "--data-dir --help" names a folder "--help".
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            // Without this, "--fullscreen=false" would turn full screen on, because that case
            // never looks at the inline text.
            if (inline != null && arg is not ("--data-dir" or "--script" or "--seed" or "--ads"))
                return Fail(out error, $"{arg} takes no value");
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true };
                    break;
                case "--windowed":
                    o = o with { Fullscreen = false };
                    break;
                case "--data-dir":
                    // The pattern turns down both null (no word left) and an empty text, as in
                    // "--data-dir=".
                    if (Value() is not { Length: > 0 } dir) return Fail(out error, "--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } file) return Fail(out error, "--script needs a file");
                    o = o with { ScriptFile = file };
                    break;
                case "--seed":
                    // A missing value reaches TryParse as null and fails there, as does one
                    // outside int's range, such as 2147483648.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, "--seed needs an integer");
                    o = o with { Seed = seed };
                    break;
                case "--ads":
                    // Any case: "--ads INSTANT" is what a user in a hurry types.
                    if (!LocalAdverts.TryParseMode(Value()?.ToLowerInvariant(), out var mode))
                        return Fail(out error, "--ads needs one of normal, instant, none, fail");
                    o = o with { Ads = mode };
                    break;
                default:
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        return o;
    }


    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
