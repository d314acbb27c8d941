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

    /// <summary>
    /// The lesson's steps as the guide points the way: what shows at each, what leads on to the next, and the step that a game
    /// killed there goes on from. A step that stands on a passing moment (a party half chosen, the run in the mine and its cards)
    /// goes on from the step before it.
    /// </summary>
    private static readonly Stage[] Lesson =
    [
        new("welcome", ["until TUTORIAL_WELCOME 20", "wait 1"], ["tap TUTORIAL_NEXT", "until TUTORIAL_HIRE 10", "wait 1"]),
        new("hire", ["until TUTORIAL_HIRE 30"], ["tap Hire For Gold", "wait 1"]),
        new("one hired", ["until TUTORIAL_HIRE 30", "expect \"1 / 4\""], ["tap Hire For Gold", "wait 1"]),
        new("two hired", ["until TUTORIAL_HIRE 30", "expect \"2 / 4\""], ["tap Hire For Gold", "wait 1"]),
        new("three hired", ["until TUTORIAL_HIRE 30", "expect \"3 / 4\""], ["tap Hire For Gold", "until TUTORIAL_CLOSETAVERN 5", "wait 1"]),
        new("close the tavern", ["until TUTORIAL_CLOSETAVERN 30"], ["tap Close", "until TUTORIAL_ROSTER 5", "wait 1"]),
        new("roster", ["until TUTORIAL_ROSTER 30"], ["tap UI_YOURADVENTURERS", "until TUTORIAL_SLOT 5", "wait 1"]),
        new("slot", ["until TUTORIAL_SLOT 30"], ["tap Slot 0", "until TUTORIAL_GOSHOPPING 5", "wait 1"]),
        new("go shopping", ["until TUTORIAL_GOSHOPPING 30"], ["tap GEAR_GOSHOPPING", "until TUTORIAL_BUY 5", "wait 1"], "slot"),
        new("buy", ["until TUTORIAL_BUY 30"], ["tap Ware", "wait 0.5", "tap Buy For Gold", "until TUTORIAL_CLOSEROSTER 5", "wait 1"], "slot"),
        new("close the roster", ["until TUTORIAL_CLOSEROSTER 30"], ["tap Close", "until TUTORIAL_MAP 5", "wait 1"]),
        new("map", ["until TUTORIAL_MAP 30"], ["tap MAP_TITLE", "until TUTORIAL_PIN 5", "wait 1"]),
        new("pin", ["until TUTORIAL_PIN 30"], ["tap Quest 0", "until TUTORIAL_PARTY 5", "wait 1"]),
        new("party", ["until TUTORIAL_PARTY 30"], ["tap Slot 1", "tap Candidate", "tap Slot 2", "tap Candidate", "wait 1"], "pin"),
        new("half a party", ["until TUTORIAL_PARTY 30"], ["tap Slot 3", "tap Candidate", "tap Slot 4", "tap Candidate", "tap Dispatch", "until TUTORIAL_CLOSEMAP 5", "wait 1"], "pin"),
        new("close the map", ["until TUTORIAL_CLOSEMAP 30"], ["tap Close", "until TUTORIAL_QUESTS 5", "wait 1"]),
        new("quests", ["until TUTORIAL_QUESTS 30"], ["tap HUD_QUESTS", "until TUTORIAL_PICKQUEST 5", "wait 1"]),
        new("pick the quest", ["until TUTORIAL_PICKQUEST 30"], ["tap Running Quest", "until TUTORIAL_MINE 5", "wait 1"]),
        new("mine", ["until TUTORIAL_MINE 30"], ["tap QUEST_MINE", "absent TUTORIAL_GUIDE", "wait 3"], "pick the quest"),
        new("in the mine", [], ["until Card 1 200", "wait 3"], "pick the quest"),
        new("cards", [], ["tap Card 1", "wait 1.5", "tap Card 2", "tap Card 1", "until MINIGAME_REPORT 10", "wait 2"], "pick the quest"),
        new("report", [], ["tap MINIGAME_LEAVE", "until TUTORIAL_MINEDONE 10", "wait 1"], "pick the quest"),
        new("mine done", ["until TUTORIAL_MINEDONE 30", "wait 1"], ["tap TUTORIAL_NEXT", "until TUTORIAL_HOMECOMING 5", "wait 1"]),
        new("homecoming", ["until TUTORIAL_HOMECOMING 30", "wait 1"], ["tap TUTORIAL_NEXT", "until TUTORIAL_GOODBYE 5", "wait 1"]),
        new("goodbye", ["until TUTORIAL_GOODBYE 30", "wait 1"], ["tap TUTORIAL_NEXT", "wait 2", "absent TUTORIAL_GUIDE", "key Escape", "wait 0.5"]),
        new("done", ["wait 3", "absent TUTORIAL_GUIDE"], []),
    ];

    [Fact]
    public async Task A_lesson_killed_at_every_step_goes_on_from_there_and_grants_nothing_twice()
    {
        var dice = new Random(Kills.Seed);
        await using var pilot = new PilotProcess(PilotProcess.WithTutorial, "--seed", "1");
        await pilot.Do("tap LOGIN_PLAY", "until DISPLAYSELECT_TITLE", "tap DISPLAYSELECT_PLACEHOLDER", "type Iron Owls", "tap DISPLAYSELECT_CONFIRM");
        for (var stage = 0; stage < Lesson.Length; stage++)
        {
            await pilot.Do(Lesson[stage].Shows);
            var done = await Kills.State(pilot);
            if (stage % 2 == 0)
            {
                await pilot.Do("kill");
                await pilot.Exit();
            }
            else
            {
                await pilot.KillDuring(TimeSpan.FromMilliseconds(dice.Next(1000)), "wait 0.5");
            }

            await pilot.Restart(PilotProcess.WithTutorial, "--seed", $"{stage + 2}");
            await SignInAgain(pilot);
            var loaded = await Kills.State(pilot);
            Assert.True(Keeping.Contains(loaded, done), $"Killed at \"{Lesson[stage].Name}\", the game came back without what it had.\n{pilot.Transcript}");
            Assert.Equal(172800, (int)loaded["summonerProfile"]!["tbs"]!);
            Assert.True(loaded["adventurers"]!["advs"]!.AsArray().Count <= 4, pilot.Transcript);

            // From where it goes on, the lesson is played again up to where it was killed, and on.
            var resumed = Array.FindIndex(Lesson, each => each.Name == (Lesson[stage].GoesOnFrom ?? Lesson[stage].Name));
            for (var again = resumed; again <= stage; again++)
            {
                await pilot.Do([.. Lesson[again].Shows, .. Lesson[again].Next]);
            }
        }

        await pilot.Do("tap UI_YOURADVENTURERS", "expect 4/4");
        await pilot.Quit();
    }

    /// <summary>
    /// Back in the village, with the daily rewards put away when they show. A game killed before its first upload has not kept how
    /// it signs in, so it waits on the welcome page, where Play signs in to the same account again.
    /// </summary>
    private static async Task SignInAgain(PilotProcess pilot)
    {
        if ((await pilot.Do("wait 5", "screen")).Contains("LOGIN_PLAY", StringComparison.Ordinal))
        {
            await pilot.Do("tap LOGIN_PLAY", "wait 5");
        }

        if ((await pilot.Do("screen")).Contains("DAILY_TODAY", StringComparison.Ordinal))
        {
            await pilot.Do("key Escape", "wait 1");
        }
    }

    private sealed record Stage(string Name, string[] Shows, string[] Next, string? GoesOnFrom = null);
}
