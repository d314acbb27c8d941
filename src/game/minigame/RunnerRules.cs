using static Velmoria.Data.Adventurers;

namespace Velmoria.Minigame;

/// <summary>
/// The runner's rules: which of the party runs, how much it can take, and what the mine's hazards do to it. A rock or a stalactite
/// breaks on a pickaxe and otherwise hurts, but not again within the moment of grace after a blow, nor twice from the same one; a
/// pit takes everything.
/// </summary>
public static class RunnerRules
{
    /// <summary>More than any runner has: a fall into a pit is the end of that runner.</summary>
    public const float PitDamage = 99999;

    /// <summary>What touching an obstacle does.</summary>
    public enum Touch
    {
        Nothing,
        Breaks,
        Hurts,
    }

    /// <summary>The party's strongest fighter that is alive and the player's own; the first when there is none.</summary>
    public static int ChooseFighter(IReadOnlyList<Adventurer> party)
    {
        var (best, chosen) = (0f, 0);
        for (var i = 0; i < party.Count; i++)
        {
            var adventurer = party[i];
            if (adventurer.state == State.Dead || adventurer.isBorrowed)
            {
                continue;
            }

            var strength = adventurer.survivalRating + adventurer.damageRating;
            if (strength > best)
            {
                (best, chosen) = (strength, i);
            }
        }

        return chosen;
    }

    /// <summary>The health of a runner: its damage and survival ratings together.</summary>
    public static float Health(Adventurer adventurer) => adventurer.damageRating + adventurer.survivalRating;

    /// <param name="pickaxe">The runner holds a pickaxe.</param>
    /// <param name="sinceLastBlow">Seconds since the runner was last hurt.</param>
    /// <param name="sameAsLastBlow">The obstacle is the one that last hurt the runner.</param>
    public static Touch OnObstacle(bool pickaxe, float sinceLastBlow, bool sameAsLastBlow, MinigameData data) =>
        pickaxe ? Touch.Breaks
        : sinceLastBlow >= data.invincibilityWindow && !sameAsLastBlow ? Touch.Hurts
        : Touch.Nothing;
}
