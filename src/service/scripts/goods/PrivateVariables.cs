using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Gets, sets or adds to one of the player's private variables, and answers its value.</summary>
internal sealed class PrivateVariables : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var name = arguments.OneOf("variableName", Counters.PrivateVariables);
        switch (arguments.OneOf("operation", "get", "set", "add"))
        {
            case "set":
                player.Counters.Set(name, arguments.Integer("variableValue", min: 0));
                break;
            case "add" when !player.Counters.TryAdd(name, arguments.Integer("variableValue")):
                throw Refusal.BadRequest("A private variable cannot go below 0.");
        }

        return player.Counters[name];
    }
}
