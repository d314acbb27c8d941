using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>Makes every new item, prices it, and stocks the merchant's shelves.</summary>
public static class DataShop
{
    /// <summary>How many items of a standard stock may be held to White by the coin.</summary>
    private const int PlainItemAllowance = 19;

    // By quality level, from 1.
    private static readonly int[] weaponCost = [.. Enumerable.Range(1, 20).Select(level => 250 * level), 5500, 6000, 7000];
    private static readonly int[] armorCost = [.. Enumerable.Range(1, 23).Select(level => 125 * level)];
    private static readonly int[] trinketCost = [.. armorCost];

    private static readonly (GearType Type, ArmorWeight Weight, WeaponType Weapon)[] shelf =
    [
        .. from type in new[] { GearType.Head, GearType.Chest, GearType.Legs }
           from weight in new[] { ArmorWeight.Light, ArmorWeight.Medium, ArmorWeight.Heavy }
           select (type, weight, default(WeaponType)),
        (GearType.Trinket, ArmorWeight.Light, default),
        (GearType.Trinket, ArmorWeight.Light, default),
        .. WeaponTypes.Select(weapon => (GearType.Weapon, ArmorWeight.Light, weapon)),
    ];

    /// <summary>Raised when both stocks have been replaced; the shop redraws its shelves while it is open.</summary>
    public static event Action? Restocked;

    public static int GetCost(Gear gear) => GetCost(gear.type, gear.weaponType, gear.qualityLevel);

    public static int GetCost(GearType type, WeaponType weapon, int qualityLevel)
    {
        var index = Math.Clamp(qualityLevel, 1, weaponCost.Length) - 1;
        return type switch
        {
            GearType.Head or GearType.Chest or GearType.Legs => armorCost[index] / 2,
            GearType.Trinket => trinketCost[index] / 2,
            GearType.Weapon => weaponCost[index] / (WeaponSlotUsed(weapon) == TwoHanded ? 2 : 4),
            _ => 1000,
        };
    }

    /// <summary>A new item with a random look and an attribute or effect. It is in no list yet.</summary>
    public static Gear GenerateItem(
        GearType type, ArmorWeight weight, WeaponType weaponType, Quality quality, int level,
        bool forceBonus = false, DetailedBonus bonus = DetailedBonus.None, int favoredStat = -1)
    {
        var gear = new Gear
        {
            type = type,
            iconOrder = Rng.Range(0, IconCount(type, weight)),
            weaponType = type == GearType.Weapon ? weaponType : default,
            armorWeight = weight,
            quality = quality,
            _locked = quality == Quality.Red,
            level = level,
            guid = ShortId.Generate(),
        };
        SetBonuses(gear, forceBonus, bonus, favoredStat);
        gear.colors = GetRandomGearColor();
        return gear;
    }

    /// <summary>How many looks the ordinary items of that kind come in.</summary>
    public static int IconCount(GearType type, ArmorWeight weight) => (type, weight) switch
    {
        (GearType.Weapon, _) => 10,
        (GearType.Trinket, _) => 19,
        (_, ArmorWeight.Light) => 24,
        (_, ArmorWeight.Medium or ArmorWeight.Heavy) => 25,
        _ => 1,
    };

    /// <summary>A new item of no better quality than the merchant's building allows.</summary>
    public static Gear GenerateShopItem(GearType type, ArmorWeight weight, WeaponType weaponType, Quality quality, int level)
    {
        var buildingLevel = Players.localPlayer.data.HQ.GetBuildingLevel(Buildings.BuildingType.MerchantGuildEmbassy);
        var best = (Quality)Math.Clamp(buildingLevel - 1, (int)Quality.White, (int)Quality.Purple);
        return GenerateItem(type, weight, weaponType, quality > best ? best : quality, level);
    }

    /// <summary>The base quality on the toss of a coin while the allowance lasts; otherwise any from White to Purple.</summary>
    public static Quality RollForRandom(ref int fiftyPercent, Quality baseQuality)
    {
        if (Tools.DiceRoll(0.5f) && fiftyPercent > 0)
        {
            fiftyPercent--;
            return baseQuality;
        }

        return (Quality)Rng.Range(0, (int)Quality.Red);
    }

    /// <summary>Replaces the standard and the epic stock.</summary>
    public static void GenerateItems()
    {
        var player = Players.localPlayer;
        player.timeGearGenerated = Backend.Variables.timeOnServer;
        StockStandard(player.data.shopStandardGear);
        StockEpic(player.data.shopEpicGear);

        Restocked?.Invoke();
        Backend.Cache.UpdateData(Backend.Cache.Type.shopStandardGear, false);
        Backend.Cache.UpdateData(Backend.Cache.Type.shopEpicGear, false);
    }

    private static void StockStandard(List<Gear> stock)
    {
        var levels = Tools.GetAdventurerWeightedLevels(Tools.MAX_LEVEL);
        var allowance = PlainItemAllowance;
        stock.Clear();
        foreach (var (type, weight, weapon) in shelf)
        {
            var level = Math.Min(levels.GetWeightedRandom(), Tools.MAX_LEVEL - 1);
            stock.Add(GenerateShopItem(type, weight, weapon, RollForRandom(ref allowance, Quality.White), level));
        }
    }

    private static void StockEpic(List<Gear> stock)
    {
        stock.Clear();
        stock.AddRange(shelf.Select(kind => GenerateShopItem(kind.Type, kind.Weight, kind.Weapon, Quality.Purple, Tools.MAX_LEVEL)));
        stock.Insert(stock.FindIndex(item => item.type == GearType.Trinket), LegendaryGear.GetTrinket());
    }
}
