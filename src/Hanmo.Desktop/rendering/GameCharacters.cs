using System.Text;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The characters of every text the game can put on screen: those of the strings written in its
/// code, which the build lists in the assets from the compiled assemblies (every build has the
/// list, the one compiled to a single native program too), and those of its data tables.
/// </summary>
public static class GameCharacters
{
    public const string TablesFolder = "GameData/xml";

    /// <summary>The build's list of the code's characters, in the assets folder.</summary>
    public const string CodeList = "code-characters.txt";

    public static int[] Read(string assetRoot)
    {
        var found = new HashSet<int>();
        var list = Path.Combine(assetRoot, CodeList);
        try
        {
            Add(File.ReadAllText(list), found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"the list of the code's characters could not be read ({e.Message}); their glyphs are made as they first show");
        }
        var tables = Path.Combine(assetRoot, TablesFolder);
        try
        {
            if (Directory.Exists(tables))
                foreach (var file in Directory.EnumerateFiles(tables, "*.csv")) Add(File.ReadAllText(file), found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The table reader reports such a file when it loads; here it only leaves its characters out.
        }
        return found.Order().ToArray();
    }

    private static void Add(string text, HashSet<int> into)
    {
        foreach (var r in text.EnumerateRunes()) Add(r, into);
    }

    /// <summary>Every character past ASCII, which each atlas holds from the start.</summary>
    private static void Add(Rune r, HashSet<int> into)
    {
        if (r.Value > 0x7E && !Rune.IsWhiteSpace(r) && !Rune.IsControl(r)) into.Add(r.Value);
    }
}
