using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Velmoria.Journeys;

// Each class is a test collection of its own, so that the two run side by side.
public sealed class GameKillTests
{
    [Fact]
    public async Task A_game_killed_at_any_moment_starts_again_with_everything_it_had_saved()
    {
        // A new player, whose hires and purchases still find room.
        var dice = new Random(Kills.Seed);
        await using var pilot = new PilotProcess();
        await pilot.Do(Kills.NewPlayer);
        for (int round = 0; round < Kills.Count(4); round++)
        {
            var saved = await Kills.PlayAndSettle(pilot, dice);
            var quietly = (round % 4) switch
            {
                0 => await KillAfterSaving(pilot),
                1 => await KillAfterPlaying(pilot, dice),
                2 => await KillWhilePlaying(pilot, dice),
                _ => await KillWhileStarting(pilot, dice),
            };

            Kills.AssertIntact(Path.Combine(pilot.DataFolder, "velmoria.db"));
            await pilot.Restart();
            await pilot.Do("until UI_SETTINGS");
            Kills.AssertKept(saved, await Kills.State(pilot), exactly: quietly);
        }

        await pilot.Exit();
    }

    private static async Task<bool> KillAfterSaving(PilotProcess pilot)
    {
        await pilot.Try("kill");
        await pilot.Exit();
        return true;
    }

    private static async Task<bool> KillAfterPlaying(PilotProcess pilot, Random dice)
    {
        await Kills.Play(pilot, dice);
        await KillAfterSaving(pilot);
        return false;
    }

    private static async Task<bool> KillWhilePlaying(PilotProcess pilot, Random dice)
    {
        await pilot.KillDuring(TimeSpan.FromMilliseconds(dice.Next(2000)), [.. Kills.Turn(dice), "wait 20"]);
        return false;
    }

    /// <summary>Also while it signs in and loads, which is when it reads the most and writes its first records.</summary>
    private static async Task<bool> KillWhileStarting(PilotProcess pilot, Random dice)
    {
        await KillAfterSaving(pilot);
        await pilot.Restart();
        await pilot.KillDuring(TimeSpan.FromMilliseconds(dice.Next(3000)), "until UI_SETTINGS", "wait 5");
        return false;
    }
}

public sealed class ServerKillTests
{
    [Fact]
    public async Task A_server_killed_at_any_moment_starts_again_and_keeps_everything_it_accepted()
    {
        var dice = new Random(Kills.Seed);
        await using var server = await ServerProcess.Started();
        string[] options = ["--server", server.Url];
        await using var pilot = new PilotProcess([.. options, "--save", Kills.Veteran]);
        await pilot.Do("until UI_SETTINGS");
        for (int round = 0; round < Kills.Count(3); round++)
        {
            var accepted = await Kills.PlayAndSettle(pilot, dice);

            // The game goes on playing, and sending, while the server dies under it.
            var killing = Task.Run(async () =>
            {
                await Task.Delay(dice.Next(1500));
                await server.Kill();
            });
            while (!killing.IsCompleted)
            {
                await Kills.Play(pilot, dice);
            }

            await killing;
            Kills.AssertIntact(Path.Combine(server.DataFolder, "velmoria.db"));
            await server.Start();
            await pilot.Try("wait 5");
            await pilot.Try("tap CONNECTION_RETRY");
            var uploaded = await Kills.PlayAndSettle(pilot, dice, turns: 0);
            Kills.AssertKept(accepted, uploaded, exactly: false);

            // Without the device's copy, the next load has only what the server kept.
            await pilot.Exit();
            Directory.Delete(Path.Combine(Directory.GetDirectories(Path.Combine(pilot.DataFolder, "servers")).Single(), "Save"), true);
            await pilot.Restart(options);
            await pilot.Do("until UI_SETTINGS");
            Kills.AssertKept(uploaded, await Kills.State(pilot), exactly: true);
        }

        await pilot.Exit();
    }
}

/// <summary>
/// Plays the veteran by dice: hires, quests, purchases, decorations and absences. A long run by hand sets VELMORIA_KILLS to the
/// number of kills, and VELMORIA_KILL_SEED to other dice.
/// </summary>
internal static class Kills
{
    /// <summary>From the first screen to the village, by the shortest way.</summary>
    public static readonly string[] NewPlayer =
        ["tap LOGIN_PLAY", "until DISPLAYSELECT_TITLE", "tap DISPLAYSELECT_PLACEHOLDER", "type Iron Owls", "tap DISPLAYSELECT_CONFIRM", "until UI_SETTINGS"];

