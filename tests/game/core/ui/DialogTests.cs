/*
 * Drives popups, yes-or-no questions and toasts through their static entry points and checks what
 * the player would then see. Nearly every test follows one path: ask for a text, let frames run,
 * then read the visible labels back through Shown. The constructor swaps the static clock for a
 * virtual one and adds the dialogs to the current scene, and Dispose puts the system clock back.
 * Time moves in two ways: RunFor steps through the base class, while Pass moves the virtual clock
 * and the stage together, which the toast tests use.
 */
using Velmoria.Data;
using Velmoria.Optimization;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.Tests;

public sealed class DialogTests : GameTest
{
    /// <summary>
    /// A field of the instance, and xUnit builds a new instance for each test case, so each starts
    /// again at the epoch. Within this class only Pass advances it.
    /// </summary>
    private readonly VirtualClock clock = new(DateTimeOffset.UnixEpoch);

    /// <summary>
    /// The base constructor has already run when this body starts, so Scenes.Current can be used
    /// here. The clock is replaced before the dialogs are added, so they start out on virtual time.
    /// </summary>
    public DialogTests()
    {
        Clock.Source = clock;
        Dialogs.AddTo(Scenes.Current);
    }

    /// <summary>
    /// Searched afresh at each access, so two reads around a frame can differ. The texts keep the
    /// order in which FindAll returns the labels, and tests compare whole arrays, so an extra
    /// visible label or a changed order fails them.
    /// </summary>
    private static string[] Shown => [.. Scenes.FindAll<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    /// <summary>
    /// Clock.Source is static and outlives the test, so it must be put back or later tests would
    /// run on a clock that no longer moves.
    /// </summary>
    public override void Dispose()
    {
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    /// <summary>
    /// A request is dropped when the same text is already waiting, not when it is merely on screen.
    /// In "a b b b" the first b waits behind a and the other two are dropped; in "a a" the first is
    /// shown, so the second may wait and is read as well.
    /// </summary>
    [Theory]
    [InlineData("a b b b", "a b")]
    [InlineData("c a b a", "c a b")]
    [InlineData("a a", "a a")]
    public void Popups_queue_without_repeats(string requested, string expected)
    {
        Array.ForEach(requested.Split(' '), text => UIPopup.ShowText(text));

        Assert.Equal(expected, ReadAllPopups());
    }

    [Fact]
    public void A_popup_hidden_without_closing_drops_its_queued_twin()
    {
        Array.ForEach(["gamma", "gamma", "delta"], text => UIPopup.ShowText(text));
        // Switches the node off directly instead of closing the popup with Escape. Gamma was on
        // screen with gamma and delta waiting; after epsilon is asked for, the waiting gamma is
        // skipped and reading goes on with delta.
        UIPopup.instance!.Node.Active = false;

        UIPopup.ShowText("epsilon");

        Assert.Equal("delta epsilon", ReadAllPopups());
    }

    /// <summary>
    /// The reroll type and the adventurer are set in static fields before a popup is asked for, and
    /// that popup uses them up: "second", asked for right after "first", shows its bare text.
    /// </summary>
    [Fact]
    public void The_reroll_button_and_the_ratings_belong_to_one_popup_and_the_ratings_to_evolved_roles()
    {
        // The searches below need adventurers both with and without an evolved role, so the world
        // is filled first.
        Veteran.Generate();
        UIPopup.rerollType = UIReroll.RerollType.Skill;
        UIPopup.advancedAdv = World.adventurers.Find(adv => Roles.IsEvolved(adv.role.type));
        UIPopup.ShowTitleAndText("title", "first");
        UIPopup.ShowText("second");
        Assert.Equal(3, Shown.Count(text => text.EndsWith('%')));
        // The title comes first and the reroll button's label last among the visible texts. The
        // last value shows that the popup handed its reroll type on to UIReroll.
        Assert.Equal(("title", "Reroll", UIReroll.RerollType.Skill), (Shown[0], Shown[^1], UIReroll.rerollType));

        Press(Key.Escape);
        Assert.Equal(["second"], Shown);

        Press(Key.Escape);
        // This popup does have an adventurer, but one whose role is not evolved, so no percentages
        // join its text.
        UIPopup.advancedAdv = World.adventurers.Find(adv => !Roles.IsEvolved(adv.role.type));
        UIPopup.ShowText("third");
        Assert.Equal(["third"], Shown);
    }

    [Fact]
    public void A_question_replaces_the_one_shown_and_its_answer_can_ask_the_next()
    {
        var done = new List<string>();
        Ask("replaced", () => done.Add("replaced"));
        // Agreeing to "first" asks "second" from within the callback, so closing the answered
        // question must not take the new one down with it.
        Ask("first", () => Ask("second", () => done.Add("second")));

        UIConfirmation.instance!.ButtonPressed(0);
        RunFor(0.3f);
        Assert.Equal(["second", "Confirm", "Cancel"], Shown);

        // Only answers 0 and 1 are on offer, so index 2 does nothing, and ExitLarge leaves the
        // question open too. Of the two presses of 0 that follow, only one runs the action, which
        // is why done holds a single entry.
        UIConfirmation.instance.ButtonPressed(2);
        UIConfirmation.instance.ExitLarge();
        UIConfirmation.instance.ButtonPressed(0);
        UIConfirmation.instance.ButtonPressed(0);
        RunFor(0.1f);
        Assert.Equal(["second"], done);
        Assert.Empty(Shown);
        // The blocker still holds input 0.1 seconds after the answer, though no text is visible
        // any more.
        Assert.True(RaycastBlocker.isBlocking);
    }

    /// <summary>
    /// A question asked while loading is discarded, not postponed: a second after loading has ended
    /// there is still nothing on screen. Callers that want it shown later wrap it in
    /// Tools.AfterLoading, as a test further down does.
    /// </summary>
    [Fact]
    public void Escape_declines_a_question_and_one_asked_while_loading_is_never_shown()
    {
        Ask("declined", () => Assert.Fail("Escape agreed."));
        Press(Key.Escape);

        Initializer.isLoading = true;
        Ask("dropped", null);
        Initializer.isLoading = false;
        RunFor(1);

        Assert.Empty(Shown);
    }

    /// <summary>
    /// A cost of 0 counts as a term and reads "Free", while a cost left unset adds nothing. The
    /// timer's 61 seconds read 00:01:01, and 1500 gems get a thousands separator.
    /// </summary>
    [Fact]
    public void A_question_shows_only_the_terms_it_has()
    {
        Backend.Variables.freeRefreshes = 2;
        UIConfirmation.ShowConfirmation(new Entry { title = "T", timer = 61, costGold = 0, costGems = 1500, showFreeRefresh = true });
        Assert.Equal(["00:01:01", "Free", "1,500", "Free refreshes left:", "2", "T"], Shown);

        // With no free refreshes left, showFreeRefresh adds no line, and a cost icon without an
        // amount adds no text, so the description stands alone.
        Backend.Variables.freeRefreshes = 0;
        UIConfirmation.ShowConfirmation(new Entry { desc = "D", showFreeRefresh = true, genericCostIcon = Sprite.Named(CostLabel.Gold) });
        Assert.Equal(["D"], Shown);
    }

    /// <summary>
    /// Up to three toasts stand together, and each is gone within seven seconds of its start. The
    /// second d is asked for while the first still waits and is dropped, or the last sample would
    /// not be empty.
    /// </summary>
    [Fact]
    public void Toasts_wait_for_the_overlay_start_two_seconds_apart_and_queue_for_a_slot()
    {
        UILoading.instance!.Node.Active = true;
        Array.ForEach(["a", "b", "c", "d"], text => Notifications.ShowNofitication(text, Color.White));
        Pass(3);
        Notifications.ShowNofitication("d", Color.White);
        Assert.Equal(["One moment…"], Shown);

        UILoading.instance.Node.Active = false;
        // Select is lazy, so these frames run only when ToArray enumerates the sequence in the
        // assertion; enumerating it twice would pass the time twice. The samples fall at 1, 3, 5,
        // 7, 9, 11 and 13 seconds, and d appears only once a has left its slot.
        var seen = Enumerable.Range(0, 7).Select(i =>
        {
            Pass(i == 0 ? 1 : 2);
            return string.Concat(Shown);
        });

        Assert.Equal(["a", "ab", "abc", "bcd", "cd", "d", ""], seen.ToArray());
    }

    /// <summary>
    /// With a window open only one toast shows at a time: after six seconds b still waits, though
    /// without a window it would have joined a after two.
    /// </summary>
    [Fact]
    public void Toasts_take_turns_below_an_open_window_in_its_corner_clear_of_the_buttons_astride_its_edge()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Roster, new Node()));
        Panels.Open(PanelId.Roster);
        Array.ForEach(["a", "b"], text => Notifications.ShowNofitication(text, Color.White));
        Pass(6);
        Assert.Equal(["a"], Shown);
        Pass(3);
        Assert.Equal(["b"], Shown);

