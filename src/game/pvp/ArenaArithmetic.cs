using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>
/// The arena's arithmetic: who stands in each place of the line-up, a fighter's values, the rule of the three attacks, the rating
/// change and the ranks. The lobby screen (<see cref="Armory"/>) gives the same functions under the names the rest of the game knows.
/// </summary>
public static class ArenaArithmetic
{
    // Lower bounds of each rank, from Bronze up.
    private static readonly int[] rankFloors = [1000, 1300, 1600, 1900, 2200, 2400];

    // Lower bounds of each base factor of the rating change, with the factor below the first.
    private static readonly (int Floor, float K)[] kSteps = [(1000, 40), (1300, 25), (1600, 18), (1900, 14), (2200, 8)];

    private static int OwnRating => Players.localPlayer.user.rating;

    private static Players.Player World => Players.localPlayer.data;

    /// <summary>The player's adventurer in a slot of the line-up, if any.</summary>
    public static Adventurer? GetAdventurer(int slotIndex) => World.adventurers.Find(adv => adv.pvpSlot == slotIndex);

    public static Rank RankOf(int rating)
    {
        var rank = Rank.Copper;
        foreach (var floor in rankFloors)
        {
            rank += rating >= floor ? 1 : 0;
        }

        return rank;
    }

    public static float GetK() => KFor(OwnRating);

    public static float KFor(int rating)
    {
        var k = 80f;
        foreach (var (floor, step) in kSteps)
        {
            k = rating >= floor ? step : k;
        }

        return k;
    }

    /// <summary>The signed change of the local player's rating for a win or a loss of the current match.</summary>
    public static int GetELOChange(bool victory) =>
        EloChange(OwnRating, Arena.matchData.enemy.rating, victory, Arena.lobby?.isAI == true);

    /// <summary>An Elo change in single precision: the factor grows with a stronger opponent and never drops below 8.</summary>
    public static int EloChange(int own, int enemy, bool victory, bool againstComputer)
    {
        var d = (float)enemy - own;
        var k = MathF.Max(KFor(own) + d / 50f, 8f);
        var expected = Math.Clamp(1f / (1f + MathF.Pow(10f, d / 400f)), 0f, 1f);
        var change = k * ((victory ? 1f : 0f) - expected);
        if (own <= 0 && change < 0)
        {
            return 0;
        }

        return (int)(againstComputer ? change * 0.5f : change);
    }

    public static int GetHealth(Adventurer adv)
    {
        var (d, s, p, e) = ValuesOf(adv);
        return (int)(s + d + p + s / 3 + e * 250 + adv.level * 20);
    }

    public static int GetValue(Adventurer adv, AttackType type)
    {
        var (d, s, p, e) = ValuesOf(adv);
        return (int)(type switch
        {
            AttackType.Physical => ((d + s) * 0.2f + d / 5) * 1.75f,
            AttackType.Block => ((d + s) * 0.2f + s / 5) * 1.75f,
            AttackType.Skill => ((d + s) * 0.15f + (p + e * 150)) * (adv.level * 0.0875f),
            _ => 0,
        });
    }

    /// <summary>1 when the first attack beats the second, -1 when the second wins, 0 for equal types or anything else.</summary>
    public static int Wins(AttackType attack1, AttackType attack2) => (attack1, attack2) switch
    {
        (AttackType.Physical, AttackType.Skill) or (AttackType.Skill, AttackType.Block) or (AttackType.Block, AttackType.Physical) => 1,
        (AttackType.Skill, AttackType.Physical) or (AttackType.Block, AttackType.Skill) or (AttackType.Physical, AttackType.Block) => -1,
        _ => 0,
    };

    private static (float D, float S, float P, float E) ValuesOf(Adventurer adv) =>
        (adv.damageRating, adv.survivalRating, General.SkillPower(adv.role.type, adv.level), adv.rolePassiveEffectiveness);
}
