/*
 * Exercises the player's goods against a test server whose line can lose requests or replies. Each
 * test sets Line.Fault, makes calls that report into the shared list heard, and lets Answer()
 * deliver the outcome before it compares the player's balances. Restart() then shows what a fresh
 * load holds. The last two tests need no purchases: one checks the level reward rule, the other
 * feeds a load reply straight to Deserialize.
 */
using Velmoria.Backend;
using Velmoria.Entities;
using Velmoria.HQ;

namespace Velmoria.Tests;

public sealed class GoodsTests : BackendTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void GemsArePaidOnceAndNeverOverdrawn()
    {
        // The first debit must be charged once although its reply is lost: 50 - 30 = 20. The
        // second then asks for 30 of 20 and is refused. Neither touches the balance before
        // Answer().
        Line.Fault = Fault.FirstReplyLost;
        Wrapper.DebitGems(30, "A test.", () => heard.Add("paid"), heard.Add);
        Wrapper.DebitGems(30, "A test.", () => heard.Add("paid"), heard.Add);
        Assert.Equal(50, Player.gems);
        Answer();
        Line.Fault = Fault.RequestsLost;
        var logged = new List<string>();
        // Held in a variable so that the same delegate can be taken off the event again.
        Action<LogLevel, string> note = (_, line) => logged.Add(line);
        Log.Written += note;
        Wrapper.DebitGems(1, "A test.", () => heard.Add("paid"), heard.Add);
        Answer();
        Log.Written -= note;

        Assert.Equal(["paid", "NOTENOUGH", "90001"], heard);
        Assert.Equal(["DebitGems Failed | 900  90001  The server cannot be reached."], logged);
        Assert.Equal((20, 30, 30), (Player.gems, Player.stats.gemsSpent, Player.changeStats.gemsSpent));
    }

    [Fact]
    public void GoodsMirrorTheServerAndRefusalsReachTheCaller()
    {
        Wrapper.GiveGoods("Shard3", 4);
        Wrapper.GiveGoods("pvpToken", 25);
        // Of 4 shards the first use takes 3, so the second finds only 1 and is refused, and the
        // unknown good gets a refusal of its own.
        foreach (var good in new[] { "Shard3", "Shard3", "Unicorn" })
        {
            Wrapper.ConsumeGoods(false, good, 3, () => heard.Add("used"), heard.Add);
        }

        Answer();

        Assert.Equal(["used", "NOTENOUGH", "NULL"], heard);
        Assert.Equal((1, 1, 20), (Player.shards[3], Player.shards.Sum(), Player.pvpTokens));
    }

    [Fact]
    public void GrantsMadeOfflineArriveOnceWhenTheLineIsBack()
    {
        // Only the replies are lost here, so a grant that is sent again must still count once: 50
        // + 10 = 60 gems, and one refresh that serves the first of the two uses.
        Line.Fault = Fault.RepliesLost;
        Wrapper.CreditGems(false, 10);
        Wrapper.GiveFreeRefreshes(false, 1);
        Answer();
        Line.Fault = Fault.None;
        Wrapper.ConsumeFreeRefresh(false, heard.Add);
        Wrapper.ConsumeFreeRefresh(false, heard.Add);
        Wrapper.CollectOstrelReward(4);
        Answer();

        Assert.Equal([true, false], heard.Select(message => message == "SUCCESS"));
        Restart();
        Assert.Equal((60, 0, 4), (Player.gems, Variables.freeRefreshes, Variables.lastOstrelReward));
    }

    [Fact]
    public void LevelRewardsWaitAtEachLevelToTwentyAndThenAtEveryTenth()
    {
        (int Collected, int Level, bool Waiting)[] cases =
            [(5, 7, true), (19, 29, true), (20, 29, false), (20, 30, true), (0, 1, false), (35, 40, true), (40, 40, false)];
        // After 20 the next reward is due at 30, so level 29 has nothing waiting. With 35
        // collected, reaching 40 is enough.
        Assert.All(cases, each =>
        {
            Variables.lastOstrelReward = each.Collected;
            Player.level = each.Level;
            Assert.Equal(each.Waiting, HQManager.shouldCollectReward);
        });
    }

    [Fact]
    public void TheLoadReplySetsSwitchesAndAppliesThePenalty()
    {
        var reply = """{"allData":{},"status":"ok","disableFairyShop":"a,b","disablePVP":"1","freeRefresh":null,"tanvocRep":2147483647}""";
        (Variables.freeRefreshes, Variables.tokenMultiplier) = (3, 2);

        // A null freeRefresh leaves the 3 alone, while the absent multiplier goes back from 2 to
        // 1. The reputation stops at -40000, yet the request to the server carries the whole
        // penalty, negated.
        Deserialize.DeserializeAllData(Wrapper.GetDataFromKey(reply), Player);
        Answer();

        Assert.Equal((false, true, 3, 1), (Variables.successfulLoad, Variables.disablePVP, Variables.freeRefreshes, Variables.tokenMultiplier));
        Assert.Equal((true, false), (Variables.IsFairyShopItemDisabled("b"), Variables.IsFairyShopItemDisabled("c")));
        Assert.Equal(-40000, EntitiesData.GetFaction(EntitiesData.FactionType.TanvocsLegion)!.reputation);
        Assert.Equal(-int.MaxValue, Assert.Single(Line.Of("ChangeGoods")).Int("amount"));
    }
}