        // The rectangles read below come from the layout, so it is brought up to date first.
        Stage.UpdateLayout();
        var rail = Notifications.instance!.Node;
        // The window is centred on the origin, so its lower edge lies at minus half its height.
        // The rail may reach less than 20 units above that edge, and the toast must start within
        // 100 units of the left edge and end inside the leftmost quarter.
        Assert.True(rail.ToWorld(rail.Rect.Max).Y < 20 - Kit.LargeWindow.Y / 2);
        var toast = rail.Children.Single(slot => slot.Active);
        Assert.InRange(toast.ToWorld(toast.Rect.Min).X, -Kit.LargeWindow.X / 2, -Kit.LargeWindow.X / 2 + 100);
        Assert.True(toast.ToWorld(toast.Rect.Max).X < -Kit.LargeWindow.X / 4);
    }

    /// <summary>
    /// The toasts' rail asks in every frame whether a window is open, a panel or a message: it knows without listing them, and the
    /// dialogs' frames at rest allocate nothing.
    /// </summary>
    [Fact]
    public void The_dialogs_frames_at_rest_allocate_nothing_with_a_window_open_or_none()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Roster, new Node()));
        // Visits each state in turn: nothing open, a panel open, the panel closed again, and a
        // popup, which counts as a window without being a panel.
        Action[] moments = [() => { }, () => Panels.Open(PanelId.Roster), () => Panels.Close(PanelId.Roster), () => UIPopup.ShowText("a")];
        foreach (var moment in moments)
        {
            moment();
            // The first second lets the change settle, so that what opening or closing allocates
            // is not counted. The listing in the next assertion allocates as well and must stay
            // ahead of the first reading.
            Pass(1);
            Assert.Equal(Uncovered.OpenWindows().Any(), Notifications.IsWindowOpen);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pass(1);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>
    /// A toast over a window looks again in every frame for the window's controls and title, and a large window has hundreds: it finds
    /// them without listing them, and leaves its place to the one that its window's corner frees.
    /// </summary>
    [Fact]
    public void A_toast_looking_for_room_over_a_large_window_in_every_frame_allocates_nothing()
    {
        var rows = Enumerable.Range(0, 300).Select(i => new Node($"Row {i}").Sized(40, 20).At(Anchor.TopLeft, i % 30 * 50, -i / 30 * 30)
            .Tappable(() => { }));
        // Fills the lower left corner, where a toast would otherwise stand, so the toast has to
        // find another place.
        var start = new Node("start").Sized(500, 110).At(Anchor.BottomLeft).Tappable(() => { });
        var window = new Node("Window", [.. rows, new Node("Ribbon").Sized(600, 80).At(Anchor.Top), start]).Fill();
        var toast = ToastOver(window, "Your guild's quest is won!", 3);

        Assert.Equal(1, toast.Opacity);
        Assert.False(Uncovered.OnScreen(toast).Overlaps(Uncovered.OnScreen(start)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Pass(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A window's buttons along its lower edge: one in the middle, as the report's Collect, or one in each corner, or all three, as a
    /// duel's choices fill it, and perhaps a row along its upper edge too; a toast as long as the guild's news, or longer than the room
    /// beside the middle button.
    /// </summary>
    [Theory]
    [InlineData("middle", "Your guild's quest is won!", true)]
    [InlineData("middle", "Your guild's quest is won, and every member who sent an adventurer is paid.", true)]
    [InlineData("start end", "Your guild's quest is won, and every member who sent an adventurer is paid.", true)]
    [InlineData("start middle end", "Your guild's quest is won!", true)]
    [InlineData("start middle end top", "Your guild's quest is won!", false)]
    public void A_toast_over_a_window_covers_none_of_its_buttons_or_waits_unseen_until_it_can(string buttons, string text, bool shows)
    {
        var window = new Node("Window", [.. buttons.Split(' ').Select(place => ButtonAlongAnEdge(place, 200))]).Fill();
        var toast = ToastOver(window, text, 3);

        Assert.Equal(shows, toast.Opacity > 0);
        // The overlap counts only for a toast in sight. One that waits unseen has opacity 0 and
        // may lie anywhere.
        Assert.DoesNotContain(window.AllInChildren<Button>(), button => shows && Uncovered.OnScreen(button.Node).Overlaps(Uncovered.OnScreen(toast)));

        // Once the window closes, a toast that waited shows over the village.
        Panels.Close(PanelId.Roster);
        Pass(1);
        Assert.Equal(1, toast.Opacity);
        Assert.Contains(text, Shown);
    }

    /// <summary>
    /// Buttons that appear along the window's lower edge while a toast shows in its first corner, as the report's Collect does at the
    /// end of its reveal: in the frame they appear, the toast has moved to a corner still free, or has gone to wait unseen.
    /// </summary>
    [Theory]
    [InlineData("start", true)]
    [InlineData("start end", true)]
    [InlineData("start middle end", true)]
    [InlineData("start middle end top", false)]
    public void A_control_appearing_under_a_toast_moves_it_aside_in_the_same_frame(string appearing, bool staysInSight)
    {
        // The buttons are part of the window from the start but hidden, so the toast first settles
        // in the corner that they take later.
        var buttons = appearing.Split(' ').Select(place => ButtonAlongAnEdge(place, 500).Hidden()).ToList();
        var window = new Node("Window", buttons).Fill();
        var toast = ToastOver(window, "Your guild's quest is won!", 3.1f);
        Assert.Equal(1, toast.Opacity);
        var before = Uncovered.OnScreen(toast);

        buttons.ForEach(button => button.Active = true);
        // Exactly one frame, as Pass runs 20 to the second. A toast that moved a frame late would
        // be caught still covering a button.
        Pass(0.05f);

        // Makes sure that the first button did appear where the toast stood; otherwise the checks
        // below would pass without any move.
        Assert.True(before.Overlaps(Uncovered.OnScreen(buttons[0])));
        // Looks through all the slots instead of holding on to the earlier toast, so it does not
        // matter which slot shows the text after the move.
        var seen = Notifications.instance!.Node.Children.Where(slot => slot.Active && slot.Opacity > 0).ToList();
        Assert.Equal(staysInSight, seen.Count == 1);
        Assert.DoesNotContain(buttons, button => seen.Exists(slot => Uncovered.OnScreen(button).Overlaps(Uncovered.OnScreen(slot))));
    }

    /// <summary>
    /// An active party picker holds the announcement back, even though the same update runs and a
    /// full minute passes.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void New_quests_are_announced_only_when_the_board_was_refilled(bool pickingParty, bool announced)
    {
        Player.timeGearGenerated = Player.timeAdventurersGenerated = Noon;
        Stage.Add(UIQuestLoadout.Create()).Active = pickingParty;
        Backend.Functions.TimedUpdate();
        Pass(61);
        Assert.Equal(announced, Shown.Contains(Localization.LocalizationManager.GetText("NOTIFICATION_NEWQUESTS_DESC")));
    }

    /// <summary>
    /// Spending 300 announces nothing, so the one toast belongs to the gain of 125 and names that
    /// amount.
    /// </summary>
    [Fact]
    public void The_gold_boost_announces_what_it_added_to_a_gain()
    {
        Micro.Fullfillment.GoldBoost(60, showPurchaseComplete: false);
        Player.gold -= 300;
        Player.gold += 125;
        Pass(5);
        Assert.Contains("125", Assert.Single(Shown));
    }

    /// <summary>
    /// The question is wrapped because one asked directly during loading would be lost.
    /// AfterLoading runs it only once the flag has fallen.
    /// </summary>
    [Fact]
    public void A_message_asked_for_while_loading_is_shown_afterwards()
    {
        Initializer.isLoading = true;
        Tools.AfterLoading(() => Ask("Welcome back", null));
        RunFor(1);
        Initializer.isLoading = false;
        RunFor(1);
        Assert.Contains("Welcome back", Shown);
    }

    /// <summary>A button in a corner or the middle of a window's lower edge, or a row of them all along its upper edge.</summary>
    private static Node ButtonAlongAnEdge(string place, float cornerWidth)
    {
        // A corner button takes the caller's width, while the middle one is 360 wide whatever is
        // passed. Any other word, here "top", falls to the last arm and spans the whole interface.
        var (anchor, width) = place switch
        {
            "start" => (Anchor.BottomLeft, cornerWidth),
            "end" => (Anchor.BottomRight, cornerWidth),
            "middle" => (Anchor.Bottom, 360f),
            _ => (Anchor.Top, Viewport.InterfaceSize.X),
        };
        return new Node(place).Sized(width, 110).At(anchor).Tappable(() => { });
    }

    /// <summary>
    /// Whatever colour the agreeing answer has, the declining one stays wooden and differs from it.
    /// A message has no act to set apart, and its Answer 0 must not look wooden.
    /// </summary>
    [Theory]
    [InlineData(ButtonColor.Default)]
    [InlineData(ButtonColor.Green)]
    [InlineData(ButtonColor.Red)]
    public void The_answer_that_only_closes_a_question_never_looks_like_the_one_that_acts(ButtonColor agree)
    {
        UIConfirmation.ShowConfirmationBasic("GUILD_EDITCONFIRM_ADMIN", agree, "UI_CONFIRM", () => { });
        RunFor(0.3f);
        Assert.Equal("button-Wood", LookOf("Answer 1"));
        Assert.NotEqual(LookOf("Answer 1"), LookOf("Answer 0"));

        UIConfirmation.ShowMessage("NOTIFICATION_COLORUNLOCKED");
        RunFor(0.3f);
        Assert.NotEqual("button-Wood", LookOf("Answer 0"));
    }

    [Fact]
    public void Where_to_play_puts_its_act_and_its_way_out_in_the_order_and_looks_of_its_own_question()
    {
        Device.Places = new Nowhere();
        var window = UIWhereToPlay.instance!.Node;
        UIWhereToPlay.Open();
        // The address field and the two buttons looked up below belong to the choice of a server,
        // so this click, the text and a second of frames come before the lookup.
        window.FindBelow("ONLINE_SERVER")!.Require<Button>().Click();
        window.AllInChildren<TextField>().Single().Text = "http://192.168.1.20:5180";
        Pass(1);
        var (act, wayOut) = (window.FindBelow("Play Here")!, window.FindBelow("UI_CANCEL")!);

        act.Require<Button>().Click();
        Pass(1);
        var (asked, declined) = (Answer("Answer 0"), Answer("Answer 1"));

        // Both rows read in the same order, and a right-to-left language mirrors both alike.
        Assert.Equal(act.Parent, wayOut.Parent);
        Assert.Equal(asked.Parent, declined.Parent);
        Assert.Equal(["ONLINE_PLAYHERE", "UI_CANCEL"], new[] { asked, declined }.Select(answer => answer.AllInChildren<Label>().Single().Key));
        // Compares the two rows with each other and not with fixed values, so order and looks may
        // change as long as both change together.
        Assert.Equal(
            (asked.SiblingIndex < declined.SiblingIndex, LookOf(asked), LookOf(declined)),
            (act.SiblingIndex < wayOut.SiblingIndex, LookOf(act), LookOf(wayOut)));
    }

    private static Node Answer(string name) => UIConfirmation.instance!.Node.FindBelow(name)!;

    private static string LookOf(string answer) => LookOf(Answer(answer));

    private static string LookOf(Node button) => button.Require<Image>().Sprite!.Name;

    /// <summary>
    /// The text is passed as already localized and appears as given, so tests can look for it word
    /// for word, while the button's text is still a key. A null action is accepted, for questions
    /// whose answer does not matter.
    /// </summary>
    private static void Ask(string text, Action? onAgree) =>
        UIConfirmation.ShowConfirmationBasic(text, ButtonColor.Green, "UI_CONFIRM", onAgree, isLocalized: true);

    /// <summary>
    /// The frames before the key let a dialog that was just asked for appear, and those after it
    /// let the answer take effect before Shown is read again.
    /// </summary>
    private static void Press(Key key)
    {
        RunFor(0.3f);
        Input.KeyDown(key);
        RunFor(0.1f);
    }

    private static string ReadAllPopups()
    {
        var read = new List<string>();
        // Goes on only while exactly one label is visible, so a popup with a title or buttons ends
        // the reading. The cap of ten keeps a popup that will not close from looping for ever.
        while (Shown is [var text] && read.Count < 10)
        {
            read.Add(text);
            Press(Key.Escape);
        }

        return string.Join(' ', read);
    }

    /// <summary>Opens <paramref name="window"/> as a panel, announces <paramref name="text"/> and returns its toast once the time has passed.</summary>
    private Node ToastOver(Node window, string text, float seconds)
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Roster, window));
        Panels.Open(PanelId.Roster);
        Notifications.ShowNofitication(text, Color.White);
        Pass(seconds);
        // Single throws unless exactly one slot is active. A toast that waits unseen still counts,
        // since its slot is active at opacity 0.
        return Notifications.instance!.Node.Children.Single(slot => slot.Active);
    }

    /// <summary>
    /// Runs 20 frames to the second, rounding a part of a frame up, so 0.05 gives one frame and 1
    /// gives twenty. The clock moves before the stage, so each step already sees the new time;
    /// moving only one would let timers and animations drift apart.
    /// </summary>
    private void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * 20; frame++)
        {
            clock.Advance(0.05);
            Stage.Step(0.05f);
        }
    }

    private sealed class Nowhere : IPlaces
    {
        public Uri? Server => null;

        public void PlayOn(Uri? server)
        {
        }
    }
}
