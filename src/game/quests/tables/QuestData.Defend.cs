using static Velmoria.Data.General.Quality;
using static Velmoria.Entities.EntitiesData.FactionType;
using static Velmoria.Entities.EntitiesData.Type;
using static Velmoria.Locations.LocationsData.POI;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.Quests.QuestStructure.LootType;
using static Velmoria.Quests.QuestStructure.QuestType;
using static Velmoria.Quests.TemplateParts;

namespace Velmoria.Quests;

public static partial class QuestData
{
    /// <summary>Quests to protect the giver's own lands. Each row: who offers it, enemy groups, qualities, places, rewards.</summary>
    private static NewQuest[] DefendTemplates() =>
    [
        new("QUESTTITLE_DEFEND_TANVOC0", Defend,
            Givers(Bloodpride, FrozenFist, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [Band(TanvocsLegion, Gnoll, Goblin, Kobold, Ogre)],
            [White, Green],
            [
                .. Through(BPVillage1, BPVillage3), BPVillage5, .. Through(HMVillage1, HMVillage5),
                .. Through(TKVillage1, TKVillage14), FFVillage1, FFVillage2, MGTradingpost1, MGTradingpost2,
                .. Through(MGCaravan1, MGCaravan3), MGCaravan5, Hoofpike, Gadonberg, RagtharnsPeak, BelfiraCity, EldenKeep,
                .. Through(HMMine1, HMMine5),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(Bloodpride, TheBuccaneers, MerchantsGuild, NaturesGrasp),
            [[Many(Mermaid)], [Many(Siren)]],
            [White, Green],
            [
                .. Through(BPVillage1, BPVillage4), BPVillage6, BPVillage7, NGVillage8, NGVillage9, .. Through(TBVillage1, TBVillage3),
                .. Through(BPFishermen1, BPFishermen3), .. Through(TBShips1, TBShips4), .. Through(MGShips1, MGShips6), Hoofpike,
                BuccaneersBay,
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(Bloodpride),
            [[Many(Troglodyte), Many(UmberHulk, Blue), One(HookHorror, Purple)]],
            [White, Green, Blue, Purple],
            [.. Through(BPVillage1, BPVillage8), Hoofpike],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(Bloodpride, HjaldahrMountains),
            [[Many(DireBat)]],
            [White, Green],
            [
                .. Through(BPVillage1, BPVillage8), .. Through(HMVillage1, HMVillage5), Hoofpike, RagtharnsPeak,
                .. Through(HMMine1, HMMine5),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_BANDITS", Defend,
            Givers(Bloodpride, TheBuccaneers, FrozenFist, HjaldahrMountains, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [Band(Bandits, Human, Orc, Elf, Halfling, Dwarf, Gnome)],
            [White, Green],
            [
                .. Through(BPVillage1, BPVillage3), .. Through(BPVillage5, BPVillage8), .. Through(HMVillage1, HMVillage5),
                .. Through(TKVillage1, TKVillage19), .. Through(FFVillage1, FFVillage7), .. Through(LCVillage1, LCVillage10),
                .. Through(NGVillage1, NGVillage9), .. Through(TBVillage1, TBVillage4), .. Through(MGTradingpost1, MGTradingpost3),
                .. Through(LCLumberyard1, LCLumberyard3), .. Through(MGCaravan1, MGCaravan11), Hoofpike, Sterling, Gadonberg,
                RagtharnsPeak, Hammersage, Crimwood, Viridess, BelfiraCity, EldenKeep, BuccaneersBay, .. Through(HMMine1, HMMine5),
            ],
            [Gold]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(TheBuccaneers, NaturesGrasp),
            [[Many(StinkBeetle), Many(Aligator)]],
            [White, Green],
            [NGVillage1, NGVillage2, NGVillage4, NGVillage6, .. Through(TBVillage2, TBVillage4), Viridess, BuccaneersBay],
            [Standard]),

        new("QUESTTITLE_DEFEND_LANCORIN", Defend,
            Givers(NaturesGrasp),
            [Band(Lancorin, Gnome, Human, Dwarf)],
            [White, Green],
            [NGVillage2, NGVillage3, NGVillage5, .. Through(NGForest1, NGForest3)],
            [Standard]),

        new("QUESTTITLE_DEFEND_NATURESGRASP", Defend,
            Givers(Lancorin),
            [Band(NaturesGrasp, WoodElf, Dryad)],
            [White, Green],
            [.. Through(LCVillage6, LCVillage9), .. Through(LCLumberyard1, LCLumberyard3), Crimwood],
            [Standard]),

        new("QUESTTITLE_DEFEND_BUCCANEERS", Defend,
            Givers(Bloodpride, FrozenFist, HjaldahrMountains, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [Band(TheBuccaneers, Human, Elf, Orc, Dwarf, Gnome, Halfling)],
            [White, Green],
            [
                .. Through(BPVillage1, BPVillage8), .. Through(HMVillage1, HMVillage5), .. Through(TKVillage1, TKVillage19),
                .. Through(FFVillage1, FFVillage7), .. Through(LCVillage1, LCVillage10), .. Through(NGVillage1, NGVillage9),
                .. Through(BPFishermen1, BPFishermen3), .. Through(LCLumberyard1, LCLumberyard3), .. Through(MGCaravan8, MGCaravan11),
                .. Through(MGShips1, MGShips6), .. Through(FFMine1, FFMine3), .. Through(HMMine1, HMMine5),
                .. Through(TKFarm1, TKFarm3),
            ],
            [Gold]),

        new("QUESTTITLE_DEFEND_BUCCANEERSCITIES", Defend,
            Givers(Bloodpride, FrozenFist, HjaldahrMountains, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [Band(TheBuccaneers, Human, Elf, Orc, Dwarf, Gnome, Halfling)],
            [Purple],
            [
                .. Through(MGTradingpost1, MGTradingpost3), Hoofpike, Sterling, Gadonberg, RagtharnsPeak, Hammersage, Crimwood,
                Viridess, Lorelai, BelfiraCity, EldenKeep,
            ],
            [Gold]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(TheBuccaneers, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [[Many(DireSpider)], [Many(Nymph)], [Many(Pixie)], [Many(Spore)]],
            [White, Green],
            [
                .. Through(TKVillage17, TKVillage19), .. Through(LCVillage6, LCVillage10), .. Through(NGVillage1, NGVillage7),
                TBVillage3, TBVillage4, .. Through(LCLumberyard1, LCLumberyard3), MGCaravan11, Crimwood, Viridess,
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(TheBuccaneers, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [[Many(Undead), Many(Ghoul, Blue), Many(Ghast, Blue), Many(Banshee, Blue), Many(UndeadLord, Purple)]],
            [White, Green, Blue, Purple],
            [
                .. Through(TKVillage11, TKVillage15), TKVillage17, TKVillage19, .. Through(LCVillage1, LCVillage10), NGVillage2,
                NGVillage3, .. Through(TBVillage1, TBVillage3), .. Through(LCLumberyard1, LCLumberyard3), MGCaravan8, MGCaravan9,
                MGCaravan11, Hammersage, Crimwood, Viridess, EldenKeep,
            ],
            [Weapon]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(FrozenFist, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [[Many(CarrionCrawler)]],
            [White, Green],
            [
                .. Through(HMVillage1, HMVillage5), TKVillage4, TKVillage5, TKVillage7, TKVillage9, TKVillage10, TKVillage13,
                .. Through(FFVillage4, FFVillage6), MGTradingpost2, MGCaravan3, MGCaravan4, RagtharnsPeak,
                .. Through(HMMine1, HMMine5), TKFarm3,
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_LABYRINTH", Defend,
            Givers(Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom),
            [[Many(Imp)], [Many(DireRat)], [One(Minotaur, Purple)]],
            [White, Purple],
            [
                TKVillage14, TKVillage15, TKVillage17, TKVillage19, .. Through(LCVillage1, LCVillage10), NGVillage2, NGVillage3,
                MGTradingpost3, .. Through(LCLumberyard1, LCLumberyard3), MGCaravan8, MGCaravan11, Hammersage, Crimwood, EldenKeep,
                NGForest2,
            ],
            [Armor]),

        new("QUESTTITLE_DEFEND_SUMMONED", Defend,
            Givers(Bloodpride, FrozenFist, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [
                [Many(AirElemental, Blue)], [Many(WaterElemental, Blue)], [Many(FireElemental, Blue)], [Many(EarthElemental, Blue)],
                [One(Manticore, Purple)], [One(Succubus, Purple)], [One(IronGolem, Purple)], [One(FireDemon, Purple)],
                [One(Balor, Purple)], [One(Chimera, Purple)],
            ],
            [Blue, Purple],
            [
                .. Through(BPVillage1, BPVillage3), BPVillage5, .. Through(HMVillage1, HMVillage5),
                .. Through(TKVillage1, TKVillage14), FFVillage1, FFVillage2, MGTradingpost1, MGTradingpost2,
                .. Through(MGCaravan1, MGCaravan3), MGCaravan5, Hoofpike, Gadonberg, RagtharnsPeak, BelfiraCity, EldenKeep,
                .. Through(HMMine1, HMMine5),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_CENTAURS", Defend,
            Givers(Bloodpride, TheBuccaneers, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [[Many(Centaur, Blue, TheCentaurs), One(CentaurChieftain, Purple, TheCentaurs)]],
            [Blue, Purple],
            [
                .. Through(BPVillage3, BPVillage8), HMVillage2, HMVillage3, HMVillage5, TKVillage5, TKVillage9, TKVillage11,
                TKVillage13, TKVillage14, TKVillage16, TBVillage1, TBVillage2, MGTradingpost2, MGCaravan3, MGCaravan10, Hoofpike,
                RagtharnsPeak, EldenKeep, HMMine2, HMMine3, HMMine5,
            ],
            [Weapon]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(FrozenFist, MerchantsGuild),
            [[Many(Mephit), Many(Troll, Blue), Many(Yeti, Blue)]],
            [White, Blue],
            [
                .. Through(FFVillage1, FFVillage7), MGTradingpost1, MGCaravan1, MGCaravan4, Sterling, Gadonberg,
                .. Through(FFMine1, FFMine3),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(FrozenFist, MerchantsGuild, ThaisenKingdom),
            [[Many(Giant, Blue)]],
            [Blue],
            [
                .. Through(TKVillage1, TKVillage4), TKVillage7, TKVillage8, .. Through(TKVillage10, TKVillage12),
                .. Through(FFVillage1, FFVillage7), MGTradingpost1, MGCaravan1, MGCaravan2, MGCaravan4, MGCaravan6, MGCaravan7,
                Sterling, Gadonberg, BelfiraCity, EldenKeep, .. Through(FFMine1, FFMine3), .. Through(TKFarm1, TKFarm3),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_GENERIC", Defend,
            Givers(HjaldahrMountains, MerchantsGuild),
            [[Many(Harpy, Blue)]],
            [Blue],
            [.. Through(HMVillage1, HMVillage5), MGTradingpost2, MGCaravan3, RagtharnsPeak, .. Through(HMMine1, HMMine5)],
            [Standard]),

        new("QUESTTITLE_DEFEND_BEHEMOTH", Defend,
            Givers(Bloodpride, TheBuccaneers, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [[One(Behemoth, Purple)]],
            [Purple],
            [
                BPVillage5, BPVillage6, BPVillage8, HMVillage4, HMVillage5, TKVillage5, TKVillage9, TKVillage13, TKVillage14,
                TKVillage16, TBVillage1, TBVillage2, MGTradingpost2, MGCaravan5, MGCaravan10,
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_WYVERN", Defend,
            Givers(TheBuccaneers, HjaldahrMountains, MerchantsGuild, ThaisenKingdom),
            [[One(Wyvern, Purple)]],
            [Purple],
            [
                .. Through(HMVillage3, HMVillage5), TKVillage5, TKVillage9, .. Through(TKVillage11, TKVillage19),
                .. Through(TBVillage1, TBVillage4), MGTradingpost2, .. Through(MGCaravan7, MGCaravan10),
                .. Through(TBShips1, TBShips4), RagtharnsPeak, EldenKeep, BuccaneersBay,
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_CYCLOPS", Defend,
            Givers(FrozenFist, MerchantsGuild, ThaisenKingdom),
            [[One(Cyclops, Purple)]],
            [Purple],
            [
                .. Through(TKVillage1, TKVillage8), TKVillage10, .. Through(FFVillage2, FFVillage7), MGTradingpost1, MGCaravan1,
                MGCaravan2, MGCaravan4, MGCaravan6, MGCaravan7, Sterling, Gadonberg, BelfiraCity, .. Through(TKFarm1, TKFarm3),
            ],
            [Standard]),

        new("QUESTTITLE_DEFEND_INTELLECTDEVOURER", Defend,
            Givers(Lancorin, NaturesGrasp),
            [[One(IntellectDevourer, Purple)]],
            [Purple],
            [
                .. Through(LCVillage1, LCVillage10), NGVillage2, NGVillage3, NGVillage5, .. Through(NGVillage7, NGVillage9),
                .. Through(LCLumberyard1, LCLumberyard3), Hammersage, Crimwood, Viridess, Lorelai,
            ],
            [Standard]),
    ];
}
