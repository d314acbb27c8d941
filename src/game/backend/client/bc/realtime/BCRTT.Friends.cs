using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Friends;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Backend.BC;

// What friends tell each other: presence, chat, invitations and lent adventurers.
public sealed partial class BCRTT
{
    private const float OfflineToastSpacing = 1;
    private const float MercenaryGoldDelay = 5;

    /// <summary>Engine time of the last toast of a friend going offline; several within a second give one.</summary>
    public float lastTimeOffline = -OfflineToastSpacing;

    /// <summary>The friends whose presence the service has told since the live connection last came up.</summary>
    private readonly HashSet<string> presenceHeard = [];

    public void PresenceNotification(Message message)
    {
        bool matched = false, changed = presenceHeard.Add(message.senderId);
        foreach (var friend in FriendsList.friends.Where(friend => friend?.id == message.senderId))
        {
            changed |= friend!.isOnline != message.isOnline;
            friend.isOnline = message.isOnline;
            if (!message.isOnline)
            {
                friend.lastSeen = Variables.timeOnServer;
            }

            matched = true;
        }

        if (!matched)
        {
            return;
        }

        // The service tells again of friends already known to be here whenever a friendship changes: only news is told.
        if (changed)
        {
            ToastPresence(message);
        }

        foreach (var member in UIGuild.members.Where(member => member?.id == message.senderId))
        {
            member.online = message.isOnline;
            if (!message.isOnline)
            {
                member.lastSeen = Variables.timeOnServer;
            }
        }

        FriendsList.instance?.PopulateList();
        InfoPopup.instance?.Refresh();
    }

    private void ToastPresence(Message message)
    {
        if (message.isOnline)
        {
            Toast(Named("UI_FRIEND_LOGGEDON", message.senderName), Color.Green);
        }
        else if (Time.Now - lastTimeOffline > OfflineToastSpacing)
        {
            lastTimeOffline = Time.Now;
            Toast(Named("UI_FRIEND_LOGGEDOFF", message.senderName), Color.White);
        }
    }

    private static string Named(string key, string name) => LocalizationManager.GetText(key).Replace("[FRIEND]", name);

    private void ProcessChatMessage(Message message)
    {
        FriendChat.AddEntry(message.senderName, Players.localPlayer.user.displayName, message.body, false);
        Toast(message.senderName, "UI_HASSENTMESSAGE", Color.White);
        UIHQ.UpdateNotificationsDelayed();
        FriendsList.instance?.PopulateList();
        SFX.PlaySFX("MessageReceive");
    }

    private void ProcessInveiteMessage(Message message)
    {
        Toast(message.senderName, "UI_FRIENDREQUESTRECIEVED", Color.White);
        UIHQ.UpdateNotifications();
        Wrapper.UpdateFriends();
    }

    private void InviteAccepted(Message message)
    {
        Toast(message.senderName, "UI_FRIENDREQUESTACCEPTED", Color.White);
        Wrapper.UpdateFriends();
    }

    private void InviteDeclined(Message message)
    {
        Toast(message.senderName, "UI_FRIENDREQUESTDECLINED", Color.Red);
        Wrapper.UpdateFriends();
    }

    private static void FriendRemoved() => Wrapper.UpdateFriends();

    private void ProcessAdventurerHired(Message message) =>
        Toast(
            LocalizationManager.GetText("UI_ADVENTURERHIRED").Replace("[NAME]", message.rich.Text("adventurerName"))
                .Replace("[FRIEND]", message.senderName),
            Color.White);

    /// <summary>
    /// On the lender's side: the lent adventurer's use is counted with the gold the service credited for it, and the gold waiting in
    /// the quarters is asked for a moment later.
    /// </summary>
    private void ProcessBorrowedAdventurerReturned(Message message)
    {
        var (name, guid, gold) = (message.rich.Text("adventurerName"), message.rich.Text("adventurerGUID"), message.rich.Int("gold"));
        StartRoutine(LoadMercenaryGold());
        if (Players.localPlayer.data.adventurers.Find(adventurer => adventurer.guid == guid) is { } lent)
        {
            lent.timesUsed++;
            lent.goldMade += gold;
            UIMercenary.instance?.UpdateInfo();
        }

        Toast(
            LocalizationManager.WithName(LocalizationManager.GetText("UI_BORROWEDADVENTURER_RETURNED").Replace("[NAME]", name), "[FRIEND]", message.senderName)
                .Replace("[GOLD]", $"{gold}"),
            Color.Yellow);
    }

    private static IEnumerator<Wait> LoadMercenaryGold()
    {
        yield return Wait.Seconds(MercenaryGoldDelay);
        Wrapper.GetMercenaryGold(false);
    }
}
