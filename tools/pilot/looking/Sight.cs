namespace Velmoria.Pilot;

/// <summary>
/// What is in the window at one moment, and what lies over what. Its lists are used again by the next sight, so that a look costs
/// the game's collector next to nothing: one lasts until another is made.
/// </summary>
internal sealed class Sight
{
    private static readonly List<Element> elements = [];
    private static readonly List<Element> controls = [];

    public Sight()
    {
        var placed = DisplayList.Build();
        elements.Clear();
        controls.Clear();
        for (var i = 0; i < placed.Count; i++)
        {
            var element = new Element(placed[i], i);
            elements.Add(element);
            if (element.Control is not null && element.Placed.TakesInput)
            {
                controls.Add(element);
            }
        }
    }

    /// <summary>From back to front, including those scrolled out of view.</summary>
    public List<Element> Elements => elements;

    /// <summary>Prints a line for each text and control: left, top and size in window pixels, then what it is.</summary>
    public static void Print(bool includeCovered)
    {
        var sight = new Sight();
        Console.WriteLine($"scene {Scenes.Current.Name}");
        foreach (var element in sight.Elements.Where(element => element.IsInView))
        {
            if (Describe(element) is { } description && sight.CoverOf(element) is var cover && (cover is null || includeCovered))
            {
                var bounds = element.VisibleBounds;
                var place = $"{bounds.Min.X:0},{bounds.Min.Y:0} {bounds.Width:0}x{bounds.Height:0}";
                Console.WriteLine($"{place,-19} {description}{(cover is null ? "" : " (covered)")}");
            }
        }
    }

    public bool Shows(Element element) => element.IsInView && CoverOf(element) is null;

    /// <summary>The element of a node that draws or takes input.</summary>
    public Element Of(Node node) => elements[elements.FindIndex(element => element.Node == node)];

    /// <summary>The window, veil or other control that is drawn over the element's middle, if any.</summary>
    public Element? CoverOf(Element element)
    {
        var middle = element.VisibleBounds.Center;

        // The controls are in the order they are drawn, so only those after the element can lie over it.
        for (var c = controls.Count - 1; c >= 0 && controls[c].Order > element.Order; c--)
        {
            var over = controls[c];
            if (!over.VisibleBounds.Contains(middle) || over.Node.IsWithin(element.Node))
            {
                continue;
            }

            for (var i = over.Order; i < elements.Count && elements[i].Node.IsWithin(over.Node); i++)
            {
                if (elements[i].PaintsAt(middle))
                {
                    return over;
                }
            }
        }

        return null;
    }

    private static string? Describe(Element element)
    {
        var text = element.Label is { } label ? $"{Element.Quote(label.Text)} {label.Key}".TrimEnd() : null;
        if (element.Control is not { } control || control is InputBlocker || !element.Placed.TakesInput)
        {
            return text is null ? null : $"{(element.Owner is null ? "" : "  ")}text {text}";
        }

        var name = control.Node.Name;
        var description = control switch
        {
            Toggle toggle => $"toggle {name} {(toggle.IsOn ? "on" : "off")}",
            Dropdown => $"dropdown {name}",
            Button => $"button {name}",
            Slider slider => $"slider {name} {slider.Value:0.##}",
            TextField => $"field {name}{(control.HasFocus ? " focused" : "")}",
            ScrollView scroll => $"scroll {name} {scroll.Progress:0%}",
            _ => $"control {name}",
        };
        return $"{description}{(control.Interactable ? "" : " disabled")} {text}".TrimEnd();
    }
}
