/*
 * Decides what a new quest will pay, from its duration, quality, level and place. SetQuestLoot
 * picks a loot type, turns it into amounts and then rolls for a bonus item, with factors, counts
 * and odds from a table keyed by duration. Results go into quest.loot, and GetRewardGold reads the
 * type back from there, so the type must be set before an amount is worked out.
 */
using Velmoria.Loot;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

public static partial class QuestGenerator
{
    private const int GemlinGems = 25;
    private const float LegendaryToGoldChance = 0.5f;

    /// <summary>
    /// For weapons, 0 and null differ: 0 keeps a weapon reward whose one item hangs on the extra
    /// roll, while null turns the reward into gold. At Duration.Ten an item reward is one piece in
    /// 30% of cases and otherwise none.
    /// </summary>
    private static readonly Dictionary<Duration, DurationRewards> RewardsByDuration = new()
    {
        [Duration.Ten] = new(GoldFactor: 2.5f, BonusItemOdds: 0.10f, Pieces: 0, Weapons: 0, ExtraItemOdds: 0.3f, Legendaries: 1),
        [Duration.Twenty] = new(GoldFactor: 2.2f, BonusItemOdds: 0.15f, Pieces: 0, Weapons: 0, ExtraItemOdds: 0.5f, Legendaries: 1),
        [Duration.Fourty] = new(GoldFactor: 1.375f, BonusItemOdds: 0.25f, Pieces: 0, Weapons: null, ExtraItemOdds: 0.8f, Legendaries: 2),
        [Duration.OneHour] = new(GoldFactor: 1.1f, BonusItemOdds: 0.40f, Pieces: 2, Weapons: null, ExtraItemOdds: 0, Legendaries: 3),
        [Duration.TwoHours] = new(GoldFactor: 0.77f, BonusItemOdds: 0.50f, Pieces: 2, Weapons: 1, ExtraItemOdds: 0, Legendaries: 4),
        [Duration.FourHours] = new(GoldFactor: 0.55f, BonusItemOdds: 0.60f, Pieces: 3, Weapons: 2, ExtraItemOdds: 0, Legendaries: 5),
        [Duration.SixHours] = new(GoldFactor: 0.44f, BonusItemOdds: 0.75f, Pieces: 4, Weapons: 3, ExtraItemOdds: 0, Legendaries: 6),
        [Duration.TwelveHours] = new(GoldFactor: 0.33f, BonusItemOdds: 1f, Pieces: 6, Weapons: 4, ExtraItemOdds: 0, Legendaries: 8),
    };

    /// <summary>
    /// Used for a duration missing from the table: item counts come to 0, and the null leaves a
    /// legendary count as it was.
    /// </summary>
    private static readonly DurationRewards UnknownDuration =
        new(GoldFactor: 1f, BonusItemOdds: 0, Pieces: 0, Weapons: 0, ExtraItemOdds: 0, Legendaries: null);

    /// <summary>Draws the reward of a new quest, whose duration must be set.</summary>
    public static void SetQuestLoot(GeneratedQuest quest, NewQuest template)
    {
        // A fresh object, because Clone shares the loot between copies and changing the old one
        // would alter them too.
        quest.loot = new QuestStructure.Loot();
        // Without loot types the reward stays None with no gold, yet the bonus item is still
        // rolled.
        if (template.lootTypes.Length > 0)
        {
            quest.loot.type = DrawLootType(template, quest.duration);
            SetAmounts(quest);
        }

        GiveBonusItem(quest);
    }

    /// <summary>
    /// Gold counts at 0.9 as the main reward and at 0.25 beside another. A White one-hour gold
    /// quest at level 10 has an effort of 1.1 * 10 * 60 = 660 and pays 0.9 * 0.75 * 660 = 445.5,
    /// rounded up to 446.
    /// </summary>
    public static int GetRewardGold(GeneratedQuest quest)
    {
        var typeFactor = quest.loot.type == LootType.Gold ? 0.9f : 0.25f;
        var qualityFactor = quest.quality switch
        {
            Quality.White => 0.75f,
            Quality.Green => 1.1f,
            Quality.Blue => 1.35f,
            Quality.Purple => 1.75f,
            Quality.Red => 2.5f,
            _ => 1f,
        };
        var effort = RewardsOf(quest.duration).GoldFactor * quest.level * GetDurationInMinutes(quest);
        return (int)MathF.Ceiling(typeFactor * qualityFactor * effort);
    }

