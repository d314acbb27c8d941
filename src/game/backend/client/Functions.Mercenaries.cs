/*
 * Handles replies about mercenaries and friends. Gold goes in two steps: the first handler stores
 * the waiting amount and may ask to collect it, and the second adds what was really collected to
 * the player's gold. A friend's mercenaries replace a separate pair of lists, whereas a friend's
 * headquarters is read into the player's own data with a friend flag.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Backend;

public static partial class Functions
{
    /// <summary>
    /// With loot set, a waiting amount is collected straight away; otherwise the player is only
    /// told of it. A reply without "gold" leaves the earlier amount, and that amount then decides
    /// what happens.
    /// </summary>
    public static void OnGetMercenaryGoldSuccess(JsonData reply, bool loot)
    {
        var profile = Players.localPlayer;
        if (reply.ContainsKey("gold"))
        {
            profile.mercenaryGold = reply.Int("gold");
        }

        UIMercenary.instance?.UpdateGold();
        if (!loot)
        {
            ShowMercenaryGoldNotification();
        }
        else if (profile.mercenaryGold > 0)
        {
            Wrapper.LootMercenaryGold();
        }
    }

    /// <summary>Adds what the service took: never an older figure of the game's own, and nothing when another collection took it first.</summary>
    public static void OnMercenaryGoldLootSuccess(int collected)
    {
        var profile = Players.localPlayer;
        // Cleared before the notifications are refreshed, and even when nothing was collected, so
        // that the waiting amount does not linger.
        profile.mercenaryGold = 0;
        UIHQ.UpdateNotifications();
        // Zero means that there is nothing to add, so the popup and the sound are skipped too.
        if (collected <= 0)
        {
            return;
        }

        profile.gold += collected;
        UIPopup.ShowText(Localization.LocalizationManager.GetText("UI_MERCENARYGOLDCOLLECTED").Replace("[GOLD]", $"{collected}"), TextAlign.Center);
        SFX.PlaySFX("SellAll");
        UIMercenary.instance?.UpdateGold();
    }

    /// <summary>Reads a friend's mercenaries, on stand-by, unrated and lent by nobody yet, in place of the last friend's.</summary>
    public static void OnLoadFriendMercenariesSuccess(JsonData reply, Action<AdventurerAndGearList> onComplete)
    {
        // Stays empty when the reply has no "result"; the empty set still replaces the last
        // friend's lists and still reaches onComplete, so the caller gets an answer either way.
        var set = new AdventurerAndGearList();
        if (reply.ContainsKey("result"))
        {
            var result = reply.Section("result");
            set.adventurers.AddRange(result.Records("adventurers").Select(Deserialize.DeserializeAdventurer));
            set.gear.AddRange(result.Records("gear").Select(Deserialize.DeserializeGear));
        }

        // Overrides whatever state, ranking and lender the friend's record held, and ties the
        // stats to the adventurer's own guid.
        foreach (var adventurer in set.adventurers)
        {
            adventurer.stats.adventurerGUID = adventurer.guid;
            adventurer.ranking = -1;
            adventurer.state = State.OnStandBy;
            adventurer.borrowedFrom = "";
        }

        // Stored before the callback runs, so that onComplete can already rely on the new lists in
        // the player's data.
        var world = Players.localPlayer.data;
        (world.friendAdventurers, world.friendGear) = (set.adventurers, set.gear);
        onComplete(set);
    }

    /// <summary>Puts a friend's adventurers, gear, buildings and decorations into the player's lists, flagged as the friend's.</summary>
    public static void OnLoadFriendHQSuccess(JsonData reply)
    {
        // Without a result nothing is touched, in contrast to the mercenaries above.
        if (!reply.ContainsKey("result"))
        {
            return;
        }

        var result = reply.Section("result");
        var world = Players.localPlayer.data;
        // Each section is checked by itself, so a reply may bring gear or buildings without
        // adventurers.
        if (result.Has("adventurers"))
        {
            Deserialize.DeserializeHiredAdventurers(result.Section("adventurers"), world, friendHQ: true);
        }

        if (result.Has("gear"))
        {
            Deserialize.DeserializePlayerGear(result.Section("gear"), world, friendHQ: true);
        }

        if (result.Has("buildings"))
        {
            Deserialize.DeserializeBuildings(result.Section("buildings"), world, friendHQ: true);
        }

        if (result.Has("props"))
        {
            Deserialize.DeserializeFriendProps(result.Section("props"), world);
        }
    }
}
