/*
 * Drives the achievements list with pointer input and timed frames at 1280 by 720, and compares
 * what its cards draw with what the store holds. The constructor puts progress into the store
 * before a test starts. Open creates the list the first time and shows the same one later, so it
 * must run before anything that reads List or Cards. Looks, LookingComplete and CompletedCount
 * then read the node tree, while Tap and Drag work in pointer coordinates that Centre takes from a
 * node's place on screen.
 */
using Velmoria.Achievements;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Tests.Progression;

/// <summary>The list of achievements as the player meets it: its cards' looks, its totals and what the banners said before it.</summary>
public sealed class AchievementScreenTests : GameTest
{
    public AchievementScreenTests()
    {
        Viewport.Resize(1280, 720);

        // Tiers waiting to be paid, a tiered achievement and a checklist complete, a checklist half-way; with no guild or friends
        // here, those cards are out of reach.
        AchievementDB.AddProgress("ACHIEVEMENT_COMPLETEQUESTS", 12);
        // Fifty passes the third and last tier, and the empty code on the next line finishes a
        // whole checklist. These two are the complete cards that the count test expects at the
        // start.
        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 50);
        AchievementDB.CompleteMilestone("ACHIEVEMENT_WATCHAD", "");
        AchievementDB.CompleteMilestone("ACHIEVEMENT_QUESTQUALITY", "WHITE");
        AchievementDB.AddProgress("ACHIEVEMENT_DECORATIONS", 1);
    }

    /// <summary>
    /// Throws until Open has created the list, since the instance is null before then.
    /// </summary>
    private static Node List => AchievementsUI.instance!.Node;

    /// <summary>
    /// Searched anew at each use, so it follows the list as it changes; inactive children of the
    /// grid are left out.
    /// </summary>
    private static IEnumerable<Node> Cards => List.FindBelow("Scroll")!.FindBelow("Grid")!.Children.Where(card => card.Active);

    [Fact]
    public void Every_card_looks_after_scrolling_and_claiming_as_it_does_in_a_list_opened_afresh()
    {
        Open();
        // A card for each achievement, complete or out of reach ones included.
        Assert.Equal(AchievementDB.db!.achievements.Length, Cards.Count());
        var middle = Centre(List.FindBelow("Scroll")!);
        // Both passes claim something, so the constructor has to leave at least two rewards
        // waiting, or First throws.
        for (var pass = 0; pass < 2; pass++)
        {
            // Down the list and back, pressing on the cards on the way and resting the pointer over one, with a claim between.
            Drag(middle + new Vector2(0, 200), middle - new Vector2(0, 250));
            Drag(middle - new Vector2(0, 200), middle + new Vector2(0, 250));
            Tap(List.AllInChildren<Label>().First(label => label.Key == "ACHIEVEMENTS_CLAIM").Node);
        }

        // Leaves the list scrolled and the pointer resting over it, so that a hover or press look
        // left on a card would show in the comparison.
        Drag(middle + new Vector2(0, 150), middle - new Vector2(0, 150));
        Input.PointerMove(Input.Mouse, middle);
        RunFor(1);
        var used = Looks();

        // The same list is hidden and shown again, not built anew; the strings in used were taken
        // before and can't change with it.
        Close();
        Open();
        Assert.Equal(Looks(), used);
    }

    /// <summary>Progress made while the list is open, as a quest collected under it is, shows in its card and its count at once.</summary>
    [Fact]
    public void Progress_made_while_the_list_is_open_shows_at_once()
    {
        Open();
        var before = (Looks(), CompletedCount());

        // Adds to the 1 that the constructor gave. The completed count has to change as well as
        // the card, so the gain must be enough to finish the achievement.
        AchievementDB.AddProgress("ACHIEVEMENT_DECORATIONS", 50);
        RunFor(0.1f);

        Assert.NotEqual(before.Item1, Looks());
        Assert.NotEqual(before.Item2, CompletedCount());
        var (looks, count) = (Looks(), CompletedCount());
        // What the open list showed must equal what it shows when opened again, so an update that
        // is only partly right fails here.
        Close();
        Open();
        Assert.Equal(looks, Looks());
        Assert.Equal(count, CompletedCount());
    }

    [Fact]
    public void The_completed_count_is_the_number_of_cards_that_look_complete_before_and_after_every_claim()
    {
        Open();
        Assert.Equal(2, LookingComplete());
        // Ends when no claim label is left; the limit of ten stops it should a tap fail to claim,
        // and the last assertion then reports what is still waiting.
        for (var claims = 0; claims < 10 && List.AllInChildren<Label>().FirstOrDefault(label => label.Key == "ACHIEVEMENTS_CLAIM") is { } claim; claims++)
        {
            Assert.Equal($"{LookingComplete()}/{AchievementDB.db!.achievements.Length}", CompletedCount());
            // Tap presses at a place on the screen, so the button has to be scrolled into view
            // first.
            List.FindBelow("Scroll")!.Get<ScrollView>()!.Reveal(claim.Node);
            Tap(claim.Node);
        }

        // The loop checks before each claim, so the state after the last one is checked here.
        Assert.Equal($"{LookingComplete()}/{AchievementDB.db!.achievements.Length}", CompletedCount());
        Assert.Equal(0, AchievementDB.db.achievements.Count(achievement => achievement.CanClaim));
    }

    /// <summary>
    /// The first number is the tiers reached, the second the tiers there are: a single decoration
    /// reaches the first of four, hence 1/4.
    /// </summary>
    [Theory]
    [InlineData("ACHIEVEMENT_DECORATIONS", 1, "1/4")]
    [InlineData("ACHIEVEMENT_COMPLETEQUESTS", 12, "2/5")]
    [InlineData("ACHIEVEMENT_HUTS", 3, "3/4")]
    public void A_tier_banner_counts_the_tiers_as_the_card_counts_them(string key, int progress, string told)
    {
        // A fresh table drops the constructor's progress, which would otherwise add to two of
        // these cases: 12 quests would become 24.
        AchievementDB.db!.achievements = AchievementTable.Create();
        var banners = Stage.Add(Kit.Canvas("Banners", CanvasOrder.Banners, AchievementNotification.Create()));
        AchievementDB.AddProgress(key, progress);
        var title = LocalizationManager.GetText(key);
        var heard = BannersHeardOver(banners, title, seconds: 20);
        Open();
        var card = Cards.Single(card => card.Name == key);
        var steps = card.AllInChildren<Label>().Single(label => label.Text.StartsWith(LocalizationManager.GetText("ACHIEVEMENTS_TIER"), StringComparison.Ordinal));

        Assert.Contains($"{title} {told}", heard);
        // The leading space keeps a longer number such as 11/4 from passing for 1/4.
        Assert.EndsWith($" {told}", steps.Text);
    }

    /// <summary>Every banner text that begins with the title, as the banners show over the given time; then the banners go.</summary>
    private HashSet<string> BannersHeardOver(Node banners, string title, int seconds)
    {
        var heard = new HashSet<string>();
        // Twenty samples a second, 0.05 s apart: 20 seconds give 400 looks. The set keeps a text
        // once however many frames it stays.
        for (var frame = 0; frame < seconds * 20; frame++)
        {
            RunFor(0.05f);
            heard.UnionWith(banners.AllInChildren<Label>().Select(label => label.Text).Where(text => text.StartsWith(title, StringComparison.Ordinal)));
        }

        banners.Destroy();
        return heard;
    }

    [Fact]
    public void A_checklist_banner_counts_the_milestones_as_the_cards_bar_does()
    {
        var banners = Stage.Add(Kit.Canvas("Banners", CanvasOrder.Banners, AchievementNotification.Create()));
        // The constructor already completed WHITE, so GREEN is the second of five.
        AchievementDB.CompleteMilestone("ACHIEVEMENT_QUESTQUALITY", "GREEN");
        var title = LocalizationManager.GetText("ACHIEVEMENT_QUESTQUALITY");
        var heard = BannersHeardOver(banners, title, seconds: 20);
        Open();
        var card = Cards.Single(card => card.Name == "ACHIEVEMENT_QUESTQUALITY");

        Assert.Contains($"{title} 2/5", heard);
        Assert.Contains(card.AllInChildren<Label>(), label => label.Text == "2/5");
    }

    [Fact]
    public void A_list_opened_on_a_reward_far_down_shows_that_card_whole_at_the_top_and_no_card_cut_above_it()
    {
        // With a fresh table and one decoration, the only reward waiting is on the decorations'
        // card, which the list should open on.
        AchievementDB.db!.achievements = AchievementTable.Create();
        AchievementDB.AddProgress("ACHIEVEMENT_DECORATIONS", 1);
        Open();

        var view = Uncovered.OnScreen(List.FindBelow("Scroll")!);
        var card = Uncovered.OnScreen(Cards.Single(card => card.Name == "ACHIEVEMENT_DECORATIONS"));
        Assert.Equal(view.Max.Y, card.Max.Y, 1);
        // Y grows upwards here, so Max.Y is a top edge. A card is cut if it crosses the view's top
        // by more than one unit on both sides; one that merely touches the edge is not.
        Assert.DoesNotContain(Cards.Select(Uncovered.OnScreen), shown => shown.Max.Y > view.Max.Y + 1 && shown.Min.Y < view.Max.Y - 1);
    }

    private static void Open()
    {
        if (AchievementsUI.instance is null)
        {
            Stage.Add(Kit.Canvas("Panels", CanvasOrder.Panels, AchievementsUI.Create()));
        }

        List.Active = true;
        RunFor(1);
    }

    private static void Close()
    {
        List.Active = false;
        RunFor(0.2f);
    }

    /// <summary>How each card is drawn: every part that shows, its picture, tint, text and whether it is greyed.</summary>
    private static List<string> Looks() =>
        [.. Cards.Select(card => string.Join(" | ", card.Subtree().Where(node => node.ActiveInScene).Select(Look)))];

    /// <summary>
    /// Greying is taken from the node or anything above it, because a grey parent greys what it
    /// holds. A missing picture or label gives an empty part, not an error.
    /// </summary>
    private static string Look(Node node)
    {
        var greyed = false;
        for (var above = node; above is not null; above = above.Parent)
        {
            greyed |= above.Greyed;
        }

        var image = node.Get<Image>() is { } picture ? $"{picture.Sprite?.Name} {picture.Color}" : "";
        return $"{node.Name} {greyed} {image} {node.Get<Label>()?.Text}";
    }

    /// <summary>
    /// Judges by the frame's tint alone and doesn't ask the store, so it can be held against the
    /// written count.
    /// </summary>
    private static int LookingComplete() =>
        Cards.Count(card => card.FindBelow("Frame")?.Get<Image>()?.Color == AchievementUIEntry.DoneTint);

    /// <summary>
    /// The caption is found by its key, and the number is the first label under the caption's
    /// parent; the number must therefore stay ahead of the caption in the tree.
    /// </summary>
    private static string CompletedCount()
    {
        var caption = List.AllInChildren<Label>().Single(label => label.Key == "ACHIEVEMENTS_COMPLETED").Node;
        return caption.Parent!.AllInChildren<Label>().First().Text;
    }

    /// <summary>
    /// Screen rectangles have y upwards and the pointer has it downwards, hence the flip.
    /// </summary>
    private static Vector2 Centre(Node node) => Viewport.Flip(Uncovered.OnScreen(node).Center);

    private static void Tap(Node node)
    {
        var at = Centre(node);
        Input.PointerMove(Input.Mouse, at);
        Input.PointerDown(Input.Mouse, at);
        RunFor(0.1f);
        Input.PointerUp(Input.Mouse, at);
        RunFor(0.5f);
    }

    /// <summary>
    /// Moves in ten steps over half a second, so the list sees a drag and not a jump: from 200 to
    /// -250 is 45 a step.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerMove(Input.Mouse, from);
        Input.PointerDown(Input.Mouse, from);
        for (var step = 1; step <= 10; step++)
        {
            Input.PointerMove(Input.Mouse, Vector2.Lerp(from, to, step / 10f));
            RunFor(0.05f);
        }

        Input.PointerUp(Input.Mouse, to);
        RunFor(0.5f);
    }
}
