/*
 * Lays out the panel of invitations: a heading, three tabs with counts, and a scrolling list with
 * a note for when it is empty. A tab press goes to SelectType, which refills the rows through
 * PopulateList. A row's buttons pass its friend to Accept, Reject or Ignore, and the row then
 * shows a waiting text until the answer arrives.
 */
using Velmoria.Localization;
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Friends;

public sealed partial class Invitations
{
    private readonly Rows<Row> entries;
    /// <summary>
    /// Indexed by the number of a Type, as CountTabs does, so a new Type needs a badge here and a
    /// tab in Build.
    /// </summary>
    private readonly Badge[] tabCounts = [new(), new(), new()];
    private Tabs tabs = null!;
    private Label emptyNote = null!;

    /// <summary>
    /// Set in the constructor because each row needs this panel to send its answers to, and a field
    /// initializer cannot use the instance.
    /// </summary>
    public Invitations() => entries = new(() => new Row(this));

    protected override Node Build()
    {
        // The order must match the numbers of Type, since SelectType casts the tab's index: 0 is
        // Received, 1 Sent, 2 Ignored.
        tabs = new Tabs(SelectType, "FRIENDS_TAB_RECEIVED", "FRIENDS_TAB_SENT", "FRIENDS_TAB_IGNORED");
        for (var tab = 0; tab < tabCounts.Length; tab++)
        {
            tabs[tab].Holding(tabCounts[tab].Root);
        }

        // The label is kept because PopulateList changes its key with the tab.
        entries.WhenEmpty = Kit.EmptyNote("FRIENDS_NORECEIVED").Do<Label>(label => emptyNote = label);
        return Kit.Column(
                Kit.Text("FRIENDS_INVITATIONS", TextStyle.Heading).OneLine(),
                tabs.Root,
                Kit.Scroll(entries).Grow().Holding(entries.WhenEmpty))
            .Named("Invitations").OnCard().Spaced(14);
    }

    /// <summary>One invitation, with the answers its tab allows.</summary>
    private sealed class Row(Invitations panel) : Widget
    {
        /// <summary>
        /// Read by the buttons when pressed, not when built, so they act on the friend last shown
        /// in this row.
        /// </summary>
        private Friend record = new();
        private Label label = null!, level = null!;
        private Node accept = null!, reject = null!, ignore = null!, waiting = null!;

        public void Show(Friend friend, Type tab, bool answering)
        {
            record = friend;
            Root.Name = $"Invitation {friend.displayName}";
            label.Text = friend.displayName;
            level.Text = $"{LocalizationManager.GetText("UI_LEVEL")} {friend.level}";
            label.Align = level.Align = tab == Type.Sent ? TextAlign.Center : TextAlign.Start;
            // A sent invitation has nothing to answer. A received one offers all three buttons, an
            // ignored one only accept and reject; while an answer is on its way, the waiting text
            // replaces them.
            accept.Active = reject.Active = tab != Type.Sent && !answering;
            ignore.Active = tab == Type.Received && !answering;
            waiting.Active = answering;
        }

        protected override Node Build() => Kit.Row(
                Kit.Icon("icons/friends/Friend", 40),
                Kit.Column(
                        Kit.Label("", TextStyle.Strong).CutShort().Named("Name").Ref(out label),
                        Kit.Label("", TextStyle.Caption).OneLine().Named("Level").Ref(out level))
                    .Spaced(0).Aligned(Align.Center).Grow(),
                Kit.Text("FRIENDS_ANSWERING", TextStyle.Caption).OneLine().Hidden().Ref(out waiting),
                Kit.Button("UI_FRIENDS_ACCEPT", () => panel.Accept(record), ButtonLook.Green).Named("Accept").Ref(out accept),
                Kit.Button("UI_FRIENDS_REJECT", () => panel.Reject(record), ButtonLook.Red).Named("Reject").Ref(out reject),
                Kit.Button("FRIENDS_IGNORE", () => panel.Ignore(record), ButtonLook.Wood).Named("Ignore").Ref(out ignore))
            .OnInset().Spaced(12).Tall(104);
    }
}
