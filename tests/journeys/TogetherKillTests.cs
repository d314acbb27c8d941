using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Velmoria.Journeys;

/// <summary>
/// Two friends in one guild on one server chat, write to their guild, lend, borrow a friend's adventurer and bring it back, duel
/// and take their guild's quest step by step, while dice kill one of the two games or the server at a moment of their choosing.
/// Every start succeeds, no acknowledged line, offer, borrowing, return or step of the quest is lost, no guild line is paid for
/// twice, no reward is paid twice, and a duel ends once for both. A long run by hand sets VELMORIA_KILLS (the rounds) and VELMORIA_KILL_SEED, and may set VELMORIA_KILL_VICTIM ("Ann",
/// "Bea" or "server") to kill only that one, and VELMORIA_KILL_MINUTES to stop after so long.
/// </summary>
public sealed partial class TogetherKillTests
{
    private const string Guild = "Iron Pack";
    private const int GuildLinePrice = 10;

    /// <summary>How long a run by hand may go on, if it says.</summary>
    private static readonly TimeSpan Limit =
        double.TryParse(Environment.GetEnvironmentVariable("VELMORIA_KILL_MINUTES"), System.Globalization.CultureInfo.InvariantCulture, out var minutes)
            ? TimeSpan.FromMinutes(minutes)
            : TimeSpan.MaxValue;
    private static readonly string[] Village = ["key Escape", "key Escape", "key Escape", "wait 1"];
    private static readonly string[] OpenGuild = [.. Village, "tap HUD_GUILD", "wait 2"];

    [Fact]
    public async Task Friends_in_a_guild_killed_at_random_moments_lose_nothing_they_saw_done_and_pay_nothing_twice()
    {
        var dice = new Random(Kills.Seed);
        await using var server = await ServerProcess.Started();
        var players = new[] { new Player("Ann", server, 1), new Player("Bea", server, 2) };
        await using var ann = players[0].Pilot;
        await using var bea = players[1].Pilot;
        await Task.WhenAll(ann.Do("until UI_SETTINGS 30", "wait 3"), bea.Do("until UI_SETTINGS 30", "wait 3"));
        await Befriend(players[0], players[1]);
        await Band(players[0], players[1]);
        foreach (var player in players)
        {
            await player.Pilot.Do([.. ArenaTests.FillLineup[2..], .. Village]);
        }

        var tally = new Dictionary<string, int>();
        var quest = new GuildQuest(players[0], players[1]);
        var chosenVictim = Array.IndexOf(["Ann", "Bea", "server"], Environment.GetEnvironmentVariable("VELMORIA_KILL_VICTIM"));
        var report = Repository.PathOf($"artifacts/kills/together-{Kills.Seed}{(chosenVictim < 0 ? "" : $"-{players.ElementAtOrDefault(chosenVictim)?.Name ?? "server"}")}.txt");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var round = 0; round < Kills.Count(6) && clock.Elapsed < Limit; round++)
        {
            var (writer, reader) = dice.Next(2) == 0 ? (players[0], players[1]) : (players[1], players[0]);
            var drawn = dice.Next(3);
            var victim = chosenVictim < 0 ? drawn : chosenVictim;
            var moment = TimeSpan.FromMilliseconds(dice.Next(1500));
            var deed = dice.Next(7) switch
            {
                0 => await Chat(writer, reader, $"Round {round} from {writer.Name}"),
                1 => await WriteToTheGuild(writer, reader, $"Pack, round {round}"),
                2 => await Lend(writer),
                3 or 4 => writer.Borrowed.Count > 0 ? await BringBack(writer) : reader.Lent is null ? await Lend(reader) : await Borrow(writer, reader),
                5 => await quest.TakeTheNextStep(),
                _ => await Duel(players, server, victim, dice.Next(6), moment, friendly: dice.Next(2) == 0),
            };

            // A duel has had its kill already, in the middle of the fight.
            if (!deed.StartsWith("duel", StringComparison.Ordinal))
            {
                await (victim == 2 ? KillTheServer(server, players, moment) : players[victim].KillAndStart(moment));
            }

            foreach (var player in players)
            {
                await player.AssertKept();
            }

            await quest.AssertKept();
            AssertLendersPaidOnce(server, players);

            // What the dice have played so far, for the figures of a long run.
            var story = $"{deed}, then {(victim == 2 ? "the server" : players[victim].Name)} killed";
            tally[story] = tally.GetValueOrDefault(story) + 1;
            Directory.CreateDirectory(Path.GetDirectoryName(report)!);
            File.WriteAllLines(report, [$"{round + 1} rounds", .. tally.OrderBy(entry => entry.Key).Select(entry => $"{entry.Value,5} {entry.Key}")]);
        }

