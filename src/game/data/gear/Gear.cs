using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>
/// A weapon, a piece of armour or a trinket. Setters note their change for the next upload; save readers write the underscored
/// fields, which note nothing.
/// </summary>
public sealed partial class Gear
{
    /// <summary>The save key and newest value of each field changed since the last accepted upload.</summary>
    public JsonData modified = [];

    /// <summary>Not uploaded yet, so it goes up whole.</summary>
    public bool newGear = true;

    /// <summary>The packed fields as they were last saved or read.</summary>
    public string lookup = "0,0,0,0,0,0,0,0,0_guid_adventurerGUID_Colors_borrowedFrom";

    public string guid = "";
    public Quality quality;
    public GearType type;
    public ArmorWeight armorWeight;
    public WeaponType weaponType;
    public BonusData bonus = new();
    public StatType statType = StatType.None;

    /// <summary>The art variant within the item's kind.</summary>
    public int iconOrder;

    /// <summary>Belongs to the friend being visited, and is never uploaded.</summary>
    public bool friendHQ;

    // The legendary set and the place in it, or -1.
    public int legendarySet = -1;
    public int legendaryIndex = -1;

    public string _adventurerGUID = "";
    public string _colors = "";
    public int _level;
    public int _slotIndex = -1;
    public bool _locked;

    public Gear()
    {
    }

    public Gear(GearType type, string adventurerGUID, string guid, string colors, int iconOrder, int slotIndex, ArmorWeight weight)
    {
        this.type = type;
        this.adventurerGUID = adventurerGUID;
        this.guid = guid;
        this.colors = colors;
        this.iconOrder = iconOrder;
        this.slotIndex = slotIndex;
        armorWeight = weight;
    }

    /// <summary>The wearer's id; empty in the inventory.</summary>
    public string adventurerGUID
    {
        get => _adventurerGUID;
        set => TrackUnlessNew(ref _adventurerGUID, value, "ag");
    }

    /// <summary>Five indices into the armour colours, joined by commas.</summary>
    public string colors
    {
        get => _colors;
        set => TrackUnlessNew(ref _colors, value, "c");
    }

    /// <summary>The level needed to use the item, which for a legendary one is 1.</summary>
    public int level
    {
        get => quality == Quality.Red ? 1 : _level;
        set => _level = value;
    }

    /// <summary>One of <see cref="GearSlot"/>.</summary>
    public int slotIndex
    {
        get => _slotIndex;
        set => modified.Track(ref _slotIndex, value, "si", value);
    }

    public bool locked
    {
        get => _locked;
        set => modified.Track(ref _locked, value, "lk", value ? 1 : 0);
    }

    public bool isEquipped => !string.IsNullOrEmpty(adventurerGUID);

    public bool isBorrowed => World.borrowedGear.Contains(this);

    public bool isEnemy => World.enemyGear.Contains(this);

    public bool isActiveGuild => World.guild.activeQuests.gear.Contains(this);

    public bool isGuildNominated => World.guild.availableQuests.gear.Contains(this);

    public bool IsArmor => type is GearType.Head or GearType.Chest or GearType.Legs;

    public bool IsTwoHanded => type == GearType.Weapon && WeaponSlotUsed(weaponType) == TwoHanded;

    public bool IsLevelingPiece => quality == Quality.Red && legendarySet == LegendaryGear.LevelingSetIndex;

    public string nameKey => (type, quality) switch
    {
        (GearType.Weapon, Quality.Red) => $"WEAPON_{weaponType.ToKey()}_LEGENDARY_{iconOrder}",
        (GearType.Weapon, _) => $"WEAPON_{weaponType.ToKey()}_{iconOrder}",
        (GearType.Trinket, Quality.Red) => $"TRINKER_LEGENDARY_{iconOrder - LegendaryGear.FirstTrinketIcon}",
        (GearType.Trinket, _) => $"TRINKER_{iconOrder}",
        (_, Quality.Red) => $"ARMOR_{armorWeight.ToKey()}_{type.ToKey()}_LEGENDARY_{iconOrder}",
        _ => $"ARMOR_{armorWeight.ToKey()}_{type.ToKey()}_{iconOrder}",
    };

    private static Players.Player World => Players.localPlayer.data;

    public bool IsWornBy(string adventurerId) => isEquipped && adventurerGUID == adventurerId;

    /// <summary>
    /// Copies the item's power into <paramref name="target"/>, which keeps its own look, or into a new item. The bonus is scaled to
    /// the quality and level that the target had before.
    /// </summary>
    public Gear Clone(Gear? target = null)
    {
        var copy = target ?? new Gear { armorWeight = armorWeight, weaponType = weaponType };
        copy.bonus = bonus.Copy();
        copy.ConvertDetailedBonusToRegular();
        copy.guid = ShortId.Generate();
        copy.newGear = true;
        copy.lookup = lookup;
        copy.quality = quality;
        copy.statType = statType;
        copy.type = type;
        copy._level = _level;
        copy._slotIndex = _slotIndex;
        if (target == null)
        {
            copy.iconOrder = iconOrder;
            copy.legendaryIndex = legendaryIndex;
            copy.legendarySet = legendarySet;
        }

        return copy;
    }

    private void TrackUnlessNew(ref string stored, string value, string key)
    {
        if (newGear)
        {
            stored = value;
        }
        else
        {
            modified.Track(ref stored, value, key, value);
        }
    }
}
