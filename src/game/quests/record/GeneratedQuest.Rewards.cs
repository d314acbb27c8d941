using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    /// <summary>The share of the quest's gold that the party keeps for itself.</summary>
    public static float GetCommission(GeneratedQuest quest) => quest.SideMembers.Select(member => member.commission).Total();

    // These follow the party and its gear, so read them before the party leaves the quest.
    public sealed partial class GeneratedQuest
    {
        /// <summary>The base gold with the party's bonuses and the quest-giver's regard for the player.</summary>
        public int gold
        {
            get
            {
                var worn = World.adventurers.Where(HasMember).SelectMany(member => World.gear.BonusesOf(member));
                var (percent, flat) = Split(worn.OfKind(GearBonus.QuestGoldIncrease));
                percent += GetCharacterPassiveBonus(GetAdventurers(), Passive.Fortunate);
                var amount = (int)((_gold + (int)flat) * (percent + 1f));
                return (int)((ReputationFactor + GetFactionBonusIfAny(GearBonus.QuestGoldIncrease)) * amount);
            }
            set => _gold = value;
        }

        public float goldFactor
        {
            get
            {
                // Plundering gear counts whoever wears it, even an adventurer who stays at home.
                var (percent, flat) = type == QuestType.Attack
                    ? Split(World.gear.Where(item => item.isEquipped).Bonuses().OfKind(GearBonus.GoldWhenAttacking))
                    : (0f, 0f);
                if (isARaid)
                {
                    percent += GetFactionBonusIfAny(GearBonus.GoldOnRaidMissions);
                }

                var party = GetAdventurers();
                foreach (var member in party)
                {
                    percent += member.BonusOf(Passive.Lockpicking);
                }

                percent += GetCharacterPassiveBonus(party, Passive.Fortunate);
                return (1f + flat) * (1f + percent);
            }
        }

        public int totalGold => (int)(goldFactor * (gold + loot.bonusGold + (loot.type == LootType.Gold ? loot.value : 0)));

        /// <summary>The multiplier of the shards and runes that the quest drops.</summary>
        public float craftingDropFactor =>
            GetAdventurers().SelectMany(member => World.gear.BonusesOf(member)).OfKind(GearBonus.BonusShards).Total(1f);

        public float commission => GetCommission(this);

        // A quest read from a save holds a copy of its faction; the reputation that counts is today's, in the table.
        private float ReputationFactor => GetFaction(protagonist.type)?.tier switch
        {
            null or RepTier.Liked => 1f,
            RepTier.Respected => 1.25f,
            RepTier.Honored => 1.5f,
            _ => 0.75f,
        };

        private static (float Percent, float Flat) Split(IEnumerable<BonusData> bonuses)
        {
            var byKind = bonuses.ToLookup(bonus => bonus.isPercentage);
            return (byKind[true].Total(), byKind[false].Total());
        }
    }
}
