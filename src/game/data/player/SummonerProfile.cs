namespace Velmoria.Data;

/// <summary>
/// Everything about the local player. Setters carry the effects of a change in play; save readers write the underscored fields,
/// which carry none. Nothing here saves: whoever changes the record tells the cache.
/// </summary>
public sealed partial class SummonerProfile
{
    private const int PermanentBoostSeconds = 999999;
    private const int TreasureDaySeconds = 86400;

    /// <summary>Rises with every save, so that the newer of the device's and the server's copy can be told.</summary>
    public int versionID;

    /// <summary>The device whose upload this state was, so that another device's copy can tell that it has been outrun.</summary>
    public string savedBy = "";

    public Players.Player data = new();
    public UserData user = new();
    public Statistics stats = new();

    /// <summary>The counters again, counted only since the last accepted load or upload.</summary>
    public Statistics changeStats = new();

    public int averageRank;
    public int totalPower;
    public bool pvpReady;

    public bool muteMusic, muteSFX, muteAmbience;
    public float volumeMusic = 0.75f, volumeSFX = 0.75f, volumeAmbience = 0.75f;
    public bool notifications_0 = true, notifications_1 = true, notifications_2 = true, notifications_3 = true;
    public int adventurerSorting;

    // A boost's stamp is its start in server seconds, or 0 for none.
    public double goldBoostStamp, xpBoostStamp, timeBoostStamp;
    public int goldBoostSeconds, xpBoostSeconds, timeBoostSeconds;
    public bool timeBoostPermanent;

    // Server milliseconds.
    public double timeGearGenerated, timeAdventurersGenerated, timeQuestsGenerated;

    public int _level = 1;
    public double _xp;
    public long _gold = 1000;
    public long goldLifetime;

    /// <summary>Earned by adventurers lent to friends, and not collected yet.</summary>
    public int mercenaryGold;

    // Balances kept by the server, as it last reported them.
    public int gems;
    public int scrolls, affinityBooks, skillBooks, passiveBooks;
    public int _pvpTokens;
    public int[] shards = new int[10];

    public int[] runes = new int[6];
    public int inventorySize = 24;

    /// <summary>The shop stock on show: 0 standard, 1 epic.</summary>
    public int shopStoreType;

    // The treasure trove. Its stamp is the start of its day, in server seconds.
    public int keys;
    public int[] keyPattern = new int[4];
    public int[] keyPlacements = new int[20];
    public double keyTimeStamp;

    public int maxInventorySize => 72;

    public int pvpTokens
    {
        get => _pvpTokens;
        set => _pvpTokens = Math.Min(value, Tools.PVP_TOKEN_LIMIT);
    }

    public int goldBoostRemaining => SecondsLeft(goldBoostStamp, goldBoostSeconds);

    public int xpBoostRemaining => SecondsLeft(xpBoostStamp, xpBoostSeconds);

    public int timeBoostRemaining => timeBoostPermanent ? PermanentBoostSeconds : SecondsLeft(timeBoostStamp, timeBoostSeconds);

    public int treasureTimeRemaining => SecondsLeft(keyTimeStamp, TreasureDaySeconds);

    /// <summary>Raises a counter both in the totals and in the changes that the next upload reports.</summary>
    public void Count(Action<Statistics> raise)
    {
        raise(stats);
        raise(changeStats);
    }

    private static int SecondsLeft(double stamp, int length) =>
        stamp <= 0 ? 0 : (int)Math.Max(0, stamp + length - Backend.Variables.timeOnServer / 1000);
}
