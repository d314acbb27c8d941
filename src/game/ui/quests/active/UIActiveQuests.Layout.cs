/*
 * Lays out the window of running quests: a scrolling list with its note for an empty list, a
 * footer, and a popup with the orders for one quest. Build sets the fields that UpdateQuests,
 * OnQuestClicked and ShowPrices write to, so it has to run before them. The popup is held by the
 * window and starts hidden; tapping a quest that can't be reported on brings it up.
 */
namespace Velmoria.UI;

public sealed partial class UIActiveQuests
{
    private Rows<UIActiveQuestEntry> entries = null!;
    private Label totalQuests = null!, popupTitle = null!;
    private Node popup = null!, mapIcon = null!;
    private readonly CostLabel fastForwardPrice = new(CostLabel.Gems), abandonPrice = new(CostLabel.Gems);

    protected override Node Build()
    {
        // Made before the list below, which takes in both the rows and their note.
        entries = new Rows<UIActiveQuestEntry>(() => new UIActiveQuestEntry(OnQuestClicked)) { WhenEmpty = NobodyAway().Fill(40) };
        var list = Kit.Column(Kit.Scroll(entries).Grow(), entries.WhenEmpty).OnInset();
        return Kit.Window("QUEST_ACTIVE_TITLE", Close, Kit.Column(list.Grow(), Footer()), 1700, 920).Holding(Orders().Hidden().Ref(out popup));
    }

    private static Node NobodyAway() =>
        Kit.Column(Kit.Icon("quests/signpost", 300), Kit.Text("QUEST_ACTIVE_NONE", TextStyle.Body.Sized(32).Centered).Wide(900))
            .Aligned(Align.Center);

    /// <summary>
    /// One card of the popup. An order without a price passes null as its last child, so the card
    /// has no price line.
    /// </summary>
    private static Node Order(string icon, string key, string hintKey, Action onTap, CostLabel? price = null) =>
        Kit.Column(
                Kit.Icon(icon, 150),
                Kit.Text(key, TextStyle.Heading.Sized(32).Centered).OneLine(),
                Kit.Text(hintKey, TextStyle.Body.Sized(26).Centered),
                price?.Root)
            .Named(key).OnCard().Padded(20).Spaced(6).Grow().Tappable(onTap);

    /// <summary>
    /// The map button is kept as mapIcon because OnShown hides it while the guild panel is open.
    /// </summary>
    private Node Footer() =>
        Kit.Row(
            Kit.Text("QUEST_ACTIVE_COUNT", TextStyle.Strong).OneLine(),
            Kit.Medal(64, TextStyle.Outlined, out totalQuests),
            Kit.Spacer(),
            Kit.Button(ToggleMap, ButtonLook.Green, Kit.Icon("icons/menu/Map", 56), Kit.Text("QUEST_FIND", TextStyle.Outlined).OneLine())
                .Named("QUEST_FIND").Ref(out mapIcon));

    /// <summary>
    /// Closing this window hides only the popup: the list stays open and shownQuest keeps its
    /// value. The two cards with prices lead to a confirmation and do not act at once.
    /// </summary>
    private Node Orders() =>
        Kit.Window("QUEST_ORDERS", () => popup.Active = false, Kit.Column(
            Kit.Label("", TextStyle.Strong.Sized(32).Centered).Ref(out popupTitle),
            Kit.Row(
                Order("quests/spyglass", "QUEST_VIEW", "QUEST_VIEW_HINT", ShowQuestInfo),
                Order("quests/haste", "QUEST_FASTFORWARD", "QUEST_FASTFORWARD_HINT", FastForward_ShowConfirm, fastForwardPrice),
                Order("quests/white-flag", "UI_ABANDON", "QUEST_ABANDON_HINT", Abandon_ShowConfirm, abandonPrice),
                Order("quests/mine", "QUEST_MINE", "QUEST_MINE_HINT", StartMinigame)).Tall(350)), 1400);
}
