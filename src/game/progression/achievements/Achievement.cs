namespace Velmoria.Achievements;

public static partial class AchievementData
{
    /// <summary>
    /// One achievement and the player's progress in it: a count against tiers or, without tiers, a checklist of milestones.
    /// </summary>
    public sealed partial class Achievement
    {
        /// <summary>Changed since the last accepted upload.</summary>
        public bool modified;

        public string titleKey = "";

        /// <summary>Names the achievement in saves, so it is never changed or reused.</summary>
        public int id = -1;

        /// <summary>Its descriptions stay secret until it is complete.</summary>
        public bool hidden;

        public List<TierEntry> tiers = [];
        public List<Milestone> milestones = [];

        /// <summary>The points of a whole checklist. Tiers carry their own.</summary>
        public int achievementPoints;

        /// <summary>Progress is shown as a percentage.</summary>
        public bool percent;

        public int startPoint;

        /// <summary>Each tier counts from the start point again.</summary>
        public bool independantTiers;

        private float progress;
        private int tierIndex;
        private bool currentInitialized;
        private int claimedTier = -1;

        public bool isChecklist => tiers.Count == 0;

        /// <summary>The tier in progress, or the last one once all are passed.</summary>
        public int index
        {
            get => Math.Clamp(tierIndex, 0, LastIndex);
            set
            {
                var clamped = Math.Min(value, LastIndex);
                modified |= clamped != tierIndex;
                tierIndex = clamped;
            }
        }

        /// <summary>The count, or the number of milestones done. Writing it passes tiers and raises the store's events.</summary>
        public float current
        {
            get => isChecklist ? milestones.Count(milestone => milestone.completed) : currentInitialized ? progress : startPoint;
            set
            {
                if (!isChecklist && !completed && value != current)
                {
                    (progress, currentInitialized, modified) = (value, true, true);
                    PassReachedTiers();
                }
            }
        }

        public bool completed => isChecklist
            ? milestones.TrueForAll(milestone => milestone.completed)
            : index == LastIndex && current >= currentTier.required;

        public TierEntry currentTier => tiers[index];

        public Milestone currentMilestone => milestones[index];

        public int gold => achievementPoints * Tools.ACHIEVEMENT_POINT_TO_GOLD;

        /// <summary>The last tier whose gold has been collected; -1 before any. A checklist counts as one tier.</summary>
        public int claimed
        {
            get => claimedTier;
            set => (claimedTier, modified) = (value, true);
        }

        /// <summary>How many rewards there are to earn: one for each tier, or one for a whole checklist.</summary>
        public int StepCount => Math.Max(tiers.Count, 1);

        public int StepsReached => completed ? StepCount : isChecklist ? 0 : index;

        public int PointsEarned => PointsOfFirst(StepsReached);

        public int PointsClaimed => PointsOfFirst(Math.Min(StepsReached, claimed + 1));

        private int LastIndex => Math.Max((isChecklist ? milestones.Count : tiers.Count) - 1, 0);

        /// <summary>Ticks off the milestones with this code, or all of them for an empty code. False when none was still open.</summary>
        internal bool CompleteMilestone(string code)
        {
            var open = milestones.FindAll(milestone => !milestone.completed && (code.Length == 0 || milestone.code == code));
            if (open.Count == 0)
            {
                return false;
            }

            open.ForEach(milestone => milestone.completed = true);
            modified = true;
            if (milestones.TrueForAll(milestone => milestone.completed))
            {
                AchievementDB.RaiseCompleted(this);
            }
            else
            {
                AchievementDB.RaiseTierCompleted(this, milestones.IndexOf(open[^1]));
            }

            return true;
        }

        private int PointsOfFirst(int steps) =>
            isChecklist ? (steps > 0 ? achievementPoints : 0) : tiers.Take(steps).Sum(tier => tier.achievementPoints);

        private void PassReachedTiers()
        {
            while (progress >= currentTier.required)
            {
                if (index == LastIndex)
                {
                    progress = currentTier.required;
                    AchievementDB.RaiseCompleted(this);
                    return;
                }

                index++;
                if (independantTiers)
                {
                    progress = startPoint;
                }

                AchievementDB.RaiseTierCompleted(this, index);
            }
        }
    }
}
