namespace Hanmo.Desktop.Memory;

/// <summary>
/// Gives the memory the collector holds back to the system while the game is at rest. Left to
/// itself the collector lets its youngest generation grow to about half the processor's cache
/// before it looks at it, and rarely runs a full collection at all, so the game's resident memory
/// crept up by most of a megabyte a minute of play. Once enough has been allocated since the
/// last time, and no sooner than <see cref="Spacing"/> after it, a frame that draws nothing while
/// the game waits on nothing runs one full collection that compacts the heap and returns its free
/// pages (a few milliseconds for the game's small heap). It is offered only such frames, so a
/// drawn frame never waits on it; and an idle window, which allocates nothing, never runs it.
/// </summary>
public sealed class RestCollection(Func<long> allocated, Action collect)
{
    /// <summary>What the game may allocate between two collections: the most the heap grows by meanwhile.</summary>
    public const long Between = 1 << 20;

    /// <summary>The least time between two collections, in seconds, however much the game allocates.</summary>
    public const double Spacing = 10;

    private long _allocatedAtLast;
    private double _lastAt = double.NegativeInfinity;

    /// <summary>The collector of the game's own runtime, as the window runs it.</summary>
    public static RestCollection OfRuntime() => new(
        () => GC.GetTotalAllocatedBytes(precise: false),
        () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>How many collections it has run.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// A frame that draws nothing, with nothing pending in the game, at <paramref name="now"/>
    /// seconds on the host's clock: collects if it is time. True when it did.
    /// </summary>
    public bool AtRest(double now)
    {
        if (now - _lastAt < Spacing || allocated() - _allocatedAtLast < Between) return false;
        collect();
        _allocatedAtLast = allocated();
        _lastAt = now;
        Collections++;
        return true;
    }
}
