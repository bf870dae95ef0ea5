using System.Globalization;

namespace Hanmo.Tests.Support;

/// <summary>
/// One line of a play script's dump: path, kind, a label's text, the pixel size of a label's
/// characters (empty for other nodes), and last the window box "x,y,w,h".
/// </summary>
internal readonly record struct DumpLine(string Path, string Kind, string? Text, float? TextPixels, (int X, int Y, int W, int H) Box)
{
    public static DumpLine Parse(string line)
    {
        var parts = line.Split('\t');
        var box = parts[^1].Split(',').Select(int.Parse).ToArray();
        var pixels = parts[^2].Length > 0 ? float.Parse(parts[^2], CultureInfo.InvariantCulture) : (float?)null;
        return new DumpLine(parts[0], parts[1], parts.Length == 5 ? parts[2] : null, pixels, (box[0], box[1], box[2], box[3]));
    }

    /// <summary>True when some line of the dump is a label showing exactly this text.</summary>
    public static bool AnyShows(IEnumerable<string> lines, string text) => lines.Any(l => Parse(l).Text == text);
}
