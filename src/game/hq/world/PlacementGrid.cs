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

    /// <summary>
    /// The lattice repeats every two cells each way. Drawn line by line, the slanted lines would be smoothed along other lines wherever
    /// a region painted again cuts them, as a building dragged over them repaints its own place; a tile of them is sampled pixel by
    /// pixel alike however much is painted.
    /// </summary>
    private static readonly Lazy<SKShader> lattice = new(Lattice);

    private bool inMoveMode;

    public override bool StaysInRect => false;

    protected override void OnAfterFrames() => Restyle(ref inMoveMode, HQManager.inMoveMode);

    protected override void Draw(Painter painter)
    {
        if (!inMoveMode)
        {
            return;
        }

        var (canvas, ground) = (painter.Canvas, Village.Ground);
        canvas.Save();
        canvas.Scale(1, -1);
        var paint = painter.Tint(Color.White);
        paint.Shader = lattice.Value;
        canvas.DrawRect(SKRect.Create(ground.Min.X, ground.Min.Y, ground.Width, ground.Height), paint);
        canvas.Restore();
    }

    /// <summary>Two cells each way of lines through the lattice's points, with the lines beyond the tile that cross into it.</summary>
    private static SKShader Lattice()
    {
        var cell = Village.Cell;
        var tile = new SKRect(0, 0, 2 * cell.X, 2 * cell.Y);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(tile);
        using var pen = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            Color = Theme.Cream.WithAlpha(0.45f).ToSkia(),
        };
        for (var line = -2; line <= 2; line++)
        {
            var y = 2 * line * cell.Y;
            canvas.DrawLine(-2 * cell.X, y - 2 * cell.Y, 4 * cell.X, y + 4 * cell.Y, pen);
            canvas.DrawLine(-2 * cell.X, y + 2 * cell.Y, 4 * cell.X, y - 4 * cell.Y, pen);
        }

        using var picture = recorder.EndRecording();
        return picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, SKMatrix.Identity, tile);
    }
}
