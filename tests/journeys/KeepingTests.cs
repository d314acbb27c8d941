using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>
/// What the player did and saw done outlives a kill that comes a second later, with no upload in between: a hire, a purchase or a
/// party sent out is there when the game starts again. Each class is a test collection of its own, so that the two run side by side.
/// </summary>
public sealed class KeptOnTheGamesOwnServiceTests
{
    [Fact]
    public Task A_game_killed_a_second_after_each_action_starts_again_with_it() => Keeping.KillAfterEachAction([]);
}

public sealed class KeptOnAServerTests
{
    [Fact]
    public async Task A_game_killed_a_second_after_each_action_starts_again_with_it_from_a_server()
    {
        await using var server = await ServerProcess.Started();
        await Keeping.KillAfterEachAction(["--server", server.Url]);
    }
}

internal static class Keeping
{
    private static readonly (string Name, string[] Commands)[] Actions =
    [
        ("hire", ["tap HUD_TAVERN", "tap Hire For Gold", "key Escape"]),
        ("purchase", ["tap HUD_SHOP", "wait 1", "tap Ware", "tap Buy For Gold", "key Escape", "key Escape"]),
        ("party", ["tap HUD_MAP", "wait 1", "tap Quest 0", "tap Slot 1", "tap Candidate", "tap Dispatch", "key Escape", "tap Dispatch"]),
    ];

    /// <summary>
    /// A new player, whose hires and purchases find room, plays an action, lets a second pass and is killed: at once, or at a
    /// moment drawn by dice while it plays on. Every record it then had, and its gold, are there after the restart.
    /// </summary>
    public static async Task KillAfterEachAction(string[] options)
    {
        var dice = new Random(Kills.Seed);
        await using var pilot = new PilotProcess(options);
        await pilot.Do(Kills.NewPlayer);
        var changed = 0;
        for (var round = 0; round < Kills.Count(6); round++)
        {
            var before = await Kills.State(pilot);
            var (name, commands) = Actions[round % Actions.Length];
            // What the game opened by itself, such as the daily rewards, is closed first.
            foreach (var command in (string[])["wait 3", "key Escape", "key Escape", .. commands])
            {
                await Kills.Act(pilot, command);
            }

            await pilot.Do("wait 1");
            var done = await Kills.State(pilot);
            changed += Records(done) != Records(before) ? 1 : 0;
            if (round % 2 == 0)
            {
                await Kills.Act(pilot, "kill");
                await pilot.Exit();
            }
            else
            {
                await pilot.KillDuring(TimeSpan.FromMilliseconds(dice.Next(1500)), "wait 30");
            }

            await pilot.Restart(options);
            await Kills.SignInAgain(pilot);
            var loaded = await Kills.State(pilot);
            Assert.True(
                Contains(loaded, done),
                $"After the {name} and a kill, the game came back without it.\n{Records(done)}\n{Records(loaded)}\n{pilot.Transcript}");
        }

        // Dice that never changed anything would prove nothing.
        Assert.True(changed >= Kills.Count(6) / 2, $"only {changed} actions changed the state\n{pilot.Transcript}");
        await pilot.Exit();
    }

    /// <summary>Every record of the acknowledged state is in the loaded one, and the gold is the same.</summary>
    public static bool Contains(JsonNode loaded, JsonNode done) =>
        (int)loaded["summonerProfile"]!["g"]! == (int)done["summonerProfile"]!["g"]!
        && new[] { ("adventurers", "advs"), ("gear", "gear"), ("activeQuests", "quests") }.All(list =>
            Ids(done[list.Item1]![list.Item2]).IsSubsetOf(Ids(loaded[list.Item1]![list.Item2])));

    private static string Records(JsonNode state) =>
        $"gold {state["summonerProfile"]!["g"]} hired {Ids(state["adventurers"]!["advs"]).Count} items {Ids(state["gear"]!["gear"]).Count} "
            + $"quests {Ids(state["activeQuests"]!["quests"]).Count}";

    private static HashSet<string> Ids(JsonNode? list) => [.. (list?.AsArray() ?? []).Select(item => (string)item!["id"]!)];
}
