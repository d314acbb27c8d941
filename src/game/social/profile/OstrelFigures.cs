using Velmoria.UI;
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

    /// <summary>The grade's name, such as "S++"; nothing for the lowest, which says no more than "no grade yet".</summary>
    public static string GradeText(int grade) => grade < 1 ? "" : GetRankText((RankType)Math.Min(grade, (int)RankType.SPlusPlus));

    /// <summary>The armour colours owned, by purchase or by what unlocks them, out of all there are.</summary>
    public static (int Owned, int Total) ColoursOwned(IReadOnlyCollection<ArmorColor>? colours) =>
        colours is null ? (0, 0) : (colours.Count(colour => colour.owned || UIColorPicker.IsEarned(colour)), colours.Count);
}
