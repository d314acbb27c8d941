using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A server script. The game runs it by its class's name and finds its result under "response".</summary>
internal abstract class Script : PlayerOperation
{
    public sealed override string Name => Operations.Script(GetType().Name);

    protected abstract JsonNode Run(Player player, JsonObject arguments);

    /// <summary>
    /// Reads the arguments before the request waits for the writer, and returns what the writer is to run in place of
    /// <see cref="Run"/> (see <see cref="PlayerOperation.Prepare"/>).
    /// </summary>
    protected virtual Func<Player, JsonNode> Read(JsonObject arguments) => player => Run(player, arguments);

    /// <summary>Adds to what <see cref="Run"/> returned what can be read again; see <see cref="PlayerOperation.Complete"/>.</summary>
    protected virtual JsonObject CompleteResponse(Player player, JsonObject ran) => ran;

    protected sealed override JsonObject Handle(Player player, JsonObject arguments) => new() { ["response"] = Run(player, arguments) };

    protected sealed override Func<Player, JsonObject> Prepare(JsonObject arguments)
    {
        var run = Read(arguments);
        return player => new() { ["response"] = run(player) };
    }

    protected sealed override JsonObject Complete(Player player, JsonObject kept) =>
        kept["response"] is JsonObject ran ? new() { ["response"] = CompleteResponse(player, (JsonObject)ran.DeepClone()) } : kept;
}
