using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>The mine pays each card it turns exactly once, however the game ends while the cards are out.</summary>
public sealed class MineTests
{
    private const string Seed = "7";

    /// <summary>From the village into the mine by the veteran's first running quest, and on to the cards by running into trouble.</summary>
    private static readonly string[] ToTheCards =
    [
        "until UI_SETTINGS", "wait 5", "tap HUD_QUESTS", "tap Running Quest", "tap QUEST_MINE", "wait 4", "key space", "wait 1.5", "key up",
        "until Card 1 120", "wait 3",
    ];

    private static readonly string[] Cards = ["tap Card 1", "wait 1.5", "tap Card 1", "wait 2", "tap MINIGAME_LEAVE", "wait 3"];

    [Fact]
    public async Task A_seeded_run_repeats_itself_and_a_game_killed_among_the_cards_keeps_each_turned_cards_grant_once()
    {
        // A run that nobody disturbs: what stands before the card is turned, and after.
        var (before, after) = await Undisturbed();
        Assert.NotEqual(before, after);
        Assert.Equal((before, after), await Undisturbed());

        var dice = new Random(Kills.Seed);
        for (var round = 0; round < Kills.Count(3); round++)
        {
            await using var pilot = new PilotProcess("--save", Kills.Veteran, "--seed", Seed);
            await pilot.Do(ToTheCards);
            await pilot.KillDuring(TimeSpan.FromMilliseconds(dice.Next(100, 2500)), Cards);
            await pilot.Restart();
            await pilot.Do("until UI_SETTINGS");
            var kept = Granted(await State(pilot));
            Assert.True(kept == before || kept == after, $"{kept}\nis neither\n{before}\nnor\n{after}");
            await pilot.Quit();
        }
    }

    private static async Task<(string Before, string After)> Undisturbed()
    {
        await using var pilot = new PilotProcess("--save", Kills.Veteran, "--seed", Seed);
        await pilot.Do(ToTheCards);
        var before = await State(pilot);
        await pilot.Do(Cards);
        var after = await State(pilot);
        await pilot.Quit();
        return (Granted(before), Granted(after));
    }

    /// <summary>The last line of the answer: lines about notifications may come before it.</summary>
    private static async Task<JsonNode> State(PilotProcess pilot)
    {
        var answer = await pilot.Do("state");
        var line = answer.Split('\n').Last(line => line.StartsWith("{\"summonerProfile\"", StringComparison.Ordinal));
        return JsonNode.Parse(line) is JsonObject { } state && state["activeQuests"] is JsonObject
            ? state
            : throw new InvalidDataException($"No state in: {line[..Math.Min(line.Length, 3000)]}");
    }

    /// <summary>What a card can grant: gold, experience, an item, gems, and the time and bonus of the quests.</summary>
    private static string Granted(JsonNode state)
    {
        var profile = state["summonerProfile"]!;
        var quests = state["activeQuests"]!["quests"]!.AsArray().Select(quest => $"{quest!["id"]} {quest["ts"]} {quest["mx"]}");
        return $"gold {profile["g"]} xp {profile["lv"]}/{profile["xp"]} items {state["gear"]!["gear"]!.AsArray().Count} gems {state["gems"]}\n"
            + string.Join("\n", quests);
    }
}
