using Velmoria.Data;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;

namespace Velmoria.PVP;

/// <summary>
/// The rules of a fight on the armory screen, decided on the device. A fighter stands for an adventurer without touching its record,
/// so that a fight leaves the player's own adventurers as they were.
/// </summary>
public static class ArmoryFight
{
    public const float SKILL_BASE = 0.04f;
    public const float SKILL_BONUS = 1.2f;

    /// <summary>The slot whose abilities count for more: the third on the player's side, the second on the opponent's.</summary>
    public static int BonusSlot(bool isEnemy) => isEnemy ? 1 : 2;

    /// <summary>Each ability that the other side lacks adds a share of its owner's rating; the total of the bonus type takes it.</summary>
    public static float GetSkillBonus(Side side, bool isEnemy, IReadOnlyCollection<Ability> otherAbilities)
    {
        var bonus = 0f;
        foreach (var (i, fighter) in side.slots.Index())
        {
            if (fighter is null)
            {
                continue;
            }

            var rating = side.skillBonusType == 1 ? fighter.survival : fighter.damage;
            var factor = i == BonusSlot(isEnemy) ? SKILL_BONUS : 1;
            bonus += fighter.abilities.Count(ability => !otherAbilities.Contains(ability)) * factor * (rating * SKILL_BASE);
        }

        if (side.skillBonusType == 1)
        {
            side.totalDefense += bonus;
        }
        else
        {
            side.totalDamage += bonus;
        }

        return bonus;
    }

    /// <summary>
    /// The player's side's chance to strike in each turn: half the ratio of the totals, at most 1, moved by the elemental bonuses of
    /// both sides' gear. Against an opponent whose totals are 0 the player always strikes.
    /// </summary>
    public static float GetDiceRoll(Side home, Side enemy, IEnumerable<Gear> homeGear, IEnumerable<Gear> enemyGear)
    {
        var theirTotal = enemy.totalDamage + enemy.totalDefense;
        var baseChance = theirTotal > 0 ? MathF.Min((home.totalDamage + home.totalDefense) / theirTotal * 0.5f, 1) : 1;
        return Math.Clamp(ElementalSum(homeGear) + (baseChance - ElementalSum(enemyGear)), 0, 1);
    }

    /// <summary>One turn: who strikes whom, or null when a side has nobody left standing.</summary>
    public static (bool HomeStrikes, int Striker, int Target)? Turn(Side home, Side enemy, float chance)
    {
        if (home.getTotalLiving == 0 || enemy.getTotalLiving == 0)
        {
            return null;
        }

        var homeStrikes = Tools.DiceRoll(chance);
        var (striking, struck) = homeStrikes ? (home, enemy) : (enemy, home);
        var target = struck.FirstLivingIndex();
        var striker = striking.FirstLivingIndex();
        return (homeStrikes, striker, target);
    }

    private static float ElementalSum(IEnumerable<Gear> gear) =>
        gear.Where(item => item.bonus.type == GearBonus.SummonElemental).Sum(item => item.bonus.value);

    /// <summary>An adventurer in a fight: its ratings and abilities as the fight began, and whether it still stands.</summary>
    public sealed class Fighter(Adventurer adventurer)
    {
        public Adventurer adventurer { get; } = adventurer;

        public float damage { get; } = adventurer.damageRating;

        public float survival { get; } = adventurer.survivalRating;

        public Ability[] abilities { get; } = [.. adventurer.role.abilities];

        public bool alive { get; set; } = true;
    }

    /// <summary>One side of four slots.</summary>
    public sealed class Side
    {
        public Fighter?[] slots = new Fighter?[4];

        /// <summary>0 when the skill bonus adds to the damage, 1 when it adds to the defence.</summary>
        public int skillBonusType;

        public float totalDamage;
        public float totalDefense;

        /// <summary>Carries over from one fight to the next.</summary>
        public int lastUsedLivingIndex = -1;

        public int getTotalLiving => slots.Count(fighter => fighter is { alive: true });

        public IEnumerable<Fighter> fighters => slots.OfType<Fighter>();

        /// <summary>The next living slot after the last one used, going round; -1 when nobody stands.</summary>
        public int FirstLivingIndex()
        {
            var next = NextLiving(lastUsedLivingIndex + 1);
            next = next < 0 ? NextLiving(0) : next;
            if (next >= 0)
            {
                lastUsedLivingIndex = next;
            }

            return next;
        }

        /// <summary>Fills the slots and sets the totals to the sums of their ratings.</summary>
        public void Fill(IEnumerable<Adventurer?> adventurers)
        {
            slots = [.. adventurers.Take(4).Select(adv => adv is null ? null : new Fighter(adv))];
            Array.Resize(ref slots, 4);
            totalDamage = fighters.Sum(fighter => fighter.damage);
            totalDefense = fighters.Sum(fighter => fighter.survival);
        }

        private int NextLiving(int from)
        {
            for (var i = Math.Max(from, 0); i < slots.Length; i++)
            {
                if (slots[i] is { alive: true })
                {
                    return i;
                }
            }

            return -1;
        }
    }
}
