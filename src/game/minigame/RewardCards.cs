using static Velmoria.Data.General;

namespace Velmoria.Minigame;

/// <summary>What a reward card may be and what it is worth: every amount grows with the run's play time, in seconds.</summary>
public static class RewardCards
{
    /// <summary>A run shorter than this earns only gold and experience, outside a guild's quest.</summary>
    public const float ShortRun = 30;

    public static List<WeightedEntry<EndReport.RewardType>> Weights(bool guildQuest, bool tooShort) =>
        guildQuest ? Table((0.1f, 0.25f, 0.25f, 0.2f, 0.1f))
        : tooShort ? Table((0, 0.5f, 0, 0.5f, 0))
        : Table((0.2f, 0.25f, 0.25f, 0.2f, 0.1f));

    public static int QuestSeconds(float playTime, bool guildQuest) => (int)(playTime * (guildQuest ? 1.6666666f : 3.3333333f));

    public static int Gold(float playTime) => (int)(playTime * 0.33333334f);

    public static int OstrelXP(float playTime, int ostrelLevel) => (int)(playTime * (ostrelLevel * 0.5f));

    public static int Gems(float playTime) => playTime > 90 ? 2 : 1;

    public static Quality GearQuality(float playTime) => playTime switch
    {
        < 45 => Quality.White,
        < 90 => Quality.Green,
        < 135 => Quality.Blue,
        _ => Quality.Purple,
    };

    private static List<WeightedEntry<EndReport.RewardType>> Table((float QuestTime, float Gold, float Gear, float OstrelXP, float Gems) weights) =>
        [
            .. new[]
            {
                new WeightedEntry<EndReport.RewardType>(EndReport.RewardType.QuestTime, weights.QuestTime),
                new(EndReport.RewardType.Gold, weights.Gold),
                new(EndReport.RewardType.Gear, weights.Gear),
                new(EndReport.RewardType.OstrelXP, weights.OstrelXP),
                new(EndReport.RewardType.Gems, weights.Gems),
            }.Where(entry => entry.weight > 0),
        ];
}
