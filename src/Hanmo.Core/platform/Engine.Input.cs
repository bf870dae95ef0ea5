using System.Numerics;

namespace Hanmo.Platform;

// Clicks and keys, the hit test under them and the paths that scripts and tests aim at.
public sealed partial class Engine
{
    private readonly Queue<Vector2> _clicks = new();
    private readonly Queue<GameKey> _keys = new();
    // The last hit test, good while nothing visible has changed since (every change that moves,
    // shows, hides, adds or stops clicks is a visible one): a check of a button is often
    // followed by a click at the same point.
    private long _hitVersion = -1;
    private Vector2 _hitPoint;
    private Node? _hit;

    /// <summary>Queues a click at a canvas point; it is handled at the start of the next frame.</summary>
    public void QueueClick(Vector2 canvasPoint) => _clicks.Enqueue(canvasPoint);

    /// <summary>Escape was pressed where nothing on the screen backs out (the settings open on it).</summary>
    public event Action? EscapeWithNoWayBack;

    internal void RaiseEscapeWithNoWayBack() => EscapeWithNoWayBack?.Invoke();

    /// <summary>Queues a key; it is handled after the clicks of the next frame, on the screen as it is then.</summary>
    public void PressKey(GameKey key) => _keys.Enqueue(key);

    /// <summary>The topmost shown node under a canvas point that stops clicks, if any: the last such one in drawing order.</summary>
    public Node? HitTarget(Vector2 canvasPoint)
    {
        var version = VisualClock.Version;
        if (version == _hitVersion && canvasPoint == _hitPoint) return _hit;
        Relist();
        Node? hit = null;
        for (var i = 0; i < _drawOrder.Count; i = NextShown(i))
        {
            var n = _drawOrder[i];
            if (n.Shown && n.BlocksInput && n.Contains(canvasPoint)) hit = n;
        }
        (_hitVersion, _hitPoint, _hit) = (version, canvasPoint, hit);
        return hit;
    }

    /// <summary>
    /// The topmost shown node under a canvas point that stops clicks, as if the nodes under
    /// <paramref name="passing"/> let every click through: what lies beneath something drawn
    /// over the screen. Not kept, as <see cref="HitTarget(Vector2)"/> is.
    /// </summary>
    public Node? HitTargetBeneath(Vector2 canvasPoint, Node passing)
    {
        Relist();
        Node? hit = null;
        for (var i = 0; i < _drawOrder.Count;)
        {
            var n = _drawOrder[i];
            if (n == passing)
            {
                i = _subtreeEnds[i];
                continue;
            }
            if (n.Shown && n.BlocksInput && n.Contains(canvasPoint)) hit = n;
            i = NextShown(i);
        }
        return hit;
    }

    /// <summary>The button a click at this point would press, or null.</summary>
    public ButtonPart? ButtonAt(Vector2 canvasPoint)
    {
        for (var n = HitTarget(canvasPoint); n != null; n = n.Parent)
            if (n.Button != null) return n.Button;
        return null;
    }

    private ClickResult DeliverClick(Vector2 point)
    {
        var button = ButtonAt(point);
        if (button == null) return ClickResult.Covered;
        if (!button.Interactable) return ClickResult.NotInteractable;
        button.Press();
        return ClickResult.Pressed;
    }

    /// <summary>
    /// Resolves a path such as "ui_tf/btn_up" to the shown node it names (the overlay first,
    /// then the scene), as scripts and tests aim their clicks.
    /// </summary>
    public Node? FindShown(string path)
    {
        Relist();
        var parts = path.Split('/');
        Node? found = null;
        for (var i = 0; i < _drawOrder.Count; i = NextShown(i))
        {
            var n = _drawOrder[i];
            if (n.Shown && n.Name == parts[^1] && PathMatches(n, parts)) found = n;
        }
        return found;
    }

    /// <summary>Any node with that path, shown or not.</summary>
    public Node? FindAny(string path)
    {
        var parts = path.Split('/');
        foreach (var root in DrawRoots())
            foreach (var n in root.SelfAndDescendants())
                if (PathMatches(n, parts)) return n;
        return null;
    }

    /// <summary>
    /// Why a click on the node at this path would or would not press it; the hit test at the
    /// node's centre is the same one the mouse goes through.
    /// </summary>
    public ClickResult CheckClick(string path, out Node? node)
    {
        node = FindShown(path);
        if (node == null)
        {
            node = FindAny(path);
            return node == null ? ClickResult.NotFound : ClickResult.Hidden;
        }
        return CheckPress(node);
    }

    /// <summary>
    /// The one rule for whether a button can be pressed, by the mouse, the keyboard or a script:
    /// shown, not covered at its centre, and interactable.
    /// </summary>
    public ClickResult CheckPress(Node node)
    {
        if (node.Button == null) return ClickResult.NotAButton;
        if (!node.IsShownInTree) return ClickResult.Hidden;
        if (ButtonAt(node.WorldCentre) != node.Button) return ClickResult.Covered;
        return node.Button.Interactable ? ClickResult.Pressed : ClickResult.NotInteractable;
    }

    /// <summary>True when a click at the node's centre would press its button now.</summary>
    public bool CanPress(Node node) => CheckPress(node) == ClickResult.Pressed;

    /// <summary>Checks a click on a path and, when it would press, queues it at the node's centre.</summary>
    public ClickResult ClickPath(string path)
    {
        var result = CheckClick(path, out var node);
        if (result == ClickResult.Pressed) QueueClick(node!.WorldCentre);
        return result;
    }

    /// <summary>
    /// A path matches a node when its last part is the node's name and the earlier parts name
    /// ancestors in order, not necessarily direct parents.
    /// </summary>
    /// <param name="parts">The path split at each '/'.</param>
    public static bool PathMatches(Node node, string[] parts)
    {
        if (node.Name != parts[^1]) return false;
        var n = node.Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            while (n != null && n.Name != parts[i]) n = n.Parent;
            if (n == null) return false;
            n = n.Parent;
        }
        return true;
    }
}
