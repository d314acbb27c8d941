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

        Assert.InRange((ClockOf(pilot) - before).TotalSeconds, 864060, 864061);
    }

    private static DateTimeOffset ClockOf(PilotProcess pilot) =>
        DateTimeOffset.Parse(File.ReadAllText(Path.Combine(pilot.DataFolder, "pilot-clock.txt")));
}
