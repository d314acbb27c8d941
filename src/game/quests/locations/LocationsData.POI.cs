/*
 * Numbers the places of the world map in blocks that other parts of LocationsData use as ranges.
 * GetRandomBuccaneerAttackPoint draws a number between two members and casts it back to a place,
 * and GetPOIText_EnemyFaction tells a city by its number. Owners and names come from the locations
 * table, not from here.
 */
namespace Velmoria.Locations;

public static partial class LocationsData
{
    /// <summary>
    /// A place on the world map. Saves hold the numbers and the map's markers bear the names, so neither may change.
    /// Two leading capitals are the owning faction's initials.
    /// </summary>
    public enum POI
    {
        BPVillage1 = 0, BPVillage2, BPVillage3, BPVillage4, BPVillage5, BPVillage6, BPVillage7, BPVillage8,
        HMVillage1 = 8, HMVillage2, HMVillage3, HMVillage4, HMVillage5,
        TKVillage1 = 13, TKVillage2, TKVillage3, TKVillage4, TKVillage5, TKVillage6, TKVillage7, TKVillage8, TKVillage9, TKVillage10,
        TKVillage11, TKVillage12, TKVillage13, TKVillage14, TKVillage15, TKVillage16, TKVillage17, TKVillage18, TKVillage19,
        FFVillage1 = 32, FFVillage2, FFVillage3, FFVillage4, FFVillage5, FFVillage6, FFVillage7,
        LCVillage1 = 39, LCVillage2, LCVillage3, LCVillage4, LCVillage5, LCVillage6, LCVillage7, LCVillage8, LCVillage9, LCVillage10,
        NGVillage1 = 49, NGVillage2, NGVillage3, NGVillage4, NGVillage5, NGVillage6, NGVillage7, NGVillage8, NGVillage9,
        /// <summary>
        /// A raid that first lands on a buccaneer place is redrawn from 0 to 57, NGVillage9, which
        /// keeps clear of them because their villages start only here, at 58.
        /// </summary>
        TBVillage1 = 58, TBVillage2, TBVillage3, TBVillage4,
        MGTradingpost1 = 62, MGTradingpost2, MGTradingpost3,
        BPFishermen1 = 65, BPFishermen2, BPFishermen3,
        LCLumberyard1 = 68, LCLumberyard2, LCLumberyard3,
        MGCaravan1 = 71, MGCaravan2, MGCaravan3, MGCaravan4, MGCaravan5, MGCaravan6, MGCaravan7, MGCaravan8, MGCaravan9, MGCaravan10,
        MGCaravan11,
        TBShips1 = 82, TBShips2, TBShips3, TBShips4,
        MGShips1 = 86, MGShips2, MGShips3, MGShips4, MGShips5, MGShips6,
        /// <summary>
        /// City raids draw from 92 to 101, EldenKeep. BuccaneersBay, 102, lies just past that draw
        /// but still counts as a city when a raid is described.
        /// </summary>
        Hoofpike = 92, Sterling, Gadonberg, RagtharnsPeak, Hammersage, Crimwood, Viridess, Lorelai, BelfiraCity, EldenKeep,
        BuccaneersBay,
        FFMine1 = 103, FFMine2, FFMine3,
        HMMine1 = 106, HMMine2, HMMine3, HMMine4, HMMine5,
        NGForest1 = 111, NGForest2, NGForest3,
        TKFarm1 = 114, TKFarm2, TKFarm3,
        TanvocCamp1 = 117, TanvocCamp2, TanvocCamp3, TanvocCamp4, TanvocCamp5,
        BanditCamp1 = 122, BanditCamp2, BanditCamp3, BanditCamp4, BanditCamp5, BanditCamp6, BanditCamp7, BanditCamp8,
        MermaidCamp1 = 130, MermaidCamp2, MermaidCamp3,
        TrogCamp1 = 133, GemlinCamp1, DireBatCamp1, MarshCamp1, MarshCamp2,
        NGCamp1 = 138, NGCamp2, LCCamp1, LCCamp2,
        ForestCreatureCamp1 = 142, ForestCreatureCamp2, ForestCreatureCamp3, ForestCreatureCamp4,
        BoneDesert = 146, CarrionCamp1, LabyrinthCamp1, LibraryCamp1,
        CentaurCamp1 = 150, CentaurCamp2, CentaurCamp3, CentaurCamp4,
        TrollCamp1 = 154, GiantCamp1, HarpyCamp1, BehemothCamp1, LeviathanCamp1, CyclopsCamp1, SeaSerpentCamp1, IntellectDevourerCamp1,
        HydraCamp1, FeatheredSerpentCamp1, CaveDwellerDragonCamp1,
        /// <summary>
        /// These four have no row in locations, so GetFaction returns None for them and GetPOIText
        /// falls back to the quest's enemies.
        /// </summary>
        Brintooth = 1000, Guild5, Guild10, Guild15,
    }
}
