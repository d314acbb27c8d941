namespace Velmoria.Data;

/// <summary>The places in which an adventurer wears items, as stored in <see cref="Gear.slotIndex"/>.</summary>
public static class GearSlot
{
    public const int None = -1;
    public const int Head = 0;
    public const int Chest = 1;
    public const int Legs = 2;
    public const int Trinket = 3;
    public const int MainHand = 4;
    public const int OffHand = 5;

    /// <summary>The slot for that type of item; for a weapon, the first of the two.</summary>
    public static int For(GearData.GearType type) => type switch
    {
        GearData.GearType.Head => Head,
        GearData.GearType.Chest => Chest,
        GearData.GearType.Legs => Legs,
        GearData.GearType.Trinket => Trinket,
        GearData.GearType.Weapon => MainHand,
        _ => None,
    };
}
