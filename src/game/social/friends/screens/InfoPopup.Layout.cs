/*
 * Lays out the card for the chosen friend: name, presence and figures at the top, then the
 * buttons, then the chat. Build hands the parts that change to fields through Ref, and ShowInfo
 * fills them on each Refresh. The layout holds no friend itself: the buttons call methods that
 * look the friend up again by friendId when pressed, and do nothing if that friend has left the
 * list.
 */
using Velmoria.UI;

namespace Velmoria.Friends;

public sealed partial class InfoPopup
{
    /// <summary>
    /// Populated by Refresh right after ShowInfo, so the chat and the card change friends together.
    /// </summary>
    private readonly FriendChat chat = new();
    /// <summary>
    /// Null until Build assigns them. ShowInfo writes to them without a null check, so a label
    /// dropped from Build must be dropped there too.
    /// </summary>
    private Label friendName = null!, friendLevel = null!, online = null!, lastSeen = null!, totalPower = null!, averageRating = null!;
    private Label notSavedYet = null!;
    private Image onlineDot = null!;
    /// <summary>
    /// ShowInfo switches these nodes: lastSeenRow shows only while the online label does not,
    /// gradeRow goes when the grade text is empty, and inviteToGuild follows MayInviteToGuild.
    /// </summary>
    private Node lastSeenRow = null!, gradeRow = null!, inviteToGuild = null!;

    protected override Node Build() => Kit.Column(
            Kit.Row(
                    Kit.Icon("icons/friends/Offline", 44).Ref(out onlineDot),
                    Kit.Column(
                            Kit.Label("", TextStyle.Heading).OneLine().Named("FriendName").Ref(out friendName),
                            Kit.Row(
                                    Kit.Label("", TextStyle.Strong).OneLine().Ref(out friendLevel),
                                    Kit.Text("UI_ONLINE", TextStyle.Strong.In(Theme.GoodInk)).OneLine().Ref(out online),
                                    Kit.Row(Kit.Text("FRIENDS_LASTSEEN", TextStyle.Caption).OneLine(),
                                            Kit.Label("", TextStyle.Caption).OneLine().Ref(out lastSeen))
                                        .Spaced(8).Ref(out lastSeenRow))
                                .Spaced(24).Aligned(Align.Start))
                        .Grow().Spaced(4),
                    Kit.Column(
                            Kit.Row(Kit.Text("PROFILE_POWER", TextStyle.Caption).OneLine(), Kit.Icon("icons/ui/power", 40),
                                    Kit.Label("", TextStyle.Strong).OneLine().Ref(out totalPower))
                                .Spaced(6).Aligned(Align.End),
                            Kit.Text("FRIENDS_FIGURES_NOT_SAVED_YET", TextStyle.Caption).OneLine().Ref(out notSavedYet).Hidden(),
                            Kit.Row(Kit.Text("FRIENDS_GRADE", TextStyle.Caption).OneLine(),
                                    Kit.Label("", TextStyle.Strong).OneLine().Ref(out averageRating)).Spaced(8).Ref(out gradeRow))
                        .Spaced(6).Aligned(Align.End))
                .Spaced(18),
            Kit.Row(
                    Kit.IconButton("icons/menu/Map", "FRIENDS_VISIT", ViewHQ, ButtonLook.Cool).Named("FRIENDS_VISIT"),
                    Kit.IconButton("icons/menu/Mercenaries", "FRIENDS_MERCENARIES", ViewMercenaries, ButtonLook.Gold).Named("FRIENDS_MERCENARIES"),
                    Kit.IconButton("arena/physical", "FRIENDS_CHALLENGE", PvPChallenge, ButtonLook.Green).Named("FRIENDS_CHALLENGE"),
                    Kit.Spacer())
                .Spaced(14),
            Kit.Row(
                Kit.IconButton("guild/crest", "FRIENDS_GUILDINVITE", InviteToGuild, ButtonLook.Gold).Named("FRIENDS_GUILDINVITE").Ref(out inviteToGuild),
                Kit.Spacer(),
                Kit.Button("FRIENDS_UNFRIEND", ShowUnfriendConfirmation, ButtonLook.Red).Named("FRIENDS_UNFRIEND")),
            chat.Root.Grow())
        .Named("Friend").OnCard().Spaced(16);
}
