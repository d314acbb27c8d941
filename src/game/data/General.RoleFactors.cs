/*
 * Keeps one row of numbers per role and answers from it how attributes, skill and utility count
 * for that role. SetAttributesFactors spreads a row over an object that the caller supplies, and
 * the object's mainStat, secondaryStat and thirdaryStat later find the leading attributes again by
 * searching its weights. The weight constants tie the two directions together, as they are both
 * what is written and what is searched for. SkillPower and Utility read the table directly and
 * have fallbacks for a role without a row.
 */
using static Velmoria.Data.Roles;
using static Velmoria.Data.StatType;

namespace Velmoria.Data;

public static partial class General
{
    /// <summary>
    /// GetStat tells attributes apart by these exact values, so the four must stay distinct. A role
    /// has one main, one secondary, one third and three minor attributes, which add up to 1: 0.45 +
    /// 0.25 + 0.15 + three times 0.05.
    /// </summary>
    private const float MainWeight = 0.45f;
    private const float SecondaryWeight = 0.25f;
    private const float ThirdWeight = 0.15f;
    private const float MinorWeight = 0.05f;

    private static readonly Dictionary<RoleType, RoleFactors> roleFactors = new()
    {
        [RoleType.Thief] = new(Dexterity, Wisdom, Constitution, 6, 4, 0, 150, 0.6f),
        [RoleType.Assassin] = new(Dexterity, Wisdom, Constitution, 11.1f, 7, 0, 70, 0.4f),
        [RoleType.ArcaneTrickster] = new(Dexterity, Intelligence, Constitution, 9, 9.5f, 0, 250, 0.8f),
        [RoleType.Mage] = new(Intelligence, Charisma, Dexterity, 6, 3, 1, 575, 0.725f),
        [RoleType.Sorcerer] = new(Charisma, Dexterity, Constitution, 9.4f, 5, 1, 600, 0.75f),
        [RoleType.Wizard] = new(Intelligence, Dexterity, Constitution, 8.5f, 9, 1, 550, 0.7f),
        [RoleType.Fighter] = new(Strength, Constitution, Dexterity, 4, 7, 0, 100, 0.6f),
        [RoleType.Warlord] = new(Strength, Constitution, Charisma, 5.7f, 9.3f, 0, 50, 0.7f),
        [RoleType.EldritchKnight] = new(Strength, Intelligence, Constitution, 12.2f, 7.2f, 0, 150, 0.5f),
        [RoleType.Archer] = new(Dexterity, Constitution, Wisdom, 5.5f, 4.5f, 0, 375, 0.875f),
        [RoleType.Ranger] = new(Dexterity, Constitution, Wisdom, 7, 13, 0, 350, 1),
        [RoleType.Sniper] = new(Dexterity, Intelligence, Constitution, 10.9f, 5, 0, 400, 0.75f),
        [RoleType.Acolyte] = new(Wisdom, Constitution, Dexterity, 3, 5.5f, 1, 300, 0.6f),
        [RoleType.Cleric] = new(Wisdom, Constitution, Strength, 3, 10, 1, 200, 0.45f),
        [RoleType.Monk] = new(Dexterity, Wisdom, Constitution, 9.45f, 7.7f, 1, 400, 0.75f),
        [RoleType.Merchant] = new(Charisma, Intelligence, Dexterity, 4, 4, 0, 350, 0.775f),
        [RoleType.Engineer] = new(Intelligence, Constitution, Dexterity, 7, 9.25f, 0, 200, 0.75f),
        [RoleType.Alchemist] = new(Intelligence, Dexterity, Constitution, 8.45f, 7, 0, 550, 0.8f),
        [RoleType.Warlock] = new(Charisma, Constitution, Dexterity, 6, 3, 1, 500, 0.825f),
        [RoleType.Necromancer] = new(Charisma, Wisdom, Constitution, 8.3f, 6, 0, 600, 1),
        [RoleType.Evoker] = new(Charisma, Intelligence, Constitution, 9.45f, 4, 1, 450, 0.65f),
        [RoleType.Paladin] = new(Strength, Charisma, Constitution, 5, 6, 0, 125, 0.65f),
        [RoleType.Crusader] = new(Strength, Charisma, Constitution, 10.5f, 7.7f, 1, 150, 0.6f),
        [RoleType.Defender] = new(Constitution, Charisma, Strength, 2.5f, 9.75f, 0, 200, 0.7f),
    };

