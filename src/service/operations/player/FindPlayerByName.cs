using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Finds another player by display name, whatever its case, with the level that the service knows of them.</summary>
internal sealed class FindPlayerByName : PlayerOperation
{
    public override string Name => Operations.FindPlayerByName;

    protected override bool ReadOnly => true;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var matches = new JsonArray();
        if (Account.WithName(player.Db, arguments.Text("name")) is { } owner && owner.Id != player.Id
            && PlayerCard.Of(player.Db, owner.Id) is { } card)
        {
            matches.Add(new JsonObject { ["profileId"] = card.Id, ["summaryFriendData"] = new JsonObject { ["level"] = card.Level } });
        }

        return new() { ["matchedCount"] = matches.Count, ["matches"] = matches };
    }
}
