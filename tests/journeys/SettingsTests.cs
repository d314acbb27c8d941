/*
 * Starts a new player and checks what the settings leave behind: stored preferences, a logged-out
 * start, and a server clock that keeps up with time spent away. Each test runs the newPlayer
 * commands first, because the settings can be opened only once the game has been entered.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed class SettingsTests
{
    private static readonly string[] newPlayer =
        ["tap LOGIN_PLAY", "until DISPLAYSELECT_TITLE", "wait 5", "tap DISPLAYSELECT_PLACEHOLDER", "type Iron Owls", "key Enter", "wait 1"];

    [Fact]
    public async Task Volumes_switches_and_the_language_survive_a_restart()
    {
        await using var pilot = new PilotProcess();
        await pilot.Do(newPlayer);
        await pilot.Do("tap UI_SETTINGS", "tap SETTINGS_AMBIENCE");
        // The keyboard moves the focus to a volume and raises it in two steps to 60%, the value
        // looked for again after the restart.
        await pilot.Do("key Tab", "key Tab", "key Tab", "key Tab", "key Right", "key Right", "expect 60%");
        await pilot.Do("tap SETTINGS_NOTIFICATIONS", "tap SETTINGS_NOTIFY_QUESTCOMPLETE");

        // Only the notice speaks the new language. The window is closed with the settings still open.
        await pilot.Do("tap Language", "tap LANGUAGE_ARABIC", "expect يلزم إعادة التشغيل", "key Escape", "expect Account");
        await pilot.Restart();

        await pilot.Do("until UI_SETTINGS", "wait 5", "tap UI_SETTINGS", "expect الموسيقى", "expect 60%", "key Escape");
        await pilot.Quit();
        var stored = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(pilot.DataFolder, "preferences.json")))!;
        // The values follow the order of the keys. Only the ambience was muted, so muteMusic must
        // still be 0.
        Assert.Equal([0, 1, 0, 1], ((string[])["muteMusic", "muteAmbience", "noti0", "noti1"]).Select(key => (int)stored[key]!));
    }

    [Fact]
    public async Task Logging_out_asks_first_then_tells_and_the_next_start_waits_for_the_player()
    {
        await using var pilot = new PilotProcess();
        await pilot.Do(newPlayer);
        // Cancelling must bring no notice and leaves the settings open, so the next line can tap
        // the logout again directly.
        await pilot.Do("tap UI_SETTINGS", "tap LOGIN_LOGOUT", "tap UI_CANCEL", "absent Restart needed");
        await pilot.Do("tap LOGIN_LOGOUT", "tap Answer 0", "expect Restart needed", "absent UI_CANCEL");

        await pilot.Restart();

        await pilot.Do("wait 10", "expect LOGIN_PLAY", "absent UI_SETTINGS");
        await pilot.Quit();
    }

    [Fact]
    public async Task Thirty_seconds_away_move_the_server_clock_by_thirty()
    {
        await using var pilot = new PilotProcess();
        await pilot.Do(newPlayer);

        // Leaving uploads the state, stamped with the server clock.
        var before = LastLogin(await pilot.Do("wait 5", "away 30", "state"));
        var after = LastLogin(await pilot.Do("wait 5", "away 1", "state"));

        // Each stamp is made on leaving. Between the two lie the 30 seconds away and the 5 of
        // waiting, so 35, with one to spare on either side.
        Assert.InRange(after - before, 34, 36);
        await pilot.Quit();

        // The stamp is the last of the parts separated by underscores.
        static double LastLogin(string state) => double.Parse(((string)JsonNode.Parse(state)!["summonerProfile"]!["d"]!).Split('_')[^1]);
    }
}
