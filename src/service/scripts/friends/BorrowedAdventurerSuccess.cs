/*
 * Credits a friend with mercenary gold when the player reports success with an adventurer borrowed
 * from them. Run checks the friendship and the player's own saved list before it writes anything,
 * then marks the borrowing paid and adds to the lender's counters, which CollectMercenaryGold
 * later empties. The borrowing must already be recorded: Borrowings.Keep does that when the
 * player's borrowed section is saved.
 */
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// A borrowed adventurer came back from a won quest: its lender earns mercenary gold once for that borrowing, however often and for
/// whatever quests the borrower reports it, and only for an adventurer that the borrower really holds from that friend.
/// </summary>
internal sealed class BorrowedAdventurerSuccess : Script
{
    /// <summary>What one success earns, by the level of the lender's mercenary quarters; the game's own toast shows the same figure.</summary>
    public static int GoldFor(int quartersLevel) => quartersLevel switch
    {
        2 => 10,
        3 => 15,
        4 => 20,
        5 => 50,
        _ => 5,
    };

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var adventurer = arguments.Text("guid", 64);
        var lender = arguments.Text("ownerGuid", 64);
        var quest = arguments.Text("questGUID", 64);
        Friendships.RefuseUnlessFriends(player.Db, player.Id, lender);
        if (!HoldsBorrowed(player, adventurer, lender))
        {
            throw new Refusal(403, Reason.NotFriends, "You have not borrowed that adventurer from that friend.");
        }

        var gold = GoldFor(QuartersLevel(player.Db, lender));
        // Pay comes first, so a borrowing already paid stops here and writes no credit row. An
        // insert that meets an existing row changes 0 rows, and then nothing is credited either.
        var credited = Borrowings.Pay(player.Db, player.Id, adventurer, lender) && player.Db.Execute(
            """
            INSERT INTO mercenary_credits (account, adventurer, quest, lender, gold, credited) VALUES (@Id, @adventurer, @quest, @lender, @gold, @Now)
            ON CONFLICT DO NOTHING
            """,
            new { player.Id, adventurer, quest, lender, gold, player.Now }) == 1;
        if (credited)
        {
            var counters = new Counters(player.Db, lender);
            counters.TryAdd(Counters.MercenaryGold, gold);
            counters.TryAdd(Counters.MercenariesBorrowed, 1);
            var name = NameOf(player, adventurer);
            player.TellAfterCommit(
                lender, "borrowedAdventurer", "", new JsonObject { ["adventurerGUID"] = adventurer, ["adventurerName"] = name, ["gold"] = gold });
        }

        // A repeated report is no error: it answers false and 0 gold.
        return new JsonObject { ["credited"] = credited, ["gold"] = credited ? gold : 0 };
    }

    /// <summary>
    /// Reads and parses the whole saved state at each call; a missing section or list gives no
    /// records.
    /// </summary>
    private static IEnumerable<JsonObject> Borrowed(Player player) =>
        (player.Save.Read()[Section.Borrowed.Name]?["badvs"] as JsonArray ?? []).OfType<JsonObject>();

    private static bool HoldsBorrowed(Player player, string adventurer, string lender) =>
        Borrowed(player).Any(record => SavedState.IdOf(record) == adventurer && Text(record, "bf") == lender);

    private static string NameOf(Player player, string adventurer) =>
        Borrowed(player).Where(record => SavedState.IdOf(record) == adventurer).Select(record => Text(record, "n")).FirstOrDefault() ?? "";

    /// <summary>
    /// Takes only JSON strings: a number gives "", whereas SavedState.IdOf would turn it into text.
    /// </summary>
    private static string Text(JsonObject record, string key) =>
        record[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static int QuartersLevel(Transaction db, string lender)
    {
        const int MercenaryQuarters = 9;
        // Record ids are stored as text, so the number 9 is looked up as "9".
        var packed = db.Row<string>(
            "SELECT body FROM save_records WHERE account = @lender AND section = @Name AND id = @id",
            new { lender, Section.Buildings.Name, id = MercenaryQuarters.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        var fields = (packed is null ? null : JsonNode.Parse(packed)?["bsc"] as JsonValue)?.ToString().Split('_') ?? [];
        // "3_1" gives level 3, which earns 15; "3_0", a missing building or an unreadable number
        // gives 0, which GoldFor still pays 5.
        return fields.Length >= 2 && fields[1] is "1" or "True" && int.TryParse(fields[0], out var level) ? level : 0;
    }
}
