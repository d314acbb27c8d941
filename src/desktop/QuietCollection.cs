namespace Velmoria.Desktop;

/// <summary>
/// Collects the young garbage in the spare time of a calm frame, once the frames since the last collection have left enough of it.
/// Opening a panel leaves megabytes of young objects behind; left alone, the collector would hold the game still to sort them in the
/// middle of a later opening, whose first frames are the longest already. Collected while only scenery moves, after the frame is on
/// the screen, the next opening begins with the collector's whole allowance before it. A calm game allocates a kilobyte or so a
/// frame, so at rest this comes about once in many minutes.
/// </summary>
internal sealed class QuietCollection
{
    /// <summary>About what the first opening of a small panel leaves.</summary>
    public const long LeastBytes = 4L << 20;

    private readonly long leastBytes;
    private readonly Func<(int Collections, long Allocated)> gauge;
    private (int Collections, long Allocated) last;

    /// <param name="leastBytes">What must have gathered since the last collection.</param>
    /// <param name="gauge">The young collections and the bytes allocated so far: the runtime's own, unless a test gives its own.</param>
    public QuietCollection(long leastBytes = LeastBytes, Func<(int Collections, long Allocated)>? gauge = null)
    {
        this.leastBytes = leastBytes;
        this.gauge = gauge ?? (() => (GC.CollectionCount(0), GC.GetTotalAllocatedBytes()));
        last = Now;
    }

    /// <summary>How many times it collected.</summary>
    public int Count { get; private set; }

    private (int Collections, long Allocated) Now => gauge();

    /// <param name="calm">Nothing but scenery moved in the frame, and it showed whole.</param>
    /// <returns>Whether it collected.</returns>
    public bool AfterFrame(bool calm)
    {
        var now = Now;
        if (now.Collections != last.Collections)
        {
            // The collector came by itself: what it left is counted from here.
            last = now;
            return false;
        }

        if (!calm || now.Allocated - last.Allocated < leastBytes)
        {
            return false;
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (last, Count) = (Now, Count + 1);
        return true;
    }
}
