/*
 * Keeps a player's small JSON objects in the entities table, keyed by account and type: the
 * operation writes the text whole, and Read parses it back.
 */
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Stores a small private object beside the saved state.</summary>
internal sealed class SetEntity : PlayerOperation
{
    /// <summary>The armour colours that the player owns.</summary>
    public const string Colors = "colors";

    private const int MaxLength = 8192;

    public override string Name => Operations.SetEntity;

    /// <summary>
    /// Null when the player has no row of that type, so callers must allow for it.
    /// </summary>
    public static JsonNode? Read(Player player, string type) =>
        player.Db.Row<string>("SELECT body FROM entities WHERE account = @Id AND type = @type", new { player.Id, type }) is { } body
            ? JsonNode.Parse(body)
            : null;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        // Nothing is merged with an earlier body, so the client must send the complete object each
        // time.
        player.Db.Execute(
            "INSERT OR REPLACE INTO entities (account, type, body) VALUES (@Id, @type, @body)",
            new { player.Id, type = arguments.OneOf("type", Colors), body = arguments.ObjectText("data", MaxLength) });
        return [];
    }
}
