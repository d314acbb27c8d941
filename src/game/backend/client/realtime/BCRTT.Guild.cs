namespace Velmoria.Backend.BC;

// The guild's news, on its channel and in messages to one member.
public sealed partial class BCRTT
{
    /// <summary>Engine time of the last toast of a guild chat line; more within five seconds are not toasted.</summary>
    public float lastTimeGuildChatNotification;

    private void GuildInvited(Message message)
    {
        // TODO: toast the invitation and have the guild screen reload.
        _ = message;
    }

    private void GuildApproved(Message message)
    {
        // TODO: toast the approval and reload the guild.
        _ = message;
    }

    private void GuildRejected(Message message)
    {
        // TODO: toast the refusal and have the guild screen reload.
        _ = message;
    }

    private void GuildKicked(Message message)
    {
        // TODO: toast the expulsion and reload the guild.
        _ = message;
    }

    private void GuildRankChanged(Message message)
    {
        // TODO: toast the new rank and have the guild screen reload.
        _ = message;
    }

    private void MemberJoined(Message message)
    {
        // TODO: unless it is the player, toast the new member and have the guild screen reload.
        _ = message;
    }

    private void MemberKicked(Message message)
    {
        // TODO: toast the expulsion of a member and have the guild screen reload.
        _ = message;
    }

    private void GuildMemberLeft(Message message)
    {
        // TODO: unless it is the player, announce the leaver 15 seconds later, only the last of several.
        _ = message;
    }

    private void ProcessGuildChatMessage(Message message)
    {
        // TODO: add the line to the guild chat; toast it, at most once in five seconds, while the guild screen is closed.
        _ = message;
    }

    private void AdventurerNominated(Message message)
    {
        // TODO: toast the nomination; the guild's owner has the guild screen reload.
        _ = message;
    }

    private void GuildQuestSelected(Message message)
    {
        // TODO: toast the chosen guild quest; a member who is not the owner reloads the guild.
        _ = message;
    }

    private void GuildQuestDispatched(Message message)
    {
        // TODO: toast the guild quest's start; a member who is not the owner reloads the guild.
        _ = message;
    }

    private void GuildQuestFailed(Message message)
    {
        // TODO: toast the failed guild quest and have the guild screen reload.
        _ = message;
    }

    private void GuildQuestComplete(Message message, int level)
    {
        // TODO: toast the reward, more for those who took part, reload the goods, and count the achievement.
        _ = (message, level);
    }
}
