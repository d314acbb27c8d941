using Velmoria.Backend;
using Velmoria.Minigame;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.Mine;

/// <summary>The mine, loaded beside a signed-in game for a running quest of a party of three, and played frame by frame.</summary>
public sealed class MineRunTests : BackendTest
{
    private const string QuestId = "mine-quest";

    public MineRunTests()
    {
        var quest = new GeneratedQuest { guid = QuestId, level = 12, duration = Velmoria.Data.General.Duration.TwoHours, _timeStarted = Noon };
        World.activeQuests.Add(quest);
        for (var slot = 0; slot < 3; slot++)
        {
            var member = GetRandom();
            (member.state, member.questData) = (State.OnQuest, new Quest { guid = QuestId, loadoutIndex = slot });
            World.adventurers.Add(member);
        }

        Wrapper.UpdateModifiedData(force: true);
        Answer();

        // The company has been here a minute before it goes down the mine, and a run is no longer than that.
        ServiceClock.Advance(60);
    }

    private static GeneratedQuest TheQuest => World.activeQuests.Single(quest => quest.guid == QuestId);

    private static MinigameManager Manager => MinigameManager.instance!;

    private static MGAvatar Runner => Manager.avatars[0];

    private static EndReport Report => Scenes.FindAll<EndReport>().Single();

    [Fact]
    public void TheRunWaitsForTheCountdownThenScrollsFasterEveryFifteenSeconds()
    {
        EnterMine();
        Assert.True(MGCounter.counterVisible);
        Assert.False(Manager.started);
        Assert.Equal(MinigameDebugger.Stopped, Clock());

        RunFor(3.7f, 1 / 60f);
        Assert.True(Manager.started);
        var strongest = RunnerRules.ChooseFighter(TheQuest.GetAdventurers());
        Assert.Equal(TheQuest.GetAdventurers()[strongest].level, Manager.data.current.level);

        Manager.data.jumpBuffer = 0;
        Play(16.1f, 60, jumps: true);
        Assert.Equal(1.25f, Manager.currentSpeed);
        Assert.Equal("00:17", Clock());
    }

    /// <summary>
    /// News that comes as the run begins, as the merchants' does in a first hour, waits while the word on how to jump shows, and
    /// comes once the runner has first left the ground.
    /// </summary>
    [Fact]
    public void NewsWaitsWhileTheWordOnJumpingShows()
    {
        Viewport.Resize(1024, 768);
        Dialogs.AddTo(Scenes.Current);
        EnterMine();
        RunFor(1, 1 / 60f);
        UI.Notifications.ShowNofitication("The merchants have unpacked new gear!", Color.White);
        RunFor(3, 1 / 60f);

        var plate = Manager.Node.FindBelow("Jump Hint", includeHidden: true)!;
        Assert.True(plate.ActiveInScene);
        var hint = Uncovered.OnScreen(plate);
        var seen = UI.Notifications.instance!.Node.Children.Where(slot => slot.Active && slot.Opacity > 0).Select(Uncovered.OnScreen).ToList();

        // Both stand in the middle of the screen's top, so sharing a row is covering.
        Assert.DoesNotContain(seen, toast => toast.Min.Y < hint.Max.Y && hint.Min.Y < toast.Max.Y);

        Input.KeyDown(Key.Space);
        RunFor(1, 1 / 60f);
        Assert.False(plate.Active);
        Assert.Contains(UI.Notifications.instance.Node.Children, slot => slot.Active && slot.Opacity == 1);
    }

    /// <summary>On a screen squarer than 16:9 the ceiling's rock still reaches the top, with no band of the cave's bare dark above it.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheCeilingsRockReachesTheTopOfTheScreen(int width, int height)
    {
        Viewport.Resize(width, height);
        EnterMine();
        RunFor(0.5f, 1 / 60f);
        using var picture = SkiaSharp.SKBitmap.Decode(Renderer.Screenshot());

        var cave = new SkiaSharp.SKColor(0x2a, 0x1d, 0x18);
        Assert.DoesNotContain(Enumerable.Range(0, height / 4), y => picture.GetPixel(4, y) == cave);
    }

