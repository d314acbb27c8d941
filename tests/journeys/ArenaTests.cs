using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>Duels between two players on one server, each in a pilot of its own, played by taps.</summary>
public sealed class ArenaTests
{
    /// <summary>The longest countdown of a round, in seconds.</summary>
    private const double Countdown = 8;

    // Both start at 500: a duel between them gives the winner 40 and takes 40 from the loser.
    internal const int Start = 500;
    private const int Change = 40;

    internal static readonly string[] FillLineup =
    [
        "until UI_SETTINGS", "wait 3", "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1",
        "tap Slot", "wait 1", "tap Candidate", "tap Slot@2", "wait 1", "tap Candidate",
        "tap Slot@3", "wait 1", "tap Candidate", "tap Slot@4", "wait 1", "tap Candidate", "wait 1",
    ];

    [Fact]
    public async Task Two_players_are_matched_fight_by_taps_and_both_see_the_same_duel_end_once()
    {
        await using var server = await ServerProcess.Started();
        var (a, b) = await Matched(server, "--lang", "ar");
        await using (a)
        await using (b)
        {
            var (endA, endB) = await FightToTheEnd(a, b);
            await b.Do("audit", "shot artifacts/tour/ar-1280x720/arena-end-rated.png");
            Assert.NotEqual(endA.Won, endB.Won);
            Assert.Equal((endA.Rounds, endA.Dealt, endA.Taken), (endB.Rounds, endB.Taken, endB.Dealt));
            Assert.Equal(Start + (endA.Won ? Change : -Change), endA.Rating);
            Assert.Equal(Start + (endB.Won ? Change : -Change), endB.Rating);

            // The arena's board shows both new ratings, to each player.
            await Task.WhenAll(a.Do("tap PVP_CONTINUE", "wait 1"), b.Do("tap PVP_CONTINUE", "wait 1"));
            string[] board = ["tap Close", "wait 1", "tap HUD_BOARDS", "tap LB_BOARD_ARENA", "until \"Brass Herons\"", "wait 1", "audit"];
            var boards = await Task.WhenAll(
                a.Do([.. board, "shot artifacts/tour/en-1280x720/boards-arena.png", "screen"]),
                b.Do([.. board, "shot artifacts/tour/ar-1280x720/boards-arena.png", "screen"]));
            Assert.All(boards, screen => Assert.Equal(
                (endA.Rating, endB.Rating), (NumbersAfter(screen, "Ashen Wolves")[0], NumbersAfter(screen, "Brass Herons")[0])));

            // The service booked each change once: a new start of the game reads the same ratings back.
            await a.Restart("--server", server.Url);
            await a.Do("until UI_SETTINGS", "wait 3", "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1");
            Assert.Equal(endA.Rating, RatingOf(await a.Do("screen")));
            await Task.WhenAll(a.Quit(), b.Quit());
        }
    }

    [Fact]
    public async Task A_player_away_for_ten_seconds_gives_the_duel_up_once()
    {
        await using var server = await ServerProcess.Started();
        var (a, b) = await Matched(server);
        await using (a)
        await using (b)
        {
            var left = Stopwatch.StartNew();
            await a.Do("away 10", "until PVP_FORFITAFK 5");
            await b.Do("until PVP_PLAYERFORFIT 20");
            Assert.InRange(left.Elapsed.TotalSeconds, 0, Countdown);
            await b.Do("tap Close");
            await UntilUncovered(b, "PVP_CONTINUE");
            var end = End.Read(await b.Do("screen"));
            Assert.Equal((true, Start + Change), (end.Won, end.Rating));
            await b.Do("tap PVP_CONTINUE", "wait 1");
            Assert.Equal(Start - Change, RatingOf(await Lobby(a)));
            await BothReadBack(server, a, b, Start - Change, Start + Change);
        }
    }

