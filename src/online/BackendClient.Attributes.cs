using System.Text.Json.Nodes;

namespace Velmoria.Online;

public sealed partial class BackendClient
{
    /// <summary>Sets the named attributes of the player, keeping the others.</summary>
    /// <param name="json">A JSON object of texts by attribute name.</param>
    public void UpdateAttributes(string json, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(Operations.SetAttributes, new JsonObject { ["attributes"] = JsonNode.Parse(ObjectOrEmpty(json)) }, onSuccess, onFailure);
}
