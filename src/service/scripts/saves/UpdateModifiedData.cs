using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Applies a delta. The game repeats changes until it hears that they arrived, so each must be safe to apply again.</summary>
internal sealed class UpdateModifiedData : Script
{
    private static readonly (string Key, Section Section)[] Deletions =
        [("advs", Section.Adventurers), ("gear", Section.Gear), ("quests", Section.Quests), ("props", Section.Props)];

    private static readonly (string Key, Section Section)[] WholeRecords =
    [
        ("na", Section.Adventurers), ("ng", Section.Gear), ("nq", Section.Quests), ("np", Section.Props),
        ("mp", Section.Props), ("mb", Section.Buildings), ("ac", Section.Achievements),
    ];

    private static readonly (string Key, Section Section)[] Overlays =
        [("ma", Section.Adventurers), ("mg", Section.Gear), ("mq", Section.Quests)];

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var save = player.Save;
        var deletions = arguments.ContainsKey("del") ? arguments.Object("del") : [];

        // Refused before any work: a delta that carries more than a whole state never came from the game.
        if (Entries(deletions, Deletions).Count() + Entries(arguments, WholeRecords).Count() + Entries(arguments, Overlays).Count()
            > Section.MostInAllLists)
        {
            throw new Refusal(413, Reason.TooMuchWork, "The delta carries more records than a whole saved state may hold.");
        }

        save.Replace(Section.Profile, arguments.Object("sp"));

        // Deletions go first: an id that is both deleted and sent whole has come back since.
        foreach (var (section, id) in Entries(deletions, Deletions))
        {
            save.Remove(section, id);
        }

        foreach (var (section, records) in Runs(Records(arguments, WholeRecords)))
        {
            save.PutAll(section, records);
        }

        foreach (var (section, changes) in Records(arguments, Overlays))
        {
            save.Overlay(section, changes);
        }

        save.RefuseIfTooLarge();

        return new JsonObject();
    }

    /// <summary>The records in their order, in runs that belong to one section.</summary>
    private static IEnumerable<(Section, List<JsonNode?>)> Runs(IEnumerable<(Section Section, JsonObject Record)> records)
    {
        (Section Section, List<JsonNode?> Records)? run = null;
        foreach (var (section, record) in records)
        {
            if (run?.Section != section)
            {
                if (run is { } finished)
                {
                    yield return finished;
                }

                run = (section, []);
            }

            run.Value.Records.Add(record);
        }

        if (run is { } last)
        {
            yield return last;
        }
    }

    private static IEnumerable<(Section Section, JsonNode? Node)> Entries(JsonObject source, (string Key, Section Section)[] lists) =>
        lists.SelectMany(list => source.List(list.Key).Select(node => (list.Section, node)));

    // A record without an id is skipped, not refused: the game would send it again with every delta, and never save again.
    private static IEnumerable<(Section, JsonObject)> Records(JsonObject source, (string Key, Section Section)[] lists) =>
        Entries(source, lists)
            .Where(entry => SavedState.IdOf(entry.Node) is not null)
            .Select(entry => (entry.Section, entry.Node!.AsObject()));
}
