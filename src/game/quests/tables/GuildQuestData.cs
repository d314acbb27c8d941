/*
 * Builds the fixed list of guild quest templates once, when the class is first used. Each row
 * passes through Assault, which fills in what the quests share, and Legion, which makes the enemy
 * groups.
 */
using static Velmoria.Data.General.Quality;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Entities.EntitiesData.FactionType;
using static Velmoria.Entities.EntitiesData.Type;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.Quests.TemplateParts;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

/// <summary>The templates of the guild quests, all of them assaults on Tanvoc's Legion.</summary>
public static class GuildQuestData
{
    /// <summary>
    /// Only the first row adds a red enemy outside Legion, in a group of its own.
    /// </summary>
    public static readonly List<NewQuest> quests =
    [
        Assault("QUESTTITLE_ATTACK_GUILD0", ThaisenKingdom, POI.Brintooth, [[Many(BrinTooth, Red, TanvocsLegion)], Legion(Gnoll)]),
        Assault("QUESTTITLE_ATTACK_GUILD1", HjaldahrMountains, POI.Guild5, [Legion(Gnoll, Kobold)]),
        Assault("QUESTTITLE_ATTACK_GUILD2", HjaldahrMountains, POI.Guild10, [Legion(Gnoll, Kobold), Legion(Ogre)]),
        Assault("QUESTTITLE_ATTACK_GUILD3", HjaldahrMountains, POI.Guild15, [Legion(Gnoll, Kobold, Ogre), Legion(Goblin)]),
    ];

    private static NewQuest Assault(string titleKey, FactionType giver, POI place, List<Entity[]> enemyGroups) =>
        new(titleKey, QuestType.Attack, Givers(giver), enemyGroups, [Red], [place], [LootType.Standard]);

    /// <summary>
    /// Legion(Gnoll, Kobold) gives one group of two purple entries, both tied to the Legion's
    /// faction, though the quest itself is red.
    /// </summary>
    private static Entity[] Legion(params Type[] types) => Array.ConvertAll(types, type => Many(type, Purple, TanvocsLegion));
}
