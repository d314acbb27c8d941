using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

// Two classes, so that the two players' runs go side by side.
public sealed class NewPlayerMonkeyTests
{
    [Fact]
    public Task A_new_player_survives_a_monkey() => MonkeyRun.Play("new", 1500);
}

public sealed class VeteranMonkeyTests
{
    [Fact]
    public Task The_veteran_survives_a_monkey() =>
        MonkeyRun.Play("veteran", 1500, "--save", Repository.PathOf("tests/fixtures/veteran.json"));
}

/// <summary>
/// Lets a <see cref="Monkey"/> play, then checks that nothing threw, that Escape and the HUD still lead home, that no balance went
/// below nothing, and that the game reloads what it had. VELMORIA_MONKEY_ACTIONS and VELMORIA_MONKEY_SEED make a longer or another
/// run; every run leaves its commands in artifacts/monkey/, which the pilot replays with the same seed.
/// </summary>
internal static class MonkeyRun
{
    private const int Width = 1280, Height = 720;
    private const int ActionsBetweenBalances = 250;

    public static async Task Play(string player, int actions, params string[] options)
    {
        actions = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_ACTIONS"), out var wanted) ? wanted : actions;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_SEED"), out var chosen) ? chosen : 11;
        options = ["--seed", $"{seed}", "--size", $"{Width}x{Height}", .. options];
        var replay = Repository.PathOf($"artifacts/monkey/{player}-{seed}.pilot");
        Directory.CreateDirectory(Path.GetDirectoryName(replay)!);
        await using var log = new StreamWriter(replay) { AutoFlush = true };
        await log.WriteLineAsync($"# pilot {string.Join(' ', options)}");

        await using var pilot = new PilotProcess(options);
        var game = new Game(pilot, log, $"{player} monkey, seed {seed}, replayed by {replay}");
        var monkey = new Monkey(seed, Width, Height);
        for (var action = 1; action <= actions; action++)
        {
            await game.Do(monkey.Next(await game.Do("screen")));
            if (action % ActionsBetweenBalances == 0)
            {
                game.CheckBalances(await game.State());
            }
        }

        await game.GoHome();
        await game.TryEveryHudButton();
        var before = await game.State();
        game.CheckBalances(before);

        await pilot.Restart();
        await game.Do("wait 5");
        await game.GoHome();
        var after = await game.State();
        var differences = Differences(Steady(before), Steady(after), "").ToList();
        Assert.True(differences.Count == 0, $"{game.Name}: the state reloads otherwise.\n{string.Join('\n', differences)}");
        await pilot.Quit();
    }

    /// <summary>
    /// The state without what a start changes by right: the save's version, the counters kept only until an upload is accepted,
    /// and the time of the last sign-in, at the end of "d".
    /// </summary>
    private static JsonNode Steady(JsonNode state)
    {
        var copy = state.DeepClone();
        var profile = copy["summonerProfile"]!.AsObject();
        profile.Remove("versionID");
        profile.Remove("cstats");
        var details = (string)profile["d"]!;
        profile["d"] = details[..details.LastIndexOf('_')];
        return copy;
    }

    /// <summary>Where two states part, with the value on each side.</summary>
    private static IEnumerable<string> Differences(JsonNode? before, JsonNode? after, string path)
    {
        if (before is JsonObject beforeObject && after is JsonObject afterObject)
        {
            return beforeObject.Select(pair => pair.Key).Union(afterObject.Select(pair => pair.Key))
                .SelectMany(key => Differences(beforeObject[key], afterObject[key], $"{path}.{key}"));
        }

        if (before is JsonArray beforeArray && after is JsonArray afterArray && beforeArray.Count == afterArray.Count)
        {
            return beforeArray.Index().SelectMany(item => Differences(item.Item, afterArray[item.Index], $"{path}[{item.Index}]"));
        }

        return JsonNode.DeepEquals(before, after) ? [] : [$"{path}: {before?.ToJsonString()} then {after?.ToJsonString()}"];
    }

    /// <summary>The pilot, with every command logged and any failure told with the run's name.</summary>
    private sealed class Game(PilotProcess pilot, StreamWriter log, string name)
    {
        private static readonly string[] hudButtons =
            ["HUD_QUESTS", "UI_YOURADVENTURERS", "BUILDING_TAVERN", "BUILDING_MEDICALBAY", "HUD_SHOP", "HUD_RESOURCES", "MAP_TITLE"];

        private readonly Queue<string> recent = new();

        public string Name => name;

        public async Task<string> Do(string command)
        {
            await log.WriteLineAsync(command);
            recent.Enqueue(command);
            if (recent.Count > 30)
            {
                recent.Dequeue();
            }

            var (output, error) = await pilot.Try(command);
            Assert.True(error is null, $"{name}: {error}\n{output}\nThe last commands:\n{string.Join('\n', recent)}");
            return output;
        }

        public async Task<JsonNode> State() => JsonNode.Parse(await Do("state"))!;

        public void CheckBalances(JsonNode state)
        {
            var profile = state["summonerProfile"]!;
            var balances = new Dictionary<string, long>
            {
                ["gold"] = (long)profile["g"]!,
                ["gems"] = (long)state["gems"]!,
            };
            foreach (var (good, count) in state["goods"]!.AsObject())
            {
                balances[good] = (long)count!;
            }

            foreach (var (index, rune) in ((string)profile["r"]!).Split(',').Index())
            {
                balances[$"rune {index}"] = long.Parse(rune);
            }

            Assert.True(balances.Values.All(balance => balance >= 0), $"{name}: {string.Join(", ", balances)}");
        }

        /// <summary>Escape, or the way in for a player who has signed out, until the HUD shows; a screen that holds on is a trap.</summary>
        public async Task GoHome()
        {
            for (var attempt = 0; attempt < 12; attempt++)
            {
                var screen = await Do("screen");
                var things = Monkey.Read(screen);
                bool Shows(string control) => things.Any(thing => thing.Kind != "text" && thing.Name == control && !thing.Disabled);
                if (Shows("HUD_QUESTS"))
                {
                    return;
                }

                if (Shows("LOGIN_PLAY"))
                {
                    await Do("tap LOGIN_PLAY");
                }
                else if (Shows("DISPLAYSELECT_PLACEHOLDER"))
                {
                    await Do("tap DISPLAYSELECT_PLACEHOLDER");
                    await Do("key SelectAll");
                    await Do("type Iron Owls");
                    await Do("tap DISPLAYSELECT_CONFIRM");
                }
                else
                {
                    await Do("key Escape");
                }

                await Do("wait 2");
            }

            Assert.Fail($"{name}: Escape does not lead back to the headquarters.\n{await Do("screen")}");
        }

        /// <summary>Each of the HUD's buttons opens its screen, and Escape closes it again.</summary>
        public async Task TryEveryHudButton()
        {
            foreach (var button in hudButtons)
            {
                await Do($"tap {button}");
                await Do("wait 1");
                await GoHome();
            }
        }
    }
}
