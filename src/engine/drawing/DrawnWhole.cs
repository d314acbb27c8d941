namespace Velmoria.Engine;

/// <summary>
/// Keeps a node and all below it, such as a figure of many parts, out of the live window's frames until each of its pictures is made
/// at the size it is drawn or larger, so that it never appears with a part missing or blurred by a smaller stand-in. Once it has shown
/// whole it is drawn as any other node, until <see cref="WaitForPictures"/> asks again, as a new look does.
/// </summary>
public sealed class DrawnWhole : Component
{
    /// <summary>Drawn since it was last shown.</summary>
    private bool drawn;

    /// <summary>Not yet shown whole since it last changed.</summary>
    public bool IsWaiting { get; private set; } = true;

    /// <summary>
    /// Scenery that comes by itself, as a walker stepping into the village: until it is first drawn it is not there yet, and a frame
    /// without it lacks nothing. Once drawn, a new look that it waits for is missed as any node's.
    /// </summary>
    public bool ComesWhenMade { get; set; }

    public void WaitForPictures() => IsWaiting = true;

    protected override void OnHidden() => drawn = false;

    /// <summary>
    /// Whether the listed parts may be drawn: in a frame that rasterises nothing itself, only once every picture is there. The
    /// missing ones are ordered meanwhile, where the list is the one a frame draws; any other, as a hit test's, only asks.
    /// </summary>
    internal bool MayDraw(List<Placed> list, int first, bool drawing)
    {
        if (!IsWaiting || !RasterCache.IsHurried)
        {
            if (drawing)
            {
                (IsWaiting, drawn) = (false, true);
            }

            return true;
        }

        var ready = true;
        for (var i = first; i < list.Count && (ready || drawing); i++)
        {
            if (list[i].Node.Get<Image>() is { } image && image.Wanted(list[i]) is ({ } sprite, var scale))
            {
                ready &= drawing ? RasterCache.HasAtLeast(sprite, scale) : RasterCache.IsKeptAtLeast(sprite, scale);
            }
        }

        if (drawing)
        {
            IsWaiting = !ready;
            drawn |= ready;
            RasterCache.LeftOutAWhole |= !ready && (drawn || !ComesWhenMade);
        }

        return ready;
    }
}
