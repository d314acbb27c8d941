namespace Velmoria.Guilds;

/// <summary>The lines of the guild's channel heard in this run. Never saved: the channel keeps its own history.</summary>
public static class GuildChat
{
    public static readonly List<Entry> entries = [];

    /// <summary>Draws the lines not yet drawn, while the chat view is shown.</summary>
    public static Action? populate;

    /// <summary>The channel whose lines <see cref="entries"/> holds.</summary>
    private static string heardOn = "";

    /// <param name="key">The line's message id and time on the channel, which tell it apart when the channel's history brings it again.</param>
    public sealed class Entry(string message, string sender, string key = "")
    {
        public string message = message;
        public string sender = sender;
        public readonly string key = key;

        /// <summary>Drawn since the view was last shown; a line not yet drawn is unread.</summary>
        public bool added;

        public bool sent => sender == Data.Players.localPlayer.user.displayName;
    }

    public static int Unread => entries.Count(entry => !entry.added);

    /// <summary>The key under which a line of the channel is known, from its message id and its time on the channel.</summary>
    public static string KeyOf(string messageId, double date) => $"{messageId}@{date:R}";

    /// <summary>A line that arrived on the channel; the shown view draws it at once.</summary>
    public static void AddEntry(string sender, string? message, string key = "")
    {
        if (!string.IsNullOrWhiteSpace(message))
        {
            entries.Add(new Entry(message, sender, key));
            populate?.Invoke();
        }
    }

    /// <summary>A line of the channel's history, counted as read.</summary>
    public static void AddReadEntry(string sender, string? message, string key = "")
    {
        if (!string.IsNullOrWhiteSpace(message))
        {
            entries.Add(new Entry(message, sender, key) { added = true });
        }
    }

    /// <summary>
    /// The channel's last lines, given on joining it. Joining another guild's channel starts the log afresh from them, counted as
    /// read. Joining the same channel again, as after the live connection comes back, keeps every line held, so that a long
    /// conversation is not cut down to the history's few; of the history it adds only the lines missed meanwhile, as unread.
    /// </summary>
    public static void TakeHistory(string channel, IEnumerable<(string Sender, string Text, string Key)> history)
    {
        if (channel != heardOn)
        {
            heardOn = channel;
            entries.Clear();
            foreach (var (sender, text, key) in history)
            {
                AddReadEntry(sender, text, key);
            }

            return;
        }

        var held = entries.Select(entry => entry.key).Where(key => key != "").ToHashSet();
        foreach (var (sender, text, key) in history.Where(line => !held.Contains(line.Key)))
        {
            AddEntry(sender, text, key);
        }
    }
}