    public static readonly string Veteran = Repository.PathOf("tests/fixtures/veteran.json");

    private static readonly string[][] Turns =
    [
        ["tap HUD_TAVERN", "tap Hire For Gold", "key Escape"],
        ["tap HUD_MAP", "wait 1", "tap Quest 0", "tap Slot 1", "tap Candidate", "tap Dispatch", "key Escape", "tap Dispatch"],
        ["tap HUD_SHOP", "wait 1", "tap Ware", "tap Buy For Gold", "key Escape", "key Escape"],
        ["tap UI_DAILYREWARDS", "tap DAILY_CLAIM", "until UI_COLLECT 10", "tap UI_COLLECT", "key Escape"],
        ["tap HUD_QUESTS", "tap Finished Quest", "tap Skip", "tap Collect", "key Escape"],
        ["away 3600"],
    ];

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_KILL_SEED"), out var seed) ? seed : 11;

    public static int Count(int inCi) => int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_KILLS"), out var count) ? count : inCi;

    public static string[] Turn(Random dice) => Turns[dice.Next(Turns.Length)];

    /// <summary>Closes what the game has opened by itself, plays one turn as far as it goes, and comes back to the village.</summary>
    public static async Task Play(PilotProcess pilot, Random dice)
    {
        foreach (var command in (string[])["key Escape", "key Escape", .. Turn(dice)])
        {
            if (await Act(pilot, command) is not null)
            {
                break;
            }
        }

        foreach (var command in new[] { "key Escape", "key Escape", "wait 0.5" })
        {
            await Act(pilot, command);
        }
    }

    /// <summary>Plays a few turns, then leaves the game so that all of it is uploaded, and returns the state.</summary>
    public static async Task<JsonNode> PlayAndSettle(PilotProcess pilot, Random dice, int? turns = null)
    {
        for (int turn = turns ?? dice.Next(1, 4); turn > 0; turn--)
        {
            await Play(pilot, dice);
        }

        // A minute lets the changes that time brings by itself happen, such as the recovery of the fallen; leaving uploads them.
        await pilot.Do("wait 61", "away 1");
        return await State(pilot);
    }

    /// <summary>
    /// Into the village again after a restart. A game killed before its first upload has not yet kept how it signs in, so it
    /// waits on the welcome page, and Play takes it back to the same account.
    /// </summary>
    public static async Task SignInAgain(PilotProcess pilot)
    {
        if (await Act(pilot, "until UI_SETTINGS 10") is not null)
        {
            await pilot.Do("tap LOGIN_PLAY", "until UI_SETTINGS 30");
        }
    }

    public static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    public static void AssertIntact(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar());
    }

    /// <summary>Hires, purchases and rewards only add; with nothing played in between, every record is as it was.</summary>
    public static void AssertKept(JsonNode saved, JsonNode loaded, bool exactly)
    {
        Assert.True((int)loaded["summonerProfile"]!["versionID"]! >= (int)saved["summonerProfile"]!["versionID"]!);
        foreach (var (section, list) in new[] { ("adventurers", "advs"), ("gear", "gear") })
        {
            Assert.Subset(Ids(loaded[section]![list]!), Ids(saved[section]![list]!));
        }

        if (exactly)
        {
            Assert.Equal((int)saved["summonerProfile"]!["g"]!, (int)loaded["summonerProfile"]!["g"]!);
            Assert.All(
                ["adventurers", "gear", "activeQuests", "props", "buildings"],
                section => Assert.Equal(saved[section]!.ToJsonString(), loaded[section]!.ToJsonString()));
        }
    }

    /// <summary>A failed tap is part of playing by dice; an exception is not.</summary>
    public static async Task<string?> Act(PilotProcess pilot, string command)
    {
        var (_, error) = await pilot.Try(command);
        Assert.DoesNotContain(" thrown in ", error ?? "");
        return error;
    }

    private static HashSet<string> Ids(JsonNode list) => [.. list.AsArray().Select(item => (string)item!["id"]!)];
}
