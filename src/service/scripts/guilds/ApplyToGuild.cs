/*
 * Files an application after a chain of checks, where the first that fails is the answer.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Asks a guild to take the player in.</summary>
internal sealed class ApplyToGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var (db, limits) = (player.Db, player.Settings.Guilds);
        var guild = arguments.Text("guildId", 64);
        // Any open request for this guild, an invitation included, gives ALREADYAPPLIED. Both
        // limits are reached at equality: with MaxApplications at 3, a player with three open
        // applications is refused a fourth.
        var outcome = Guilds.NameOf(db, guild) is null ? "NOGUILD"
            : Guilds.MembershipOf(db, player.Id) is not null ? "ALREADYINGUILD"
            : Guilds.RequestOf(db, player.Id, guild) is not null ? "ALREADYAPPLIED"
            : Guilds.IsFull(player, guild) ? "GUILDFULL"
            : Guilds.Requests(db, Guilds.Applied, account: player.Id) >= limits.MaxApplications ? "MAXAPPLICATIONS"
            : Guilds.Requests(db, Guilds.Applied, guild: guild) >= limits.MaxApplicants ? "MAXAPPLICANTS"
            : "SUCCESS";
        if (outcome == "SUCCESS")
        {
            Guilds.Ask(db, player.Id, guild, Guilds.Applied, player.Now);
        }

        return new JsonObject { ["message"] = outcome };
    }
}
