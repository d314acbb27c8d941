using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

// Two classes, so that the two players' runs go side by side; between them they see both languages and both shapes of window.
public sealed class NewPlayerMonkeyTests
{
    [Fact]
    public Task A_new_player_survives_a_monkey() => MonkeyRun.Play("new", 1500, 1280, 720, "en");
}

public sealed class VeteranMonkeyTests
{
    [Fact]
    public Task The_veteran_survives_a_monkey() =>
        MonkeyRun.Play("veteran", 1500, 1024, 768, "ar", "--save", Repository.PathOf("tests/fixtures/veteran.json"));
}

/// <summary>
/// Lets a <see cref="Monkey"/> play, then checks that nothing threw, that Escape and the HUD still lead home, that no balance went
/// below nothing, that the game reloads what it had, and that it logged no error. VELMORIA_MONKEY_ACTIONS and VELMORIA_MONKEY_SEED
/// make a longer or another run; every run leaves its commands in artifacts/monkey/, which the pilot replays with the same seed.
/// </summary>
internal static class MonkeyRun
{
    private const int ActionsBetweenBalances = 250, ActionsBetweenWaysHome = 1000;

    public static async Task Play(string player, int actions, int width, int height, string language, params string[] options)
    {
        actions = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_ACTIONS"), out var wanted) ? wanted : actions;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_SEED"), out var chosen) ? chosen : 11;
        string[] display = ["--size", $"{width}x{height}", "--lang", language];
        options = ["--seed", $"{seed}", .. display, .. options];
        var replay = Repository.PathOf($"artifacts/monkey/{player}-{seed}.pilot");
        Directory.CreateDirectory(Path.GetDirectoryName(replay)!);
        await using var log = new StreamWriter(replay) { AutoFlush = true };
        await log.WriteLineAsync($"# pilot {string.Join(' ', options)}");

        await using var pilot = new PilotProcess(options);
        var game = new MonkeyGame(pilot, log, $"{player} monkey, seed {seed}, replayed by {replay}");
        var monkey = new Monkey(seed, width, height);
        for (var action = 1; action <= actions; action++)
        {
            foreach (var command in monkey.Next(await game.Look()))
            {
                await game.Do(command);
            }

            if (action % ActionsBetweenBalances == 0 && await game.StateIfSignedIn() is { } state)
            {
                game.CheckBalances(state);
            }

            if (action % ActionsBetweenWaysHome == 0)
            {
                await game.GoHome();
            }
        }

        await log.WriteLineAsync($"# {game.Seen.Count} controls seen: {string.Join(' ', game.Seen.Order())}");
        await game.GoHome();
        await game.TryEveryHudButton();
        await log.WriteLineAsync($"# reached: {Reach(await game.State())}");
        await ReloadsEqual(game, pilot, display, replay);
        await pilot.Quit();

        // The game logs as errors only what it cannot put right: a refused upload, a broken text file, a lost sign-in. The log
        // is only made when there is something to write.
        var gameLog = Path.Combine(pilot.DataFolder, "velmoria.log");
        var errors = File.Exists(gameLog) ? File.ReadLines(gameLog).Where(line => line.Contains("[ERR]")).ToList() : [];
        Assert.True(errors.Count == 0, $"{game.Name}: {errors.Count} errors logged, the first: {errors.FirstOrDefault()}");
    }

    /// <summary>How far the player got, which tells what the run can have reached.</summary>
    private static string Reach(JsonNode state)
    {
        var (profile, stats) = (state["summonerProfile"]!, state["summonerProfile"]!["stats"]!);
        int Count(string section, string list) => state[section]![list]!.AsArray().Count;
        return $"level {profile["lv"]}, {profile["g"]} gold, {state["gems"]} gems, {Count("adventurers", "advs")} adventurers, "
            + $"{Count("gear", "gear")} items, {Count("activeQuests", "quests")} quests out, {stats["qc"]} done and {stats["qf"]} failed";
    }

    /// <summary>Quits, starts again on the same data and compares; both states are left beside the replay when they differ.</summary>
    private static async Task ReloadsEqual(MonkeyGame game, PilotProcess pilot, string[] display, string replay)
    {
        var before = await game.State();
        game.CheckBalances(before);
        await pilot.Restart(display);
        await game.Do("wait 5");
        await game.GoHome();
        var after = await game.State();

        var differences = SteadyState.Differences(before, after);
        if (differences.Count > 0)
        {
            await File.WriteAllTextAsync(Path.ChangeExtension(replay, "before.json"), before.ToJsonString());
            await File.WriteAllTextAsync(Path.ChangeExtension(replay, "after.json"), after.ToJsonString());
        }

        Assert.True(differences.Count == 0, $"{game.Name}: the state reloads otherwise.\n{string.Join('\n', differences)}");
    }
}
