/*
 * Maps a level to its gold, gems and gear. The order of the arms in For decides: exact levels
 * stand before the ranges that contain them, and hundreds before tens. So 5 earns 500 gold and 7
 * earns 100, 25 earns nothing, 60 earns 2500, and 200 earns 20000 with 100 gems.
 */
using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Micro;

/// <summary>What reaching an ostrel level earns.</summary>
public sealed record LevelReward(int Gold, int Gems = 0, LevelReward.Items? Gear = null)
{
    /// <summary>Null for a level that earns nothing.</summary>
    public static LevelReward? For(int level) => level switch
    {
        < 2 => null,
        2 => new(100, 10, new(1, Quality.White, Level: 1, GearType.Weapon)),
        5 => new(500, 20, new(2, Quality.White, Level: 3)),
        10 => new(1000, 50, new(2, Quality.Green, Level: 5, GearType.Weapon)),
        15 => new(500, 30, new(2, Quality.Blue, Level: 10)),
        20 => new(1000, 50, new(2, Quality.Purple, Level: 15, GearType.Weapon)),
        < 10 => new(100),
        < 20 => new(200),
        30 => new(500, 50, new(2, Quality.White, Level: 20)),
        40 => new(500, 50),
        50 => new(5000, 50),
        _ when level % 100 == 0 => new(20000, 100),
        _ when level % 10 == 0 => new(2500),
        _ => null,
    };

    /// <param name="Type">Null for any.</param>
    public sealed record Items(int Count, Quality Quality, int Level, GearType? Type = null)
    {
        /// <summary>
        /// Items is only a recipe: the gear is rolled here, afresh at each call, so a caller must
        /// keep the list it was given.
        /// </summary>
        public List<Gear> Generate() => [.. Enumerable.Range(0, Count).Select(_ => Spoils.RandomItem(Quality, Level, Type))];
    }
}
