using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>What a visitor sees of a friend's headquarters: the friend's adventurers, their gear, the buildings and decorations.</summary>
internal sealed class GetHQ : Script
{
    private static readonly IReadOnlyList<Section> Shown = [Section.Adventurers, Section.Gear, Section.Buildings, Section.Props];

    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var friend = arguments.Text("userId", 64);
        Friendships.RefuseUnlessFriends(player.Db, player.Id, friend);
        var saved = new SavedState(player.Db, friend).Read();
        var result = new JsonObject();
        foreach (var section in Shown)
        {
            if (saved[section.Name] is { } records)
            {
                result[section.Name] = records.DeepClone();
            }
        }

        return new JsonObject { ["result"] = result };
    }
}
