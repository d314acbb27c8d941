/*
 * Answers which adventurer may use an item, which hands a weapon takes and how strongly its kind
 * scales. The wielders table is the base: CanUse looks up roles in it, WeaponTypes lists its keys
 * and GetTier uses it to tell real weapon types from other numbers. CanUse for an item joins the
 * checks of level, slot and role or armour weight, while Gear turns the tiers into damage, armour
 * and agility.
 */
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData.WeaponType;
using static Velmoria.Data.Roles;
using static Velmoria.Data.Roles.RoleType;

namespace Velmoria.Data;

/// <summary>The kinds of gear, and who may use what.</summary>
public static partial class GearData
{
    // The answers of WeaponSlotUsed.
    public const int OneHanded = 0;
    /// <summary>
    /// Not a GearSlot number: the off hand there is 5.
    /// </summary>
    public const int ShieldHand = 2;
    public const int TwoHanded = 3;

    /// <summary>
    /// Must stay above WeaponTypes, since static initialisers run in the order of the text and that
    /// one reads the keys. Flexible is missing on purpose of the lookups, which test for it
    /// separately.
    /// </summary>
    private static readonly Dictionary<WeaponType, RoleType[]> wielders = new()
    {
        [Dagger] = [Thief, Assassin, ArcaneTrickster],
        [ShortSword] = [Thief, Assassin, ArcaneTrickster, Merchant, Engineer, Alchemist],
        [FistWeapon] = [Thief, Assassin, ArcaneTrickster, Monk],
        [MagicStaff] = [Mage, Sorcerer, Wizard, Acolyte, Cleric, Monk, Alchemist, Warlock, Necromancer, Evoker],
        [Arcanopedia] = [Mage, Sorcerer, Wizard],
        [MagicOrb] = [Mage, Sorcerer, Wizard, Alchemist, Warlock, Necromancer, Evoker],
        [Longsword] = [Fighter, Warlord, EldritchKnight, Merchant, Engineer, Alchemist, Paladin, Crusader, Defender],
        [GreatSword] = [Fighter, Warlord, EldritchKnight, Engineer, Paladin, Crusader, Defender],
        [GreatAxe] = [Fighter, Warlord, EldritchKnight, Engineer, Paladin, Crusader, Defender],
        [Polearm] = [Fighter, Warlord, EldritchKnight, Engineer, Paladin, Crusader, Defender],
        [LongBow] = [Archer, Ranger, Sniper],
        [CrossBow] = [Thief, Assassin, ArcaneTrickster, Archer, Ranger, Sniper],
        [RecurveBow] = [Archer, Ranger, Sniper],
        [HolySymbol] = [Acolyte, Cleric, Monk],
        [Grimoire] = [Warlock, Necromancer, Evoker],
        [Wand] = [ArcaneTrickster, Mage, Sorcerer, Wizard, Acolyte, Cleric, Monk, Alchemist, Warlock, Necromancer, Evoker],
        [Warhammer] = [Fighter, Warlord, EldritchKnight, Cleric, Engineer, Paladin, Crusader, Defender],
        [Mace] = [Fighter, Warlord, EldritchKnight, Acolyte, Cleric, Monk, Merchant, Engineer, Alchemist, Paladin, Crusader, Defender],
        [Shield] = [Fighter, Warlord, EldritchKnight, Cleric, Engineer, Paladin, Crusader, Defender],
    };

    /// <summary>Every ordinary weapon type, from dagger to shield.</summary>
    public static IReadOnlyList<WeaponType> WeaponTypes { get; } = [.. wielders.Keys.Order()];

    /// <summary>
    /// A type not named here counts as two-handed, so a new one-handed weapon has to be added to
    /// the first arm.
    /// </summary>
    public static int WeaponSlotUsed(WeaponType type) => type switch
    {
        Dagger or ShortSword or Arcanopedia or MagicOrb or Longsword or HolySymbol or Grimoire or Wand or Mace => OneHanded,
        Shield => ShieldHand,
        _ => TwoHanded,
    };

    /// <summary>
    /// Gear multiplies this by the quality level for armour and uses 4 minus it for agility. At
    /// quality level 24 a light piece has 24 armour and 72 agility, a heavy one 72 and 24.
    /// </summary>
    public static float GetTier(ArmorWeight type) => type switch
    {
        ArmorWeight.Light => 1,
        ArmorWeight.Heavy => 3,
        _ => 2,
    };

    /// <summary>
    /// The table test keeps numbers such as Count, which WeaponSlotUsed calls two-handed, at 2. At
    /// quality level 24 a two-handed weapon starts from 5 * 24 = 120 damage, a one-handed one from
    /// 48.
    /// </summary>
    public static int GetTier(WeaponType type) =>
        WeaponSlotUsed(type) == TwoHanded && (type == Flexible || wielders.ContainsKey(type)) ? 5 : 2;

    /// <summary>Whether the adventurer may put the item into that slot; a negative slot means any.</summary>
    public static bool CanUse(Gear? gear, Adventurer? adv, int toEquipSlotIndex = GearSlot.None)
    {
        // Reads level rather than _level, so a Red item asks for level 1 only.
        if (gear == null || adv == null || gear.level > adv.level)
        {
            return false;
        }

        // GearSlot.For gives MainHand, 4, for every weapon, so Min folds the off hand, 5, onto it.
        // A sword fits slots 4 and 5 but not 3, where 3 is compared with 4.
        var fitsSlot = toEquipSlotIndex < 0 || Math.Min(toEquipSlotIndex, GearSlot.MainHand) == GearSlot.For(gear.type);
        return gear.type switch
        {
            GearType.Weapon => fitsSlot && CanUse(gear.weaponType, adv.role.type),
            GearType.Head or GearType.Chest or GearType.Legs => fitsSlot && CanWear(gear.armorWeight, adv.role.armorType),
            GearType.Trinket => fitsSlot,
            _ => true,
        };
    }

    /// <summary>
    /// TryGetValue makes a type outside the table usable by nobody instead of throwing.
    /// </summary>
    public static bool CanUse(WeaponType type, RoleType role) =>
        type == Flexible || (wielders.TryGetValue(type, out var roles) && Array.IndexOf(roles, role) >= 0);

    public static bool CanWear(ArmorWeight weight, ArmorWeight advArmorWeight) => weight == ArmorWeight.Flexible || weight == advArmorWeight;

    /// <summary>What one of the player's own, borrowed or guild adventurers wears.</summary>
    public static List<Gear> GetAdventurerGear(Adventurer? adv)
    {
        if (adv == null)
        {
            return [];
        }

        var world = Players.localPlayer.data;
        // The guild association is looked at first; isEnemy matters only for a borrowed adventurer
        // outside the guild quests.
        var list = adv.guildAssociation switch
        {
            General.GuildAssociation.Nominated => world.guild.availableQuests.gear,
            General.GuildAssociation.Active => world.guild.activeQuests.gear,
            General.GuildAssociation.None => !adv.isBorrowed ? world.gear : adv.isEnemy ? world.enemyGear : world.borrowedGear,
            _ => [],
        };
        // FindAll returns a new list, so adding or removing there leaves the world's list alone,
        // but the items in it are the same objects.
        return list.FindAll(item => item.IsWornBy(adv.guid));
    }

    /// <summary>Five colour indices for a new item.</summary>
    public static string GetRandomGearColor()
    {
        var table = Art.ArtColors.instance;
        return $"{table.randomTrim},{table.randomMain},{table.randomTrim},{table.randomTrim},{table.randomMain}";
    }
}
