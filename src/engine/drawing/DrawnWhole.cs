namespace Velmoria.Engine;

/// <summary>
/// Keeps a node and all below it, such as a figure of many parts, out of the live window's frames until each of its pictures is made
/// at the size it is drawn or larger, so that it never appears with a part missing or blurred by a smaller stand-in. Once it has shown
/// whole it is drawn as any other node, until <see cref="WaitForPictures"/> asks again, as a new look does.
/// </summary>
public sealed class DrawnWhole : Component
{
    /// <summary>Not yet shown whole since it last changed.</summary>
    public bool IsWaiting { get; private set; } = true;

    public void WaitForPictures() => IsWaiting = true;

    /// <summary>
    /// Whether the listed parts may be drawn: in a frame that rasterises nothing itself, only once every picture is there. The
    /// missing ones are ordered meanwhile.
    /// </summary>
    internal bool MayDraw(List<Placed> list, int first)
    {
        if (!IsWaiting || !RasterCache.IsHurried)
        {
            IsWaiting = false;
            return true;
        }

        var ready = true;
        for (var i = first; i < list.Count; i++)
        {
            if (list[i].Node.Get<Image>() is { } image && image.Wanted(list[i]) is ({ } sprite, var scale))
            {
                ready &= RasterCache.HasAtLeast(sprite, scale);
            }
        }

        IsWaiting = !ready;
        RasterCache.LeftOutAWhole |= !ready;
        return ready;
    }
}
