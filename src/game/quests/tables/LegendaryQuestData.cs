/*
 * Builds the fixed list of legendary quest templates once, when the class is first used. A row
 * states only what differs between bosses: title key, attack or defence, giver, boss and place.
 * The Boss helper supplies the rest, so a change there reaches every legendary quest at once.
 */
using static Velmoria.Data.General.Quality;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Entities.EntitiesData.FactionType;
using static Velmoria.Entities.EntitiesData.Type;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Locations.LocationsData.POI;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.Quests.QuestStructure.QuestType;
using static Velmoria.Quests.TemplateParts;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

/// <summary>The templates of the legendary quests, one for each boss.</summary>
public static class LegendaryQuestData
{
    /// <summary>
    /// Title keys follow the pattern QUESTTITLE, then the quest type, then the boss, so changing a
    /// row's type or boss means changing its key too. A place does not identify a quest:
    /// LibraryCamp1 serves both EasternTempleWorm and TreasureKeeperDragon.
    /// </summary>
    public static readonly List<NewQuest> quests =
    [
        Boss("QUESTTITLE_DEFEND_BONEDRAGON", Defend, ThaisenKingdom, BoneDragon, EldenKeep),
        Boss("QUESTTITLE_ATTACK_SWAMPBEAST", Attack, TheBuccaneers, SwampBeast, MarshCamp1),
        Boss("QUESTTITLE_DEFEND_SCYLLA", Defend, MerchantsGuild, Scylla, MGShips4),
        Boss("QUESTTITLE_DEFEND_SEASERPENT", Defend, ThaisenKingdom, SeaSerpent, BelfiraCity),
        Boss("QUESTTITLE_ATTACK_EASTERNTEMPLEWORM", Attack, NaturesGrasp, EasternTempleWorm, LibraryCamp1),
        Boss("QUESTTITLE_ATTACK_CAVEDWELLERDRAGON", Attack, Bloodpride, CaveDwellerDragon, CaveDwellerDragonCamp1),
        Boss("QUESTTITLE_DEFEND_MONGOLIANSCREAMER", Defend, Lancorin, MongolianScreamer, Hammersage),
        Boss("QUESTTITLE_DEFEND_CELESTIALGUARDIAN", Defend, Lancorin, CelestialGuardian, Crimwood),
        Boss("QUESTTITLE_ATTACK_LEVIATHAN", Attack, TheBuccaneers, Leviathan, LeviathanCamp1),
        Boss("QUESTTITLE_ATTACK_CRYPTLORD", Attack, NaturesGrasp, CryptLord, BoneDesert),
        Boss("QUESTTITLE_DEFEND_BOGLEECH", Defend, TheBuccaneers, BogLeech, TBVillage1),
        Boss("QUESTTITLE_ATTACK_HYDRA", Attack, Bloodpride, Hydra, HydraCamp1),
        Boss("QUESTTITLE_ATTACK_FEATHEREDSERPENT", Attack, FrozenFist, FeatheredSerpent, FeatheredSerpentCamp1),
        Boss("QUESTTITLE_ATTACK_TREASUREKEEPERDRAGON", Attack, MerchantsGuild, TreasureKeeperDragon, LibraryCamp1),
        Boss("QUESTTITLE_ATTACK_EMERALDDRAGON", Attack, Lancorin, EmeraldDragon, LabyrinthCamp1),
        Boss("QUESTTITLE_DEFEND_HARPYQUEEN", Defend, HjaldahrMountains, HarpyQueen, RagtharnsPeak),
        Boss("QUESTTITLE_DEFEND_RIVERLORD", Defend, ThaisenKingdom, RiverLord, TKVillage12),
        Boss("QUESTTITLE_DEFEND_GREATSNOWDRAGON", Defend, FrozenFist, GreatSnowDragon, Sterling),
    ];

    /// <summary>
    /// The nested brackets make a list of one group holding one enemy. Quality, place and reward
    /// are single-entry lists as well, which leaves a template nothing to choose between: the boss
    /// and the quest are both red, and the loot is Legendary.
    /// </summary>
    private static NewQuest Boss(string titleKey, QuestType type, FactionType giver, Type boss, POI place) =>
        new(titleKey, type, Givers(giver), [[One(boss, Red)]], [Red], [place], [LootType.Legendary]);
}
