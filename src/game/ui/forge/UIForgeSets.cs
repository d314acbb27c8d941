/*
 * Lets the player page through the legendary sets and hand one to the crafting tab. Arrows and
 * cards lead to Browse, which stores the index, dresses the stage, fills the window's piece list
 * and refreshes the shard counts; Craft passes a set on and changes the tab. The guild trinkets
 * have the last card and skip Browse, so m_setIndex here stays within 0 to Sets - 1.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.GearData;

namespace Velmoria.UI;

/// <summary>The forge's browser of legendary sets, with the shards owned of each.</summary>
public sealed class UIForgeSets(UIForge forge) : Widget
{
    /// <summary>
    /// The guild trinkets have the index right after the sets that can be browsed, so it doubles as
    /// the count of those sets. The arrays add one to make room for the trinkets' card.
    /// </summary>
    private const int Sets = LegendaryGear.GuildTrinketsIndex;
    private const int ArmorPieces = 3;

    private readonly ForgeStage stage = new();
    private readonly Node[] cards = new Node[Sets + 1];
    private readonly Label[] shardCounts = new Label[Sets + 1];

    public int m_setIndex { get; private set; }

    public void Next() => Browse((m_setIndex + 1) % Sets);

    /// <summary>
    /// Sets is added first because % keeps the sign of its left side in C#: from 0 this gives Sets
    /// - 1, where -1 % Sets would give -1.
    /// </summary>
    public void Previous() => Browse((m_setIndex + Sets - 1) % Sets);

    /// <summary>Takes the set on show to the crafting tab.</summary>
    public void SelectSet() => Craft(m_setIndex);

    /// <summary>Trinkets do not show on a figure, so there is nothing to browse.</summary>
    public void SelectGuildTrinkers() => Craft(LegendaryGear.GuildTrinketsIndex);

    /// <summary>
    /// Starts at the crafting tab's set. For the guild trinkets the remainder is 0, so the browser
    /// opens at the first set.
    /// </summary>
    protected override void OnShown() => Browse(forge.crafting.m_setIndex % Sets);

    protected override Node Build() =>
        Kit.Row(
            Kit.Column(
                stage.Root.Holding(
                    Kit.RoundButton("icons/ui/back", Previous).Named("Previous Set").At(Anchor.Left, 16),
                    Kit.RoundButton("icons/ui/next", Next).Named("Next Set").At(Anchor.Right, -16)),
                Kit.Spacer(),
                Kit.Button("UI_FORGE_CHOOSESET", SelectSet, ButtonLook.Green)).Spaced(0).Wide(560),
            Kit.Grid(0, 141, 2, Enumerable.Range(0, cards.Length).Select(Card)).Grow())
        .Named("Sets");

    private Node Card(int set) =>
        Kit.Row(
            Kit.Icon(null, 76).Do<Image>(icon => icon.Sprite = IconsGear.GetResourceIcon(ResourceType.Shard, set))
                .Named($"Shard {set}").Tappable(() => UIPopup.ShowResourceTip(ResourceType.Shard, set)),
            Kit.Column(
                Kit.Text($"GEAR_LEGENDARYSET_{set}", TextStyle.Strong.Sized(27)),
                Kit.Label("", TextStyle.Caption).OneLine().Ref(out shardCounts[set])).Spaced(0).Aligned(Align.Start).Grow())
        .Named($"Set {set}").OnCard().Padded(new Insets(14, 8, 12, 12)).Spaced(10)
        .Tappable(set < Sets ? () => Browse(set) : SelectGuildTrinkers).Ref(out cards[set]);

    private void Craft(int set)
    {
        // Choosing the set first lets the tab draw the right one as it opens; UpdateInfo does
        // nothing while the tab is hidden.
        forge.crafting.SelectLegendarySet(set);
        forge.SelectTab(UIForge.CraftingTab);
    }

    private void Browse(int set)
    {
        m_setIndex = set;
        var shown = UICrafting.Sample(set, favoredStat: 0);
        // The model wears the first three pieces and a random one of those after them, so a set
        // may look different at each visit. The set must hold more than three pieces.
        stage.Show(set, shown.gear.Take(ArmorPieces).Append(shown.gear[Rng.Range(ArmorPieces, shown.gear.Count)]));
        forge.UpdateGearOptions(shown, UICrafting.None);
        foreach (var (index, count) in shardCounts.Index())
        {
            var owned = Players.localPlayer.shards[index];
            count.Text = Localization.LocalizationManager.GetText("UI_FORGE_SHARDSOWNED").Replace("[VAL]", owned.ToString("n0"));
            // Good ink starts at 100 shards, the price of a piece that is not two-handed; 99 keeps
            // the plain colour.
            count.Color = owned >= UICrafting.ShardsForOnePiece ? Theme.GoodInk : Theme.Wood;
            cards[index].SetSelected(index == set);
        }
    }
}
