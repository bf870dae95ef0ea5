using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// One element of the retained UI tree. Positions are centre-based: <see cref="LocalPosition"/>
/// is the offset of this node's centre from its parent's centre, in canvas units (y grows down).
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private bool _shown = true;
    private Vector2 _localPosition;
    private Vector2 _size;
    private Vector2 _designedSize;
    private float _scale = 1f;
    private float _rotation;
    private float _opacity = 1f;
    private bool _blocksInput;
    private static long _grown;

    public Node(string name, Vector2 size = default)
    {
        Name = name;
        _size = size;
        _designedSize = size;
    }

    /// <summary>
    /// Grows whenever a node is hung anywhere. Nodes are never taken out of a tree, so a list of
    /// a tree's nodes stays whole for as long as this count stays the same.
    /// </summary>
    public static long Grown => Volatile.Read(ref _grown);

    public string Name { get; }
    public Node? Parent { get; private set; }
    public NodeList Children => new(_children);

    /// <summary>The scene that owns the tree this node hangs in, if any.</summary>
    public Scene? Scene => Root.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    public ImagePart? Image { get; private set; }
    public LabelPart? Label { get; private set; }
    public ButtonPart? Button { get; private set; }
    public AudioSource? Audio { get; private set; }
    public Armature? Armature { get; private set; }

    /// <summary>
    /// True when a click landing on this node stops here (panels and images do, labels do not).
    /// A change counts as a visible one: it changes what a click at a point reaches.
    /// </summary>
    public bool BlocksInput
    {
        get => _blocksInput;
        set { if (_blocksInput != value) { _blocksInput = value; Touch(); } }
    }

    /// <summary>Free-form hover text that the desktop host may show; the game never reads it.</summary>
    public string? Tooltip { get; set; }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Touch(); } }
    }

    /// <summary>
    /// The size the node has now. Setting it gives the node that size by design; a layout that
    /// stretches or fits the node changes only the size it has now (see <see cref="DesignedSize"/>).
    /// </summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _designedSize = value;
            LaidOutSize = value;
        }
    }

    /// <summary>
    /// The size the node was built or last set to, which every layout pass starts from: a
    /// stretched panel measures as designed, whatever an earlier pass on another screen made it.
    /// </summary>
    public Vector2 DesignedSize => _designedSize;

    /// <summary>The size a layout pass gives the node, leaving its designed size as it is.</summary>
    internal Vector2 LaidOutSize
    {
        set { if (_size != value) { _size = value; Touch(); } }
    }

    /// <summary>Scale around the centre of this node and everything under it, as drawn and as hit.</summary>
    public float Scale
    {
        get => _scale;
        set { if (_scale != value) { _scale = value; Touch(); } }
    }

    /// <summary>Drawing rotation in degrees around the centre; layout and hit tests ignore it.</summary>
    public float Rotation
    {
        get => _rotation;
        set { if (_rotation != value) { _rotation = value; Touch(); } }
    }

    /// <summary>Drawing opacity, multiplied down the tree.</summary>
    public float Opacity
    {
        get => _opacity;
        set { if (_opacity != value) { _opacity = value; Touch(); } }
    }

    /// <summary>Put out of reach by its scene (<see cref="Scene.PutOutOfReach"/>): it will not be shown before the scene loads again.</summary>
    public bool OutOfReach { get; internal set; }

    /// <summary>The node's own flag; see <see cref="IsShownInTree"/> for what is on screen.</summary>
    public bool Shown => _shown;

    /// <summary>Shown only if this node and every ancestor are shown.</summary>
    public bool IsShownInTree
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._shown) return false;
            return true;
        }
    }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        if (_shown == shown) return;
        _shown = shown;
        Touch();
    }

    /// <summary>Centre of this node in canvas coordinates: each offset is scaled by the parents above it.</summary>
    public Vector2 WorldCentre
    {
        get
        {
            var p = _localPosition;
            for (var n = Parent; n != null; n = n.Parent) p = n._localPosition + p * n._scale;
            return p;
        }
    }

    /// <summary>This node's scale times every ancestor's: canvas units per unit of its own size.</summary>
    public float WorldScale
    {
        get
        {
            var s = _scale;
            for (var n = Parent; n != null; n = n.Parent) s *= n._scale;
            return s;
        }
    }

    /// <summary>The size this node covers on the canvas.</summary>
    public Vector2 WorldSize => _size * WorldScale;

    public bool Contains(Vector2 canvasPoint)
    {
        var c = WorldCentre;
        var h = WorldSize / 2;
        return canvasPoint.X >= c.X - h.X && canvasPoint.X <= c.X + h.X
            && canvasPoint.Y >= c.Y - h.Y && canvasPoint.Y <= c.Y + h.Y;
    }

    /// <summary>
    /// Hangs a node below this one, last in drawing order. A node has one parent for good, and a
    /// tree has no loops: adding a node that already hangs somewhere, this node itself or one of
    /// its ancestors is a mistake in the scene's building and throws.
    /// </summary>
    public Node Add(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent != null)
            throw new InvalidOperationException($"node '{child.Name}' already hangs under '{child.Parent.Name}'");
        if (IsWithin(child))
            throw new InvalidOperationException($"node '{child.Name}' cannot hang under '{Name}', which is itself or lies below it");
        child.Parent = this;
        _children.Add(child);
        Interlocked.Increment(ref _grown);
        // The child too: the place it now takes on screen has changed.
        child.Touch();
        Touch();
        return child;
    }

    /// <summary>
    /// Finds a descendant by name (direct children first, then deeper), or by a path such as
    /// "ui_get/btn_close" whose parts are looked up one below the other. Allocates nothing.
    /// </summary>
    public Node? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0) return FindDescendant(nameOrPath.AsSpan());
        var node = this;
        var rest = nameOrPath.AsSpan();
        while (node != null)
        {
            slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            node = node.FindDescendant(part);
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/> but a missing node is a broken scene, reported by name.</summary>
    public Node Child(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"node '{Name}' has no child '{nameOrPath}'");

    private Node? FindDescendant(ReadOnlySpan<char> name)
    {
        foreach (var c in _children)
            if (name.SequenceEqual(c.Name)) return c;
        foreach (var c in _children)
        {
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>True when this node is <paramref name="ancestor"/> or hangs somewhere under it.</summary>
    public bool IsWithin(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Every node of this subtree, this one first, in drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        // One stack for the whole walk rather than an iterator per node and level.
        var ahead = new Stack<Node>();
        ahead.Push(this);
        while (ahead.Count > 0)
        {
            var n = ahead.Pop();
            yield return n;
            for (var i = n._children.Count - 1; i >= 0; i--) ahead.Push(n._children[i]);
        }
    }

    /// <summary>The path from the root's children down to this node, as tests and scripts name it.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var n = this; n.Parent != null; n = n.Parent) parts.Add(n.Name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }

    public ImagePart AddImage(string? sprite = null)
    {
        Image ??= new ImagePart(this);
        if (sprite != null) Image.SetSprite(sprite);
        BlocksInput = true;
        return Image;
    }

    public LabelPart AddLabel(string text = "")
    {
        Label ??= new LabelPart(this);
        Label.Text = text;
        return Label;
    }

    public ButtonPart AddButton(Action onClick)
    {
        Button ??= new ButtonPart(this);
        Button.OnClick = onClick;
        BlocksInput = true;
        return Button;
    }

    public AudioSource AddAudio(string clip)
    {
        Audio ??= new AudioSource(this, clip);
        return Audio;
    }

    public Armature AddArmature()
    {
        Armature ??= new Armature(this);
        return Armature;
    }

    /// <summary>The list of changed nodes this one was last put on; see <see cref="VisualClock.Touched"/>.</summary>
    internal long TouchedIn { get; set; }

    /// <summary>Marks the screen as needing a redraw where this node is drawn.</summary>
    internal void Touch() => VisualClock.Touch(this);

    public override string ToString() => Path;
}
