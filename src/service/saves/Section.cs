namespace Velmoria.Service;

/// <summary>One of the eight parts of a player's saved state.</summary>
/// <param name="List">The member that holds the records which deltas address by id; null when the section is only replaced whole.</param>
internal sealed record Section(string Name, string? List = null)
{
    public static readonly Section Profile = new("summonerProfile");
    public static readonly Section Adventurers = new("adventurers", "advs");
    public static readonly Section Gear = new("gear", "gear");
    public static readonly Section Borrowed = new("borrow");
    public static readonly Section Quests = new("activeQuests", "quests");
    public static readonly Section Buildings = new("buildings", "bld");
    public static readonly Section Props = new("props", "prp");
    public static readonly Section Achievements = new("achievements", "ach");

    public static readonly IReadOnlyList<Section> All = [Profile, Adventurers, Gear, Borrowed, Quests, Buildings, Props, Achievements];
}
