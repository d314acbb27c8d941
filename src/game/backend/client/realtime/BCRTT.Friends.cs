namespace Velmoria.Backend.BC;

// What friends tell each other: presence, chat, invitations and lent adventurers.
public sealed partial class BCRTT
{
    /// <summary>Engine time of the last toast of a friend going offline; several within a second give one.</summary>
    public float lastTimeOffline;

    public void PresenceNotification(Message message)
    {
        // TODO: mark the friend, and the guild member, online or offline, and toast the friend's coming and going.
        _ = message;
    }

    private void ProcessChatMessage(Message message)
    {
        // TODO: add the line to the friend chat, toast it with its sound, and recompute the badges.
        _ = message;
    }

    private void ProcessInveiteMessage(Message message)
    {
        // TODO: toast the invitation, recompute the badges at once and reload the friends.
        _ = message;
    }

    private void InviteAccepted(Message message)
    {
        // TODO: toast the acceptance and reload the friends.
        _ = message;
    }

    private void InviteDeclined(Message message)
    {
        // TODO: toast the refusal and reload the friends.
        _ = message;
    }

    private void FriendRemoved(Message message)
    {
        // TODO: reload the friends.
        _ = message;
    }

    private void ProcessAdventurerHired(Message message)
    {
        // TODO: toast that a friend has hired one of the player's mercenaries.
        _ = message;
    }

    private void ProcessBorrowedAdventurerReturned(Message message)
    {
        // TODO: credit the lent adventurer's use, reload the mercenary gold five seconds later, and toast it.
        _ = message;
    }
}
