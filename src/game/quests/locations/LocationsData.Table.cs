/*
 * Builds the table that ties each listed place to one or more factions and to a name key. Each row
 * is read in two ways: GetLocation stops at a place's first row, which settles its owner and name,
 * while GetRandomPOIByFaction searches all rows for a match of place and faction. Later rows for a
 * place therefore only widen the set of factions whose quests prefer it. TanvocCamp5, for example,
 * belongs to HjaldahrMountains, whose row comes first, yet Bloodpride quests favour it too. A
 * place without a row has no owner, and is picked only when none of the offered places is tied to
 * the faction.
 */
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Entities.EntitiesData.FactionType;
using static Velmoria.Locations.LocationsData.POI;
using static Velmoria.Quests.TemplateParts;

namespace Velmoria.Locations;

public static partial class LocationsData
{
    /// <summary>
    /// Marks a place without a name key of its own. GetPOIText then skips the localization lookup
    /// and returns the text for the quest's enemies, so the same camp can be called something else
    /// from one quest to the next. Only the marker in a place's first row counts, as GetLocation
    /// reads no further.
    /// </summary>
    private const string NamedByEnemies = "";

    /// <summary>The order matters: a place's first row gives its owner and its name.</summary>
    public static readonly Location[] locations =
    [
        new(Hoofpike, Bloodpride, "LOCATION_BLOODPRIDE_CITY"),
        .. Each(Through(BPVillage1, BPVillage8), Bloodpride, "LOCATION_VILLAGE"),
        .. Each(Through(BPFishermen1, BPFishermen3), Bloodpride, "LOCATION_FISHERMEN"),
        new(BuccaneersBay, TheBuccaneers, "LOCATION_BUCCANEERS_CITY"),
        .. Each(Through(TBVillage1, TBVillage4), TheBuccaneers, "LOCATION_VILLAGE"),
        .. Each(Through(TBShips1, TBShips4), TheBuccaneers, "LOCATION_SHIPS"),
        new(Gadonberg, FrozenFist, "LOCATION_FROZENFIST_CITY0"),
        new(Sterling, FrozenFist, "LOCATION_FROZENFIST_CITY1"),
        .. Each(Through(FFVillage1, FFVillage7), FrozenFist, "LOCATION_VILLAGE"),
        .. Each(Through(FFMine1, FFMine3), FrozenFist, "LOCATION_MINE"),
        new(RagtharnsPeak, HjaldahrMountains, "LOCATION_HJALDAHR_CITY"),
        .. Each(Through(HMVillage1, HMVillage5), HjaldahrMountains, "LOCATION_VILLAGE"),
        .. Each(Through(HMMine1, HMMine5), HjaldahrMountains, "LOCATION_MINE"),
        new(Hammersage, Lancorin, "LOCATION_LANCORIN_CITY0"),
        new(Crimwood, Lancorin, "LOCATION_LANCORIN_CITY1"),
        .. Each(Through(LCVillage1, LCVillage10), Lancorin, "LOCATION_VILLAGE"),
        .. Each(Through(LCLumberyard1, LCLumberyard3), Lancorin, "LOCATION_LUMBERYARD"),
        .. Each(Through(MGTradingpost1, MGTradingpost3), MerchantsGuild, "LOCATION_TRADINGOUTPOST"),
        .. Each(Through(MGCaravan1, MGCaravan11), MerchantsGuild, "LOCATION_CARAVAN"),
        .. Each(Through(MGShips1, MGShips6), MerchantsGuild, "LOCATION_MERCHANTSHIPS"),
        new(Viridess, NaturesGrasp, "LOCATION_NATURESGRASP_CITY0"),
        new(Lorelai, NaturesGrasp, "LOCATION_NATURESGRASP_CITY1"),
        .. Each(Through(NGVillage1, NGVillage9), NaturesGrasp, "LOCATION_VILLAGE"),
        .. Each(Through(NGForest1, NGForest3), NaturesGrasp, "LOCATION_FOREST"),
        new(BelfiraCity, ThaisenKingdom, "LOCATION_THAISENKINGDOM_CITY0"),
        new(EldenKeep, ThaisenKingdom, "LOCATION_THAISENKINGDOM_CITY1"),
        .. Each(Through(TKVillage1, TKVillage19), ThaisenKingdom, "LOCATION_VILLAGE"),
        .. Each(Through(TKFarm1, TKFarm3), ThaisenKingdom, "LOCATION_FARM"),
        .. Each([TanvocCamp1, TanvocCamp2], FrozenFist, "LOCATION_TANVOCCAMP"),
        .. Each([TanvocCamp1, TanvocCamp2], ThaisenKingdom, "LOCATION_TANVOCCAMP"),
        .. Each(Through(TanvocCamp3, TanvocCamp5), HjaldahrMountains, "LOCATION_TANVOCCAMP"),
        new(TanvocCamp5, Bloodpride, "LOCATION_TANVOCCAMP"),
        new(MermaidCamp1, Bloodpride, NamedByEnemies),
        new(MermaidCamp2, TheBuccaneers, NamedByEnemies),
        new(MermaidCamp3, MerchantsGuild, NamedByEnemies),
        new(TrogCamp1, Bloodpride, NamedByEnemies),
        new(GemlinCamp1, HjaldahrMountains, NamedByEnemies),
        new(DireBatCamp1, Bloodpride, NamedByEnemies),
        new(DireBatCamp1, HjaldahrMountains, NamedByEnemies),
        new(BanditCamp1, FrozenFist, NamedByEnemies),
        new(BanditCamp2, ThaisenKingdom, NamedByEnemies),
        new(BanditCamp3, HjaldahrMountains, NamedByEnemies),
        new(BanditCamp4, Bloodpride, NamedByEnemies),
        new(BanditCamp5, TheBuccaneers, NamedByEnemies),
        new(BanditCamp6, ThaisenKingdom, NamedByEnemies),
        new(BanditCamp7, NaturesGrasp, NamedByEnemies),
        new(BanditCamp8, Lancorin, NamedByEnemies),
        .. Each([MarshCamp1, MarshCamp2], TheBuccaneers, NamedByEnemies),
        .. Each([LCCamp1, LCCamp2], NaturesGrasp, "LOCATION_LANCORINVILLAGE"),
        .. Each([NGCamp1, NGCamp2], Lancorin, "LOCATION_NATURESGRASPVILLAGE"),
        .. Each(Through(ForestCreatureCamp1, ForestCreatureCamp4), NaturesGrasp, NamedByEnemies),
        .. Each(Through(ForestCreatureCamp1, ForestCreatureCamp3), Lancorin, NamedByEnemies),
        .. Each([ForestCreatureCamp1, ForestCreatureCamp2], TheBuccaneers, NamedByEnemies),
        .. Shared(BoneDesert, "LOCATION_DESSERTOFBONES", TheBuccaneers, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
        .. Shared(CarrionCamp1, NamedByEnemies, FrozenFist, ThaisenKingdom),
        .. Shared(LabyrinthCamp1, "LOCATION_LABYRINTH", ThaisenKingdom, Lancorin, TheBuccaneers),
        .. Shared(LibraryCamp1, "LOCATION_LIBRARY",
            Bloodpride, TheBuccaneers, ThaisenKingdom, FrozenFist, HjaldahrMountains, MerchantsGuild),
        .. Each(Through(CentaurCamp1, CentaurCamp3), Bloodpride, NamedByEnemies),
        .. Each([CentaurCamp1, CentaurCamp2], HjaldahrMountains, NamedByEnemies),
        .. Each([CentaurCamp2, CentaurCamp3], TheBuccaneers, NamedByEnemies),
        .. Each([CentaurCamp2, CentaurCamp3], ThaisenKingdom, NamedByEnemies),
        .. Each([TrollCamp1, GiantCamp1], FrozenFist, NamedByEnemies),
        new(GiantCamp1, ThaisenKingdom, NamedByEnemies),
        .. Each([HarpyCamp1, BehemothCamp1], HjaldahrMountains, NamedByEnemies),
        .. Shared(BehemothCamp1, NamedByEnemies, Bloodpride, ThaisenKingdom, TheBuccaneers),
        .. Shared(LeviathanCamp1, NamedByEnemies, Bloodpride, TheBuccaneers),
        new(CyclopsCamp1, FrozenFist, NamedByEnemies),
        .. Each([CyclopsCamp1, SeaSerpentCamp1], ThaisenKingdom, NamedByEnemies),
        new(IntellectDevourerCamp1, Lancorin, NamedByEnemies),
    ];

    /// <summary>
    /// Gives one row to each place, all with the same faction and name key, in the order of the
    /// places. Use it for a run of like places. If a place already has a row higher up, the new one
    /// leaves its owner alone: GiantCamp1 stays with FrozenFist although ThaisenKingdom gets a row
    /// for it as well.
    /// </summary>
    private static IEnumerable<Location> Each(POI[] places, FactionType faction, string nameKey) =>
        places.Select(place => new Location(place, faction, nameKey));

    /// <summary>
    /// The reverse of Each: one place, with a row for each faction. The order of the factions
    /// matters when the place has no earlier row, since the first one becomes the owner, as
    /// TheBuccaneers does for BoneDesert. BehemothCamp1 already has a row for HjaldahrMountains, so
    /// the three factions listed for it here gain quests there but not ownership.
    /// </summary>
    private static IEnumerable<Location> Shared(POI place, string nameKey, params FactionType[] factions) =>
        factions.Select(faction => new Location(place, faction, nameKey));
}
