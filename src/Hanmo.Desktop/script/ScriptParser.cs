using System.Globalization;
using Hanmo.Desktop.Input;

namespace Hanmo.Desktop.Script;

/// <summary>
/// Reads a play script: one step a line ("click ui_tf/btn_up", "point sp_pos2", "key enter", "wait 1.5",
/// "screenshot out/a.png", "dump out/a.txt", "quit"); blank lines and lines starting with # are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>The steps, or null with every bad line described in <paramref name="errors"/>.</summary>
    public static List<ScriptStep>? Parse(string text, out List<string> errors)
    {
        errors = new List<string>();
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
            else errors.Add($"line {number}: {error}");
        }
        return errors.Count == 0 ? steps : null;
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
                error = $"unknown key '{arg}'";
                return null;
            case "wait" when double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0:
                return new ScriptStep.Wait(line, s);
            case "wait":
                error = $"wait needs a number of seconds, not '{arg}'";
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
                error = $"unknown step '{command}{(arg.Length > 0 ? " " + arg : "")}'";
                return null;
        }
    }
}
