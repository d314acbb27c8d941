using static Velmoria.Data.General;

namespace Velmoria.Minigame;

/// <summary>What a reward card may be and what it is worth: every amount grows with the run's play time, in seconds.</summary>
public static partial class RewardCards
{
    /// <summary>A run shorter than this earns only gold and experience, outside a guild's quest.</summary>
    public const float ShortRun = 30;

    /// <summary>Cards still to turn at the end of a run: never more than this.</summary>
    public const int MostCards = 3;

    /// <summary>What a card may give. <see cref="Count"/> is never drawn.</summary>
    public enum Kind
    {
        QuestTime = 0,
        Gold = 1,
        Gear = 2,
        OstrelXP = 3,
        Gems = 4,
        Count = 5,
    }

    public static List<WeightedEntry<Kind>> Weights(bool guildQuest, bool tooShort) =>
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

    private static List<WeightedEntry<Kind>> Table((float QuestTime, float Gold, float Gear, float OstrelXP, float Gems) weights) =>
        [
            .. new[]
            {
                new WeightedEntry<Kind>(Kind.QuestTime, weights.QuestTime),
                new(Kind.Gold, weights.Gold),
                new(Kind.Gear, weights.Gear),
                new(Kind.OstrelXP, weights.OstrelXP),
                new(Kind.Gems, weights.Gems),
            }.Where(entry => entry.weight > 0),
        ];
}
