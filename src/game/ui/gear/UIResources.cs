/*
 * Draws one of two layouts, depending on whether a crafting screen was passed in. Without one,
 * Build makes three groups of tappable cells that open a tip; with one, it makes a grid of rune
 * cards that report to SelectRune. Both go through Counted, which pairs a label with a delegate,
 * and OnShown runs those delegates to refresh the numbers. Build appends to both lists without
 * clearing them, so they must be empty when it starts.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.GearData;

namespace Velmoria.UI;

/// <summary>The player's supplies, shards and runes, counted at each showing. For the forge it lists just the runes, to choose from.</summary>
public sealed class UIResources(UICrafting? crafting = null) : Widget
{
    /// <summary>
    /// Holds delegates rather than numbers, so that each showing reads the profile as it is then.
    /// </summary>
    private readonly List<(Label Label, Func<int> Count)> counters = [];
    /// <summary>
    /// A card's position here is its rune index; OnShown and RuneChoice both rely on that.
    /// </summary>
    private readonly List<Node> runeChoices = [];

    private static SummonerProfile Player => Players.localPlayer;

    /// <summary>The panel in a window of its own.</summary>
    public static Node InWindow() =>
        Kit.Window("GEAR_RESOURCES", () => Panels.Close(PanelId.Resources), new UIResources(), 1440);

    /// <summary>Chooses the forge's rune, or clears the choice when it was that one already.</summary>
    public void SelectRune(int runeIndex) => crafting?.SelectRune(crafting.m_rune == runeIndex ? UICrafting.None : runeIndex);

    protected override void OnShown()
    {
        // The n0 format groups thousands and drops decimals: 12500 reads 12,500 in an English
        // culture.
        counters.ForEach(counter => counter.Label.Text = counter.Count().ToString("n0"));
        // The list is empty when there is no crafting screen, so nothing is marked then.
        foreach (var (rune, card) in runeChoices.Index())
        {
            card.SetSelected(rune == crafting?.m_rune);
        }
    }

    protected override Node Build()
    {
        var runes = Enumerable.Range(0, Player.runes.Length);
        if (crafting is not null)
        {
            // Select is lazy and RuneChoice adds to the lists as it runs, so the sequence must be
            // enumerated once and in order, which building the grid does.
            return Kit.Column(Kit.Text("UI_FORGE_RUNEHINT", TextStyle.Body.Centered), Kit.Grid(0, 140, 2, runes.Select(RuneChoice)));
        }

        return Kit.Column(
            Group("GEAR_RESOURCES_SUPPLIES",
                Cell(ResourceType.ResurrectionScroll, 0, () => Player.scrolls),
                Cell(ResourceType.AffinityBook, 0, () => Player.affinityBooks),
                Cell(ResourceType.SkillBook, 0, () => Player.skillBooks),
                Cell(ResourceType.PassiveBook, 0, () => Player.passiveBooks),
                Cell(ResourceType.PvPToken, 0, () => Player.pvpTokens)),
            Group("GEAR_RESOURCES_SHARDS", Player.shards.Select((_, set) => Cell(ResourceType.Shard, set, () => Player.shards[set]))),
            Group("GEAR_RESOURCES_RUNES", runes.Select(rune => Cell(ResourceType.Rune, rune, () => Player.runes[rune]))))
        .Named("Resources").Spaced(18);
    }

    private static Node Group(string key, params IEnumerable<Node> cells) =>
        Kit.Column(
            Kit.Text(key, TextStyle.Strong.Sized(32)).OneLine(),
            Kit.Grid(120, 120, 0, cells).Aligned(Align.Start, Align.Start)).Spaced(6);

    private Node Cell(ResourceType type, int index, Func<int> count) =>
        Counted(type, index, count, 120).Named($"{type} {index}").Tappable(() => UIPopup.ShowResourceTip(type, index));

    private Node RuneChoice(int rune)
    {
        var name = Kit.Text($"UI_RUNE{rune}_TITLE", TextStyle.Strong).Grow();
        runeChoices.Add(Kit.Row(Counted(ResourceType.Rune, rune, () => Player.runes[rune], 104), name).OnCard());
        // The card just added sits at index rune because runes are built from 0 upwards: for rune
        // 0 the list holds one card, at index 0.
        return runeChoices[rune].Named($"Rune {rune}").Tappable(() => SelectRune(rune));
    }

    private Node Counted(ResourceType type, int index, Func<int> count, float size)
    {
        // The frame's corner label shows the count; it stays unset until OnShown goes through the
        // counters.
        var frame = new ItemFrame(size).Show(IconsGear.GetResourceIcon(type, index), Theme.WoodLight);
        counters.Add((frame.Corner, count));
        return frame;
    }
}
