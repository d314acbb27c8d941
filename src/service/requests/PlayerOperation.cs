using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>An operation on the session's account: one transaction, applied once however often its request is repeated.</summary>
internal abstract class PlayerOperation : Operation
{
    /// <summary>True for one that changes nothing, which spares the disk its receipt.</summary>
    protected virtual bool ReadOnly => false;

    public override Task<string> HandleAsync(Call call) => call.Backend.Database.RunAsync(db =>
    {
        var player = Player.Of(call, db);
        return ReadOnly ? Answer() : Receipts.Once(db, player.Id, call, Answer);

        string Answer() => Handle(player, call.Arguments).ToJsonString();
    });

    protected abstract JsonObject Handle(Player player, JsonObject arguments);
}
