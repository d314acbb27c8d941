using Velmoria.Desktop;

namespace Velmoria.Bench;

/// <summary>
/// In the real window, compares after every painted frame the picture kept up to date by painting only what changed with the same
/// frame painted whole: in the village at rest, while panning it, over every panel of the route and on the map.
/// </summary>
internal static class RedrawSection
{
    private const double Seconds = 6;

    public static void Run(string folder) => Sitting.Play(folder, game =>
    {
        game.AwaitHeadquarters();
        game.ClearView();
        game.Run(Seconds);
        Pan(game);
        game.TakeTrips(Route.Trips);
        game.Run(Seconds);
        var (made, failed, largest) = RedrawCheck.Count;
        Report.Detail("frames painted in parts and compared with one painted whole", made, "");
        Report.Under($"  of which a pixel differed by more than {RedrawCheck.Allowed} levels", failed, 0.5, "");
        Report.Detail("largest difference of a channel, in levels of 255", largest, "");
        foreach (var (step, line) in Differences(Path.Combine(folder, "velmoria.log")).Take(5))
        {
            Report.Remark($"{line} ({step})");
        }
    });

    /// <summary>Each difference that the game logged, with the step of the route it came after.</summary>
    private static IEnumerable<(string Step, string Line)> Differences(string log)
    {
        var step = "before the route";
        foreach (var line in File.ReadLines(log))
        {
            if (line.IndexOf(Sitting.StepMark, StringComparison.Ordinal) is >= 0 and var at)
            {
                step = line[(at + Sitting.StepMark.Length)..];
            }
            else if (line.Contains("painted in parts", StringComparison.Ordinal))
            {
                yield return (step, line);
            }
        }
    }

    private static void Pan(Sitting game)
    {
        var grip = Viewport.Size / 2;
        Input.PointerDown(Input.Mouse, grip);
        game.Run(2, time => Input.PointerMove(Input.Mouse, grip + new Vector2(300 * MathF.Sin(2 * time), 0)));
        Input.PointerUp(Input.Mouse, grip);
        game.Run(2);
    }
}
