/*
 * Lays out rows and columns with the same code, where along and across index the X and Y of a
 * vector. MeasureItems and ArrangeItems both begin with ShareOut, which leaves the length of each
 * item in lengths, in the order of Items, for the loops after it to read by index. Breadth settles
 * the other side when arranging.
 */
namespace Velmoria.Engine;

/// <summary>
/// A row or a column. Along it, items take their own size and flexible ones share the rest; when there is too little room, those
/// without a fixed size give way. Across it, items without a fixed size are stretched, unless they fit their content.
/// </summary>
public abstract class LineLayout(int along) : Layout
{
    private readonly int across = 1 - along;
    private readonly List<float> lengths = [];

    private float Gaps => Spacing * Math.Max(Items.Count - 1, 0);

    private bool IsRow => along == 0;

    protected override Vector2 MeasureItems(float width)
    {
        var size = Vector2.Zero;
        ShareOut(IsRow ? width : float.PositiveInfinity, width);
        for (var i = 0; i < Items.Count; i++)
        {
            var wanted = LayoutPass.Measure(Items[i], IsRow ? lengths[i] : width);
            // A growing item in a row counts for what its content wants, up to its share, so that
            // the row does not claim the whole width: a share of 300 with content of 120 counts as
            // 120.
            size[along] += IsRow && Items[i].Flex > 0 ? Math.Min(wanted.X, lengths[i]) : lengths[i];
            size[across] = Math.Max(size[across], wanted[across]);
        }

        size[along] += Gaps;
        return size;
    }

    private protected override void ArrangeItems(Rect area)
    {
        var used = ShareOut(area.Size[along], area.Width);
        // With too little room the offset is zero, so the line starts at the area's near edge
        // whatever the alignment.
        var cursor = area.Min[along] + Offset(IsRow ? Horizontal : Vertical, Math.Max(area.Size[along] - used, 0));
        for (var i = 0; i < Items.Count; i++)
        {
            Vector2 corner = default, size = default;
            size[along] = lengths[i];
            size[across] = Breadth(Items[i], lengths[i], area);
            corner[along] = cursor;
            corner[across] = area.Min[across] + Offset(IsRow ? Vertical : Horizontal, area.Size[across] - size[across]);
            Items[i].Slot = new Rect(corner, size);
            cursor += lengths[i] + Spacing;
        }
    }

    private float Breadth(Node item, float length, Rect area)
    {
        if (item.Size[across] > 0)
        {
            return item.Size[across];
        }

        var fits = (item.Fit & (IsRow ? Fit.Height : Fit.Width)) != 0;
        return fits ? LayoutPass.Measure(item, IsRow ? length : area.Width)[across] : area.Size[across];
    }

    /// <summary>Works out every item's length along the line and returns the total.</summary>
    private float ShareOut(float room, float width)
    {
        var bounded = float.IsFinite(room);
        float taken = Gaps, yielding = 0, flex = 0;
        lengths.Clear();
        foreach (var item in Items)
        {
            // In an unbounded room there is nothing to share, so a flexible item is measured like
            // the others.
            var shares = bounded && item.Flex > 0;
            lengths.Add(shares ? item.Size[along] : LayoutPass.Measure(item, IsRow ? float.PositiveInfinity : width)[along]);
            taken += lengths[^1];
            yielding += item.Size[along] > 0 ? 0 : lengths[^1];
            flex += shares ? item.Flex : 0;
        }

        var spare = room - taken;
        var total = Gaps;
        for (var i = 0; i < Items.Count; i++)
        {
            if (spare > 0 && flex > 0)
            {
                lengths[i] += spare * Items[i].Flex / flex;
            }
            else if (spare < 0 && yielding > 0 && Items[i].Size[along] <= 0)
            {
                // With a room of 300, a spacing of 10, a fixed 100 and unsized items of 150 and
                // 50, spare is -20 and yielding 200, so the two shrink by a tenth to 135 and 45.
                // The factor stops at zero.
                lengths[i] *= Math.Max(1 + spare / yielding, 0);
            }

            total += lengths[i];
        }

        return total;
    }
}

public sealed class RowLayout() : LineLayout(0);

public sealed class ColumnLayout() : LineLayout(1);
