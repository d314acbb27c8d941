/*
 * Lays out the friends window: the list with its two buttons on the left, and a pane on the right
 * where hint, solo note, invitations and friend details share one space. A tap on a row passes its
 * friend's id to SelectFriend on the screen that owns it. Rows take their selected look from
 * InfoPopup.instance, so the popup's state and the list have to be kept in step.
 */
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Friends;

public sealed partial class FriendsList
{
    private readonly Badge invitationsBadge = new();
    private readonly InviteFriend invite = new();
    private Rows<FriendRow> rows = null!;
    private InfoPopup info = null!;
    private Label hintTitle = null!, hintText = null!;
    private Node inviteButton = null!, hint = null!, alone = null!, listColumn = null!;

    public Invitations invitations { get; } = new();

    protected override Node Build()
    {
        // Made before the tree because the pane takes its root below.
        info = new InfoPopup();
        rows = new Rows<FriendRow>(() => new FriendRow(this)) { WhenEmpty = Kit.EmptyNote("FRIENDS_NONE") };
        var list = Kit.Column(
                Kit.Row(
                        Kit.Button("FRIENDS_INVITE", () => invite.Open(), ButtonLook.Green).Named("FRIENDS_INVITE").Ref(out inviteButton),
                        Kit.Button("FRIENDS_INVITATIONS", ShowInvitations, ButtonLook.Wood).Named("FRIENDS_INVITATIONS")
                            .Holding(invitationsBadge.Root))
                    .Spaced(14),
                Kit.Scroll(rows).Grow().Holding(rows.WhenEmpty))
            .Spaced(14).Wide(620).Ref(out listColumn);
        // The four views fill the same area and only the hint starts visible, so showing another
        // means hiding the one before it.
        var pane = new Node(
            "Pane",
            Hint().Fill().Ref(out hint),
            Alone().Fill().Hidden().Ref(out alone),
            invitations.Root.Fill().Hidden(),
            info.Root.Fill().Hidden()).Grow();
        // The invitation form is held by the window and not by the pane, so it fills the window
        // over both list and pane.
        return Kit.Window("FRIENDS_TITLE", Close, Kit.Row(list, pane).Spaced(24)).Holding(invite.Root.Fill());
    }

    private Node Hint() => Kit.Column(
            Kit.Icon("icons/menu/Friends", 180),
            Kit.Text("FRIENDS_PICK_TITLE", TextStyle.Heading.Centered).Ref(out hintTitle),
            Kit.Text("FRIENDS_PICK_TEXT", TextStyle.Body.Centered).Ref(out hintText))
        .Named("Hint").OnCard().Spaced(16).Aligned(Align.Center, Align.Center);

    private static Node Alone() => Kit.Column(Kit.Icon("icons/menu/Friends", 180), Kit.PlayingAlone())
        .Named("Alone").OnCard().Spaced(16).Aligned(Align.Center, Align.Center);

    /// <summary>A friend in the list: online or not, the name, the level, and whether unread lines wait.</summary>
    private sealed class FriendRow(FriendsList screen) : Widget
    {
        /// <summary>
        /// Written by Show and read only when the row is tapped, so a row shown again for another
        /// friend selects that friend.
        /// </summary>
        private string id = "";
        private Image dot = null!;
        private Label name = null!, level = null!;
        private Node unread = null!;

        public void Show(Friend friend, bool hasUnread)
        {
            id = friend.id;
            Root.Name = $"Friend {friend.displayName}";
            dot.Sprite = Sprite.Named(friend.isOnline ? "icons/friends/Online" : "icons/friends/Offline");
            name.Text = friend.displayName;
            level.Text = $"{Localization.LocalizationManager.GetText("UI_LEVEL")} {friend.level}";
            name.Color = level.Color = friend.isOnline ? Theme.Ink : Theme.Wood.WithAlpha(0.7f);
            unread.Active = hasUnread;
            // Selected only while the popup is active and on this friend. It is worked out here
            // alone, so a change of selection appears once the row is shown again.
            Root.SetSelected(InfoPopup.instance is { Root.Active: true } popup && popup.friendId == id);
        }

        protected override Node Build() => Kit.Row(
                Kit.Icon("icons/friends/Offline", 36).Named("Online").Ref(out dot),
                Kit.Label("", TextStyle.Strong).OneLine().Grow().Named("Name").Ref(out name),
                Kit.Icon("icons/friends/Unread", 44).Named("Notification").Hidden().Ref(out unread),
                Kit.Label("", TextStyle.Caption).OneLine().Named("Level").Ref(out level))
            .OnCard().Spaced(12).Tall(96).Tappable(() => screen.SelectFriend(id));
    }
}
