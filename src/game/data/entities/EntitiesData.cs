/*
 * Sorts the creatures into categories, builds their display texts, and writes and reads the
 * enemies of quests. The categories table is the one source for the sorting: categoryOf is its
 * inverse for GetCategory, GetEnemyByCategory reads its rows, and ReplaceEnemiesWithEnemyNames
 * finds a row by the hint in a passive's name. Entity has two stored forms that are not each
 * other's inverse: SerializeEntityForCloud_String writes a comma-separated line, while
 * DeserializeEntityFromCloud reads a record with named fields.
 */
using Velmoria.Data;
using Velmoria.Localization;
using static Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Entities;

/// <summary>The creatures and the factions of the world.</summary>
public static partial class EntitiesData
{
    private const string EnemiesMarker = "[ENEMIES]";

    // Creatures listed nowhere count as tenacious. Tried in order, so the first hint found in a passive's name wins.
    private static readonly (EnemyCategory Category, string Hint, Type[] Members)[] categories =
    [
        (EnemyCategory.Humanoids, "HUMANOID", [Human, Orc, Elf, Halfling, Dwarf, Gnome]),
        (EnemyCategory.Elementals, "ELEMENTAL", [AirElemental, EarthElemental, FireElemental, WaterElemental]),
        (EnemyCategory.LargeBeasts, "BEAST", [Behemoth, BogLeech, HookHorror, Hydra, SwampBeast, Minotaur, UmberHulk]),
        (EnemyCategory.Centaurs, "CENTAUR", [Centaur, CentaurChieftain]),
        (EnemyCategory.Insects, "EXTERMINATOR", [DireSpider, StinkBeetle, CarrionCrawler]),
        (EnemyCategory.Dragons, "DRAGON", [EmeraldDragon, GreatSnowDragon, TreasureKeeperDragon, CaveDwellerDragon]),
        (EnemyCategory.Serpents, "SERPENT", [Wyvern, MongolianScreamer, FeatheredSerpent, EasternTempleWorm]),
        (EnemyCategory.Demons, "DEMON", [FireDemon, Balor, Succubus, Chimera]),
        (EnemyCategory.Ghosts, "GHOST", [Banshee, Ghast]),
        (EnemyCategory.Giants, "GIANT", [Giant, Cyclops, Troll, IronGolem]),
        (EnemyCategory.TanvocsLegion, "TANVOC", [Gnoll, Goblin, Kobold, Ogre]),
        (EnemyCategory.Harpies, "HARPY", [Harpy, HarpyQueen]),
        (EnemyCategory.Pests, "PEST", [Imp, Mephit, DireRat, DireBat]),
        (EnemyCategory.SeaCreatures, "SEA", [Mermaid, Siren, SeaSerpent, Leviathan, Scylla, RiverLord]),
        (EnemyCategory.ForestCreatures, "FOREST", [Spore, Nymph, Pixie, Dryad, WoodElf]),
        (EnemyCategory.Reptiles, "REPTILE", [Troglodyte, Aligator]),
        (EnemyCategory.Undead, "ZOMBIE", [Undead, Ghoul, UndeadLord, BoneDragon, CryptLord]),
        (EnemyCategory.TenaciousEnemies, "TENACIOUS", [CelestialGuardian, Manticore, IntellectDevourer, Gargoyle, Gemlin]),
    ];

    /// <summary>
    /// Must come after categories, which it reads while the class is being initialised.
    /// ToDictionary throws on a repeated key, so a creature listed in two rows would stop the whole
    /// class from loading.
    /// </summary>
    private static readonly Dictionary<Type, EnemyCategory> categoryOf =
        categories.SelectMany(row => row.Members.Select(member => (member, row.Category))).ToDictionary();

    public enum Type
    {
        /// <summary>
        /// The numbers are written out with each Entity, so a creature put in the middle would
        /// change the meaning of stored ones. The names matter too: the text keys are built from
        /// them.
        /// </summary>
        Human, Orc, Elf, WoodElf, Halfling, Dwarf, Gnome, Dryad, Goblin, Ogre,
        Kobold, Gnoll, Mermaid, Siren, StinkBeetle, Aligator, DireSpider, Nymph, Pixie, Undead,
        CarrionCrawler, Imp, DireRat, Ghoul, Ghast, Banshee, Minotaur, AirElemental, WaterElemental, EarthElemental,
        FireElemental, Manticore, Succubus, IronGolem, FireDemon, Balor, Chimera, Centaur, Troll, Yeti,
        Giant, Harpy, Behemoth, Leviathan, Wyvern, Cyclops, SeaSerpent, IntellectDevourer, Hydra, BogLeech,
        SwampBeast, CelestialGuardian, EmeraldDragon, MongolianScreamer, TreasureKeeperDragon,
        EasternTempleWorm, GreatSnowDragon, RiverLord, Scylla, CaveDwellerDragon,
        FeatheredSerpent, Troglodyte, UmberHulk, HookHorror, DireBat, Spore, Mephit, UndeadLord, HarpyQueen, CentaurChieftain,
        Gargoyle, Gemlin, BrinTooth, Drakur, Tanvoc, Zeedrig, BoneDragon, CryptLord, Count, None,
    }