    [Fact]
    public async Task A_client_killed_mid_duel_leaves_the_other_a_single_win()
    {
        await using var server = await ServerProcess.Started();
        var (a, b) = await Matched(server);
        await using (a)
        await using (b)
        {
            // The service gives the one who went a few seconds to come back; the other hears of it before the round is over.
            var left = Stopwatch.StartNew();
            await a.Kill();
            await b.Do("until PVP_PLAYERFORFIT 20");
            Assert.InRange(left.Elapsed.TotalSeconds, 0, Countdown);
            await b.Do("tap Close");
            await UntilUncovered(b, "PVP_CONTINUE");
            await b.Do("wait 10");
            var end = End.Read(await b.Do("screen"));
            Assert.Equal((true, Start + Change), (end.Won, end.Rating));
            await b.Do("tap PVP_CONTINUE", "wait 1");

            // The one killed finds the loss booked once, however the game and the service each heard of it.
            await BothReadBack(server, a, b, Start - Change, Start + Change);
        }
    }

    [Fact]
    public async Task The_armory_fights_a_real_players_team_and_leaves_every_own_adventurer_and_the_line_up_as_they_were()
    {
        // Each fights the other's team: one in English, the other in Arabic on a smaller window.
        await using var server = await ServerProcess.Started();
        await using var a = Veteran(server, "Ashen Wolves", 1);
        await using var b = Veteran(server, "Brass Herons", 2, "--lang", "ar", "--size", "1024x768");
        string[] lobbyAgain = ["tap Close", "wait 6", "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1"];
        await Task.WhenAll(a.Do([.. FillLineup, .. lobbyAgain]), b.Do([.. FillLineup, .. lobbyAgain]));
        var before = await Task.WhenAll(a.Do("state"), b.Do("state"));
        await Task.WhenAll(ArmoryFight(a, "en-1280x720"), ArmoryFight(b, "ar-1024x768"));
        var after = await Task.WhenAll(a.Do("state"), b.Do("state"));
        Assert.All(before, state => Assert.Equal(4, LineUp(state).Count));
        Assert.Equal(before.Select(LineUp), after.Select(LineUp));
        await Task.WhenAll(a.Quit(), b.Quit());

        static Task ArmoryFight(PilotProcess pilot, string shots) => pilot.Do(
            "tap PVP_ARMORY", "tap PVP_ARMORY_FIND", "until PVP_ARMORY_FIGHT 30", "wait 3", "audit", $"shot artifacts/tour/{shots}/armory-teams.png",
            "tap PVP_ARMORY_FIGHT", "wait 8", $"shot artifacts/tour/{shots}/armory-fight.png", "until PVP_CONTINUE 60", "audit",
            $"shot artifacts/tour/{shots}/armory-end.png");
    }

    /// <summary>Waits for the text, closing any popup that comes over it meanwhile.</summary>
    private static async Task UntilUncovered(PilotProcess pilot, string key)
    {
        for (var second = 0; second < 30; second++)
        {
            if ((await pilot.Do("screen")).Contains(key, StringComparison.Ordinal))
            {
                return;
            }

            await pilot.Do((await pilot.Do("screen all")).Contains(key, StringComparison.Ordinal) ? "tap Close" : "wait 1");
        }

        await pilot.Do($"expect {key}");
    }

    /// <summary>Both games start afresh, open the lobby twice, and find the ratings that the service booked.</summary>
    private static async Task BothReadBack(ServerProcess server, PilotProcess a, PilotProcess b, int ratingA, int ratingB)
    {
        string[] lobbyTwice = ["until UI_SETTINGS", "wait 3", "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 2", "tap Close", "wait 1",
            "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 2"];
        await Task.WhenAll(a.Restart("--server", server.Url), b.Restart("--server", server.Url));
        await Task.WhenAll(a.Do(lobbyTwice), b.Do(lobbyTwice));
        Assert.Equal((ratingA, ratingB), (RatingOf(await Lobby(a)), RatingOf(await Lobby(b))));
        await Task.WhenAll(a.Quit(), b.Quit());
    }

    /// <summary>The records of the adventurers in the line-up, as the game would upload them.</summary>
    private static List<string> LineUp(string state) =>
        [.. JsonNode.Parse(state)!["adventurers"]!["advs"]!.AsArray().Where(record => record?["pvp"] is not null).Select(record => record!.ToJsonString())];

