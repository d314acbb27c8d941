using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The words that describe an item.</summary>
public static class GearTexts
{
    private static readonly string[] handKeys = ["UI_ONEHAND", "UI_MAINHAND", "UI_OFFHAND", "UI_TWOHAND"];

    /// <summary>"Head", "Trinket", "Longsword".</summary>
    public static string Sort(Gear gear) =>
        GetText(gear.type == GearType.Weapon ? $"WEAPON_{gear.weaponType.ToKey()}" : $"ITEM_{gear.type.ToKey()}");

    /// <summary>The sort with its weight, or with the hands that it takes.</summary>
    public static string Kind(Gear gear) => gear.type switch
    {
        GearType.Weapon => Tools.ConcatRTL(Sort(gear), " - ", GetText(handKeys[WeaponSlotUsed(gear.weaponType)])),
        GearType.Trinket => Sort(gear),
        _ => Tools.ConcatRTL(Sort(gear), " - ", Weight(gear.armorWeight)),
    };

    /// <summary>A signed amount of an attribute; empty for none.</summary>
    public static string Stat(StatType stat, int amount) => stat == StatType.None || amount == 0
        ? ""
        : $"{Signed(amount)} {GetText(stat == StatType.All ? "COMMON_ALLSTAT" : $"COMMON_STAT{(int)stat}")}";

    public static string Signed(int amount) => amount.ToString("+0;-0;0");

    /// <summary>Why an adventurer cannot put the item into that slot.</summary>
    public static string WhyUnusable(Gear gear, Adventurers.Adventurer? wearer, int slot) => wearer switch
    {
        null => GetText("UI_CANTEQUIP_GENERIC"),
        _ when Equipment.IsShieldInMainHand(gear, slot) => GetText("NOTIFICATION_SHIELDONLYMAIN"),
        { role.armorType: var worn } when gear.IsArmor && !CanWear(gear.armorWeight, worn) =>
            GetText("UI_CANTEQUIP_CLASSARMOR").Replace("[ARMOR1]", Weight(gear.armorWeight)).Replace("[ARMOR2]", Weight(worn)),
        { role.type: var role } when gear.type == GearType.Weapon && !CanUse(gear.weaponType, role) =>
            GetText("UI_CANTEQUIP_CLASSWEAPON")
            + string.Concat(WeaponTypes.Where(type => CanUse(type, role)).Select(type => "\n - " + GetText($"WEAPON_{type.ToKey()}"))),
        _ => GetText(wearer.level < gear.level ? "UI_CANTEQUIP_LEVEL" : "UI_CANTEQUIP_GENERIC"),
    };

    /// <summary>Which of the company could use an item that is on offer, so that nothing is bought for nobody.</summary>
    public static string WhoCanUse(Gear gear, IEnumerable<Adventurers.Adventurer> company)
    {
        var names = company.Where(adventurer => CanUse(gear, adventurer)).Select(adventurer => adventurer.adventurerName).ToArray();
        return names.Length switch
        {
            0 => GetText("GEAR_FITSNOBODY"),
            <= 3 => GetText("GEAR_FITS").Replace("[NAMES]", JoinList(names)),
            _ => GetText("GEAR_FITSMANY").Replace("[VAL]", $"{names.Length}"),
        };
    }

    private static string Weight(ArmorWeight weight) => GetText($"ITEM_{weight.ToKey()}");
}
