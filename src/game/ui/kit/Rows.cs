using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>A list or grid of widgets that reuses them from one filling to the next.</summary>
public sealed class Rows<T> : Widget
    where T : Widget
{
    private readonly List<T> made = [];
    private readonly Func<T> create;
    private readonly Node container;

    /// <param name="container">An empty row, column or grid to fill. A column if none is given.</param>
    public Rows(Func<T> create, Node? container = null) => (this.create, this.container) = (create, container ?? Kit.Column().Spaced(10));

    /// <summary>Shown exactly while there are no rows, to say why.</summary>
    public Node? WhenEmpty { get; set; }

    public int Count { get; private set; }

    public IEnumerable<T> Shown => made.Take(Count);

    public T this[int index] => made[index];

    /// <summary>Shows one more row and returns it, to be filled in.</summary>
    public T Add()
    {
        if (Count == made.Count)
        {
            made.Add(create());
            container.Add(made[Count].Root);
        }

        var row = made[Count++];
        (row.Root.Active, row.Root.KeepsPlace) = (true, false);
        WhenEmpty?.Active = false;
        return row;
    }

    /// <summary>
    /// Like <see cref="Add"/>, but the row stays hidden in its place until <see cref="Reveal"/>: so that it can be filled, and its
    /// pictures made, before it comes.
    /// </summary>
    public T AddHidden()
    {
        var row = Add();
        (row.Root.KeepsPlace, row.Root.Active) = (true, false);
        return row;
    }

    /// <summary>Shows a row added hidden, whose pictures are ordered again where it stands now.</summary>
    public static void Reveal(T row)
    {
        DisplayList.Prepare(row.Root);
        (row.Root.Active, row.Root.KeepsPlace) = (true, false);
    }

    public void Clear() => Keep(0);

    /// <summary>
    /// Adds one row for each item while a panel slides in: each is filled hidden in its place and its pictures are ordered, a few a
    /// frame, and once the slide ends they come one a frame, each whole. The routine that shows the panel yields each wait.
    /// </summary>
    public IEnumerable<Wait> AddWhole<TItem>(IReadOnlyCollection<TItem> items, Action<T, TItem> fill, int filledAFrame)
    {
        var rows = new List<T>(items.Count);
        foreach (var item in items)
        {
            rows.Add(AddHidden());
            fill(rows[^1], item);
            DisplayList.Prepare(rows[^1].Root);
            if (rows.Count % filledAFrame == 0)
            {
                yield return Wait.Frame;
            }
        }

        yield return Wait.Until(() => !SlideFX.sliding);
        foreach (var row in rows)
        {
            Reveal(row);
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows one row for each item.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem> fill)
    {
        Count = 0;
        foreach (var item in items)
        {
            fill(Add(), item);
        }

        Keep(Count);
    }

    protected override Node Build() => container;

    private void Keep(int count)
    {
        Count = count;
        foreach (var spare in made.Skip(count))
        {
            (spare.Root.Active, spare.Root.KeepsPlace) = (false, false);
        }

        WhenEmpty?.Active = count == 0;
    }
}
