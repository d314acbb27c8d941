using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Replaces the adventurers and gear that the player has borrowed.</summary>
internal sealed class UpdateBorrowed : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var save = player.Save;
        save.Replace(Section.Borrowed, arguments.Object(Section.Borrowed.Name));
        save.RefuseIfTooLarge();
        return new JsonObject();
    }
}
