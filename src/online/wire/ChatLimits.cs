namespace Velmoria.Online;

/// <summary>
/// The longest line of each chat, in UTF-16 units, which is how the service counts. The game's fields stop there and the service
/// refuses anything longer, so a line that the field let through is never turned away for its length.
/// </summary>
public static class ChatLimits
{
    /// <summary>A line to a friend, live or left for later.</summary>
    public const int FriendLine = 1000;

    /// <summary>A line on the guild's channel, which every member sees and the channel keeps: a few sentences at most.</summary>
    public const int GuildLine = 500;
}
