/*
 * Keeps the player's stock in step with the service and handles level rewards, revivals and the
 * mercenary gold notice. Goods and gems follow different rules for a missing key: goods drop to
 * none, gems stay as they are. OnUpdateStock applies both to the load reply's goods section, and
 * GoodsInStock turns the profile back into the same keys.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;

namespace Velmoria.Backend;

public static partial class Functions
{
    private const int LastLevelOfEveryLevelRewards = 20;
    private const int LevelsBetweenLaterRewards = 10;

    /// <summary>Every goods reply is the complete stock, so a missing key means none.</summary>
    public static void OnUpdateGoodsSuccess(JsonData reply)
    {
        // Accepts a reply that wraps the stock in "goods" as well as the bare section that
        // OnUpdateStock passes on.
        var goods = reply.ContainsKey("goods") ? reply.Section("goods") : reply;
        var profile = Players.localPlayer;
        profile.scrolls = goods.Int("ResurrectionScroll");
        profile.affinityBooks = goods.Int("AffinityBook");
        profile.skillBooks = goods.Int("SkillBook");
        profile.passiveBooks = goods.Int("PassiveBook");
        profile.pvpTokens = goods.Int("pvpToken");
        // The length of the profile's array decides how many keys are read, from "Shard0" upwards;
        // the array is never resized here.
        for (var kind = 0; kind < profile.shards.Length; kind++)
        {
            profile.shards[kind] = goods.Int($"Shard{kind}");
        }
    }

    /// <summary>The stock as the service names it, in the shape of its goods replies.</summary>
    public static Dictionary<string, int> GoodsInStock()
    {
        // The keys must match those read in OnUpdateGoodsSuccess, or a stock written here would
        // read back as none.
        var profile = Players.localPlayer;
        var goods = new Dictionary<string, int>
        {
            ["ResurrectionScroll"] = profile.scrolls,
            ["AffinityBook"] = profile.affinityBooks,
            ["SkillBook"] = profile.skillBooks,
            ["PassiveBook"] = profile.passiveBooks,
            ["pvpToken"] = profile.pvpTokens,
        };
        for (var kind = 0; kind < profile.shards.Length; kind++)
        {
            goods[$"Shard{kind}"] = profile.shards[kind];
        }

        return goods;
    }

    /// <summary>
    /// A reply without "Gems" keeps the present count, unlike the goods above.
    /// </summary>
    public static void OnUpdateGemsSuccess(JsonData reply)
    {
        Players.localPlayer.gems = reply.Int("Gems", Players.localPlayer.gems);
    }

    /// <summary>Flags a waiting level reward. Levels 2 to 20 carry one, and after that every tenth.</summary>
    public static void UpdateOstrelRewards(int lastLevel)
    {
        // Level 1 carries no reward, so a last level of 0 or below counts as 1.
        var collected = Math.Max(lastLevel, 1);
        var level = Players.localPlayer.level;
        // Rounds down to the latest level with a reward: 37 gives 30, 29 gives 20, and 20 or less
        // gives the level itself.
        var latestReward = level <= LastLevelOfEveryLevelRewards ? level : level - level % LevelsBetweenLaterRewards;
        // Assigned either way, so the flag also clears once the latest reward is collected.
        HQManager.shouldCollectReward = latestReward > collected;
    }

    /// <summary>Completes a revival that has been paid for.</summary>
    public static void OnReviveSuccess(Adventurers.Adventurer? adventurer)
    {
        if (adventurer is null)
        {
            return;
        }

        // An adventurer who died on a quest that still holds them goes back to it, not to
        // stand-by.
        adventurer.state = adventurer.onQuest ? Adventurers.State.OnQuest : Adventurers.State.OnStandBy;
        // Must follow the line above, as it records the new state as a number among the
        // adventurer's changes.
        adventurer.modified["s"] = (int)adventurer.state;
        adventurer.timeDied = 0;
        Players.localPlayer.Count(stats => stats.adventurersRevived++);
        SFX.PlaySFX("Revive");
        Cache.UpdateData(Cache.Type.adventurers);
        UIAdventurers.notTavern?.PopulateWithAdventurers(-1);
        UIAdventurers.notTavern?.PlayReviveFX(adventurer);
    }

    /// <summary>
    /// Stays silent when there is no gold to collect.
    /// </summary>
    public static void ShowMercenaryGoldNotification()
    {
        if (Players.localPlayer.mercenaryGold >= 1)
        {
            ShowToast("UI_COLLECTMECENARYGOLD", Color.Yellow, delay: 0);
            UIHQ.UpdateNotifications();
        }
    }

    internal static void OnUpdateStock(JsonData reply)
    {
        OnUpdateGoodsSuccess(reply);
        OnUpdateGemsSuccess(reply);
    }
}
