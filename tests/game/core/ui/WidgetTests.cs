/*
 * Tests small interface and scene parts one at a time: timers, a list with one text size, pools,
 * the loot chest, pan and zoom, the camera lock and scenery helpers. Each test puts the part on
 * the stage, often around a bare node, runs frames and reads the resulting state. Pools and
 * effects are reached through static calls, so their component has to be on the stage before
 * anything asks for a node.
 */
using Velmoria.Data;
using Velmoria.Misc;
using Velmoria.Pooling;
using Velmoria.References;
using Velmoria.UI;
using Velmoria.UIFX;

namespace Velmoria.Tests;

public sealed class WidgetTests : GameTest
{
    [Fact]
    public void A_countdown_shows_time_and_price_then_completes_and_can_start_again()
    {
        Stage.Add(UITimer.Create().Ref(out UITimer timer));
        timer.costText = new Label();
        // Setting the time updates both labels at once, before any frame. The price follows the
        // time left, 2 at 61 seconds and 1 at 60, as a part of a minute costs a whole one.
        timer.timer = 61;
        Assert.Equal(("00:01:01", "2"), (timer.text.Text, timer.costText.Text));

        Stage.Step(1.8f);
        Assert.Equal(("00:01:00", "1"), (timer.text.Text, timer.costText.Text));

        RunFor(62, frameSeconds: 1);
        Assert.Equal("Complete", timer.text.Text);

        (timer.timer, timer.resetOnComplete) = (1, true);
        // With resetOnComplete the timer ends at a white 00:00:00 instead of "Complete", ready to
        // be set again.
        RunFor(2);
        Assert.Equal(("00:00:00", Color.White), (timer.text.Text, timer.text.Color));
    }

