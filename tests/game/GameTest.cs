using Velmoria.Data;

namespace Velmoria.Tests;

/// <summary>
/// Gives each test a new player, an empty stage with the run-long services, a data folder of its own and seeded dice. A test fails
/// when a callback or routine threw during it.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>The server clock as a test starts: noon UTC on 1 June 2026.</summary>
    protected const double Noon = 1_780_315_200_000;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmoria-test-");
    private readonly List<string> thrown = [];

    protected GameTest()
    {
        Stage.Reset();
        TakeInPicturesOrderedBefore();
        Prefs.Reset();
        Diagnostics.ForgetMissing();
        Log.Thrown += NoteThrown;
        StaticState.Restore();
        ResetState();
        Device.DataFolder = folder.FullName;
        Device.Credentials = new MemoryCredentials();

        // The first lesson waits for a new ostrel in every scene it meets; a test that wants it starts it itself.
        Device.SkipsTutorial = true;
        Tools.Ensure();
        Achievements.AchievementDB.Ensure();
        Rng.Seed(1);
    }

    protected static SummonerProfile Player => Players.localPlayer;

    protected static Players.Player World => Players.localPlayer.data;

    public virtual void Dispose()
    {
        Backend.Offline.DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        Stage.Reset();
        Log.Thrown -= NoteThrown;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(thrown);
    }

    /// <summary>Runs frames for that many game seconds.</summary>
    protected static void RunFor(float seconds, float frameSeconds = 0.05f)
    {
        for (var frame = 0; frame < MathF.Round(seconds / frameSeconds); frame++)
        {
            Stage.Step(frameSeconds);
        }
    }

    /// <summary>Makes every following draw land at that fraction of its range: 0 gives the lowest value, 1 the highest.</summary>
    protected static void FixDice(double fraction) => Rng.Use(new FixedRandom(fraction));

    /// <summary>Puts the game's static state back to what a new process on the same device has, on the server clock of a test.</summary>
    protected static void ResetState()
    {
        StaticState.Restore(keep: typeof(Device));
        Backend.Variables.timeOnServer = Noon;
    }

    /// <summary>
    /// Lets the painting workers finish the pictures that tests before ordered, and takes them in with a frame of the empty stage: most
    /// tests draw no frame, and what they left would come in during a later test's frames, a few in each, and make its comparison with
    /// the picture painted whole an unfair one.
    /// </summary>
    private static void TakeInPicturesOrderedBefore()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1, 1));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The pictures that tests before ordered never came.");
            if (Repainter.IsAwaitingPictures)
            {
                Thread.Sleep(5);
            }

            Renderer.Draw(surface.Canvas);
        }
    }

    private void NoteThrown(string where, Exception exception) => thrown.Add($"{where}: {exception}");

    private sealed class FixedRandom(double fraction) : Random(0)
    {
        public override int Next(int maxValue) => Next(0, maxValue);

        public override int Next(int minValue, int maxValue) => Math.Min(minValue + (int)((maxValue - minValue) * fraction), maxValue - 1);
    }
}
