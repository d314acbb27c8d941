/*
 * Motions maps state numbers to motions, which are lists of timed poses, and the states field
 * turns them into clips. Sway, Gait and Strike hold timings that several states share; other
 * states give their own times to Loop or Once. Poses are written as changes to Rest or Ready, so a
 * field left out keeps the value of the pose it starts from. Angles grow anticlockwise and the
 * figure faces positive X, so a negative Lean tips it forwards and a positive one tips it back.
 */
namespace Velmoria.Animations;

// What a figure does in each state, as poses at moments.
internal static partial class FigureClips
{
    /// <summary>
    /// Computed at each read. The states field is filled by a static initializer that reaches this
    /// through Motions, and C# leaves the order of field initializers across the parts of a partial
    /// class undefined, so a static field here could still be null by then.
    /// </summary>
    private static Pose Rest => new();

    /// <summary>
    /// The stance in which strikes, the stand-off and a hit both begin and end, so that one can
    /// follow another without a jump.
    /// </summary>
    private static Pose Ready => new()
    {
        Y = -2,
        Lean = -4,
        Right = (38, 84, -8),
        Left = (-26, 40, 0),
        StepRight = (16, 0, 0),
        StepLeft = (-16, 0, 0),
    };

    private static Pose Lunge => Ready with { X = 20, Y = -5, Lean = -15, Nod = -7, Flutter = -20, StepRight = (32, 0, 0), StepLeft = (-36, -20, 2) };

    /// <summary>
    /// The keys become the values that the "state" parameter is matched against. Entries are set by
    /// indexer, so a state listed twice would silently keep the later motion.
    /// </summary>
    private static Dictionary<int, Motion> Motions() => new()
    {
        [FigureState.Idle] = Sway(2.8f, Rest, Rest with { Breath = 2, Nod = 1.5f, Flutter = -2, Right = (33, 70, 2), Left = (-24, -9, -2) }),
        [FigureState.Walking] = Gait(0.68f, stride: 32, bounce: 3, lean: -3, elbow: 14),
        [FigureState.OnQuest] = Gait(0.56f, stride: 48, bounce: 9, lean: -11, elbow: 62),
        [FigureState.InLoadout] =
            Sway(1.1f, Ready, Ready with { Y = -4, Nod = -2, Right = (40, 90, -4), StepRight = (22, 0, 1), StepLeft = (-22, 0, 1) }),
        [FigureState.Victory] = Victory(),
        [FigureState.Failure] = Failure(),
        [FigureState.Dead] = Fall(),
        [FigureState.Recovering] = Recovering(),
        [FigureState.Airborne] = Airborne(),
        [FigureState.Pressed] = Hop(),
        [FigureState.Block] = Block(),
        [FigureState.Charge] = Charge(),
        [FigureState.StandOff] = Once(
            (0, Ready), (0.15f, Lunge with { Right = (80, 110, -25) }), (0.45f, Lunge with { X = 14, Right = (70, 115, -15) }), (0.8f, Ready)),
        [FigureState.Hit] = Hit(),
        [FigureState.Slash] = Strike(
            Ready with { X = -8, Lean = 10, Nod = 6, Right = (90, 128, 22) },
            Lunge with { Right = (72, 62, -92), Left = (-50, -20, 10) }),
        [FigureState.Thrust] = Strike(
            Ready with { X = -10, Lean = 6, Twist = 8, Right = (-10, 80, -76), Left = (0, 80, 0) },
            Lunge with { X = 26, Right = (88, 90, -78), Left = (20, 85, -10) }),
        [FigureState.Cast] = Strike(
            Ready with { Y = 3, Lean = 7, Nod = 8, Right = (115, 140, 6), Left = (-70, -120, 0) },
            Lunge with { X = 10, Right = (92, 100, -32), Left = (-60, -50, 10) }),
        [FigureState.Crossbow] = Strike(
            Ready with { Nod = -5, Right = (70, 95, 0), Left = (50, 85, 0), Twist = 10 },
            Ready with { X = -9, Lean = 8, Nod = 4, Right = (66, 112, 16), Left = (45, 95, 16), Twist = 10 }),
        [FigureState.Bow] = Strike(
            Ready with { Lean = 5, Nod = -3, Right = (-30, 95, 0), Left = (88, 90, 0), Twist = 56 },
            Ready with { X = -4, Lean = 8, Nod = 3, Right = (-75, -40, 0), Left = (94, 98, 6), Twist = 59 }),
    };

