using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed class TutorialTests
{
    [Fact]
    public async Task A_lesson_killed_half_way_goes_on_at_its_step_and_grants_its_boost_once()
    {
        await using var pilot = new PilotProcess(PilotProcess.WithTutorial, "--seed", "1");
        await pilot.Do("tap LOGIN_PLAY", "until DISPLAYSELECT_TITLE", "tap DISPLAYSELECT_PLACEHOLDER", "type Iron Owls", "tap DISPLAYSELECT_CONFIRM");
        await pilot.Do("until TUTORIAL_WELCOME 20", "wait 1", "tap TUTORIAL_NEXT", "until TUTORIAL_HIRE 10", "wait 1");
        // Leaving the app saves, as it does for a player who switches away before the game is closed by force.
        await pilot.Do("tap Hire For Gold", "tap Hire For Gold", "expect \"2 / 4\"", "away 5", "wait 1");
        await pilot.Kill();

        await pilot.Restart(PilotProcess.WithTutorial, "--seed", "2");
        await pilot.Do("until \"Day 1\" 30", "key Escape", "until TUTORIAL_HIRE 30", "expect \"2 / 4\"");
        var profile = JsonNode.Parse(await pilot.Do("state"))!["summonerProfile"]!;
        Assert.Equal(172800, (int)profile["tbs"]!);
        await pilot.Do("wait 1", "tap Hire For Gold", "tap Hire For Gold", "until TUTORIAL_CLOSETAVERN 5");
        await pilot.Quit();
    }
}
