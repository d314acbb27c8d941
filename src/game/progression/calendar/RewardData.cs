namespace Velmoria.DailyRewards;

/// <summary>What the days of the calendar hold.</summary>
public static class RewardData
{
    public delegate void OnRewardCollected(Reward reward);

    public enum RewardType { Gold, Gems, XP, EpicGear, FreeRefresh, RunAndShard, SkillBook, AffinityBook, PassiveBook, PvPToken }

    /// <summary>The month, a week to a line. Every seventh day is a prize, and the last is the greatest.</summary>
    public static List<Reward> Month() =>
    [
        Gold(200), Gems(10), Refreshes(1), XP(0.1f), Gold(400), Tokens(2), EpicGear(1),
        Gold(700), Gems(20), Relics(1, 1), XP(0.15f), Refreshes(2), Gold(1200), Book(RewardType.AffinityBook),
        Gems(40), Tokens(4), Gold(2000), XP(0.25f), Relics(2, 2), Refreshes(3), Book(RewardType.SkillBook),
        Gold(3500), Gems(75), Tokens(6), XP(0.4f), Relics(2, 4), Gold(6000), Book(RewardType.PassiveBook),
        Gems(200), EpicGear(3),
    ];

    private static Reward Gold(int amount) => new(RewardType.Gold, amount);

    private static Reward Gems(int amount) => new(RewardType.Gems, amount);

    private static Reward XP(float share) => new(RewardType.XP, share) { isPercentage = true };

    private static Reward EpicGear(int count) => Counted(RewardType.EpicGear, count);

    private static Reward Refreshes(int count) => Counted(RewardType.FreeRefresh, count);

    private static Reward Tokens(int count) => Counted(RewardType.PvPToken, count);

    private static Reward Book(RewardType book) => Counted(book, 1);

    private static Reward Relics(int runes, int shards) => new(RewardType.RunAndShard, runes, shards);

    private static Reward Counted(RewardType type, int count) => new(type, count) { valuePrefix = "×" };

    /// <param name="mainValue">The amount; for experience, the share of what the next level needs; for runes and shards, the runes.</param>
    /// <param name="auxValue">The shards that come with runes.</param>
    public sealed record Reward(RewardType type, float mainValue, float auxValue = 0)
    {
        public string valuePrefix { get; init; } = "";

        public bool isPercentage { get; init; }

        /// <summary>Its place in the calendar.</summary>
        public int index { get; set; }

        public bool collected => index < RewardDB.lastCollectedDay;

        /// <summary>One of its two amounts, as the day's cell writes it.</summary>
        public string Format(float value) => valuePrefix + (isPercentage ? $"{value * 100:F0}%" : $"{value:n0}");
    }
}
