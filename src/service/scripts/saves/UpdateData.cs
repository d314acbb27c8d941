using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Replaces the whole saved state. A payload that lacks a section is refused, so that it cannot erase one.</summary>
internal sealed class UpdateData : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments) => Read(arguments)(player);

    // The largest request of all, so its records are written out as text before it waits for the writer.
    protected override Func<Player, JsonNode> Read(JsonObject arguments)
    {
        SavedSection[] sections = [.. Section.All.Select(section => SavedSection.Of(section, arguments.Object(section.Name)))];
        return player =>
        {
            var save = player.Save;
            foreach (var section in sections)
            {
                save.Replace(section);
            }

            save.RefuseIfTooLarge();
            return new JsonObject();
        };
    }
}
