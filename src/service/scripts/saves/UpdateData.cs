using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Replaces the whole saved state. A payload that lacks a section is refused, so that it cannot erase one.</summary>
internal sealed class UpdateData : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        foreach (var section in Section.All)
        {
            player.Save.Replace(section, arguments.Object(section.Name));
        }

        player.Save.RefuseIfTooLarge();

        return new JsonObject();
    }
}
