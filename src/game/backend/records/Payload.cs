using Velmoria.Achievements;
using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>The text of one upload, and the memory of what it carried, so that its acceptance clears those marks and no others.</summary>
public sealed class Payload
{
    private static readonly Ledger[] Ledgers =
    [
        new(Cache.Type.adventurers, "advs", Cache.deletedAdv, () =>
            Serialize.SavedAdventurers(World).Select(each => new Ledger.Marks(each.guid, whole => each.newHire = whole, each.modified))),
        new(Cache.Type.gear, "gear", Cache.deletedGear, () =>
            Serialize.SavedGear(World).Select(each => new Ledger.Marks(each.guid, whole => each.newGear = whole, each.modified))),
        new(Cache.Type.activeQuests, "quests", Cache.deletedQuests, () =>
            World.activeQuests.Select(each => new Ledger.Marks(each.guid, whole => each.newQuest = whole, each.modified))),
        new(Cache.Type.buildings, "bld", null, () =>
            Serialize.SavedBuildings(World).Select(each => new Ledger.Marks($"{(int)each.type}", whole => each.modified = whole))),
        new(Cache.Type.props, "prp", Cache.deletedProps, () => Serialize.SceneProps().Select(PropMarks)),
        new(Cache.Type.achievements, "ach", null, () =>
            (AchievementDB.db?.achievements ?? []).Select(each => new Ledger.Marks($"{each.id}", whole => each.modified = whole))),
    ];

    private static Payload? latest;

    private readonly Action[] receipts;
    private readonly JsonData sentStatistics;

    private Payload(Func<string> join)
    {
        // Snapshots lag behind the records, and calls made while the game was loading never reached the cache at all. Only the
        // sections whose marks this changed need their snapshots of changes made again.
        Cache.UpdateAll();
        foreach (var ledger in Ledgers)
        {
            if (ledger.CompleteMarks())
            {
                Cache.UpdateData(ledger.Kind, force: true);
            }
        }

        Text = join();
        receipts = Array.ConvertAll(Ledgers, ledger => ledger.Send());
        sentStatistics = Serialize.SerializeStats(Players.localPlayer.changeStats, onlyChanged: true);
    }

    public string Text { get; }

    private static Players.Player World => Players.localPlayer.data;

    public static Payload Full() => latest = new Payload(Serialize.SerializeAllDataJSON);

    public static Payload Delta() => latest = new Payload(Serialize.SerializeModifiedDataJSON);

    /// <summary>Call when the server has stored this payload. Returns whether that settles what the server holds.</summary>
    public bool Accept()
    {
        // A later payload carries all that this one did and overwrites it, so only that one's answer settles what the server holds.
        if (latest != this)
        {
            return false;
        }

        latest = null;
        Cache.UpdateAll();
        Array.ForEach(receipts, receipt => receipt());
        Players.localPlayer.changeStats = UnsentStatistics(Players.localPlayer.changeStats);
        Cache.UpdateAll();
        return true;
    }

    internal static void StartAfresh()
    {
        latest = null;
        Cache.UpdateAll();
        Array.ForEach(Ledgers, ledger => ledger.StartAfresh());
        Players.localPlayer.changeStats = new Statistics();
        Cache.UpdateAll();
    }

    private static Ledger.Marks PropMarks(IStandingDecoration prop) =>
        new(prop.Guid, whole => (prop.Modified, prop.IsNew) = (whole, whole && prop.IsNew));

    private Statistics UnsentStatistics(Statistics counted)
    {
        var unsent = new Statistics { moneySpent = counted.moneySpent - sentStatistics.Float("ms") };
        foreach (var entry in StatisticsLayout.Entries)
        {
            if (entry is { InChanges: true, Counter: { } counter })
            {
                counter(unsent) = counter(counted) - sentStatistics.Int(entry.Key);
            }
        }

        return unsent;
    }
}
