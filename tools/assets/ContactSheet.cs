/*
 * Collects the SVG files under the art folder whose relative path starts with a prefix, and draws
 * them as captioned cells on one PNG. CreateCommand parses the options and hands them to Write,
 * which picks and sorts the files, works out the grid and calls DrawCell for each. The exit code
 * is 1, with no file written, when nothing matches.
 */
using System.CommandLine;
using SkiaSharp;
using Svg.Skia;

namespace Velmoria.AssetTools;

/// <summary>Lays a family of pictures side by side in one PNG, to be judged together.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int Gap = 8;
    private const int CaptionHeight = 16;

    public static Command CreateCommand()
    {
        var prefix = new Argument<string>("prefix") { Description = "Pictures whose name starts with this, such as icons/roles." };
        var output = new Argument<string>("png") { Description = "The file to write." };
        var cell = new Option<int>("--cell") { Description = "Size of one picture in pixels.", DefaultValueFactory = _ => 128 };
        var ground = new Option<string>("--ground") { Description = "Background colour.", DefaultValueFactory = _ => Ink.Parchment };
        var command = new Command("sheet", "Writes a contact sheet of pictures from assets/art.") { prefix, output, cell, ground };
        command.SetAction(result => Write(
            result.GetRequiredValue(prefix), result.GetRequiredValue(output), result.GetValue(cell), SKColor.Parse(result.GetValue(ground))));
        return command;
    }

    private static int Write(string prefix, string output, int cell, SKColor ground)
    {
        // Backslashes become slashes so that one prefix works on every platform. Sorting by folder
        // first keeps a folder's own pictures together: a.svg, c.svg, b/x.svg, where the path
        // alone would put b/x.svg between the two.
        var files = Directory.EnumerateFiles(Repository.Art, "*.svg", SearchOption.AllDirectories)
            .Where(file => Path.GetRelativePath(Repository.Art, file).Replace('\\', '/').StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(Path.GetDirectoryName, StringComparer.Ordinal).ThenBy(file => file, StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"No picture's name starts with \"{prefix}\".");
            return 1;
        }

        // At least one column, even for a cell wider than the sheet, and no more columns than
        // pictures. Clamp needs a count of at least 1, which the check above ensures. With cells
        // of 128 and 30 pictures: 1600 / 136 = 11 columns, 3 rows, 1504 by 464 pixels.
        var columns = Math.Clamp(SheetWidth / (cell + Gap), 1, files.Count);
        var rows = (files.Count + columns - 1) / columns;
        var rowHeight = cell + CaptionHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(columns * (cell + Gap) + Gap, rows * rowHeight + Gap));
        surface.Canvas.Clear(ground);
        foreach (var (index, file) in files.Index())
        {
            DrawCell(surface.Canvas, file, SKRect.Create(Gap + index % columns * (cell + Gap), Gap + index / columns * rowHeight, cell, cell));
        }

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
        return 0;
    }

    private static void DrawCell(SKCanvas canvas, string file, SKRect cell)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        var size = picture.CullRect.Size;
        // The smaller ratio fits the whole picture without distortion: 960 by 260 in a cell of 128
        // becomes 128 by about 35, centred.
        var scale = Math.Min(cell.Width / size.Width, cell.Height / size.Height);
        canvas.Save();
        canvas.Translate(cell.MidX - size.Width * scale / 2, cell.MidY - size.Height * scale / 2);
        canvas.Scale(scale);
        // Clipping in the picture's own coordinates keeps strokes that overrun its edge out of the
        // neighbouring cells.
        canvas.ClipRect(picture.CullRect);
        canvas.DrawPicture(picture);
        canvas.Restore();

        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColor.Parse(Ink.Outline), IsAntialias = true };
        // The baseline lies 12 below the cell, which leaves 4 of the caption's 16 for descenders.
        canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + 12, SKTextAlign.Center, font, ink);
    }
}
