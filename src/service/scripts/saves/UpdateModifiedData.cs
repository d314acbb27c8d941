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
    /// <remarks>
    /// Read with plain loops into lists of records: the first save of a session, often made as the player leaves the game, would
    /// otherwise have the runtime compile the library's queries over tuples of them, which no code compiled ahead of time covers.
    /// </remarks>
    private sealed record Delta(SavedSection Profile, List<Removal> Deletions, List<RecordRun> Runs, List<Overlay> Overlays, RecordText Text)
    {
        public static Delta Read(JsonObject arguments)
        {
            var deletions = arguments.ContainsKey("del") ? arguments.Object("del") : [];

            // Refused before any work: a delta that carries more than a whole state never came from the game.
            if (Count(deletions, DeletionLists) + Count(arguments, WholeRecordLists) + Count(arguments, OverlayLists) > Section.MostInAllLists)
            {
                throw new Refusal(413, Reason.TooMuchWork, "The delta carries more records than a whole saved state may hold.");
            }

            var profile = SavedSection.Of(Section.Profile, arguments.Object("sp"));
            List<Removal> removed = [];
            foreach (var (key, section) in DeletionLists)
            {
                foreach (var node in deletions.List(key))
                {
                    removed.Add(new(section, SavedState.Key(node)));
                }
            }

            List<Section> sections = [];
            List<JsonNode?> records = [];
            foreach (var (key, section) in WholeRecordLists)
            {
                foreach (var node in arguments.List(key))
                {
                    sections.Add(section);
                    records.Add(node);
                }
            }

            var text = new RecordText();
            var runs = InRuns(sections, text.Write(records));

            // As with whole records, an overlay without an id is skipped.
            List<Overlay> overlays = [];
            foreach (var (key, section) in OverlayLists)
            {
                foreach (var node in arguments.List(key))
                {
                    if (SavedState.IdOf(node) is not null)
                    {
                        overlays.Add(new(section, node!.AsObject()));
                    }
                }
            }

            return new(profile, removed, runs, overlays, text);
        }

        public void ApplyTo(SavedState save)
        {
            save.Replace(Profile);

            // Deletions go first: an id that is both deleted and sent whole has come back since.
            foreach (var removal in Deletions)
            {
                save.Remove(removal.Section, removal.Id);
            }

            foreach (var run in Runs)
            {
                save.PutAll(run.Section, run.Records);
            }

            foreach (var overlay in Overlays)
            {
                save.Overlay(overlay.Section, overlay.Changes);
            }

            save.RefuseIfTooLarge();
        }

        /// <summary>
        /// The records in their order, in runs that belong to one section, each record beside the section it was sent in. A record
        /// without an id is skipped, not refused: the game would send it again with every delta, and never save again.
        /// </summary>
        private static List<RecordRun> InRuns(List<Section> sections, SavedRecord[] written)
        {
            List<RecordRun> runs = [];
            for (var first = 0; first < written.Length;)
            {
                if (written[first].Id is null)
                {
                    first++;
                    continue;
                }

                var (section, end, count) = (sections[first], first, 0);
                for (; end < written.Length && sections[end] == section; end++)
                {
                    count += written[end].Id is null ? 0 : 1;
                }

                var records = new SavedRecord[count];
                for (int at = first, kept = 0; at < end; at++)
                {
                    if (written[at].Id is not null)
                    {
                        records[kept++] = written[at];
                    }
                }

                runs.Add(new(section, records));
                first = end;
            }

            return runs;
        }

        private static int Count(JsonObject source, (string Key, Section Section)[] lists)
        {
            var count = 0;
            foreach (var (key, _) in lists)
            {
                count += source.List(key).Count;
            }

            return count;
        }
    }

    private sealed record Removal(Section Section, string? Id);

    private sealed record RecordRun(Section Section, SavedRecord[] Records);

    private sealed record Overlay(Section Section, JsonObject Changes);
}
