namespace Velmoria.Service;

/// <summary>One of the eight parts of a player's saved state.</summary>
/// <param name="List">The member that holds the records which deltas address by id; null when the section is only replaced whole.</param>
/// <param name="MostRecords">
/// How many records its list may hold: what the game can come to, with room to spare. A late-game player has a tenth of it.
/// </param>
internal sealed record Section(string Name, string? List = null, int MostRecords = 0)
{
    public static readonly Section Profile = new("summonerProfile");
    public static readonly Section Adventurers = new("adventurers", "advs", 200);
    public static readonly Section Gear = new("gear", "gear", 2000);
    public static readonly Section Borrowed = new("borrow");
    public static readonly Section Quests = new("activeQuests", "quests", 100);
    public static readonly Section Buildings = new("buildings", "bld", 100);
    public static readonly Section Props = new("props", "prp", 1000);
    public static readonly Section Achievements = new("achievements", "ach", 500);

    public static readonly IReadOnlyList<Section> All = [Profile, Adventurers, Gear, Borrowed, Quests, Buildings, Props, Achievements];

    /// <summary>The records of all the lists together, at most.</summary>
    public static readonly int MostInAllLists = All.Sum(section => section.MostRecords);
}
