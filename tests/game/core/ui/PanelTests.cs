/*
 * Checks how panels open, cover one another, animate, load on demand and come up during the game's
 * start. Tests of switching add a Panels component to a bare node and register nodes under their
 * ids, after which the static Panels calls act on them. The others build a toggler, an opening
 * effect, a placeholder or the loader directly and step frames until its state can be read. The
 * tests lean on static state such as SlideFX.sliding and the Initializer flags, so what an
 * animation or a load leaves behind is checked too.
 */
using Velmoria.Audio;
using Velmoria.Optimization;
using Velmoria.UI;
using Velmoria.UIFX;

namespace Velmoria.Tests;

public sealed class PanelTests : GameTest
{
    /// <summary>
    /// Counts how often the Library scene has been built. It stays at 1 while a kept panel is
    /// reused and reaches 2 once the panel had to be loaded again.
    /// </summary>
    private int loads;

    /// <summary>
    /// What decides is the order of drawing, not of opening: at the end Roster is opened last, yet
    /// Forge keeps its frame. Showing Close on one window only means that a covered window offers
    /// no button to press.
    /// </summary>
    [Fact]
    public void Only_the_window_drawn_over_the_others_shows_its_ribbon_and_close_button()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        var (roster, gear, slot) = (Kit.Window("UI_YOURADVENTURERS", () => { }, new Node()), Kit.Window("UI_GEAR", () => { }, new Node(), 900), Kit.Panel(null, () => { }));
        Stage.Add(panels.Register(PanelId.Roster, roster));
        Stage.Add(panels.Register(PanelId.Forge, gear));
        // The slot is not registered with Panels and only its canvas order puts it in front, so
        // the rule has to reach windows that Panels does not manage.
        Stage.Add(Kit.Canvas("Slot", CanvasOrder.Popup, slot.Hidden()));
        (bool, bool, bool) Framed() =>
            (roster.FindBelow("Frame")!.ActiveInScene, gear.FindBelow("Frame")!.ActiveInScene, slot.FindBelow("Frame")!.ActiveInScene);

        Panels.Open(PanelId.Roster);
        Assert.Equal((true, false, false), Framed());
        Panels.Open(PanelId.Forge);
        slot.Active = true;
        Assert.Equal((false, false, true), Framed());
        Assert.Single(new[] { roster, gear, slot }.SelectMany(window => window.AllInChildren<Button>()), button => button.Node.Name == "Close" && button.Node.ActiveInScene);

        slot.Active = false;
        Assert.Equal((false, true, false), Framed());
        Panels.Close(PanelId.Forge);
        Assert.Equal((true, false, false), Framed());

