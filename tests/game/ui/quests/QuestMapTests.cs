using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.UI;
using static Velmoria.Data.General;
using static Velmoria.Locations.LocationsData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests;

public sealed class QuestMapTests : BackendTest
{
    private readonly Node screen = UIQuestGenerator.Create();

    public QuestMapTests()
    {
        Dialogs.AddTo(Scenes.Current);
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.QuestMap, screen));
        Stage.Add(panels.Register(PanelId.QuestLoadout, new Node("Loadout")));
        World.availableQuests.Clear();
    }

    /// <summary>
    /// Searches the tree anew at each read, so the result follows pins that are added or removed.
    /// Callers that need visible pins must still filter on whether the root is active.
    /// </summary>
    private QuestPin[] Pins => [.. screen.AllInChildren<QuestPin>()];

    /// <summary>
    /// The rows come in near pairs that isolate one condition. On the player's own map a red level
    /// 20 quest needs War Room 5, as 4 gives no marker, while on the guild map War Room 1 is enough
    /// for code "GM". A quest with a guild code stays off the own map, one without stays off the
    /// guild map, and so does "SGM" here.
    /// </summary>
    [Theory]
    [InlineData(false, 5, Quality.Blue, 20, "", "pin")]
    [InlineData(false, 4, Quality.Red, 20, "", "none")]
    [InlineData(false, 5, Quality.Red, 20, "", "legendary")]
    [InlineData(false, 5, Quality.Red, 5, "GM", "none")]
    [InlineData(true, 5, Quality.Blue, 5, "", "none")]
    [InlineData(true, 1, Quality.Red, 15, "GM", "pin")]
    [InlineData(true, 1, Quality.Red, 20, "GM", "legendary")]
    [InlineData(true, 5, Quality.Red, 15, "SGM", "none")]
    public void A_quest_gets_the_marker_that_suits_it(bool guildMap, int warRoom, Quality quality, int level, string guildCode, string marker)
    {
        World.HQ.GetBuilding(Buildings.BuildingType.WarRoom)!.level = warRoom;
        World.availableQuests.Add(new GeneratedQuest { quality = quality, level = level, guildCode = guildCode });
        UIQuestGenerator.isGuild = guildMap;

        Open();

        // Pins are looked for first, so "none" means that neither kind of marker exists.
        Assert.Equal(marker, Pins.Length > 0 ? "pin" : screen.GetInChildren<AnimatedLegendaryQuest>() is null ? "none" : "legendary");
        Panels.Close(PanelId.QuestMap);
        // Closing the map must reset the static flag, or the next opening would show the guild's
        // quests again.
        Assert.False(UIQuestGenerator.isGuild);
    }

    [Theory]
    [InlineData(true, "30m")]
    [InlineData(false, "1h")]
    public void A_pin_shows_its_level_and_the_time_that_a_boost_leaves_as_the_muster_words_it(bool boosted, string duration)
    {
        // Post gives level 7 and a duration that reads "1h", and the permanent boost halves it to
        // "30m". The gem loot is what should switch the Gemlin node on.
        var quest = Post(POI.Sterling);
        quest.loot = new Velmoria.Quests.QuestStructure.Loot(LootType.Gems, 1);
        Player.timeBoostPermanent = boosted;

        Open();

        Assert.Equal(["7", duration], Pins[0].Root.AllInChildren<Label>().Select(label => label.Text));
        Assert.True(Pins[0].Root.FindBelow("Gemlin")!.Active);
        // Compares the wording with QuestFigures.Duration in the unboosted row alone; the boosted
        // row passes at once.
        Assert.True(boosted || duration == QuestFigures.Duration(General.GetDurationInMinutes(quest)));
    }

    [Fact]
    public void A_quest_saved_to_the_board_while_the_map_is_open_gets_its_pin()
    {
        // The map opens on an empty board, so the pin can come only from the later save. The
        // saveChanges flag is raised by hand because Post adds to the list directly.
        Open();
        Post(POI.Sterling);
        Velmoria.Quests.QuestGenerator.saveChanges = true;

        Velmoria.Quests.QuestGenerator.SaveChanges();
        RunFor(0.1f);

        Assert.Single(Pins, pin => pin.Root.ActiveInScene);
    }

    [Fact]
    public void Pins_of_one_place_keep_their_size_and_stay_apart_at_any_zoom()
    {
        for (var i = 0; i < 6; i++)
        {
            // Six quests on one place force the pins to make room for each other.
            Post(POI.EldenKeep);
        }

        Open();

        foreach (var steps in new[] { 0, 1, 10 })
        {
            screen.GetInChildren<UIMap>()!.Zoom(steps);
            RunFor(0.1f);
            // Measures the first child of the root, the part that is shifted aside, in world
            // space, so that the map's zoom counts in its width.
            var rooms = Pins.Select(pin => pin.Root.Children[0]).Select(body => body.Rect.Transform(body.LocalToWorld)).ToList();
            Assert.All(rooms, room => Assert.Equal(92, room.Width, 0.01f));
            // A rectangle overlaps itself, so exactly one match means that it touches no other
            // pin.
            Assert.All(rooms, room => Assert.Single(rooms, room.Overlaps));
        }

        // The ten steps must stop at the limit and not run past it.
        Assert.Equal(UIMap.MaxZoom, UIMap.scale);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_guilds_quests_stand_each_on_a_place_of_its_own_apart_and_whole_in_view(int width, int height)
    {
        Viewport.Resize(width, height);
        foreach (var level in new[] { 5, 10, 15, Tools.MAX_LEVEL })
        {
            Velmoria.Quests.QuestGenerator.AddGuildQuestByLevel(level);
        }

        UIQuestGenerator.isGuild = true;
        Open();

        // One of the four guild quests appears as the prowler and not as a pin, so the three pins
        // and the prowler together make the four markers counted below.
        var prowler = screen.GetInChildren<AnimatedLegendaryQuest>()!;
        var markers = Pins.Select(pin => pin.Root.Children[0]).Append(prowler.Node.Children[0]).Select(OnScreen).ToList();
        var view = OnScreen(screen.FindBelow("Map")!);
        Assert.Equal(4, markers.Count);
        Assert.All(markers, marker => Assert.Single(markers, marker.Overlaps));
        Assert.All(markers, marker => Assert.True(view.Contains(marker.Min) && view.Contains(marker.Max), $"{marker} is not within {view}"));

        // Each pin points at its own place, and no quest of the player's own board is ever sent there.
        Assert.All(Pins, pin => Assert.True(pin.Root.Children[0].Position == Vector2.Zero, $"{pin.Quest!.pointOfInterest} steps aside."));
        // Relies on the order of the POI enum: places declared before Brintooth count as the
        // player's own. Moving or inserting members there changes what this test covers.
        var ownBoard = Atlas.Places.Where(place => place.Key < POI.Brintooth).Select(place => place.Value).ToList();
        Assert.All(World.availableQuests, quest =>
            Assert.True(ownBoard.Min(place => Vector2.Distance(place, Atlas.Places[quest.pointOfInterest])) > QuestPin.Room.X / 2,
                $"{quest.pointOfInterest} stands on a place of the player's own quests."));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_place_puts_its_pin_whole_in_view_below_the_ribbon_and_clear_of_the_buttons(int width, int height)
    {
        Viewport.Resize(width, height);
        Open();
        Stage.UpdateLayout();
        // Shrinks the view by 16 on each side, so a pin that merely touches the edge counts as
        // astray.
        var view = OnScreen(screen.FindBelow("View")!).Inflate(-16);
        var ribbon = OnScreen(screen.FindBelow("Ribbon")!);
        // Cuts the view off at the ribbon's lower edge. With a view starting at y 16 and a ribbon
        // starting at y 640, the usable height is 624.
        var shown = new Rect(view.Min, view.Size with { Y = ribbon.Min.Y - view.Min.Y });
        var buttons = new[] { "Close", "Zoom In", "Zoom Out", "MAP_LEGEND", "Renewal" }.Select(name => OnScreen(screen.FindBelow(name)!)).ToList();

        // Collects the failures instead of asserting inside the loop, so one run names all the
        // misplaced pins with their positions.
        var astray = new List<string>();
        foreach (var place in Atlas.Places.Keys)
        {
            World.availableQuests.Clear();
            Post(place);
            UIQuestGenerator.instance!.ShowQuests();
            RunFor(0.1f);
            // Exactly one pin may be active after the redraw; Single throws otherwise, and
            // inactive ones are passed over.
            var pin = OnScreen(Pins.Single(pin => pin.Root.Active).Root.Children[0]);
            if (!shown.Contains(pin) || buttons.Any(pin.Overlaps))
            {
                astray.Add($"{place} at {pin}");
            }
        }

        Assert.Empty(astray);
    }

    private static Rect OnScreen(Node node) => node.Rect.Transform(node.LocalToWorld);

    [Fact]
    public void A_pin_opens_its_own_quest_after_the_board_has_shifted_and_nothing_once_that_has_gone()
    {
        var (gone, kept) = (Post(POI.Sterling), Post(POI.Lorelai));
        Open();
        // Takes both buttons before the board changes and relies on pins standing in board order.
        // Removing the first quest moves the kept one from index 1 to 0, so a pin that remembered
        // an index would open the wrong quest or none.
        var (stale, live) = (Pins[0].Root.GetInChildren<Button>()!, Pins[1].Root.GetInChildren<Button>()!);
        World.availableQuests.Remove(gone);

        live.Click();
        Assert.Same(kept, UIQuestLoadout.quest);
        Panels.Close(PanelId.QuestLoadout);
        // The loadout was closed first, so if it is open afterwards, this click on the removed
        // quest's pin did it.
        stale.Click();
        RunFor(1);

        Assert.False(Panels.IsOpen(PanelId.QuestLoadout));
        Assert.Same(kept, Assert.Single(Pins).Quest);
    }

    [Fact]
    public void Two_fingers_zoom_about_the_point_between_them()
    {
        Open();
        var (map, middle) = (screen.FindBelow("Map")!, new Vector2(500, 300));
        // Remembers which point of the map lies under the middle of the fingers. Flip turns the
        // pointer's coordinates into those that FromScreen takes.
        var held = map.FromScreen(Viewport.Flip(middle));

        Input.PointerDown(1, middle - new Vector2(50, 0));
        Input.PointerDown(2, middle + new Vector2(50, 0));
        // Lets the starting spread of 100 register before the fingers move. They end 200 apart,
        // which doubles the scale to 2.
        RunFor(0.2f);
        Input.PointerMove(1, middle - new Vector2(100, 0));
        Input.PointerMove(2, middle + new Vector2(100, 0));
        RunFor(0.2f);

        Assert.Equal(2, UIMap.scale, 0.001f);
        Assert.InRange(Vector2.Distance(held, map.FromScreen(Viewport.Flip(middle))), 0, 0.1f);
    }

    [Theory]
    [InlineData(0, "UI_NOTENOUGHGEMS")]
    [InlineData(1, "UI_FREEREFRESHEXPIRED")]
    public void A_refresh_that_the_server_refuses_leaves_the_board(int freeRefreshesBelieved, string popup)
    {
        // The count set below is what the client believes it has. With 0 the refusal is about
        // gems, with 1 about an expired free refresh, and in both cases quest and statistic must
        // stay untouched.
        var quest = Post(POI.Sterling);
        (Backend.Variables.freeRefreshes, Player.timeQuestsGenerated) = (freeRefreshesBelieved, Backend.Variables.timeOnServer);
        Open();

        UIQuestGenerator.instance!.GenerateQuests();
        Answer();

        Assert.Equal(LocalizationManager.GetText(popup), UIPopup.instance!.currentEntry.text);
        Assert.Same(quest, Assert.Single(World.availableQuests));
        Assert.Equal(0, Player.stats.refreshQuest);
    }

    /// <summary>
    /// Returns the quest that was just added, so a test can alter it before opening the map or
    /// compare it by reference.
    /// </summary>
    private static GeneratedQuest Post(POI place)
    {
        World.availableQuests.Add(new GeneratedQuest { pointOfInterest = place, level = 7, duration = (Duration)3 });
        return World.availableQuests[^1];
    }

    private static void Open()
    {
        // isGuild has to be set by now. The second that follows gives the screen time to build and
        // settle its markers.
        Panels.Open(PanelId.QuestMap);
        RunFor(1);
    }
}
