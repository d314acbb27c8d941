using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Social;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Friends.FriendsData;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.Friends;

/// <summary>
/// The friend chosen on the friends screen: what the service knows of them, the visit, the mercenaries, the end of the friendship,
/// and the chat. The friend is remembered by id, so that a refreshed and re-sorted list never puts another player in their place.
/// </summary>
public sealed partial class InfoPopup : Widget
{
    public static InfoPopup? instance { get; private set; }

    /// <summary>The id of the friend shown; a friend who has left the list is no friend, and the popup shows nobody.</summary>
    public string friendId { get; private set; } = "";

    /// <summary>Friends this card has asked into the guild during the run.</summary>
    private readonly HashSet<string> invitedToGuild = [];

    public Friend? friend => friendId == "" ? null : FriendsList.friends.Find(each => each?.id == friendId);

    public void Show(string id)
    {
        friendId = id;
        Root.Active = true;
        Refresh();
    }

    public void Hide() => Root.Active = false;

    /// <summary>Fills the card afresh, or hides the popup when its friend is no longer a friend.</summary>
    public void Refresh()
    {
        if (!Root.Active)
        {
            return;
        }

        if (friend is not { } shown)
        {
            Hide();
            FriendsList.instance?.ShowDefaultPane();
            return;
        }

        ShowInfo(shown);
        chat.Populate();
    }

    public void ShowUnfriendConfirmation()
    {
        if (friend is not { } shown)
        {
            return;
        }

        var text = LocalizationManager.GetText("UI_FRIENDS_UNFRIENDCONFIRM").Replace("[FRIEND]", shown.displayName);
        var id = shown.id;
        UIConfirmation.ShowConfirmationBasic(text, ButtonColor.Red, "UI_CONFIRM", () => Unfriend(id), isLocalized: true);
    }

    /// <summary>Ends the friendship with the friend who was asked about, even if the popup shows another by now.</summary>
    public void Unfriend(string id)
    {
        if (FriendsList.friends.Find(each => each?.id == id) is { } leaving)
        {
            FriendsList.instance?.invitations.Unfriend(leaving);
        }
    }

    public void ViewHQ()
    {
        if (friend is not { } shown)
        {
            return;
        }

        Panels.Close(PanelId.Friends);
        UIFriendHQ.Visit(shown.id, shown.displayName);
    }

    /// <summary>Invites the friend into the player's guild, by the name the service knows them by.</summary>
    public void InviteToGuild()
    {
        if (friend is not { } shown || !Players.localPlayer.data.guild.hasGuild)
        {
            return;
        }

        var (id, name) = (shown.id, shown.displayName);
        Wrapper.InviteToGuild(name, reply => OnInviteToGuildSuccess(reply, id, name), _ => TellOfGuild("UI_PLAYERNOTFOUND", name));
    }

    private void OnInviteToGuildSuccess(JsonData reply, string id, string name)
    {
        if (reply.GetValueOrDefault("result") is null)
        {
            return;
        }

        var result = reply.Text("result");
        if (result == "INVITED")
        {
            invitedToGuild.Add(id);
            Refresh();
        }

        TellOfGuild(UIGuild.InviteResultKey(result), name);
    }

    private static void TellOfGuild(string key, string name) => UIPopup.ShowText(
        LocalizationManager.GetText(key).Replace("[FRIEND]", name).Replace("[GUILD]", Players.localPlayer.data.guild.guildName));

    /// <summary>Owners and captains may ask a friend in, unless the friend is in the guild already or has just been asked.</summary>
    private bool MayInviteToGuild(Friend shown)
    {
        var guild = Players.localPlayer.data.guild;
        return guild.hasGuild && guild.rank != Players.GuildRank.Member && !shown.isInGuild
            && shown.id != Players.localPlayer.user.id && !invitedToGuild.Contains(shown.id);
    }

    public void ViewMercenaries()
    {
        if (friend is not { } shown)
        {
            return;
        }

        UIMercenary.userId = shown.id;
        UIMercenary.displayName = shown.displayName;
        Panels.Close(PanelId.Friends);
        Panels.Open(PanelId.Mercenaries);
    }

    /// <summary>
    /// Challenges the friend to a duel. Being offline is told but stops nothing, since the friend may be back before the challenge
    /// runs out; a friend without a line-up of four cannot be challenged.
    /// </summary>
    public void PvPChallenge()
    {
        if (friend is not { } shown)
        {
            return;
        }

        if (shown.id == Players.localPlayer.user.id)
        {
            UIPopup.ShowKey("PVP_SELFCHALLENGE");
            return;
        }

        if (!shown.isOnline)
        {
            UIPopup.ShowText(LocalizationManager.GetText("UI_FRIENDISOFFLINE").Replace("[FRIEND]", shown.displayName));
        }

        if (shown.pvpReady)
        {
            PVP.PvPChallenge.StartChallenge(shown.id, shown.displayName, shown.pvpRating);
        }
        else
        {
            UIPopup.ShowText(LocalizationManager.GetText("PVP_CHALLENGEPVPNOTREADY").Replace("[FRIEND]", shown.displayName));
        }
    }

    protected override void OnCreated() => instance = this;

    private void ShowInfo(Friend shown)
    {
        friendName.Text = shown.displayName;
        friendLevel.Text = $"{LocalizationManager.GetText("UI_LEVEL")} {shown.level}";
        online.Node.Active = shown.isOnline;
        lastSeenRow.Active = !shown.isOnline;
        lastSeen.Text = shown.lastSeenString;
        onlineDot.Sprite = Sprite.Named(shown.isOnline ? "icons/friends/Online" : "icons/friends/Offline");
        totalPower.Text = OstrelFigures.PowerText(shown.totalPower);
        notSavedYet.Node.Active = OstrelFigures.NotSavedYet(shown.totalPower, shown.averageRank);
        averageRating.Text = shown.gradeText;
        gradeRow.Active = shown.gradeText != "";
        inviteToGuild.Active = MayInviteToGuild(shown);
    }
}
