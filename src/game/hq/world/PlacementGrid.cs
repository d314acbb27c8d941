using SkiaSharp;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>
/// In move mode, the lattice over the ground. It marks no spot of its own: a new decoration stands where it lands, under the bobbing
/// pointer, and a mark left on the ground outlived every move of it.
/// </summary>
internal sealed class PlacementGrid : Graphic
{
    private const float LineWidth = 0.22f;

    private bool inMoveMode;

    public override bool StaysInRect => false;

    protected override void OnAfterFrames() => Restyle(ref inMoveMode, HQManager.inMoveMode);

    protected override void Draw(Painter painter)
    {
        if (!inMoveMode)
        {
            return;
        }

        var (canvas, ground, cell) = (painter.Canvas, Village.Ground, Village.Cell);
        canvas.Save();
        canvas.Scale(1, -1);
        canvas.ClipRect(SKRect.Create(ground.Min.X, ground.Min.Y, ground.Width, ground.Height));
        var pen = painter.Stroke(Theme.Cream.WithAlpha(0.45f), LineWidth);
        var reach = Maths.CeilToInt(Math.Max(ground.Width / cell.X, ground.Height / cell.Y));
        for (var line = -reach; line <= reach; line++)
        {
            var y = 2 * line * cell.Y;
            canvas.DrawLine(-reach * cell.X, y - reach * cell.Y, reach * cell.X, y + reach * cell.Y, pen);
            canvas.DrawLine(-reach * cell.X, y + reach * cell.Y, reach * cell.X, y - reach * cell.Y, pen);
        }

        canvas.Restore();
    }
}