    /// <summary>
    /// A label 300 wide shrinks a text too long for its one line, and the list then draws each name
    /// at that smallest size. With the long name gone, all return to the full 30.
    /// </summary>
    [Fact]
    public void The_names_of_a_list_stand_at_the_size_of_the_longest_and_grow_back_when_it_leaves()
    {
        var names = new[] { "Ann", "Bo", "Ysander Opalharp of the Long Valley" }.Select(Name).ToArray();
        var list = Stage.Add(Kit.Row(names.Select(label => label.Node)).Sized(900, 60).OneTextSize("Name"));
        Stage.Step(0.05f);
        Assert.True(names[2].DrawnFontSize < 30);
        Assert.All(names, label => Assert.Equal(names[2].DrawnFontSize, label.DrawnFontSize));

        names[2].Text = "Cy";
        Stage.Step(0.05f);
        Assert.All(names, label => Assert.Equal(30, label.DrawnFontSize));

        // It looks the list over after every frame: at rest that costs nothing that grows with the list, however long it is.
        var few = AllocatedAtRest();
        for (var row = 0; row < 40; row++)
        {
            list.Add(Name("Dee").Node);
        }

        // Lets the new rows settle first, since adding them allocates and only the cost at rest is
        // compared.
        Stage.Step(0.05f);
        Assert.Equal(few, AllocatedAtRest());

        // Lengthens a name in the first row to show that rows added later follow as well, down to
        // the last.
        names[0].Text = "Ysander Opalharp of the Long Valley";
        Stage.Step(0.05f);
        Assert.True(names[1].DrawnFontSize < 30);
        Assert.Equal(names[0].DrawnFontSize, list.Children[^1].Require<Label>().DrawnFontSize);

        static Label Name(string text) =>
            Kit.Label(text, TextStyle.Outlined.Sized(30)).Named("Name").OneLine().Wide(300).Ref(out Label label) is { } ? label : null!;

        // The first frame takes up whatever is still pending, and only the second is measured.
        static long AllocatedAtRest()
        {
            Stage.Step(0.05f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step(0.05f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// While the fallen adventurer's quest still runs, the countdown is held at 1 and the text
    /// gives the reason, even though two seconds pass.
    /// </summary>
    [Fact]
    public void The_death_timer_waits_out_the_quest_and_then_brings_the_adventurer_back()
    {
        Veteran.Generate();
        var roster = new Roster(World.adventurers.Find(adv => adv.onQuest)!);
        var fallen = roster.shownAdventurer;
        (fallen.state, fallen.timeDied) = (Adventurers.State.Dead, Noon);
        Stage.Add(UITimer.Create().Ref(out UITimer timer));
        (timer.uiAdventurers, timer.timer) = (roster, 1);
        RunFor(2);
        Assert.Equal(("Fallen on a quest", 1), (timer.text.Text, timer.timer));

        // Clearing the quest's guid is what lets the countdown finish. The adventurer then goes on
        // standby, the time of death returns to 0 and the roster is rebuilt exactly once.
        fallen.questData.guid = "";
        RunFor(2);

        Assert.Equal((Adventurers.State.OnStandBy, 0, 1), (fallen.state, fallen.timeDied, roster.Rebuilds));
        Assert.Equal(0, fallen.modified["s"]);
    }

    /// <summary>
    /// One second takes the timer from 26 to 25 of 100. The normal fill shows the part that has
    /// passed, 0.75, and the inverted one the part that is left, 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.25f)]
    public void A_fill_timer_fills_or_drains(bool inverted, float expected)
    {
        var image = new Image();
        Stage.Add(new Node().With(new UIFillTimer(image) { total = 100, timer = 26, inverted = inverted }));

        Stage.Step(1);

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Pooled_nodes_stand_in_for_their_placeholders_and_are_reused()
    {
        // The pool goes on the stage before any mark is activated, because a mark asks for its
        // figure at the moment it is enabled.
        Stage.Add(new Node().With(new UIPool().Offering("Figure", () => new Node())));
        var (first, second, third) = (Mark(10), Mark(20), Mark(30));
        Stage.Add(new Node("List", first.Node, second.Node, third.Node));
        first.Node.Active = second.Node.Active = true;
        var freed = first.actualGO!;
        Assert.NotSame(freed, second.actualGO);

        // With this flag set the second mark keeps its figure when it is hidden, so only the first
        // one's goes back. The third therefore has to get that one, moved to its own x of 30.
        second.disabledDispawn = true;
        second.Node.Active = first.Node.Active = false;
        third.Node.Active = true;

        Assert.Same(freed, third.actualGO);
        Assert.Equal(("List/Figure", 30, true), (freed.Path, freed.Position.X, second.actualGO!.Active));
        // A name that was never offered gives null and does not throw.
        Assert.Null(UIPool.Spawn("Unknown", null));

        // Hidden at first, so no figure is taken until the test activates the mark.
        static UIPoolPlaceholder Mark(float x) => new Node().At(x, 0).Hidden().Add(new UIPoolPlaceholder("Figure") { spawnOnEnable = true });
    }

    [Fact]
    public void An_effect_is_built_only_while_all_others_are_busy()
    {
        const FXDB.Type rocks = FXDB.Type.RockBreak;
        var home = Stage.Add(new Node().With(new FXDB().Offering(rocks, () => new Node().With(new PooledFX(rocks)))));
        Assert.NotSame(FXDB.GetFX(rocks), FXDB.GetFX(rocks));

        // Long enough for both effects to finish and be free again.
        RunFor(1.1f);

        Assert.True(FXDB.GetFX(rocks)!.Active);
        // Still two children after the third request, so a finished effect was reused. Sorting
        // puts false first, so it does not matter which of them it was.
        Assert.Equal([false, true], home.Children.Select(effect => effect.Active).Order());
        Assert.Null(FXDB.GetFX(FXDB.Type.RockBreakLarge));
    }

    [Fact]
    public void The_chest_opens_reveals_its_loot_and_is_shut_the_next_time_it_is_shown()
    {
        var loot = new Node().Hidden();
        var root = Stage.Add(LootChest.Create(200, loot).Ref(out LootChest chest));
        var picture = chest.Node.Require<Image>();
        // Three seconds without a call show that the chest does not open by itself.
        RunFor(3);
        Assert.Equal(("closed", false), (picture.Sprite!.Name, loot.Active));

        chest.DoTheThing();
        RunFor(1);
        Assert.Equal(("open", true, true), (picture.Sprite.Name, loot.Active, chest.onOpenVFX!.Active));

        // Showing the chest again resets the picture and the opening effect, while the loot's own
        // node stays active.
        root.Active = false;
        root.Active = true;
        RunFor(0.1f);
        Assert.Equal(("closed", true, false), (picture.Sprite.Name, loot.Active, chest.onOpenVFX.Active));
    }

    /// <summary>
    /// Zoom follows the distance between the fingers: from 200 apart to 400 gives 2, and from 280
    /// to 1200, a distance of 920, would give 4.6 but stops at the limit of 3. The two seconds
    /// after each move let the zoom reach its goal.
    /// </summary>
    [Fact]
    public void A_pinch_zooms_within_limits_and_the_finger_left_does_not_pan()
    {
        var content = new Node().Sized(4000);
        var view = new UIPanAndZoom(content) { MaxZoom = 3 };
        Stage.Add(Kit.Canvas("Canvas", 0, new Node("View", content).Fill().With(view)));
        RunFor(0.2f);
        Input.PointerDown(1, new Vector2(300, 300));
        Input.PointerDown(2, new Vector2(500, 300));
        RunFor(0.2f);

        Input.PointerMove(2, new Vector2(700, 300));
        RunFor(2);
        Assert.Equal(2, content.Scale.X, 0.01f);

        Input.PointerMove(2, new Vector2(1200, 300));
        Input.PointerMove(1, new Vector2(280, 300));
        RunFor(2);
        Assert.Equal(3, view.CurrentZoom);

        var place = content.Position;
        Input.PointerUp(1, new Vector2(280, 300));
        // The second finger is still down and moves far, yet the content must stay put, or the end
        // of a pinch would make the view jump.
        Input.PointerMove(2, new Vector2(900, 500));
        RunFor(0.2f);
        Assert.Equal(place, content.Position);
    }

    [Fact]
    public void Stacked_panels_give_the_camera_back_only_when_the_first_closes()
    {
        var camera = Stage.Add(new Node().With(new ReferenceMe(DB.Type.HQCamera))).Add(new Camera());
        var steering = camera.Node.Add(new TouchCamera(camera) { Limits = camera.View, Zoom = (1, 5) });
        var lower = Stage.Add(new Node().With(new UIDisablesMobileCamera()));
        var upper = Stage.Add(new Node().With(new UIDisablesMobileCamera()));

        // The upper panel closes first, while the lower one still needs the camera held, so
        // steering must stay off until that one closes too.
        upper.Active = false;
        Assert.False(steering.Enabled);

        lower.Active = false;
        Assert.True(steering.Enabled);
    }

    [Fact]
    public void Scenery_helpers_rule_a_grid_keep_signs_upright_and_turn_flags_with_the_wind()
    {
        var grid = Stage.Add(new Node().With(new GridGenerator(() => new Node(), () => new Node(), gridSize: 9)));
        var sign = new Node().With(new Billboard(matchParentScale: true));
        // The parent is tilted, mirrored and doubled in size, and the sign has to undo all three
        // to end at rotation 0 and a world scale of one.
        Stage.Add(new Node("Post", sign) { Rotation = 30, Scale = new Vector2(-2, 2) });
        var flag = Stage.Add(new Node().With(new UseParticleWindDirection()));
        Stage.Add(new Node()).Add(new ParticleWindDirection()).right = true;

        RunFor(0.2f);

        Assert.Equal([10, 20, 30, 40, 50], grid.Children.Select(line => line.Position.X).Where(x => x > 0));
        Assert.Equal((20, 0, Vector2.One, -1), (grid.Children.Count, sign.WorldRotation, sign.WorldScale, flag.Scale.X));
    }

    /// <summary>
    /// Hands the timer one fixed adventurer and counts the rebuilds it asks for, so no real roster
    /// window is needed.
    /// </summary>
    private sealed class Roster(Adventurers.Adventurer shown) : IRosterView
    {
        public Adventurers.Adventurer shownAdventurer => shown;

        public int Rebuilds { get; private set; }

        public void Repopulate() => Rebuilds++;
    }
}
