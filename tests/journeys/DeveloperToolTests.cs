/*
 * Exercises two tools of the --developer mode on a veteran's save: the network tester, with a
 * wrong and then the right secret, and the issue report. Both journeys quit the game before they
 * inspect the files it left in its data folder.
 */
namespace Velmoria.Journeys;

public sealed class DeveloperToolTests
{
    private const string Secret = "5b3c1f9e-0a7d-4c2b-9e1f-6d8a2b4c7e90";

    [Fact]
    public async Task The_network_tester_passes_against_the_embedded_service_and_fails_cleanly_with_a_wrong_secret()
    {
        await using var pilot = new PilotProcess(
            folder => File.WriteAllText(Path.Combine(folder, "service.json"), $$"""{ "webHook": { "secret": "{{Secret}}" } }"""),
            "--developer", "--save", "tests/fixtures/veteran.json");
        await pilot.Do("until UI_SETTINGS", "wait 5", "tap UI_SETTINGS", "tap NETTEST_TITLE", "tap NETTEST_SECRET_HINT", "type not-the-secret");
        await pilot.Do("tap NETTEST_RUN", "until \"1 TESTS FAILED\" 30", "wait 2", "absent \"2 TESTS FAILED\"", "expect \"103 vs.\"");

        // The 14 backspaces match the 14 characters of "not-the-secret", deleted from the end; if
        // that text changes, the count must change with it, or the right secret is typed after a
        // remnant.
        await pilot.Do(["tap NETTEST_SECRET_HINT", "key End", .. Enumerable.Repeat("key Backspace", 14), "type " + Secret]);
        await pilot.Do("tap NETTEST_RUN", "until \"5 All Tests Passed\" 30", "expect NETTEST_RUN");
        await pilot.Quit();
        // Only logs are searched, since service.json in the same folder holds the secret by design
        // of the setup above.
        Assert.DoesNotContain(Secret, string.Concat(Directory.GetFiles(pilot.DataFolder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)));
    }

    [Fact]
    public async Task An_issue_report_keeps_its_picture_and_note()
    {
        await using var pilot = new PilotProcess("--developer", "--save", "tests/fixtures/veteran.json");
        await pilot.Do("until UI_SETTINGS", "wait 5", "tap HUD_REPORT", "expect ISSUE_TITLE", "tap ISSUE_DRAW", "drag 500 300 700 400");
        await pilot.Do("tap ISSUE_NOTE_HINT", "type The banner covers the purse", "tap ISSUE_SAVE", "wait 1", "absent ISSUE_TITLE");
        await pilot.Quit();

        var report = Assert.Single(Directory.GetDirectories(Path.Combine(pilot.DataFolder, "reports")));
        Assert.Equal("The banner covers the purse", File.ReadAllText(Path.Combine(report, "note.txt")));
        Assert.True(new FileInfo(Path.Combine(report, "picture.png")).Length > 10_000);
    }
}
