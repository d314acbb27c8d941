/*
 * Answers with the time that the call itself carries, as the one field of a JSON object, without
 * using the database.
 */
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The service's clock, in milliseconds since 1970.</summary>
internal sealed class ServerTime : Operation
{
    public override string Name => Operations.ServerTime;

    public override Task<string> HandleAsync(Call call) => Task.FromResult(new JsonObject { ["server_time"] = call.Now }.ToJsonString());
}
