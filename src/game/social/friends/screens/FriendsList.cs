using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Optimization;
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Friends;

/// <summary>
/// The friends screen: the friends, online ones first, each with a mark for unread lines; the invitations; and the friend chosen.
/// Its lists hold every relation that the service reports, and are refilled whole from each report.
/// </summary>
public sealed partial class FriendsList : Screen<FriendsList>
{
    /// <summary>Accepted friends, online ones first.</summary>
    public static readonly List<Friend?> friends = [];

    /// <summary>Rebuilds the friends and the three lists of invitations from the service's report, keyed by player id.</summary>
    public static void UpdateFriendsLocal(JsonData? scriptData)
    {
        if (scriptData is null)
        {
            return;
        }

        var keys = scriptData.Keys.ToList();
        friends.Clear();
        Invitations.sent.Clear();
        Invitations.received.Clear();
        Invitations.ignored.Clear();
        foreach (var key in keys)
        {
            var data = Wrapper.GetDataFromKey(scriptData[key]);
            var record = Read(key, data);
            var list = data.Text("status") switch
            {
                "accepted" => friends,
                "pending" => Invitations.received,
                "sent" => Invitations.sent,
                "ignored" => Invitations.ignored,
                _ => null,
            };
            list?.Add(record);
        }

        var sorted = friends.OrderByDescending(friend => friend?.isOnline == true).ToList();
        friends.Clear();
        friends.AddRange(sorted);
        if (instance is { Node.ActiveInScene: true } screen)
        {
            screen.Redraw();
        }

        UIHQ.UpdateNotifications();
    }

    /// <summary>Asks the service for the friends afresh; the answer comes back through <see cref="UpdateFriendsLocal"/>.</summary>
    public static void UpdateFriends() => Wrapper.UpdateFriends();

    public void PopulateList()
    {
        rows.Show(friends.OfType<Friend>(), (row, friend) => row.Show(friend, FriendChat.HasUnreadFrom(friend.displayName)));

        // With nobody to pick yet, the pane says what friends are for rather than asking for a pick.
        var first = !friends.OfType<Friend>().Any();
        hintTitle.SetKey(first ? "FRIENDS_FIRST_TITLE" : "FRIENDS_PICK_TITLE");
        hintText.SetKey(first ? "FRIENDS_FIRST_TEXT" : "FRIENDS_PICK_TEXT");
        invitationsBadge.Show(Invitations.received.Count(friend => friend is not null));
    }

    /// <summary>A click on a friend: the friend's mercenaries while a quest waits for one, else the friend's card and chat.</summary>
    public void SelectFriend(string id)
    {
        invitations.Root.Active = false;
        info.Hide();
        if (UIQuestLoadout.borrowSlot >= 0)
        {
            info.Show(id);
            info.ViewMercenaries();
            return;
        }

        hint.Active = alone.Active = false;
        info.Show(id);
        PopulateList();
    }

    public void ShowInvitations()
    {
        var open = !invitations.Root.Active;
        info.Hide();
        ShowDefaultPane();
        if (open)
        {
            hint.Active = alone.Active = false;
            invitations.Root.Active = true;
        }
    }

    /// <summary>What the right side shows while no friend is chosen: a hint, or on this computer how to play with friends.</summary>
    public void ShowDefaultPane()
    {
        invitations.Root.Active = false;
        alone.Active = BCWrapper.PlaysAlone;
        hint.Active = !BCWrapper.PlaysAlone;
    }

    protected override void OnShown()
    {
        if (Initializer.isLoading)
        {
            return;
        }

        BCWrapper.InsureRTTIsOn();
        inviteButton.Active = listColumn.Active = !BCWrapper.PlaysAlone;
        info.Hide();
        invite.Close();
        ShowDefaultPane();
        PopulateList();
        Wrapper.LoadOfflineMessages();
        UpdateFriends();
    }

    private static Friend Read(string id, JsonData data)
    {
        var record = new Friend { id = id };
        record.displayName = data.Text("displayName", record.displayName);
        record.isOnline = data.Bool("isOnline", record.isOnline);
        record.level = data.Int("level", record.level);
        record.lastSeen = data.Double("lastSeen", record.lastSeen);
        record.averageRank = data.Int("averageRank", record.averageRank);
        record.pvpRating = data.Int("pvpRating", record.pvpRating);
        record.pvpReady = data.Bool("pvpReady", record.pvpReady);
        record.totalPower = data.Int("totalPower", record.totalPower);
        return record;
    }

    private void Redraw()
    {
        PopulateList();
        info.Refresh();
        if (invitations.Root.Active)
        {
            invitations.PopulateList();
        }
    }
}
