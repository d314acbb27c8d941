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

    /// <summary>How many times each pooled rock has gone past.</summary>
    private static readonly Dictionary<Node, int> Laps = [];

    public static void Run(string folder)
    {
        double floor;
        using (var bare = new BareWindow())
        {
            floor = bare.TimeSprites(FloorFrames).Median();
        }

        Sitting.Play(folder, game =>
        {
            game.AwaitHeadquarters();
            game.Run(3);
            game.ClearView();
            game.Do("HUD_QUESTS");
            game.Do("Running Quest");
            game.Do("QUEST_MINE");
            game.Run(4.5);
            var manager = MinigameManager.instance ?? throw new InvalidOperationException("The mine did not open.");
            var probe = Probe(manager, out var met);

            var costs = game.Run(Seconds, Jump).Select(frame => frame.Whole).ToList();
            Report.Within("mine while running, median frame", costs.Median(), floor, 2, "ms");
            Report.Under("  longest frame once running", costs.Skip(10).Max(), 33, "ms");
            Report.Detail("99th percentile", costs.Percentile(0.99), "ms");

            manager.data.speedIncrease = 0;
            manager.currentSpeed = TopSpeed;
            foreach (var framesASecond in new[] { 10, 60 })
            {
                met.Clear();
                var passed = Pass(manager, probe, framesASecond);
                Report.Under($"rocks not met of {passed} at {TopSpeed}x, {framesASecond} frames a second", passed - met.Count, 0.5, "");
                Report.Under("  rocks met twice", met.Count - met.Distinct().Count(), 0.5, "");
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

    /// <summary>
    /// A sensor where the runner stands that only counts what it meets, each meeting with the rock's laps so far; the runner
    /// itself is made untouchable, so that no pit ends the run.
    /// </summary>
    private static Node Probe(MinigameManager manager, out List<(Node, int)> met)
    {
        var runner = manager.avatars[0];
        runner.body.Enabled = false;
        var probe = new Node("Probe").At(runner.Node.Position.X, MGAvatar.GroundLine)
            .With(new Shape(MineLayers.Runner, runner.body.Corners) { Touches = [MineLayers.Hazard], Sweeps = true });
        runner.screen.Node.Add(probe);
        var meetings = met = [];
        probe.Require<Shape>().ContactBegan += other =>
        {
            if (other.Node.Get<Rock>() is not null)
            {
                meetings.Add((other.Node, Laps.GetValueOrDefault(other.Node)));
            }
        };

        return probe;
    }

    /// <summary>Steps the mine without drawing until that many rocks have gone past the probe, and gives how many did.</summary>
    private static int Pass(MinigameManager manager, Node probe, int framesASecond)
    {
        var screen = manager.avatars[0].screen;
        var (passed, ahead) = (0, new HashSet<Node>());
        while (passed < Obstacles)
        {
            foreach (var rock in screen.chunks.SelectMany(chunk => chunk.AllInChildren<Rock>()))
            {
                var x = screen.Node.ToLocal(rock.Node.WorldPosition).X - probe.Position.X;
                if (x > 0)
                {
                    ahead.Add(rock.Node);
                }
                else if (x < -Behind && ahead.Remove(rock.Node))
                {
                    passed++;
                    Laps[rock.Node] = Laps.GetValueOrDefault(rock.Node) + 1;
                }
            }

            Stage.Step(1f / framesASecond);
        }

        return passed;
    }
}
