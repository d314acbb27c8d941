using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.Tutorials;
using Velmoria.UI;
using static Velmoria.Data.Buildings;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tests.Progression;

public class TutorialTests : GameTest
{
    private static readonly Tutorial Lesson = new("lesson",
    [
        new() { descriptionKey = "TUTORIAL_WELCOME", blockerClickNext = true },
        new() { descriptionKey = "TUTORIAL_HIRE", stepEvent = StepEvent.HireAdventurer, eventCount = 3, eventStartCount = 1, eventNameKey = "TUTORIAL_HIRED" },
        new() { descriptionKey = "TUTORIAL_PARTY", stepEvent = StepEvent.QuestDispatched },
    ]);

    private static Guide StartLesson()
    {
        Device.SkipsTutorial = true;
        Stage.Add(Guide.Assemble([Lesson], new AdviceDB(FirstSteps.Advices)));
        var guide = Guide.instance!;
        guide._StartTutorial(0);
        return guide;
    }

    [Theory]
    [InlineData(
        false,
        new[] { Minigame.RewardCards.Kind.OstrelXP },
        "Well dug! Your ostrel has grown in experience. Stay down half a minute or more, and a card may cut their road short too.")]
    [InlineData(true, new[] { Minigame.RewardCards.Kind.QuestTime }, "Well dug! The party's road is shorter now.")]
    [InlineData(
        true,
        new[] { Minigame.RewardCards.Kind.Gems, Minigame.RewardCards.Kind.Gear, Minigame.RewardCards.Kind.Gold },
        "Well dug! The party's road is shorter now. What the cards paid went straight into your purse. Your find is waiting with your gear.")]
    [InlineData(false, new Minigame.RewardCards.Kind[0], "Well dug! Dig a little longer next time: a run of half a minute or more may cut their road short.")]
    public void TheGuideSaysOnlyWhatTheMineGave(bool roadShorter, Minigame.RewardCards.Kind[] cards, string line) =>
        Assert.Equal(line, FirstSteps.MineDone(Localization.LocalizationManager.GetText("TUTORIAL_MINEDONE"), new(roadShorter, cards.ToHashSet())));

    [Fact]
    public void TapsWithinASecondOfAStepGoOnceAndEventsCountFromTheirStart()
    {
        var guide = StartLesson();
        guide._Next();
        guide._Next();
        Assert.Equal(0, guide.si);

        Stage.Step(1.1f);
        guide._Next();
        guide._Next();
        Assert.Equal((1, 1), (guide.si, guide.m_eventCount));

        Guide.EventCompleted(StepEvent.QuestDispatched);
        Guide.EventCompleted(StepEvent.HireAdventurer);
        Assert.Equal((1, 2), (guide.si, guide.m_eventCount));
        Guide.EventCompleted(StepEvent.HireAdventurer);
        Assert.Equal(2, guide.si);

        Guide.EventCompleted(StepEvent.QuestDispatched);
        Assert.False(Guide.inTutorial);
        Assert.True(TutorialProgress.IsDone);
    }

    /// <summary>In the village, a step that speaks from the bottom does so from above the bottom bar, not over its buttons.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ABubbleAtTheBottomOfTheVillageStandsAboveTheBottomBar(int width, int height)
    {
        Viewport.Resize(width, height);
        var bar = new Node("Bottom Bar").Sized(1920, Guide.BottomBarClearance).At(Anchor.BottomLeft, 0, 0).With(new Button());
        Stage.Add(Kit.Canvas("HUD", 0, bar));
        var guide = StartLesson();
        Stage.Step(0.3f);

        Assert.Equal(Anchor.Bottom, guide.m_step!.bubbleAt);
        Assert.False(Uncovered.OnScreen(guide.BubbleNode).Overlaps(Uncovered.OnScreen(bar)));
    }

