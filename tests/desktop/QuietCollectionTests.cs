namespace Velmoria.Desktop.Tests;

public sealed class QuietCollectionTests
{
    private const long Least = 8 << 20;

    private static readonly List<byte[]> kept = [];

    /// <summary>
    /// Only a calm frame collects, only after enough garbage, and once; a collection that came by itself starts the count again.
    /// </summary>
    [Fact]
    public void A_calm_frame_collects_once_enough_young_garbage_has_gathered()
    {
        var quiet = new QuietCollection(Least);
        Allocate(Least / 8);
        Assert.False(quiet.AfterFrame(calm: true));

        Allocate(Least);
        Assert.False(quiet.AfterFrame(calm: false));
        var collections = GC.CollectionCount(0);
        Assert.True(quiet.AfterFrame(calm: true));
        Assert.True(GC.CollectionCount(0) > collections);
        Assert.False(quiet.AfterFrame(calm: true));

        Allocate(2 * Least);
        GC.Collect(0);
        Assert.False(quiet.AfterFrame(calm: true));
    }

    private static void Allocate(long bytes)
    {
        for (long made = 0; made < bytes; made += 1024)
        {
            kept.Add(new byte[1024]);
        }

        kept.Clear();
    }
}
