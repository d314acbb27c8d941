using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmoria.Online;
using Xunit.Abstractions;

namespace Velmoria.Journeys;

/// <summary>
/// Two friends in one guild on one server play at random side by side, one in English and one in Arabic, with chat, loans, guild
/// lines, challenges and duels among their inputs; a third player on the server, who is neither friend nor member, listens. Nothing
/// may throw, neither may be trapped, no balance may go below nothing, each must reload what it had, and the listener must hear
/// nothing. VELMORIA_MONKEY_ACTIONS and VELMORIA_MONKEY_SEED make a longer or another run, which VELMORIA_MONKEY_MINUTES can end
/// early, checks and all; each player's commands are left in
/// artifacts/monkey/, which the pilot replays with the same seed.
/// </summary>
public sealed class SocialMonkeyTests(ITestOutputHelper output)
{
    /// <summary>Now and then the player goes home and does something with the other, besides what it does when it happens to be there.</summary>
    private const int ActionsBetweenBalances = 250, ActionsBetweenWaysHome = 100, ActionsBetweenErrands = 20;

    /// <summary>A long run marks its log now and then, so that how far it has gone can be read while it plays.</summary>
    private const int ActionsBetweenMarks = 1000;

    /// <summary>Seconds: a challenge waits this long for its answer, with nothing to press meanwhile, and then ends by itself.</summary>
    private const int PatienceWithAStillScreen = 20;

