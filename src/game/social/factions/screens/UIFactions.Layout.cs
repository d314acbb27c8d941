/*
 * Lays out the factions screen: a scrolling list beside a detail pane. Build and its helpers fill
 * the fields that the screen's other methods write to, so it must run before OnShown or
 * UpdateFactions. The pane holds a placeholder and an info column, and OnFactionClicked swaps the
 * first for the second.
 */
using Velmoria.Art;
using Velmoria.Misc;

namespace Velmoria.UI;

public sealed partial class UIFactions
{
    private Rows<UIFactionEntry> entries = null!;
    private Label factionTitle = null!, factionDescription = null!, factionBonus = null!, debugLabel = null!;
    private Figure leaderGo = null!;
    private Node infoGo = null!, placeholder = null!;

    protected override Node Build()
    {
        // Starts without rows; OnShown adds them until there is one for each listed faction.
        entries = new(() => new UIFactionEntry(EntryClicked));
        // Without the developer flag debugLabel stays null, which is why UpdateFactions tests the
        // same flag before touching it.
        var list = Kit.Column(Kit.Scroll(entries).Grow(), Device.IsDeveloper ? DebugButtons() : null).Spaced(12);
        return Kit.Window("UI_FACTIONS", Close, Kit.Row(list.Grow(), Detail().Wide(640)).Spaced(28))
            .With(new UIDisablesMobileCamera());
    }

    private Node Detail() => new Node(
        "Detail",
        Kit.EmptyNote("FACTIONS_CHOOSE").Named("Choose").Ref(out placeholder),
        Kit.Column(
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out factionTitle),
                Figure.Full().Tall(330).Ref(out leaderGo),
                Kit.Label("", TextStyle.Body.Sized(27)).Ref(out factionDescription),
                Kit.Divider(),
                Kit.Row(Kit.Icon("icons/ui/star", 52), Kit.Label("", TextStyle.Strong.Sized(27)).Grow().Ref(out factionBonus)).Spaced(10))
            .Spaced(10).Fill(new Insets(24, 24)).Named("Info").Ref(out infoGo).Hidden()).OnCard();

    /// <summary>
    /// The previous and next buttons move index, and the minus and plus buttons change the
    /// reputation of the faction at index, which the label names.
    /// </summary>
    private Node DebugButtons() => Kit.Row(
            Kit.Button("FACTIONS_DEV_PREVIOUS", IndexMinus, ButtonLook.Wood),
            Kit.Label("", TextStyle.Strong.Centered).OneLine().Grow().Ref(out debugLabel),
            Kit.Button("FACTIONS_DEV_NEXT", IndexPlus, ButtonLook.Wood),
            Kit.Button("FACTIONS_DEV_MINUS", RepMinus, ButtonLook.Wood),
            Kit.Button("FACTIONS_DEV_PLUS", RepPlus, ButtonLook.Wood))
        .Spaced(10).Tall(80);
}
