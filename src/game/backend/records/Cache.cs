using Velmoria.Achievements;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Optimization;

namespace Velmoria.Backend;

/// <summary>
/// Keeps the player's state ready for upload: one snapshot for each kind of data and of change, rebuilt shortly after a burst of changes.
/// </summary>
public sealed partial class Cache : Singleton<Cache>
{
    public const int FRAME_DELAY = 5;

    /// <summary>How often the device's copy is compared with the state, and written when they differ: what a crash can take back.</summary>
    private const float CopyWatchSpacing = 0.5f;

    private const float SizeCheckDelay = 2;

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

    // Kinds changed whose snapshots have not caught up yet.
    private readonly HashSet<Type> behind = [];
    private float sinceCopyWatched;

    /// <summary>Makes the cache unless it exists. It lasts across every scene load.</summary>
    public static void Ensure()
    {
        if (instance is null)
        {
            Scenes.Persistent.Add(new Node(nameof(Cache))).Add(new Cache());
        }
    }

    /// <summary>Call after changing a stored record and marking the change in it.</summary>
    public static void UpdateData(Type t, bool force = false)
    {
        if (instance is null || (!force && (!Variables.serviceReady || Initializer.isLoading)))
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
    /// Keeps the device's copy close behind the game, so that a crash or a kill takes back at most the last moment of play. The
    /// comparison is cheap; the write happens away from the frame. A friend's village on show is not the player's to keep.
    /// </summary>
    protected override void OnFrame()
    {
        sinceCopyWatched += Time.Delta;
        if (sinceCopyWatched < CopyWatchSpacing || UI.UIFriendHQ.isShown)
        {
            return;
        }

        sinceCopyWatched = 0;
        foreach (var kind in behind.ToArray())
        {
            StopRoutine(kind.ToString());
            ActualDataUpdate(kind);
        }

        SaveLoad.UpdateAll(force: false);
    }

    private void DelayedUpdate(Type t)
    {
        behind.Add(t);
        RestartRoutine(RebuildSoon(t), t.ToString());
        RestartRoutine(After(SizeCheckDelay, Wrapper.UpdateIfAboveThreshold), "CheckLimit");
    }

    private IEnumerator<Wait> RebuildSoon(Type t)
    {
        for (var frame = 0; frame < FRAME_DELAY; frame++)
        {
            yield return Wait.Frame;
        }

        ActualDataUpdate(t);
    }

    private void ActualDataUpdate(Type t)
    {
        behind.Remove(t);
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
