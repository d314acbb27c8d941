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
/// below nothing, that the game reloads what it had, and that it logged no error. VELMORIA_MONKEY_ACTIONS and VELMORIA_MONKEY_SEED make a longer or another
/// run; every run leaves its commands in artifacts/monkey/, which the pilot replays with the same seed.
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
        var game = new Game(pilot, log, $"{player} monkey, seed {seed}, replayed by {replay}");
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
        var before = await game.State();
        game.CheckBalances(before);

        await pilot.Restart(display);
        await game.Do("wait 5");
        await game.GoHome();
        var after = await game.State();
        var differences = Differences(Steady(before), Steady(after), "").ToList();
        if (differences.Count > 0)
        {
            await File.WriteAllTextAsync(Path.ChangeExtension(replay, "before.json"), before.ToJsonString());
            await File.WriteAllTextAsync(Path.ChangeExtension(replay, "after.json"), after.ToJsonString());
        }

        Assert.True(differences.Count == 0, $"{game.Name}: the state reloads otherwise.\n{string.Join('\n', differences)}");
        await pilot.Quit();

        // The game logs as errors only what it cannot put right: a refused upload, a broken text file, a lost sign-in. The log
        // is only made when there is something to write.
        var gameLog = Path.Combine(pilot.DataFolder, "velmoria.log");
        var errors = File.Exists(gameLog) ? File.ReadLines(gameLog).Where(line => line.Contains("[ERR]")).ToList() : [];
        Assert.True(errors.Count == 0, $"{game.Name}: {errors.Count} errors logged, the first: {errors.FirstOrDefault()}");
    }

    /// <summary>
    /// The state without what a start changes by right: the save's version, the counters kept only until an upload is accepted,
    /// the roster's power and average grade, which are summed afresh now and then, and the time of the last sign-in, at the end of "d".
    /// </summary>
    private static JsonNode Steady(JsonNode state)
    {
        var copy = state.DeepClone();
        var profile = copy["summonerProfile"]!.AsObject();
        foreach (var key in new[] { "versionID", "cstats", "tp", "ar" })
        {
            profile.Remove(key);
        }

        var details = (string)profile["d"]!;
        profile["d"] = details[..details.LastIndexOf('_')];

        // A load gives back the lists' records, but not always in the order of play: an item bought back from the shop comes last
        // in the inventory, and after a load stands where it stood before it was sold.
        foreach (var section in copy.AsObject().Select(pair => pair.Value).OfType<JsonObject>())
        {
            foreach (var (key, list) in section.Where(pair => pair.Value is JsonArray).ToList())
            {
                section[key] = new JsonArray([.. list!.AsArray().Select(record => record?.DeepClone()).OrderBy(IdOf, StringComparer.Ordinal)]);
            }
        }

        return copy;
    }

    private static string IdOf(JsonNode? record) => record?["id"]?.ToJsonString() ?? "";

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
            return Checked(output, error);
        }

        /// <summary>The controls seen in the whole run, which tells how far the monkey got.</summary>
        public HashSet<string> Seen { get; } = [];

        public async Task<string> Look()
        {
            var screen = await Do("screen");
            Seen.UnionWith(Monkey.Read(screen).Where(thing => thing.Kind != "text").Select(thing => thing.Name));
            return screen;
        }

        /// <summary>The state, or null before the headquarters: a monkey may stay at the door a while, and asking there fails the run.</summary>
        public async Task<JsonNode?> StateIfSignedIn() =>
            (await Look()).StartsWith("scene OstrelHQ", StringComparison.Ordinal) ? await State() : null;

        public async Task<JsonNode> State() => JsonNode.Parse(await Do("state"))!;

        private string Checked(string output, string? error)
        {
            Assert.True(error is null, $"{name}: {error}\n{output}\nThe last commands:\n{string.Join('\n', recent)}");
            return output;
        }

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

        /// <summary>
        /// Escape until the HUD shows, or the way in for a player who has signed out or has no name yet (the window that sells a new
        /// name can be closed); a screen that holds on is a trap.
        /// </summary>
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
                else if (Shows("DISPLAYSELECT_PLACEHOLDER") && !Shows("Close"))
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
