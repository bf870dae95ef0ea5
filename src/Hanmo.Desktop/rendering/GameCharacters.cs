using System.Reflection;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The characters of every text the game can put on screen: the strings written in its code,
/// read from the metadata of its own assemblies, and its data tables. A build whose assemblies
/// are not there as files (compiled to one native program) gives the tables' characters only.
/// </summary>
public static class GameCharacters
{
    public const string TablesFolder = "GameData/xml";

    public static int[] Read(string assetRoot, IEnumerable<Assembly> assemblies)
    {
        var found = new HashSet<int>();
        foreach (var assembly in assemblies) AddStrings(assembly, found);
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

    private static void AddStrings(Assembly assembly, HashSet<int> into)
    {
        // The assemblies sit beside the program as files, except in the build compiled to one native program.
        var path = Path.Combine(AppContext.BaseDirectory, assembly.GetName().Name + ".dll");
        if (File.Exists(path)) CodeStrings.Characters(path, r => Add(r, into));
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
