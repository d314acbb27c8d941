/*
 * Computes an adventurer's effective attributes from base values, points assigned by the player,
 * worn gear and passives. The named properties read through GetStat, which scans the owner's gear
 * list and rounds a scaled sum, while their setters write the base field alone. Base and Assigned
 * hand out references to the raw fields by index, in StatType order. The factored values weight
 * the effective attributes and feed the damage and survival ratings.
 */
using static Velmoria.Data.Adventurers;

namespace Velmoria.Data;

public static partial class General
{
    /// <summary>An adventurer's six attributes. Reading one includes gear and passives; writing sets its base.</summary>
    public sealed class Stats
    {
        /// <summary>The owner's id. While it is empty no gear and no passive counts.</summary>
        public string adventurerGUID = "";

        // The base values and the assigned points as they were last saved.
        public string _serverBaseStats = "0,0,0,0,0,0";
        public string _serverUserStats = "0,0,0,0,0,0";

        public int _strength, _dexterity, _constitution, _intelligence, _wisdom, _charisma;
        /// <summary>
        /// Kept apart from the base so that ReachLevel can subtract AssignedPoints from the points
        /// earned so far.
        /// </summary>
        public int _user_strength, _user_dexterity, _user_constitution, _user_intelligence, _user_wisdom, _user_charisma;
        /// <summary>
        /// Filled by the first successful lookup and kept, so a later change of adventurerGUID does
        /// not replace it. A failed lookup leaves null and is repeated at the next read.
        /// </summary>
        public Adventurer? _adv;
        public AttributesFactors factors = new();

        /// <summary>
        /// Getter and setter are not symmetric, here and in the five properties below. With base 10
        /// and 3 from gear, strength reads 13, so strength += 1 would store 14 as the base and then
        /// read 17. Use Base(0) to adjust the base.
        /// </summary>
        public int strength
        {
            get => GetStat(0);
            set => _strength = value;
        }

        public int dexterity
        {
            get => GetStat(1);
            set => _dexterity = value;
        }

        public int constitution
        {
            get => GetStat(2);
            set => _constitution = value;
        }

        public int intelligence
        {
            get => GetStat(3);
            set => _intelligence = value;
        }

        public int wisdom
        {
            get => GetStat(4);
            set => _wisdom = value;
        }

        public int charisma
        {
            get => GetStat(5);
            set => _charisma = value;
        }

        public float fStrength => factors.strength * strength * 3;

        public float fDexterity => factors.dexterity * dexterity * 3;

        public float fConstitution => factors.constitution * constitution * 3;

        public float fIntlligence => factors.intelligence * intelligence * 3;

        public float fWisdom => factors.wisdom * wisdom * 3;

        public float fCharisma => factors.charisma * charisma * 3;

        /// <summary>
        /// One read runs GetStat six times, and each run walks the whole gear list.
        /// </summary>
        public float factoredTotalStats => fStrength + fDexterity + fConstitution + fIntlligence + fWisdom + fCharisma;

        /// <summary>All the points that the player has assigned.</summary>
        public int AssignedPoints =>
            _user_strength + _user_dexterity + _user_constitution + _user_intelligence + _user_wisdom + _user_charisma;

        /// <summary>The owner, looked for in the player's world until found.</summary>
        public Adventurer? adventurer => _adv ??= Players.localPlayer.data.FindAdventurer(adventurerGUID);

        /// <summary>The list in which the owner's items are kept.</summary>
        public List<Gear> gear
        {
            get
            {
                var world = Players.localPlayer.data;
                // Borrowed and enemy owners are matched before owner.gear is asked, because that
                // property would look at the guild association first.
                return adventurer switch
                {
                    null => world.gear,
                    { isBorrowed: true } => world.borrowedGear,
                    { isEnemy: true } => world.enemyGear,
                    var owner => owner.gear,
                };
            }
        }

        /// <summary>The effective value of the attribute with that index; 0 for any other number.</summary>
        public int GetStat(int index)
        {
            // Keeps out None and All, which are StatType values but not attributes: index 6 would
            // match items that raise None, and Base would then throw.
            if (index is < 0 or >= AttributeCount)
            {
                return 0;
            }

            // Percentages add up instead of compounding: bonuses of 0.1 and 0.2 give 1.3, not
            // 1.32.
            var multiplier = 1f;
            var fromGear = 0;
            foreach (var item in gear)
            {
                if (!item.IsWornBy(adventurerGUID))
                {
                    continue;
                }

                if (item.statType == (StatType)index || item.statType == StatType.All)
                {
                    fromGear += item.statValue;
                }

                // Works by offset, so the six Increase bonuses must follow one another in
                // attribute order, as must the six passives counted from Strong.
                if (item.bonus.type == GearData.GearBonus.IncreaseStrength + index)
                {
                    multiplier += item.bonus.value;
                }
            }

            multiplier += adventurer?.BonusOf(Passives.Passive.Strong + index) ?? 0;
            // The multiplier covers gear, base and assigned points alike: 1.2 * (3 + 10 + 2) gives
            // 18. MathF.Round takes an exact half to the even neighbour.
            return (int)MathF.Round(multiplier * (fromGear + Base(index) + Assigned(index)));
        }

        /// <summary>The base value of an attribute, by index, to read or write.</summary>
        public ref int Base(int index)
        {
            // Returns the field itself, so a caller can write through the result without the gear
            // and passives that GetStat mixes in.
            switch ((StatType)index)
            {
                case StatType.Strength:
                    return ref _strength;
                case StatType.Dexterity:
                    return ref _dexterity;
                case StatType.Constitution:
                    return ref _constitution;
                case StatType.Intelligence:
                    return ref _intelligence;
                case StatType.Wisdom:
                    return ref _wisdom;
                case StatType.Charisma:
                    return ref _charisma;
                default:
                    // Unlike GetStat, a bad index throws, since there is no field to refer to.
                    throw new ArgumentOutOfRangeException(nameof(index));
            }
        }

        /// <summary>The points assigned to an attribute, by index, to read or write.</summary>
        public ref int Assigned(int index)
        {
            switch ((StatType)index)
            {
                case StatType.Strength:
                    return ref _user_strength;
                case StatType.Dexterity:
                    return ref _user_dexterity;
                case StatType.Constitution:
                    return ref _user_constitution;
                case StatType.Intelligence:
                    return ref _user_intelligence;
                case StatType.Wisdom:
                    return ref _user_wisdom;
                case StatType.Charisma:
                    return ref _user_charisma;
                default:
                    throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }
}