        // A window behind that shows again stays behind.
        Panels.Open(PanelId.Forge);
        Panels.Close(PanelId.Roster);
        Panels.Open(PanelId.Roster);
        Assert.Equal((false, true, false), Framed());
    }

    [Fact]
    public void The_map_brings_its_music_and_the_world_stays_covered_until_the_last_full_screen_closes()
    {
        Music.Ensure();
        SFX.Ensure();
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.QuestMap, new Node(), hidesHQ: true));
        Stage.Add(panels.Register(PanelId.Roster, new Node(), hidesHQ: true));

        // Forge has no node registered in this test, and opening it must still not throw.
        Panels.Open(PanelId.Forge);
        Panels.Flip(PanelId.QuestMap);
        Panels.Open(PanelId.Roster);
        Assert.Equal(Music.State.Map, Music.instance!.state);
        Assert.False(SFX.instance!.sources[0].IsPlaying);

        // The second flip closes the map, which brings back the headquarters music and plays the
        // closing sound. Roster also hides the world and is still open, so the world stays covered
        // until it closes as well.
        Panels.Flip(PanelId.QuestMap);
        Assert.Equal((Music.State.HeadQuarters, "Close"), (Music.instance.state, SFX.instance.sources[0].Clip?.Name));
        Assert.True(Panels.IsWorldCovered);

        Panels.Close(PanelId.Roster);
        Assert.False(Panels.IsWorldCovered);

        Panels.Open(PanelId.QuestMap);
        // HideAll works through its list of togglers, so the panels are handed over before it is
        // called. The music must follow a map closed this way, as it does with a flip.
        Stage.Add(new Node()).Add(new UIHideAll()).togglers.AddRange(panels.All);
        UIHideAll.HideAll();
        Assert.Equal((false, Music.State.HeadQuarters), (Panels.IsAnyOpen, Music.instance.state));
    }

    [Fact]
    public void A_canvas_panel_stays_active_and_reveals_its_content_in_turn_after_the_slide()
    {
        var (canvas, body, first, second) = (new Canvas(), new Node().At(40, 0), new Node(), new Node());
        // The slide starts 900 units to the right of the resting place, so a body that rests at 40
        // is first seen at 940.
        var slide = SlideFX.From(body, 900, 0);
        var controller = new CanvasController(canvas) { otherComponents = [slide] };
        // The null entry shows that gaps in the list are passed over. The delay keeps first and
        // second from appearing in the same frame.
        var toggler = new GOToggler { canvasController = controller, postSlideFX = [first, null, second], frameDelayPerToggle = 2 };
        var panel = Stage.Add(new Node("Panel", body, first, second).With(canvas, slide, controller, toggler).Hidden());
        var arrivals = 0;
        slide.onComplete += () => arrivals++;

        GOToggler.SetVisible(panel, true);
        Assert.Equal(940, body.Position.X);
        // Stops in the very frame in which first appears, so the next assertion catches the moment
        // after the slide and before second. The limit of 100 frames ends the loop if nothing is
        // ever revealed.
        for (var frame = 0; frame < 100 && !first.Active; frame++)
        {
            Stage.Step(0.01f);
        }

        Assert.Equal((40, 1, false, false), (body.Position.X, arrivals, SlideFX.sliding, second.Active));
        RunFor(0.1f);
        Assert.True(second.Active);

        // Hiding switches off the canvas and leaves the node active. The revealed content is
        // switched off too, so that the next opening can reveal it in turn again.
        GOToggler.SetVisible(panel, false);
        Assert.Equal((true, false, false), (panel.Active, canvas.Enabled, first.Active));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, false, false)]
    public void An_opening_ends_at_rest_even_after_being_cut_short(bool fade, bool bounce, bool scaleIn)
    {
        var panel = Stage.Add(new Node().Scaled(2).With(new OpenFX { fade = fade, bounce = bounce, scaleIn = scaleIn }));
        // One short frame leaves the effect midway before it is cut off. If the restart took that
        // passing scale for the resting one, the panel would not end at its own scale of 2.
        Stage.Step(0.02f);
        panel.Active = false;
        panel.Active = true;

        RunFor(0.3f);

        Assert.Equal((2, 1, false), (panel.Scale.X, panel.Opacity, SlideFX.sliding));
    }

    /// <summary>
    /// The loaded panel takes the placeholder's place and size under the same parent, and its scene
    /// is gone afterwards. Closing the panel closes the placeholder too, so activating the
    /// placeholder opens it again.
    /// </summary>
    [Fact]
    public void A_lazy_panel_stays_open_at_first_is_kept_for_five_minutes_and_is_then_loaded_again()
    {
        var placeholder = AddPlaceholder();
        placeholder.Active = true;
        RunFor(1.2f);
        var panel = placeholder.Parent!.Find("Book")!;
        Assert.Equal((true, 1, placeholder.Size), (panel.ActiveInScene, panel.Opacity, panel.Size));
        Assert.Null(Scenes.Find("Library"));

        panel.Active = false;
        Assert.False(placeholder.Active);
        // 295 seconds stay under the five minutes, so the same panel returns without a second
        // load. After the next closing 306 seconds pass, the panel is destroyed and the count
        // rises to 2. Frames of one second keep these long waits cheap.
        RunFor(295, frameSeconds: 1);
        placeholder.Active = true;
        RunFor(0.6f);
        Assert.Equal((true, 1), (panel.ActiveInScene, loads));

        placeholder.Active = false;
        RunFor(306, frameSeconds: 1);
        Assert.False(panel.IsAlive);
        placeholder.Active = true;
        RunFor(1.2f);
        Assert.Equal((true, 2), (placeholder.Parent.Find("Book")!.ActiveInScene, loads));
    }

    [Fact]
    public void A_lazy_panel_closed_while_it_loads_arrives_hidden_and_opens_later()
    {
        var placeholder = AddPlaceholder();
        placeholder.Active = true;
        // No frame runs between opening and closing, yet the load goes on. Its panel arrives
        // hidden and is kept, so the later opening needs no second load.
        placeholder.Active = false;
        RunFor(1);
        var panel = placeholder.Parent!.Find("Book")!;
        Assert.False(panel.Active);

        placeholder.Active = true;
        RunFor(1);
        Assert.Equal((true, 1), (panel.ActiveInScene, loads));
    }

    [Fact]
    public void The_loader_opens_each_panel_in_turn_gives_up_on_a_slow_one_and_then_leaves()
    {
        var (quick, slow, loader) = (Stage.Add(new Node().Hidden()), Stage.Add(new Node().Hidden()), new Initializer());
        loader.entries.AddRange([new("UI_LOADING", quick), new("UI_LOADING", slow)]);
        Initializer.guildQuestsCompleted = 3;
        Dialogs.AddTo(Scenes.Current);
        // While the loading overlay is up the loader waits, so a second later the slider is still
        // at 0 and no panel has been opened.
        UILoading.instance!.Node.Active = true;
        Stage.Add(Initializer.Assemble(loader));
        RunFor(1);
        Assert.Equal((true, 0), (Initializer.isLoading, loader.slider.Value));

        UILoading.instance.Node.Active = false;
        // The slider counts the panels begun: 0.5 with the first of two open, 1 once the second
        // is.
        RunFor(0.15f);
        Assert.Equal((true, false, 0.5f), (quick.Active, slow.Active, loader.slider.Value));

        RunFor(0.3f);
        // Marks the second panel as still busy. It is left open for another 2.8 seconds, but 0.7
        // later the loader has given up, closed it, ended loading and cleared its static state.
        Initializer.initializingComponent = true;
        RunFor(2.8f);
        Assert.Equal((false, true, 1), (quick.Active, slow.Active, loader.slider.Value));

        RunFor(0.7f);
        Assert.Equal((false, false, null, 0), (slow.Active, Initializer.isLoading, Initializer.instance, Initializer.guildQuestsCompleted));
    }

    /// <summary>
    /// Registers the scene under the name that the placeholder asks for, and the builder runs once
    /// for each load. The placeholder starts hidden, so that the test decides when loading begins.
    /// </summary>
    private Node AddPlaceholder()
    {
        Scenes.Register("Library", scene =>
        {
            loads++;
            scene.Add(new Node("Shelf", new Node("Book")).With(new Canvas()));
        });
        var placeholder = new Node("Placeholder").Sized(300, 200).With(new Placeholder("Library")).Hidden();
        Stage.Add(Kit.Canvas("Canvas", 0, UIScrollLoading.Create(), placeholder).With(new PlaceholderMonitor()));
        return placeholder;
    }
}