    public enum EnemyCategory
    {
        /// <summary>
        /// This order differs from that of the categories table, which is harmless because rows are
        /// matched by value and not by position.
        /// </summary>
        Humanoids, Elementals, LargeBeasts, Centaurs, Insects, Dragons, Demons, Ghosts, Giants, TanvocsLegion,
        Harpies, Pests, SeaCreatures, ForestCreatures, Reptiles, Undead, TenaciousEnemies, Serpents, Count, None,
    }

    /// <summary>
    /// Yeti, for one, is in no row and gets TenaciousEnemies here, yet GetEnemyByCategory does not
    /// list it, as that returns only a row's own members.
    /// </summary>
    public static EnemyCategory GetCategory(Type type) => categoryOf.GetValueOrDefault(type, EnemyCategory.TenaciousEnemies);

    /// <summary>The creatures by which a category is described to the player.</summary>
    public static List<Type> GetEnemyByCategory(EnemyCategory category) =>
        [.. categories.Where(row => row.Category == category).SelectMany(row => row.Members)];

    public static string GetEntityText(Type type) => LocalizationManager.GetText("ENTITY_" + type.ToKey());

    /// <summary>Fills "[ENEMIES]" with the creatures that <paramref name="key"/>, a slayer passive's name, hints at.</summary>
    public static string ReplaceEnemiesWithEnemyNames(string key, string text)
    {
        // Texts without the marker come back unchanged, whatever the key.
        if (!text.Contains(EnemiesMarker))
        {
            return text;
        }

        // The match is case-sensitive: a key containing "GHOST" yields Banshee and Ghast. With no
        // match, Find returns a default tuple whose Members is null, hence the fallback to an
        // empty array.
        var members = Array.Find(categories, row => key.Contains(row.Hint)).Members ?? [];
        var names = Array.ConvertAll(members, member => LocalizationManager.GetText($"ENTITY_{member.ToKey()}_LIST"));
        return text.Replace(EnemiesMarker, LocalizationManager.JoinList(names));
    }

    /// <summary>
    /// The order is faction, plural as 1 or 0, quality, type. The fields have no names, so a reader
    /// depends on that order.
    /// </summary>
    public static string SerializeEntityForCloud_String(Entity entity) =>
        $"{(int)entity.faction},{(entity.plural ? 1 : 0)},{(int)entity.quality},{(int)entity.type}";

    /// <summary>Reads the form that older quest records use. What is missing or unreadable keeps its default.</summary>
    public static Entity DeserializeEntityFromCloud(JsonData record)
    {
        // Starts from the defaults, a plural Blue Human of no faction, so that each field can fall
        // back to its own.
        var entity = new Entity();
        entity.faction = (FactionType?)Number("faction") ?? entity.faction;
        // Accepts "true" and "false" as well as numbers, where 0 means single. A missing or
        // unreadable value makes Number null, and null != 0 is true, so the result is plural, the
        // same as the default.
        entity.plural = bool.TryParse(Text("plural"), out var plural) ? plural : Number("plural") != 0;
        entity.quality = (General.Quality?)Number("quality") ?? entity.quality;
        entity.type = (Type?)Number("type") ?? entity.type;
        return entity;

        string? Text(string key) => record.GetValueOrDefault(key)?.ToString();
        // TryParse also rejects null, so a missing field and a malformed one both become null, and
        // the ?? above then keeps the default.
        int? Number(string key) => int.TryParse(Text(key), out var number) ? number : null;
    }

    /// <summary>One enemy of a quest.</summary>
    public sealed class Entity(Type type, FactionType faction, bool plural, General.Quality quality)
    {
        public Type type = type;
        public FactionType faction = faction;

        /// <summary>A group rather than a single creature.</summary>
        public bool plural = plural;

        public General.Quality quality = quality;

        /// <summary>
        /// DeserializeEntityFromCloud takes its fallbacks from these values, so changing them
        /// changes how incomplete records are read.
        /// </summary>
        public Entity()
            : this(Human, FactionType.None, true, General.Quality.Blue)
        {
        }
    }
}
