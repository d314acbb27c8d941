namespace Velmoria.Data;

/// <summary>The peoples that adventurers come from.</summary>
public static class Races
{
    public enum Race { Human, Orc, Elf, WoodElf, Halfling, Dwarf, Gnome, Dryad, Count }

    /// <summary>The text key whose variants are the race's first names or family names.</summary>
    public static string GetNameKey(bool first, bool male, Race race) =>
        $"NAME{race.ToKey()}_{(!first ? "LAST" : male ? "FIRSTM" : "FIRSTF")}";
}
