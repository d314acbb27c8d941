namespace Velmoria.Guilds;

/// <summary>The lines of the guild's channel heard in this run. Never saved: the channel keeps its own history.</summary>
public static class GuildChat
{
    public static readonly List<Entry> entries = [];

    /// <summary>Draws the lines not yet drawn, while the chat view is shown.</summary>
    public static Action? populate;

    public sealed class Entry(string message, string sender)
    {
        public string message = message;
        public string sender = sender;

        /// <summary>Drawn since the view was last shown; a line not yet drawn is unread.</summary>
        public bool added;

        public bool sent => sender == Data.Players.localPlayer.user.displayName;
    }

    public static int Unread => entries.Count(entry => !entry.added);

    /// <summary>A line that arrived on the channel; the shown view draws it at once.</summary>
    public static void AddEntry(string sender, string? message)
    {
        if (!string.IsNullOrWhiteSpace(message))
        {
            entries.Add(new Entry(message, sender));
            populate?.Invoke();
        }
    }

    /// <summary>A line of the channel's history, counted as read.</summary>
    public static void AddReadEntry(string sender, string? message)
    {
        if (!string.IsNullOrWhiteSpace(message))
        {
            entries.Add(new Entry(message, sender) { added = true });
        }
    }
}
