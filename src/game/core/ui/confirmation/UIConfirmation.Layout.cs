/*
 * Builds the confirmation dialog's nodes and refills them for each question. Build creates the
 * tree and stores its parts in fields through Ref, so the Show methods need it to have run.
 * SetupEntry then calls them in turn with the new Entry before it makes the dialog visible. The
 * same nodes serve question after question, so each method must also hide or reset what the new
 * entry leaves out, or remains of the previous question would show. Presses go back by slot number
 * to ButtonPressed, which looks the answer up in the current entry.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UIFX;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI.Confirmation;

public sealed partial class UIConfirmation
{
    /// <summary>
    /// Number of button slots that Build makes. ShowButtons fills only these, and ButtonPressed
    /// ignores any index from this number up.
    /// </summary>
    private const int MostButtons = 3;
    /// <summary>
    /// Tiles made ahead; gear past the twelfth is not shown. Half of this is the widest row, so a
    /// full set takes two rows.
    /// </summary>
    private const int MostGear = 12;

    private static readonly TextStyle priceStyle = TextStyle.OnDark.Sized(34);

    private readonly CostLabel costGold = new(CostLabel.Gold, priceStyle);
    private readonly CostLabel costGems = new(CostLabel.Gems, priceStyle);
    /// <summary>
    /// The gold icon is only a start: ShowTerms sets the sprite for each question and hides the
    /// icon when the entry has none.
    /// </summary>
    private readonly CostLabel costGeneric = new(CostLabel.Gold, priceStyle);
    private readonly ItemFrame[] gearItems = [.. Enumerable.Range(0, MostGear).Select(_ => new ItemFrame(116))];

    private Node gear = null!;
    private Node terms = null!;
    private Node cost = null!;
    private Node countdown = null!;
    private Node freeRefresh = null!;
    private Node discounted = null!;
    private Node buttons = null!;
    private Node closeButton = null!;
    private Image background = null!;
    private Label title = null!;
    private Label desc = null!;
    private Label desc2 = null!;
    private Label freeFresh = null!;
    private UITimer timer = null!;

    protected override Node Build() =>
        Kit.Veil(ExitLarge,
            Kit.Panel("", CloseQuestion,
                Kit.Label("", TextStyle.Body.Sized(34).Centered).Named("Text").Ref(out desc),
                Kit.Grid(116, 116, 0, gearItems.Select(item => item.Root)).Ref(out gear),
                Kit.Label("", TextStyle.Body.Centered).Named("Second Text").Ref(out desc2),
                Terms().Ref(out terms),
                Kit.Row(
                    Kit.Text("CONFIRM_FREEREFRESHES", TextStyle.Caption.In(Theme.GoodInk)).OneLine(),
                    Kit.Label("", TextStyle.Strong.In(Theme.GoodInk)).Ref(out freeFresh)).Named("Free Refreshes").Ref(out freeRefresh),
                Kit.Row(Enumerable.Range(0, MostButtons).Select(Answer)).Spaced(20).Ref(out buttons))
            .Spaced(28).Padded(new Insets(60, 76, 60, 50)).Wide(960).Hug(Fit.Height).With(new OpenFX()).Ref(out background).RefTitle(out title)
            .RefClose(out closeButton))
        .Named("Confirmation");

    private static void ShowIfAny(Label label, string text, Color color) => (label.Node.Active, label.Text, label.Color) = (text != "", text, color);

    /// <summary>
    /// A negative price hides the label, 0 shows the translated word for free, and 250 shows the
    /// amount. The word is written after Show so that it replaces the number.
    /// </summary>
    private static void ShowPrice(CostLabel label, int price)
    {
        label.Show(price).Root.Active = price >= 0;
        if (price == 0)
        {
            label.Amount.Text = Localization.LocalizationManager.GetText("UI_FREE");
        }
    }

    private Node Terms() =>
        Kit.Row(
            Kit.Row(Kit.Icon("icons/ui/clock", 48), UITimer.Create(priceStyle).Ref(out timer)).OnPill().Tall(76).Ref(out countdown),
            Kit.Row(costGold, costGems, costGeneric).Spaced(28).OnPill().Tall(76).Ref(out cost),
            Kit.Row(Kit.Text("CONFIRM_DISCOUNTED", TextStyle.OnDark.Sized(26)).OneLine())
                .Framed("kit/badge").Padded(new Insets(20, 0)).Tall(52).Ref(out discounted));

    /// <summary>
    /// The handler holds only the slot number, so it needs no rewiring when the question changes.
    /// The button's own click sound is off because ButtonPressed plays one.
    /// </summary>
    private Node Answer(int index) =>
        Kit.Button(() => ButtonPressed(index), ButtonLook.Gold, Kit.Label("", TextStyle.Outlined).OneLine()).Do<ClickFX>(click => click.noSFX = true);

    private void ShowTexts(Entry entry)
    {
        var (frame, ink) = entry.background switch
        {
            Background.Paper => ("kit/card", Theme.Ink),
            Background.TransparentBox => ("kit/well", Theme.Cream),
            _ => ("kit/window", Theme.Ink),
        };
        background.Sprite = Sprite.Named(frame);
        // Switches the title's parent, so that what surrounds the label disappears with it.
        title.Node.Parent!.Active = entry.title != "";
        title.Text = entry.title;
        ShowIfAny(desc, entry.desc, ink);
        ShowIfAny(desc2, entry.desc2, ink);
    }

    private void ShowTerms(Entry entry)
    {
        timer.timer = entry.timer;
        // Zero seconds still counts as a countdown; only a negative time hides it.
        countdown.Active = entry.timer >= 0;
        ShowPrice(costGold, entry.costGold);
        ShowPrice(costGems, entry.costGems);
        ShowPrice(costGeneric, entry.costGeneric);
        (costGeneric.Icon.Sprite, costGeneric.Icon.Node.Active) = (entry.genericCostIcon, entry.genericCostIcon is not null);
        cost.Active = entry.costGold >= 0 || entry.costGems >= 0 || entry.costGeneric >= 0;
        discounted.Active = entry.showDiscountedIcon;
        // Reads the three flags set above, so it must come after them.
        terms.Active = countdown.Active || cost.Active || discounted.Active;
        freeRefresh.Active = entry.showFreeRefresh && Backend.Variables.freeRefreshes > 0;
        freeFresh.Text = $"{Backend.Variables.freeRefreshes}";
    }

    private void ShowGear(List<Gear> items)
    {
        gear.Active = items.Count > 0;
        // One column per item up to six: 4 items give one row of 4, 9 give rows of 6 and 3. The
        // lower bound keeps an empty list from asking for zero columns.
        gear.Require<GridLayout>().Columns = Math.Clamp(items.Count, 1, MostGear / 2);
        foreach (var (i, tile) in gearItems.Index())
        {
            tile.Root.Active = i < items.Count;
            if (i < items.Count)
            {
                tile.ShowGear(items[i]);
            }
        }
    }

    /// <summary>
    /// True for an answer whose press only closes the dialog. Shop tab 0 is a real tab, so it
    /// counts as acting.
    /// </summary>
    private static bool IsWayOut(ButtonType answer) => answer is { onClick: null, shopTab: < 0 };

    private void ShowButtons(ButtonType[] answers, bool closes)
    {
        // Escape closes a question that can be closed, and otherwise gives the last answer that does nothing.
        closeButton.Active = closes;
        // With an acting answer followed by a plain cancel this is 1; with -1, no slot matches and
        // every shortcut is cleared.
        var wayOut = closes ? -1 : Array.FindLastIndex(answers, IsWayOut);
        var anyActs = !Array.TrueForAll(answers, IsWayOut);
        foreach (var (i, node) in buttons.Children.Index())
        {
            node.Active = i < answers.Length;
            if (i < answers.Length)
            {
                // Relies on Answer making the label the button's first child.
                var (button, label) = (node.Require<Button>(), node.Children[0].Require<Label>());
                (label.Text, label.Key, button.Shortcut) = (answers[i].title, answers[i].key, i == wayOut ? Key.Escape : null);
                // Three answers take 3 × 266 plus two gaps of 20, or 838, which fits the panel's
                // width of 960.
                node.Named($"Answer {i}").Wide(answers.Length < MostButtons ? 380 : 266);
                button.SetLook(answers[i].color switch
                {
                    ButtonColor.Green => ButtonLook.Green,
                    ButtonColor.Red => ButtonLook.Red,

                    // Beside an answer that acts, one that only closes the question is plain wood, so that the two never look alike.
                    _ when anyActs && IsWayOut(answers[i]) => ButtonLook.Wood,
                    _ => ButtonLook.Gold,
                });
            }
        }
    }
}
