using Velmoria.Localization;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Locations;

/// <summary>The places of the world map: whose they are, what they are called, and how a quest picks one.</summary>
public static partial class LocationsData
{
    /// <summary>
    /// Ties a place to its owner, or to a faction whose quests lead there. Without a name key, it is named after its enemies.
    /// </summary>
    public sealed record Location(POI pointOfInterest, FactionType faction, string nameKey);

    /// <summary>One of the places, preferring those that the table ties to the faction.</summary>
    public static POI GetRandomPOIByFaction(POI[]? pois, FactionType faction)
    {
        if (pois is null or [])
        {
            return POI.EldenKeep;
        }

        var own = Array.FindAll(pois, place => Array.Exists(locations, row => row.pointOfInterest == place && row.faction == faction));
        return Rng.Pick(own.Length > 0 ? own : pois);
    }

    /// <summary>A city or a smaller settlement for the buccaneers to raid; never one of their own.</summary>
    public static POI GetRandomBuccaneerAttackPoint(bool cities)
    {
        if (cities)
        {
            return Draw(POI.Hoofpike, POI.EldenKeep);
        }

        var place = Draw(POI.BPVillage1, POI.MGShips6);
        return GetFaction(place) == FactionType.TheBuccaneers ? Draw(POI.BPVillage1, POI.NGVillage9) : place;
    }

    public static Location? GetLocation(POI pointOfInterest) => Array.Find(locations, row => row.pointOfInterest == pointOfInterest);

    public static FactionType GetFaction(POI pointOfInterest) => GetLocation(pointOfInterest)?.faction ?? FactionType.None;

    /// <summary>The place's name; for a place without one, the quest's enemies.</summary>
    public static string GetPOIText(POI pointOfInterest, GeneratedQuest? quest)
    {
        var name = GetLocation(pointOfInterest) is { nameKey: not "" } row ? LocalizationManager.GetText(row.nameKey) : "";
        return name.Length == 0 && quest is not null ? GetQuestEnemiesString(quest) : name;
    }

    /// <summary>What a raid is said to be on: a city by its name, anything smaller by its owner's.</summary>
    public static string GetPOIText_EnemyFaction(POI pointOfInterest, GeneratedQuest? quest) =>
        pointOfInterest is >= POI.Hoofpike and <= POI.BuccaneersBay || GetLocation(pointOfInterest) is not { } row
            ? GetPOIText(pointOfInterest, quest)
            : GetFactionText(row.faction);

    private static POI Draw(POI first, POI last) => (POI)Rng.Range((int)first, (int)last + 1);
}
