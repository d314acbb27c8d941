namespace Velmoria.Pilot;

/// <summary>Finds the point at which a press reaches what a text names, or says what is in the way.</summary>
internal static class Aim
{
    /// <summary>Where to try, as fractions of a control's side: a badge or another button may sit on its middle.</summary>
    private static readonly float[] spots = [0.5f, 0.25f, 0.75f, 0.1f, 0.9f];

    public static Vector2 At(string text)
    {
        var sight = new Sight();
        CommandException? firstObstacle = null;
        foreach (var match in Query.Find(sight, text, allowPart: false).OrderBy(match => match.Owner is null))
        {
            try
            {
                return match.Owner is { } control ? AtControl(sight, control) : AtPicture(sight, match);
            }
            catch (CommandException obstacle)
            {
                firstObstacle ??= obstacle;
            }
        }

        throw firstObstacle ?? Query.NotFound(sight, text);
    }

    private static Vector2 AtControl(Sight sight, Control control)
    {
        var name = Element.NameOf(control.Node);
        var element = sight.Of(control.Node);

        // A row that has scrolled away has no place of its own in the window, so it is its list that must be within reach.
        if (!element.Placed.Clip.Contains(element.Bounds.Center) && control.Node.GetInParents<ScrollView>() is { } list
            && sight.CoverOf(sight.Of(list.Node)) is null)
        {
            list.Reveal(control.Node);
            element = PlacedAnew(control.Node);
        }

        if (element.VisibleBounds is not { IsEmpty: false } area)
        {
            throw new CommandException($"{name} is out of view");
        }

        foreach (var y in spots)
        {
            foreach (var x in spots)
            {
                if (area.Min + area.Size * new Vector2(x, y) is var point && ControlAt(point) == control)
                {
                    return control.Interactable ? point : throw new CommandException($"{name} is disabled");
                }
            }
        }

        throw new CommandException(element.Placed.TakesInput && ControlAt(area.Center) is { } cover
            ? $"{name} is covered by {cover.Node.Path}"
            : $"{name} takes no input");
    }

    /// <summary>Something in the world, which the game picks by itself, or a label under a control that draws nothing.</summary>
    private static Vector2 AtPicture(Sight sight, Element element)
    {
        var point = element.IsInView ? element.VisibleBounds.Center : throw new CommandException($"{element} is out of view");
        var control = ControlAt(point);
        if ((sight.CoverOf(element)?.Node ?? (element.Placed.OnCanvas ? null : control?.Node)) is { } cover)
        {
            throw new CommandException($"{element} is covered by {cover.Path}");
        }

        return !element.Placed.OnCanvas || Element.IsPressable(control) ? point : throw new CommandException($"{element} is not a control");
    }

    /// <summary>Where a node stands now that its list has scrolled, leaving the sight of the others as it was.</summary>
    private static Element PlacedAnew(Node node)
    {
        var placed = DisplayList.Build();
        var order = placed.FindIndex(each => each.Node == node);
        return new Element(placed[order], order);
    }

    private static Control? ControlAt(Vector2 window) => Input.ControlAt(Viewport.Flip(window));
}
