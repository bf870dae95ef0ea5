using System.Globalization;
using Hanmo.Desktop.Input;

namespace Hanmo.Desktop.Script;

/// <summary>
/// Reads a play script: one step a line ("click ui_tf/btn_up", "point sp_pos2", "key enter", "wait 1.5",
/// "screenshot out/a.png", "dump out/a.txt", "quit"); blank lines and lines starting with # are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>The longest wait a step may ask for: an hour.</summary>
    public const double LongestWait = 3600;

    /// <summary>Bad lines past this many are counted, not described.</summary>
    public const int ErrorsShown = 20;

    /// <summary>A bad line is quoted up to this many characters.</summary>
    private const int QuoteLength = 60;

    /// <summary>
    /// The steps, or null with the bad lines described in <paramref name="errors"/> (the first
    /// <see cref="ErrorsShown"/> of them, then how many more).
    /// </summary>
    public static List<ScriptStep>? Parse(string text, out List<string> errors)
    {
        errors = new List<string>();
        // A file of another kind given by mistake is named as such, not quoted line by line.
        if (text.Contains('\0') || text.Contains('\uFFFD'))
        {
            errors.Add("the file is not a text file");
            return null;
        }
        var bad = 0;
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            var number = i + 1;
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOfAny([' ', '\t']);
            var command = space < 0 ? line : line[..space];
            var arg = space < 0 ? "" : line[(space + 1)..].Trim();
            var step = Read(number, command.ToLowerInvariant(), arg, out var error);
            if (step != null) steps.Add(step);
            else if (++bad <= ErrorsShown) errors.Add($"line {number}: {error}");
        }
        if (bad > ErrorsShown) errors.Add($"and {bad - ErrorsShown} more bad lines");
        return bad == 0 ? steps : null;
    }

    /// <summary>A piece of a line as it is quoted back or logged: control characters shown as '?', a long one cut.</summary>
    internal static string Quote(string text)
    {
        var shown = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return shown.Length <= QuoteLength ? shown : shown[..QuoteLength] + "…";
    }

    private static ScriptStep? Read(int line, string command, string arg, out string error)
    {
        error = "";
        switch (command)
        {
            case "click" when arg.Length > 0:
                return new ScriptStep.Click(line, arg);
            case "point" when arg.Length > 0:
                return new ScriptStep.Point(line, arg);
            case "key" when KeyChord.Parse(arg) is { } chord:
                return new ScriptStep.Key(line, arg, chord);
            case "key":
                error = $"unknown key '{Quote(arg)}'";
                return null;
            case "wait" when double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s is >= 0 and <= LongestWait:
                return new ScriptStep.Wait(line, s);
            case "wait":
                error = $"wait needs a number of seconds from 0 to {LongestWait}, not '{Quote(arg)}'";
                return null;
            case "screenshot" when arg.Length > 0:
                return new ScriptStep.Screenshot(line, arg);
            case "dump" when arg.Length > 0:
                return new ScriptStep.Dump(line, arg);
            case "quit" when arg.Length == 0:
                return new ScriptStep.Quit(line);
            case "click" or "point" or "screenshot" or "dump":
                error = $"{command} needs an argument";
                return null;
            default:
                error = $"unknown step '{Quote(command + (arg.Length > 0 ? " " + arg : ""))}'";
                return null;
        }
    }
}
