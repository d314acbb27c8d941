/*
 * Spreads the server's load reply over the game's state: the save goes to the profile, and
 * counters, switches, stock, guild, friends and messages go to their own handlers.
 * DeserializeAllData drives this in a fixed order, and most values that the reply leaves out keep
 * what they had. LoadPlayerPrefs stands apart and fills the local profile from the device's
 * settings.
 */
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    /// <summary>
    /// Used for all three volumes while the device has none stored.
    /// </summary>
    private const float DefaultVolume = 0.5f;

    /// <summary>Applies the load reply. Returns whether the server needs a full upload, because its save is of an older layout.</summary>
    public static bool DeserializeAllData(JsonData source, SummonerProfile profile)
    {
        // The presence of "allData" marks the current layout; a reply without it is reported as
        // outdated whatever its contents.
        var currentLayout = source.Has("allData");
        // The single | is deliberate, as || would skip the second read once the first returned
        // true. The nested save is read before the top level of the reply.
        var outdated = DeserializeSave(source.Section("allData"), profile) | DeserializeSave(source, profile) | !currentLayout;
        DeserializeColors(source.Section("colors"));
        Functions.TakeVersionFromLoad(source);
        // The present value is the fallback, so a reply without a time does not reset the clock
        // that the timed renewals compare with.
        Variables.timeOnServer = source.Double("timeOnServer", Variables.timeOnServer);
        ReadCounters(source, profile);
        ReadSwitches(source);
        Functions.ShowServerMessage(source, profile.user.id);
        // This check matters because the stock handler reads a missing key as none: without it, a
        // reply lacking "goods" would empty the scrolls, books, tokens and shards.
        if (source.Has("goods"))
        {
            Functions.OnUpdateStock(source.Section("goods"));
        }

        if (source.Has("identities"))
        {
            Functions.ParseIdentities(source.Section("identities"));
        }

        if (source.Has("guild"))
        {
            Functions.TakeGuildFromLoad(source.Section("guild"));
        }

        if (source.Has("friendsList"))
        {
            Functions.TakeFriendsFromLoad(source.Section("friendsList"));
        }

        if (source.Has("offlineMessages"))
        {
            Functions.ParseOfflineMessages(Wrapper.GetObjectList(source["offlineMessages"]));
        }

        // Any status other than "success", in whatever case, marks the load as failed, which keeps
        // SaveLoad from overwriting the device's copy. A reply with no status leaves the flag
        // alone.
        if (source.Has("status"))
        {
            Variables.successfulLoad = source.Text("status").Equals("success", StringComparison.OrdinalIgnoreCase);
        }

        // Runs after both saves have been read, and only for the current layout.
        if (currentLayout)
        {
            ApplyReputationPenalty(source.Int("tanvocRep"));
        }

        return outdated;
    }

    /// <summary>Reads the settings that belong to the device and not to the account.</summary>
    public static void LoadPlayerPrefs()
    {
        var profile = Players.localPlayer;
        profile.muteMusic = Prefs.GetInt(Tools.PREFS.MUTE_MUSIC) == 1;
        profile.muteSFX = Prefs.GetInt(Tools.PREFS.MUTE_SFX) == 1;
        profile.muteAmbience = Prefs.GetInt(Tools.PREFS.MUTE_AMBIENCE) == 1;
        profile.volumeMusic = Prefs.GetFloat(Tools.PREFS.VOLUME_MUSIC, DefaultVolume);
        profile.volumeSFX = Prefs.GetFloat(Tools.PREFS.VOLUME_SFX, DefaultVolume);
        profile.volumeAmbience = Prefs.GetFloat(Tools.PREFS.VOLUME_AMBIENCE, DefaultVolume);
        // The stored number 1 means on. The default of 1 leaves notifications on until the player
        // has made a choice.
        profile.notifications_0 = Prefs.GetInt(Tools.PREFS.NOTIFICATION_0, 1) == 1;
        profile.notifications_1 = Prefs.GetInt(Tools.PREFS.NOTIFICATION_1, 1) == 1;
        profile.notifications_2 = Prefs.GetInt(Tools.PREFS.NOTIFICATION_2, 1) == 1;
        profile.notifications_3 = Prefs.GetInt(Tools.PREFS.NOTIFICATION_3, 1) == 1;
        profile.adventurerSorting = Prefs.GetInt(Tools.PREFS.ADVENTURER_SORTING, 1);
    }

    private static void ReadCounters(JsonData source, SummonerProfile profile)
    {
        ReadCount(source, "freeRefresh", ref Variables.freeRefreshes);
        ReadCount(source, "legendaryType", ref Variables.legendaryType);
        ReadCount(source, "lastOstrelReward", ref Variables.lastOstrelReward);
        ReadCount(source, "mercenariesBorrowd", ref Loading.lentMercenaries);
        ReadCount(source, "guildQuestsCompleted", ref Loading.guildQuestsCompleted);
        ReadCount(source, "mercenaryGold", ref profile.mercenaryGold);
    }

    /// <summary>
    /// An absent key keeps the old count, while a key that holds 0 does set it to 0.
    /// </summary>
    private static void ReadCount(JsonData source, string key, ref int count) => count = source.Has(key) ? source.Int(key) : count;

    private static void ReadSwitches(JsonData source)
    {
        // Falls back to 1 and not to the last value, so a multiplier ends with the first load
        // reply that no longer names it. The next two switches keep their value instead.
        Variables.tokenMultiplier = source.Has("tokenMultiplier") ? source.Int("tokenMultiplier") : 1;
        Variables.disablePVP = source.Bool("disablePVP", Variables.disablePVP);
        Variables.disableGuildQuests = source.Bool("disableGuildQuests", Variables.disableGuildQuests);
        // One key carries two meanings: these exact words close the whole shop, and other text is
        // a comma-separated list of items, so "3,7" disables "3" and "7".
        if (source.Text("disableFairyShop") is "all" or "All" or "True")
        {
            Variables.disableFairyShop = true;
        }
        else if (source.Has("disableFairyShop"))
        {
            Variables.disabledShopItems = source.Text("disableFairyShop").Split(',');
        }
    }

    /// <summary>
    /// Does nothing for a penalty of zero or less. The faction list must contain TanvocsLegion,
    /// since First throws otherwise.
    /// </summary>
    private static void ApplyReputationPenalty(int penalty)
    {
        if (penalty >= 1)
        {
            var legion = EntitiesData.factions.First(faction => faction.type == EntitiesData.FactionType.TanvocsLegion);
            // Subtracting as long avoids wrapping round to a high reputation: -2147483640 less 20
            // is held at int.MinValue.
            legion.reputation = (int)Math.Max((long)legion.reputation - penalty, int.MinValue);
            // Spends the same amount under the key that the penalty was read from.
            Wrapper.ConsumeGoods(false, "tanvocRep", penalty);
        }
    }
}
