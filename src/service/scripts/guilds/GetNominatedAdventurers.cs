using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The quest state of the player's guild, for its members only.</summary>
internal sealed class GetNominatedAdventurers : Script
{
    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments) =>
        Guilds.MembershipOf(player.Db, player.Id) is { } membership
            ? GuildQuestState.Of(player.Db, membership.Guild, player.Now)
            : throw Refusal.Forbidden("The player is in no guild.");
}