    [Fact]
    public async Task Two_friends_in_one_guild_survive_a_monkey_and_a_stranger_hears_nothing_of_them()
    {
        var actions = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_ACTIONS"), out var wanted) ? wanted : 1500;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_SEED"), out var chosen) ? chosen : 11;
        var limit = double.TryParse(Environment.GetEnvironmentVariable("VELMORIA_MONKEY_MINUTES"), CultureInfo.InvariantCulture, out var minutes)
            ? TimeSpan.FromMinutes(minutes)
            : TimeSpan.MaxValue;
        var deadline = new Deadline(Stopwatch.StartNew(), limit);
        await using var server = await ServerProcess.Started();
        await using var listener = await Listener.JoinAsync(server.Url, "Quiet Listener");
        var written = new ConcurrentDictionary<string, string>();
        await using var ann = Player.Start(server, "Ann", "Bea", seed, 1280, 720, "en", written);
        await using var bea = Player.Start(server, "Bea", "Ann", seed + 1, 1024, 768, "ar", written);
        await Meet(ann, bea);

        await Task.WhenAll(ann.PlayAsync(actions, deadline), bea.PlayAsync(actions, deadline));

        foreach (var player in (Player[])[ann, bea])
        {
            await player.Game.GoHome();
            await player.Game.TryEveryHudButton();
        }

        // Whatever became of their friendship, both see the same of it, under whatever names they have given themselves.
        var (annNow, beaNow) = (await ann.NameNow(), await bea.NameNow());
        var (annListsBea, beaListsAnn) = (await ann.Monkey.ListsFriend(beaNow), await bea.Monkey.ListsFriend(annNow));
        Assert.True(
            annListsBea.Listed == beaListsAnn.Listed,
            $"Ann's friends {(annListsBea.Listed ? "list" : "lack")} Bea, Bea's {(beaListsAnn.Listed ? "list" : "lack")} Ann.\n"
            + $"{annListsBea.Screen}\n----\n{beaListsAnn.Screen}");

        // One at a time, so that the other does nothing meanwhile that would change what the first reloads.
        await ann.ReloadsEqualAsync(server);
        await bea.ReloadsEqualAsync(server);
        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.True(listener.Heard.IsEmpty, $"The listener heard: {string.Join('\n', listener.Heard.Take(5))}");
        foreach (var player in (Player[])[ann, bea])
        {
            output.WriteLine($"{player.Name}, seed {player.Seed}: {player.Played} actions, {player.Game.Restarts} starts again, {player.Monkey.Lines} lines written, {player.Monkey.DuelsEnded} duels seen to their end; "
                + string.Join(", ", player.Monkey.Errands.Select(pair => $"{pair.Key} {pair.Value.Finished}/{pair.Value.Begun}")));
            output.WriteLine($"{player.Name}: {await player.QuitCleanlyAsync()} uploads held back by the service as too fast");
        }
    }

    /// <summary>They become friends, Ann founds the guild and takes Bea in, and each fills the arena's line-up, all by taps.</summary>
    private static async Task Meet(Player ann, Player bea)
    {
        string[] start = ["until UI_SETTINGS", "wait 3"];
        string[] openGuild = ["key Escape", "key Escape", "wait 1", "tap HUD_GUILD", "wait 2"];
        await Task.WhenAll(ann.Pilot.Do(start), bea.Pilot.Do(start));
        await ann.Pilot.Do("tap FRIENDS_TITLE", "tap FRIENDS_INVITE", "type Bea", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT", "key Escape");
        await bea.Pilot.Do("wait 2", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "until Accept 20", "tap Accept", "until \"Friend Ann\"", "key Escape");
        await ann.Pilot.Do([.. openGuild, "tap GUILD_NAME_HINT", "type Iron Pack", "tap GUILD_FOUND", "wait 2", "key Escape", "wait 1"]);
        await bea.Pilot.Do([.. openGuild, "wait 8", "tap GUILD_SEARCH_HINT", "type Iron", "tap GUILD_SEARCH", "wait 2", "tap Guild", "tap GUILD_APPLY", "wait 2", "key Escape"]);
        // Back after a while, she first closes whatever the game offered on her return, such as the new day's gift when midnight
        // passed meanwhile.
        await ann.Pilot.Do([.. openGuild[..3], "away 700", .. openGuild, "tap GUILD_TAB_APPLICANTS", "tap Applicant", "tap GUILD_APPROVE", "wait 2"]);
        await bea.Pilot.Do("until GUILD_TAB_ROSTER 20", "expect \"Iron Pack\"");
        string[] lineUp =
        [
            "key Escape", "key Escape", "wait 1", "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1",
            "tap Slot", "wait 1", "tap Candidate", "tap Slot@2", "wait 1", "tap Candidate",
            "tap Slot@3", "wait 1", "tap Candidate", "tap Slot@4", "wait 1", "tap Candidate", "wait 1", "tap Close", "wait 2",
        ];
        await Task.WhenAll(ann.Pilot.Do(lineUp), bea.Pilot.Do(lineUp));
    }

    /// <summary>When a long run must stop playing and make its checks; a player who fails stops the other at once.</summary>
    private sealed record Deadline(Stopwatch Clock, TimeSpan Limit)
    {
        private volatile bool failed;

        public bool Passed => failed || Clock.Elapsed > Limit;

        public void Fail() => failed = true;
    }

    /// <summary>A veteran under a name of its own in a pilot on the server, with its monkey and the log of its commands.</summary>
    private sealed class Player : IAsyncDisposable
    {
        private static readonly Regex HeldBackUpload = new($@"\[ERR\] UpdateAllData Failed \| 429\s+{Reason.TooFast}\s");

        private readonly StreamWriter log;
        private readonly string[] display;

        private Player(
            ServerProcess server, string name, string friend, int seed, int width, int height, string language, ConcurrentDictionary<string, string> written)
        {
            (Name, Seed) = (name, seed);
            display = ["--size", $"{width}x{height}", "--lang", language];
            var save = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
            save["displayName"] = name;
            var file = Path.Combine(server.DataFolder, $"{name}.json");
            File.WriteAllText(file, save.ToJsonString());
            string[] options = ["--server", server.Url, "--save", file, "--seed", $"{seed}", .. display];
            Replay = Repository.PathOf($"artifacts/monkey/social-{name}-{seed}.pilot");
            Directory.CreateDirectory(Path.GetDirectoryName(Replay)!);
            log = new StreamWriter(Replay) { AutoFlush = true };
            log.WriteLine($"# pilot {string.Join(' ', options)}, on a server of its own with {friend}");
            Pilot = new PilotProcess(options);
            Game = new MonkeyGame(Pilot, log, $"{name}'s monkey, seed {seed}, replayed by {Replay}", () => Pilot.Restart(["--server", server.Url, .. display]));
            Monkey = new SocialMonkey(Game, seed, width, height, name, friend, written);
        }

        public string Name { get; }

        public int Seed { get; }

        public string Replay { get; }

        public PilotProcess Pilot { get; }

        public MonkeyGame Game { get; }

        public SocialMonkey Monkey { get; }

        /// <summary>The name the player goes by now, which the monkey may have changed.</summary>
        public async Task<string> NameNow() => (string)(await Game.State())["summonerProfile"]!["n"]!;

        public static Player Start(
            ServerProcess server, string name, string friend, int seed, int width, int height, string language, ConcurrentDictionary<string, string> written) =>
            new(server, name, friend, seed, width, height, language, written);

        /// <summary>How many actions it played: as many as asked, unless the deadline came first.</summary>
        public int Played { get; private set; }

        public async Task PlayAsync(int actions, Deadline deadline)
        {
            try
            {
                await PlayUntil(actions, deadline);
            }
            catch
            {
                deadline.Fail();
                throw;
            }
        }

        private async Task PlayUntil(int actions, Deadline deadline)
        {
            string? screen = null;
            for (var action = 1; action <= actions && !deadline.Passed; action++, Played++)
            {
                if (action % ActionsBetweenMarks == 0)
                {
                    await Game.Note($"action {action}");
                }

                await Monkey.Act(screen);
                screen = await NotTrapped();
                if (action % ActionsBetweenBalances == 0 && await Game.StateIfSignedIn() is { } state)
                {
                    Game.CheckBalances(state);
                }

                if (action % ActionsBetweenWaysHome == 0)
                {
                    await Game.GoHome();
                    screen = null;
                }
                else if (action % ActionsBetweenErrands == 0)
                {
                    await Game.GoHome();
                    await Monkey.RunErrand();
                    screen = null;
                }
            }
        }

        /// <summary>After each action something can be pressed, once a moment's loading is over; returns what shows then.</summary>
        private async Task<string> NotTrapped()
        {
            var screen = await Game.Look();
            for (var look = 0; SocialMonkey.Stuck(screen); look++)
            {
                Assert.True(look < PatienceWithAStillScreen, $"{Game.Name}: nothing can be pressed.\n{screen}");
                await Game.Do("wait 1");
                screen = await Game.Look();
            }

            return screen;
        }

        /// <summary>Quits, starts again on the same data and compares; both states are left beside the replay when they differ.</summary>
        public async Task ReloadsEqualAsync(ServerProcess server)
        {
            var before = await Game.State();
            Game.CheckBalances(before);
            await Pilot.Restart(["--server", server.Url, .. display]);
            await Game.Do("wait 5");
            await Game.GoHome();

            // The load brings the guild, which the headquarters takes in once it has welcomed the player; the hall is opened as a
            // player would. The pilot's clock stands still until every request has its answer, so no wait here reads too soon,
            // however busy the machine.
            await Game.Do("tap HUD_GUILD");
            await Game.Do("wait 3");
            await Game.GoHome();
            var after = await Game.State();
            var differences = SteadyState.Differences(before, after);
            if (differences.Count > 0)
            {
                await File.WriteAllTextAsync(Path.ChangeExtension(Replay, "before.json"), before.ToJsonString());
                await File.WriteAllTextAsync(Path.ChangeExtension(Replay, "after.json"), after.ToJsonString());
            }

            Assert.True(differences.Count == 0, $"{Game.Name}: the state reloads otherwise.\n{string.Join('\n', differences)}");
        }

        /// <summary>
        /// Closes the game, which must end well and have logged no error, and returns how many of its uploads the service held back.
        /// The pilot plays faster than real time, so the game's uploads, spaced in game seconds, can outrun the account's share of
        /// the service, which turns them away as too fast; their changes stay marked and leave with the next upload, as the reload
        /// has shown. Those refusals are counted, not failed; any other error fails the run.
        /// </summary>
        public async Task<int> QuitCleanlyAsync()
        {
            await Pilot.Quit();
            var gameLog = Path.Combine(Pilot.DataFolder, "velmoria.log");
            var errors = File.Exists(gameLog) ? File.ReadLines(gameLog).Where(line => line.Contains("[ERR]")).ToList() : [];
            var heldBack = errors.RemoveAll(line => HeldBackUpload.IsMatch(line));
            Assert.True(errors.Count == 0, $"{Game.Name}: {errors.Count} errors logged, the first: {errors.FirstOrDefault()}");
            return heldBack;
        }

        public async ValueTask DisposeAsync()
        {
            await log.DisposeAsync();
            await Pilot.DisposeAsync();
        }
    }
}
