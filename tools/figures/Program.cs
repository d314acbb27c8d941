/*
 * Turns one named sheet into a PNG. Main seeds the random numbers, asks Sheets.All for the sheet's
 * models, keeps those whose caption matches and hands them to Write. Write sets them in a grid on
 * the stage, each as an item frame or as a figure that Pose dresses and freezes, then steps the
 * stage once and saves a screenshot. With --time, Time dresses the same figures again afterwards.
 */
using System.CommandLine;
using System.Diagnostics;
using Velmoria.Art;
using Velmoria.Icons;
using Velmoria.UI;

namespace Velmoria.FigureSheets;

/// <summary>Draws sheets of adventurers with the game's own rig and renderer, so that art can be judged as players will see it.</summary>
internal static class Program
{
    private const int SheetWidth = 1600;
    private const float CaptionHeight = 18;

    private static int Main(string[] args)
    {
        var sheet = new Argument<string>("sheet") { Description = "What to draw." }.AcceptOnlyFromAmong([.. Sheets.All.Keys]);
        var output = new Argument<string>("png") { Description = "The file to write." };
        var only = new Option<string>("--only") { Description = "A pattern for the captions to keep.", DefaultValueFactory = _ => "" };
        var cell = new Option<int>("--cell") { Description = "Width of one figure in pixels.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Picks the looks and colours.", DefaultValueFactory = _ => 1 };
        var state = new Option<int?>("--state") { Description = "Shows every figure in this animation state." };
        var timed = new Option<bool>("--time") { Description = "Also dresses every figure again and prints how long that takes." };
        var command = new RootCommand("Writes a contact sheet of figures.") { sheet, output, only, cell, seed, state, timed };
        command.SetAction(result =>
        {
            // The seed must come before the models, because sheets draw from Rng while they are
            // enumerated. The caption filter sees models already made, so the draws for those it
            // drops still happen.
            Rng.Seed(result.GetValue(seed));
            var models = Sheets.All[result.GetRequiredValue(sheet)]()
                .Where(model => System.Text.RegularExpressions.Regex.IsMatch(model.Caption, result.GetRequiredValue(only)))
                .Select(model => model with { State = result.GetValue(state) ?? model.State });
            return Write([.. models], result.GetValue(cell), result.GetRequiredValue(output), result.GetValue(timed));
        });
        return command.Parse(args).Invoke();
    }

    private static int Write(List<Model> models, int cell, string output, bool timed)
    {
        if (models.Count == 0)
        {
            Console.Error.WriteLine("No figure matches.");
            return 1;
        }

        // The first model sets the height for the whole sheet. At 200 pixels wide, the cell of a
        // full figure is 200 * 1.25 + 18 = 268 high, that of a head or an icon 218.
        var size = new Vector2(cell, cell * (models[0].HeadOnly || models[0].AsIcon ? 1 : 1.25f) + CaptionHeight);
        // Cells of 200 give 8 columns, fewer when there are fewer models, and a cell wider than
        // the sheet still gets 1. Clamp needs at least one model, which the check above ensures.
        var columns = Math.Clamp(SheetWidth / cell, 1, models.Count);
        var figures = new List<(Figure, Model)>();
        // Rows are rounded up: 33 models in 8 columns take (33 + 7) / 8 = 5.
        Viewport.Resize(columns * cell, (int)((models.Count + columns - 1) / columns * size.Y));
        Stage.Add(new Node().With(new Camera { Size = Viewport.Size.Y / 2, Background = Color.Hex("#d5e4ee") }));
        foreach (var (index, model) in models.Index())
        {
            // The middle of the cell, measured from the middle of the sheet with y downwards,
            // hence the negated y below. Index 9 of 33 gives (1.5, 1.5) * (200, 268) - (800, 670)
            // = (-500, -268).
            var corner = new Vector2(index % columns + 0.5f, index / columns + 0.5f) * size - Viewport.Size / 2;
            var place = Stage.Add(new Node().Sized(size.X, size.Y).At(corner.X, -corner.Y));
            place.Add(new Node().With(new Label(model.Caption) { FontSize = 12, Color = Color.Black })
                .Sized(cell, CaptionHeight).At(Anchor.Bottom));
            if (model is { AsIcon: true, Gear: [var item, ..] })
            {
                var frame = new ItemFrame(cell);
                place.Add(frame.Root.At(Anchor.Top));
                frame.ShowGear(item);
            }
            else
            {
                figures.Add((Pose(place, model), model));
            }
        }

        Stage.Step(0.2f);
        File.WriteAllBytes(output, Renderer.Screenshot());
        if (timed)
        {
            Time(figures);
        }

        return 0;
    }

    /// <summary>
    /// The sheet has drawn every sprite once, so this measures the dressing alone, as the game repeats it. The collector's pauses are
    /// counted apart, since they stop the whole game rather than one figure.
    /// </summary>
    private static void Time(List<(Figure Figure, Model Model)> figures)
    {
        const int Rounds = 20;
        var times = new List<double>();
        var (paused, allocated) = (GC.GetTotalPauseDuration(), GC.GetAllocatedBytesForCurrentThread());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (figure, model) in figures)
            {
                var (began, pause) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
                figure.Show(model.Adventurer, wearing: model.Gear);
                times.Add((Stopwatch.GetElapsedTime(began) - (GC.GetTotalPauseDuration() - pause)).TotalMilliseconds);
            }
        }

        // Once sorted, positions are percentiles: 64 figures give 1280 samples, with the median at
        // 640 and the 99th percentile at 1267.
        times.Sort();
        Console.WriteLine(
            $"{figures.Count} figures dressed {Rounds} times: median {times[times.Count / 2]:F3} ms, " +
            $"99th percentile {times[times.Count * 99 / 100]:F3} ms, slowest {times[^1]:F3} ms; " +
            $"{(GC.GetAllocatedBytesForCurrentThread() - allocated) / times.Count / 1024} kB allocated each, " +
            $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms of collection in all");
    }

    private static Figure Pose(Node cell, Model model)
    {
        var figure = cell.Add((model.HeadOnly ? Figure.Head() : Figure.Full()).Fill(new Insets(0, 0, 0, CaptionHeight))).Require<Figure>();
        figure.Show(model.Adventurer, wearing: model.Gear);
        if (figure.Animation?.animator is { } animator)
        {
            // Speed 0 holds the clip at Progress, so the stage's step before the screenshot does
            // not move it. The clip is named by the state's number.
            animator.Speed = 0;
            animator.Play($"{model.State}", model.Progress);
        }

        return figure;
    }
}
