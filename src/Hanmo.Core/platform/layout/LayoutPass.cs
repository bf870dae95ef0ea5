using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// One run of the layouts of a tree, for one arrangement and text size: every node is placed
/// by its own anchoring in its parent, then places its children by its layout, parents before
/// children, so each layout works inside an area that is already settled.
/// </summary>
public sealed class LayoutPass(Arrangement arrangement, float textScale)
{
    private readonly Dictionary<string, Area> _spots = new(StringComparer.Ordinal);
    private Node? _owner;

    public Arrangement Arrangement { get; } = arrangement;

    /// <summary>Size of the texts against their designed size, for a layout that sets its texts again.</summary>
    public float TextScale { get; } = textScale;

    /// <summary>
    /// Lays out the tree under <paramref name="root"/>; the root itself stays as it is. Every node
    /// under it starts from its designed size and its own scale, so the same inputs give the same
    /// places whatever passes ran before.
    /// </summary>
    public void Run(Node root)
    {
        foreach (var node in root.SelfAndDescendants())
            if (node != root) node.UnLayOut();
        Visit(root);
    }

    private void Visit(Node node)
    {
        var own = Area.Around(Vector2.Zero, node.Size);
        foreach (var child in node.Children)
            if (child.Anchoring is { } anchoring) PlaceAs(node, anchoring, own);
        if (node.LayoutFor(Arrangement) is { } layout) PlaceAs(node, layout, own);
        foreach (var child in node.Children) Visit(child);
    }

    private void PlaceAs(Node owner, LayoutBox box, Area area)
    {
        _owner = owner;
        box.Place(area, this);
        _owner = null;
    }

    /// <summary>Puts a node's centre at a point in the units of the node whose layout runs.</summary>
    internal void PutCentre(Node node, Vector2 point)
    {
        if (node.Parent == _owner || _owner == null) node.PlaceAt(point);
        else PutWorldCentre(node, ToWorld(point));
    }

    /// <summary>Puts a node's centre at a canvas point, whatever its parent.</summary>
    internal void PutWorldCentre(Node node, Vector2 canvasPoint)
    {
        var parent = node.Parent;
        node.PlaceAt(parent == null ? canvasPoint : (canvasPoint - parent.WorldCentre) / parent.WorldScale);
    }

    internal void NoteSpot(string name, Area area)
    {
        var scale = _owner?.WorldScale ?? 1f;
        _spots[name] = Area.Around(ToWorld(area.Centre), area.Size * scale);
    }

    internal void NoteWorldSpot(string name, Area area) => _spots[name] = area;

    /// <summary>Where a spot noted earlier in this pass lies on the canvas.</summary>
    internal Area? FindSpot(string name) => _spots.TryGetValue(name, out var area) ? area : null;

    /// <summary>Where a spot noted earlier in this pass lies, in the units of the node whose layout runs.</summary>
    internal Area? FindRoom(string name)
    {
        return FindSpot(name) is { } spot ? ToRoom(spot) : null;
    }

    /// <summary>A box of the canvas in the units of the node whose layout runs.</summary>
    internal Area ToRoom(Area canvasArea)
    {
        var scale = _owner?.WorldScale ?? 1f;
        var centre = _owner == null ? canvasArea.Centre : (canvasArea.Centre - _owner.WorldCentre) / scale;
        return Area.Around(centre, canvasArea.Size / scale);
    }

    private Vector2 ToWorld(Vector2 point) => _owner == null ? point : _owner.WorldCentre + point * _owner.WorldScale;
}
