using Velmoria.Achievements;
using Velmoria.Backend.Offline;
using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>
/// Keeps the player's state ready for upload: one snapshot for each kind of data and of change, rebuilt shortly after a burst of changes.
/// A veteran's lists take milliseconds each to write out, so kinds that changed together catch up one a frame, in the order they
/// changed, and the device's copy waits until all have.
/// </summary>
public sealed partial class Cache : Singleton<Cache>
{
    public const int FRAME_DELAY = 5;

    /// <summary>How often the device's copy is compared with the state, and written when they differ: what a crash can take back.</summary>
    private const float CopyWatchSpacing = 0.5f;

    private const float SizeCheckDelay = 2;

    /// <summary>
    /// How many frames the device's copy waits for the kinds still behind to catch up one a frame, before they are rebuilt all at
    /// once: only a change made again every frame keeps them behind that long.
    /// </summary>
    private const int LongestCatchUp = 12;

    // Ids of records removed since the last accepted upload. A record that is still new is simply dropped.
    public static readonly List<string> deletedAdv = [];
    public static readonly List<string> deletedGear = [];
    public static readonly List<string> deletedQuests = [];
    public static readonly List<string> deletedProps = [];

    private static readonly Type[] UploadedKinds =
    [
        Type.summonerProfile, Type.adventurers, Type.activeQuests, Type.gear, Type.buildings, Type.props, Type.achievements, Type.Borrowed,
    ];

    private readonly Dictionary<Type, (object? Data, string Text)> snapshots = [];

    // Kinds changed whose snapshots have not caught up yet, in the order of their latest change, each with the frame from which it may
    // be rebuilt.
    private readonly List<(Type Kind, long From)> behind = [];
    private float sinceCopyWatched;

    // The frame since which the device's copy is owed, waiting for the kinds behind to catch up; null while none is.
    private long? copyOwedSince;

    /// <summary>Makes the cache unless it exists. It lasts across every scene load.</summary>
    public static void Ensure()
    {
        if (instance is null)
        {
            Core.Lifelong.Keep(new Cache());
        }
    }

    /// <summary>Call after changing a stored record and marking the change in it.</summary>
    public static void UpdateData(Type t, bool force = false)
    {
        if (instance is null || (!force && (!Variables.serviceReady || Loading.underway)))
        {
            return;
        }

        if (t is Type.availableAdventurers or Type.availableQuests or Type.shopStandardGear or Type.shopEpicGear)
        {
            SaveLoad.UpdateLocalData(t);
        }
        else if (force)
        {
            instance.ActualDataUpdate(t);
        }
        else
        {
            instance.DelayedUpdate(t);
        }
    }

    public static void UpdateAll() => Array.ForEach(UploadedKinds, kind => UpdateData(kind, force: true));

    /// <summary>The cached object itself: read it only. The profile, which is kept as text alone, is read back from its text.</summary>
    public static JsonData GetDictionary(Type t) => Snapshot(t) is { Data: JsonData data } ? data : Json.Read(Snapshot(t).Text) as JsonData ?? [];

    public static List<JsonData> GetModifiedDictionary(Type t) => Snapshot(t).Data as List<JsonData> ?? [];

    public static string GetJSON(Type t) => Snapshot(t).Text ?? "";

    private static (object? Data, string? Text) Snapshot(Type t) => instance?.snapshots.GetValueOrDefault(t) ?? default;

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Rebuilds at most one kind a frame, and keeps the device's copy close behind the game, so that a crash or a kill takes back at
    /// most the last moment of play. The copy is written only once every kind has caught up, so that it never holds half of what
    /// changed together. The comparison is cheap; the write happens away from the frame. A friend's village on show is not the
    /// player's to keep.
    /// </summary>
    protected override void OnFrame()
    {
        sinceCopyWatched += Time.Delta;
        if (sinceCopyWatched >= CopyWatchSpacing && !VillageScene.visiting())
        {
            sinceCopyWatched = 0;
            copyOwedSince ??= Time.Frame;

            // What the copy waits for waits no longer for its delay.
            for (var i = 0; i < behind.Count; i++)
            {
                behind[i] = (behind[i].Kind, Time.Frame);
            }
        }

        RebuildTheFirstDue();
        if (copyOwedSince is not { } owed || VillageScene.visiting())
        {
            return;
        }

        if (Time.Frame - owed >= LongestCatchUp)
        {
            while (behind.Count > 0)
            {
                ActualDataUpdate(behind[0].Kind);
            }
        }

        if (behind.Count == 0)
        {
            copyOwedSince = null;
            SaveLoad.UpdateAll(force: false);
        }
    }

