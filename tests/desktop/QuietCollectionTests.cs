namespace Velmoria.Desktop.Tests;

public sealed class QuietCollectionTests
{
    private const long Least = 8 << 20;

    /// <summary>
    /// Only a calm frame collects, only after enough garbage, and once; a collection that came by itself starts the count again. The
    /// runtime's own collections come whenever it likes, all the more beside other tests, so the gauge read here is the test's.
    /// </summary>
    [Fact]
    public void A_calm_frame_collects_once_enough_young_garbage_has_gathered()
    {
        var (collections, allocated) = (0, 0L);
        var quiet = new QuietCollection(Least, () => (collections, allocated));
        allocated += Least / 8;
        Assert.False(quiet.AfterFrame(calm: true));

        allocated += Least;
        Assert.False(quiet.AfterFrame(calm: false));
        var before = GC.CollectionCount(0);
        Assert.True(quiet.AfterFrame(calm: true));
        Assert.True(GC.CollectionCount(0) > before);
        Assert.False(quiet.AfterFrame(calm: true));

        allocated += 2 * Least;
        collections++;
        Assert.False(quiet.AfterFrame(calm: true));
        allocated += Least / 2;
        Assert.False(quiet.AfterFrame(calm: true));
        Assert.Equal(1, quiet.Count);
    }
}
