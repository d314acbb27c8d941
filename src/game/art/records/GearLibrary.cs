/*
 * Builds armour and weapon sets out of picture names alone: a path is put together from kind or
 * type, order and piece, and whatever Sprite.Find returns decides what a set holds. ArmorSets
 * tries each kind and order, and ArmorSet drops a set with no chest outline and expands the rest
 * through the piece table. WeaponSets makes one set for each ordinary type and a last one for the
 * legendary weapons, with Weapon filling in grip, tilt and mirroring. Both paths share Outline,
 * Layers and Icon, so the picture naming rule is kept in one place.
 */
using static Velmoria.Art.ArtData;
using static Velmoria.Data.GearData;
using static Velmoria.Data.GearData.WeaponType;

namespace Velmoria.Art;

/// <summary>
/// Makes the armour and weapon sets from the pictures in art/gear. A piece is "name_Outline" over any of "name_Layer0" to "name_Layer3";
/// an armour set hides just the body parts that it has pieces for.
/// </summary>
public static class GearLibrary
{
    /// <summary>
    /// Names the one set that mixes weapon types; the other weapon sets carry their type's name.
    /// </summary>
    public const string LegendaryWeapons = "LegendaryWeapons";

    /// <summary>
    /// Serves as folder name, as part of the armour set's name and as key of both hat tables, so
    /// these must change together.
    /// </summary>
    private const string Legendary = "Legendary";
    private const int DyedLayers = 4;
    private const int SetsOfAKind = 25;
    private const int WeaponsOfAType = 10;

    /// <summary>
    /// The order here is the order of the sets in ArmorSets. ArmorSet indexes caps and faceCovers
    /// by kind without a check, so a new kind needs a key in both or it throws.
    /// </summary>
    private static readonly string[] armorKinds = ["Light", "Medium", "Heavy", Legendary];

    /// <summary>
    /// Each row ties a picture name to the armour part it is worn with and the body objects that
    /// show it. "Shoulder", for example, becomes three Chest entries from one picture. Helmet and
    /// Hat share a holder, but only a Helmet picture sets hidesHair.
    /// </summary>
    private static readonly (string Piece, ArmorEntryType Part, string[] Holders)[] pieces =
    [
        ("Helmet", ArmorEntryType.Head, ["Helmet"]),
        ("Hat", ArmorEntryType.Head, ["Helmet"]),
        ("Cape", ArmorEntryType.Chest, ["Cape"]),
        ("Chest", ArmorEntryType.Chest, ["Chest"]),
        ("Shoulder", ArmorEntryType.Chest, ["ShoulderRight", "ShoulderLeft", "ShoulderLeftInfront"]),
        ("Forearm", ArmorEntryType.Chest, ["ForearmRight", "ForearmLeft"]),
        ("Hand", ArmorEntryType.Chest, ["HandRight", "HandLeft"]),
        ("Belt", ArmorEntryType.Legs, ["Belt", "BeltInFront"]),
        ("Leg", ArmorEntryType.Legs, ["LegRight", "LegLeft"]),
        ("Foot", ArmorEntryType.Legs, ["FootRight", "FootLeft"]),
    ];

    /// <summary>The icon orders of hats that cover the crown. The others are bands and circlets, which any hair may rise through.</summary>
    private static readonly Dictionary<string, int[]> caps = new()
    {
        ["Light"] = [0, 1, 2, 5, 6, 8, 10, 13, 16, 19, 23],
        ["Medium"] = [2, 3, 4, 6, 7, 9, 10, 11, 17],
        ["Heavy"] = [24],
        [Legendary] = [4],
    };

    /// <summary>The icon orders of visors, masks and mufflers.</summary>
    private static readonly Dictionary<string, int[]> faceCovers = new()
    {
        ["Light"] = [12, 18, 20],
        ["Medium"] = [4, 12, 15],
        ["Heavy"] = [7, 11, 13, 15, 18, 22],
        [Legendary] = [0, 1, 2, 3, 7],
    };

    /// <summary>What each legendary weapon is held like, by icon order.</summary>
    private static readonly WeaponType[] legendaryTypes =
    [
        MagicStaff, Grimoire, Wand, ShortSword, Longsword, Mace, Dagger, ShortSword, FistWeapon, GreatSword, GreatAxe, Polearm, Warhammer,
        Arcanopedia, MagicOrb, Longsword, Mace, Shield, LongBow, CrossBow, RecurveBow, Longsword, HolySymbol, Shield, MagicStaff, Wand, ShortSword,
    ];

    /// <summary>
    /// Tries 4 kinds times 25 orders, and OfType drops the nulls that ArmorSet returns for orders
    /// without a chest. Gaps in the numbering are therefore allowed, and a set's place in the list
    /// need not equal its order.
    /// </summary>
    public static List<ArtArmorSet> ArmorSets() =>
        [.. armorKinds.SelectMany(kind => Enumerable.Range(0, SetsOfAKind).Select(order => ArmorSet(kind, order))).OfType<ArtArmorSet>()];

