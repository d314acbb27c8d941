using System.CommandLine;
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
        var command = new RootCommand("Writes a contact sheet of figures.") { sheet, output, only, cell, seed, state };
        command.SetAction(result =>
        {
            Rng.Seed(result.GetValue(seed));
            var models = Sheets.All[result.GetRequiredValue(sheet)]()
                .Where(model => System.Text.RegularExpressions.Regex.IsMatch(model.Caption, result.GetRequiredValue(only)))
                .Select(model => model with { State = result.GetValue(state) ?? model.State });
            return Write([.. models], result.GetValue(cell), result.GetRequiredValue(output));
        });
        return command.Parse(args).Invoke();
    }

    private static int Write(List<Model> models, int cell, string output)
    {
        if (models.Count == 0)
        {
            Console.Error.WriteLine("No figure matches.");
            return 1;
        }

        var size = new Vector2(cell, cell * (models[0].HeadOnly || models[0].AsIcon ? 1 : 1.25f) + CaptionHeight);
        var columns = Math.Clamp(SheetWidth / cell, 1, models.Count);
        Viewport.Resize(columns * cell, (int)((models.Count + columns - 1) / columns * size.Y));
        Stage.Add(new Node().With(new Camera { Size = Viewport.Size.Y / 2, Background = Color.Hex("#d5e4ee") }));
        foreach (var (index, model) in models.Index())
        {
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
                Pose(place, model);
            }
        }

        Stage.Step(0.2f);
        File.WriteAllBytes(output, Renderer.Screenshot());
        return 0;
    }

    private static void Pose(Node cell, Model model)
    {
        var figure = cell.Add((model.HeadOnly ? Figure.Head() : Figure.Full()).Fill(new Insets(0, 0, 0, CaptionHeight))).Require<Figure>();
        figure.Show(model.Adventurer, wearing: model.Gear);
        if (figure.Animation?.animator is { } animator)
        {
            animator.Speed = 0;
            animator.Play($"{model.State}", model.Progress);
        }
    }
}
