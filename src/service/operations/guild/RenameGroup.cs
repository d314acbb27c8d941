using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The owner or a captain renames the guild. Names are unique whatever their letter case; the guild may change only its own name's case.</summary>
internal sealed class RenameGroup : PlayerOperation
{
    public override string Name => Operations.RenameGroup;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var name = GuildName.Clean(arguments.Text("name")) ?? throw Refusal.BadRequest("That is not a guild's name.");
        if (Guilds.MembershipOf(player.Db, player.Id) is not { IsStaff: true } staff)
        {
            throw Refusal.Forbidden("Only the guild's owner and captains rename it.");
        }

        if (Guilds.NameTaken(player.Db, name, exceptGuild: staff.Guild))
        {
            throw new Refusal(409, Reason.NameTaken, "Another guild has that name.");
        }

        player.Db.Execute("UPDATE guilds SET name = @name WHERE id = @Guild", new { name, staff.Guild });
        return new JsonObject { ["name"] = name };
    }
}
