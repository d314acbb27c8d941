/*
 * Tries the desktop host's decisions on time, notifications, window size and stored credentials
 * without opening a window. Machine stands in for the system's clocks, and its wall clock and
 * steady clock are moved apart by hand, so that sleeps and waits take no real time. Absence sits
 * on the stage and records how long the game was told it had been away.
 */
using SkiaSharp;

namespace Velmoria.Desktop.Tests;

/// <summary>What the host decides without a window. The window itself is tried by .ci/smoke.</summary>
public sealed class HostTests
{
    private readonly Machine machine = new();

    [Theory]
    [InlineData(5, 5, 5, 0)] // A slow frame.
    [InlineData(600, 0, 0, 600)] // A sleep that stops the steady clock.
    [InlineData(600, 600, 0, 600)] // One that does not.
    public void A_gap_between_frames_counts_once_as_game_time_or_as_time_away(int onTheWall, int steady, float game, double away)
    {
        var timer = new FrameTimer(machine);
        Clock.Source = timer;
        Stage.Reset();
        var absence = Stage.Add(new Node()).Add(new Absence());

        machine.Pass(onTheWall, steady);

        // The order matters: NextFrame runs first and reports the absence, and only then is
        // Seconds read. A second call with no time passed must give 0 and leave the stage no
        // longer away.
        Assert.Equal((game, away), (timer.NextFrame(), absence.Seconds));
        Assert.Equal((0, false), (timer.NextFrame(), Stage.IsAway));
    }

    [Fact]
    public void A_notification_comes_once_unless_replaced_or_cancelled()
    {
        var shown = new List<string>();
        var notifications = new DesktopNotifications(machine, (title, _) => shown.Add(title));
        notifications.Schedule(1, 10, "replaced", "");
        notifications.Schedule(1, 100, "later", "");
        notifications.Schedule(2, 10, "cancelled", "");
        notifications.Schedule(3, 10, "soon", "");
        notifications.Cancel(2);

        // "later" takes the place of "replaced" because both have id 1. "soon" is due after the
        // first minute and "later", at 100 seconds, after the second; the third minute shows that
        // neither comes again. Only the wall clock moves here.
        for (var minute = 0; minute < 3; minute++)
        {
            machine.Pass(60, 0);
            notifications.DeliverDue();
        }

        Assert.Equal(["soon", "later"], shown);
    }

    [Fact]
    public void The_remembered_size_fits_the_display_and_the_least_size()
    {
        Prefs.Reset();
        Assert.Equal(new SKSizeI(2560, 1440), WindowSize.Recall(new SKSizeI(3840, 2160), scale: 2));
        WindowSize.Remember(new SKSizeI(3000, -1));
        // Each side is limited by itself: the width of 3000 is cut to the display's 1920, and the
        // height of -1 is raised to 540.
        Assert.Equal(new SKSizeI(1920, 540), WindowSize.Recall(new SKSizeI(1920, 1080), scale: 1));
    }

    [Fact]
    public void A_folder_that_began_with_the_private_file_keeps_to_it_also_when_the_file_is_damaged()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var first = new FileCredentials(folder);
        first.Set("kept", "secret");
        first.Set("dropped", "other");
        first.Delete("dropped");

        // The folder already holds the private file, so Open must go on reading from it; a deleted
        // key reads as null.
        var second = SystemCredentials.Open(folder);

        Assert.Equal(("secret", null), (second.Get("kept"), second.Get("dropped")));
        if (!OperatingSystem.IsWindows())
        {
            foreach (var file in Directory.GetFiles(folder))
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }

        // Without it the game would make a new account over the player's own.
        File.WriteAllText(Path.Combine(folder, "credentials.json"), "{\"kept\":");
        // The JSON now breaks off before the value, so "secret" has to come from somewhere other
        // than this file's text.
        Assert.Equal("secret", SystemCredentials.Open(folder).Get("kept"));

        Directory.Delete(folder, recursive: true);
    }

    private sealed class Machine : TimeProvider
    {
        private DateTimeOffset now = DateTimeOffset.UnixEpoch;
        private long stamp;

        /// <summary>
        /// One tick is one second, so the steady seconds given to Pass can be added to the stamp as
        /// they are.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override DateTimeOffset GetUtcNow() => now;

        public override long GetTimestamp() => stamp;

        public void Pass(int onTheWall, int steady) => (now, stamp) = (now.AddSeconds(onTheWall), stamp + steady);
    }

    private sealed class Absence : Component
    {
        private double leftAt;

        public double Seconds { get; private set; }

        /// <summary>
        /// The right side is worked out before either field is set, so a return at 600 after
        /// leaving at 0 gives 600, not 0. Losing focus sets Seconds to 0 and notes the time.
        /// </summary>
        protected override void OnAppFocus(bool focused) => (Seconds, leftAt) = (focused ? Time.Real - leftAt : 0, Time.Real);
    }
}
