/*
 * Drives real pilot processes to check what journeys rely on: failures are reported, the clock
 * survives a kill, and pictures land where they are asked for. Each test owns its process, and
 * disposing of it deletes the data folder, so the clock is read before that.
 */
namespace Velmoria.Journeys;

public sealed class PilotTests
{
    [Fact]
    public async Task A_failed_command_is_answered_and_fails_the_run()
    {
        await using var pilot = new PilotProcess();
        foreach (var wrong in new[] { "dance", "wait soon", "tap NoSuchThing", "until NoSuchThing 1", "key F13" })
        {
            Assert.NotNull((await pilot.Try(wrong)).Error);
        }

        // Do insists on success, so the pilot must still answer after five failures. The exit code
        // stays 1 although this last command went well.
        await pilot.Do("absent NoSuchThing # the game plays on");
        Assert.Equal(1, await pilot.Exit());
    }

    [Fact]
    public async Task The_clock_goes_on_from_where_a_killed_game_left_it()
    {
        await using var pilot = new PilotProcess();
        await pilot.Do("wait 1");
        var before = ClockOf(pilot);
        await pilot.Do("away 864000");
        await pilot.Kill();

        await pilot.Restart();
        await pilot.Do("wait 60");

        // Ten days away are 864,000 seconds, and the wait adds 60; the spare second allows for
        // time passing around the commands.
        Assert.InRange((ClockOf(pilot) - before).TotalSeconds, 864060, 864061);
    }

    [Fact]
    public async Task A_picture_named_plainly_goes_to_the_folder_of_shots_and_one_named_fully_where_it_says()
    {
        var shots = Directory.CreateTempSubdirectory("velmoria-shots-");
        try
        {
            // Neither "elsewhere" nor "run" is created here, so the pilot has to make both
            // folders.
            string elsewhere = Path.Combine(shots.FullName, "elsewhere", "full.png");
            await using var pilot = new PilotProcess("--shots", Path.Combine(shots.FullName, "run"));
            await pilot.Do("wait 1", "shot plain.png", $"shot {elsewhere}");
            await pilot.Quit();

            string[] written = [Path.Combine(shots.FullName, "run", "plain.png"), elsewhere];
            Assert.All(written, file => Assert.Equal([0x89, 0x50, 0x4E, 0x47], File.ReadAllBytes(file)[..4]));
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    private static DateTimeOffset ClockOf(PilotProcess pilot) =>
        DateTimeOffset.Parse(File.ReadAllText(Path.Combine(pilot.DataFolder, "pilot-clock.txt")));
}
