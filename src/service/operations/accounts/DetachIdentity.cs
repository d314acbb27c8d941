using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Takes the address off the session's account. The devices bound to it keep their way in.</summary>
internal sealed class DetachIdentity : PlayerOperation
{
    public override string Name => Operations.DetachIdentity;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        if (arguments.Text("kind") != nameof(IdentityKind.Email) || Account.WithEmail(player.Db, arguments.Text("id"))?.Id != player.Id)
        {
            throw new Refusal(404, Reason.IdentityMissing, "The account has no such identity.");
        }

        Account.SetEmail(player.Db, player.Id, null, null);
        return [];
    }
}
