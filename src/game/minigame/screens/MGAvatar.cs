/*
 * Drives the runner through a small state machine. While the manager has the run started, OnFrame
 * acts on the state: it starts jumps, lets a fall or a dead runner sink, and counts the pickaxe
 * down, while routines play the jump, the blink and the revival. Contacts reach Touched, which
 * breaks the obstacle, applies a powerup, or passes damage to DealDamage. From there
 * UpdateHealthBar takes a life at zero hp and, if one is left, starts the countdown that
 * ReturnAdventurerToLife waits for. Changes of state go through the setter, which stops the screen
 * on a fall or a death.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Audio;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Minigame;

/// <summary>
/// The runner: the quest's strongest adventurer, standing in place while the ground scrolls past. It turns presses into buffered
/// jumps, plays each jump along its curve, takes damage from obstacles, falls into pits, blinks after a hit, dies, may be revived after
/// a countdown, and applies the powerups it touches.
/// </summary>
public sealed partial class MGAvatar : Component
{
    /// <summary>How long a pickaxe lasts, whatever the tuning says.</summary>
    public const float PickaxeSeconds = PowerupRules.PickaxeSeconds;

    /// <summary>The height of the feet on the ground, in the screen's units.</summary>
    public const float GroundLine = ChunkLibrary.Ground;

    /// <summary>Where a revived runner stands.</summary>
    public static readonly Vector2 RevivalPlace = new(5, GroundLine);

    private const float PitDepth = -14;
    private const float PickaxeWarning = 1.5f;
    /// <summary>
    /// Four cycles of two halves at 0.05 seconds each make a blink of about 0.4 seconds, a little
    /// more as each half ends on a frame.
    /// </summary>
    private const int BlinkCycles = 4;
    private const float BlinkHalf = 0.05f;

    public Colors colors = new();
    public required MinigameManager manager;
    public required Figure figure;
    public required ScreenManager screen;
    public required Pickaxe pickaxe;
    public required JumpInput jumpInput;
    public required Shape body;
    public float maxHP;
    public float hp;
    public int lives = 1;
    public float timeGotHit;
    public Shape? damageDealtBy;
    public bool doJump;
    public float timeJumpPressed;
    public JumpCurve? jumpCurve;
    private State current = State.Running;
    /// <summary>
    /// The lives at creation; the lives lost since then choose the next adventurer from the party.
    /// </summary>
    private int startingLives;

    public enum State
    {
        Idle,
        Running,
        Jumping,
        FallingInPit,
        Dead,
    }

    /// <summary>
    /// A fall outranks the other states: it can interrupt them, and once it has begun the setter
    /// ignores each further change. Only ReturnAdventurerToLife ends it, by writing the field
    /// directly. Setting the same state again does nothing, so the music and the stop are not
    /// repeated.
    /// </summary>
    public State state
    {
        get => current;
        set
        {
            if (current == value)
            {
                return;
            }

            if (value == State.FallingInPit)
            {
                current = value;
                Music.DiedInMinigame();
                StopScreen();
                return;
            }

            if (current == State.FallingInPit)
            {
                return;
            }

            current = value;
            if (value == State.Dead)
            {
                Music.DiedInMinigame();
                // A jump left running would go on moving the figure and set Running at its end,
                // which the setter accepts from Dead.
                StopRoutine(nameof(DoJump));
                StopScreen();
                figure.Animation?.SetState(FigureState.Dead);
            }
        }
    }

    /// <summary>
    /// Seconds of pickaxe left. A rise picks the pickaxe up; a fall to 1.5 or less calls Terminate,
    /// and does so again on each later frame that counts down. The last step may end just below
    /// zero, so users test for more than zero.
    /// </summary>
    public float immunity
    {
        get;
        set
        {
            if (value > field)
            {
                pickaxe.Pickup();
            }
            else if (value <= PickaxeWarning)
            {
                pickaxe.Terminate(1);
            }

            field = value;
        }
    }

    private static List<Adventurer> Party => UIQuestLoadout.quest?.GetAdventurers() ?? [];

    private MinigameData Data => manager.data;

    /// <summary>
    /// Puts the party's adventurer at this index into the figure with full health. An index outside
    /// the party or the quest's count, as when there is no quest, costs a life and leaves the
    /// figure and hp as they were.
    /// </summary>
    public void SelectAvatar(int i)
    {
        var party = Party;
        if (i >= (UIQuestLoadout.quest?.adventurerCount ?? 0) || i >= party.Count)
        {
            lives -= 1;
            return;
        }

        var adventurer = party[i];
        figure.Show(adventurer, FigureState.OnQuest);
        figure.Node.Opacity = 1;
        maxHP = hp = RunnerRules.Health(adventurer);
        Data.current.level = adventurer.level;
    }

    public void DealDamage(float amount, bool blinks)
    {
        hp = MathF.Max(hp - amount, 0);
        // Runs before the state turns Dead, so a remaining life has already started its countdown
        // when the screen stops.
        UpdateHealthBar();
        if (hp == 0)
        {
            // A fall keeps its state, so that the figure goes on sinking instead of standing dead
            // at the pit.
            if (state != State.FallingInPit)
            {
                state = State.Dead;
            }
        }
        else if (blinks)
        {
            StartRoutine(DoBlink());
        }
    }

    public void UpdateHealthBar()
    {
        // maxHP is zero until an adventurer has been selected, hence the guard on the division.
        manager.ShowHealth(maxHP > 0 ? hp / maxHP : 0, hp > 0);
        // While a countdown shows, a further call at zero hp takes no second life. With two lives
        // the first death leaves one and starts a revival; with one life it leaves none, and the
        // runner stays down.
        if (hp <= 0 && !MGCounter.counterVisible)
        {
            lives -= 1;
            if (lives > 0)
            {
                MGCounter.ShowCounter();
                StartRoutine(ReturnAdventurerToLife());
            }
        }
    }

    protected override void OnCreated()
    {
        startingLives = lives;
        body.ContactBegan += Touched;
    }

    protected override void OnStarted()
    {
        // The runner's shadow stays on the ground when it jumps, so the figure's own is put away.
        figure.Shadow?.Active = false;
        SelectAvatar(RunnerRules.ChooseFighter(Party));
        UpdateHealthBar();
    }

    protected override void OnFrame()
    {
        if (!manager.started)
        {
            // A fall plays on even when the run is not started; all else, the pickaxe's time
            // included, stands still.
            if (state == State.FallingInPit)
            {
                Fall();
            }

            return;
        }

        switch (state)
        {
            case State.Idle:
                state = State.Running;
                Run();
                break;
            case State.Running:
                Run();
                break;
            case State.Jumping:
                figure.Animation?.SetState(FigureState.Airborne);
                // Presses made in the air are only remembered; Run uses them after the landing if
                // they are fresh enough.
                ReadPresses();
                break;
            case State.FallingInPit:
                Fall();
                break;
            case State.Dead:
                // Brings down a runner that died in mid-jump, since its jump routine no longer
                // does.
                if (figure.Node.Position.Y > GroundLine)
                {
                    MoveFigure(new Vector2(0, -12 * manager.currentSpeed * Time.Delta));
                }

                break;
        }

        if (immunity > 0)
        {
            immunity -= Time.Delta;
        }
    }

    private void Run()
    {
        // Drops a press older than the buffer. With a jumpBuffer of 0.2, a press 0.15 seconds
        // before landing still jumps, and one 0.3 seconds before does not.
        if (Time.Now - timeJumpPressed > Data.jumpBuffer)
        {
            doJump = false;
        }

        ReadPresses();
        if (doJump)
        {
            StartRoutine(DoJump());
            doJump = false;
        }

        var pace = Data.runAnimationSpeed * Data.runAnimationBaseSpeed * (Data.runAnimationAlteredBySpeed ? manager.currentSpeed : 1);
        figure.Animation?.SetSpeed(pace);
        // The jump started above may already have set Jumping, whose animation must not be
        // overwritten.
        if (state == State.Running)
        {
            figure.Animation?.SetState(FigureState.OnQuest);
        }
    }

    private void ReadPresses()
    {
        if (jumpInput.AskedThisFrame)
        {
            doJump = true;
            timeJumpPressed = Time.Now;
        }
    }

    private void Fall()
    {
        // Sinks and drifts to the right, faster as the run speeds up, until the figure is below
        // the pit's depth, then holds it there.
        if (figure.Node.Position.Y > PitDepth)
        {
            MoveFigure(new Vector2(4, -15) * manager.currentSpeed * Time.Delta);
        }

        figure.Animation?.SetState(FigureState.Airborne);
    }

    private void MoveFigure(Vector2 by) => figure.Node.Position += by;

    /// <summary>
    /// Offsets the figure from its starting place by the curve's height. If the tuning ties jumps
    /// to the run's speed, a curve of 0.8 seconds takes 0.4 at speed 2.
    /// </summary>
    private IEnumerator<Wait> DoJump()
    {
        state = State.Jumping;
        var curve = jumpCurve = new JumpCurve(Data);
        var start = figure.Node.Position;
        var time = 0f;
        do
        {
            var step = Time.Delta * (Data.jumpSpeedAlteredBySpeed ? manager.currentSpeed : 1);
            // The cap makes the last step land exactly on the curve's end, however long the frame.
            time = MathF.Min(time + step, curve.Duration);
            figure.Node.Position = start + new Vector2(0, curve.Evaluate(time));
            yield return Wait.Frame;
        }
        while (time < curve.Duration);

        // Restores the exact start, so that jumps leave no drift in height.
        figure.Node.Position = start;
        state = State.Running;
    }

    private IEnumerator<Wait> DoBlink()
    {
        for (var cycle = 0; cycle < BlinkCycles; cycle++)
        {
            foreach (var (from, to) in new[] { (1f, 0f), (0f, 1f) })
            {
                var progress = 0f;
                while (progress < 1)
                {
                    progress += Time.Delta / BlinkHalf;
                    figure.Node.Opacity = from + (to - from) * Math.Clamp(progress, 0, 1);
                    yield return Wait.Frame;
                }
            }
        }

        yield return Wait.Frame;
        figure.Node.Opacity = 1;
    }

    /// <summary>
    /// Waits out the countdown, then resets the place, the screen, the state and the adventurer
    /// before it enables the screen again.
    /// </summary>
    private IEnumerator<Wait> ReturnAdventurerToLife()
    {
        while (MGCounter.counterVisible)
        {
            yield return Wait.Frame;
        }

        figure.Node.Position = RevivalPlace;
        body.Teleported();
        screen.chunkParent.Position = Vector2.Zero;
        screen.ReInitialize();

        // A runner that fell into a pit runs again too: the fall ends with the life it cost, or the run could never end.
        current = State.Dead;
        // The setter would refuse to leave FallingInPit; from Dead, written just above, it accepts
        // Running.
        state = State.Running;

        // With three lives at the start and two left, the index is 1, the party's second
        // adventurer.
        SelectAvatar(startingLives - lives);
        if (immunity > 0)
        {
            immunity = 0;
        }

        screen.isEnabled = true;
        UpdateHealthBar();
    }

    private void StopScreen()
    {
        screen.avatarShadow?.Active = false;
        screen.isEnabled = false;
    }

    private void Touched(Shape other)
    {
        if (state is State.FallingInPit or State.Dead)
        {
            return;
        }

        if (other.Node.Get<Obstacle>() is { } obstacle)
        {
            // The rules weigh the pickaxe, the time since the last hit and whether this same shape
            // dealt it; an outcome other than the two below leaves the runner unharmed.
            switch (RunnerRules.OnObstacle(immunity > 0, Time.Now - timeGotHit, other == damageDealtBy, Data))
            {
                case RunnerRules.Touch.Breaks:
                    obstacle.Blast();
                    SFX.PlaySFX("Break");
                    break;
                case RunnerRules.Touch.Hurts:
                    (damageDealtBy, timeGotHit) = (other, Time.Now);
                    SFX.PlaySFX("Damage");
                    DealDamage(Data.damage, blinks: true);
                    break;
            }
        }
        else if (other.Node.GetInParents<Pit>() is not null)
        {
            // The state must change before the damage, or DealDamage would find the runner not
            // falling and set Dead.
            state = State.FallingInPit;
            DealDamage(RunnerRules.PitDamage, blinks: false);
        }
        else if (other.Node.Get<Powerup>() is { pickedUp: false } powerup)
        {
            PickupPowerup(powerup.m_type);
            // Marks the powerup as used, so that a second contact with it gives nothing.
            powerup.pickedUp = true;
        }
    }
}
