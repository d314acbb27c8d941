using static Velmoria.Art.ArtData;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.DataRankings;

namespace Velmoria.Social;

/// <summary>The sums and averages that the profile shows of the ostrel as a whole.</summary>
public static class OstrelFigures
{
    /// <summary>How many decorations the village can hold, against which the placed ones are counted.</summary>
    public const int DecorationRoom = 100;

    /// <summary>What the adventurers deal and endure, added up over all of them.</summary>
    public static float TotalPower(IEnumerable<Adventurer> adventurers) =>
        adventurers.Sum(adv => adv.cachedDamageRating + adv.cachedSurvivalRating);

    /// <summary>The average grade, rounded to the nearest (halves to even); 0 without adventurers.</summary>
    public static int AverageGrade(IReadOnlyCollection<Adventurer> adventurers)
    {
        if (adventurers.Count == 0)
        {
            return 0;
        }

        var sum = adventurers.Sum(adv => (int)GetRank(adv));
        return (int)MathF.Round(sum / (float)adventurers.Count, MidpointRounding.ToEven);
    }

    /// <summary>Stands for another player's figure that the service does not know yet, before their game has saved.</summary>
    public const string NotKnownYet = "—";

    /// <summary>The grade's name, such as "S++"; nothing for the lowest, which says no more than "no grade yet".</summary>
    public static string GradeText(int grade) => grade < 1 ? "" : GetRankText((RankType)Math.Min(grade, (int)RankType.SPlusPlus));

    /// <summary>Another player's power with its thousands marked, or a dash where the service has none yet.</summary>
    public static string PowerText(int power) => power < 1 ? NotKnownYet : power.ToString("n0", System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>Neither power nor grade of another player is known: their game has not saved its adventurers yet.</summary>
    public static bool NotSavedYet(int power, int grade) => power < 1 && grade < 1;

    /// <summary>The armour colours owned, by purchase or by what unlocks them, out of all there are.</summary>
    public static (int Owned, int Total) ColoursOwned(IReadOnlyCollection<ArmorColor>? colours) =>
        colours is null ? (0, 0) : (colours.Count(colour => colour.owned || ColourUnlocks.IsEarned(colour)), colours.Count);
}
