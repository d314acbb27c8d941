using Velmoria.Minigame;

namespace Velmoria.Bench;

/// <summary>
/// What a frame of the mine costs beside a bare loop, and whether a long run at the top speed meets every rock, at the window's frame
/// rate and at the pilot's ten frames a second during long waits.
/// </summary>
internal static class MineSection
{
    private const double Seconds = 10;
    private const int FloorFrames = 400;
    private const float TopSpeed = 8;
    private const int Obstacles = 10_000;
    private const float Behind = 2;

    private static Shape probe = null!;

    public static void Run(string folder)
    {
        var floor = BareWindow.Floor(FloorFrames).Median();

        Sitting.Play(folder, game =>
        {
            game.AwaitClearHeadquarters();
            game.Do("HUD_QUESTS");
            game.Do("Running Quest");
            game.Do("QUEST_MINE");
            game.Run(4.5);
            var manager = MinigameManager.instance ?? throw new InvalidOperationException("The mine did not open.");
            probe = Probe(manager);

            var frames = game.Run(Seconds, Jump);
            var costs = frames.Select(frame => frame.Whole).ToList();
            FrameSection.ReportTail("mine while running", costs, floor);
            FrameSection.ReportTailCauses(frames);
            Report.Under("  longest frame, the first among them", costs.Max(), 33, "ms");
            Report.Detail("game logic, mean", frames.Average(frame => frame.Logic), "ms");

            manager.data.speedIncrease = 0;
            manager.currentSpeed = TopSpeed;
            foreach (var framesASecond in new[] { 10, 60 })
            {
                var (passed, missed, twice) = Pass(manager, framesASecond);
                Report.Under($"rocks not met of {passed} at {TopSpeed}x, {framesASecond} frames a second", missed, 0.5, "");
                Report.Under("  rocks met twice", twice, 0.5, "");
            }
        });
    }

    private static void Jump(float time)
    {
        if (time % 1.3f < Time.Delta)
        {
            Input.KeyDown(Key.Space);
        }
    }

    /// <summary>A sensor where the runner stands that only counts; the runner itself is made untouchable, so that no pit ends the run.</summary>
    private static Shape Probe(MinigameManager manager)
    {
        var runner = manager.avatars[0];
        runner.body.Enabled = false;
        var probe = new Node("Probe").At(runner.Node.Position.X, MGAvatar.GroundLine)
            .With(new Shape(MineLayers.Runner, runner.body.Corners) { Touches = [MineLayers.Hazard], Sweeps = true });
        runner.screen.Node.Add(probe);
        return probe.Require<Shape>();
    }

    /// <summary>
    /// Steps the mine without drawing until that many rocks have gone past the probe. A chunk's rocks have all gone by when the chunk
    /// leaves the screen; each must have been met once since the chunk was laid.
    /// </summary>
    private static (int Passed, int Missed, int Twice) Pass(MinigameManager manager, int framesASecond)
    {
        var screen = manager.avatars[0].screen;
        var meetings = new Dictionary<Node, int>();
        void Met(Shape other)
        {
            if (other.Node.Get<Rock>() is not null)
            {
                meetings[other.Node] = meetings.GetValueOrDefault(other.Node) + 1;
            }
        }

        probe.ContactBegan += Met;
        var (passed, missed, twice) = (0, 0, 0);
        // Chunks already laid may have been met before counting began.
        var (first, unknown) = (screen.previousChunk, screen.chunks.Count);
        while (passed < Obstacles)
        {
            Stage.Step(1f / framesASecond);
            if (screen.previousChunk != first && first is not null && unknown-- <= 0)
            {
                foreach (var rock in first.AllInChildren<Rock>(includeHidden: true))
                {
                    var count = meetings.GetValueOrDefault(rock.Node);
                    (passed, missed, twice) = (passed + 1, missed + (count == 0 ? 1 : 0), twice + (count > 1 ? 1 : 0));
                    meetings.Remove(rock.Node);
                }
            }
            else if (screen.previousChunk != first && first is not null)
            {
                foreach (var rock in first.AllInChildren<Rock>(includeHidden: true))
                {
                    meetings.Remove(rock.Node);
                }
            }

            first = screen.previousChunk;
        }

        probe.ContactBegan -= Met;
        return (passed, missed, twice);
    }
}
