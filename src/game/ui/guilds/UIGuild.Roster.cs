using Velmoria.Localization;
using Velmoria.Social;
using Velmoria.Backend;
using Velmoria.Data;

namespace Velmoria.UI;

// The guild as the last reply told it: roster, applicants and figures, shared with the rest of the game for the whole run.
public sealed partial class UIGuild
{
    public const int PageRows = 10;

    /// <summary>The roster, in the order of the last reply. Refilled in place, never replaced.</summary>
    public static readonly List<GuildMember> members = [];

    public static readonly List<GuildApplicant> applicants = [];

    public static int totalPower;

    public static int level;

    public static bool hasApplicants;

    /// <summary>The guild's place on the guilds' board; -1 until fetched, 0 when the board has no row of it yet.</summary>
    public static int guildRank = -1;

    /// <summary>The guild browser has had a list since start or since the player last left a guild (kept by the guild search).</summary>
    public static bool initialCheckForInvite
    {
        get => Guilds.GuildSearch.listReceived;
        set => Guilds.GuildSearch.listReceived = value;
    }

    public static JsonData? lastParsedScriptData;

    public static bool needToUpdateGuild;

    public static bool rankLoaded;

    /// <summary>Figures of the last reply, for the header: count, power, rating, level.</summary>
    public static (int Count, int Power, int Rating, int Level) stats;

    public sealed class GuildMember
    {
        public string id = "";
        public string displayName = "";
        public int level;
        public int power;
        public int rating;
        public bool online;
        public double lastSeen;
        public int pvpRating;
        public bool pvpReady;
        public Players.GuildRank rank = Players.GuildRank.Member;

        /// <summary>The member is one of the player's friends.</summary>
        public bool isFriend => id != "" && Friends.FriendsList.friends.Exists(friend => friend?.id == id);

        public string lastSeenString => Friends.LastSeen.Since(lastSeen);
    }

    public sealed class GuildApplicant
    {
        public string id = "";
        public string displayName = "";
        public string applicationType = "";
        public int level;
        public int power;
        public int rating;
    }

    /// <summary>The grade's name, such as "S++", or a dash where there is none yet.</summary>
    public static string GradeText(int rating) => OstrelFigures.GradeText(rating) is { Length: > 0 } grade ? grade : OstrelFigures.NotKnownYet;

    public static string PowerText(int power) => OstrelFigures.PowerText(power);

    /// <summary>
    /// The guild's power adds up its members' as the service last heard them. A member whose game has not saved its adventurers yet,
    /// such as one who has just joined, is missing from it, so the sum would pass for a total that it is not.
    /// </summary>
    public static bool EveryMemberCounted => members.TrueForAll(member => !OstrelFigures.NotSavedYet(member.power, member.rating));

    /// <summary>A line under a player's figures that says why they are dashes, hidden while the service knows them.</summary>
    public static Node NotKnownYetNote(out Label note) =>
        Kit.Label("", TextStyle.Caption.Centered).Named("Not Known Yet").Ref(out note).Hidden();

    /// <summary>Neither power nor grade is known until the player's game has saved its adventurers.</summary>
    public static void ExplainNotKnownYet(Label note, string player, int power, int rating)
    {
        note.Node.Active = OstrelFigures.NotSavedYet(power, rating);
        note.Text = LocalizationManager.WithName(LocalizationManager.GetText("GUILD_FIGURES_NOT_KNOWN_YET"), "[PLAYER]", player);
    }

    public static void SetGuildRoster(JsonData? scriptData)
    {
        if (scriptData is null)
        {
            return;
        }

        hasApplicants = false;
        if (scriptData.Has("applicants"))
        {
            applicants.Clear();
            applicants.AddRange(Elements(scriptData, "applicants").Select(ReadApplicant).Where(asked => asked.applicationType == "ASKED_TO_JOIN"));
            hasApplicants = applicants.Count > 0;
        }

        if (scriptData.Has("roster"))
        {
            members.Clear();
            members.AddRange(Elements(scriptData, "roster").Select(ReadMember));
        }

        instance?.RosterChanged();
        UIHQ.UpdateNotifications();
    }

    public static void SetGuildStats(JsonData? scriptData)
    {
        if (scriptData is null)
        {
            return;
        }

        stats = (scriptData.Int("count"), scriptData.Int("totalPower"), scriptData.Int("averageRating"), scriptData.Int("averageLevel", 1));
        totalPower = stats.Power;
        level = stats.Level;
        instance?.RosterChanged();
    }

    private static IEnumerable<JsonData> Elements(JsonData reply, string key) =>
        Wrapper.GetObjectList(reply.GetValueOrDefault(key)).Select(Wrapper.GetDataFromKey);

    private static GuildApplicant ReadApplicant(JsonData row) => new()
    {
        displayName = row.Text("displayName"),
        id = row.Text("uid"),
        applicationType = row.Text("applicationType"),
        level = row.Int("level"),
        power = row.Int("totalPower"),
        rating = row.Int("averageRank"),
    };

    /// <summary>
    /// Whether a member is about. The guild's reply tells it as it was when asked, and the hall shows a reply again for a while; the
    /// player is always here, and a friend is here as the live connection last told.
    /// </summary>
    private static bool IsHere(string id, bool whenAsked) =>
        id == Players.localPlayer.user.id || (Friends.FriendsList.friends.Find(friend => friend?.id == id)?.isOnline ?? whenAsked);

    private static GuildMember ReadMember(JsonData row) => new()
    {
        displayName = row.Text("displayName"),
        id = row.Text("uid"),
        level = row.Int("level"),
        online = IsHere(row.Text("uid"), row.Bool("isOnline")),
        power = row.Int("totalPower"),
        rating = row.Int("averageRank"),
        pvpRating = row.Int("pvpRating"),
        pvpReady = row.Bool("pvpReady"),
        lastSeen = row.Double("lastSeen"),
        rank = row.Text("rank") switch
        {
            "owner" => Players.GuildRank.Owner,
            "admin" => Players.GuildRank.Admin,
            _ => Players.GuildRank.Member,
        },
    };
}
