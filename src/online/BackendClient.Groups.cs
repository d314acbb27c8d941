using System.Text.Json.Nodes;

namespace Velmoria.Online;

// The player's guild as a group of the service.
public sealed partial class BackendClient
{
    /// <summary>Renames the group that the player owns.</summary>
    public void RenameGroup(string name, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.RenameGroup, new() { ["name"] = name }, onSuccess, onFailure);

    /// <summary>Turns down the group's invitation to the player.</summary>
    public void DeclineGroupInvite(string group, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.DeclineGroupInvite, new JsonObject { ["group"] = group }, onSuccess, onFailure);
}
