using Velmoria.Backend;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>The tavern's rules: whom it offers, when it renews them, and what hiring and renewing cost.</summary>
public static class Recruitment
{
    /// <summary>The chance of each draw to bring one of the finer, hand-made adventurers; a set has at most one.</summary>
    public const float CuratedChance = 0.1f;

    /// <summary>The most huts a headquarters can have, so the most beds it can ever offer.</summary>
    public const int MostHuts = 5;

    /// <summary>The most epic candidates in one set: two, or three on a lucky day.</summary>
    public const int MostEpics = 3;

    private static Players.Player World => Players.localPlayer.data;

    /// <summary>How many candidates a tavern of this level offers at once.</summary>
    public static int CandidateCount(int tavernLevel) => 2 * tavernLevel + 4;

    /// <summary>The finest quality a tavern of this level can offer.</summary>
    public static Quality BestQuality(int tavernLevel) => tavernLevel switch
    {
        <= 1 => Quality.White,
        2 => Quality.Green,
        >= 5 => Quality.Purple,
        _ => Quality.Blue,
    };

    /// <summary>A new set of candidates: more and better the higher the tavern's level.</summary>
    public static List<Adventurer> Draw(int tavernLevel)
    {
        var epicQuota = Tools.DiceRoll(0.5f) ? MostEpics : MostEpics - 1;
        var hasCurated = false;
        var drawn = new List<Adventurer>();
        for (var i = 0; i < CandidateCount(tavernLevel); i++)
        {
            var best = BestQuality(tavernLevel) is Quality.Purple && epicQuota == 0 ? Quality.Blue : BestQuality(tavernLevel);
            var quality = (Quality)Rng.Range(0, (int)best + 1);
            var curated = Tools.DiceRoll(CuratedChance) && !hasCurated;
            drawn.Add(curated ? GetCoolAdventurer(quality) : GetRandom(quality));
            hasCurated |= curated;
            epicQuota -= quality == Quality.Purple ? 1 : 0;
        }

        return drawn;
    }

    /// <summary>Sends the candidates away for a new set, and starts the wait for the next one.</summary>
    public static void Renew()
    {
        World.availableAdventurers.Clear();
        World.availableAdventurers.AddRange(Draw(World.HQ.GetBuildingLevel(Buildings.BuildingType.Tavern)));
        Players.localPlayer.timeAdventurersGenerated = Backend.Variables.timeOnServer;
        Cache.UpdateData(Cache.Type.availableAdventurers);
    }

    /// <summary>Seconds until new candidates are due; negative once they are overdue.</summary>
    public static double SecondsUntilRenewal() =>
        Tools.DELAY_ADVENTURERGENERATION - (Backend.Variables.timeOnServer - Players.localPlayer.timeAdventurersGenerated) / 1000;

    /// <summary>Gems to renew the candidates now: the wait that is left, at the game's rate for time, and never less than one.</summary>
    public static int RefreshPrice => Tools.GetTimeGemCost(SecondsUntilRenewal());

    /// <summary>Gems to hire a candidate in place of gold.</summary>
    public static int GemPrice(Adventurer candidate) => Maths.CeilToInt(candidate.initialCost * Tools.GOLD_TO_GEM_COST);

    /// <summary>Gems to bring a fallen adventurer back before its recovery is over.</summary>
    public static int RevivePrice(Adventurer adv) => adv.quality switch
    {
        Quality.White => 25,
        Quality.Green => 50,
        Quality.Blue => 75,
        _ => 100,
    };

    /// <summary>Why no one can be hired now, as a text key; null while a bed is free.</summary>
    public static string? NoBed() =>
        World.ownedAdventurerCount < Buildings.GetAdventurerCapacity() ? null
        : World.HQ.GetHutCount() >= MostHuts ? "UI_NOTENOUGHBEDS"
        : "UI_NOTENOUGHBEDS_CANUPGRADE";

    /// <summary>Why this candidate cannot be hired for gold now, as a text key; null when it can.</summary>
    public static string? GoldRefusal(Adventurer candidate) =>
        NoBed() ?? (Players.localPlayer.gold < candidate.initialCost ? "UI_NOTENOUGHGOLD" : null);
}
