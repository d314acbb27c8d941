using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UIFX;

namespace Velmoria.Core;

// Work on the adventurers that is spread over frames, so that no single frame stalls.
public sealed partial class Scheduler
{
    private const float TotalsDelay = 5;
    private const float TotalsRest = 60;
    private const float SlideAllowance = 0.3f;

    private readonly Queue<AvatarEntry> avatars = [];

    /// <summary>Rates the tavern's candidates and the roster afresh.</summary>
    public static void Ranking_UpdateAdventurers() => instance?.RestartRoutine(RateAdventurers());

    /// <summary>Hides the node until its figure has been built. Figures are built in order, one every second frame.</summary>
    public static void AddToVisualizeAvatarQueue(Node go, Adventurers.Adventurer adv, int state, bool dontLoadGear)
    {
        if (instance is null)
        {
            return;
        }

        go.Active = false;
        instance.avatars.Enqueue(new AvatarEntry(go, adv, state, dontLoadGear));
        if (instance.avatars.Count == 1)
        {
            instance.RestartRoutine(instance.BuildAvatars());
        }
    }

    // The lists are walked by index, since hiring and firing go on between the frames.
    private static IEnumerator<Wait> RateAdventurers()
    {
        for (var i = 0; i < Players.localPlayer.data.availableAdventurers.Count; i++)
        {
            DataRankings.UpdateRank(Players.localPlayer.data.availableAdventurers[i]);
            yield return Wait.Frame;
        }

        for (var i = 0; i < Players.localPlayer.data.adventurers.Count; i++)
        {
            DataRankings.UpdateRank(Players.localPlayer.data.adventurers[i]);
            yield return Wait.Frame;
        }
    }

    /// <summary>Keeps the power and the average grade that other players see up to date.</summary>
    private static IEnumerator<Wait> KeepRosterTotals()
    {
        var profile = Players.localPlayer;
        while (true)
        {
            yield return Wait.Seconds(TotalsDelay);

            // Totals counted before the service is ready would be left out of the upload, and never counted again since unchanged.
            yield return Wait.Until(() => Backend.Variables.serviceReady && !Optimization.Initializer.isLoading);
            var own = profile.data.adventurers.FindAll(adv => !adv.isBorrowed);
            float power = 0, grades = 0;
            foreach (var adv in own)
            {
                power += adv.damageRating + adv.survivalRating;
                grades += (int)DataRankings.GetRank(adv);
                yield return Wait.Frame;
            }

            var totals = (Maths.RoundToInt(power), own.Count > 0 ? Maths.RoundToInt(grades / own.Count) : 0);
            if (totals != (profile.totalPower, profile.averageRank))
            {
                // Friends read these from the saved profile, so a change is saved with the next upload.
                (profile.totalPower, profile.averageRank) = totals;
                Cache.UpdateData(Cache.Type.summonerProfile);
            }
            yield return Wait.Seconds(TotalsRest);
        }
    }

    private static IEnumerator<Wait> Build(AvatarEntry entry)
    {
        if (entry.go.IsAlive)
        {
            DataAvatar.ActualVisualizeAvatar(entry.go, entry.adventurer, entry.forcedState, entry.dontLoadGear);
            entry.go.Active = true;
        }

        yield break;
    }

    private IEnumerator<Wait> BuildAvatars()
    {
        yield return Wait.Frame;
        if (SlideFX.sliding)
        {
            yield return Wait.Seconds(SlideAllowance);
        }

        while (avatars.TryPeek(out var entry))
        {
            // In a routine of its own, a figure that fails to build cannot take the queue down with it.
            StartRoutine(Build(entry));
            yield return Wait.Frame;
            avatars.Dequeue();
            yield return Wait.Frame;
        }
    }

    private sealed record AvatarEntry(Node go, Adventurers.Adventurer adventurer, int forcedState, bool dontLoadGear);
}