    /// <summary>The veil's clear window over a control has rounded corners and a golden rim, not the veil's bare rectangle.</summary>
    [Fact]
    public void TheClearWindowOverAControlIsRoundedAndRimmed()
    {
        Viewport.Resize(1920, 1080);
        var target = new Node("Target").Sized(240, 160).At(Anchor.Center);
        var spotlight = new Spotlight();
        Stage.Add(Kit.Canvas("Game", 0, new Node("Ground").Fill().With(new Plate(Color.White)), target, spotlight.Root));
        spotlight.Cover(blocks: true, null);
        spotlight.Frame(target);
        using var picture = SkiaSharp.SKBitmap.Decode(Renderer.Screenshot());

        // The window reaches a little beyond the control; its corner is veiled, its middle clear, and its edge golden.
        var (corner, middle, edge) = (picture.GetPixel(960 - 132, 540 - 92), picture.GetPixel(960, 540), picture.GetPixel(960, 540 - 94));
        Assert.True(corner.Red < 200, $"corner {corner}");
        Assert.Equal(SkiaSharp.SKColors.White, middle);
        Assert.True(edge.Red > 200 && edge.Blue < 120, $"edge {edge}");
    }

    /// <summary>
    /// Wherever the control stands between pixels at a window's own size, the veil's panes meet without a paler seam along the rows
    /// and columns that they share.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheVeilIsEvenAcrossTheEdgesOfItsPanes(int width, int height)
    {
        Viewport.Resize(width, height);
        var target = new Node("Target").Sized(240, 160).At(Anchor.Center);
        var spotlight = new Spotlight();
        Stage.Add(Kit.Canvas("Game", 0, new Node("Ground").Fill().With(new Plate(Color.White)), target, spotlight.Root));
        spotlight.Cover(blocks: true, null);
        var seams = new List<string>();
        for (var step = 0; step < 24; step++)
        {
            target.At(Anchor.Center, step * 0.13f, step * 0.17f);
            spotlight.Frame(target);
            using var picture = SkiaSharp.SKBitmap.Decode(Renderer.Screenshot());
            var veil = picture.GetPixel(2, 2);
            seams.AddRange(Enumerable.Range(0, height).Where(y => picture.GetPixel(2, y) != veil).Select(y => $"row {y} at step {step}"));
            seams.AddRange(Enumerable.Range(0, width).Where(x => picture.GetPixel(x, height - 2) != veil).Select(x => $"column {x} at step {step}"));
        }

        Assert.Empty(seams);
    }

    /// <summary>
    /// The count stands on a bar of its own, as the experience does, so that in Arabic it reads as that does and does not run on
    /// from the word beside it as "3 / 1".
    /// </summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Arabic)]
    public void AStepsCountShowsItsFiguresOnABarThatFillsAsItGoes(Language language)
    {
        Variables.language = language;
        var guide = StartLesson();
        Stage.Step(1.1f);
        guide._Next();
        Stage.Step(0.1f);

        var counter = guide.Node.FindBelow("Counter", includeHidden: false)!;
        var bar = counter.GetInChildren<Slider>()!;
        Assert.Equal("1 / 3", bar.Node.GetInChildren<Label>()!.Text);
        Assert.Equal(1 / 3f, bar.Value, 3);

        Guide.EventCompleted(StepEvent.HireAdventurer);
        Assert.Equal(2 / 3f, bar.Value, 3);
    }

