/*
 * Follows rewards from their source to the player: the daily month, adverts, level rewards, the
 * treasure trove, the shop, and the banners that tell of achievements. Requests to the service
 * take effect when Answer is called, so tests press twice or hide a screen before it to show that
 * nothing is paid double. Several tests read the requests sent through Line as well as the
 * player's state. AssertTold checks the message on show and closes it.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Micro;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.DailyRewards.RewardData;
using Advert = Velmoria.Micro.RewardDB.RewardType;

namespace Velmoria.Tests.Progression;

public class RewardTests : BackendTest
{
    public RewardTests() => Dialogs.AddTo(Scenes.Current);

    [Fact]
    public void A_whole_month_delivers_every_kind_of_reward_that_it_shows()
    {
        Make.Hired(Roles.RoleType.Fighter, level: 7);
        // Taken before the grants, so that the totals below count only what the month gave.
        var (month, gold, gems, level) = (Month(), Player.gold, Player.gems, Player.level);
        month.ForEach(reward => Assert.NotEmpty(RewardClaimHandler.Grant(reward)));
        Answer();

        (RewardType Type, long Received)[] totals =
        [
            (RewardType.Gold, Player.gold - gold), (RewardType.Gems, Player.gems - gems), (RewardType.EpicGear, World.gear.Count),
            (RewardType.FreeRefresh, Backend.Variables.freeRefreshes), (RewardType.RunAndShard, Player.runes.Sum()),
            (RewardType.SkillBook, Player.skillBooks), (RewardType.AffinityBook, Player.affinityBooks),
            (RewardType.PassiveBook, Player.passiveBooks), (RewardType.PvPToken, Player.pvpTokens),
        ];
        // Days of one kind are added up and compared with what arrived, so a reward lost or given
        // twice shows. Shards are a day's second value and are summed on the next line.
        Assert.All(totals, total => Assert.Equal(month.Where(day => day.type == total.Type).Sum(day => day.mainValue), total.Received));
        Assert.Equal(month.Sum(day => day.auxValue), Player.shards.Sum());
        // Experience isn't among the totals: the month's share leaves the level as it was, with
        // nine tenths of the next one filled.
        Assert.Equal((level, 0.9), (Player.level, Math.Round(Player.xp / Player.requiredXP, 3)));
        // The gear takes its level from the fighter hired above, level 7.
        Assert.All(World.gear, item => Assert.Equal((General.Quality.Purple, 7), (item.quality, item.level)));
        // A new kind of reward that no day of the month gives fails here.
        Assert.Equal(Enum.GetValues<RewardType>(), month.Select(day => day.type).Distinct().Order());
    }

    [Fact]
    public void What_does_not_fit_is_dropped_and_the_player_is_told()
    {
        // Room for one item, so of two pieces of gear one is lost.
        Player.inventorySize = 1;
        RewardClaimHandler.Grant(new Reward(RewardType.EpicGear, 2));
        Assert.Single(World.gear);
        AssertTold("UI_INVENTORYFULL_LOST");

        Wrapper.GiveGoods("pvpToken", 18);
        Answer();
        RewardClaimHandler.Grant(new Reward(RewardType.PvPToken, 5));
        Answer();
        // The limit is 20 tokens: with 18 held, only 2 of the 5 are asked of the service.
        Assert.Equal(2, Line.Of("ChangeGoods")[^1].Int("amount"));
        AssertTold("PVP_TOKENLIMIT");
    }

    /// <summary>
    /// The gold follows the level, 50 at level 3 and 76 at level 19 for the same advert. The two
    /// extra gems are in each row, so the 12 of Gems_1 are 10 and 2.
    /// </summary>
    [Theory]
    [InlineData(Advert.Gold_0, 3, 50, 2)]
    [InlineData(Advert.Gold_0, 19, 76, 2)]
    [InlineData(Advert.Gold_2, 45, 260, 2)]
    [InlineData(Advert.Gems_1, 5, 0, 12)]
    public void An_advert_pays_by_level_and_always_two_gems_more(Advert type, int level, int gold, int gems)
    {
        var before = (Player.gold, Player.gems);
        Player.level = level;
        Micro.RewardDB.Grant(type);
        Answer();
        Assert.Equal((before.gold + gold, before.gems + gems), (Player.gold, Player.gems));
    }

    [Fact]
    public void The_level_button_shows_for_exactly_the_levels_that_have_a_reward()
    {
        Assert.All(Enumerable.Range(1, 210), level =>
        {
            // The level is raised first, as the update is told the level before and compares it
            // with the player's present one.
            Player.level = level;
            Functions.UpdateOstrelRewards(level - 1);
            Assert.Equal(LevelReward.For(level) is not null, HQManager.shouldCollectReward);
        });
    }

    [Fact]
    public void A_level_that_the_server_did_not_note_pays_nothing_and_can_be_collected_again()
    {
        Stage.Add(UIOstrelRewards.Create().Hidden().Ref(out UIOstrelRewards popup));
        (Player.level, Line.Fault) = (3, Fault.RequestsLost);
        // With the requests lost, neither the gold nor the note of the last reward may move, or
        // the level could not be collected again.
        popup.OnCheckRewardSuccess();
        Answer();
        Assert.Equal((1000, 0), (Player.gold, Backend.Variables.lastOstrelReward));

        Line.Fault = Fault.None;
        popup.OnCheckRewardSuccess();
        // Pressed again before the answer comes: the 100 gold is paid once.
        popup.OnCheckRewardSuccess();
        Answer();
        Assert.Equal((1100, 2), (Player.gold, Backend.Variables.lastOstrelReward));
    }

    [Fact]
    public void The_first_key_is_lucky_and_twenty_keys_open_every_chest_without_trying_a_hole_twice()
    {
        Trove.Deal();
        Assert.Equal(Trove.RightHole(0), Trove.ChooseHole());
        // Runs until there is no hole left to offer. Each hole offered must be empty and belong to
        // a chest still shut, and is then filled as if a key had gone in.
        while (Trove.ChooseHole() is { } hole)
        {
            Assert.False(Trove.IsFilled(hole) || Trove.IsOpened(Trove.ChestOf(hole)));
            Player.keyPlacements[hole] = 1;
        }

        Assert.True(Trove.AllOpened);
    }

    [Fact]
    public void The_first_two_epic_chests_hold_a_book_each_and_a_chest_does_not_boost_its_own_gold()
    {
        Player.level = 7;
        // Fixes the chance in the chest's contents, so that exact amounts can be compared.
        FixDice(0.1);
        Trove.Pay(3);
        Answer();
        // The chest gives 350 gold and a gold boost of 3600 s together; a boost that counted for
        // its own chest would make the gold 1700.
        Assert.Equal((1350, 3600, 1, 0), (Player.gold, Player.goldBoostRemaining, Player.passiveBooks, Player.skillBooks));

        Trove.Pay(3);
        Answer();
        // The second chest holds the other book, so the first kind stays at 1.
        Assert.Equal((1, 1, 2), (Player.passiveBooks, Player.skillBooks, World.gear.Count));
    }

    [Fact]
    public void Hiding_the_trove_in_mid_flight_pays_the_chest_once_and_only_then_deals_anew()
    {
        Trove.Deal();
        Player.keys = 2;
        var screen = Stage.Add(UITreasureTrove.Create().Ref(out UITreasureTrove trove));
        trove.ClickedKey();
        // The second click comes while the first key is still in flight and must not spend
        // another.
        trove.ClickedKey();
        UITreasureTrove.ResetTrove(forced: false);
        RunFor(0.3f);
        // One key is gone and the chest counts as opened at once, while the reset asked for in
        // mid-flight has not dealt anew.
        Assert.Equal((1, true), (Player.keys, Trove.IsOpened(0)));

        // Hiding the screen cuts the flight short, which must neither lose the chest's reward nor
        // pay it again when the screen returns.
        screen.Active = false;
        screen.Active = true;
        RunFor(3);
        Answer();

        Assert.Single(Line.Of("UpdateModifiedData"));
        // The chest's content is left to chance, so the kinds are added up: some gold counts as
        // one, as does a piece of gear, a rune or a shard, and the sum must be exactly one.
        Assert.Equal(1, (Player.gold > 1000 ? 1 : 0) + World.gear.Count + Player.runes.Sum() + Player.shards.Sum());
        // The new deal has shut the chest again and taken the key that was left, and the screen is
        // no longer blocked.
        Assert.Equal((0, false, false), (Player.keys, Trove.IsOpened(0), UIBlocker.instance!.Node.Active));
    }

    [Fact]
    public void The_shop_stops_the_count_at_the_token_limit_and_debits_once_for_two_presses()
    {
        var shop = OpenShop();
        Wrapper.GiveGoods("pvpToken", 18);
        Answer();
        var gems = Player.gems;

        shop.ShowGenericPurhcase("pvp.token");
        // Ten more are asked for, but 18 held leaves room for 2, which cost 30 gems together.
        shop.ChangeCount(10);
        shop.ConfirmPurchase();
        shop.ConfirmPurchase();
        Answer();
        // At the limit of 20 a further purchase takes no gems and tells the player why.
        shop.ShowGenericPurhcase("pvp.token");
        shop.ConfirmPurchase();
        Answer();

        Assert.Equal((20, gems - 30), (Player.pvpTokens, Player.gems));
        AssertTold("PVP_TOKENLIMIT");
    }

    /// <summary>
    /// A product can be barred by its own name or by its group, generic for the scroll; barring
    /// gold leaves it on sale.
    /// </summary>
    [Theory]
    [InlineData("scroll", false)]
    [InlineData("generic", false)]
    [InlineData("gold", true)]
    public void The_server_can_take_a_product_or_its_group_out_of_sale(string disabled, bool opens)
    {
        var shop = OpenShop();
        Backend.Variables.disabledShopItems = ["satchel", disabled];
        shop.ShowGenericPurhcase("scroll");
        Assert.Equal(opens, shop.ItemPopup.Active);
    }

    [Fact]
    public void Banners_wait_for_the_minigame_and_then_pass_in_order_two_at_a_time()
    {
        var banners = Stage.Add(AchievementNotification.Create());
        var minigame = Stage.Add(new Node().With(new Minigame.MinigameManager()));
        // Fifty passes three tiers at once, so three banners are waiting.
        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 50);
        RunFor(10);
        Assert.Empty(banners.AllInChildren<Label>());

        minigame.Destroy();
        List<string> titles = [];
        for (var second = 0; second < 20; second++)
        {
            RunFor(1);
            // Union keeps the order of first appearance, so the list shows the order in which the
            // banners passed, however long each stayed.
            titles = [.. titles.Union(banners.AllInChildren<Label>().Select(label => label.Text).Where(text => text.Contains("Lessons")))];
        }

        Assert.Equal(["Lessons Learned 1/3", "Lessons Learned 2/3", "Achievement complete: Lessons Learned"], titles);
        Assert.Empty(banners.AllInChildren<Label>());
    }

    /// <summary>A panel, or a window over the panels such as the one that renames the ostrel.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Banners_wait_while_a_window_is_open_and_one_that_a_window_covers_passes_again_afterwards(bool namingWindow)
    {
        var banners = Stage.Add(AchievementNotification.Create());
        var panels = new Panels();
        Stage.Add(new Node("Panels", panels.Register(PanelId.Tavern, new Node("Tavern"))).With(panels));
        Player.user.displayName = "Iron Larks";
        var naming = Stage.Add(UIDisplayNameSelection.Create());
        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 50);
        RunFor(2.5f);
        // A banner must already be on show before the window opens; with none, the null fails
        // here.
        var first = Assert.IsType<string>(Shown().FirstOrDefault(), exactMatch: false);

        Open(true);
        for (var second = 0; second < 20; second++)
        {
            RunFor(1);
            Assert.Empty(Shown());
        }

        Open(false);
        List<string> titles = [];
        for (var second = 0; second < 20; second++)
        {
            RunFor(1);
            titles = [.. titles.Union(Shown())];
        }

        // The banner that the window cut short comes first again and isn't counted as seen.
        Assert.Equal(first, titles[0]);
        Assert.Equal(["Lessons Learned 1/3", "Lessons Learned 2/3", "Achievement complete: Lessons Learned"], titles);

        IEnumerable<string> Shown() => banners.AllInChildren<Label>().Select(label => label.Text).Where(text => text.Contains("Lessons"));

        void Open(bool shown)
        {
            if (namingWindow && shown)
            {
                UIDisplayNameSelection.instance!.ToggleUpdateUsername();
            }
            else if (namingWindow)
            {
                naming.Active = false;
            }
            else if (shown)
            {
                Panels.Open(PanelId.Tavern);
            }
            else
            {
                Panels.Close(PanelId.Tavern);
            }
        }
    }

    /// <summary>
    /// Puts the shop on the stage with its Fullfillment on the same node and returns the shop
    /// itself.
    /// </summary>
    private static UIFairyShop OpenShop()
    {
        Stage.Add(UIFairyShop.Create().Ref(out UIFairyShop shop)).Add(new Fullfillment(shop));
        return shop;
    }

    /// <summary>
    /// Gives the message a second to appear, and closes it so that the next check in the same test
    /// doesn't read this one again.
    /// </summary>
    private static void AssertTold(string key)
    {
        RunFor(1);
        Assert.Equal(Localization.LocalizationManager.GetText(key), UIPopup.instance!.currentEntry.text);
        UIPopup.instance.Close();
    }
}
