using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The numbers that the service holds for a player: gems, goods and private variables. All start at 0 and none goes below.</summary>
internal sealed class Counters(Transaction db, string account)
{
    public const string Gems = "Gems";
    public const string FreeRefresh = "freeRefresh";
    public const string LastOstrelReward = "lastOstrelRewardCollected";
    public const string MercenaryGold = "mercenaryGold";

    /// <summary>Reputation that the player is yet to lose with Tanvoc's Legion. The game takes it off and consumes it like a good.</summary>
    public const string TanvocPenalty = "tanvocRep";

    /// <summary>Times that friends borrowed a mercenary since the last load.</summary>
    public const string MercenariesBorrowed = "mercenariesBorrowd";

    public static IReadOnlyList<string> Goods { get; } =
    [
        "ResurrectionScroll", "AffinityBook", "SkillBook", "PassiveBook", "pvpToken", TanvocPenalty,
        .. Enumerable.Range(0, 10).Select(kind => $"Shard{kind}"),
    ];

    public static IReadOnlyList<string> PrivateVariables { get; } = [FreeRefresh, LastOstrelReward, MercenaryGold];

    public long this[string name] =>
        db.Row<long>("SELECT value FROM counters WHERE account = @account AND name = @name", new { account, name });

    /// <summary>Stops at the largest 32-bit number, since the game would read anything above it as 0.</summary>
    public void Set(string name, long value) => db.Execute(
        "INSERT OR REPLACE INTO counters (account, name, value) VALUES (@account, @name, @value)",
        new { account, name, value = Math.Min(value, int.MaxValue) });

    /// <summary>False, with nothing changed, when there is not enough for a negative amount.</summary>
    public bool TryAdd(string name, long amount)
    {
        var result = this[name] + amount;
        if (result >= 0)
        {
            Set(name, result);
        }

        return result >= 0;
    }

    /// <summary>Returns the value and leaves 0.</summary>
    public long Take(string name) =>
        db.Row<long>("DELETE FROM counters WHERE account = @account AND name = @name RETURNING value", new { account, name });

    /// <summary>Every good and the gems. The game takes any goods reply for the complete stock.</summary>
    public JsonObject Stock()
    {
        var held = db.Rows<(string, long)>("SELECT name, value FROM counters WHERE account = @account", new { account }).ToDictionary();
        return new JsonObject(Goods.Append(Gems).Select(name => KeyValuePair.Create(name, (JsonNode?)held.GetValueOrDefault(name))));
    }
}
