/*
 * Places items in equal cells, row by row. Measuring and arranging both derive column count and
 * cell size from the width at hand, so they agree only when given the same width.
 */
namespace Velmoria.Engine;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>A width of 0 divides the grid's width among its <see cref="Columns"/>.</summary>
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    protected override Vector2 MeasureItems(float width) => Extent(ColumnsIn(width), CellIn(width));

    private protected override void ArrangeItems(Rect area)
    {
        var (columns, cell) = (ColumnsIn(area.Width), CellIn(area.Width));
        var room = area.Size - Extent(columns, cell);
        // Rows too tall for the area start at its top rather than above it.
        var origin = area.Min + new Vector2(Offset(Horizontal, room.X), Offset(Vertical, Math.Max(room.Y, 0)));
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Slot = new Rect(origin + new Vector2(i % columns, i / columns) * (cell + new Vector2(Spacing)), cell);
        }
    }

    /// <summary>
    /// Never below 1, since callers divide by it; the 0.01 keeps rounding from losing a column that
    /// just fits: width 320, cells 100, spacing 10 give 330.01 / 110, so 3.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(float.IsFinite(width) ? (int)((width + Spacing + 0.01f) / (CellSize.X + Spacing)) : Items.Count, 1);

    private Vector2 CellIn(float width) =>
        CellSize.X > 0 || !float.IsFinite(width) ? CellSize : new Vector2((width + Spacing) / Math.Max(Columns, 1) - Spacing, CellSize.Y);

    private Vector2 Extent(int columns, Vector2 cell)
    {
        // Rows round up: 7 items in 3 columns take 9 / 3 = 3.
        var count = new Vector2(columns, (Items.Count + columns - 1) / columns);
        // The last cell has no gap after it; without items the height would be minus the spacing,
        // hence the floor at zero.
        return Vector2.Max(count * (cell + new Vector2(Spacing)) - new Vector2(Spacing), Vector2.Zero);
    }
}
