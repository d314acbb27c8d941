namespace Velmoria.Service;

/// <summary>One of the eight parts of a player's saved state.</summary>
/// <param name="List">The member that holds the records which deltas address by id; null when the section is only replaced whole.</param>
/// <param name="MostRecords">
/// How many records its list may hold: three times what the game can come to (20 beds, 20 buildings, 100 decorations, an inventory
/// of 72 and six slots for each adventurer), or more.
/// </param>
internal sealed record Section(string Name, string? List = null, int MostRecords = 0)
{
    public static readonly Section Profile = new("summonerProfile");
    public static readonly Section Adventurers = new("adventurers", "advs", 60);
    public static readonly Section Gear = new("gear", "gear", 600);
    public static readonly Section Borrowed = new("borrow");
    public static readonly Section Quests = new("activeQuests", "quests", 60);
    public static readonly Section Buildings = new("buildings", "bld", 60);
    public static readonly Section Props = new("props", "prp", 300);
    public static readonly Section Achievements = new("achievements", "ach", 300);

    public static readonly IReadOnlyList<Section> All = [Profile, Adventurers, Gear, Borrowed, Quests, Buildings, Props, Achievements];

    /// <summary>The records of all the lists together, at most.</summary>
    public static readonly int MostInAllLists = All.Sum(section => section.MostRecords);
}
