/*
 * Tests what a finished quest pays and how the report panel shows it. The constructor makes Job
 * certain to succeed, puts it among the active quests with one hero and fixes the dice high. Tests
 * then change the quest, party or dice and take one of two paths: Settle works on a QuestOutcome
 * without the panel, while Show opens the report, which settles the quest itself. Gold is measured
 * against the amount held at the start.
 */
using System.Globalization;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.QuestScreens;

public sealed class ReportTests : QuestScreenTest
{
    /// <summary>
    /// A high roll, in contrast to the 0 with which another test gets its lucky finds. It also
    /// makes a success rate of 0.5 fail, while a rate of 1 still succeeds.
    /// </summary>
    private const double Unlucky = 0.99;

    private readonly long goldBefore;
    private readonly Adventurer hero;

    public ReportTests()
    {
        (goldBefore, Job.savedSuccessRate) = (Player.gold, 1);
        World.activeQuests.Add(Job);
        hero = Send(Hire(General.Quality.Blue));
        FixDice(Unlucky);
    }

    /// <summary>
    /// Reads both factions afresh, the quest giver first and the enemy second, so a victory shows
    /// as a gain and a loss.
    /// </summary>
    private static (int Giver, int Enemy) Reputations =>
        (GetFaction(FactionType.ThaisenKingdom)!.reputation, GetFaction(FactionType.TheBuccaneers)!.reputation);

    private long GoldWon => Player.gold - goldBefore;

    [Fact]
    public void A_victory_pays_gold_after_commission_experience_reputation_and_a_key()
    {
        var outcome = Settle();

        // The loot of 1000 less a commission of 75 leaves 925.
        Assert.Equal((925, 1), (GoldWon, Player.keys));
        Assert.Equal((224, -224), Reputations);
        // The hero starts at level 1 and earns 350; two levels use up 300 and 50 remain.
        Assert.Equal((3, 50, 2, 350.0), (hero.level, hero.xp, outcome.gainedLevels[0], Player.xp));
        Assert.Equal((State.OnStandBy, ""), (hero.state, hero.modified["qid"]));
        Assert.Equal(["job"], Cache.deletedQuests);
        Assert.Empty(World.activeQuests);
    }

    [Fact]
    public void Every_lucky_find_is_granted_and_a_boost_doubles_the_gold_it_came_with()
    {
        Job.quality = General.Quality.Red;
        Job.loot = new(LootType.Legendary) { bonusGold = 1000 };
        // The lowest roll lets the chance finds succeed, and the gold boost among them already
        // applies to this payment: 925 twice is 1850.
        FixDice(0);
        Settle();
        Answer();

        Assert.Equal((3, 1, 1), (Player.shards[Job.legendaryType], Player.runes[0], Player.pvpTokens));
        Assert.Equal((15 * 60, 1850), (Player.goldBoostRemaining, GoldWon));
    }

    [Fact]
    public void What_does_not_fit_is_shown_but_not_kept()
    {
        (Job.loot, Player.inventorySize, Player.keys, Player.pvpTokens) = (new(LootType.Trinket, 3), 1, 20, 20);
        FixDice(0.1);
        var outcome = Settle();

        // All three trinkets are reported although the one inventory place keeps a single one.
        // With 20 held, the key is not reported as found, whereas the token is flagged as full.
        Assert.Equal((3, 1, 20), (outcome.items.Count, World.gear.Count, Player.keys));
        Assert.Equal((true, true, false), (outcome.inventoryFull, outcome.tokenFull, outcome.foundKey));
        Answer();
        Assert.Empty(Line.Of("ChangeGoods"));
    }

    /// <summary>
    /// At rate 1 the quest is won and the time of death moves to Noon. At 0.5 the roll of 0.99
    /// loses, and the old value of 1 stays. In both cases the fallen leave the quest and gain no
    /// level.
    /// </summary>
    [Theory]
    [InlineData(1f, Noon)]
    [InlineData(0.5f, 1.0)]
    public void The_fallen_stay_dead_and_start_recovering_anew_only_after_a_victory(float rate, double timeDied)
    {
        var fallen = Send(Hire());
        (fallen.state, fallen.timeDied, Job.savedSuccessRate) = (State.Dead, 1, rate);
        Settle();

        Assert.Equal((State.Dead, "", timeDied, 1), (fallen.state, fallen.questData.guid, fallen.timeDied, fallen.level));
    }

