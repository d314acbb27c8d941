using System.Diagnostics;
using Velmoria.Art;
using Velmoria.Data;

namespace Velmoria.Bench;

/// <summary>What a frame costs while panning the headquarters and while zooming the map, and what a figure costs to compose.</summary>
internal static class FrameSection
{
    private const double Seconds = 8;
    private const int FloorFrames = 400;

    public static void Run(string folder)
    {
        var floor = BareWindow.Floor(FloorFrames).Median();

        Sitting.Play(folder, game =>
        {
            game.AwaitClearHeadquarters();
            ReportMotion("headquarters while panning", Pan(game), floor);
            game.Run(2);
            // The village's walkers come out one by one at first, each loading its pictures; rest is measured after the tour.
            Report.Detail("allocated a frame in the village's first minute, mean", game.Run(Seconds).Average(frame => frame.Allocated), "B");
            game.Do("MAP_TITLE");
            ReportMotion("world map while zooming", Zoom(game), floor);
            Report.Under("composing a figure from cached sprites", Compose().Median(), 2, "ms");
        });
    }

    /// <summary>
    /// Graded by the tail, against the floor's median whole frame: the game repaints only what changed, so a game that drew as much
    /// as the floor and took longer over it would still beat the floor's own tail.
    /// </summary>
    public static void ReportTail(string what, IReadOnlyCollection<double> frames, double floor)
    {
        Report.Within($"{what}, 99th percentile frame", frames.Percentile(0.99), floor, 1, "ms");
        Report.Detail("median", frames.Median(), "ms");
    }

    /// <summary>What the slowest frames spent their time on: the game's own thread, and the collector holding every thread still.</summary>
    public static void ReportTailCauses(List<FrameCost> frames)
    {
        Report.Detail("the game thread's own processor time, 99th percentile", frames.Select(frame => frame.Own).Percentile(0.99), "ms");
        Report.Detail("garbage collection's pauses in a frame, longest", frames.Max(frame => frame.Paused), "ms");
    }

    private static void ReportMotion(string what, List<FrameCost> frames, double floor)
    {
        ReportTail(what, [.. frames.Select(frame => frame.Whole)], floor);
        ReportTailCauses(frames);
        Report.Under("  game logic, mean", frames.Average(frame => frame.Logic), 1, "ms");
    }

    private static List<FrameCost> Pan(Sitting game)
    {
        var grip = Viewport.Size / 2;
        Input.PointerDown(Input.Mouse, grip);
        var frames = game.Run(Seconds, time => Input.PointerMove(Input.Mouse, grip + new Vector2(400 * MathF.Sin(2 * time), 200 * MathF.Sin(3 * time))));
        Input.PointerUp(Input.Mouse, grip);
        return frames;
    }

    /// <summary>In for a second and out for a second, over and over.</summary>
    private static List<FrameCost> Zoom(Sitting game) =>
        game.Run(Seconds, time => Input.Scroll(Viewport.Size / 2, (time % 2 < 1 ? 6 : -6) * Time.Delta));

    private static List<double> Compose()
    {
        var figure = Stage.Add(Figure.Full().Sized(280, 400)).Require<Figure>();
        var roster = Players.localPlayer.data.adventurers;
        roster.ForEach(adventurer => figure.Show(adventurer));
        return roster.ConvertAll(adventurer =>
        {
            var began = Stopwatch.GetTimestamp();
            figure.Show(adventurer);
            return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        });
    }
}
