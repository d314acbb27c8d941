/*
 * Checks, against a server process of the test's own, that the place chosen for play takes effect
 * when the game next starts. NewOstrel and PlayOn only build lists of commands, and nothing
 * happens until a test hands them to the pilot. After each choice the test restarts the pilot
 * before it expects anything of the new place. State and NameOf then read the ostrel's name from
 * the JSON that the pilot prints.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Where to play: this computer, or a server, chosen by taps and remembered, each place with its own ostrel.</summary>
public sealed class PlacesTests
{
    private static string[] NewOstrel(string name) => ["key Enter", "until DISPLAYSELECT_TITLE", "wait 1", $"type {name}", "key Enter", "until UI_SETTINGS", "wait 1"];

    /// <summary>
    /// The address commands go between the choice of the place and its confirmation; for this
    /// computer there are none, so the list closes up.
    /// </summary>
    private static string[] PlayOn(string place, params string[] address) =>
        ["tap UI_SETTINGS", "tap ONLINE_WHERE_BUTTON", $"tap {place}", .. address, "tap \"Play Here\"", "tap ONLINE_PLAYHERE"];

    [Fact]
    public async Task A_player_goes_to_a_server_and_back_and_finds_each_ostrel_where_it_was_left()
    {
        // Declared before the player so that it is disposed after it: the server outlives the game
        // that plays on it.
        await using var server = await ServerProcess.Started();
        await using var player = new PilotProcess();
        await player.Do(NewOstrel("Iron Owls"));
        Assert.Equal("Iron Owls", NameOf(await State(player)));

        // The choice closes the game; its next start plays on the server, with an ostrel of its own there.
        await player.Do(PlayOn("ONLINE_SERVER", "tap ONLINE_SERVER_ADDRESS", $"type {server.Url}"));
        await player.Restart();
        // Authority is the host with its port and without the scheme.
        await player.Do("wait 1", $"expect \"{new Uri(server.Url).Authority}\"");
        await player.Do(NewOstrel("Sea Owls"));
        Assert.Equal("Sea Owls", NameOf(await State(player)));

        await player.Do(PlayOn("ONLINE_THISCOMPUTER"));
        await player.Restart();
        await player.Do("until UI_SETTINGS", "wait 1", "tap UI_SETTINGS", "expect ONLINE_PLAYINGHERE");
        // The old name shows that playing as Sea Owls on the server left this computer's ostrel
        // alone.
        Assert.Equal("Iron Owls", NameOf(await State(player)));
        await player.Quit();
    }

    [Fact]
    public async Task The_language_chosen_on_the_welcome_screen_follows_the_player_to_a_server_never_played()
    {
        await using var server = await ServerProcess.Started();
        await using var player = new PilotProcess();
        await player.Do("until LOGIN_PLAY", "tap Language", "tap LANGUAGE_ARABIC", "wait 1", "tap ONLINE_WHERE_BUTTON", "tap ONLINE_SERVER",
            "tap ONLINE_SERVER_ADDRESS", $"type {server.Url}", "tap \"Play Here\"", "tap ONLINE_PLAYHERE");
        await player.Restart();
        await player.Do("until LOGIN_PLAY", $"expect \"{new Uri(server.Url).Authority}\"", "expect العب");
        await player.Quit();
    }

    private static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    private static string? NameOf(JsonNode state) => (string?)state["summonerProfile"]?["n"];
}
