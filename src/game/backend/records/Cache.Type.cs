namespace Velmoria.Backend;

public sealed partial class Cache
{
    /// <summary>The kinds of saved data. Callers name the lower-case kinds; the lists of changes are rebuilt along with them.</summary>
    public enum Type
    {
        summonerProfile,
        adventurers,
        availableAdventurers,
        availableQuests,
        activeQuests,
        gear,
        shopStandardGear,
        shopEpicGear,
        buildings,
        props,
        achievements,
        NewAdventurers,
        ModAdventurers,
        NewGear,
        ModGear,
        NewQuests,
        ModQuests,
        ModBuildings,
        ModProps,
        NewProps,
        ModAchievements,
        Deleted,
        Borrowed,
        ChatMessages,
    }
}
