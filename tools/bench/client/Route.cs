namespace Velmoria.Bench;

/// <summary>The veteran's way through the panels, as the pilot names what to tap. Each trip begins in the open village.</summary>
internal static class Route
{
    public const string Back = "Escape";

    /// <summary>Steps taken only where they show: a short report has ended by the time the step before has settled, and offers Collect at once.</summary>
    public static readonly HashSet<string> WhenShown = ["Skip"];

    /// <summary>These change nothing, so they can be made any number of times.</summary>
    public static readonly string[][] Trips =
    [
        ["UI_SETTINGS"],
        ["UI_YOURADVENTURERS", "ROSTER_TALLY", Back, "Cedric Marley", "Slot 5", "GEAR_DYE", "UI_CANCEL", "Slot 4", "GEAR_REPLACE", "Frame"],
        // Not Bryony Mosspath, whom a single trip evolves.
        ["UI_YOURADVENTURERS", "Laurel Springleaf", "UI_EVOLVE"],
        ["BUILDING_TAVERN"],
        ["MAP_TITLE", "Quest 1", "Slot 1"],
        ["HUD_QUESTS"],
        ["HUD_SHOP"],
        ["HUD_FORGE", "UI_FORGE_SETSTAB"],
        ["HUD_RESOURCES"],
        ["HUD_BUILD", "DECORATIONS_TAB"],
        ["Building_Tavern"],
        ["UI_DAILYREWARDS"],
        ["UI_ACHIEVEMENTS", "ACHIEVEMENT_COMPLETEQUESTS"],
        ["HUD_BOARDS"],
        ["UI_TREASURETROVE"],
        ["UI_GEMSHOP", "dragons.hoard"],
        ["FRIENDS_TITLE"],
        ["UI_MERCENARY_TITLE"],
        ["HUD_GUILD"],
        ["Ostrel", "PROFILE_FACTIONS"],
        ["Building_Caravan"],
        ["Building_Armory", "BUILDINGS_ENTER", "PVP_ARMORY"],
    ];

    /// <summary>These spend or collect something.</summary>
    public static readonly string[][] SingleTrips =
    [
        ["HUD_QUESTS", "Finished Quest", "Skip", "Collect"],
        ["UI_YOURADVENTURERS", "Cedric Marley", "Barbaric", "POPUP_REROLL", "UI_CONFIRM", Back, "Option", Back, "UI_CONFIRM"],
        ["UI_YOURADVENTURERS", "Bryony Mosspath", "UI_EVOLVE", "ROLE_SNIPER", "UI_EVOLVE", "Answer 0", "Upgrade"],
    ];
}
