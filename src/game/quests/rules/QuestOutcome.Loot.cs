/*
 * Hands a victorious party its items, shards, runes, token, key and gold boost, and records the
 * results in properties. Succeed calls GrantLoot while the party is still on the quest, because
 * craftingDropFactor reads the gear its members wear. The rolls are made anew on each call, so it
 * must run once per outcome.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Loot;
using Velmoria.Micro;

namespace Velmoria.Quests;

// What a victorious party carries home besides gold.
public sealed partial class QuestOutcome
{
    public const float RuneChance = 0.05f;
    public const int FewestShards = 3;
    public const int MostShards = 5;

    private const int BoostStepMinutes = 15;
    private const int BoostSteps = 4;

    /// <summary>Every item found, whether there was room for it or not.</summary>
    public List<Gear> items { get; private set; } = [];

    public bool inventoryFull { get; private set; }

    public int totalShards { get; private set; }

    public int totalRunes { get; private set; }

    /// <summary>
    /// Means something only when totalRunes is above 0, since 0 is also a valid index.
    /// </summary>
    public int runeType { get; private set; }

    /// <summary>
    /// Set on a winning roll even when tokenFull kept the tokens from being given.
    /// </summary>
    public int tokens { get; private set; }

    public bool tokenFull { get; private set; }

    public bool foundKey { get; private set; }

    public int goldBoostMinutesVal { get; private set; }

    /// <summary>Certain for a beginner, and rarer with every level up to the twentieth.</summary>
    private static float GoldBoostChance => Profile.level < 2
        ? Tools.GOLDBOOSTRATE_AT_LEVEL1
        : Maths.Lerp(Tools.GOLDBOOSTRATE_MIN_LEVEL, Tools.GOLDBOOSTRATE_MAX_LEVEL, (Profile.level - 1f) / (Tools.MAX_LEVEL - 1));

    private void GrantLoot()
    {
        GrantItems();
        if (quest.quality == General.Quality.Red)
        {
            GrantShards();
        }

        RollRune();
        RollToken();
        GrantKey();
        RollGoldBoost();
    }

    private void GrantItems()
    {
        items = LootData.GenerateItems(quest);
        foreach (var item in items)
        {
            // Once set, the flag stays set. With one free slot and three items, the first is
            // stored and the other two appear only in the list of finds.
            inventoryFull |= World.inventoryFull;
            if (!inventoryFull)
            {
                World.gear.Add(item);
            }
        }
    }

    private void GrantShards()
    {
        if (quest.isGuild)
        {
            // The service shares these out among the members.
            totalShards = QuestParty.GuildShards(quest.level).Party;
            Wrapper.GuildQuest_Complete(quest.guid);
            Wrapper.GuildQuestSuccess(string.Join(',', adventurersList.Select(member => member.borrowedFrom).Distinct()), quest.level);
        }
        else
        {
            // The base is 3 to 5 and the fraction is cut: at a factor of 1.3, a 3 gives 3 and a 5
            // gives 6.
            totalShards = (int)(quest.craftingDropFactor * Rng.Range(FewestShards, MostShards + 1));
            Fullfillment.GiveGoods($"Shard{quest.legendaryType}", totalShards, showLoading: false);
        }
    }

    /// <summary>
    /// The drop factor starts at 1 and is cut to a whole number, so bonuses below a full 1.0 still
    /// leave one rune.
    /// </summary>
    private void RollRune()
    {
        if (Tools.DiceRoll(RuneChance))
        {
            (totalRunes, runeType) = ((int)quest.craftingDropFactor, Rng.Range(0, Profile.runes.Length));
            Profile.runes[runeType] += totalRunes;
        }
    }

    private void RollToken()
    {
        if (Tools.DiceRoll(Tools.PVP_TOKEN_DROPRATE))
        {
            (tokens, tokenFull) = (Backend.Variables.tokenMultiplier, Profile.pvpTokens >= Tools.PVP_TOKEN_LIMIT);
            if (!tokenFull)
            {
                Wrapper.GiveGoods("pvpToken", tokens, showLoading: true);
            }
        }
    }

    private void GrantKey()
    {
        // There is no roll: a victory gives a key whenever the player is below the limit.
        foundKey = Profile.keys < Tools.KEY_LIMIT;
        if (foundKey)
        {
            Profile.keys++;
            Tell.Badges();
        }
    }

    private void RollGoldBoost()
    {
        if (Tools.DiceRoll(GoldBoostChance))
        {
            // One to four steps, so 15, 30, 45 or 60 minutes; the boost itself is passed on in
            // seconds.
            goldBoostMinutesVal = BoostStepMinutes * (1 + Rng.Range(0, BoostSteps));
            Fullfillment.GoldBoost(goldBoostMinutesVal * 60, showPurchaseComplete: false);
        }
    }
}
