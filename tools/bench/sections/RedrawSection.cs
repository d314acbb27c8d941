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
        foreach (var line in File.ReadLines(Path.Combine(folder, "velmoria.log")).Where(line => line.Contains("painted in parts")).Take(5))
        {
            Report.Remark(line);
        }
    });

    private static void Pan(Sitting game)
    {
        var grip = Viewport.Size / 2;
        Input.PointerDown(Input.Mouse, grip);
        game.Run(2, time => Input.PointerMove(Input.Mouse, grip + new Vector2(300 * MathF.Sin(2 * time), 0)));
        Input.PointerUp(Input.Mouse, grip);
        game.Run(2);
    }
}
