/*
 * Draws a plate of grass with a glow and, inside the margin, a picture made of a body and an
 * overlay, which either Show call sets together.
 */
using Velmoria.HQ;

namespace Velmoria.UI;

/// <summary>A building or a decoration on show on a patch of lawn.</summary>
public sealed class Lawn(float margin) : Widget
{
    private readonly Image body = new(), overlay = new();

    public Node Picture => body.Node;

    /// <summary>
    /// Clears the tint and overlay that an earlier decoration may have left.
    /// </summary>
    public void Show(Sprite? building) => (body.Sprite, body.Color, overlay.Sprite) = (building, Color.White, null);

    /// <summary>
    /// Only the body takes the colour; the overlay is left untinted.
    /// </summary>
    public void Show(PropDB.Decoration kind, int colour, int shape = 0) =>
        (body.Sprite, body.Color, overlay.Sprite) = (kind.shapes[shape][0], kind.variances[colour], kind.shapes[shape][1]);

    protected override Node Build() =>
        new Node("Lawn", Kit.Icon("kit/glow", 0).Fill(4).Do<Image>(glow => glow.Color = Theme.Cream.WithAlpha(0.6f)))
            .With(new Plate(Theme.Grass, 20) { OutlineColor = Theme.Ink, OutlineWidth = 3 })
            .Holding(new Node("Picture").Fill(margin).With(body, overlay));
}
