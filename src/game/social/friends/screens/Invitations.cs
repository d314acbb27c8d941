using Velmoria.Backend;
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Friends;

/// <summary>
/// The invitations of the friends screen, in three tabs: those to answer, those the player sent, and those the player set aside.
/// A row waits for its answer before it takes another tap, so that a quick second tap cannot send the answer twice.
/// </summary>
public sealed partial class Invitations : Widget
{
    /// <summary>The tabs.</summary>
    public enum Type
    {
        Received = 0,
        Sent = 1,
        Ignored = 2,
    }

    /// <summary>Invitations that the player sent and that are still open.</summary>
    public static readonly List<Friend?> sent = [];

    /// <summary>Invitations that other players sent to the player.</summary>
    public static readonly List<Friend?> received = [];

    /// <summary>Received invitations that the player set aside.</summary>
    public static readonly List<Friend?> ignored = [];

    /// <summary>The ids of the invitations whose answer is on its way.</summary>
    private readonly HashSet<string> answering = [];

    private Type shownTab = Type.Received;

    public static List<Friend?> ListOf(Type type) => type switch
    {
        Type.Sent => sent,
        Type.Ignored => ignored,
        _ => received,
    };

    public void SelectType(int tab)
    {
        shownTab = (Type)tab;
        tabs.SelectQuietly(tab);
        PopulateList();
    }

    public void PopulateList()
    {
        var list = ListOf(shownTab).OfType<Friend>().ToList();
        entries.Show(list, (row, friend) => row.Show(friend, shownTab, answering.Contains(friend.id)));
        emptyNote.SetKey(shownTab switch
        {
            Type.Sent => "FRIENDS_NOSENT",
            Type.Ignored => "FRIENDS_NOIGNORED",
            _ => "FRIENDS_NORECEIVED",
        });
        CountTabs();
    }

    public void Accept(Friend friend) => Answer(friend, Wrapper.AcceptFriendInvite);

    public void Reject(Friend friend) => Answer(friend, Wrapper.DeclineFriendInvite);

    public void Ignore(Friend friend) => Answer(friend, Wrapper.IgnoreFriendInvite);

    /// <summary>Ends a friendship; on success the friend's popup closes and the friends are fetched again.</summary>
    public void Unfriend(Friend friend) => Wrapper.UnfriendPlayer(
        friend,
        _ =>
        {
            InfoPopup.instance?.Hide();
            FriendsList.instance?.ShowDefaultPane();
            FriendsList.UpdateFriends();
        },
        reason => UIPopup.ShowText(reason));

    protected override void OnShown() => PopulateList();

    private void Answer(Friend friend, Action<Friend?, Action<Friend>?, Action<string>?> answer)
    {
        if (!answering.Add(friend.id))
        {
            return;
        }

        PopulateList();
        answer(friend, OnAnswered, reason =>
        {
            answering.Remove(friend.id);
            PopulateList();
            UIPopup.ShowText(reason);
        });

        void OnAnswered(Friend answered)
        {
            answering.Remove(answered.id);
            FriendsList.UpdateFriends();
            ListOf(shownTab).Remove(answered);
            ListOf(Type.Received).Remove(answered);
            ListOf(Type.Ignored).Remove(answered);
            PopulateList();
            FriendsList.instance?.PopulateList();
        }
    }

    private void CountTabs()
    {
        foreach (var type in Enum.GetValues<Type>())
        {
            tabCounts[(int)type].Show(ListOf(type).Count(friend => friend is not null));
        }
    }
}
