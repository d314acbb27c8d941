/*
 * Describes the figures of each sheet as models, without drawing them. Program picks a function
 * from Sheets.All by name and enumerates what it returns, so models are built only then, and anew
 * for each call. Anyone, Suit and Weapon make the parts that the sheets share, and Headwear and
 * Icons build on other sheets through All. Races and kits are drawn from Rng on the way, so
 * changing the order of calls changes what a seed shows.
 */
using Velmoria.Animations;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;

namespace Velmoria.FigureSheets;

/// <summary>One figure on a sheet, frozen at a fraction of a state's clip. Without gear of its own it wears what the game gives it.</summary>
internal sealed record Model(string Caption, Adventurer Adventurer, List<Gear>? Gear = null)
{
    public bool HeadOnly { get; init; }

    /// <summary>Shows the first item in its inventory frame instead of the figure.</summary>
    public bool AsIcon { get; init; }

    public int State { get; init; }

    public float Progress { get; init; }
}

/// <summary>Who stands on each sheet.</summary>
internal static class Sheets
{
    private static readonly Races.Race[] races = [.. Enumerable.Range(0, 8).Select(race => (Races.Race)race)];
    private static readonly ArmorWeight[] weights = [ArmorWeight.Light, ArmorWeight.Medium, ArmorWeight.Heavy];
    /// <summary>
    /// Suit keeps this order and RandomKit picks pieces by their position in it, leaving out the
    /// first for a bare head, so Head must stay first.
    /// </summary>
    private static readonly GearType[] armorTypes = [GearType.Head, GearType.Chest, GearType.Legs];

    public static Dictionary<string, Func<IEnumerable<Model>>> All { get; } = new()
    {
        ["races"] = () => Folk(32),
        ["heads"] = () => Folk(96).Select(model => model with { HeadOnly = true }),
        ["crowd"] = () => Folk(64).Select(model => model with { Gear = RandomKit() }),
        ["leaders"] = () => DataLeaders.leaders.OfType<Adventurer>().Select(leader => new Model(leader.guid, leader)),
        ["armor"] = () => weights.SelectMany(weight => Enumerable.Range(0, weight == ArmorWeight.Light ? 24 : 25)
            .Select(order => new Model($"{weight} {order}", Anyone(), Suit(weight, order)))),
        ["weapons"] = () => WeaponTypes.SelectMany(type => Enumerable.Range(0, 10)
            .Select(order => new Model($"{type} {order}", Anyone(), [Weapon(type, order)]))),
        ["headwear"] = Headwear,
        ["legendary"] = Legendary,
        ["poses"] = Poses,
        ["icons"] = Icons,
    };

    private static Adventurer Anyone(Races.Race? race = null) => new() { race = race ?? Rng.Pick(races) };

    /// <summary>
    /// Races take turns, so 32 figures show each of the 8 four times.
    /// </summary>
    private static IEnumerable<Model> Folk(int count) =>
        Enumerable.Range(0, count).Select(i => races[i % races.Length]).Select(race => new Model($"{race}", Anyone(race), []));

    private static List<Gear> Suit(ArmorWeight weight, int order)
    {
        var colors = GetRandomGearColor();
        return [.. armorTypes.Select(type => new Gear(type, "", "", colors, order, GearSlot.For(type), weight))];
    }

    /// <summary>
    /// A shield goes to the off hand whatever the caller asks; other weapons go there only on
    /// request, as the long bow in Poses does.
    /// </summary>
    private static Gear Weapon(WeaponType type, int order, bool offHand = false) =>
        new(GearType.Weapon, "", "", GetRandomGearColor(), order,
            offHand || type == WeaponType.Shield ? GearSlot.OffHand : GearSlot.MainHand, default)
        {
            weaponType = type,
        };

    /// <summary>Pieces of different sets, as adventurers mostly wear them, and a helmet on every other one.</summary>
    private static List<Gear> RandomKit()
    {
        var weight = Rng.Pick(weights);
        // Each piece is taken from a Suit of its own, with its own order and colours, and only the
        // weight is shared. Skipping one leaves positions 1 and 2, so part still points at the
        // right piece.
        var armor = Enumerable.Range(0, armorTypes.Length).Skip(Rng.Range(0, 2)).Select(part => Suit(weight, Rng.Range(0, 24))[part]);
        return [.. armor, Weapon(Rng.Pick(WeaponTypes), Rng.Range(0, 10))];
    }

