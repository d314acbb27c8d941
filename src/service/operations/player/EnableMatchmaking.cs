using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Marks the player as someone the arena may offer as an opponent.</summary>
internal sealed class EnableMatchmaking : PlayerOperation
{
    public override string Name => Operations.EnableMatchmaking;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        player.Db.Execute("UPDATE accounts SET matchmaking = 1 WHERE id = @Id", new { player.Id });
        return [];
    }
}
