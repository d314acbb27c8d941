namespace Velmoria.Pilot;

/// <summary>What is in the window at one moment, and what lies over what.</summary>
internal sealed class Sight
{
    public Sight()
    {
        Elements = [.. DisplayList.Build().Select((placed, order) => new Element(placed, order))];
        Controls = Elements.FindAll(element => element.Control is not null && element.Placed.TakesInput);
    }

    /// <summary>From back to front, including those scrolled out of view.</summary>
    public List<Element> Elements { get; }

    private List<Element> Controls { get; }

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

    /// <summary>The window, veil or other control that is drawn over the element's middle, if any.</summary>
    public Element? CoverOf(Element element)
    {
        var middle = element.VisibleBounds.Center;
        return Controls.FindLast(over => over.Order > element.Order
            && over.VisibleBounds.Contains(middle)
            && !over.Node.IsWithin(element.Node)
            && Elements.Skip(over.Order).TakeWhile(part => part.Node.IsWithin(over.Node)).Any(part => part.PaintsAt(middle)));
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
