using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// A search of the arena's queue. The searcher waits there until another search pairs it, within the wider of the two rating
/// windows, with someone who has a token and is not in a match. Pairing spends a token of each, marks both as in a match, and tells
/// both by "MATCH_FOUND" once it is on disk; the searcher's reply says "FOUND".
/// </summary>
internal sealed class FindMatch : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var window = arguments.Integer("rangeDelta", 0, 100_000);
        var slot = (int)arguments.Integer("adventurerSlotIndex", 0, ArenaRecords.LineUp - 1);

        // The day of the game's clock is not needed for pairing, but a search must say it.
        arguments.Text("day", 20);
        var arena = player.Backend.Arena;
        if (player.Counters[ArenaRecords.Token] < 1)
        {
            arena.Queue.Leave(player.Id, player.Now);
            return State("NOTOKEN");
        }

        // A search that pairs tells the one who waited; so that nobody is told too often, every search is a message of the searcher's.
        player.AdmitPush();

        // Someone who searches has left whatever duel the service still thought them in.
        ArenaRecords.SetAttribute(player.Db, player.Id, ArenaRecords.StateAttribute, "");
        arena.Duels.Leave(player.Id, forBoth: true);
        var rating = ArenaRecords.RatingOf(player.Db, player.Id);
        var seeker = new MatchQueue.Entry(player.Id, rating, slot, window, player.Now);
        if (arena.Queue.Search(seeker, account => Available(player.Db, account)) is not { } waiting)
        {
            return State("SEARCHING");
        }

        var pairing = arena.Begin(player.Backend.Realtime, waiting.Account, player.Id, rated: true, player.Now);
        foreach (var account in (string[])[waiting.Account, player.Id])
        {
            new Counters(player.Db, account).TryAdd(ArenaRecords.Token, -1);
            ArenaRecords.SetAttribute(player.Db, account, ArenaRecords.StateAttribute, ArenaRecords.InMatch);
        }

        ArenaRecords.Record(
            player.Db, pairing.Id, player.Now, (waiting.Account, waiting.Rating, rating, false), (player.Id, rating, waiting.Rating, false));
        var match = new JsonObject
        {
            ["matchId"] = pairing.Id,
            ["profileId1"] = waiting.Account,
            ["profileId2"] = player.Id,
            ["playerRating"] = waiting.Rating,
            ["enemyRating"] = rating,
            ["playerSlot"] = waiting.Slot,
            ["enemySlot"] = slot,
        };
        ArenaNews.MatchFound(player, [waiting.Account, player.Id], match);
        return State("FOUND");
    }

    private static JsonObject State(string state) => new() { ["matchState"] = state };

    private static bool Available(Transaction db, string account) =>
        ArenaRecords.Attribute(db, account, ArenaRecords.StateAttribute) != ArenaRecords.InMatch
        && new Counters(db, account)[ArenaRecords.Token] >= 1;
}
