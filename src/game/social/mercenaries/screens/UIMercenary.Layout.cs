/*
 * Lays out the mercenary quarters: four slots in a row, a hint, and a bottom row with the gold and
 * the buttons, or a loading text in place of it all. UpdateInfo works out each slot's adventurer
 * and whether it is borrowed or usable, and passes that to Slot.Show, which picks between a filled
 * and an empty face. A tap on a slot goes back to ShowSelection with the slot's index.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Localization;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

public sealed partial class UIMercenary
{
    private readonly Slot[] slots = new Slot[SlotCount];
    private Label title = null!, goldWaiting = null!, menuTipText = null!;
    private Button collect = null!, withdrawAll = null!;
    /// <summary>
    /// OnShown and DisplayLoadedData keep just one of mainCanvas and loading active. UpdateGold
    /// shows goldRow when the player's own quarters are built, build when they are not, and neither
    /// in a friend's quarters.
    /// </summary>
    private Node mainCanvas = null!, loading = null!, menuTip = null!, goldRow = null!, build = null!;

    protected override Node Build()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // A for loop has one variable for all its turns, so without this copy each slot would
            // call ShowSelection with 4, the value after the loop.
            var index = slot;
            slots[slot] = new Slot(() => ShowSelection(index));
        }

        // The hint is kept twice, as a node to switch on and off and as a label whose key changes.
        var content = new Node(
            "Content",
            Kit.Column(
                    Kit.Row(slots.Select(slot => slot.Root.Grow())).Spaced(20).Grow(),
                    Kit.Text("UI_MERCENARY_HINT", TextStyle.Caption.Centered).Named("Hint").Ref(out menuTip).Ref(out menuTipText),
                    Kit.Row(
                            Kit.Row(
                                    Kit.Icon("icons/ui/gold", 56),
                                    Kit.Text("UI_MERCENARY_GOLD", TextStyle.Strong).OneLine(),
                                    Kit.Label("", TextStyle.Heading).OneLine().Ref(out goldWaiting),
                                    Kit.Button("UI_MERCENARY_COLLECT", LootGold, ButtonLook.Green).Named("UI_MERCENARY_COLLECT").Ref(out collect))
                                .Spaced(14).Ref(out goldRow),
                            Kit.Spacer(),
                            Kit.Button("UI_MERCENARY_BUILD", GoToWhatOpens, ButtonLook.Green).Named("UI_MERCENARY_BUILD").Hidden().Ref(out build),
                            Kit.Button("UI_MERCENARY_CLEARALL", ClearAllAdventurers, ButtonLook.Wood).Named("UI_MERCENARY_CLEARALL")
                                .Ref(out withdrawAll))
                        .Tall(Theme.ButtonHeight))
                .Spaced(18).Fill().Ref(out mainCanvas),
            Kit.Text("UI_MERCENARY_LOADING", TextStyle.Heading.Centered).Named("Loading").Fill().Hidden().Ref(out loading));
        // The title starts empty because OnShown sets it, with the friend's name when the quarters
        // are a friend's.
        return Kit.Window("", Close, content).RefTitle(out title);
    }

    /// <summary>One of the four places: an adventurer on offer, an empty place to fill, or one that needs bigger quarters.</summary>
    private sealed class Slot(Action onTap) : Widget
    {
        private readonly MemberPlate plate = new();
        private readonly TalentRow talents = new(44, room: 6);
        private Figure avatar = null!;
        private Label timesUsed = null!, goldMade = null!, requiredLevel = null!, emptyNote = null!;
        private Node info = null!, empty = null!, plus = null!, borrowedBorder = null!, shared = null!;
        private Button button = null!;
        /// <summary>
        /// Kept for the tooltip of the borrowed mark. That mark is active only over a filled slot,
        /// since IsBorrowed is false for an empty one.
        /// </summary>
        private Adventurer? shown;

        /// <param name="built">The player's own quarters stand in the village.</param>
        public void Show(Adventurer? adv, bool friends, bool borrowed, bool usable, int level, bool built)
        {
            shown = adv;
            info.Active = adv is not null;
            empty.Active = adv is null;
            borrowedBorder.Active = borrowed;
            // A filled slot returns early: the plus, the note and the required level all sit
            // inside the empty face, which is now inactive. Refuses(false) lifts the out-of-use
            // look that the slot may have had while empty.
            if (adv is not null)
            {
                Root.Name = $"Mercenary {adv.adventurerName}";
                ShowAdventurer(adv);
                shared.Active = !friends;
                button.Refuses(false);
                return;
            }

            Root.Name = "Mercenary place";
            plus.Active = !friends && usable;
            // The level is named only when a higher one would help. With quarters at level 2, the
            // third slot needs 3 and says so; with none built, the note speaks of building
            // instead.
            requiredLevel.Node.Active = !friends && !usable && built;
            requiredLevel.Text = $"{LocalizationManager.GetText("UI_MERCENARY_REQUIRESLEVEL")} {level}";
            // The order matters: a friend's place gets the plain note whatever the player's own
            // quarters allow, and built is asked only once the place is known to be unusable.
            emptyNote.SetKey(friends ? "UI_MERCENARY_NONE" : usable ? "UI_MERCENARY_OFFER" : built ? "UI_MERCENARY_LOCKED" : "UI_MERCENARY_UNBUILT");

            // A friend's empty place is only shown. One that needs bigger quarters, or quarters at all, looks out of use, and a press
            // leads to what opens it.
            button.Refuses(!friends && !usable);
        }

        /// <summary>
        /// Both faces fill the same node, and Show activates one of them. The two marks are held by
        /// the slot itself, so they lie outside the faces.
        /// </summary>
        protected override Node Build() =>
            new Node("Slot", Info().Fill().Ref(out info), Empty().Fill().Hidden().Ref(out empty))
                .Operated(new Button(onTap)).Ref(out button)
                .Holding(
                    Kit.Row(Kit.Icon("icons/ui/borrowed", 40), Kit.Text("UI_MERCENARY_BORROWEDMARK", TextStyle.OnDark.Sized(24)).OneLine().Caption())
                        .OnPill().Padded(new Insets(14, 6, 20, 10)).Spaced(8).Hug().Named("Borrowed").At(Anchor.Top, 0, -16).Hidden()
                        .Tappable(() => UIAdventurers.AdventurerBorrowedTooltip(shown)).Ref(out borrowedBorder),
                    Kit.Icon("icons/friends/Shared", 56).Named("Shared").At(Anchor.TopLeft, 12, -12).Hidden().Ref(out shared));

        /// <summary>
        /// The adventurer is the game's own object, not a copy, so its state and lender are changed
        /// only while the three parts are drawn and then put back. A part that depends on either
        /// must be shown between the two assignments.
        /// </summary>
        private void ShowAdventurer(Adventurer adv)
        {
            // The quarters show a mercenary as it is offered: awake, at home, lent by nobody.
            var (state, lender) = (adv.state, adv.borrowedFrom);
            (adv.state, adv.borrowedFrom) = (State.OnStandBy, "");
            avatar.Show(adv, FigureState.InLoadout);
            plate.Show(adv);
            talents.ShowAll(adv);
            (adv.state, adv.borrowedFrom) = (state, lender);
            timesUsed.Text = $"{adv.timesUsed:n0}";
            goldMade.Text = $"{adv.goldMade:n0}";
        }

        /// <summary>
        /// The view grows to take the height that the plate, talents and figures leave, and clips
        /// the figure to its frame.
        /// </summary>
        private Node Info() => Kit.Column(
                new Node("View", Kit.Backdrop("quests/trail"), Figure.Full().Fill(new Insets(0, 0, 0, 20)).Ref(out avatar))
                    .Grow().Do(view => view.ClipsChildren = true),
                plate,
                talents,
                Kit.Row(
                        Kit.Text("UI_MERCENARY_TIMESUSED", TextStyle.Caption).OneLine(),
                        Kit.Label("", TextStyle.Strong).OneLine().Ref(out timesUsed),
                        Kit.Spacer(),
                        Kit.Icon("icons/ui/gold", 36),
                        Kit.Label("", TextStyle.Strong).OneLine().Ref(out goldMade))
                    .Spaced(6))
            .OnCard().Padded(new Insets(14, 14, 14, 16)).Spaced(6);

        /// <summary>
        /// Show decides which of these parts appear; only the picture and the note are there for
        /// each empty place.
        /// </summary>
        private Node Empty() => Kit.Column(
                Kit.Icon("quests/vacancy", 220),
                Kit.RoundSign("icons/ui/plus", ButtonLook.Gold, 76).Ref(out plus),
                Kit.Label("", TextStyle.Caption.Centered).Ref(out emptyNote),
                Kit.Label("", TextStyle.Strong.In(Theme.BadInk).Centered).Ref(out requiredLevel))
            .OnInset().Aligned(Align.Center).Spaced(12);
    }
}