    [Fact]
    public void A_dead_party_fails_whatever_the_odds_and_brings_only_the_gemlins_gems()
    {
        // Fetches the goods first, so that the gem count noted below is the server's and the
        // difference of 25 comes from the quest alone.
        Wrapper.UpdateGoods(showLoading: false);
        Answer();
        var gems = Player.gems;
        (hero.state, Job.loot) = (State.Dead, new(LootType.Gems, 25) { bonusGold = 100 });

        Assert.False(Settle().success);
        Answer();
        Assert.Equal((gems + 25, 0, 0, (0, 0)), (Player.gems, GoldWon, Player.keys, Reputations));
    }

    [Fact]
    public void A_mercenary_goes_home_and_its_share_counts_for_the_ostrel()
    {
        Send(Hire(into: World.borrowedAdventurers));
        Settle();

        // The borrowed member brings a second 350 experience to the player, 700 in all, but leaves
        // the gold at 925.
        Assert.Empty(World.borrowedAdventurers);
        Assert.Equal((700.0, 925), (Player.xp, GoldWon));
    }

    [Fact]
    public void A_guild_victory_shows_shards_and_reputation_and_pays_nothing_else()
    {
        (Job.guildCode, Job.quality) = (GeneratedQuest.DispatchedByGuild, General.Quality.Red);
        // Skips the animation so that the final state of the report can be read at once.
        Show(Job).Skip();

        Assert.Equal((0, 1, (150, -150)), (GoldWon, hero.level, Reputations));
        Assert.Equal("2", Shown(PanelId.QuestReport, "Shard")!.GetInChildren<Label>()!.Text);
        Assert.Null(Shown(PanelId.QuestReport, "Ledger"));
    }

    [Fact]
    public void A_skipped_victory_after_a_defeat_shows_everything_and_pays_once()
    {
        // Has no party, so it ends in defeat. The same panel is then reused for Job and must bring
        // back what the defeat had hidden.
        var lost = new GeneratedQuest { guid = "lost" };
        Show(lost).Skip();
        Assert.Null(Shown(PanelId.QuestReport, "Loot"));
        UIActionReport.instance!.Collect();

        var report = Show(Job);
        // The gold is paid on opening, before any animation has run, so skipping or collecting
        // must not pay it again.
        Assert.Equal(925, GoldWon);
        RunFor(1.5f);
        report.Skip();
        RunFor(3);

        // With opacities between 0 and 1, the product is 1 only if both nodes are fully visible.
        Assert.Equal(1, Shown(PanelId.QuestReport, "Key")!.Opacity * Shown(PanelId.QuestReport, "Loot")!.Opacity);
        Assert.Equal("925", Shown(PanelId.QuestReport, "Total")!.GetInChildren<Label>()!.Text);
        Assert.Equal("50 / 300", Shown(PanelId.QuestReport, "Experience")!.GetInChildren<Label>()!.Text);

        report.Collect();
        // Reopening a report that was already collected must neither pay nor show anything.
        Panels.Open(PanelId.QuestReport);
        Assert.Equal((925, false), (GoldWon, report.IsShown));
    }

    [Theory]
    [InlineData(67, 9)]
    [InlineData(333, 17)]
    [InlineData(1001, 0)]
    public void The_ledger_adds_up_to_the_gold_brought_home(int pay, int found)
    {
        // A lucky party makes each figure a fraction, rounded down on its own.
        hero.role = new Roles.Role(hero.role.type, [], [Passives.Passive.Fortunate], hero.role.armorType);
        (Job.gold, Job.loot) = (pay, new(LootType.Gold, found));
        Show(Job).Skip();
        RunFor(3);

        // Reads the last label of a line, accepting thousands separators and a sign, since the
        // commission is negative. A hidden line makes this throw, so "Gold Found" must be visible
        // even when it is 0.
        int Figure(string line) =>
            int.Parse(Shown(PanelId.QuestReport, line)!.AllInChildren<Label>().Last().Text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture);

        Assert.Equal(Figure("Total"), Figure("Faction Pay") + Figure("Gold Found") + Figure("Commission"));
    }

    private static UIActionReport Show(GeneratedQuest quest)
    {
        // Has to be set before the panel opens, because opening is what reads and settles it.
        UIActionReport.quest = quest;
        Panels.Open(PanelId.QuestReport);
        return UIActionReport.instance!;
    }

    private Adventurer Send(Adventurer member)
    {
        // Uses the present party size as the slot: the hero gets 0, the next member 1.
        member.TakeSlot(Job, Job.GetAdventurers().Count);
        member.SetOut();
        return member;
    }

    private QuestOutcome Settle()
    {
        var outcome = new QuestOutcome(Job);
        outcome.Settle();
        return outcome;
    }
}
