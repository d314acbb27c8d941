/*
 * Runs a real Scheduler through staged frames, absences and quits, and checks what it does to the
 * server clock, uploads, notifications, the connection panel, queued figures and the roster's
 * totals. The constructor puts a virtual machine clock and a recording planner into static hooks
 * before the scheduler is added, and Dispose takes them out again. Two clocks are in play: `clock`
 * is the machine's and ServiceClock the service's. Away moves both, and a test that advances just
 * one makes them disagree. Tests call Answer before they look at the result of a request.
 */
using System.Diagnostics;
using Velmoria.Art;
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Core.Scheduler;

namespace Velmoria.Tests;

public sealed class SchedulerTests : BackendTest
{
    private const string Upload = "UpdateModifiedData";

    private readonly VirtualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));
    private readonly Planner planner = new();

    public SchedulerTests()
    {
        (Clock.Source, Device.Notifications) = (clock, planner);
        // The panel is made first because the scheduler is handed it on creation, and hidden so
        // that a later IsShown means that the scheduler opened it.
        Stage.Add(UINoInternet.Create().Hidden().Ref(out UINoInternet panel));
        Stage.Add(new Node("Scheduler").With(new Scheduler { noInternet = panel }));
    }

    /// <summary>
    /// The game's own count of the service's time, in milliseconds.
    /// </summary>
    private static double ServerClock => Backend.Variables.timeOnServer;

    /// <summary>
    /// Both hooks are static, so a clock or planner left in them would carry over into the next
    /// test.
    /// </summary>
    public override void Dispose()
    {
        (Clock.Source, Device.Notifications) = (TimeProvider.System, null);
        base.Dispose();
    }

    /// <summary>
    /// The countdown is set at second 20. Ten seconds would end at 30, before the regular update,
    /// and the update comes at 32; 45 seconds would end at 65, so the regular one at 61 stays. Null
    /// stands for no countdown and is passed as float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(null, 61)]
    [InlineData(10f, 32)]
    [InlineData(45f, 61)]
    public void The_timed_update_comes_after_a_minute_or_just_after_a_shorter_countdown(float? countdown, int expectedSecond)
    {
        RunFor(20, frameSeconds: 1);
        MatchTimer(countdown ?? float.MaxValue);

        // The query is lazy, and its filter itself steps the stage: one second for each number
        // from 21 to 70. It must be enumerated once only, as a second pass would play another
        // fifty seconds.
        var updates = Enumerable.Range(21, 50).Where(_ =>
        {
            var before = (ServerClock, sinceTimedUpdate);
            Stage.Step(1);
            Assert.Equal(before.ServerClock + 1000, ServerClock);
            // The counter grows between updates, so a drop marks the second in which one ran.
            return sinceTimedUpdate < before.sinceTimedUpdate;
        });

        Assert.Equal([expectedSecond], updates.ToArray());
    }

    [Fact]
    public void Time_away_counts_once_for_the_server_clock_the_caravan_and_a_countdown_on_screen()
    {
        Stage.Add(UITimer.Create().Ref(out UITimer label));
        RunFor(2);
        AdCollected();
        label.timer = 100;
        // Brings the service level with the two seconds already played, so that reading its time
        // on return would not shift the count, and seconds counted twice would show.
        ServiceClock.Advance((ServerClock - ServiceNow) / 1000);
        var before = ServerClock;

        Away(30);
        Stage.Step(0.5f);

        // 30 seconds away and half a second of play make 30,500 ms. The caravan's 300 seconds fall
        // to 269.5, and the label's 100 to 69.5, which is shown rounded up as 70 seconds.
        Assert.Equal(30_500, ServerClock - before, 1);
        Assert.Equal(269.5f, adRewardTimeRemaining, 2);
        Assert.Equal("00:01:10", label.text.Text);
    }

    [Fact]
    public void A_machine_clock_set_on_while_the_game_runs_is_corrected_by_the_services_on_return()
    {
        RunFor(2);

        // Set an hour on, the machine's clock looks like an hour's sleep: the game counts it, then asks the service.
        Stage.Leave();
        // Only the machine's clock moves here; Away would move the service's too and hide the
        // error.
        clock.Advance(3600);
        Stage.Return();
        // Two seconds of play and the false hour give 3,602,000 ms, which stand until the
        // service's answer replaces them.
        Assert.Equal(Noon + 3_602_000, ServerClock, 1);
        Answer();
        Assert.Equal(ServiceNow, ServerClock);

        // Without an answer the clock counts on as it was.
        Line.Fault = Fault.RequestsLost;
        var before = ServerClock;
        Away(60);
        Stage.Step(1);
        Assert.Equal(before + 61_000, ServerClock, 1);
    }

    [Fact]
    public void The_server_clock_is_read_again_when_the_live_connection_comes_back()
    {
        // This transport reports itself connected throughout, so the reconnection reaches the game
        // through the event that Return raises, not through a change of IsConnected.
        var live = new ComingBack();
        BCWrapper.bc = new Online.BackendClient(Line, new Online.TransientIdentity(), live) { RetryPause = TimeSpan.Zero };
        BCWrapper.bc.SignInAnonymously(null, null);
        Stage.Add(new Node("Live")).Add(new BCRTT());
        BCWrapper.EnableRTT();

        // The connection's opening is told on the thread pool, and only then does the game listen to it.
        for (var patience = Stopwatch.StartNew(); !Backend.Variables.rttEnabled && patience.Elapsed < TimeSpan.FromSeconds(30);)
        {
            Thread.Sleep(5);
            BCWrapper.bc.Pump();
        }

        Assert.True(Backend.Variables.rttEnabled);
        // Deals with the requests of the first opening, so that the correction below can be
        // credited to the reconnection.
        Answer();

        // The connection was down while the machine slept or had its clock changed: the game's count is an hour astray.
        Backend.Variables.timeOnServer = ServiceNow + 3_600_000;
        live.Return();
        Answer();
        Assert.Equal(ServiceNow, ServerClock);
    }

    [Fact]
    public void Leaving_uploads_unless_it_just_did_or_a_text_field_took_the_focus()
    {
        RunFor(5);
        // Half a second since the focus is recent enough for leaving to count as the field's
        // doing, so nothing is uploaded.
        FocusInputField.lastTimeFocused = Time.Now - 0.5f;
        Assert.Equal(0, UploadsAfterLeaving());

        RunFor(1);
        Assert.Equal(1, UploadsAfterLeaving());

        // The count covers the whole test, so a second 1 means that no upload was added: three
        // more seconds of play are too few after the last one, and a further 1.5 are enough.
        RunFor(3);
        Assert.Equal(1, UploadsAfterLeaving());

        RunFor(1.5f);
        Assert.Equal(2, UploadsAfterLeaving());

        int UploadsAfterLeaving()
        {
            Away(1);
            return Line.Of(Upload).Length;
        }
    }

    /// <summary>
    /// The limit lies between 1139 and 1140 seconds. The last row shows that a field tapped just
    /// before does not hold back the new sign-in after a day away.
    /// </summary>
    [Theory]
    [InlineData(1139, false, false)]
    [InlineData(1140, false, true)]
    [InlineData(1139, true, false)]
    [InlineData(86_400, true, true)]
    public void A_long_absence_signs_in_again_and_pushes_the_reminders_out(int seconds, bool justTappedAField, bool expected)
    {
        RunFor(2);
        FocusInputField.lastTimeFocused = justTappedAField ? Time.Now - 0.5f : 0;
        // The two reminders wait 7 and 14 days, in seconds. They are cleared so that finding 777
        // again proves it was scheduled anew on return.
        Assert.Equal([(777, 604_800), (778, 1_209_600)], planner.Waiting.Select(each => (each.Key, each.Value)));
        planner.Waiting.Clear();
        // Makes the new sign-in go out as the anonymous operation that the assertion looks for.
        Backend.Variables.loginType = Backend.Variables.LoginType.Anonymous;

        Away(seconds);

        Assert.Equal(expected, Line.Sent.Exists(request => request.Operation == Online.Operations.SignInAnonymous));
        Assert.Equal(expected, planner.Waiting.ContainsKey(777));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_right_after_an_upload_keeps_the_last_change_on_the_server_or_else_on_the_device(bool online)
    {
        RunFor(5);
        // Causes an upload just before the change, at a moment when merely leaving again would not
        // send another.
        Away(1);
        Player._gold = 4321;
        Cache.UpdateData(Cache.Type.summonerProfile);
        Line.Fault = online ? Fault.None : Fault.RequestsLost;

        Stage.Quit();
        Answer();
        Assert.True(Stage.HasQuit);
        // After an upload that got through, the game starts on another device, where the gold can
        // come only from the server; otherwise it starts on the same device and must find it
        // there.
        Restart(otherDevice: online);

        Assert.Equal(4321, Player.gold);
    }

    [Fact]
    public void Closing_after_a_failed_load_sends_and_writes_nothing()
    {
        Backend.Variables.successfulLoad = false;

        Stage.Quit();

        Assert.False(BCWrapper.bc!.IsSending);
        Assert.Empty(Line.Of(Upload));
        // Waits for pending device writes, as a file written late would otherwise escape the check
        // below.
        Backend.Offline.DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        Assert.False(File.Exists(SaveFile));
    }

    [Fact]
    public void A_lost_connection_opens_the_panel_until_a_retry_gets_through()
    {
        var panel = Scheduler.instance!.noInternet!;
        (Backend.Variables.loginType, Line.Fault) = (Backend.Variables.LoginType.Anonymous, Fault.RequestsLost);
        RunFor(2);
        // An absence of this length makes the scheduler sign in again, and with the requests lost
        // that attempt fails and opens the panel.
        Away(RELOG_LIMIT);
        Assert.True(panel.IsShown);

        panel.Retry();
        Answer();
        Assert.True(panel.IsShown);

        Line.Fault = Fault.None;
        panel.Retry();
        Answer();
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Notifications_follow_the_players_switches_and_are_withdrawn_by_kind()
    {
        planner.Waiting.Clear();
        Player.notifications_0 = Player.notifications_1 = Player.notifications_2 = true;
        // A time already past counts as zero and ten seconds are added, so -5 is planned for 10
        // and 100 for 110.
        LocalNotification(-5, NotificationType.QuestComplete, 17);
        LocalNotification(100, NotificationType.NewAdventurers);
        LocalNotification(100, NotificationType.ShopItems);
        Player.notifications_0 = false;
        // With its switch off a quest's notice is not planned, so 12 is missing below, while 17,
        // planned earlier, stays until it is cancelled by kind.
        LocalNotification(100, NotificationType.QuestComplete, 12);
        Assert.Equal([(1, 110), (17, 10)], planner.Waiting.Select(each => (each.Key, each.Value)));

        CancelPendingNotifications(NotificationType.QuestComplete);

        Assert.Equal([1], planner.Waiting.Keys);
    }

    [Fact]
    public void Queued_figures_come_every_second_frame_and_a_destroyed_one_is_passed_over()
    {
        Veteran.Generate();
        Node[] figures = [.. Enumerable.Range(0, 3).Select(_ => Stage.Add(Figure.Full()))];
        Array.ForEach(figures, figure => DataAvatar.VisualizeAvatar(figure, World.adventurers[0]));
        figures[1].Destroy();

        // Four frames show the first figure but not the third, which comes with the fifth: the
        // destroyed one between them neither throws nor stops the queue.
        RunFor(4, frameSeconds: 1);
        Assert.Equal([true, false, false], figures.Select(figure => figure.Active));

        Stage.Step(1);
        Assert.True(figures[2].Active);
    }

    [Fact]
    public void The_rosters_power_leaves_out_borrowed_adventurers_and_is_saved_for_friends_to_see()
    {
        Veteran.Generate();
        // Leaves two adventurers and marks the second as borrowed, so the expected totals come
        // from the first alone.
        World.adventurers.RemoveRange(2, World.adventurers.Count - 2);
        var own = World.adventurers[0];
        World.borrowedAdventurers.Add(World.adventurers[1]);

        // Counted while the game still signs in, the totals would never reach the service.
        Backend.Variables.serviceReady = false;
        RunFor(6);
        Assert.Equal(0, Player.totalPower);
        // One second is enough once the service is ready, so the totals held back before are not
        // put off to a distant update.
        Backend.Variables.serviceReady = true;
        RunFor(1);

        Assert.Equal(MathF.Round(own.damageRating + own.survivalRating), Player.totalPower);
        Assert.Equal((int)DataRankings.GetRank(own), Player.averageRank);
        var uploaded = Cache.GetDictionary(Cache.Type.summonerProfile);
        Assert.Equal((Player.totalPower, Player.averageRank), (uploaded.Int("tp"), uploaded.Int("ar")));

        // A new hire shows within a minute or so, not half an hour later.
        var hired = Make.Hired();
        RunFor(70);
        // The sum is rounded once, not each adventurer's share.
        Assert.Equal(MathF.Round(own.damageRating + own.survivalRating + hired.damageRating + hired.survivalRating), Player.totalPower);
    }

    private double ServiceNow => ServiceClock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Time away passes for the machine and for the service alike.</summary>
    private void Away(double seconds)
    {
        // The clocks must move between Leave and Return for the time to count as absence, and
        // Answer then lets the requests made on return finish.
        Stage.Leave();
        clock.Advance(seconds);
        ServiceClock.Advance(seconds);
        Stage.Return();
        Answer();
    }

    /// <summary>A live connection that is always up, and comes back when told.</summary>
    private sealed class ComingBack : Online.IRealtimeTransport
    {
        /// <summary>
        /// Nothing is ever pushed, so handlers are accepted and dropped.
        /// </summary>
        public event Action<Online.Push>? Received
        {
            add { }
            remove { }
        }

        public event Action<bool>? ConnectionChanged;

        public bool IsConnected => true;

        /// <summary>
        /// Completes at once without raising ConnectionChanged; that event is left to Return.
        /// </summary>
        public Task ConnectAsync(string session, CancellationToken cancellation) => Task.CompletedTask;

        public Task DisconnectAsync() => Task.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;

        public void Return() => ConnectionChanged?.Invoke(true);
    }

    /// <summary>
    /// Records what would be handed to the device. Ids are kept sorted, so tests can compare the
    /// whole content in order, and planning an id again replaces its earlier time.
    /// </summary>
    private sealed class Planner : INotifications
    {
        public SortedDictionary<int, int> Waiting { get; } = [];

        public void Schedule(int id, double secondsAhead, string title, string text) => Waiting[id] = (int)secondsAhead;

        public void Cancel(int id) => Waiting.Remove(id);
    }
}
