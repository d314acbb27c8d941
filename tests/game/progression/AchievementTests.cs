/*
 * Tests the achievement store, its saved record, the game's own table of achievements and the card
 * that shows one. The constructor replaces the store's list with a tiered achievement and a
 * checklist, and notes both of the store's events as text in the order they come. Most tests call
 * the static store and then compare those notes or the fields of the two achievements. The events
 * are static, so Dispose must take the handlers off again.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Localization;
using static Velmoria.Achievements.AchievementData;

namespace Velmoria.Tests.Progression;

public class AchievementTests : GameTest
{
    private readonly List<string> events = [];
    private readonly AchievementDB store;
    /// <summary>
    /// Each tier holds the count it requires and its points: a count of 60 passes 10 and 50 and
    /// earns 5 + 20 = 25.
    /// </summary>
    private readonly Achievement tiered = new() { id = 7, titleKey = "COUNT", tiers = [new(10, 5), new(50, 20), new(100, 40)] };
    private readonly Achievement checklist =
        new() { id = 8, titleKey = "LIST", achievementPoints = 30, milestones = [new("A"), new("B"), new("C")] };

    public AchievementTests()
    {
        store = AchievementDB.Ensure();
        store.achievements = [tiered, checklist];
        AchievementDB.onTierCompleted += NoteTier;
        AchievementDB.onAchievementCompleted += NoteCompleted;
    }

    public override void Dispose()
    {
        // Otherwise this instance would go on hearing the events of later tests.
        AchievementDB.onTierCompleted -= NoteTier;
        AchievementDB.onAchievementCompleted -= NoteCompleted;
        base.Dispose();
    }

    [Fact]
    public void One_large_gain_passes_every_tier_and_nothing_counts_afterwards()
    {
        AchievementDB.AddProgress("COUNT", 8);
        AchievementDB.AddProgress("COUNT", 100);
        AchievementDB.AddProgress("COUNT", 1);
        // The number told is that of the tier now begun, counted from 0, so passing the last tier
        // gives no number, only the completion. The count of 108 stops at 100 and the index at 2,
        // the last tier.
        Assert.Equal(["tier 1", "tier 2", "completed"], events);
        Assert.Equal((100, 2, true), (tiered.current, tiered.index, tiered.completed));
    }

    [Fact]
    public void Setting_the_count_never_lowers_it()
    {
        AchievementDB.SetCurrent("COUNT", 60);
        AchievementDB.SetCurrent("COUNT", 20);
        Assert.Equal(["tier 1", "tier 2"], events);
        Assert.Equal(60, tiered.current);
    }

    [Fact]
    public void Independent_tiers_count_from_the_start_again()
    {
        (tiered.independantTiers, tiered.startPoint) = (true, 2);
        // Seventy would be enough for the tiers at 10 and 50, yet it passes only the first: the
        // count returns to the start point, 2, and the surplus is dropped.
        AchievementDB.AddProgress("COUNT", 70);
        Assert.Equal((2, 1), (tiered.current, tiered.index));

        AchievementDB.CompleteTier("COUNT", 1);
        Assert.Equal(["tier 1", "tier 2"], events);
    }

    [Fact]
    public void Each_milestone_is_reported_once_and_the_empty_code_finishes_the_list()
    {
        foreach (var code in new[] { "C", "C", "unknown", "", "" })
        {
            AchievementDB.CompleteMilestone("LIST", code);
        }

        // C stands at position 2 and is told once; its repeat and the unknown code do nothing. The
        // empty code completes the list without telling of A and B, and a second one is ignored.
        Assert.Equal(["tier 2", "completed"], events);
    }

    [Fact]
    public void Progress_of_the_wrong_kind_or_for_nobody_changes_nothing()
    {
        // The calls in turn: progress and a set count on a checklist, a milestone on a tiered
        // achievement, an unknown key, and an id that neither achievement has.
        AchievementDB.AddProgress("LIST", 3);
        AchievementDB.SetCurrent("LIST", 3);
        AchievementDB.CompleteMilestone("COUNT", "");
        AchievementDB.AddProgress("UNKNOWN", 50);
        AchievementDB.SetCurrent(2, 50);
        Assert.Empty(events);
        Assert.Empty(AchievementDB.SerializeModifiedAchievements());
    }

    [Fact]
    public void Totals_count_points_when_reached_and_gold_when_claimed()
    {
        AchievementDB.SetCurrent("COUNT", 60);
        AchievementDB.CompleteMilestone("LIST", "");
        // One is completed, the checklist. The points are 5 + 20 for the two tiers reached and 30
        // for the checklist; gold stays 0 while nothing is claimed.
        Assert.Equal((1, 55, 0, 0.75f), (store.totalCompleted, store.totalAP, store.totalGold, store.totalProgress));

        (tiered.claimed, checklist.claimed) = (0, 0);
        // A claim of 0 covers the first tier only. Its 5 points and the checklist's 30 make 35,
        // and the gold is ten times that.
        Assert.Equal(350, store.totalGold);
    }

    [Fact]
    public void The_record_holds_progress_and_claims_and_the_delta_only_what_changed()
    {
        // The text in d is the count, the tier index and, for a checklist, a digit for each
        // milestone: 2_0_101 has two done, A and C. In c stands the claim, -1 when there is none.
        const string Saved = """{"ach":[{"id":7,"c":0,"d":"37_1"},{"id":8,"c":-1,"d":"2_0_101"}]}""";
        Load(Saved);
        Assert.Equal(Saved, Json.Write(AchievementDB.SerializeAchievements()));
        // Reading a record brings back tiers already passed without announcing them again.
        Assert.Empty(events);

        AchievementDB.AddProgress("COUNT", 1);
        Assert.Equal("""[{"id":7,"c":0,"d":"38_1"}]""", Json.Write(AchievementDB.SerializeModifiedAchievements()));
    }

    /// <summary>
    /// In turn: ids used as keys, one entry being JSON inside a string; entries under names with
    /// the milestones in miles; a fractional count, read as 0 while its tier still counts, and too
    /// many milestone digits, of which the first three give 2; entries of the wrong kind or without
    /// progress; and a list that is no list.
    /// </summary>
    [Theory]
    [InlineData("""{"ach":[{"7":"37_1"},"{\"8\":\"1_0_01\"}"]}""", 37, 1, 1)]
    [InlineData("""{"Achievement 0":{"titleKey":"COUNT","current":37,"tierIndex":1},"Achievement 1":{"titleKey":"LIST","miles":"11"}}""",
        37, 1, 2)]
    [InlineData("""{"ach":[{"id":7,"d":"2.5_1"},{"id":8,"d":"0_0_1011111"},{"id":9,"d":"1_1"}]}""", 0, 1, 2)]
    [InlineData("""{"ach":[null,3,"x",{"id":7},{"id":8,"d":null}]}""", 0, 0, 0)]
    [InlineData("""{"ach":"none"}""", 0, 0, 0)]
    public void Older_and_damaged_records_are_read_as_far_as_they_go(string saved, int count, int tier, int milestones)
    {
        Load(saved);
        Assert.Equal((count, tier, milestones), (tiered.current, tiered.index, checklist.current));
    }

    /// <summary>
    /// An index too high is taken as the last tier, so only the completion is told; one below zero
    /// is taken as the first, so a count of 100 passes all three.
    /// </summary>
    [Theory]
    [InlineData("0_99", new[] { "completed" })]
    [InlineData("0_-4", new[] { "tier 1", "tier 2", "completed" })]
    public void A_damaged_tier_index_never_announces_a_tier_that_does_not_exist(string progress, string[] expected)
    {
        // With two dollar signs a single brace is plain text and only the doubled ones insert the
        // value.
        Load($$"""{"ach":[{"id":7,"d":"{{progress}}"}]}""");
        AchievementDB.AddProgress("COUNT", 100);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void The_store_outlives_a_scene_load()
    {
        Scenes.Register("Elsewhere", _ => { });
        Scenes.Load("Elsewhere");
        RunFor(0.2f);
        Assert.Same(store, AchievementDB.db);
    }

    [Fact]
    public void The_games_achievements_are_distinct_rise_tier_by_tier_and_have_their_texts()
    {
        var all = AchievementTable.Create();
        Assert.Equal((27, 27), (all.DistinctBy(one => one.id).Count(), all.DistinctBy(one => one.titleKey).Count()));
        foreach (var one in all)
        {
            float[] steps = [one.startPoint, .. one.tiers.Select(tier => tier.required)];
            // Sorting and dropping repeats must change nothing, so the steps rise strictly: 0, 10,
            // 10 would fail. A checklist has just its start point and passes.
            Assert.Equal(steps.Distinct().Order(), steps);
            Assert.False(one.completed, one.titleKey);

            // Descriptions are numbered from 0, one for each tier or milestone; a checklist needs
            // one for the whole as well.
            var described = Enumerable.Range(0, one.tiers.Count + one.milestones.Count).Select(step => $"{one.titleKey}_{step}_DESC");
            foreach (var key in described.Append(one.titleKey).Concat(one.isChecklist ? [$"{one.titleKey}_DESC"] : []))
            {
                Assert.All(["English", "Arabic"], language => Assert.True(LocalizationManager.GetText(key, language) != "", key));
            }
        }

        var classes = all.Single(one => one.titleKey == "ACHIEVEMENT_ALLCLASSES").milestones.Select(milestone => milestone.code);
        // The order is compared too, so the milestones must follow the order of the evolved roles.
        Assert.Equal(Roles.evolvedRoles.Select(role => role.type.ToString()), classes);
    }

    [Fact]
    public void A_card_with_a_reward_waiting_tells_of_the_tier_that_it_pays_for()
    {
        var card = new AchievementUIEntry();
        Stage.Add(card.Root);
        (string?, string, bool) Reads()
        {
            card.Show(tiered);
            var description = card.Root.AllInChildren<Label>().Single(label => label.Key?.EndsWith("_DESC", StringComparison.Ordinal) == true);
            return (description.Key, card.Root.FindBelow("Bar")!.AllInChildren<Label>().Single().Text, card.claimButton.Active);
        }

        tiered.current = 12;
        // Twelve is past the first tier's 10, but its reward waits, so the card stays on that tier
        // and holds the count at 10/10. Once claimed, it moves on to 12/50.
        Assert.Equal(("COUNT_0_DESC", "10/10", true), Reads());
        tiered.claimed = 0;
        Assert.Equal(("COUNT_1_DESC", "12/50", false), Reads());
    }

    /// <summary>
    /// The title decides whether a goal waits, but progress already made overrides it: the
    /// contractor's goal waits at 0 and counts at 3.
    /// </summary>
    [Theory]
    [InlineData("COUNT", 0, true)]
    [InlineData("ACHIEVEMENT_COMPLETEGUILDQUESTS", 0, false)]
    [InlineData("ACHIEVEMENT_CONTRACTOR", 0, false)]
    [InlineData("ACHIEVEMENT_CONTRACTOR", 3, true)]
    [InlineData("ACHIEVEMENT_ROCKBUSTER", 0, true)]
    public void A_goal_that_waits_on_a_part_not_yet_open_says_so_instead_of_counting(string key, int progress, bool counts)
    {
        var card = new AchievementUIEntry();
        Stage.Add(card.Root);
        tiered.titleKey = key;
        tiered.current = progress;
        card.Show(tiered);

        Assert.Equal((counts, !counts), (card.Root.FindBelow("Bar")!.ActiveInScene, card.Root.FindBelow("Not Yet")!.ActiveInScene));
    }

    [Fact]
    public void A_reused_row_takes_every_part_of_its_look_from_the_entry_it_shows()
    {
        var row = new AchievementUIEntry();
        // Tells the two forms apart by size: only the full card has a title at font size 32, and
        // the icon is the one image between 90 and 150 wide.
        Stage.Add(row.Root);
        (bool Greyed, bool Title, float Icon) Look() => (row.Root.Children.All(part => part.Greyed), row.Root.AllInChildren<Label>().Any(label => label.Node.ActiveInScene && label.FontSize == 32),
            row.Root.AllInChildren<Image>().Single(image => image.Node.Size.X is > 90 and < 150).Node.Size.X);
        var outOfReach = new Achievement { id = 9, titleKey = "ACHIEVEMENT_COMPLETEGUILDQUESTS", tiers = [new(5, 20)] };

        // One row is shown as full card and as tier by turns, grey and not, so a part that Show or
        // ShowTier fails to set keeps its former look and is caught.
        row.Show(outOfReach);
        Assert.Equal((true, true, 140), Look());
        row.ShowTier(tiered, 0);
        Assert.Equal((false, false, 96), Look());
        row.Show(tiered);
        Assert.Equal((false, true, 140), Look());
        row.ShowTier(outOfReach, 0);
        Assert.Equal((true, false, 96), Look());
    }

    private static void Load(string saved) => AchievementDB.DeserializeAchievements(Wrapper.GetDataFromKey(saved));

    private void NoteTier(Achievement achievement, int tier) => events.Add($"tier {tier}");

    private void NoteCompleted(Achievement achievement) => events.Add("completed");
}
