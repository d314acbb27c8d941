/*
 * Handles an adventurer's growth: experience, levels, attribute points, ability slots and the
 * mastered weapon. GiveXP turns experience into level steps, and each step goes through the level
 * setter, which passes a newly reached level to ReachLevel for its rewards. Changes are noted in
 * modified for the next upload. Borrowed adventurers gain neither experience nor levels here.
 */
using static Velmoria.Data.Passives;

namespace Velmoria.Data;

public static partial class Adventurers
{
    public sealed partial class Adventurer
    {
        /// <summary>
        /// Indexed by level - 1, so it needs at least Tools.MAX_LEVEL entries.
        /// </summary>
        private static readonly int[] xpToNextLevel =
        [
            100, 200, 300, 500, 1000, 2500, 5000, 7500, 10000, 12500,
            15000, 20000, 20000, 25000, 30000, 30000, 40000, 40000, 50000, 50000,
        ];

        /// <summary>
        /// A level's position plus one is the total of points earned by then: level 12 stands
        /// third, so 3.
        /// </summary>
        private static readonly int[] attributePointLevels = [5, 8, 12, 16, 20];

        /// <summary>Writing grants what the level brings, once: a level already passed is ignored, as is any on a mercenary.</summary>
        public int level
        {
            get => _level;
            set
            {
                if (!isBorrowed && value != _level && value > lastLevelProcessed)
                {
                    ReachLevel(value);
                }
            }
        }

        /// <summary>Experience towards the next level. At the top level it is not worth saving.</summary>
        public int xp
        {
            get => _xp;
            set
            {
                if (level < Tools.MAX_LEVEL)
                {
                    modified.Track(ref _xp, value, "x", value);
                }
                else
                {
                    _xp = value;
                }
            }
        }

        public int xpRequiredToLevelUp => level is >= 1 and <= Tools.MAX_LEVEL ? xpToNextLevel[level - 1] : 100;

        public bool canUpgradeAbility => !isBorrowed && Roles.IsEvolved(role.type) && role.abilities.Length < AbilitySlots;

        /// <summary>
        /// One slot below level 5, two below 15, then three. A Wizard gets one more from level 10,
        /// so it has 3 at level 10 and 4 at 15.
        /// </summary>
        private int AbilitySlots => (level < 5 ? 1 : level < 15 ? 2 : 3) + (role.type == Roles.RoleType.Wizard && level >= 10 ? 1 : 0);

        /// <summary>Adds experience, raised by the gear's bonus, and returns <paramref name="levels"/> plus the levels gained.</summary>
        public int GiveXP(int xp, int levels = 0)
        {
            if (isBorrowed)
            {
                return 0;
            }

            // The gear bonus applies only when levels is 0; with a running count passed in, the
            // amount is added as it is.
            var total = this.xp + (levels == 0 ? (int)(xp * (1 + bonusXP)) : xp);
            while (level < Tools.MAX_LEVEL && total >= xpRequiredToLevelUp)
            {
                // Must come before level++, because the requirement depends on the current level.
                // From level 1 with 50 xp, a gain of 300 makes 350, less 100, less 200: level 3
                // with 50 left, and 2 returned.
                total -= xpRequiredToLevelUp;
                // Reset while the setter still tracks xp, since at the top level it no longer
                // does.
                this.xp = 0;
                level++;
                levels++;
            }

            this.xp = level >= Tools.MAX_LEVEL ? xpRequiredToLevelUp : total;
            DataRankings.UpdateRank(this);
            return levels;
        }

        /// <summary>Draws the weapon that the adventurer masters, from those its role can wield.</summary>
        public void SelectAffinity()
        {
            var candidates = GetPossibleWeaponType(this);
            candidates.Remove(GearData.WeaponType.Shield);
            if (candidates.Count > 0)
            {
                weaponAffinity = Rng.Pick(candidates);
            }

            if (HasPassive(Passive.ZenInsight))
            {
                // ConvertAll builds a new array, so the old one stays unchanged; the serialized
                // form is read after the swap.
                role.passives = Array.ConvertAll(role.passives, passive => passive == Passive.ZenInsight ? Passive.ZenKnowledge : passive);
                modified.SafeAdd("p", role.serializedPassives);
            }
        }

        /// <summary>Adds to the points assigned to the role's main attribute.</summary>
        public void ChangeMainStat(int change)
        {
            if (stats.factors.mainStat is >= 0 and var main)
            {
                stats.Assigned(main) += change;
            }
        }

        private void ReachLevel(int reached)
        {
            _level = lastLevelProcessed = reached;
            var pointsEarned = Array.IndexOf(attributePointLevels, reached) + 1;
            if (pointsEarned > 0)
            {
                // Set from totals, not added to, so a jump over several levels still counts right:
                // level 12 with 2 points assigned leaves 1.
                unspentAttributes = pointsEarned - stats.AssignedPoints;
            }

            ranking = -1;
            if (reached == Tools.MAX_LEVEL && !affinitySelected)
            {
                SelectAffinity();
                affinitySelected = true;
            }

            modified.SafeAdd("lv", reached);
        }
    }
}
