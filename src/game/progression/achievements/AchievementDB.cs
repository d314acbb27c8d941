using Velmoria.Backend;
using static Velmoria.Achievements.AchievementData;

namespace Velmoria.Achievements;

/// <summary>
/// The player's achievements. Report progress by title key; nothing happens for an unknown key or while there is no store.
/// </summary>
public sealed class AchievementDB : Singleton<AchievementDB>
{
    private const int MaxUnitsPerCall = 10_000;

    /// <summary>In the order in which they are shown.</summary>
    public Achievement[] achievements = AchievementTable.Create();

    /// <summary>A tier or a milestone was reached, and there are more to come.</summary>
    public static event OnTierCompleted? onTierCompleted;

    public static event OnAchievementCompleted? onAchievementCompleted;

    /// <summary>Progress was kept: the open list shows it at once.</summary>
    public static event Action? ProgressKept;

    public static AchievementDB? db => instance;

    public int totalCompleted => achievements.Count(achievement => achievement.completed);

    public int totalAP => achievements.Sum(achievement => achievement.PointsEarned);

    /// <summary>The gold already collected.</summary>
    public int totalGold => achievements.Sum(achievement => achievement.PointsClaimed) * Tools.ACHIEVEMENT_POINT_TO_GOLD;

    /// <summary>The share, from 0 to 1, of all tiers and checklists that has been reached.</summary>
    public float totalProgress => achievements.Length == 0
        ? 0f
        : achievements.Sum(achievement => achievement.StepsReached) / (float)achievements.Sum(achievement => achievement.StepCount);

    private static Achievement[] All => db?.achievements ?? [];

    /// <summary>
    /// Creates the store unless it exists. It must be there before the player's state is loaded, and it outlives every scene.
    /// </summary>
    public static AchievementDB Ensure() => db ?? Lifelong.Keep(new AchievementDB());

    public static int GetAchievementIndex(string achievementKey) =>
        Array.FindIndex(All, achievement => achievement.titleKey == achievementKey);

    public static void AddProgress(string achievementKey, float change) => AddProgress(GetAchievementIndex(achievementKey), change);

    public static void AddProgress(int achievementIndex, float change)
    {
        if (All.ElementAtOrDefault(achievementIndex) is { } achievement)
        {
            achievement.current += change;
            Save();
        }
    }

    public static void SetCurrent(string achievementKey, int amount) => SetCurrent(GetAchievementIndex(achievementKey), amount);

    /// <summary>Raises the count to the amount, passing each tier on the way. It never lowers it.</summary>
    public static void SetCurrent(int achievementIndex, int amount)
    {
        if (All.ElementAtOrDefault(achievementIndex) is { } achievement && achievement.current <= amount)
        {
            CountUp(achievement, () => achievement.current < amount);
            achievement.current = amount;
            Save();
        }
    }

    public static void CompleteTier(string achievementKey, int tier) => CompleteTier(GetAchievementIndex(achievementKey), tier);

    public static void CompleteTier(int achievementIndex, int tier)
    {
        if (All.ElementAtOrDefault(achievementIndex) is { } achievement)
        {
            CountUp(achievement, () => achievement.index <= tier);
            Save();
        }
    }

    public static void CompleteMilestone(string achievementKey, string code) =>
        CompleteMilestone(GetAchievementIndex(achievementKey), code);

    /// <summary>Ticks off the milestone with this code; an empty code ticks off all of them.</summary>
    public static void CompleteMilestone(int achievementIndex, string code)
    {
        if (All.ElementAtOrDefault(achievementIndex) is { } achievement && achievement.CompleteMilestone(code))
        {
            Save();
        }
    }

    public static JsonData SerializeAchievements() =>
        db is null ? [] : new JsonData { ["ach"] = All.Select(achievement => achievement.Serialize()).ToList() };

    public static List<JsonData> SerializeModifiedAchievements() =>
        [.. All.Where(achievement => achievement.modified).Select(achievement => achievement.Serialize())];

    public static void DeserializeAchievements(JsonData source)
    {
        if (source.TryGetValue("ach", out var records))
        {
            foreach (var record in Wrapper.GetObjectList(records).Select(Wrapper.GetDataFromKey))
            {
                Apply(record, achievement => achievement.IsNamedBy(record));
            }

            return;
        }

        // The oldest saves numbered their records and named each achievement by its title key.
        for (var number = 0; number < source.Count; number++)
        {
            var record = Wrapper.GetDataFromKey(source.GetValueOrDefault($"Achievement {number}"));
            Apply(record, achievement => achievement.titleKey.Equals(record.GetValueOrDefault("titleKey")));
        }
    }

    internal static void RaiseTierCompleted(Achievement achievement, int tierIndex) => onTierCompleted?.Invoke(achievement, tierIndex);

    internal static void RaiseCompleted(Achievement achievement) => onAchievementCompleted?.Invoke(achievement);

    private static void Apply(JsonData record, Func<Achievement, bool> isMeant)
    {
        foreach (var achievement in All.Where(isMeant))
        {
            achievement.Deserialize(record);
        }
    }

    private static void CountUp(Achievement achievement, Func<bool> goOn)
    {
        for (var units = 0; units < MaxUnitsPerCall && !achievement.completed && goOn(); units++)
        {
            achievement.current++;
        }
    }

    /// <summary>Keeps the progress, and has the list show it at once if the list is open.</summary>
    private static void Save()
    {
        Cache.UpdateData(Cache.Type.achievements);
        ProgressKept?.Invoke();
    }
}
