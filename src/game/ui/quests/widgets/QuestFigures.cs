/*
 * Turns a quest's success rate, duration, quality and loot type into the words, colours and
 * sprites that the quest screens show, with a fixed table of odds bands as its only data.
 */
using Velmoria.Data;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>How the quest screens word and colour a quest's numbers.</summary>
public static class QuestFigures
{
    /// <summary>
    /// Ordered from the highest threshold down, because BandOf takes the first match. The
    /// int.MinValue row catches whatever falls below 25, so the search cannot end without a band.
    /// </summary>
    private static readonly (int From, Color Color, string VerdictKey)[] bands =
    [
        (85, Color.Hex("#6fd34a"), "QUEST_ODDS_GREAT"),
        (70, Color.Hex("#bfdc45"), "QUEST_ODDS_GOOD"),
        (50, Color.Hex("#ffd23f"), "QUEST_ODDS_EVEN"),
        (25, Color.Hex("#ff9a3d"), "QUEST_ODDS_POOR"),
        (int.MinValue, Color.Hex("#ff6a55"), "QUEST_ODDS_DIRE"),
    ];

    public static int Percent(float rate) => SuccessPercent(rate);

    /// <summary>
    /// Compares the result of Percent, not the raw rate, so the verdict agrees with that figure: 84
    /// is still QUEST_ODDS_GOOD, 85 is QUEST_ODDS_GREAT.
    /// </summary>
    public static (int From, Color Color, string VerdictKey) BandOf(float rate) => Array.Find(bands, band => Percent(rate) >= band.From);

    /// <summary>A span of minutes as the game writes it everywhere: <see cref="ExtendedFunctions.DurationText"/>.</summary>
    public static string Duration(int minutes) => ExtendedFunctions.DurationText(minutes);

    public static Color TextColor(General.Quality quality) => AdventurerCard.NameColor(quality);

    /// <summary>
    /// None gives null, so callers must cope with having no sprite; a loot type without its own arm
    /// gets the closed chest.
    /// </summary>
    public static Sprite? IconOf(LootType loot) => loot switch
    {
        LootType.None => null,
        LootType.Gold => Sprite.Named(CostLabel.Gold),
        LootType.Gems => Sprite.Named(CostLabel.Gems),
        LootType.Weapon => Sprite.Named("quests/weapon"),
        LootType.Armor => Sprite.Named("quests/armour"),
        LootType.Trinket => Sprite.Named("quests/trinket"),
        _ => Sprite.Named("chest/closed"),
    };
}
