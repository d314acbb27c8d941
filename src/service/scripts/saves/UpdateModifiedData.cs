using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Applies a delta. The game repeats changes until it hears that they arrived, so each must be safe to apply again.</summary>
internal sealed class UpdateModifiedData : Script
{
    private static readonly (string Key, Section Section)[] DeletionLists =
        [("advs", Section.Adventurers), ("gear", Section.Gear), ("quests", Section.Quests), ("props", Section.Props)];

    private static readonly (string Key, Section Section)[] WholeRecordLists =
    [
        ("na", Section.Adventurers), ("ng", Section.Gear), ("nq", Section.Quests), ("np", Section.Props),
        ("mp", Section.Props), ("mb", Section.Buildings), ("ac", Section.Achievements),
    ];

    private static readonly (string Key, Section Section)[] OverlayLists =
        [("ma", Section.Adventurers), ("mg", Section.Gear), ("mq", Section.Quests)];

    protected override JsonNode Run(Player player, JsonObject arguments) => Read(arguments)(player);

    // Every player's save waits for the one writer, so the delta is taken apart and its records written out as text before.
    protected override Func<Player, JsonNode> Read(JsonObject arguments)
    {
        var delta = Delta.Read(arguments);
        return player =>
        {
            using (delta.Text)
            {
                delta.ApplyTo(player.Save);
            }

            return new JsonObject();
        };
    }

    /// <summary>A delta as the writer applies it: rows, in the order in which they go in.</summary>
    /// <param name="Text">Holds the text of the runs' records, until the writer has put them.</param>
    private sealed record Delta(
        SavedSection Profile,
        List<(Section Section, string? Id)> Deletions,
        List<(Section Section, List<SavedRecord> Records)> Runs,
        List<(Section Section, JsonObject Changes)> Overlays,
        RecordText Text)
    {
        public static Delta Read(JsonObject arguments)
        {
            var deletions = arguments.ContainsKey("del") ? arguments.Object("del") : [];

            // Refused before any work: a delta that carries more than a whole state never came from the game.
            if (Entries(deletions, DeletionLists).Count() + Entries(arguments, WholeRecordLists).Count()
                + Entries(arguments, OverlayLists).Count() > Section.MostInAllLists)
            {
                throw new Refusal(413, Reason.TooMuchWork, "The delta carries more records than a whole saved state may hold.");
            }

            var profile = SavedSection.Of(Section.Profile, arguments.Object("sp"));
            List<(Section, string?)> removed = [.. Entries(deletions, DeletionLists).Select(entry => (entry.Section, SavedState.Key(entry.Node)))];
            var text = new RecordText();
            var runs = InRuns([.. Entries(arguments, WholeRecordLists)], text);
            return new(profile, removed, runs, [.. Records(arguments, OverlayLists)], text);
        }

        public void ApplyTo(SavedState save)
        {
            save.Replace(Profile);

            // Deletions go first: an id that is both deleted and sent whole has come back since.
            foreach (var (section, id) in Deletions)
            {
                save.Remove(section, id);
            }

            foreach (var (section, records) in Runs)
            {
                save.PutAll(section, records);
            }

            foreach (var (section, changes) in Overlays)
            {
                save.Overlay(section, changes);
            }

            save.RefuseIfTooLarge();
        }

        /// <summary>The records in their order, in runs that belong to one section.</summary>
        private static List<(Section, List<SavedRecord>)> InRuns(List<(Section Section, JsonNode? Node)> entries, RecordText text)
        {
            List<(Section Section, List<SavedRecord> Records)> runs = [];
            foreach (var ((section, _), written) in entries.Zip(text.Write(entries.Select(entry => entry.Node))))
            {
                // A record without an id is skipped, not refused: the game would send it again with every delta, and never save again.
                if (written is not { Id: not null } record)
                {
                    continue;
                }

                if (runs.Count == 0 || runs[^1].Section != section)
                {
                    runs.Add((section, []));
                }

                runs[^1].Records.Add(record);
            }

            return runs;
        }

        private static IEnumerable<(Section Section, JsonNode? Node)> Entries(JsonObject source, (string Key, Section Section)[] lists) =>
            lists.SelectMany(list => source.List(list.Key).Select(node => (list.Section, node)));

        // As with whole records, an overlay without an id is skipped.
        private static IEnumerable<(Section, JsonObject)> Records(JsonObject source, (string Key, Section Section)[] lists) =>
            Entries(source, lists)
                .Where(entry => SavedState.IdOf(entry.Node) is not null)
                .Select(entry => (entry.Section, entry.Node!.AsObject()));
    }
}
