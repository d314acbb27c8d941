using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>The experience that a quest pays.</summary>
public static class DataXP
{
    private const float FallbackXp = 60f;

    /// <summary>By quality (row) and level (column). Red quests are given their experience outright, hence the short row.</summary>
    public static readonly float[][] xpSeed =
    [
        [60, 90, 129, 164, 347, 407, 462, 524, 580, 715, 777, 847, 909, 975, 1133, 1210, 1277, 1350, 1418, 1494],
        [67, 98, 137, 172, 361, 420, 476, 538, 593, 731, 792, 863, 924, 991, 1150, 1227, 1294, 1367, 1435, 1511],
        [73, 103, 143, 178, 371, 431, 486, 549, 604, 742, 804, 874, 936, 1003, 1163, 1240, 1307, 1380, 1447, 1524],
        [101, 139, 194, 238, 508, 587, 660, 743, 815, 1040, 1124, 1221, 1305, 1397, 1677, 1786, 1881, 1985, 2081, 2190],
        [120],
    ];

    private static readonly float[] QualityFactors = [0.8f, 1f, 1.2f, 1.3f, 1f];

    /// <summary>By duration: its length in twenty-minute units, and a rate that favours short quests.</summary>
    private static readonly (float Length, float Rate)[] DurationFactors =
        [(0.5f, 1.3f), (1, 1.25f), (2, 1.25f), (3, 1f), (6, 0.9f), (12, 0.8f), (18, 0.8f), (36, 0.8f)];

    public static float BaseQuestXp(int position, Quality quality)
    {
        var seeds = xpSeed[(int)quality];
        return position < 0 || position >= seeds.Length ? FallbackXp : QualityFactors[(int)quality] * seeds[position];
    }

    public static int QuestXp(int level, Quality quality, Duration duration)
    {
        var (length, rate) = (uint)duration < DurationFactors.Length ? DurationFactors[(int)duration] : (1f, 1f);
        return (int)MathF.Ceiling(BaseQuestXp(level - 1, quality) * length * rate);
    }
}
