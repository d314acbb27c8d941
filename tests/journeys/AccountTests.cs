/*
 * Plays account journeys through scripted pilots: an address and password registered on one device
 * must bring the same ostrel back on another, play must outlast a killed server, and an outdated
 * game must show its notice before it asks for a name. The script arrays hold the steps that
 * journeys have in common, and PilotProcess.Do runs them in order. A journey reads the state with
 * State while the first pilot still runs, quits it, and has AssertSameOstrel compare that state
 * with the second pilot's.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed class AccountTests
{
    /// <summary>
    /// The capital M has a use: the second device signs in with the address in upper case, so the
    /// sign-in must ignore case.
    /// </summary>
    private const string Address = "Mira@example.org";
    private const string Password = "seven red lanterns";

    private static readonly string[] StartAsIronOwls = ["key Enter", "until DISPLAYSELECT_TITLE", "wait 1", "type Iron Owls", "key Enter"];

    /// <summary>
    /// Address and password are each typed twice, with Tab leading through the four fields. Nothing
    /// here submits the form; AttachAddress adds the Enter.
    /// </summary>
    private static readonly string[] FillNewAccountForm =
        [$"type {Address}", "key Tab", $"type {Address}", "key Tab", $"type {Password}", "key Tab", $"type {Password}"];

    private static readonly string[] AttachAddress =
        ["wait 1", "tap UI_SETTINGS", "tap SETTINGS_REGISTER", .. FillNewAccountForm, "key Enter", "until LOGIN_REGISTER_REWARD", "key Escape"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_address_leads_a_second_device_to_the_same_ostrel_and_a_wrong_password_nowhere(bool overHttp)
    {
        await using var server = overHttp ? await ServerProcess.Started() : null;
        string[] options = server is null ? [] : ["--server", server.Url];
        await using var first = new PilotProcess(options);
        await first.Do([.. StartAsIronOwls, .. AttachAddress]);
        var before = await State(first);
        await first.Quit();

        await using var second = new PilotProcess(options);
        if (!overHttp)
        {
            // Without a server, all that two devices can share is the service's file.
            await second.Do("wait 1");
            // Both games have quit before the copy, so neither writes to its database while the
            // file is read or replaced, and the restart opens the copied one.
            await second.Quit();
            File.Copy(Path.Combine(first.DataFolder, "velmoria.db"), Path.Combine(second.DataFolder, "velmoria.db"), overwrite: true);
            await second.Restart();
        }

        await second.Do("tap LOGIN_WITH_EMAIL", $"type {Address.ToUpperInvariant()}", "key Tab", "type not the password", "key Enter");
        // The address typed before the refusal stays in the form, so only the password is selected
        // and typed over.
        await second.Do("until LOGIN_MSG_INVALID", "key Escape", "wait 1", "tap LOGIN_PASSWORD", "key SelectAll", $"type {Password}");
        await second.Do("key Enter", "until UI_SETTINGS", "wait 1", "absent DISPLAYSELECT_TITLE");
        AssertSameOstrel(before, await State(second));

        await second.Restart(options);
        await second.Do("until UI_SETTINGS");
        AssertSameOstrel(before, await State(second));
        await second.Quit();

        // The device comes back by its tie to the account, and keeps the password nowhere.
        var inTheClear = Directory.GetFiles(second.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file).Contains(Password));
        Assert.Empty(inTheClear.Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_server_killed_in_mid_play_brings_up_the_connection_panel_and_the_retry_loses_nothing()
    {
        await using var server = await ServerProcess.Started();
        await using var first = new PilotProcess("--server", server.Url, "--save", "tests/fixtures/veteran.json");
        await first.Do(["until UI_SETTINGS", .. AttachAddress]);
        var saved = await State(first);

        // Two days bring the veteran's dead adventurer back: a change of which the server knows nothing.
        await server.Kill();
        await first.Do("wait 5", "away 172800", "until CONNECTION_RETRY", "wait 1", "audit", "shot artifacts/tour/en-1280x720/connection-lost.png");
        await first.Do("tap CONNECTION_RETRY", "until CONNECTION_RETRY");
        // Proves that the adventurers did change while the server was down; without that, the
        // comparison at the end could pass with nothing at risk.
        Assert.NotEqual(saved["adventurers"]!.ToJsonString(), (await State(first))["adventurers"]!.ToJsonString());
        await server.Start();
        await first.Do("tap CONNECTION_RETRY", "wait 5", "absent CONNECTION_RETRY");
        var before = await State(first);
        await first.Quit();

        // This restart makes the second device depend on what the server stored, not on what it
        // still held in memory.
        await server.Kill();
        await server.Start();
        await using var second = new PilotProcess("--server", server.Url);
        await second.Do("tap LOGIN_WITH_EMAIL", $"type {Address}", "key Tab", $"type {Password}", "key Enter", "until UI_SETTINGS");
        AssertSameOstrel(before, await State(second));
        await second.Quit();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public async Task An_outdated_game_is_told_so_and_then_asked_for_its_name(string lang)
    {
        await using var pilot = new PilotProcess("--lang", lang);
        await pilot.Quit();
        File.WriteAllText(Path.Combine(pilot.DataFolder, "service.json"), """{"requiredVersion":99,"storePage":"https://example.org/velmoria"}""");

        await pilot.Restart("--lang", lang);
        await pilot.Do("tap LOGIN_PLAY", "until VERSIONCHECK_UPDATE", "wait 1", "audit", $"shot artifacts/tour/{lang}-1280x720/update-notice.png", "key Escape", "expect VERSIONCHECK_TITLE");
        // The first Escape must leave the version panel up; only after 15 more seconds does
        // another one lead on to the name.
        await pilot.Do("wait 15", "key Escape", "until DISPLAYSELECT_TITLE", "absent VERSIONCHECK_TITLE", "type Iron Owls", "key Enter");
        await pilot.Do("wait 1", "absent DISPLAYSELECT_TITLE", "expect Iron Owls");
        await pilot.Quit();
    }

    private static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    /// <summary>
    /// Sections are compared as JSON text, so the order of properties counts: {"a":1,"b":2} and
    /// {"b":2,"a":1} differ. Parts of the state not named here may differ unnoticed.
    /// </summary>
    private static void AssertSameOstrel(JsonNode expected, JsonNode actual)
    {
        Assert.Equal(expected["summonerProfile"]!["g"]!.ToJsonString(), actual["summonerProfile"]!["g"]!.ToJsonString());
        Assert.All(
            ["adventurers", "gear", "activeQuests", "props"],
            section => Assert.Equal(expected[section]!.ToJsonString(), actual[section]!.ToJsonString()));
    }
}