    /// <summary>
    /// News that comes while Pip speaks, as the caravan's or the merchants' does in the first minutes, keeps off the bubble: over a
    /// window it takes another corner, and over the village, where the bubble may stand under the top bar, it waits for the bubble
    /// to go.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_toast_keeps_off_the_guides_bubble(bool overAWindow)
    {
        var bubbleAt = overAWindow ? Anchor.Bottom : Anchor.Top;
        Viewport.Resize(1024, 768);
        Dialogs.AddTo(Scenes.Current);
        var panels = Stage.Add(new Node()).Add(new Panels());
        var shop = Kit.Button("GEAR_GOSHOPPING", () => { }).Named("Shop");
        var content = Kit.Column(Kit.Text("TUTORIAL_PARTY", TextStyle.Body).Grow(), Kit.Row(Kit.Spacer(), shop)).Spaced(20);
        Stage.Add(panels.Register(PanelId.Roster, Kit.Window("MAP_TITLE", () => { }, content)));
        Device.SkipsTutorial = true;
        var step = new Step { descriptionKey = "TUTORIAL_PARTY", blocker = false, bubbleAt = bubbleAt, target = overAWindow ? "Shop" : null, arrow = overAWindow };
        Stage.Add(Guide.Assemble([new("news", [step])], new AdviceDB(FirstSteps.Advices)));
        if (overAWindow)
        {
            Panels.Open(PanelId.Roster);
        }

        Guide.instance!._StartTutorial(0);
        RunFor(1);
        Notifications.ShowNofitication(Localization.LocalizationManager.GetText("AD_CARAVANAPPEARED"), Color.White);
        RunFor(1);

        var bubble = Uncovered.OnScreen(Guide.instance.BubbleNode);
        var toast = Notifications.instance!.Node.Children.Single(slot => slot.Active);
        Assert.True(toast.Opacity == 0 || !Uncovered.OnScreen(toast).Overlaps(bubble), $"The toast at {Uncovered.OnScreen(toast)} covers the bubble at {bubble}.");
        Assert.Equal(overAWindow, toast.Opacity > 0);

        Guide.instance.BubbleNode.Active = false;
        RunFor(1);
        Assert.Equal(1, toast.Opacity);
    }

