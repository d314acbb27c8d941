/*
 * Builds the JSON picture of a guild out of the guild, account, save and score tables. For
 * assembles the whole reply, while Invites and Available give the lists of guilds a player may
 * look through. The figures come from two shared pieces of SQL: Standings works out level, power
 * and grade for an account, and Summaries groups those by guild, so a member's line in the roster
 * and the guild's totals rest on the same numbers. The queries here only read and keep nothing
 * between calls, so a change to a guild must be made before For is called if the reply is to show
 * it.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// The picture of the player's guild that the game keeps: membership, roster, applicants, figures, quests, and the player's own
/// invitations and applications. Every script that changes a guild answers with it.
/// </summary>
internal static class GuildReply
{
    /// <summary>
    /// Serves both as the LIMIT and as the step of the offset in Available, so pages neither
    /// overlap nor leave gaps: page 3 skips 20 guilds and shows the next 10.
    /// </summary>
    public const int PageSize = 10;

    // A player's standing as their own last save tells it, else as they last posted it to the ostrels' board. The grade is one of
    // the game's sixteen, 0 for none; a save that says otherwise counts as none.
    private const string Standings =
        """
        SELECT a.id AS account,
               MAX(COALESCE(CAST(json_extract(p.body, '$.lv') AS INTEGER), s.score, 1), 1) AS level,
               COALESCE(CAST(json_extract(p.body, '$.tp') AS INTEGER), CAST(json_extract(s.data, '$.power') AS INTEGER), 0) AS power,
               CASE WHEN CAST(json_extract(p.body, '$.ar') AS INTEGER) BETWEEN 1 AND 16 THEN CAST(json_extract(p.body, '$.ar') AS INTEGER)
                    ELSE 0 END AS grade
        FROM accounts a
        LEFT JOIN save_sections p ON p.account = a.id AND p.section = 'summonerProfile'
        LEFT JOIN scores s ON s.board = 'OSTRELS' AND s.account = a.id
        """;

    /// <summary>
    /// Works only in a query that defines the standing CTE and joins it as st. The aliases are the
    /// property names of Member and Applicant, so rename them together.
    /// </summary>
    private const string Standing = "st.level AS Level, st.power AS Power, st.grade AS Grade";

    // The guild's grade is the average of its graded members'.
    private const string Summaries =
        $"""
        WITH standing AS ({Standings})
        SELECT g.id AS Id, g.name AS Name, count(m.account) AS Members, COALESCE(sum(st.power), 0) AS Power,
               CAST(round(avg(st.level)) AS INTEGER) AS Level, COALESCE(CAST(round(avg(NULLIF(st.grade, 0))) AS INTEGER), 0) AS Grade
        FROM guilds g JOIN guild_members m ON m.guild = g.id
        JOIN standing st ON st.account = m.account
        """;

    public static JsonObject For(Player player)
    {
        var db = player.Db;
        // Set before membership is looked up, because a player without a guild needs the
        // invitations too.
        var reply = new JsonObject { ["guildInvites"] = Invites(player) };
        // Without a guild the reply ends here with an empty name and rank, and the keys for
        // roster, figures and quests are absent rather than empty.
        if (Guilds.MembershipOf(db, player.Id) is not { } membership)
        {
            reply["guildName"] = "";
            reply["rank"] = "";
            return reply;
        }

        var guild = membership.Guild;
        // Single holds because the membership just found guarantees the guild a member. Summaries
        // uses inner joins, so a guild without members would give no row and Single would throw.
        var summary = SummariesWhere(db, "g.id = @guild", new { guild }).Single();
        reply["guildName"] = summary.Name;
        reply["rank"] = membership.Rank;
        reply["id"] = guild;
        reply["roster"] = Roster(player, guild);
        reply["applicants"] = Applicants(db, guild);
        reply["totalPower"] = summary.Power;
        reply["averageRating"] = summary.Grade;
        reply["averageLevel"] = summary.Level;
        reply["count"] = summary.Members;
        reply["quests"] = GuildQuestState.Of(db, guild, player.Now);
        return reply;
    }

    /// <summary>The guilds that have invited the player, those the player has applied to, and for a player without one a first page.</summary>
    public static JsonObject Invites(Player player)
    {
        var db = player.Db;
        var account = player.Id;
        // A member gets an empty "available" list, which also spares the search over all guilds.
        var inGuild = Guilds.MembershipOf(db, account) is not null;
        return new JsonObject
        {
            ["invited"] = Rows(AskedOf(db, account, Guilds.Invited)),
            ["applied"] = Rows(AskedOf(db, account, Guilds.Applied)),
            ["available"] = inGuild ? new JsonArray() : Available(player, 1, ""),
        };
    }

    /// <summary>A page, from 1, of the guilds with room whose name holds the text, the largest first.</summary>
    public static JsonArray Available(Player player, long page, string text)
    {
        // The backslash must be escaped first, or those added for % and _ would be doubled and
        // stop escaping. The text "a_b%" becomes "%a\_b\%%", which finds those characters
        // literally; an empty text becomes "%%" and matches any name.
        var pattern = "%" + text.Replace(@"\", @"\\").Replace("%", @"\%").Replace("_", @"\_") + "%";
        // Room is tested in HAVING since the member count exists only after grouping. The name and
        // id after the count settle ties, which keeps the order steady from one page to the next.
        var found = player.Db.Rows<Summary>(
            $"""
            {Summaries}
            WHERE g.name LIKE @pattern ESCAPE '\'
              AND g.id NOT IN (SELECT guild FROM guild_members WHERE account = @account)
            GROUP BY g.id HAVING count(m.account) < @full
            ORDER BY count(m.account) DESC, g.name, g.id LIMIT @PageSize OFFSET @offset
            """,
            new { pattern, account = player.Id, full = player.Settings.Guilds.MaxMembers, PageSize, offset = (page - 1) * PageSize });
        return Rows(found);
    }

    /// <summary>The guild's power as its members' standings add up to now, which is the figure the game is given and posts.</summary>
    public static long PowerOf(Transaction db, string guild) => SummariesWhere(db, "g.id = @guild", new { guild }).Single().Power;

    /// <summary>
    /// One table holds both invitations and applications, so the kind decides which of the two
    /// lists comes back.
    /// </summary>
    private static IEnumerable<Summary> AskedOf(Transaction db, string account, string kind) => SummariesWhere(
        db, "g.id IN (SELECT guild FROM guild_requests WHERE account = @account AND kind = @kind)", new { account, kind });

    /// <summary>
    /// The condition becomes part of the SQL text itself, so pass fixed text only and bind values
    /// through the parameters.
    /// </summary>
    private static IEnumerable<Summary> SummariesWhere(Transaction db, string condition, object parameters) =>
        db.Rows<Summary>($"{Summaries} WHERE {condition} GROUP BY g.id ORDER BY g.name, g.id", parameters);

    /// <summary>
    /// The grade goes out as "averageRating", as it does in For; it is not the members' PvP rating.
    /// </summary>
    private static JsonArray Rows(IEnumerable<Summary> guilds) => [.. guilds.Select(guild => (JsonNode)new JsonObject
    {
        ["groupId"] = guild.Id,
        ["name"] = guild.Name,
        ["memberCount"] = guild.Members,
        ["summaryData"] = new JsonObject { ["totalPower"] = guild.Power, ["averageRating"] = guild.Grade, ["averageLevel"] = guild.Level },
    })];

    /// <summary>
    /// The owner comes first, then admins, then the rest, each group by time of joining with rowid
    /// for ties. The rank literals in the SQL must stay equal to the constants in Membership.
    /// Whether a member is online comes from the player object, not from the query.
    /// </summary>
    private static JsonArray Roster(Player player, string guild) => [.. player.Db.Rows<Member>(
        $"""
        WITH standing AS ({Standings})
        SELECT m.account AS Id, COALESCE(a.name, '') AS Name, m.rank AS Rank, a.rating AS Rating, a.last_seen AS LastSeen, {Standing},
               EXISTS (SELECT 1 FROM save_records r WHERE r.account = m.account AND r.section = 'adventurers'
                       AND json_extract(r.body, '$.pvp') IS NOT NULL) AS PvpReady
        FROM guild_members m JOIN accounts a ON a.id = m.account
        JOIN standing st ON st.account = m.account
        WHERE m.guild = @guild
        ORDER BY CASE m.rank WHEN 'owner' THEN 0 WHEN 'admin' THEN 1 ELSE 2 END, m.joined, m.rowid
        """,
        new { guild }).Select(member => (JsonNode)new JsonObject
    {
        ["displayName"] = member.Name,
        ["uid"] = member.Id,
        ["level"] = member.Level,
        ["isOnline"] = player.IsOnline(member.Id),
        ["totalPower"] = member.Power,
        ["averageRank"] = member.Grade,
        ["pvpRating"] = member.Rating,
        ["pvpReady"] = member.PvpReady,
        ["lastSeen"] = member.LastSeen,
        ["rank"] = member.Rank,
    })];

    /// <summary>
    /// Lists invited players as well as those who applied, told apart by "applicationType", the
    /// oldest request first. Guilds.Ask replaces a row with a new time, so asking again moves a
    /// player to the end.
    /// </summary>
    private static JsonArray Applicants(Transaction db, string guild) => [.. db.Rows<Applicant>(
        $"""
        WITH standing AS ({Standings})
        SELECT q.account AS Id, COALESCE(a.name, '') AS Name, q.kind AS Kind, {Standing}
        FROM guild_requests q JOIN accounts a ON a.id = q.account
        JOIN standing st ON st.account = q.account
        WHERE q.guild = @guild ORDER BY q.made, q.account
        """,
        new { guild }).Select(applicant => (JsonNode)new JsonObject
    {
        ["displayName"] = applicant.Name,
        ["uid"] = applicant.Id,
        ["applicationType"] = applicant.Kind == Guilds.Applied ? "ASKED_TO_JOIN" : "INVITED",
        ["level"] = applicant.Level,
        ["totalPower"] = applicant.Power,
        ["averageRank"] = applicant.Grade,
    })];

    private sealed class Summary
    {
        public string Id { get; init; } = "";

        public string Name { get; init; } = "";

        /// <summary>
        /// Counts joined rows, so Standings must yield one row per account; a second one would
        /// count that member and their power twice.
        /// </summary>
        public long Members { get; init; }

        public long Power { get; init; }

        public long Level { get; init; }

        /// <summary>
        /// Ungraded members are left out of the average: grades 0, 4 and 7 give 5.5, rounded to 6.
        /// When nobody has a grade the average is NULL and becomes 0.
        /// </summary>
        public long Grade { get; init; }
    }

    private sealed class Member
    {
        public string Id { get; init; } = "";

        public string Name { get; init; } = "";

        public string Rank { get; init; } = "";

        /// <summary>
        /// Read from the account's own row and sent as "pvpRating", unlike Grade, which comes from
        /// the save.
        /// </summary>
        public long Rating { get; init; }

        public long LastSeen { get; init; }

        /// <summary>
        /// Never below 1: a stored level of 0 is raised to 1, and so is a player with neither save
        /// nor score.
        /// </summary>
        public long Level { get; init; }

        public long Grade { get; init; }

        public long Power { get; init; }

        /// <summary>
        /// True as soon as one saved adventurer has a value under "pvp" that is not null.
        /// </summary>
        public bool PvpReady { get; init; }
    }

    private sealed class Applicant
    {
        public string Id { get; init; } = "";

        public string Name { get; init; } = "";

        public string Kind { get; init; } = "";

        public long Level { get; init; }

        public long Grade { get; init; }

        public long Power { get; init; }
    }
}
