using System.Globalization;
using static Velmoria.Backend.Wrapper;

namespace Velmoria.Achievements;

public static partial class AchievementData
{
    public sealed partial class Achievement
    {
        /// <summary>
        /// The save record. Its "d" is the count, the tier index and, for a checklist, a digit for each milestone: "2_0_101".
        /// </summary>
        public JsonData Serialize()
        {
            var packed = string.Create(CultureInfo.InvariantCulture, $"{current}_{tierIndex}");
            if (isChecklist && milestones.Count > 0)
            {
                packed += "_" + string.Concat(milestones.Select(milestone => milestone.completed ? '1' : '0'));
            }

            return new JsonData { ["id"] = id, ["c"] = claimedTier, ["d"] = packed };
        }

        /// <summary>Reads a record of any layout. Raises no event and marks no change.</summary>
        public void Deserialize(JsonData source)
        {
            var idKey = GetString(id);
            var hasId = source.ContainsKey("id");
            if (source.ContainsKey(idKey) || (hasId && source.ContainsKey("d")))
            {
                ReadPackedProgress(GetString(source.GetValueOrDefault(hasId ? "d" : idKey)));
                claimedTier = source.TryGetValue("c", out var lastClaimed) ? GetInt(lastClaimed) : claimedTier;
            }

            ReadLongKeys(source);
        }

        /// <summary>A record names its achievement under "id"; older ones used the id itself as a key.</summary>
        internal bool IsNamedBy(JsonData record) =>
            GetString(record.GetValueOrDefault("id")) is { Length: > 0 } named ? named == GetString(id) : record.ContainsKey(GetString(id));

        private void ReadPackedProgress(string text)
        {
            var parts = text.Split('_');
            (progress, currentInitialized) = (GetInt(parts[0]), true);
            tierIndex = parts.Length > 1 ? GetInt(parts[1]) : tierIndex;
            ReadMilestones(parts.ElementAtOrDefault(2) ?? "");
        }

        private void ReadLongKeys(JsonData source)
        {
            if (source.TryGetValue("current", out var count))
            {
                (progress, currentInitialized) = (GetInt(count), true);
            }

            tierIndex = source.TryGetValue("tierIndex", out var savedTier) ? GetInt(savedTier) : tierIndex;
            ReadMilestones(GetString(source.GetValueOrDefault("miles")));
        }

        private void ReadMilestones(string digits)
        {
            foreach (var (milestone, digit) in milestones.Zip(digits))
            {
                milestone.completed = digit == '1';
            }
        }
    }
}
