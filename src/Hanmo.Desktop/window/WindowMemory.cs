using System.Globalization;
using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Window;

/// <summary>
/// The window as the player left it: position, size (of the window, not the full screen) and
/// mode, kept in window.ini beside the save as lines of key=value.
/// </summary>
public sealed record WindowMemory(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.ini";

    /// <summary>The remembered window, or null when there is none or the file makes no sense.</summary>
    public static WindowMemory? Read(string file)
    {
        Dictionary<string, int> values;
        try
        {
            if (!File.Exists(file)) return null;
            values = File.ReadAllLines(file)
                .Select(l => l.Split('=', 2, StringSplitOptions.TrimEntries))
                .Where(p => p.Length == 2 && int.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                .GroupBy(p => p[0])
                .ToDictionary(g => g.Key, g => int.Parse(g.Last()[1], CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"{file} cannot be read: {e.Message}; the window opens at its usual size");
            return null;
        }
        if (!values.TryGetValue("x", out var x) || !values.TryGetValue("y", out var y)
            || !values.TryGetValue("width", out var w) || !values.TryGetValue("height", out var h) || w <= 0 || h <= 0)
            return null;
        return new WindowMemory(x, y, w, h, values.GetValueOrDefault("fullscreen") == 1);
    }

    public void Write(string file)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? 1 : 0)}\n");
        try
        {
            // Written aside and then put in place, so a game killed while writing leaves the old file whole.
            var aside = file + ".new";
            File.WriteAllText(aside, text);
            File.Move(aside, file, overwrite: true);
        }
        catch (Exception e) when (Storage.FileWrites.Refused(e))
        {
            GameLog.Warning($"{file} cannot be written: {e.Message}; the window will open at its usual size");
        }
    }

    /// <summary>
    /// The same window made to fit a screen at <paramref name="screenAt"/> of <paramref name="screen"/>
    /// pixels: no smaller than <paramref name="least"/>, no larger than the screen, and wholly on it.
    /// </summary>
    public WindowMemory FitTo(Vector2 screenAt, Vector2 screen, Vector2 least)
    {
        var w = Math.Clamp(Width, (int)least.X, Math.Max((int)least.X, (int)screen.X));
        var h = Math.Clamp(Height, (int)least.Y, Math.Max((int)least.Y, (int)screen.Y));
        var x = Math.Clamp(X, (int)screenAt.X, Math.Max((int)screenAt.X, (int)(screenAt.X + screen.X) - w));
        var y = Math.Clamp(Y, (int)screenAt.Y, Math.Max((int)screenAt.Y, (int)(screenAt.Y + screen.Y) - h));
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