    /// <summary>
    /// The range test relies on the declared order of WeaponType, so a type counts as ordinary only
    /// between Dagger and Shield. Missing pictures do not shorten a set: each ordinary one has ten
    /// entries, and the legendary one has 27, where entry 17 is a Shield read from order 17.
    /// </summary>
    public static List<ArtWeaponSet> WeaponSets() =>
    [
        .. Enum.GetValues<WeaponType>().Where(type => type is >= Dagger and <= Shield).Select(type => new ArtWeaponSet
        {
            name = type.ToString(),
            entries = [.. Enumerable.Range(0, WeaponsOfAType).Select(order => Weapon($"gear/weapons/{type}/{order}/", type))],
        }),
        new() { name = LegendaryWeapons, entries = [.. legendaryTypes.Select((type, order) => Weapon($"gear/weapons/{Legendary}/{order}/", type))] },
    ];

    /// <summary>
    /// Returns null for an order without a chest outline, which ArmorSets filters out.
    /// </summary>
    private static ArtArmorSet? ArmorSet(string kind, int order)
    {
        var folder = $"gear/armor/{kind}/{order}/";
        // Without a glove picture the body's own hands must stay visible; with one they are hidden
        // beneath it.
        var bareHands = Outline(folder + "Hand") is null;
        return Outline(folder + "Chest") is null ? null : new ArtArmorSet
        {
            name = $"{kind} Set {order}",
            headIcon = Icon(folder + "HeadIcon"),
            chestIcon = Icon(folder + "ChestIcon"),
            legsIcon = Icon(folder + "LegsIcon"),
            hidesHair = Outline(folder + "Helmet") is not null,
            capsHair = caps[kind].Contains(order),
            hidesBeard = faceCovers[kind].Contains(order),

            // Arms stay, so that a pauldron or a bracer may leave part of one bare.
            bodyArt = new()
            {
                shoulderRight = true,
                shoulderLeft = true,
                forearmRight = true,
                forearmLeft = true,
                handRight = bareHands,
                handLeft = bareHands,
            },
            entries = [.. pieces.SelectMany(piece => Entries(folder + piece.Piece, piece.Part, piece.Holders))],
        };
    }

    /// <summary>
    /// Gives one entry per holder, or none when the outline is missing, even if layers exist. All
    /// entries share the outline, but each gets its own layer list. The right shoulder alone is
    /// mirrored, with an x scale of -1.
    /// </summary>
    private static IEnumerable<ArmorEntry> Entries(string name, ArmorEntryType part, string[] holders) =>
        Outline(name) is not { } outline ? [] : holders.Select(holder => new ArmorEntry
        {
            type = part,
            objectName = $"[GEAR]{holder}",
            sprite = outline,
            layers = Layers(name),
            scale = new Vector2(holder == "ShoulderRight" ? -1 : 1, 1),
        });

    /// <summary>
    /// Only the right side gets a sprite and layers; the left carries just a tilt and a scale. That
    /// scale mirrors the left side unless the type is a shield, fist weapon or bow of some kind. A
    /// Dagger gets tilts of -21 and 36 and a left x scale of -1.
    /// </summary>
    private static WeaponEntry Weapon(string folder, WeaponType type)
    {
        var (rightTilt, leftTilt) = Tilts(type);
        return new WeaponEntry
        {
            iconLayers = Icon(folder + "Icon"),
            inFront = type is Shield or FistWeapon or Arcanopedia or Grimoire,
            grip = type is Arcanopedia or Grimoire ? GripType.Book : GripType.Normal,
            right = new() { sprite = Outline(folder + "Held"), layers = Layers(folder + "Held"), rotation = rightTilt },
            left = new() { rotation = leftTilt, scale = new Vector2(type is Shield or FistWeapon or LongBow or RecurveBow or CrossBow ? 1 : -1, 1) },
        };
    }

    /// <summary>Weapons lean outwards, clear of the face.</summary>
    private static (float Right, float Left) Tilts(WeaponType type) => type switch
    {
        Shield or FistWeapon or CrossBow => (0, 0),
        LongBow or RecurveBow => (-14, 0),
        Arcanopedia or Grimoire or MagicOrb => (-8, 14),
        MagicStaff or Polearm => (-8, 20),
        GreatAxe or Warhammer => (-20, 32),
        _ => (-21, 36),
    };

    private static Sprite? Outline(string name) => Sprite.Find($"{name}_Outline");

    /// <summary>
    /// The list has four items whatever is found, with a null sprite for a missing picture, so an
    /// item's index stays equal to its layer number.
    /// </summary>
    private static List<ArmorLayer> Layers(string name) =>
        [.. Enumerable.Range(0, DyedLayers).Select(layer => new ArmorLayer { sprite = Sprite.Find($"{name}_Layer{layer}") })];

    /// <summary>
    /// Five items in a fixed order, the outline first: index 3 is Layer2. Missing pictures stay as
    /// nulls to keep those places.
    /// </summary>
    private static List<Sprite?> Icon(string name) => [Outline(name), .. Layers(name).Select(layer => layer.sprite)];
}
