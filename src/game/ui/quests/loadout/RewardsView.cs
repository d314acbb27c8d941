/*
 * Lists what a quest pays and drops, and names the faction it will offend. Show fills the gold,
 * the experience and the warning, and passes the result of RewardsOf to a row of cells. RewardsOf
 * is static and works from the quest alone, including its current party, so other code can ask for
 * the same list. A tap on a cell leads to ShowRewardTooltip, which builds the text from the
 * reward's name and the quest's figures.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>What a quest pays, what it may drop, and whom it will offend.</summary>
public sealed class RewardsView : Widget
{
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.Heading), xp = new("icons/ui/xp", TextStyle.Heading);
    private readonly Rows<Cell> rewardGrid = new(() => new Cell(), Kit.Row().Spaced(2));
    private Node xpBoostedIcon = null!, offence = null!;
    private Image offendedFlag = null!;
    private Label repLostWith = null!;

    /// <summary>The drops of a quest, as the loadout lists them.</summary>
    public static IEnumerable<Reward> RewardsOf(GeneratedQuest quest)
    {
        // A red quest lists its shard as certain, with a fixed 100%. For other qualities the array
        // is empty and adds no cell.
        Reward[] shard = quest.quality == General.Quality.Red
            ? [new("Shard", IconsGear.GetResourceIcon(ResourceType.Shard, quest.legendaryType), "100%", IsMain: true)]
            : [];
        // The text here is the number of gems and not a chance, unlike that of the other drops.
        Reward[] gems = quest.loot.type == LootType.Gems
            ? [new("Gem", QuestFigures.IconOf(LootType.Gems), $"{quest.loot.value}", IsMain: true)]
            : [];
        // A guild's quest lists its shard or nothing at all; gems, items, tokens and runes are
        // left out.
        return quest.isGuild ? shard :
        [
            .. gems,
            .. shard,
            Item(quest, LootType.Weapon),
            Item(quest, LootType.Armor),
            Item(quest, LootType.Trinket),
            new("Token", IconsGear.GetResourceIcon(ResourceType.PvPToken), Chance(Tools.PVP_TOKEN_DROPRATE)),
            new("Rune", IconsGear.GetResourceIcon(ResourceType.Rune), Chance(QuestOutcome.RuneChance)),
        ];
    }

    public void Show(GeneratedQuest quest, float commission)
    {
        // The gold shown is what is left after the commission passed in, so it changes with the
        // party.
        gold.Show(QuestParty.AfterCommission(quest.totalGold, commission));
        xp.Show(quest.xp);
        xpBoostedIcon.Active = quest.xpBoosted;
        rewardGrid.Show(RewardsOf(quest), (cell, reward) => cell.Show(reward, quest));

        var offended = GetEnemyFaction(quest);
        // For these two factions the warning is hidden. Its flag and text are filled all the same,
        // but are not seen.
        offence.Active = offended is not (FactionType.None or FactionType.Bandits);
        offendedFlag.Sprite = IconsFlags.GetIcon(offended);
        repLostWith.Text = GetText("QUEST_OFFENDS").Replace("[FACTION]", GetFactionText(offended));
    }

    protected override Node Build() =>
        Kit.Column(
                Kit.Text("QUEST_REWARDS", TextStyle.Heading.Sized(32).Centered).OneLine(),
                Kit.Row(
                    gold.Root.Named("Gold").Grow().Tappable(() => UIPopup.ShowKey("QUEST_GOLD_TIP")),
                    xp.Root.Named("Experience").Grow().Tappable(() => UIPopup.ShowKey("QUEST_XP_TIP")),
                    Kit.Icon("icons/offers/xp-boost", 56).Ref(out xpBoostedIcon).Tappable(() => UIPopup.ShowKey("TIP_XPBOOST"))).Spaced(4),
                rewardGrid,
                Kit.Row(
                    Kit.Icon(null, 52).Ref(out offendedFlag),
                    Kit.Label("", TextStyle.Caption.In(Theme.BadInk)).Ref(out repLostWith)).Spaced(8).Tall(64).Ref(out offence))
            .Named("Rewards").OnInset().Padded(new Insets(14, 10)).Spaced(12).Aligned(Align.Center);

    private static string Chance(float chance) => $"{chance * 100:F0}%";

    /// <summary>
    /// The kind that the quest is offered for gets its chance from the duration alone. Other kinds
    /// each get a third of the bonus odds, and weapons add the party's bonds: odds of 0.3 give 10%,
    /// and bonds of 0.15 in total raise a weapon to 25%.
    /// </summary>
    private static Reward Item(GeneratedQuest quest, LootType kind)
    {
        // Returns early, so weapon bonds do not change the figure of a weapon that is the main
        // reward.
        if (quest.loot.type == kind)
        {
            return new Reward($"{kind}", QuestFigures.IconOf(kind), Chance(MainItemChance(quest.duration)), IsMain: true);
        }

        // Each weapon bond in the party is a chance of a weapon more. The odds are told, not rolled, so that they hold still.
        var chance = QuestGenerator.GetBonusItemOdds(quest.duration) / 3;
        if (kind == LootType.Weapon)
        {
            chance += quest.GetAdventurers().Select(member => member.BonusOf(Passive.WeaponBond)).Total();
        }

        // Bonds add up without a limit of their own, so the sum is capped here to keep the cell
        // from reading more than 100%.
        return new Reward($"{kind}", QuestFigures.IconOf(kind), Chance(Math.Min(chance, 1)));
    }

    /// <summary>
    /// A duration not named here makes the main item certain.
    /// </summary>
    private static float MainItemChance(General.Duration duration) => duration switch
    {
        General.Duration.Ten => 0.3f,
        General.Duration.Twenty => 0.5f,
        General.Duration.Fourty => 0.8f,
        _ => 1,
    };

    private static void ShowRewardTooltip(Reward reward, GeneratedQuest quest)
    {
        // The reward's name becomes part of the text keys, so renaming a reward in RewardsOf also
        // needs new texts. The invariant upper case keeps the keys the same in every culture;
        // under Turkish rules the i in Trinket would become a dotted capital.
        var (name, factor, guildShards) = (reward.Name.ToUpperInvariant(), quest.craftingDropFactor, QuestParty.GuildShards(quest.level));
        // The casts cut off the fraction instead of rounding: a factor of 1.5 on a bound of 3
        // shows 4.
        var shards = $"{(int)(factor * QuestOutcome.FewestShards)} - {(int)(factor * QuestOutcome.MostShards)}";
        // Placeholders that a text lacks are simply passed over. The closing bracket is part of
        // each, so replacing [SHARD] or [SHARDCOUNT] leaves [SHARDCOUNT2] intact.
        var text = GetText(quest.isGuild ? $"UI_REWARD_GUILD{name}_DESC" : $"UI_REWARD_{name}_DESC")
            .Replace("[VAL]", reward.Text)
            .Replace("[SHARD]", GetText($"UI_SHARD{quest.legendaryType}_TITLE"))
            .Replace("[SHARDCOUNT]", quest.isGuild ? $"{guildShards.Party}" : shards)
            .Replace("[SHARDCOUNT2]", $"{guildShards.Others}")
            .Replace("[RUNECOUNT]", $"{(int)factor}");
        UIPopup.ShowIconAndTitleAndText(reward.Icon, GetText($"UI_REWARD_{name}_TITLE"), text);
    }

    /// <param name="IsMain">The reward that the quest is offered for, as against a lucky find.</param>
    public sealed record Reward(string Name, Sprite? Icon, string Text, bool IsMain = false);

    private sealed class Cell : Widget
    {
        private readonly ItemFrame frame = new(74);
        private Label chance = null!;
        private Action? explain;

        public void Show(Reward reward, GeneratedQuest quest)
        {
            Root.Name = reward.Name;
            // The frame and the text below it mark a main reward in the same way, by colour.
            frame.Show(reward.Icon, reward.IsMain ? Theme.Go : Theme.WoodLight);
            (chance.Text, chance.Color) = (reward.Text, reward.IsMain ? Theme.GoodInk : Theme.Ink);
            // Renewed at each Show, since a refilled cell may hold another reward. The figures in
            // the text are worked out at the tap.
            explain = () => ShowRewardTooltip(reward, quest);
        }

        protected override Node Build() =>
            Kit.Column(frame, Kit.Label("", TextStyle.Strong.Sized(26).Centered).OneLine().Caption().Ref(out chance))
                .Spaced(0).Wide(77).Tappable(() => explain?.Invoke());
    }
}
