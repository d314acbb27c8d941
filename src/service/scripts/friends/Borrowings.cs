using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// The adventurers that a player holds from friends, as the service saw each one arrive in the player's borrowed list. A lender is
/// paid for a borrowing only once, whatever quest the borrower names: a borrowing ends when the adventurer leaves the list, and only
/// bringing it back, a new borrowing, can earn its lender anything again.
/// </summary>
internal static class Borrowings
{
    /// <summary>Brings the borrowings in line with the borrowed list just saved: new ones begin unpaid, those no longer held end.</summary>
    public static void Keep(Transaction db, string account, string borrowedSection)
    {
        var held = Held(borrowedSection);
        var recorded = db.Rows<(string Adventurer, string Lender)>(
            "SELECT adventurer, lender FROM borrowings WHERE account = @account", new { account }).ToHashSet();
        foreach (var (adventurer, lender) in recorded.Except(held))
        {
            db.Execute(
                "DELETE FROM borrowings WHERE account = @account AND adventurer = @adventurer AND lender = @lender",
                new { account, adventurer, lender });
        }

        foreach (var (adventurer, lender) in held.Except(recorded))
        {
            db.Execute(
                "INSERT INTO borrowings (account, adventurer, lender, paid) VALUES (@account, @adventurer, @lender, 0)",
                new { account, adventurer, lender });
        }
    }

    /// <summary>Marks the borrowing paid, and says whether it was still to be paid.</summary>
    public static bool Pay(Transaction db, string account, string adventurer, string lender) => db.Execute(
        "UPDATE borrowings SET paid = 1 WHERE account = @account AND adventurer = @adventurer AND lender = @lender AND paid = 0",
        new { account, adventurer, lender }) == 1;

    private static HashSet<(string Adventurer, string Lender)> Held(string borrowedSection)
    {
        var records = (JsonNode.Parse(borrowedSection)?["badvs"] as JsonArray ?? []).OfType<JsonObject>();
        return records
            .Select(record => (Adventurer: SavedState.IdOf(record) ?? "", Lender: (record["bf"] as JsonValue)?.ToString() ?? ""))
            .Where(pair => pair.Adventurer != "" && pair.Lender != "")
            .ToHashSet();
    }
}
