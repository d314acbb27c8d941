using Velmoria.Backend;

namespace Velmoria.Guilds;

/// <summary>The guilds of the browser's page, beside those that have invited the player and those the player has applied to.</summary>
public static partial class GuildSearch
{
    public enum Mode { AvailableGuilds = 0, Applications = 1, Invitations = 2 }

    /// <summary>Guilds on a page.</summary>
    public const int ROW_LIMIT = 10;

    /// <summary>The invitations, then the applications, then the page's guilds. Refilled by every list, the guild's replies too.</summary>
    public static readonly List<Entry?> entries = [];

    /// <summary>Redraws the browser on the guild screen, while it exists.</summary>
    public static Action? redraw;

    /// <summary>
    /// The browser has had a list since the game started or since the player last left a guild, so its invitations have been seen
    /// to; the guild screen reads it as its own flag.
    /// </summary>
    public static bool listReceived;

    /// <summary>One guild of the list.</summary>
    public sealed class Entry
    {
        public string guildId = "";
        public string guildName = "";
        public int memberCount = 1;
        public int power;
        public int rating;
        public int rank;
        public int level = 1;
        public Mode mode = Mode.AvailableGuilds;
        public bool invitedTo;
        public bool appliedTo;
    }

    public static void OnGuildsLoadSuccess(JsonData? scriptData)
    {
        if (scriptData is null)
        {
            return;
        }

        entries.Clear();
        foreach (var row in Rows(scriptData, "invited"))
        {
            entries.Add(Read(row, Mode.Invitations, invited: true));
        }

        foreach (var row in Rows(scriptData, "applied"))
        {
            entries.Add(Read(row, Mode.Applications, applied: true));
        }

        foreach (var row in Rows(scriptData, "available"))
        {
            var entry = Read(row, Mode.AvailableGuilds);
            var known = entries.Find(other => other?.guildId == entry.guildId);
            entry.appliedTo = known?.mode == Mode.Applications;
            entry.invitedTo = known?.mode == Mode.Invitations;
            entries.Add(entry);
        }

        redraw?.Invoke();
    }

    /// <summary>The browser's own list, which also tells the guild screen that the invitations have been seen to.</summary>
    public static void OnGuildsLoadSuccessSearch(JsonData scriptData)
    {
        listReceived = true;
        OnGuildsLoadSuccess(scriptData);
    }

    private static IEnumerable<JsonData> Rows(JsonData reply, string key) =>
        Wrapper.GetObjectList(reply.GetValueOrDefault(key)).Select(Wrapper.GetDataFromKey);

    private static Entry Read(JsonData row, Mode mode, bool invited = false, bool applied = false)
    {
        var summary = row.Section("summaryData");
        return new Entry
        {
            guildId = row.Text("groupId"),
            guildName = row.Text("name"),
            memberCount = row.Int("memberCount", 1),
            power = summary.Int("totalPower"),
            rating = summary.Int("averageRating"),
            level = summary.Int("averageLevel", 1),
            mode = mode,
            invitedTo = invited,
            appliedTo = applied,
        };
    }
}