    /// <summary>
    /// Reaches the second pose halfway and ends on the first, so the loop has no seam: at 2.8
    /// seconds, the keys fall at 0, 1.4 and 2.8.
    /// </summary>
    private static Motion Sway(float seconds, Pose from, Pose to) => Loop((0, from), (seconds / 2, to), (seconds, from));

    /// <summary>
    /// The blow lands 0.12 seconds after the wind-up and is held until 0.62, long enough to be
    /// seen, before the figure recovers. Strikes share these times, so a change here moves the
    /// moment of impact for all of them.
    /// </summary>
    private static Motion Strike(Pose windUp, Pose blow) => Once((0, Ready), (0.26f, windUp), (0.38f, blow), (0.62f, blow), (0.95f, Ready));

    /// <summary>Two steps. Each foot lifts as it swings forward, the body rises over the planted one, and the arms swing against the legs.</summary>
    private static Motion Gait(float seconds, float stride, float bounce, float lean, float elbow)
    {
        // Twelve steps need thirteen keys: the last, a full turn on, repeats the first pose and
        // closes the loop.
        const int Samples = 12;
        var keys = Enumerable.Range(0, Samples + 1).Select(sample => (seconds * sample / Samples, At(MathF.Tau * sample / Samples)));
        // The samples already follow sine curves. Smooth easing would slow the limbs down at every
        // key.
        return new Motion([.. keys], Loops: true, Ease.Linear);

        Pose At(float phase)
        {
            // The sine is how far the right leg is ahead, and the cosine is positive while that
            // leg moves forward. Negating both gives the left leg, half a cycle away.
            var (swing, passing) = MathF.SinCos(phase);
            // With a stride of 32 the arms swing by up to 22.4 degrees. It is taken from the right
            // arm and added to the left, so each arm goes back as its own leg goes forward.
            var arm = swing * stride * 0.7f;
            // The squared cosine lifts the body twice a cycle, as the legs pass: walking, Y runs
            // from -2 with the legs apart to 1. A leg lifts only while its cosine is positive, by
            // up to 32 * 0.28 = 8.96.
            return new Pose
            {
                Y = bounce * passing * passing - 2,
                Stance = 5,
                Lean = lean,
                Nod = lean / 2 + 1.5f * MathF.Sin(2 * phase),
                Flutter = 2.5f * lean + 3 * MathF.Sin(2 * phase),
                Right = (22 - arm * 0.7f, 48 + elbow * 0.7f - arm * 0.7f, lean - arm * 0.2f),
                Left = (-14 + arm, elbow - 10 + arm, arm * 0.3f),
                StepRight = Step(swing, passing),
                StepLeft = Step(-swing, -passing),
            };
        }

        (float, float, float) Step(float swing, float passing) =>
            (stride * swing, stride * swing * (swing < 0 ? 0.9f : 0.4f), Math.Max(passing, 0) * stride * 0.28f);
    }

    private static Motion Victory()
    {
        var crouch = Rest with
        {
            Y = -4,
            Nod = -3,
            Right = (60, 130, 0),
            Left = (-55, -120, -10),
            StepRight = (20, 0, 1),
            StepLeft = (-20, 0, 1),
        };
        var leap = Rest with
        {
            Y = 20,
            Nod = 7,
            Lean = 3,
            Flutter = -14,
            Right = (108, 132, -4),
            Left = (-104, -128, -10),
            StepRight = (18, -14, 4),
            StepLeft = (-24, -34, 4),
        };
        // The leap is held from 0.3 to 0.42 to hang in the air, and the crouch from 0.68 to the
        // end to rest between jumps.
        return Loop((0, crouch), (0.3f, leap), (0.42f, leap), (0.68f, crouch), (0.86f, crouch));
    }

    private static Motion Failure()
    {
        // Nod is measured against the body, not the torso: with a Lean of -10, a Nod of -17 bends
        // the neck by only -7.
        var slump = Rest with { Breath = -3, Lean = -10, Nod = -17, Right = (14, 30, -82), Left = (-4, 2, 30) };
        return Sway(2.2f, slump, slump with { Breath = -1, Lean = -7, Nod = -11, Right = (17, 36, -78) });
    }