        File.AppendAllLines(report, [$"the master's game was started again {quest.ClockSettings} times to read the service's time afresh"]);
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }

    private static async Task Befriend(Player inviter, Player invited)
    {
        await inviter.Pilot.Do("tap FRIENDS_TITLE", "tap FRIENDS_INVITE", $"type {invited.Name}", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT");
        await inviter.Pilot.Do(Village);
        await invited.Pilot.Do("until \"wants to be your friend\"", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "tap Accept");
        await invited.Pilot.Do([$"until \"Friend {inviter.Name}\"", .. Village]);
    }

    private static async Task Band(Player founder, Player member)
    {
        await founder.Pilot.Do([.. OpenGuild, "tap GUILD_NAME_HINT", $"type {Guild}", "tap GUILD_FOUND", "wait 2", "expect GUILD_GUILDCREATED"]);
        await founder.Pilot.Do(["key Escape", "wait 1", "tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", $"type {member.Name}", "tap GUILD_INVITE", "wait 2"]);
        await founder.Pilot.Do(Village);
        await member.Pilot.Do([.. OpenGuild, "tap GUILD_TAB_INVITATIONS", "tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "wait 2"]);
        await member.Pilot.Do(["expect GUILD_TAB_ROSTER", .. Village]);
        await Task.WhenAll(founder.Settle(), member.Settle());
    }

    /// <summary>A line to the friend, acknowledged when it stands in the writer's chat; the reader sees it live.</summary>
    private static async Task<string> Chat(Player writer, Player reader, string line)
    {
        await writer.Pilot.Do("tap FRIENDS_TITLE", $"tap \"Friend {reader.Name}\"", "tap FRIENDS_CHAT_HINT", $"type {line}", "tap FRIENDS_CHAT_SEND", "wait 1");
        await writer.Pilot.Do([$"until \"{line}\" 20", .. Village]);
        await reader.Pilot.Do("tap FRIENDS_TITLE", $"tap \"Friend {writer.Name}\"", $"until \"{line}\" 20");
        await reader.Pilot.Do(Village);
        (writer.Chats[reader.Name], reader.Chats[writer.Name]) = (line, line);
        await Task.WhenAll(writer.Settle(), reader.Settle());
        return "chat";
    }

    /// <summary>A line to the guild, paid for once by its writer and heard by the other member.</summary>
    private static async Task<string> WriteToTheGuild(Player writer, Player reader, string line)
    {
        var gold = writer.Gold;
        await writer.Pilot.Do([.. OpenGuild, "tap GUILD_TAB_CHAT", "tap GUILD_CHAT_HINT", $"type {line}", "tap GUILD_SEND", "wait 2"]);
        await writer.Pilot.Do([$"until \"{line}\" 20", .. Village]);
        await reader.Pilot.Do([.. OpenGuild, "tap GUILD_TAB_CHAT", $"until \"{line}\" 20", .. Village]);
        await Task.WhenAll(writer.Settle(), reader.Settle());
        Assert.Equal(gold - GuildLinePrice, writer.Gold);
        return "guild line";
    }

    /// <summary>An adventurer offered to friends, acknowledged when the quarters show it on offer.</summary>
    private static async Task<string> Lend(Player lender)
    {
        if (lender.Lent is not null)
        {
            return "nothing";
        }

        await lender.Pilot.Do("tap UI_MERCENARY_TITLE", "tap \"Mercenary place\"", "tap Candidate", "wait 1");
        lender.Lent = Mercenary(await lender.Pilot.Do("screen"));
        await lender.Pilot.Do(Village);
        await lender.Settle();
        return "lending";
    }

    /// <summary>
    /// A duel between the two, killed after some turns: one game or the server. The duel ends once: the rating that one side gains
    /// is the rating that the other loses, both sides read the same after every start, and the arena is open again for both. A duel
    /// between friends, by a challenge from the friend's card, changes neither rating; it is also what the two fight once a long run
    /// has spent the tokens that a rated duel takes from each.
    /// </summary>
    private static async Task<string> Duel(Player[] players, ServerProcess server, int victim, int turns, TimeSpan moment, bool friendly)
    {
        friendly = friendly || !await EachHasAnArenaToken(players);
        var before = new[] { await players[0].Rating(), await players[1].Rating() };
        if (!await (friendly ? Challenge(players[turns % 2], players[1 - (turns % 2)]) : FindEachOther(players)))
        {
            return "nothing (the challenge ran out)";
        }

        for (var turn = 0; turn < turns; turn++)
        {
            await Task.WhenAll(players.Select((player, side) => player.Fight(turn + side)));
        }

        if (victim == 2)
        {
            await KillTheServer(server, players, moment, duelling: true);
        }
        else
        {
            await players[victim].Pilot.KillDuring(moment, "wait 1");
            await players[1 - victim].SeeTheDuelEnd();
            await players[victim].Start();
        }

        foreach (var player in players)
        {
            await player.Pilot.Do(Village);
        }

        var after = new[] { await players[0].Rating(), await players[1].Rating() };
        var changes = (after[0] - before[0], after[1] - before[1]);
        var told = $"The ratings went from {before[0]}, {before[1]} to {after[0]}, {after[1]}\n{players[0].Pilot.Transcript[^20000..]}\n----\n{players[1].Pilot.Transcript[^20000..]}";

        // Each side's change comes from its own rating, so the two need not be equal; but one gains exactly when the other loses.
        Assert.True(friendly ? changes is (0, 0) : Math.Sign(changes.Item1) == -Math.Sign(changes.Item2), told);
        return $"{(friendly ? "friendly " : "")}duel of {turns} turns, {(friendly ? "unrated" : changes is (0, 0) ? "undecided" : "decided")}";
    }

    private static async Task<bool> EachHasAnArenaToken(Player[] players)
    {
        foreach (var player in players)
        {
            if ((int?)JsonNode.Parse(await player.Pilot.Do("state"))!["goods"]?["pvpToken"] is not > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Both look for a rated match in the arena's lobby, and the arena pairs them.</summary>
    private static async Task<bool> FindEachOther(Player[] players)
    {
        foreach (var player in players)
        {
            var asked = await player.Pilot.Do("tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1", "tap PVP_FINDMATCH", "wait 0.5", "screen");
            await player.Pilot.Do(asked.Contains("UI_CONFIRM", StringComparison.Ordinal) ? "tap UI_CONFIRM" : "wait 0.5", "wait 2");
        }

        await Task.WhenAll(players.Select(player => player.Pilot.Do("until PVP_ATTACK_TITLE 30")));
        return true;
    }

    /// <summary>
    /// A challenge from the friend's card, taken up at once. The service gives it 15 seconds of real time, which a busy machine can
    /// spend before the acceptance arrives: then both are told it ran out, and no duel starts for either.
    /// </summary>
    private static async Task<bool> Challenge(Player challenger, Player challenged)
    {
        await challenger.Pilot.Do("tap FRIENDS_TITLE", $"tap \"Friend {challenged.Name}\"", "tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        await challenged.Pilot.Do("until UI_FRIENDS_ACCEPT 10", "tap UI_FRIENDS_ACCEPT");
        var started = await Task.WhenAll(challenger.DuelStarts(), challenged.DuelStarts());
        if (started.All(start => start))
        {
            return true;
        }

        Assert.True(!started.Any(start => start), $"The duel started for one of the two only.\n{challenger.Pilot.Transcript[^6000..]}\n----\n{challenged.Pilot.Transcript[^6000..]}");
        await Task.WhenAll(challenger.Pilot.Do([.. Village, .. Village]), challenged.Pilot.Do([.. Village, .. Village]));
        return false;
    }

    /// <summary>
    /// The friend's offered adventurer taken into a party that sets out, once: acknowledged when the party is on the road with it.
    /// </summary>
    private static async Task<string> Borrow(Player borrower, Player lender)
    {
        if (lender.Lent is not { } lent || borrower.Borrowed.Count > 0)
        {
            return "nothing";
        }

        var before = await QuestTitles(borrower);

        // The borrowings of a long run empty the board sooner than it renews: the player pays to refresh it.
        if (!(await borrower.Pilot.Do("tap HUD_MAP", "wait 1", "screen")).Contains("button Quest 0", StringComparison.Ordinal))
        {
            await borrower.Pilot.Do(["tap Refresh Quests", "wait 1", "tap Answer 0", "wait 1", .. Village, "tap HUD_MAP", "wait 1"]);
        }

        await borrower.Pilot.Do("tap Quest 0", "tap QUEST_BORROW", $"tap \"Friend {lender.Name}\"", "wait 2");
        await borrower.Pilot.Do($"tap \"Mercenary {lent}\"", "tap UI_MERCENARY_BORROW", "wait 1");
        var asked = await borrower.Pilot.Do("screen");
        await borrower.Pilot.Do(asked.Contains("UI_CONFIRM", StringComparison.Ordinal) ? "tap UI_CONFIRM" : "wait 0.5", "wait 1");
        await borrower.Pilot.Do("tap Dispatch", "wait 1");
        if ((await borrower.Pilot.Do("screen")).Contains("button Dispatch", StringComparison.Ordinal))
        {
            await borrower.Pilot.Do("tap Dispatch", "wait 1");
        }

        await borrower.Pilot.Do(Village);
        borrower.BorrowedQuest = (await QuestTitles(borrower)).Except(before).Single();
        await borrower.Settle();
        borrower.Borrowed.UnionWith(borrower.BorrowedInState);
        Assert.NotEmpty(borrower.Borrowed);
        return "borrowing";
    }

    /// <summary>
    /// The borrowed adventurer's quest hurried for gems and its report read: the friend's adventurer goes back, acknowledged when the
    /// report is collected, and the report pays once. The friend may then be asked again.
    /// </summary>
    private static async Task<string> BringBack(Player borrower)
    {
        var quest = $"tap \"{borrower.BorrowedQuest}\"";
        if ((await borrower.Pilot.Do("tap HUD_QUESTS", "wait 1", quest, "wait 0.5", "screen")).Contains("QUEST_FASTFORWARD", StringComparison.Ordinal))
        {
            await borrower.Pilot.Do("tap QUEST_FASTFORWARD", "tap UI_CONFIRM", "until FAIRY_PROMPT_PURCHASECOMPLETED");
            await borrower.Pilot.Do("key Escape", "until UI_FASTFORWARDDONE", "key Escape", "wait 1", quest);
        }

        // A victory's report may be skipped to its end; a defeat's has nothing to skip.
        var won = (await borrower.Pilot.Do("wait 1", "screen")).Contains("REPORT_VICTORY", StringComparison.Ordinal);
        await borrower.Pilot.Try("tap Skip");
        await borrower.Pilot.Do("until Collect 20", "tap Collect", "wait 1");
        await borrower.Pilot.Do(Village);
        await borrower.Settle();
        Assert.True(borrower.BorrowedInState.Count == 0, $"{borrower.Name} still holds {string.Join(", ", borrower.BorrowedInState)}\n{borrower.Pilot.Transcript[^6000..]}");
        borrower.Borrowed.Clear();
        borrower.LendersPaid += won ? 1 : 0;
        return $"borrowed adventurer back{(won ? " from a victory" : "")}";
    }

    /// <summary>The titles of the player's quests on the road or back, as the list of active quests shows them.</summary>
    private static async Task<List<string>> QuestTitles(Player player)
    {
        var lines = (await player.Pilot.Do("tap HUD_QUESTS", "wait 1", "screen")).Split('\n');
        await player.Pilot.Do(Village);

        // Each entry's first words are its level, then its title.
        return [.. lines.Index()
            .Where(line => line.Item.Contains("button Running Quest", StringComparison.Ordinal) || line.Item.Contains("button Finished Quest", StringComparison.Ordinal))
            .Select(entry => lines.Skip(entry.Index + 1).Select(line => Regex.Match(line, "text \"([^\"]*[^0-9\",][^\"]*)\"")).First(text => text.Success).Groups[1].Value)];
    }

    /// <param name="duelling">The two were in a duel, which each sees to its end before going home.</param>
    private static async Task KillTheServer(ServerProcess server, Player[] players, TimeSpan moment, bool duelling = false)
    {
        // The games go on playing while the server dies under them, and find it again when it is back.
        var playing = players.Select(player => player.Pilot.Do("wait 3")).ToArray();
        await Task.Delay(moment);
        await server.Kill();
        await Task.WhenAll(playing);
        Kills.AssertIntact(Path.Combine(server.DataFolder, "velmoria.db"));
        await server.Start();

        // A try that comes while the server is still starting fails again, as it would for a player, who tries once more.
        foreach (var player in players)
        {
            for (var tries = 0; tries < 6 && (await player.Pilot.Do("wait 5", "screen")).Contains("CONNECTION_RETRY", StringComparison.Ordinal); tries++)
            {
                await player.Pilot.Do("tap CONNECTION_RETRY");
            }

            if (duelling)
            {
                await player.SeeTheDuelEnd(orTheLobby: true);
            }
        }

        // The live connections come back by themselves, and each sees the other online again.
        foreach (var (player, friend) in new[] { (players[0], players[1]), (players[1], players[0]) })
        {
            await player.Pilot.Do([.. Village, "tap FRIENDS_TITLE", $"tap \"Friend {friend.Name}\"", "until UI_ONLINE 60", .. Village]);
        }
    }

    /// <summary>Each victory with a friend's adventurer has paid its lender once, however often the games and the server were killed.</summary>
    private static void AssertLendersPaidOnce(ServerProcess server, Player[] players)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "velmoria.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM mercenary_credits";
        Assert.Equal(players.Sum(player => player.LendersPaid), (long)count.ExecuteScalar()!);
    }

    private static string Mercenary(string screen) =>
        screen.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Contains("button Mercenary ") && !line.Contains("Mercenary place"))
            ?.Split("button Mercenary ")[1].Trim()
        ?? throw new InvalidOperationException($"No mercenary is on offer:\n{screen}");

    /// <summary>A veteran under a name of its own, and what it has seen done.</summary>
    private sealed class Player(string name, ServerProcess server, int seed)
    {
        private readonly ServerProcess server = server;

        public string Name { get; } = name;

        public PilotProcess Pilot { get; } = Veteran(server, name, seed);

        /// <summary>The newest line of the chat with each friend, whoever wrote it: the chat shows the newest lines.</summary>
        public Dictionary<string, string> Chats { get; } = [];

        /// <summary>The friends' adventurers that the player took into a party, until they went back.</summary>
        public HashSet<string> Borrowed { get; } = [];

        /// <summary>What the state read at the last settling holds of them.</summary>
        public HashSet<string> BorrowedInState { get; private set; } = [];

        /// <summary>The title of the quest that the borrowed adventurer went on.</summary>
        public string BorrowedQuest { get; set; } = "";

        /// <summary>How many of the borrowed adventurers came back from a victory, which pays their lender.</summary>
        public int LendersPaid { get; set; }

        /// <summary>The adventurer on offer, once one is.</summary>
        public string? Lent { get; set; }

        /// <summary>The gold at the last moment the game was seen at rest.</summary>
        public long Gold { get; private set; }

        /// <summary>The gems then: a guild quest's reward is paid in gems.</summary>
        public long Gems { get; private set; }

        /// <summary>The names of the player's own adventurers.</summary>
        public HashSet<string> Names { get; private set; } = [];

        /// <summary>Lets a second pass, so that what was just done is the game's, and reads the gold and gems.</summary>
        public async Task Settle()
        {
            await Pilot.Do("wait 1");
            var state = JsonNode.Parse(await Pilot.Do("state"))!;
            Gold = (long)state["summonerProfile"]!["g"]!;
            Gems = (long)state["gems"]!;
            Names = [.. state["adventurers"]!["advs"]!.AsArray().Select(adventurer => (string?)adventurer!["n"] ?? "")];
            BorrowedInState = [.. state["borrow"]!["badvs"]!.AsArray().Select(adventurer => (string)adventurer!["id"]!)];
        }

        public async Task KillAndStart(TimeSpan moment)
        {
            await Pilot.KillDuring(moment, "wait 3");
            await Start();
        }

        public async Task Start()
        {
            await Pilot.Restart("--server", server.Url);
            await Pilot.Do(["until UI_SETTINGS 30", "wait 3", .. Village]);
        }

        /// <summary>The rating that the arena's lobby shows, once the popups over it are closed.</summary>
        public async Task<int> Rating()
        {
            await Pilot.Do([.. Village, "tap Building_Armory", "tap BUILDINGS_ENTER", "wait 1"]);
            var screen = await Pilot.Do("screen");
            for (var popups = 0; popups < 3 && !screen.Contains("PVP_RATING", StringComparison.Ordinal); popups++)
            {
                screen = await Pilot.Do("tap Close", "wait 1", "screen");
            }

            await Pilot.Do(Village);
            return ArenaTests.RatingOf(screen);
        }

        /// <summary>
        /// Fights on, in real time, until the duel's end shows; a popup over it, such as the other's forfeit, is closed. A duel whose
        /// server went away may instead have gone back by itself to the arena's lobby, or to the headquarters for a duel between
        /// friends, which <paramref name="orTheLobby"/> allows.
        /// </summary>
        public async Task SeeTheDuelEnd(bool orTheLobby = false)
        {
            for (var turn = 0; turn < 120; turn++)
            {
                var screen = await Pilot.Do("screen");
                if (screen.Contains("PVP_CONTINUE", StringComparison.Ordinal))
                {
                    await Pilot.Do("tap PVP_CONTINUE", "wait 1");
                    return;
                }

                if (orTheLobby && (screen.Contains("PVP_FINDMATCH", StringComparison.Ordinal) || screen.Contains("button HUD_QUESTS", StringComparison.Ordinal)))
                {
                    return;
                }

                // Between the duel and a popup over it, a moment may show nothing but the veil, which passes by itself.
                await (screen.Contains("PVP_", StringComparison.Ordinal) ? Fight(turn)
                    : screen.Contains("button Close", StringComparison.Ordinal) ? Pilot.Do("tap Close")
                    : Pilot.Do("wait 0.5"));
                await Task.Delay(250);
            }

            throw new TimeoutException($"{Name}'s duel never ended.\n{Pilot.Transcript[^6000..]}");
        }

        /// <summary>Whether a duel's first round shows within half a minute of real time, or the challenge's end is told first.</summary>
        public async Task<bool> DuelStarts()
        {
            for (var look = 0; look < 60; look++)
            {
                var screen = await Pilot.Do("wait 0.2", "screen");
                if (screen.Contains("PVP_ATTACK_TITLE", StringComparison.Ordinal) || screen.Contains("PVP_CHALLENGETIMEOUT", StringComparison.Ordinal))
                {
                    return screen.Contains("PVP_ATTACK_TITLE", StringComparison.Ordinal);
                }

                await Task.Delay(500);
            }

            throw new TimeoutException($"{Name}'s challenge neither started a duel nor ran out.\n{Pilot.Transcript[^6000..]}");
        }

        /// <summary>One turn of the duel: an attack when the buttons show, else a moment's wait.</summary>
        public async Task Fight(int turn)
        {
            string[] attacks = ["PVP_ATTACK_TITLE", "PVP_BLOCK_TITLE", "PVP_SKILL_TITLE"];
            var screen = await Pilot.Do("screen");
            await Pilot.Do(screen.Contains(attacks[turn % 3], StringComparison.Ordinal) ? $"tap {attacks[turn % 3]}" : "wait 0.5", "wait 0.5");
        }

        /// <summary>The gold as it was, every line in its chat and the offer in the quarters.</summary>
        public async Task AssertKept()
        {
            var (gold, gems) = (Gold, Gems);
            await Settle();
            Assert.True(gold == Gold, $"{Name} had {gold} gold and now has {Gold}\n{Pilot.Transcript}");
            Assert.True(gems == Gems, $"{Name} had {gems} gems and now has {Gems}\n{Pilot.Transcript}");
            Assert.True(BorrowedInState.SetEquals(Borrowed), $"{Name} had borrowed [{string.Join(", ", Borrowed)}] and now holds [{string.Join(", ", BorrowedInState)}]");
            foreach (var (friend, line) in Chats)
            {
                await Pilot.Do(["tap FRIENDS_TITLE", $"tap \"Friend {friend}\"", "wait 1", $"expect \"{line}\"", .. Village]);
            }

            if (Lent is not null)
            {
                await Pilot.Do("tap UI_MERCENARY_TITLE", "wait 1", $"expect \"Mercenary {Lent}\"");
                await Pilot.Do(Village);
            }
        }
    }
}
