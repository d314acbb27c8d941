using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;

namespace Velmoria.Characters;

// Sleeping outside a hut and recovering in the medical bay.
public sealed partial class AvatarAI
{
    private const float SleepSeconds = 120;
    private const float BedReach = 9;

    /// <summary>Beds are a little shorter than those who lie in them.</summary>
    private const float BedScale = 0.76f;

    private readonly Depth depth = new();

    private readonly Node snores = new Node("Snores").At(4.5f, 4.5f).Hidden().With(
        new ParticleSystem(Sprite.Named("hq/marks/snore"))
        {
            Rate = 0.8f,
            Lifetime = (2.4f, 2.6f),
            Speed = (1.6f, 1.9f),
            Angle = (65, 100),
            Size = (1.1f, 1.3f),
            EndScale = 2,
        });

    private Vector2 lastPositionBeforeBed;
    private float timeWokeUpFromSleep = -10000;

    public Node? sleepPoint { get; private set; }

    public Node? recoveryPoint { get; private set; }

    private Node? Bed => sleepPoint ?? recoveryPoint;

    /// <summary>Puts the figure somewhere else after the village was rearranged. A sleeper wakes; the fallen stay in bed.</summary>
    public void StartOverAt(Vector2 point)
    {
        Node.WorldPosition = lastPositionBeforeBed = point;
        state = state == State.Sleeping ? State.Idle : state;
    }

    private Node? FreeBedNearby() =>
        Time.Now - timeWokeUpFromSleep >= SleepSeconds
        && HQBuilding.GetClosestSleepPoint(Node.WorldPosition) is { } bed && Vector2.Distance(bed.WorldPosition, Node.WorldPosition) <= BedReach
            ? bed
            : null;

    private void StartSleep() => (sleepPoint, lastPositionBeforeBed) = (FreeBedNearby(), Node.WorldPosition);

    private void StartRecovery()
    {
        (recoveryPoint, lastPositionBeforeBed) = (HQBuilding.GetClosestRecoveryPoint(), Node.WorldPosition);
        Node.Active = recoveryPoint is not null;
        ResumeInBed();
    }

    /// <summary>The clock stands still while it is hidden, so it is set anew each time.</summary>
    private void ResumeInBed()
    {
        ShowPose();
        recoveryPoint?.Active = true;
        if (adv is not null && recoveryPoint?.GetInChildren<UIFillTimer>() is { } fillTimer)
        {
            (fillTimer.timer, fillTimer.total) = (adv.remainingDeadTime, Buildings.GetMedicalBayLimit(adv.quality) * 60 * 60);
            (fillTimer.inverted, fillTimer.advQuality) = (true, adv.quality);
        }
    }

    private void LeaveBed()
    {
        if (Bed is not null)
        {
            timeWokeUpFromSleep = sleepPoint is null ? timeWokeUpFromSleep : Time.Now;
            recoveryPoint?.Active = false;
            (sleepPoint, recoveryPoint, depth.Level) = (null, null, null);
            Node.WorldPosition = lastPositionBeforeBed;
        }
    }

    private void FollowBed()
    {
        if (Bed is { Parent: { } building } bed)
        {
            // Some beds lie behind the middle of their building, where depth alone would hide the figure under the yard.
            Node.WorldPosition = bed.WorldPosition;
            depth.Level = Math.Min(Node.Position.Y, building.Position.Y - 0.01f);
        }
    }
}