    private static Motion Fall()
    {
        // The positive Tilt topples the figure onto its back.
        var reel = Rest with { X = 4, Y = 8, Tilt = 18, Nod = 12, Right = (90, 120, 0), Left = (-70, -90, 0), StepRight = (30, 20, 0) };
        // Tilt turns the body about its feet, which would leave it lying wholly behind its spot. X
        // moves the feet 92 ahead, so the head ends roughly 45 behind and the body lies across the
        // spot.
        var down = Rest with
        {
            X = 92,
            Y = 29,
            Tilt = 80,
            Nod = 6,
            Flutter = 6,
            Right = (14, -20, -150),
            Left = (-6, 8, 0),
            StepRight = (-14, 4, 0),
            StepLeft = (-8, 10, 0),
        };
        // Y rises from 29 to 35 and falls again as a small bounce after the landing. The last key
        // is the lying pose, so the motion does not end upright.
        return Once((0, Rest), (0.16f, reel), (0.42f, down), (0.52f, down with { Y = 35, Nod = 0 }), (0.64f, down));
    }

    // The bed lays the figure down, so the pose itself is upright.
    private static Motion Recovering()
    {
        var abed = Rest with { Nod = 6, Right = (12, -40, 0), Left = (-12, 52, 0) };
        return Sway(3.6f, abed, abed with { Breath = 2.5f, Nod = 8 });
    }

    /// <summary>
    /// Only the arms and cape beat; Y stays 0, so the pose adds no height of its own.
    /// </summary>
    private static Motion Airborne()
    {
        var leap = Rest with
        {
            Lean = -6,
            Nod = 5,
            Flutter = -34,
            Right = (95, 130, 0),
            Left = (-80, -55, 0),
            StepRight = (50, 20, 6),
            StepLeft = (-48, -60, 4),
        };
        return Sway(0.5f, leap, leap with { Flutter = -42, Right = (104, 140, 0), Left = (-92, -72, 0) });
    }

    private static Motion Hop()
    {
        var startled = Rest with
        {
            Y = 22,
            Nod = 8,
            Right = (100, 135, 0),
            Left = (-95, -125, 0),
            StepRight = (22, -10, 3),
            StepLeft = (-24, -30, 3),
        };
        // Ready, two units lower than Rest, serves as the crouch before the jump and the give on
        // landing. Ending on Rest leads back into idling.
        return Once((0, Rest), (0.07f, Ready), (0.24f, startled), (0.42f, Ready), (0.52f, Rest));
    }

    private static Motion Block()
    {
        var guard = Ready with
        {
            X = -6,
            Y = -5,
            Lean = -6,
            Nod = -10,
            Twist = 14,
            Right = (75, 110, -8),
            Left = (68, 100, 0),
            StepLeft = (-30, 0, 0),
        };
        // The figure is pushed back to -10, then settles at -6. The motion ends on guard, not in
        // Ready, so the block stays up.
        return Once((0, Ready), (0.14f, guard with { X = -10 }), (0.3f, guard));
    }

    private static Motion Charge()
    {
        var gather = Rest with
        {
            Y = 6,
            Nod = 8,
            Flutter = -12,
            Right = (75, 120, 0),
            Left = (-70, -110, 0),
            StepRight = (8, -20, 0),
            StepLeft = (-8, -25, 0),
        };
        // Y moves between 6 and 11 and never reaches 0, so the figure hovers throughout.
        return Sway(0.7f, gather, gather with { Y = 11, Breath = 2, Flutter = -20, Right = (88, 132, 0), Left = (-84, -124, 0) });
    }

    private static Motion Hit()
    {
        var reel = Ready with
        {
            X = -18,
            Lean = 16,
            Nod = 22,
            Flutter = 14,
            Right = (85, 115, 10),
            Left = (-55, -20, 15),
            StepRight = (36, 26, 2),
        };
        // The reel is reached within 0.08 seconds so that it reads as an impact. The body then
        // slides on from -18 to -22 while the head already recovers.
        return Once((0, Ready), (0.08f, reel), (0.28f, reel with { X = -22, Nod = 14 }), (0.65f, Ready));
    }

    /// <summary>
    /// Adds no closing key: callers must end on the pose they began with, or the figure jumps at
    /// each repeat.
    /// </summary>
    private static Motion Loop(params (float Time, Pose Pose)[] keys) => new(keys, Loops: true, Ease.Smooth);

    private static Motion Once(params (float Time, Pose Pose)[] keys) => new(keys, Loops: false, Ease.Smooth);

    /// <summary>
    /// Keys must not be empty and must run forward in time, since the time of the last one becomes
    /// the clip's length.
    /// </summary>
    private sealed record Motion((float Time, Pose Pose)[] Keys, bool Loops, Ease Easing);
}
