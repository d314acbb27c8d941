using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Tells whether another player has a display name.</summary>
internal sealed class FindPlayerByName : PlayerOperation
{
    public override string Name => Operations.FindPlayerByName;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments) =>
        new() { ["matchedCount"] = Account.WithName(player.Db, arguments.Text("name")) is { } owner && owner.Id != player.Id ? 1 : 0 };
}