    [Theory]
    [InlineData(60, 1f)]
    [InlineData(60, 8f)]
    public void AJumpAtTheRightMomentClearsEveryKindOfHazardAtAnySpeed(int framesASecond, float speed)
    {
        EnterMine();
        RunFor(3.7f, 1 / 60f);
        Manager.data.speedIncrease = 0;
        Manager.currentSpeed = speed;
        var passed = Play(90 / speed, framesASecond, jumps: true);

        Assert.Equal(["Pit Large", "Pit Medium", "Pit Small", "Rock", "Stalactite"], passed.Distinct().Order());
        Assert.Equal((Runner.maxHP, MGAvatar.State.Running), (Runner.hp, Runner.state is MGAvatar.State.Jumping ? MGAvatar.State.Running : Runner.state));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void ARunnerThatNeverJumpsIsHitOnceByEachObstacleAndSwallowedByThePit(int framesASecond)
    {
        EnterMine();
        RunFor(3.7f, 1 / 60f);
        Manager.data.speedIncrease = 0;
        Manager.currentSpeed = 8;
        Runner.hp = Runner.maxHP = 1e6f;
        var hits = 0;
        Runner.body.ContactBegan += other => hits += other.Node.Get<Obstacle>() is not null ? 1 : 0;
        var passed = Play(8, framesASecond, jumps: false, until: () => Runner.state == MGAvatar.State.FallingInPit);

        // Stalactites hang above a runner who keeps to the ground.
        Assert.Equal(MGAvatar.State.FallingInPit, Runner.state);
        Assert.Equal(passed.Count(kind => kind == "Rock"), hits);
    }

    /// <summary>
    /// A sensor where the runner stands counts the rocks of every chunk that goes by, while the chunks go round the pool again and
    /// again; the runner itself is untouchable, so that no pit ends the run.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void AtTheTopSpeedEveryRockOfEveryChunkLaidMeetsTheRunnerOnce(int framesASecond)
    {
        const int Chunks = 150;
        EnterMine();
        RunFor(3.7f, 1 / 60f);
        (Manager.data.speedIncrease, Manager.currentSpeed) = (0, 8);
        Runner.body.Enabled = false;
        var probe = Runner.screen.Node.Add(new Node("Probe").At(Runner.Node.Position.X, MGAvatar.GroundLine))
            .Add(new Shape(MineLayers.Runner, Runner.body.Corners) { Touches = [MineLayers.Hazard], Sweeps = true });
        var meetings = new Dictionary<Node, int>();
        probe.ContactBegan += other => meetings[other.Node] = meetings.GetValueOrDefault(other.Node) + 1;

        var screen = Runner.screen;
        var counts = new List<int>();
        for (var (first, gone) = (screen.previousChunk, 0); gone < Chunks; first = screen.previousChunk)
        {
            Stage.Step(1f / framesASecond);
            if (screen.previousChunk != first && first is not null && gone++ >= screen.chunks.Count)
            {
                counts.AddRange(first.AllInChildren<Rock>(includeHidden: true).Select(rock => meetings.GetValueOrDefault(rock.Node)));
            }

            if (screen.previousChunk != first && first is not null)
            {
                first.AllInChildren<Rock>(includeHidden: true).ToList().ForEach(rock => meetings.Remove(rock.Node));
            }
        }

        Assert.All(counts, count => Assert.Equal(1, count));
        Assert.InRange(counts.Count, Chunks / 2, 3 * Chunks);
        Assert.All(screen.chunks, chunk => Assert.Equal(Vector2.One, chunk.Scale));
    }

    /// <summary>
    /// A first-time runner is told how to jump before the run starts, and the words stay until its first jump. Then, at the starting
    /// speed, a newcomer who presses once as each of the widest pits comes near, sooner or later by the spread of a human's timing
    /// (half a second), clears every one of them.
    /// </summary>
    [Fact]
    public void ANewcomerIsToldHowToJumpAndClearsTheWidestPitPressingEarlyOrLate()
    {
        EnterMine();
        var hint = Scenes.FindAll<JumpHint>().Single().Node;
        Assert.True(hint.ActiveInScene);
        Manager.chunks = [Manager.chunks.Single(chunk => chunk.Name == "4")];
        Runner.screen.ReInitialize();
        RunFor(3.7f, 1 / 60f);
        Manager.data.speedIncrease = 0;
        Assert.True(hint.ActiveInScene);

        // Where the pit's near edge stands ahead of the runner's middle when the newcomer presses, in units of the mine.
        float[] presses = [0f, 1.2f, 2.4f, 3.6f, 4.8f, 6f];
        var half = ChunkLibrary.TilesOf(ChunkLibrary.PitSize.Large) * ChunkLibrary.TileWidth / 2;
        var (pressed, cleared) = (new HashSet<Node>(), 0);
        for (var frame = 0; frame < 60 * 60 && cleared < presses.Length && Runner.state != MGAvatar.State.FallingInPit; frame++)
        {
            foreach (var (pit, _, ahead) in Hazards(Runner.screen).ToList())
            {
                if (cleared < presses.Length && ahead - half <= presses[cleared] && pressed.Add(pit))
                {
                    Input.KeyDown(Key.Space);
                }

                cleared += ahead + half < -2 && pressed.Remove(pit) ? 1 : 0;
            }

            Stage.Step(1 / 60f);
        }

        Assert.Equal((presses.Length, MGAvatar.State.Running), (cleared, Runner.state is MGAvatar.State.Jumping ? MGAvatar.State.Running : Runner.state));
        Assert.False(hint.ActiveInScene);
    }

    [Fact]
    public void AShortRunsCardsSayWhyNoneOfThemTakesTimeOffAndTheWayOutLeadsToTheQuest()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.ActiveQuests, UIActiveQuests.Create()));
        var note = () => Scenes.FindAll<EndReport>().Single().shortRunNote!;
        EnterMine();
        RunFor(3.7f + 8, 1 / 60f);
        Runner.DealDamage(1e9f, blinks: false);
        RunFor(3, 1 / 60f);
        Assert.True(Report.tooShort);
        Assert.True(note().ActiveInScene);
        Assert.DoesNotContain(EndReport.RewardType.QuestTime, Report.m_rewards);

        Report.EndMinigame();
        RunFor(0.5f);
        Assert.True(Panels.IsOpen(PanelId.ActiveQuests));
        Assert.False(UIActiveQuests.isGuild);
    }

    [Fact]
    public void EachCardPaysWhenTurnedAndKeepsWhatItPaidThroughAKill()
    {
        EnterMine();
        RunFor(3.7f, 1 / 60f);
        Play(40, 60, jumps: true);
        Manager.totalQuestTime = 30;
        Manager.cards = 3;
        Runner.DealDamage(1e9f, blinks: false);
        RunFor(3, 1 / 60f);
        Assert.True(Report.m_started);
        var playTime = Report.m_totalPlayTime;
        Assert.Equal(Noon - 30_000, TheQuest.timeStarted, 0);

        Report.m_rewards[0] = EndReport.RewardType.QuestTime;
        Report.m_rewards[1] = EndReport.RewardType.Gold;
        var (gold, start) = (Player.gold, TheQuest.timeStarted);
        RunFor(3, 1 / 60f);
        Report.SelectCard(0);
        RunFor(1.5f, 1 / 60f);
        Report.SelectCard(1);
        Assert.Equal(start - (RewardCards.QuestSeconds(playTime, false) * 1000), TheQuest.timeStarted, 0);
        Assert.Equal(gold + RewardCards.Gold(playTime), Player.gold);

        // Closed with a card still to turn: what was turned is kept, once.
        Restart();
        Assert.Equal((start / 1000) - RewardCards.QuestSeconds(playTime, false), Math.Floor(TheQuest.timeStarted / 1000), 0);
        Assert.Equal(gold + RewardCards.Gold(playTime), Player.gold);
    }

    [Fact]
    public void TakingTheLastCardShowsTheBoardWithoutPayingTheQuestAgain()
    {
        EndARunThatTookThirtySecondsOffTheQuest();
        Report.m_rewards[0] = EndReport.RewardType.QuestTime;
        RunFor(2, 1 / 60f);
        Report.SelectCard(0);
        RunFor(1.5f, 1 / 60f);
        var start = TheQuest.timeStarted;
        Report.SelectCard(0);
        Report.SelectCard(1);
        RunFor(3, 1 / 60f);
        Answer();
        RunFor(1, 1 / 60f);

        Assert.True(Report.showReportCalled);
        Assert.Equal(start, TheQuest.timeStarted);
        Assert.Contains(Report.leaderboard.AllInChildren<Label>(), label => label.Node.Name == "Score" && label.Text == $"{Manager.targetScore}");

        Report.EndMinigame();
        RunFor(0.2f);
        Assert.Null(MinigameManager.instance);
    }

    [Fact]
    public void AGuildsQuestTellsTheGuildWhatTheMineTookOff()
    {
        TheQuest.guildCode = GeneratedQuest.DispatchedByGuild;
        EndARunThatTookThirtySecondsOffTheQuest();

        var told = Assert.Single(Line.Of("GuildQuests"));
        Assert.Equal(("removeTime", QuestId, 30), (told.Text("operation"), told.Text("questGUID"), told.Int("timeToRemove")));
    }

    /// <summary>Plays a run with jumps until it is lost, having taken thirty seconds off the quest, and lets its report open.</summary>
    private static void EndARunThatTookThirtySecondsOffTheQuest()
    {
        EnterMine();
        RunFor(3.7f, 1 / 60f);
        Play(10, 60, jumps: true);
        Manager.totalQuestTime = 30;
        Runner.DealDamage(1e9f, blinks: false);
        RunFor(3, 1 / 60f);
    }

    private static string Clock() => Scenes.FindAll<MinigameDebugger>().Single().texts.time!.Text;

    private static void EnterMine()
    {
        Scenes.Register(MinigameScene.Name, MinigameScene.Build);
        UIQuestLoadout.quest = TheQuest;
        Scenes.Load(MinigameScene.Name, LoadMode.Additive);
        RunFor(0.05f, 1 / 60f);
        Assert.NotNull(MinigameManager.instance);
    }

    /// <summary>
    /// Runs the mine, jumping as a steady player would: once for each rock or pit, as it comes seven units ahead. Gives the kind of
    /// each hazard that went past the runner.
    /// </summary>
    private static List<string> Play(float seconds, int framesASecond, bool jumps, Func<bool>? until = null)
    {
        var screen = Runner.screen;
        var jumped = new HashSet<Node>();
        var ahead = new HashSet<Node>();
        var passed = new List<string>();
        for (var frame = 0; frame < seconds * framesASecond && until?.Invoke() != true; frame++)
        {
            foreach (var (hazard, kind, distance) in Hazards(screen))
            {
                if (distance > 0)
                {
                    ahead.Add(hazard);
                }

                if (distance < -2 && ahead.Remove(hazard))
                {
                    passed.Add(kind);
                    jumped.Remove(hazard);
                }
                else if (jumps && kind != "Stalactite" && distance is > 2 and <= 7 && jumped.Add(hazard))
                {
                    Input.KeyDown(Key.Space);
                }
            }

            Stage.Step(1f / framesASecond);
        }

        return passed;
    }

    private static IEnumerable<(Node Hazard, string Kind, float Ahead)> Hazards(ScreenManager screen)
    {
        foreach (var chunk in screen.chunks)
        {
            foreach (var obstacle in chunk.AllInChildren<Obstacle>())
            {
                yield return (obstacle.Node, obstacle.Node.Name, Ahead(obstacle.Node));
            }

            foreach (var pit in chunk.AllInChildren<Pit>())
            {
                yield return (pit.Node, $"Pit {pit.size}", Ahead(pit.Node));
            }
        }

        float Ahead(Node hazard) => screen.Node.ToLocal(hazard.WorldPosition).X - Runner.Node.Position.X;
    }
}
