namespace Hanmo.Platform;

/// <summary>
/// A counter that grows whenever anything visible changes, so the desktop host can skip
/// redrawing an idle screen. It also notes which nodes changed since the host last drew, so
/// the host can draw again only the part of the screen they cover; a change that belongs to
/// no node, or more changed nodes than are worth listing, means the whole screen.
/// </summary>
public static class VisualClock
{
    /// <summary>Past this many changed nodes in one frame the list stops and the whole screen counts as changed.</summary>
    public const int MostListed = 64;

    private static readonly List<Node> _touched = new(MostListed);
    private static long _version;
    private static long _generation = 1;
    private static bool _wholeScreen = true;

    public static long Version => Volatile.Read(ref _version);

    /// <summary>The nodes changed since <see cref="Forget"/>, each once, in the order they first changed.</summary>
    public static IReadOnlyList<Node> Touched => _touched;

    /// <summary>True when something changed since <see cref="Forget"/> that the list of nodes does not cover.</summary>
    public static bool WholeScreen => _wholeScreen;

    /// <summary>A visible change that belongs to no one node (a scene swap, the text size, the keyboard's focus).</summary>
    public static void Bump()
    {
        lock (_touched) _wholeScreen = true;
        Interlocked.Increment(ref _version);
    }

    /// <summary>A visible change of one node (its place, look or children).</summary>
    internal static void Touch(Node node)
    {
        // While the whole screen counts as changed there is no list to keep (a scene being
        // built touches every node it adds); a host that forgets at this moment has drawn a
        // screen this change may or may not be in, as it would with the lock.
        if (Volatile.Read(ref _wholeScreen))
        {
            Interlocked.Increment(ref _version);
            return;
        }
        lock (_touched)
        {
            if (!_wholeScreen && node.TouchedIn != _generation)
            {
                node.TouchedIn = _generation;
                if (_touched.Count < MostListed) _touched.Add(node);
                else _wholeScreen = true;
            }
        }
        Interlocked.Increment(ref _version);
    }

    /// <summary>Starts a new list, once the host has drawn every change so far.</summary>
    public static void Forget()
    {
        lock (_touched)
        {
            _touched.Clear();
            _generation++;
            _wholeScreen = false;
        }
    }
}
