using static Velmoria.Data.General;

namespace Velmoria.Minigame;

/// <summary>
/// What a powerup spot may show: each time its chunk is laid it rolls whether it shows one, by the odds of its colour class, and
/// which one, by the weights of that class. A guild's quest leaves out score and experience and gives more time off the road.
/// </summary>
public static class PowerupRules
{
    /// <summary>How long a pickaxe keeps the runner from harm, in seconds.</summary>
    public const float PickaxeSeconds = 8;

    /// <summary>The seconds that a time powerup takes off a guild's quest, whatever the tuning says.</summary>
    public const float GuildQuestSeconds = 10;

    /// <summary>A powerup, or the colour class of a spot (from <see cref="All"/> up), which rolls one of its class.</summary>
    public enum Kind
    {
        Health = 0,
        Gold = 1,
        Score = 2,
        Immunity = 3,
        Xp = 4,
        QuestTime = 5,
        ExtraCard = 6,
        FullHp = 7,
        All = 50,
        AllGreen = 51,
        AllBlue = 52,
        AllPurple = 53,
        AllGreenAndBlue = 54,
    }

    /// <summary>The types a spot of this kind may show, with their weights.</summary>
    public static List<WeightedEntry<Kind>> Choices(Kind kind, MinigameData.Powerup tuning, bool guildQuest)
    {
        var (green, blue, purple) = (kind is Kind.All or Kind.AllGreen or Kind.AllGreenAndBlue, kind is Kind.All or Kind.AllBlue or Kind.AllGreenAndBlue, kind is Kind.All or Kind.AllPurple);
        var choices = new List<WeightedEntry<Kind>>();
        Offer(green, Kind.Health, tuning.hpWeight);
        Offer(green, Kind.Gold, tuning.goldWeight);
        Offer(green && !guildQuest, Kind.Score, tuning.scoreWeight);
        Offer(blue, Kind.Immunity, tuning.immunityWeight);
        Offer(blue && !guildQuest, Kind.Xp, tuning.xpWeight);
        Offer(blue, Kind.QuestTime, guildQuest ? 3 : tuning.questTimeWeight);
        Offer(purple, Kind.ExtraCard, tuning.extraCardWeight);
        Offer(purple, Kind.FullHp, tuning.fullHPWeight);
        return choices;

        void Offer(bool offered, Kind choice, float weight)
        {
            if (offered)
            {
                choices.Add(new(choice, weight));
            }
        }
    }

    /// <summary>The odds that a spot of this kind shows a powerup when its chunk is laid.</summary>
    public static float Odds(Kind kind, MinigameData.Powerup tuning) => kind switch
    {
        Kind.AllBlue => tuning.blueOdds,
        Kind.AllPurple => tuning.purpleOdds,
        _ => tuning.spawnOdds,
    };

    /// <summary>The powerup that a spot shows: its own, or one drawn from its class.</summary>
    public static Kind Roll(Kind kind, MinigameData.Powerup tuning, bool guildQuest) =>
        (int)kind < (int)Kind.All ? kind : Choices(kind, tuning, guildQuest).GetWeightedRandom(Kind.Health);

    /// <summary>The seconds that a time powerup takes off the party's road.</summary>
    public static float QuestSeconds(MinigameData.Powerup tuning, bool guildQuest) => guildQuest ? GuildQuestSeconds : tuning.questTimeValue;
}