    /// <summary>Writes the role's weights and factors; an unknown role changes nothing.</summary>
    public static void SetAttributesFactors(AttributesFactors factors, RoleType role)
    {
        if (!roleFactors.TryGetValue(role, out var row))
        {
            return;
        }

        factors.strength = row.WeightOf(Strength);
        factors.dexterity = row.WeightOf(Dexterity);
        factors.constitution = row.WeightOf(Constitution);
        factors.intelligence = row.WeightOf(Intelligence);
        factors.wisdom = row.WeightOf(Wisdom);
        factors.charisma = row.WeightOf(Charisma);
        factors.damageFactor = row.Damage;
        factors.survivalFactor = row.Survival;
        factors.magicDefence = row.MagicDefence;
    }

    /// <summary>Grows with the level, part linearly and part exponentially, to the role's full skill at level 20.</summary>
    public static float SkillPower(RoleType role, int level)
    {
        // A role without a row counts as having a full skill of 10.
        var full = roleFactors.GetValueOrDefault(role)?.Skill ?? 10;
        // For a full skill of 400, level 10 gives 0.6 * 200 + 0.4 * 20 = 128, and level 20 gives
        // 240 + 160 = 400. Nothing caps the level, so beyond 20 the exponential part soon
        // outweighs the linear one.
        return 0.6f * (full / 20 * level) + 0.4f * MathF.Pow(full, level / 20f);
    }

    public static float Utility(RoleType role) => roleFactors.GetValueOrDefault(role)?.Utility ?? 0;

    /// <summary>The index of the first attribute with exactly that weight, or -1.</summary>
    public static int GetStat(AttributesFactors factors, float weight)
    {
        for (var index = 0; index < AttributeCount; index++)
        {
            // Exact comparison of floats works here because the weights are copied unchanged from
            // the constants; a weight that has been calculated may not match.
            if (factors.WeightOf(index) == weight)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>How much each attribute counts for a role, and how the role turns them into damage and survival.</summary>
    public sealed class AttributesFactors
    {
        public float strength, dexterity, constitution, intelligence, wisdom, charisma;
        public float damageFactor;
        public float survivalFactor;

        /// <summary>1 when the role defends by magic, else 0.</summary>
        public int magicDefence;

        /// <summary>
        /// Searched anew at each read, so it follows changes to the weights. An object not yet
        /// filled has only zeros and gives -1.
        /// </summary>
        public int mainStat => GetStat(this, MainWeight);

        public int secondaryStat => GetStat(this, SecondaryWeight);

        public int thirdaryStat => GetStat(this, ThirdWeight);

        /// <summary>
        /// The index is the number of a StatType, which is what lets GetStat walk the attributes by
        /// counting from 0. A number that is none of the six weighs 0.
        /// </summary>
        public float WeightOf(int index) => (StatType)index switch
        {
            Strength => strength,
            Dexterity => dexterity,
            Constitution => constitution,
            Intelligence => intelligence,
            Wisdom => wisdom,
            Charisma => charisma,
            _ => 0,
        };

        /// <summary>
        /// The fields are all plain numbers, so this shallow copy shares nothing with the object it
        /// came from.
        /// </summary>
        public AttributesFactors Copy() => (AttributesFactors)MemberwiseClone();
    }

    private sealed record RoleFactors(
        StatType Main, StatType Secondary, StatType Third, float Damage, float Survival, int MagicDefence, float Skill, float Utility)
    {
        /// <summary>
        /// Tested from main to third, so an attribute named twice in a row would take the higher
        /// weight. For the Thief, Constitution is third and gets 0.15, while Strength is not named
        /// and gets 0.05.
        /// </summary>
        public float WeightOf(StatType stat) =>
            stat == Main ? MainWeight : stat == Secondary ? SecondaryWeight : stat == Third ? ThirdWeight : MinorWeight;
    }
}