    /// <summary>The lobby's screen, once the popups over it are closed.</summary>
    private static async Task<string> Lobby(PilotProcess pilot)
    {
        var screen = await pilot.Do("screen");
        for (var popups = 0; popups < 3 && !screen.Contains("PVP_RATING"); popups++)
        {
            screen = await pilot.Do("tap Close", "wait 1", "screen");
        }

        return screen;
    }

    /// <summary>
    /// A veteran under a name of its own, since two ostrels on one server cannot share one, with tokens for the rated duels that the
    /// players here fight (the fixture's veteran has spent its last).
    /// </summary>
    internal static PilotProcess Veteran(ServerProcess server, string name, int seed, params string[] options)
    {
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/fixtures/veteran.json")))!;
        save["displayName"] = name;
        save["goods"]!["pvpToken"] = 10;
        var file = Path.Combine(server.DataFolder, $"{seed}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess(["--server", server.Url, "--save", file, "--seed", $"{seed}", .. options]);
    }

    // Two veterans fill their line-ups, search one after the other and are paired; both are in the duel when this returns.
    private static async Task<(PilotProcess A, PilotProcess B)> Matched(ServerProcess server, params string[] optionsOfB)
    {
        var a = Veteran(server, "Ashen Wolves", 1);
        var b = Veteran(server, "Brass Herons", 2, optionsOfB);
        await Task.WhenAll(a.Do(FillLineup), b.Do(FillLineup));
        await a.Do("tap PVP_FINDMATCH", "tap UI_CONFIRM", "wait 2");
        await b.Do("tap PVP_FINDMATCH", "tap UI_CONFIRM", "wait 2");
        await Task.WhenAll(a.Do("until PVP_ATTACK_TITLE 30"), b.Do("until PVP_ATTACK_TITLE 30"));
        return (a, b);
    }

    // Each side picks an attack whenever the buttons show, the two keeping close in time, until both end screens are up.
    internal static async Task<(End A, End B)> FightToTheEnd(PilotProcess a, PilotProcess b)
    {
        string[] attacks = ["PVP_ATTACK_TITLE", "PVP_BLOCK_TITLE", "PVP_SKILL_TITLE"];
        for (var second = 0; second < 600; second++)
        {
            var screens = await Task.WhenAll(a.Do("screen"), b.Do("screen"));
            if (screens.All(screen => screen.Contains("PVP_CONTINUE")))
            {
                return (End.Read(screens[0]), End.Read(screens[1]));
            }

            await Task.WhenAll(Turn(a, screens[0], attacks[second % 3]), Turn(b, screens[1], attacks[(second / 2) % 3]));
        }

        throw new TimeoutException($"The duel never ended.\n{a.Transcript[^6000..]}\n----\n{b.Transcript[^6000..]}");

        // A popup over the duel, such as the opponent's forfeit, is closed.
        static Task Turn(PilotProcess pilot, string screen, string attack) =>
            !screen.Contains("PVP_") ? pilot.Do("tap Close", "wait 0.5")
            : screen.Contains(attack) && !screen.Contains("PVP_CONTINUE") ? pilot.Do($"tap {attack}", "wait 0.5")
            : pilot.Do("wait 1");
    }

    internal static int RatingOf(string screen) => NumbersAfter(screen, "PVP_RATING")[0];

    /// <summary>The numbers that the screen shows after the text with that key, in order.</summary>
    private static List<int> NumbersAfter(string screen, string key) =>
        [.. Regex.Matches(screen[(screen.IndexOf(key, StringComparison.Ordinal) + key.Length)..], "text \"\\(?([+-]?[0-9]+)\\)?\"")
            .Select(match => int.Parse(match.Groups[1].Value))];

    internal sealed record End(bool Won, int Rounds, int Dealt, int Taken, int Rating)
    {
        public static End Read(string screen) => new(
            screen.Contains("PVP_VICTORY"),
            NumbersAfter(screen, "PVP_ROUNDS")[0],
            NumbersAfter(screen, "PVP_DAMAGEDEALT")[0],
            NumbersAfter(screen, "PVP_DAMAGETAKEN")[0],
            NumbersAfter(screen, "PVP_TOTALLOSSES")[1]);
    }
}
