/*
 * Checks how the service keeps a player's gems, goods, private variables and scores when amounts
 * run over, fall short or arrive from two devices at once. Each test starts its own World and
 * calls the service by script name, except for scores, which are posted through the client and
 * then read straight from the database. Some refusals come back as a Reason and others inside an
 * ordinary reply, as "ERROR", "NOTENOUGH" or "NULL", so the tests look in the place each call
 * uses.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service.Tests;

public sealed class GoodsTests
{
    [Theory, BothTransports]
    public async Task BalancesStayWithinWhatTheGameCanHold(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();

        // A new player holds 50 gems: 51 is too many, and exactly 50 leaves 0.
        Assert.NotNull(player.Run("DebitGems", """{"value":51}""")["ERROR"]);
        Assert.Equal(Reason.BadRequest, player.Try("DebitGems", """{"value":-1}""").Reason);
        Assert.Equal(Reason.BadRequest, player.Try("CreditGems", """{"value":-1}""").Reason);
        Assert.Equal(0, (int)player.Run("DebitGems", """{"value":50}""")["Gems"]!);
        player.Run("CreditGems", """{"value":2000000000}""");
        // The two credits add up to 4,000,000,000, which an int cannot hold, so the balance stops
        // at 2,147,483,647 instead of wrapping round.
        Assert.Equal(int.MaxValue, (int)player.Run("CreditGems", """{"value":2000000000}""")["Gems"]!);

        player.Run("ChangeGoods", """{"good":"SkillBook","amount":2}""");
        // Taking 3 from 2 is refused whole, and the stock read below still shows 2. Gems are not
        // among the goods this call will change.
        Assert.Equal("NOTENOUGH", (string?)player.Run("ChangeGoods", """{"good":"SkillBook","amount":-3}"""));
        Assert.Equal("NULL", (string?)player.Run("ChangeGoods", """{"good":"Gems","amount":1}"""));
        var stock = player.Run("ChangeGoods", """{"good":"Shard3","amount":4}""");
        Assert.Equal((2, 4, 0), ((int)stock["SkillBook"]!, (int)stock["Shard3"]!, (int)stock["pvpToken"]!));
    }

    [Theory, BothTransports]
    public async Task TwoDevicesCannotSpendTheSameGems(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (first, second) = (world.NewPlayer(), world.NewDevice());
        // Sharing the anonymous id and then reconnecting puts the second device on the first one's
        // profile, so both spend one balance.
        second.Identity.AnonymousId = first.Identity.AnonymousId;
        second.Ask(second.Client.Reconnect).Data();

        var paid = 0;
        // The 40 purchases of 2 gems ask for 80 in total, but only 25 of them can be met from 50.
        // They are sent by turns without waiting, and both devices must settle before the sum is
        // read.
        for (var purchase = 0; purchase < 40; purchase++)
        {
            (purchase % 2 == 0 ? first : second).Client.RunScript(
                "DebitGems", """{"value":2}""", json => paid += json.Contains("ERROR") ? 0 : 2);
        }

        first.Settle();
        second.Settle();
        Assert.Equal((50, 0), (paid, first.Gems()));
    }

    [Theory, BothTransports]
    public async Task PrivateVariablesComeWithTheLoad(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        Variable("set", "lastOstrelRewardCollected", 12).Data();
        Variable("add", "freeRefresh", 1).Data();
        Variable("add", "freeRefresh", 1).Data();

        // The variable stands at 2, so adding -3 would take it below zero. The consume that
        // follows leaves 1, which shows that the refused call changed nothing.
        Assert.Equal(Reason.BadRequest, Variable("add", "freeRefresh", -3).Reason);
        Assert.Equal(Reason.BadRequest, Variable("set", "Gems", 9999).Reason);
        Assert.Equal(12, (int)Variable("get", "lastOstrelRewardCollected", 0).Data()["response"]!);
        JsonAssert.Equal("""{"message":"SUCCESS","remaining":1}""", player.Run("ConsumeFreeRefresh"));
        var load = player.Run("LoadData");
        Assert.Equal((12, 1, 0), ((int)load["lastOstrelReward"]!, (int)load["freeRefresh"]!, (int)load["mercenaryGold"]!));
        player.Run("ConsumeFreeRefresh");
        JsonAssert.Equal("""{"message":"NOTENOUGH","remaining":0}""", player.Run("ConsumeFreeRefresh"));

        Outcome Variable(string operation, string name, int value) =>
            player.Try("PrivateVariables", $$"""{"operation":"{{operation}}","variableName":"{{name}}","variableValue":{{value}}}""");
    }

    [Theory, BothTransports]
    public async Task BoardsKeepTheBestRunAndTheLatestRating(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        world.Now += TimeSpan.FromMinutes(1);
        foreach (var score in (int[])[20, 30, 10])
        {
            player.Client.PostScore("MG_ALLTIME_LB", score, "", $$"""{"playTime":{{score}}}""");
            player.Client.PostScore("PVP_RPS", score, "", "");
        }

        Assert.Equal(Reason.BadRequest, player.Ask((ok, no) => player.Client.PostScore("INVENTED", 1, "", "", ok, no)).Reason);
        // Without pooling, disposing the connection really closes the database file, so nothing
        // keeps hold of it in the world's folder.
        await using var db = new SqliteConnection($"Data Source={Path.Combine(world.Folder, "velmoria.db")};Pooling=False");
        // There is one row per board. The first keeps the best score, 30, with the data sent along
        // with it; the second keeps the last score, 10, and its empty data is stored as {}.
        Assert.Equal([(30, """{"playTime":30}"""), (10, "{}")], db.Query<(int, string)>("SELECT score, data FROM scores ORDER BY board"));
    }
}
