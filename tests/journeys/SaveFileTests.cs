/*
 * Loads the veteran fixture into the game, kills the process and loads again, comparing both
 * states with the fixture. Only sections that time does not touch are compared whole; the quests
 * are checked by their distance from the pilot's clock.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed class SaveFileTests
{
    [Fact]
    public async Task The_veteran_is_loaded_whole_with_quests_still_running_and_is_there_after_a_kill()
    {
        var file = Repository.PathOf("tests/fixtures/veteran.json");
        var fixture = JsonNode.Parse(await File.ReadAllTextAsync(file))!;
        await using var pilot = new PilotProcess("--save", file);

        var loaded = JsonNode.Parse(await pilot.Do("wait 3", "state"))!;
        // A kill leaves no chance to save on the way out.
        await pilot.Kill();
        await pilot.Restart();
        var reloaded = JsonNode.Parse(await pilot.Do("wait 3", "state"))!;

        foreach (var section in new[] { "gear", "buildings", "props" })
        {
            Assert.True(JsonNode.DeepEquals(fixture[section], loaded[section]), section);
            Assert.True(JsonNode.DeepEquals(fixture[section], reloaded[section]), section);
        }

        // The third quest's start, kept as Unix seconds in a string. It must lie five to six
        // minutes before the pilot's clock.
        var lastStart = DateTimeOffset.FromUnixTimeSeconds(long.Parse((string)reloaded["activeQuests"]!["quests"]![2]!["ts"]!));
        var clock = DateTimeOffset.Parse(await File.ReadAllTextAsync(Path.Combine(pilot.DataFolder, "pilot-clock.txt")));
        Assert.InRange((clock - lastStart).TotalMinutes, 5, 6);
        await pilot.Quit();
    }
}