    /// <summary>
    /// Gives one model for each weapon of a set and repeats the set's armor, so a set with two
    /// weapons stands twice.
    /// </summary>
    private static IEnumerable<Model> Legendary() =>
        from index in Enumerable.Range(0, 11)
        let set = LegendaryGear.GetLengedarySet(index, 0).gear
        from weapon in set.Where(item => item.type == GearType.Weapon)
        select new Model($"Set {index} weapon {weapon.iconOrder}", Anyone(), [.. set.Where(item => item.IsArmor), weapon]);

    /// <summary>Every head piece over the looks that are hardest to cover: antlers, tall hair and a great beard.</summary>
    private static IEnumerable<Model> Headwear()
    {
        // Race, avatar and colours are written out, so these do not change with the seed.
        Adventurer[] wearers =
        [
            new() { race = Races.Race.Dryad, avatar = "106_0_0,204_0_0,308_0_0,401_0_0,0,602_0_0,0,", colors = "5,0,4,0,3,0" },
            new() { race = Races.Race.Dwarf, avatar = "101_4_0,210_0_0,301_0_0,400_0_0,0,601_0_0,700_0_0,", colors = "1,0,0,4,0,0" },
            new() { race = Races.Race.Gnome, avatar = "105_0_0,203_0_0,303_0_0,403_0_0,0,603_0_0,702_0_0,", colors = "1,0,5,2,2,0" },
        ];
        // Legendary repeats a set's armor for each weapon, so DistinctBy keeps one model for each
        // icon order of the first piece. Each model then meets all three wearers: the 74 of the
        // armor sheet become 222. FindAll drops the weapon, though a legendary caption still names
        // it.
        return
            from model in All["armor"]().Concat(Legendary().DistinctBy(model => model.Gear![0].iconOrder))
            from wearer in wearers
            select model with { Caption = $"{model.Caption} {wearer.race}", Adventurer = wearer, Gear = model.Gear!.FindAll(item => item.IsArmor) };
    }

    private static IEnumerable<Model> Icons()
    {
        // Each piece of a suit becomes its own icon, so three in a row share a caption such as
        // Light 0.
        var ordinary = All["armor"]().Concat(All["weapons"]()).SelectMany(model => model.Gear!.Select(item => Icon(model.Caption, item)));
        var trinkets = Enumerable.Range(0, DataShop.IconCount(GearType.Trinket, default))
            .Select(order => Icon($"Trinket {order}", new Gear(GearType.Trinket, "", "", "", order, GearSlot.Trinket, default)));
        var legendary = Enumerable.Range(0, 11).SelectMany(index => LegendaryGear.GetLengedarySet(index, 0).gear)
            .Append(LegendaryGear.GetTrinket()).Select(item => Icon($"Legendary {item.iconOrder}", item));
        return ordinary.Concat(trinkets).Concat(legendary);

        // The adventurer only fills the record, since Program draws an icon from its item alone.
        static Model Icon(string caption, Gear item) => new(caption, Anyone(), [item]) { AsIcon = true };
    }

    private static IEnumerable<Model> Poses()
    {
        var hero = Anyone(Races.Race.Human);
        List<Gear> knight = [.. Suit(ArmorWeight.Heavy, 12), Weapon(WeaponType.ShortSword, 0), Weapon(WeaponType.Shield, 0)];
        var kits = new Dictionary<string, List<Gear>>
        {
            [nameof(FigureState.Bow)] = [.. Suit(ArmorWeight.Medium, 5), Weapon(WeaponType.LongBow, 1, offHand: true)],
            [nameof(FigureState.Crossbow)] = [.. Suit(ArmorWeight.Medium, 17), Weapon(WeaponType.CrossBow, 2)],
            [nameof(FigureState.Cast)] = [.. Suit(ArmorWeight.Light, 23), Weapon(WeaponType.MagicStaff, 4)],
            [nameof(FigureState.Thrust)] = [.. Suit(ArmorWeight.Heavy, 6), Weapon(WeaponType.Polearm, 6)],
        };
        // GetRawConstantValue works only on constants, so the public fields of FigureState must
        // all be constants that hold an int. Negative values are skipped; each other state stands
        // four times, from the start of its clip to three quarters through.
        return from state in typeof(FigureState).GetFields()
               let value = (int)state.GetRawConstantValue()!
               where value >= 0
               from progress in new[] { 0, 0.27f, 0.5f, 0.75f }
               select new Model($"{state.Name} {progress}", hero, kits.GetValueOrDefault(state.Name, knight))
               {
                   State = value,
                   Progress = progress,
               };
    }
}
