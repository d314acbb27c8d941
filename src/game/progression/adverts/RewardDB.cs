/*
 * Draws a reward by weight, gives it to the local player and describes it as a list of prizes.
 * AwardRandom picks a type from the odds and passes it to Grant, which does the giving, so the
 * callback receives prizes already granted and has only to show them.
 */
using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.General;

namespace Velmoria.Micro;

/// <summary>What the caravan gives for a watched advert.</summary>
public static class RewardDB
{
    /// <summary>Comes on top of whatever is drawn.</summary>
    public const int GemsForWatching = 2;

    private const int LeastGold = 50;

    /// <summary>
    /// The weights add up to 1, so each reads as a chance: gold 53%, items 34%, gems 9% and
    /// legendary rewards 4%. Keep that sum when changing one.
    /// </summary>
    private static readonly List<WeightedEntry<RewardType>> odds =
    [
        new(RewardType.Gold_0, 0.28f), new(RewardType.Gold_1, 0.15f), new(RewardType.Gold_2, 0.10f),
        new(RewardType.Item_White, 0.15f), new(RewardType.Item_Green, 0.10f),
        new(RewardType.Item_Blue, 0.06f), new(RewardType.Item_Purple, 0.03f),
        new(RewardType.Gems_0, 0.05f), new(RewardType.Gems_1, 0.03f), new(RewardType.Gems_2, 0.01f),
        new(RewardType.LegendaryComponent, 0.02f), new(RewardType.LegendaryRune, 0.02f),
    ];

    public enum RewardType
    {
        Gold_0, Gold_1, Gold_2, Item_White, Item_Green, Item_Blue, Item_Purple, Gems_0, Gems_1, Gems_2,
        LegendaryComponent, LegendaryRune, Count,
    }

    /// <summary>Draws one reward and hands it to the popup that shows it; nothing is drawn without a popup.</summary>
    public static void AwardRandom(Action<List<Prize>>? rewardCanvas) => rewardCanvas?.Invoke(Grant(odds.GetWeightedRandom()));

    public static List<Prize> Grant(RewardType type)
    {
        // Types other than gems give 0 here, yet the credit below still pays the 2 for watching.
        // Gems_1 credits 12 in all, while its prize lists 10.
        var gems = type switch { RewardType.Gems_0 => 5, RewardType.Gems_1 => 10, RewardType.Gems_2 => 20, _ => 0 };
        Wrapper.CreditGems(false, gems + GemsForWatching);
        return type switch
        {
            RewardType.Gold_0 => GoldPerLevel(4),
            RewardType.Gold_1 => GoldPerLevel(7),
            RewardType.Gold_2 => GoldPerLevel(13),
            RewardType.Item_White => Item(Quality.White),
            RewardType.Item_Green => Item(Quality.Green),
            RewardType.Item_Blue => Item(Quality.Blue),
            RewardType.Item_Purple => Item(Quality.Purple),
            RewardType.LegendaryComponent => [Spoils.GiveShards(1)],
            RewardType.LegendaryRune => [Spoils.GiveRune()],
            _ => [Prize.Gems(gems)],
        };
    }

    /// <summary>
    /// The level is capped before multiplying and the floor applied after: at 4 gold per level,
    /// level 12 makes 48 and is raised to 50, while level 13 makes 52, if the cap allows it.
    /// </summary>
    private static List<Prize> GoldPerLevel(int gold) =>
        [Spoils.GiveGold(Math.Max(gold * Math.Min(Players.localPlayer.level, Tools.MAX_LEVEL), LeastGold))];

    private static List<Prize> Item(Quality quality) => Spoils.Stow([Spoils.ItemForTheBest(quality)]).ConvertAll(Prize.Of);
}
