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
    /// <summary>Quests to strike at a camp or a lair. Each row: who offers it, enemy groups, qualities, places, rewards.</summary>
    private static NewQuest[] AttackTemplates() =>
    [
        new("QUESTTITLE_ATTACK_TANVOCCAMP", Attack,
            Givers(Bloodpride, FrozenFist, HjaldahrMountains, ThaisenKingdom),
            [Band(TanvocsLegion, Kobold, Goblin, Ogre, Gnoll)],
            [White, Green],
            Through(TanvocCamp1, TanvocCamp5),
            [Standard]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(Bloodpride, TheBuccaneers),
            [[Many(Siren)], [Many(Mermaid)]],
            [White, Green],
            Through(MermaidCamp1, MermaidCamp3),
            [Standard]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(Bloodpride),
            [[Many(Troglodyte), Many(UmberHulk, Blue), One(HookHorror, Purple)]],
            [White, Green, Blue, Purple],
            [TrogCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_GEMLIN", Attack,
            Givers(HjaldahrMountains),
            [[Many(Gemlin, Blue)]],
            [Blue],
            [GemlinCamp1],
            [Gems]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(Bloodpride, HjaldahrMountains),
            [[Many(DireBat)]],
            [White, Green],
            [DireBatCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_BANDIT", Attack,
            Givers(Bloodpride, FrozenFist, TheBuccaneers, ThaisenKingdom, HjaldahrMountains, Lancorin, NaturesGrasp),
            [Band(Bandits, Human, Orc, Elf, Halfling, Dwarf, Gnome)],
            [White, Green],
            Through(BanditCamp1, BanditCamp8),
            [Gold]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(TheBuccaneers),
            [[Many(StinkBeetle)], [Many(Aligator)]],
            [White, Green],
            [MarshCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_LANCORIN", Attack,
            Givers(NaturesGrasp),
            [Band(Lancorin, Human, Gnome)],
            [White, Green],
            [LCCamp1, LCCamp2],
            [Standard]),

        new("QUESTTITLE_ATTACK_NATURESGRASP", Attack,
            Givers(Lancorin),
            [Band(NaturesGrasp, WoodElf, Dryad)],
            [White, Green],
            [NGCamp1, NGCamp2],
            [Standard]),

        new("QUESTTITLE_ATTACK_BUCCANEERBEEF", Attack,
            Givers(TheBuccaneers),
            [Band(Lancorin, Human)],
            [White, Green],
            [],
            [Gold]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(Lancorin, TheBuccaneers, NaturesGrasp),
            [[Many(DireSpider)], [Many(Nymph)], [Many(Pixie)], [Many(Spore)]],
            [White, Green],
            Through(ForestCreatureCamp1, ForestCreatureCamp4),
            [Standard]),

        new("QUESTTITLE_ATTACK_GHOSTS", Attack,
            Givers(Lancorin, TheBuccaneers, NaturesGrasp, ThaisenKingdom, MerchantsGuild),
            [[Many(Undead), Many(Ghoul, Blue), Many(Ghast, Blue), Many(Banshee, Blue), One(UndeadLord, Purple)]],
            [White, Green, Blue, Purple],
            [BoneDesert],
            [Weapon]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(ThaisenKingdom, FrozenFist),
            [[Many(CarrionCrawler)]],
            [White, Green],
            [CarrionCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_LABYRINTH", Attack,
            Givers(ThaisenKingdom, TheBuccaneers, Lancorin),
            [[Many(Imp), Many(DireRat), One(Minotaur, Purple)]],
            [White, Green, Purple],
            [LabyrinthCamp1],
            [Armor]),

        new("QUESTTITLE_ATTACK_LIBRARY", Attack,
            Givers(ThaisenKingdom, TheBuccaneers, FrozenFist, Bloodpride, HjaldahrMountains, MerchantsGuild),
            [[Many(Gargoyle, Blue), One(Wyvern, Purple)]],
            [Blue, Purple],
            [LibraryCamp1],
            [Armor, Weapon, Trinket, Gold]),

        new("QUESTTITLE_ATTACK_CENTAURS", Attack,
            Givers(ThaisenKingdom, TheBuccaneers, HjaldahrMountains, Bloodpride),
            [[Many(Centaur, Blue, TheCentaurs), One(CentaurChieftain, Purple, TheCentaurs)]],
            [Blue, Purple],
            Through(CentaurCamp1, CentaurCamp3),
            [Weapon]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(FrozenFist),
            [[Many(Mephit), Many(Troll, Blue), Many(Yeti, Blue)]],
            [White, Green, Blue],
            [TrollCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(FrozenFist, ThaisenKingdom),
            [[Many(Giant, Blue)]],
            [Blue],
            [GiantCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_GENERIC", Attack,
            Givers(HjaldahrMountains),
            [[Many(Harpy, Blue)]],
            [Blue],
            [HarpyCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_BEHEMOTH", Attack,
            Givers(Bloodpride, ThaisenKingdom, HjaldahrMountains, TheBuccaneers),
            [[One(Behemoth, Purple)]],
            [Purple],
            [BehemothCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_CYCLOPS", Attack,
            Givers(FrozenFist, ThaisenKingdom),
            [[One(Cyclops, Purple)]],
            [Purple],
            [CyclopsCamp1],
            [Standard]),

        new("QUESTTITLE_ATTACK_INTELLECTDEVOURER", Attack,
            Givers(Lancorin),
            [[One(IntellectDevourer, Purple)]],
            [Purple],
            [IntellectDevourerCamp1],
            [Standard]),
    ];
}
