using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

/// <summary>Fills the quest board, and does what falls due on running quests.</summary>
public static partial class QuestGenerator
{
    private const int AttemptsPerRefill = 30;
    private const int GemlinWarRoomLevel = 3;
    private const int LegendaryWarRoomLevel = 5;
    private const float XpSpread = 0.05f;

    /// <summary>The factions that offer quests.</summary>
    public static readonly IReadOnlyList<FactionType> PlayableFactions =
    [
        FactionType.Bloodpride, FactionType.FrozenFist, FactionType.HjaldahrMountains, FactionType.Lancorin,
        FactionType.MerchantsGuild, FactionType.NaturesGrasp, FactionType.ThaisenKingdom, FactionType.TheBuccaneers,
    ];

    /// <summary>The board has gained a quest since <see cref="SaveChanges"/> last ran.</summary>
    public static bool saveChanges;

    /// <summary>Set by the loadout while it is open: the board is not renewed under a player choosing a party for one of its quests.</summary>
    public static bool choosingParty;

    /// <summary>Raised when the board's new quests are saved; the map redraws their pins while it is open.</summary>
    public static event Action? BoardChanged;

    /// <summary>Raised when the running quests have been rolled for; the list of them rebuilds while it is open.</summary>
    public static event Action? QuestsRolled;

    // The factions take turns, in an order shuffled for each refill.
    private static List<FactionType> factionList = [.. PlayableFactions];
    private static int fi;

    private static Players.Player World => Players.localPlayer.data;

    /// <summary>Replaces the ordinary quests of the board, unless the player is choosing a party for one of them.</summary>
    public static void FillAvailableQuests()
    {
        if (choosingParty)
        {
            return;
        }

        World.ClearAvailableQuests();
        factionList = [.. PlayableFactions];
        factionList.Shuffle();
        fi = 0;
        for (var attempt = 0; attempt < AttemptsPerRefill; attempt++)
        {
            AddNewQuest();
        }

        if (MaxQuality() >= GemlinWarRoomLevel)
        {
            AddGemlinQuest();
        }

        if (MaxQuality() >= LegendaryWarRoomLevel)
        {
            AddLegendaryQuest();
        }

        Players.localPlayer.timeQuestsGenerated = Backend.Variables.timeOnServer;
    }

    /// <summary>Lets the next faction try to add a quest of a quality and a duration that the board lacks.</summary>
    public static void AddNewQuest()
    {
        var quotas = new BoardQuotas(MaxQuality(), Players.localPlayer.level, World.availableQuests);
        if (quotas.IsFull)
        {
            return;
        }

        var faction = factionList[fi];
        fi = (fi + 1) % factionList.Count;
        if (ChooseTemplate(faction, quotas) is not var (template, quality))
        {
            return;
        }

        template.selectedQuality = quality;
        template.level = DrawLevel();
        var quest = new GeneratedQuest(template, TemplateParts.Giver(faction));
        if (quest.cantUse)
        {
            return;
        }

        quest.duration = quotas.OpenDurations is [_, ..] open ? Rng.Pick(open) : (Duration)Rng.Range(0, (int)Duration.Count);
        var xp = DataXP.QuestXp(quest.level, quest.quality, quest.duration);
        quest.xp = (int)MathF.Ceiling((1f + Rng.Range(-XpSpread, XpSpread)) * xp);
        SetQuestLoot(quest, template);
        Post(quest);
    }

    /// <summary>The war room's level, which is also the number of the highest quality it allows.</summary>
    public static int MaxQuality() => World.HQ.GetBuildingLevel(Buildings.BuildingType.WarRoom);

    public static NewQuest? GetRandomByFaction(IEnumerable<NewQuest> quests, FactionType faction)
    {
        var offered = quests.Where(template => template.potentialProtagonist.Any(giver => giver.type == faction)).ToList();
        return offered.Count == 0 ? null : Rng.Pick(offered);
    }

    /// <summary>Redraws the map and writes the board to the device, if it has gained a quest.</summary>
    public static void SaveChanges()
    {
        if (!saveChanges)
        {
            return;
        }

        BoardChanged?.Invoke();
        Cache.UpdateData(Cache.Type.availableQuests);
        saveChanges = false;
    }

    private static (NewQuest Template, Quality Quality)? ChooseTemplate(FactionType faction, BoardQuotas quotas)
    {
        var possibleQuests = QuestData.quests
            .FindAll(template => !template.isGemlin && !template.isEventQuest && template.possibleQualities.Any(IsAllowed));
        foreach (var quality in quotas.OpenQualities)
        {
            if (GetRandomByFaction(possibleQuests.Where(template => template.possibleQualities.Contains(quality)), faction) is { } wanted)
            {
                return (wanted, quality);
            }
        }

        var any = GetRandomByFaction(possibleQuests, faction);
        return any is null ? null : (any, Rng.Pick(Array.FindAll(any.possibleQualities, IsAllowed)));
    }

    private static bool IsAllowed(Quality quality) => (int)quality <= MaxQuality();

    /// <summary>From two below to one above the level of one of the player's adventurers.</summary>
    private static int DrawLevel()
    {
        var typical = Tools.GetAdventurerWeightedLevels().GetWeightedRandom();
        return Math.Clamp(typical + Rng.Range(-2, 2), 1, Tools.MAX_LEVEL);
    }

    private static void Post(GeneratedQuest quest)
    {
        quest.guid = ShortId.Generate();
        SetQuestText(quest);
        World.availableQuests.Add(quest);
        saveChanges = true;
    }
}
