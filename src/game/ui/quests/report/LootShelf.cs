/*
 * Lays out what a quest brought home, gear first and then goods that have a count, and lets it pop
 * up piece by piece. Show fills the cells, arranges them and resets the count of revealed prizes.
 * It must run before Reveal, which the report's animation clip calls with a growing share and
 * which scales and fades each cell by its place in the order. Arrange runs after the last prize is
 * added, since the number of prizes decides the rows and the scale.
 */
using Velmoria.Audio;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The items and goods of a report, which pop up one after another.</summary>
public sealed class LootShelf : Widget
{
    private const float CellSize = 132;
    private const float Gap = 12;
    private const int CellsInFullSize = 6;
    /// <summary>
    /// Six cells of 132 with a gap of 12 each make 864.
    /// </summary>
    private const float ShelfWidth = CellsInFullSize * (CellSize + Gap);
    private const float ShelfHeight = 196;

    private readonly Rows<Prize> prizes = new(() => new Prize(), new Node("Prizes").Sized(0).At(Anchor.Center));
    /// <summary>
    /// How many prizes have had their sound. It only grows until the next Show, so no prize sounds
    /// twice.
    /// </summary>
    private int revealed;

    public void Show(QuestOutcome outcome)
    {
        prizes.Clear();
        outcome.items.ForEach(item => prizes.Add().Show(item));
        AddGoods(outcome);
        Arrange();
        revealed = 0;
        // A failed quest without loot hides the whole shelf, while a success without loot keeps
        // it.
        Root.Active = outcome.success || prizes.Count > 0;
    }

    /// <param name="share">How much of the shelf shows, from 0 to 1.</param>
    public void Reveal(float share)
    {
        // Counted in prizes: a share of 0.5 over 5 prizes gives 2.5, so the first two have had
        // their turn, the third is halfway through its own, and the last two stay invisible.
        var reached = share * prizes.Count;
        for (var i = 0; i < prizes.Count; i++)
        {
            prizes[i].Root.Scaled(Math.Max(Ease.Overshoot.At(reached - i), 0.01f)).Opacity = reached > i ? 1 : 0;
        }

        // Rounding up plays the sound as a prize starts to appear. A jump over several prizes, as
        // when the report is skipped, plays it once.
        if (Maths.CeilToInt(reached) > revealed)
        {
            revealed = Maths.CeilToInt(reached);
            SFX.PlaySFX("CollectCard");
        }
    }

    protected override Node Build()
    {
        prizes.WhenEmpty = Kit.EmptyNote("REPORT_NOLOOT");
        return Kit.Column(
                Kit.Text("REPORT_LOOT", TextStyle.Heading.Sized(30).Centered).OneLine(),
                new Node("Shelf", prizes, prizes.WhenEmpty).Grow())
            .Named("Loot").OnInset().Padded(14).Spaced(0);
    }

    private void AddGoods(QuestOutcome outcome)
    {
        var (shardType, minutes) = (outcome.quest.legendaryType, outcome.goldBoostMinutesVal);
        AddResource("Shard", outcome.totalShards, ResourceType.Shard, shardType);
        AddResource("Rune", outcome.totalRunes, ResourceType.Rune, outcome.runeType);
        AddResource("Token", outcome.tokens, ResourceType.PvPToken);
        Add("Gem", outcome.gems, Sprite.Named(CostLabel.Gems), "UI_REWARD_GEM_TITLE", "UI_REWARD_GEM_DESC");
        Add("Key", outcome.foundKey ? 1 : 0, Sprite.Named("icons/resources/Key"), "TT_KEY_TITLE", "TT_KEY_DESC");
        // The count passed is in minutes, which the tip's text takes in, while the cell itself
        // shows them as a duration.
        Add("Gold Boost", minutes, IconsGeneric.GetOfferIcon("gold.boost"), "FAIRY_PACKAGE_GOLDBOOST", "NOTIFICATION_GOLDBOOST_DESC",
            QuestFigures.Duration(minutes));
    }

    private void AddResource(string name, int count, ResourceType type, int index = 0)
    {
        if (count > 0)
        {
            prizes.Add().Show(name, IconsGear.GetResourceIcon(type, index), $"{count}", () => UIPopup.ShowResourceTip(type, index));
        }
    }

    private void Add(string name, int count, Sprite? icon, string titleKey, string textKey, string? caption = null)
    {
        if (count > 0)
        {
            prizes.Add().Show(name, icon, caption ?? $"{count}", () =>
                UIPopup.ShowIconAndTitleAndText(icon, GetText(titleKey), GetText(textKey).Replace("[VAL]", $"{count}")));
        }
    }

    /// <summary>One row while the prizes stay large in it, else two, shrunk to fit.</summary>
    private void Arrange()
    {
        const float pitch = CellSize + Gap;
        // Up to 8 prizes stay in one row, where 8 shrink to 864 / 1152 = 0.75. Nine go to two rows
        // of up to five, and the height then sets the scale: 196 / 288, about 0.68.
        var rows = prizes.Count > CellsInFullSize + 2 ? 2 : 1;
        // The division rounds up, and the floor of 1 keeps an empty shelf from dividing by zero
        // below.
        var columns = Math.Max((prizes.Count + rows - 1) / rows, 1);
        prizes.Root.Scaled(Math.Min(Math.Min(ShelfWidth / (columns * pitch), ShelfHeight / (rows * pitch)), 1));
        foreach (var (i, prize) in prizes.Shown.Index())
        {
            // Offsets are from the middle: five columns run from -288 to 288, and two rows sit at
            // 72 and -72. A last row that is not full keeps to the columns of the first, starting
            // from the left.
            prize.Root.At((i % columns - (columns - 1) / 2f) * pitch, ((rows - 1) / 2f - i / columns) * pitch);
        }
    }

    /// <summary>
    /// A cell that holds both looks, gear and plain goods. Each Show switches one on and the other
    /// off.
    /// </summary>
    private sealed class Prize : Widget
    {
        private readonly UIItem item = new(CellSize);
        private readonly ItemFrame good = new(CellSize);
        /// <summary>
        /// The tap handler is wired once in Build and reads this field at each tap, so showing
        /// another good needs only a new value here.
        /// </summary>
        private Action? explain;

        public void Show(Data.Gear gear)
        {
            (Root.Name, item.Root.Active, good.Root.Active) = ("Found Item", true, false);
            item.Show(gear);
        }

        public void Show(string name, Sprite? icon, string count, Action onTap)
        {
            (Root.Name, item.Root.Active, good.Root.Active, explain) = (name, false, true, onTap);
            good.Show(icon, Theme.Gold, count);
        }

        protected override Node Build() => new Node("Prize", item, good.Root.Tappable(() => explain?.Invoke())).Sized(CellSize);
    }
}
