/*
 * Lays out one window in three columns: a scrolled list of cards, a set of inputs and a set of
 * showpieces. Two small methods answer most of the widgets. Choose takes an index from the tabs,
 * the dropdown or a tapped card and marks the card at that position, while Count takes a step from
 * the buttons and shows the running number on the badge. The slider among the inputs drives the
 * bar among the showpieces through a shared field.
 */
using Velmoria.UI;

namespace Velmoria;

/// <summary>A developer's screen with every widget of the kit on it.</summary>
public sealed class KitGallery : Screen<KitGallery>
{
    private const int Provisions = 12;

    /// <summary>
    /// Card picks from both arrays by remainder, so the fifth card (index 4) starts again at entry
    /// 0. Showpieces reads the first three of each directly, so neither may shrink below three.
    /// </summary>
    private static readonly Color[] rims = [Theme.Cream, Theme.Go, Theme.Survival, Theme.Gold];
    private static readonly string[] goods = ["icons/ui/clock", "icons/ui/star", "icons/ui/gem", "icons/ui/lock"];

    private readonly Badge badge = new();
    /// <summary>
    /// Filled by Card in index order; Choose relies on a card's position here being its index.
    /// </summary>
    private readonly List<Node> cards = [];
    private Slider bar = null!;
    private int presses;

    /// <summary>
    /// The arguments run from left to right, so Inputs is built while bar is still null, and
    /// Showpieces assigns it afterwards.
    /// </summary>
    protected override Node Build() =>
        Kit.Window("GALLERY_TITLE", Close, Kit.Row(List().Grow(), Inputs().Grow(), Showpieces().Grow()).Spaced(36));

    /// <summary>
    /// The dropdown is given finished texts rather than keys, so its entries are looked up here
    /// while the window is built.
    /// </summary>
    private static string Text(string key) => Localization.LocalizationManager.GetText(key);

    private Node List() =>
        Kit.Column(
            new Tabs(Choose, "GALLERY_STORES", "GALLERY_MARKET"),
            Kit.Column(Kit.Scroll(Kit.Column(Enumerable.Range(0, Provisions).Select(Card)).Spaced(10)).Grow()).OnInset().Grow());

    private Node Card(int index)
    {
        // Index 0 is labelled 1 and costs 250; index 3 costs 1000 and is the last shown as
        // affordable, and index 4 costs 1250.
        var card = Kit.Row(
                new ItemFrame(92).Show(Sprite.Named(goods[index % goods.Length]), rims[index % rims.Length], $"{index + 1}"),
                Kit.Column(
                    Kit.Text("GALLERY_PROVISION", TextStyle.Strong).OneLine(),
                    new CostLabel().Show(250 * (index + 1), affordable: index < 4).Root.Aligned(Align.Start)).Spaced(2).Grow())
            .OnCard().Named($"Provision {index}").Tappable(() => Choose(index));
        cards.Add(card);
        return card;
    }

    /// <summary>
    /// The slider's callback reads bar only when it runs, so it must not fire during building. The
    /// starting 0.6 is therefore set quietly, and Showpieces gives the bar the same value itself.
    /// </summary>
    private Node Inputs() =>
        Kit.Column(
            Kit.Text("GALLERY_HEADING", TextStyle.Heading),
            Kit.Text("GALLERY_STORY"),
            Kit.Divider(),
            Kit.NameField("GALLERY_NAME"),
            Kit.Field("GALLERY_WATCHWORD", masked: true),
            Kit.Dropdown([Text("GALLERY_STORES"), Text("GALLERY_MARKET"), Text("GALLERY_PROVISION")], Choose),
            Kit.Checkbox("GALLERY_LANTERNS", null, isOn: true),
            Kit.Slider(value => bar.Value = value).Do<Slider>(slider => slider.SetQuietly(0.6f)),
            Kit.Spacer(),
            Kit.Row(
                Kit.RoundButton("icons/ui/back", () => Count(-1)),
                Kit.RoundButton("icons/ui/minus", () => Count(-1), ButtonLook.Wood),
                Kit.RoundButton("icons/ui/plus", () => Count(1), ButtonLook.Green),
                Kit.RoundButton("icons/ui/info", null, ButtonLook.Cool),
                Kit.RoundButton("icons/ui/next", () => Count(1))));

    /// <summary>
    /// The dismiss button reads presses at the moment it is pressed, so it takes the count back to
    /// exactly zero.
    /// </summary>
    private Node Showpieces() =>
        Kit.Column(
            Kit.Row(Purse(CostLabel.Gold, 12480), Purse(CostLabel.Gems, 85).Holding(Kit.RoundSign("icons/ui/plus", ButtonLook.Green, 56).At(Anchor.Right, 4))),
            Kit.Row(
                Kit.MenuButton("icons/ui/star", "GALLERY_STORES", () => Count(1)).Holding(badge),
                Kit.MenuButton("icons/ui/settings", "GALLERY_MARKET", () => Count(1)),
                Kit.Medal(110, TextStyle.Title, out var rank).Do(_ => rank.Text = "7")).Spaced(30).Tall(160),
            Kit.Column(
                Kit.Fact("GALLERY_MORALE", out var morale).Do(_ => morale.Text = "142"),
                Kit.Bar(Theme.Damage).Ref(out bar).Do(_ => bar.Value = 0.6f),
                Kit.Bar(Theme.Survival).Do<Slider>(slider => slider.Value = 0.85f)).Spaced(10).OnInset(),
            Kit.Row([.. rims.Take(3).Select((rim, i) => new ItemFrame().Show(Sprite.Named(goods[i]), rim).Root), new ItemFrame()]),
            Kit.Spacer(),
            Kit.Row(
                Kit.Button("GALLERY_DISMISS", () => Count(-presses), ButtonLook.Red).Grow(),
                Kit.Button("GALLERY_ASLEEP", null).Do<Button>(button => button.Interactable = false).Grow()),
            Kit.Row(
                Kit.Button(() => Count(1), ButtonLook.Gold, new CostLabel(CostLabel.Gems, TextStyle.Outlined).Show(10)).Grow(),
                Kit.Button("GALLERY_MUSTER", () => Count(1), ButtonLook.Green).Grow()));

    private static Node Purse(string icon, long amount) => Kit.Row(new CostLabel(icon, TextStyle.OnDark).Show(amount)).OnPill().Tall(64).Grow();

    /// <summary>
    /// Clears the mark on the other cards as well, so at most one stays selected; an index with no
    /// card leaves none.
    /// </summary>
    private void Choose(int chosen)
    {
        foreach (var (index, card) in cards.Index())
        {
            card.SetSelected(index == chosen);
        }
    }

    /// <summary>
    /// The sum is stored and shown in one step and stops at zero: a step of -1 from 0 leaves 0.
    /// </summary>
    private void Count(int change) => badge.Show(presses = Math.Max(presses + change, 0));
}
