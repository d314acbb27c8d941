using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The owner renames the guild. Names are unique whatever their letter case; the guild may change only its own name's case.</summary>
internal sealed class RenameGroup : PlayerOperation
{
    public override string Name => Operations.RenameGroup;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var name = GuildName.Clean(arguments.Text("name")) ?? throw Refusal.BadRequest("That is not a guild's name.");
        if (Guilds.MembershipOf(player.Db, player.Id) is not { IsOwner: true } owner)
        {
            throw Refusal.Forbidden("Only the guild's owner renames it.");
        }

        if (Guilds.NameTaken(player.Db, name, exceptGuild: owner.Guild))
        {
            throw new Refusal(409, Reason.NameTaken, "Another guild has that name.");
        }

        player.Db.Execute("UPDATE guilds SET name = @name WHERE id = @Guild", new { name, owner.Guild });
        return new JsonObject { ["name"] = name };
    }
}