    private void DelayedUpdate(Type t)
    {
        Forget(t);
        behind.Add((t, copyOwedSince is null ? Time.Frame + FRAME_DELAY : Time.Frame));
        RestartRoutine(After(SizeCheckDelay, Wrapper.UpdateIfAboveThreshold), "CheckLimit");
    }

    private void RebuildTheFirstDue()
    {
        for (var i = 0; i < behind.Count; i++)
        {
            if (behind[i].From <= Time.Frame)
            {
                ActualDataUpdate(behind[i].Kind);
                return;
            }
        }
    }

    private void Forget(Type t)
    {
        for (var i = 0; i < behind.Count; i++)
        {
            if (behind[i].Kind == t)
            {
                behind.RemoveAt(i);
                return;
            }
        }
    }

    private void ActualDataUpdate(Type t)
    {
        Forget(t);
        var player = Players.localPlayer.data;
        switch (t)
        {
            case Type.summonerProfile:
                // Written twice a second as the state is looked over, and only ever sent as text.
                snapshots[t] = (null, Serialize.WriteSummonerProfile(Players.localPlayer, earlier: snapshots.GetValueOrDefault(t).Text));
                break;
            case Type.adventurers:
                Store(t, Serialize.SerializeHiredAdventurers(player));
                Store(Type.NewAdventurers, Serialize.SerializeNewHiredAdventurers(player));
                Store(Type.ModAdventurers, Serialize.SerializeModifiedAdventurers(player));
                break;
            case Type.activeQuests:
                Store(t, Serialize.SerializeActiveQuests(player));
                Store(Type.NewQuests, Serialize.SerializeNewQuests(player));
                Store(Type.ModQuests, Serialize.SerializeModifiedQuests(player));
                break;
            case Type.gear:
                Store(t, Serialize.SerializePlayerGear(player));
                Store(Type.NewGear, Serialize.SerializeNewGear(player));
                Store(Type.ModGear, Serialize.SerializeModifiedGear(player));
                break;
            case Type.buildings:
                Store(t, Serialize.SerializeBuildings(player));
                Store(Type.ModBuildings, Serialize.SerializeModifiedBuildings(player));
                break;
            case Type.props:
                Store(t, Serialize.SerializeProps(player));
                Store(Type.NewProps, Serialize.SerializeNewProps());
                Store(Type.ModProps, Serialize.SerializeModifiedProps());
                break;
            case Type.achievements:
                Store(t, AchievementDB.SerializeAchievements());
                Store(Type.ModAchievements, AchievementDB.SerializeModifiedAchievements());
                break;
            case Type.Borrowed:
                Store(t, Serialize.SerializeBorrowed(player));
                break;
        }

        UpdateDeletedList();
    }

    private void UpdateDeletedList()
    {
        // At rest nothing was removed, and the list it keeps is empty already.
        if (deletedAdv.Count + deletedGear.Count + deletedQuests.Count + deletedProps.Count == 0 && snapshots.GetValueOrDefault(Type.Deleted).Text == "{}")
        {
            return;
        }

        (string Key, List<string> Ids)[] lists =
            [("advs", deletedAdv), ("gear", deletedGear), ("quests", deletedQuests), ("props", deletedProps)];
        Store(Type.Deleted, lists.Where(list => list.Ids.Count > 0).ToDictionary(list => list.Key, object? (list) => list.Ids.ToArray()));
    }

    /// <summary>Keeps a record's snapshot; one that writes the same text as before keeps the text it had, so that it reads as unchanged.</summary>
    private void Store(Type t, object data) => snapshots[t] = (data, Json.Write(data, earlier: snapshots.GetValueOrDefault(t).Text));
}