    /// <summary>Each legendary item of the duration has an even chance of being paid as gold instead.</summary>
    public static void SetLegendaryLoot(GeneratedQuest quest)
    {
        var loot = quest.loot;
        loot.value = RewardsOf(quest.duration).Legendaries ?? loot.value;
        // A separate counter, since value shrinks in the body. If one of three units turns to
        // gold, value ends at 2 and bonusGold grows by one reward at the 0.25 rate.
        for (var unitsLeft = loot.value; unitsLeft > 0; unitsLeft--)
        {
            if (Tools.DiceRoll(LegendaryToGoldChance))
            {
                loot.value--;
                loot.bonusGold += GetRewardGold(quest);
            }
        }
    }

    public static void GiveBonusItem(GeneratedQuest quest) => quest.loot.bonusItem = Tools.DiceRoll(GetBonusItemOdds(quest.duration));

    public static float GetBonusItemOdds(Duration duration) => RewardsOf(duration).BonusItemOdds;

    private static DurationRewards RewardsOf(Duration duration) => RewardsByDuration.GetValueOrDefault(duration, UnknownDuration);

    private static LootType DrawLootType(NewQuest template, Duration duration)
    {
        var type = Rng.Pick(template.lootTypes);
        if (type == LootType.Standard)
        {
            type = LootData.GetRandomGear() switch
            {
                LootData.ArmorId => LootType.Armor,
                LootData.WeaponId => LootType.Weapon,
                _ => LootType.Trinket,
            };
        }

        // Tested after Standard is resolved, so a weapon that came from it can turn to gold as
        // well.
        return type == LootType.Weapon && RewardsOf(duration).Weapons is null ? LootType.Gold : type;
    }

    private static void SetAmounts(GeneratedQuest quest)
    {
        var loot = quest.loot;
        switch (loot.type)
        {
            case LootType.Gold:
                loot.value = GetRewardGold(quest);
                // Gold is itself the reward here, so bonusGold stays 0.
                return;
            case LootType.Gems:
                loot.value = GemlinGems;
                break;
            case LootType.Weapon or LootType.Armor or LootType.Trinket:
                loot.value = DrawItemCount(quest);
                break;
        }

        // Set before the legendary step, which adds to it; in the other order this would overwrite
        // the converted gold.
        loot.bonusGold = GetRewardGold(quest);
        if (loot.type == LootType.Legendary)
        {
            SetLegendaryLoot(quest);
        }
    }

    private static int DrawItemCount(GeneratedQuest quest)
    {
        var rewards = RewardsOf(quest.duration);
        var count = quest.loot.type == LootType.Weapon ? rewards.Weapons.GetValueOrDefault() : rewards.Pieces;
        if (rewards.ExtraItemOdds > 0 && Tools.DiceRoll(rewards.ExtraItemOdds))
        {
            count++;
        }

        // Goes by the text of the place's name, so renaming one can change its pay. Fractions are
        // cut: 3 items with a 0.5 bonus give 4.
        var inLibrary = quest.pointOfInterest.ToString().Contains("Library");
        return inLibrary ? (int)((1f + GetFactionBonusIfAny(GearBonus.BonusLibraryItems)) * count) : count;
    }

    /// <summary>
    /// What a quest of one duration pays. Pieces are armour or trinkets; where there is no count of weapons, they become gold.
    /// </summary>
    private sealed record DurationRewards(
        float GoldFactor, float BonusItemOdds, int Pieces, int? Weapons, float ExtraItemOdds, int? Legendaries);
}
