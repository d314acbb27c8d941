using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Optimization;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Characters;

/// <summary>
/// Decides which adventurers have a figure in the headquarters. Figures are children of its node, among the buildings, so that they are
/// drawn in depth order with them.
/// </summary>
public sealed class AvatarSpawner : Singleton<AvatarSpawner>
{
    private const int RecoveryBeds = 8;
    private const float PassSeconds = 3;

    /// <summary>Something has been dragged since the figures were last shown, so they may stand inside it.</summary>
    public static bool movedBuilding;

    private readonly List<AvatarAI> playerAvatars = [], friendAvatars = [];
    private readonly Stack<AvatarAI> pool = [];
    private bool isMoving;
    private int totalDead;

    /// <summary>A friend's headquarters is being shown.</summary>
    public static bool isFriend
    {
        get;
        set
        {
            if (field != value)
            {
                instance?.ToggleAllAvatars(false);
                field = value;
                instance?.friendAvatars.ToList().ForEach(avatar => avatar.Node.Destroy());
                instance?.ToggleAllAvatars(!instance.isMoving);
                instance?.FillVisitedVillage();
            }
        }
    }

    public List<AvatarAI> avatars => isFriend ? friendAvatars : playerAvatars;

    /// <summary>Counted from the figures themselves, so that a destroyed one frees its place.</summary>
    public int totalActive
    {
        get
        {
            var active = 0;
            foreach (var avatar in avatars)
            {
                active += avatar.activated ? 1 : 0;
            }

            return active;
        }
    }

    private const int SCREEN_LIMIT = 10;

    /// <summary>Redraws an adventurer's figure after a change of look or gear, keeping its pose.</summary>
    public static void MarkAvatarForVisualUpdate(string guid) => instance?.FigureOf(guid)?.Redraw();

    /// <summary>Removes the figure of an adventurer who has left.</summary>
    public static void Dismiss(string guid) => instance?.Retire(instance.FigureOf(guid));

    /// <summary>Removes the figures whose adventurers are no longer the player's.</summary>
    public void RetireStrangers()
    {
        // Retiring one takes it out of the list, and the next comes to its place.
        for (var i = 0; i < avatars.Count;)
        {
            if (avatars[i].adventurer is null)
            {
                Retire(avatars[i]);
            }
            else
            {
                i++;
            }
        }
    }

    internal void Forget(AvatarAI avatar)
    {
        playerAvatars.Remove(avatar);
        friendAvatars.Remove(avatar);
    }

    protected override void OnShown() => RestartPasses();

    protected override void OnFrame()
    {
        if (isMoving != HQManager.inMoveMode)
        {
            isMoving = !isMoving;
            RestartPasses();
            ToggleAllAvatars(!isMoving);
        }
    }

    private AvatarAI? FigureOf(string guid)
    {
        foreach (var avatar in avatars)
        {
            if (avatar.guid == guid)
            {
                return avatar;
            }
        }

        return null;
    }

    private void RestartPasses()
    {
        StopRoutine(nameof(Spawn));
        if (!isMoving)
        {
            StartRoutine(Spawn());
        }
    }

    private IEnumerator<Wait> Spawn()
    {
        while (true)
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            while (Initializer.isLoading)
            {
                yield return Wait.Seconds(1);
            }

            // A new figure is made in one frame, dressed a part a frame in those after and then shown: all at once, a figure dressed
            // for the first time held up the frame it came in by a few milliseconds. Meanwhile a visit may take its village out of view.
            var began = Time.Now;
            if (SpawnPass() is { } arriving)
            {
                yield return Wait.Frame;
                foreach (var _ in arriving.Avatar.Redrawing())
                {
                    if (!avatars.Contains(arriving.Avatar))
                    {
                        break;
                    }

                    yield return Wait.Frame;
                }

                if (avatars.Contains(arriving.Avatar))
                {
                    Activate(arriving.Avatar, arriving.Recovering, dressed: true);
                }
            }

            yield return Wait.Seconds(Math.Max(0, PassSeconds - (Time.Now - began)));
        }
    }

    /// <summary>A visitor arrives in a village already going about its day, not an empty one that fills bit by bit.</summary>
    private void FillVisitedVillage()
    {
        while (isFriend && !isMoving && SpawnPass() is { } arriving)
        {
            Activate(arriving.Avatar, arriving.Recovering);
        }
    }

    /// <summary>Makes at most one new figure, so the village fills up bit by bit, and gives it, still hidden, to be shown.</summary>
    private Arrival? SpawnPass()
    {
        RetireStrangers();
        totalDead = 0;
        foreach (var adv in Players.localPlayer.data.adventurers)
        {
            if (adv.isBorrowed || adv.friendHQ != isFriend)
            {
                continue;
            }

            var (avatar, recovering) = (FigureOf(adv.guid), adv.remainingDeadTime > 0);
            if (adv.onQuest)
            {
                Retire(avatar);
            }
            else if (avatar is not null)
            {
                Activate(avatar, recovering);
                totalDead += recovering ? 1 : 0;
            }
            else if (totalActive < SCREEN_LIMIT)
            {
                return new Arrival(NewWalker(adv), recovering);
            }
            else if (recovering && totalDead < RecoveryBeds && ActivateDead(adv))
            {
                totalDead++;
            }
        }

        return null;
    }

    private AvatarAI NewWalker(Adventurer adv)
    {
        if (!pool.TryPop(out var avatar))
        {
            avatar = AvatarAI.Create(Node.Require<NavmeshGenerator>().surface);
            Node.Add(avatar.Node);
        }

        avatar.guid = adv.guid;
        avatar.Node.WorldPosition = HQBuilding.GetRandomSpawnPoint();
        avatars.Add(avatar);
        return avatar;
    }

    private void Activate(AvatarAI avatar, bool recovering, bool dressed = false)
    {
        if (!avatar.Node.Active && (avatar.activated || totalActive < SCREEN_LIMIT) && (!recovering || totalDead < RecoveryBeds))
        {
            avatar.activated = true;
            if (!dressed)
            {
                avatar.Redraw();
            }

            avatar.Node.Active = true;
        }
    }

    /// <summary>When the village is full, the fallen are shown in place of those who are merely about.</summary>
    private bool ActivateDead(Adventurer adv)
    {
        if (avatars.Find(avatar => avatar.activated && avatar.adventurer?.state != State.Dead) is not { } given)
        {
            return false;
        }

        Retire(given);
        Activate(NewWalker(adv), recovering: true);
        return true;
    }

    private void Retire(AvatarAI? avatar)
    {
        if (avatar is not null)
        {
            (avatar.activated, avatar.Node.Active) = (false, false);
            avatar.state = AvatarAI.State.Idle;
            Forget(avatar);
            pool.Push(avatar);
        }
    }

    private void ToggleAllAvatars(bool on)
    {
        foreach (var avatar in avatars)
        {
            if (on && movedBuilding)
            {
                avatar.StartOverAt(HQBuilding.GetRandomSpawnPoint());
            }

            avatar.Node.Active = on && avatar.activated;
        }

        movedBuilding &= !on;
    }

    private readonly record struct Arrival(AvatarAI Avatar, bool Recovering);
}
