using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// The shape of the drawn trees: every node's name and depth in drawing order, which fixes the
/// tree. The games of a run build the same few scenes node for node, so the places in drawing
/// order that a path names are worked out once per shape and kept for every later game; a
/// tree of another shape gets a shape of its own.
/// </summary>
public sealed class TreeShape
{
    /// <summary>Shapes beyond this many mean the scenes vary from game to game: the known ones are let go.</summary>
    private const int MostKept = 32;

    private static readonly List<TreeShape> Known = new();
    private static readonly List<string> NamesNow = new();
    private static readonly List<int> DepthsNow = new();

    private readonly string[] _names;
    private readonly int[] _depths;

    // Keyed by the path's reference first: the strategies name most buttons by literals, found
    // without reading the text; a path made on the fly is found by its text.
    private readonly Dictionary<string, int[]> _places = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int[]> _placesByText = new(StringComparer.Ordinal);

    private TreeShape(string[] names, int[] depths)
    {
        _names = names;
        _depths = depths;
    }

    /// <summary>The shape of the nodes in drawing order, one already known when it is the same.</summary>
    public static TreeShape Of(IReadOnlyList<Node> order)
    {
        NamesNow.Clear();
        DepthsNow.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            var depth = 0;
            for (var n = order[i].Parent; n != null; n = n.Parent) depth++;
            NamesNow.Add(order[i].Name);
            DepthsNow.Add(depth);
        }
        foreach (var shape in Known)
            if (shape.IsNow()) return shape;
        if (Known.Count >= MostKept) Known.Clear();
        var made = new TreeShape(NamesNow.ToArray(), DepthsNow.ToArray());
        Known.Add(made);
        return made;
    }

    private bool IsNow()
    {
        if (_names.Length != NamesNow.Count) return false;
        for (var i = 0; i < _names.Length; i++)
            if (_depths[i] != DepthsNow[i] || _names[i] != NamesNow[i]) return false;
        return true;
    }

    /// <summary>The places in drawing order of the nodes the path names, shown or not.</summary>
    public int[] Places(string path, IReadOnlyList<Node> order)
    {
        if (_places.TryGetValue(path, out var places) || _placesByText.TryGetValue(path, out places)) return places;
        var parts = path.Split('/');
        var found = new List<int>();
        for (var i = 0; i < order.Count; i++)
            if (Engine.PathMatches(order[i], parts)) found.Add(i);
        places = found.ToArray();
        _placesByText[path] = places;
        if (ReferenceEquals(string.IsInterned(path), path)) _places[path] = places;
        return places;
    }
}
