/*
 * Settles sizes from the roots down: Run starts a new pass, and Visit fixes a node's size, lets
 * its layout write the children's slots, and only then descends. While arranging, layouts call
 * back into Measure to learn what items ask for. Content is measured once for a given pass and
 * width and kept on its node.
 */
namespace Velmoria.Engine;

/// <summary>One walk down the active tree that settles every size and slot.</summary>
internal static class LayoutPass
{
    private static int pass;

    public static void Run()
    {
        pass++;
        foreach (var scene in Scenes.All)
        {
            foreach (var root in scene.RootList)
            {
                Visit(root, default, onCanvas: false);
            }
        }
    }

    /// <summary>The size a node asks for: its own where it has one, otherwise its content's.</summary>
    public static Vector2 Measure(Node node, float width)
    {
        if (node.Size is { X: > 0, Y: > 0 })
        {
            return node.Size;
        }

        // A side without a positive size comes from the content, measured at the fixed width if
        // there is one: a Size of (120, 0) with content of (100, 40) gives (120, 40).
        var content = MeasureContent(node, node.Size.X > 0 ? node.Size.X : width);
        return new Vector2(node.Size.X > 0 ? node.Size.X : content.X, node.Size.Y > 0 ? node.Size.Y : content.Y);
    }

    private static Vector2 MeasureContent(Node node, float width)
    {
        if (node.Measured.Pass != pass || node.Measured.Width != width)
        {
            node.Measured = new Measurement(pass, width, node.Get<IMeasurable>()?.Measure(width) ?? default);
        }

        return node.Measured.Size;
    }

    private static void Visit(Node node, Vector2 parentSize, bool onCanvas)
    {
        if (!node.ActiveInScene)
        {
            return;
        }

        node.FillsWindow = !onCanvas && node.Get<Canvas>() is not null;
        if (node.Fit != Fit.None && node.Slot is null)
        {
            // A fitted width is measured without limit, while fitting the height alone needs the
            // width known first.
            node.FittedSize = MeasureContent(node, (node.Fit & Fit.Width) != 0 ? float.PositiveInfinity : node.SizeIn(parentSize).X);
        }

        var size = node.SizeIn(parentSize);
        var layout = node.Get<Layout>();
        layout?.Arrange(size);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (layout is null || child.IgnoresLayout)
            {
                child.Slot = null;
            }

            Visit(child, size, onCanvas || node.FillsWindow);
        }
    }
}