    /// <summary>A step that would put the bubble over a window's title, in each window's shape.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheBubbleStandsWhereItHidesNoTitleAndNoControlOfTheWindowsOpen(int width, int height)
    {
        Viewport.Resize(width, height);
        var buttons = Kit.Row([.. Enumerable.Range(0, 4).Select(i => Kit.Button("UI_SELECT", () => { }).Named($"Pick {i}").Grow())]).Spaced(20);
        var window = Kit.Window("MAP_TITLE", () => { }, Kit.Column(Kit.Text("TUTORIAL_PARTY", TextStyle.Body), buttons.Tall(120)).Spaced(20));
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Roster, window));
        Device.SkipsTutorial = true;
        Stage.Add(Guide.Assemble([new("title", [new() { descriptionKey = "TUTORIAL_PARTY", blocker = false, bubbleAt = Anchor.Top }])], new AdviceDB(FirstSteps.Advices)));
        Panels.Open(PanelId.Roster);
        Guide.instance!._StartTutorial(0);
        Panels.Open(PanelId.Roster);
        RunFor(1);

        var bubble = Uncovered.OnScreen(Guide.instance.Node.FindBelow("Guide Bubble")!);
        var needed = Uncovered.NeededIn([window]);
        Assert.Equal(6, needed.Count);
        Assert.DoesNotContain(needed, bubble.Overlaps);
    }

    /// <summary>
    /// A window as large as any, whose every part the player reads, as the tavern's is while its first hires are made: it makes
    /// room for the bubble while the guide speaks, in either language, by moving aside at its full size, so that none of its words is
    /// drawn below the least size of body text, and stands as it was afterwards. On a squarer screen the bubble finds room above the
    /// window, which stays where it is. A step that would have the bubble at the foot of the screen, where the window's buttons stand,
    /// finds it over the ribbon all the same.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, General.Language.English, true, false)]
    [InlineData(1280, 720, General.Language.Arabic, true, false)]
    [InlineData(1280, 720, General.Language.English, true, true)]
    [InlineData(1024, 768, General.Language.Arabic, false, false)]
    public void AWindowWithNoFreePlaceMakesRoomForTheBubbleWhileTheGuideSpeaks(int width, int height, General.Language language, bool moves, bool fromBelow)
    {
        Variables.language = language;
        Viewport.Resize(width, height);
        var window = FullWindow();
        Stage.Add(Guide.Assemble([new("hire", [fromBelow ? Hiring with { bubbleAt = Anchor.BottomRight } : Hiring])], new AdviceDB(FirstSteps.Advices)));
        Guide.instance!._StartTutorial(0);
        Panels.Open(PanelId.Tavern);
        var frame = window.FindBelow("Panel")!;
        var (scale, place) = (frame.Scale, frame.Position);
        RunFor(1);

        var bubble = Uncovered.OnScreen(Guide.instance.BubbleNode);
        Assert.DoesNotContain(moves ? WordsAndControlsBelowTheTitle(window) : [.. Uncovered.NeededIn([window]), .. Uncovered.WordsIn([window])], bubble.Overlaps);
        Assert.True(new Rect(Vector2.Zero, Viewport.Size).Contains(bubble));
        Assert.Equal((scale, moves), (frame.Scale, frame.Position != place));
        Assert.All(window.AllInChildren<Label>(), label => Assert.InRange(DrawnUnits(label), TextSizes.LeastFor(label.Node), float.MaxValue));

        Guide.instance.EndTutorial();
        Assert.Equal((scale, place), (frame.Scale, frame.Position));
    }

    /// <summary>
    /// The tavern of the first lesson made room for the guide while the hires were made; the next step, about its close button, finds
    /// the bubble a place beside it as it stands, so the window does not grow under the player, and it stands as it was once closed.
    /// </summary>
    [Fact]
    public void AWindowThatMadeRoomKeepsItsSizeIntoTheNextStepAndIsPutBackWhenItCloses()
    {
        Viewport.Resize(1280, 720);
        var window = FullWindow();
        var closing = FirstSteps.FirstRun.steps.First(step => step.descriptionKey == "TUTORIAL_CLOSETAVERN");
        var afterwards = new Step { descriptionKey = "TUTORIAL_MAP", blocker = false };
        Stage.Add(Guide.Assemble([new("tavern", [Hiring, closing, afterwards])], new AdviceDB(FirstSteps.Advices)));
        Guide.instance!._StartTutorial(0);
        Panels.Open(PanelId.Tavern);
        var frame = window.FindBelow("Panel")!;
        var (scale, place) = (frame.Scale, frame.Position);
        RunFor(1);
        var made = (frame.Scale, frame.Position);
        Assert.NotEqual(place, made.Position);

        Guide.instance.Next();
        RunFor(1);
        Assert.Equal(made, (frame.Scale, frame.Position));
        Assert.DoesNotContain(WordsAndControlsBelowTheTitle(window), Uncovered.OnScreen(Guide.instance.BubbleNode).Overlaps);

        Panels.Close(PanelId.Tavern);
        Guide.instance.Next();
        RunFor(0.5f);
        Assert.Equal((scale, place), (frame.Scale, frame.Position));
    }

    /// <summary>What a window too tall to leave the bubble room above its ribbon keeps in sight: all but the ribbon itself.</summary>
    private static List<Rect> WordsAndControlsBelowTheTitle(Node window)
    {
        var titles = Uncovered.TitlesIn([window]);
        return [.. Uncovered.ControlsIn([window]), .. Uncovered.WordsIn([window]).Where(words => !titles.Exists(title => title.Contains(words)))];
    }

    /// <summary>How large a label's text stands on the screen, in units of the 1080 high interface.</summary>
    private static float DrawnUnits(Label label) =>
        label.DrawnFontSize * Vector2.Distance(label.Node.ToScreen(Vector2.UnitY), label.Node.ToScreen(Vector2.Zero)) / Viewport.InterfaceScale;

    /// <summary>The step of the first hires, with its arrow over the window's Hire button.</summary>
    private static Step Hiring => new()
    {
        descriptionKey = "TUTORIAL_HIRE",
        target = "Hire",
        arrow = true,
        arrowOffset = new(0, 150),
        arrowEndOffset = new(0, 95),
        blocker = false,
        bubbleAt = Anchor.TopLeft,
    };

    /// <summary>A window as large as any, every part of which the player reads, opened as the tavern; the guide waits for a test.</summary>
    private static Node FullWindow()
    {
        var words = Kit.Column([.. Enumerable.Range(0, 6).Select(row =>
            Kit.Row([.. Enumerable.Range(0, 4).Select(column => Kit.Label($"Word {row}{column}", TextStyle.Body).Grow())]).Grow())]).Grow();
        var hire = Kit.Button("UI_SELECT", () => { }).Named("Hire").Tall(100);
        var window = Kit.Window("BUILDING_TAVERN", () => Panels.Close(PanelId.Tavern), Kit.Column(words, hire).Spaced(20));
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Tavern, window));
        Device.SkipsTutorial = true;
        return window;
    }

    [Theory]
    [InlineData(General.Language.English)]
    [InlineData(General.Language.Arabic)]
    public void TheArrowComesToAWindowsCloseButtonFromInsideTheScreenInEitherLanguage(General.Language language)
    {
        Variables.language = language;
        try
        {
            var close = Kit.CloseButton(() => { }).At(Anchor.TopRight, -30, -30);
            var arrow = new TutorialArrow();
            Stage.Add(Kit.Canvas("Window", CanvasOrder.Panels, new Node("Panel", close).Fill()));
            Stage.Add(Kit.Canvas("Tutorial", CanvasOrder.Tutorial, arrow.Root));
            Stage.UpdateLayout();

            var step = FirstSteps.FirstRun.steps.First(step => step.descriptionKey == "TUTORIAL_CLOSETAVERN");
            arrow.PointAt(close, step.arrowOffset, step.arrowEndOffset, step.rotation);

            var (centre, screen) = (arrow.Root.Parent!.FromScreen(close.ToScreen(close.Rect.Center)), new Rect(-Viewport.InterfaceSize / 2, Viewport.InterfaceSize));
            Assert.True(screen.Inflate(-48).Contains(arrow.start), $"{arrow.start} is off {screen}");
            var pointing = MathF.Sin(float.DegreesToRadians(arrow.Root.Rotation));
            Assert.Equal(MathF.Sign(centre.X - arrow.start.X), MathF.Sign(pointing));
            Assert.Equal(language == General.Language.Arabic, arrow.start.X > centre.X);
        }
        finally
        {
            Variables.language = General.Language.English;
        }
    }

    /// <summary>The pin step's arrow comes down onto its pin, but onto one at the top of the map from below, turned about, in view.</summary>
    [Theory]
    [InlineData(-300f, false)]
    [InlineData(-40f, true)]
    public void TheArrowToAPinStaysOnTheScreen(float belowTheTop, bool fromBelow)
    {
        var pin = new Node("Quest 0").Sized(80).At(Anchor.Top, 100, belowTheTop);
        var arrow = new TutorialArrow();
        Stage.Add(Kit.Canvas("Map", CanvasOrder.Panels, new Node("Panel", pin).Fill()));
        Stage.Add(Kit.Canvas("Tutorial", CanvasOrder.Tutorial, arrow.Root));
        Stage.UpdateLayout();

        var step = FirstSteps.FirstRun.steps.First(step => step.descriptionKey == "TUTORIAL_PIN");
        arrow.PointAt(pin, step.arrowOffset, step.arrowEndOffset, step.rotation);

        var centre = arrow.Root.Parent!.FromScreen(pin.ToScreen(pin.Rect.Center));
        Assert.True(new Rect(Vector2.Zero, Viewport.Size).Contains(arrow.Sweep()), $"{arrow.Sweep()} leaves the screen");
        Assert.Equal(fromBelow, arrow.start.Y < centre.Y);
        Assert.Equal(fromBelow ? -1 : 1, MathF.Round(MathF.Cos(float.DegreesToRadians(arrow.Root.Rotation - step.rotation))));
    }

    [Fact]
    public void GoOnTakesAPressTheMomentItShows()
    {
        var guide = StartLesson();
        var goOn = guide.Node.FindBelow("TUTORIAL_NEXT")!;
        Assert.True(goOn.ActiveInScene);
        goOn.Require<Button>().Click();
        Assert.Equal(1, guide.si);
    }

    [Fact]
    public void EventsAfterTheLessonEndDoNotEndItAgain()
    {
        var guide = StartLesson();
        Stage.Step(1.1f);
        guide._Next();
        Guide.EventCompleted(StepEvent.HireAdventurer);
        Guide.EventCompleted(StepEvent.HireAdventurer);
        guide.EndTutorial();

        // The last step is kept, as it was when the lesson ended; a later dispatch must not end the lesson a second time.
        Guide.EventCompleted(StepEvent.QuestDispatched);
        Assert.False(Guide.inTutorial);
        Assert.Equal(2, guide.si);
        Assert.Single(CompletionsSent());
    }

    private static IEnumerable<string> CompletionsSent()
    {
        var mobile = Path.Combine(Device.DataFolder, "Analytics", "mobile.jsonl");
        return File.Exists(mobile) ? File.ReadAllLines(mobile).Where(line => line.Contains("tutorial_complete")) : [];
    }

    [Fact]
    public void ALessonLeftHalfWayResumesAtItsStepWithTheHiresAlreadyMade()
    {
        Assert.Equal((0, 0), TutorialProgress.ResumeStep(Lesson));
        TutorialProgress.Reached(1);
        Make.Hired();
        Assert.Equal((1, 2), TutorialProgress.ResumeStep(Lesson));

        // Past the hires with fewer hired than the step asked for, as after a crash that took one back: the hires come again.
        TutorialProgress.Reached(2);
        Assert.Equal((1, 2), TutorialProgress.ResumeStep(Lesson));

        TutorialProgress.Finished();
        Assert.Null(TutorialProgress.ResumeStep(Lesson));
    }

    /// <summary>
    /// The first lesson dresses an adventurer: a piece put on ends the shelf's step, and a lesson left on the shelf goes on from the
    /// slot, since the shelf stands on the slot chosen; one left with the piece already on goes on past the shelf.
    /// </summary>
    [Fact]
    public void APiecePutOnEndsTheShelfsStepAndALessonLeftOnTheShelfGoesOnFromTheSlot()
    {
        var steps = FirstSteps.FirstRun.steps.ToList();
        int At(string key) => steps.FindIndex(step => step.descriptionKey == key);
        var fighter = Make.Hired();
        for (var i = 0; i < 3; i++)
        {
            Make.Hired();
        }

        TutorialProgress.Reached(At("TUTORIAL_BUY"));
        Assert.Equal(At("TUTORIAL_SLOT"), TutorialProgress.ResumeStep(FirstSteps.FirstRun)!.Value.Step);

        Device.SkipsTutorial = true;
        Stage.Add(Guide.Assemble([FirstSteps.FirstRun], new AdviceDB(FirstSteps.Advices)));
        var guide = Guide.instance!;
        guide._StartTutorial(0);
        while (guide.si < At("TUTORIAL_BUY"))
        {
            guide.Next();
        }

        Equipment.ReportWorn(Make.Item(GearType.Head).On(fighter), fighter);
        Assert.Equal(At("TUTORIAL_CLOSEROSTER"), guide.si);
        Assert.Equal(At("TUTORIAL_CLOSEROSTER"), TutorialProgress.ResumeStep(FirstSteps.FirstRun)!.Value.Step);
    }

    [Fact]
    public void AnOstrelThatHasHiredBeforeGetsNoLesson()
    {
        Make.Hired();
        Assert.Null(TutorialProgress.ResumeStep(Lesson));
    }

    [Fact]
    public void TheFirstAdviceThatHoldsIsGivenAndATipWhenNoneDoes()
    {
        var advice = new AdviceDB([new(AdviceType.Dispatch, "ADVICE_DISPATCH"), new(AdviceType.Buy_House, "ADVICE_HIRE")]);
        for (var i = 0; i < 3; i++)
        {
            Make.Hired();
        }

        // The general tip is one of several sayings, so it is told apart from the advice by what it is not.
        var dispatch = Localization.LocalizationManager.GetText("ADVICE_DISPATCH");
        Assert.NotEqual(dispatch, advice.GetAdvice());
        Make.Hired();
        Assert.Equal(dispatch, advice.GetAdvice());
        Assert.NotEqual(dispatch, new AdviceDB([new(AdviceType.Dispatch, "ADVICE_DISPATCH", disabled: true)]).GetAdvice());
    }

    [Theory]
    [InlineData(5, 100_000, false, false)]
    [InlineData(1, 5000, true, false)]
    [InlineData(1, 4999, false, true)]
    public void AnUpgradeIsAdvisedWithTheGoldOrSavedForWithout(int level, long gold, bool upgrade, bool save)
    {
        Player.level = 30;
        World.HQ.GetBuilding(BuildingType.Tavern)!.level = level;
        Player.gold = gold;
        Assert.Equal(upgrade, AdviceDB.AdviceIsPossible(AdviceType.Upgrade_Tavern));
        Assert.Equal(save, AdviceDB.AdviceIsPossible(AdviceType.Upgrade_Tavern_NoGold));
    }

    [Fact]
    public void ATwoHandedWeaponFillsBothHandsAndACrowdedInventoryAsksForASale()
    {
        var adv = Make.Hired(Roles.RoleType.Fighter);
        Make.Weapon(WeaponType.GreatSword).On(adv);
        foreach (var type in new[] { GearType.Head, GearType.Chest, GearType.Legs, GearType.Trinket })
        {
            Make.Item(type).On(adv);
        }

        Assert.False(AdviceDB.AdviceIsPossible(AdviceType.BuyGear));
        Player.inventorySize = 24;
        for (var i = 0; i < 21; i++)
        {
            Make.Item(GearType.Trinket);
        }

        Assert.False(AdviceDB.AdviceIsPossible(AdviceType.SellGear));
        Make.Item(GearType.Trinket);
        Assert.True(AdviceDB.AdviceIsPossible(AdviceType.SellGear));
    }

    [Fact]
    public void AFocusEndsItsGlideAtTheBuildingAndOneCutShortGivesTheGameBack()
    {
        var tavern = Stage.Add(HQ.HQBuilding.Create(BuildingType.Tavern));
        var camera = Stage.Add(new Node("Camera")).With(new Camera { Size = 80 }).Require<Camera>();
        var glide = Stage.Add(new Node("Focus").Hidden()).With(new FocusBuilding { hqCam = camera, offset = new(0, -4), zoom = 36, nextOnDisable = false });
        glide.Active = true;
        Stage.Step(0.5f);
        Assert.True(FocusBuilding.doingTheThing);
        Stage.Step(0.6f);
        Stage.Step(0.02f);
        Assert.False(FocusBuilding.doingTheThing);
        Assert.Equal((tavern.WorldPosition + new Vector2(0, -4), 36f), (camera.Node.WorldPosition, camera.Size));

        glide.Active = false;
        glide.Active = true;
        Stage.Step(0.2f);
        Assert.True(FocusBuilding.doingTheThing);
        glide.Active = false;
        Assert.False(FocusBuilding.doingTheThing);
    }

    [Fact]
    public void AFocusOnABuildingTheVillageLacksLeavesTheCameraAsItIsAndTheGameFree()
    {
        var camera = Stage.Add(new Node("Camera") { Position = new Vector2(7, 9) }).With(new Camera { Size = 80 }).Require<Camera>();
        var glide = Stage.Add(new Node("Focus").Hidden()).With(new FocusBuilding { building = BuildingType.Forge, hqCam = camera, zoom = 36, nextOnDisable = false });
        glide.Active = true;
        Assert.False(FocusBuilding.doingTheThing);
        Stage.Step(0.5f);
        Stage.Step(0.6f);
        Assert.Equal((new Vector2(7, 9), 80f), (camera.Node.WorldPosition, camera.Size));
    }

    [Theory]
    [InlineData(AdviceType.HireAdventurer)]
    [InlineData(AdviceType.Forge_DeathsVale)]
    [InlineData(AdviceType.Forge_Elementalist)]
    [InlineData(AdviceType.Buy_Forge)]
    [InlineData(AdviceType.Buy_Forge_NoGold)]
    [InlineData(AdviceType.Buy_Mercenary)]
    [InlineData(AdviceType.Buy_Mercenary_NoGold)]
    [InlineData(AdviceType.Upgrade_WarRoom)]
    [InlineData(AdviceType.Upgrade_WarRoom_NoGold)]
    [InlineData(AdviceType.Upgrade_MedicalBay)]
    [InlineData(AdviceType.Upgrade_MerchantGuild)]
    [InlineData(AdviceType.MercenaryEmptySlot)]
    [InlineData(AdviceType.Upgrade_Mercenary)]
    [InlineData(AdviceType.Upgrade_Mercenary_NoGold)]
    [InlineData(AdviceType.Buy_MerchantGuild)]
    [InlineData(AdviceType.Buy_MerchantGuild_NoGold)]
    [InlineData(AdviceType.Upgrade_MerchantGuild_NoGold)]
    [InlineData(AdviceType.Upgrade_MedicalBay_NoGold)]
    [InlineData(AdviceType.EquipGear)]
    [InlineData(AdviceType.QuestComplete)]
    [InlineData(AdviceType.Forge_Biomold)]
    [InlineData(AdviceType.Forge_Lethal)]
    [InlineData(AdviceType.Forge_Immaculate)]
    [InlineData(AdviceType.Forge_Loremaster)]
    [InlineData(AdviceType.Forge_Emerald)]
    [InlineData(AdviceType.Forge_Berserker)]
    [InlineData(AdviceType.Forge_EtherealDefender)]
    public void EachKindOfAdviceHoldsInTheStateItIsAbout(AdviceType type)
    {
        // A new ostrel has empty beds; nothing else is to be advised yet, not even saving for what its level does not allow.
        var heldByANewOstrel = type is AdviceType.HireAdventurer;
        Assert.Equal(heldByANewOstrel, AdviceDB.AdviceIsPossible(type));
        Player.level = 30;
        Player.gold = type.ToString().EndsWith("_NoGold", StringComparison.Ordinal) ? 0 : 1_000_000;
        Player.runes[2] = 1;
        Player.shards[type - AdviceType.Forge_DeathsVale is >= 0 and <= 8 ? type - AdviceType.Forge_DeathsVale : 0] = 100;
        switch (type)
        {
            case AdviceType.MercenaryEmptySlot or AdviceType.Upgrade_Mercenary or AdviceType.Upgrade_Mercenary_NoGold:
                World.HQ.GetBuilding(BuildingType.MercenaryQuarters)!.owned = true;
                break;
            case AdviceType.Buy_MerchantGuild or AdviceType.Buy_MerchantGuild_NoGold:
                World.HQ.GetBuilding(BuildingType.MerchantGuildEmbassy)!.owned = false;
                break;
            case AdviceType.EquipGear:
                Make.Hired(Roles.RoleType.Fighter);
                Make.Item(GearType.Head, level: 1, weight: GearData.ArmorWeight.Flexible);
                break;
            case AdviceType.QuestComplete:
                World.activeQuests.Add(new() { guid = "home", timeStarted = Backend.Variables.timeOnServer - (24 * 60 * 60 * 1000) });
                break;
        }

        Assert.True(AdviceDB.AdviceIsPossible(type));
    }
}

