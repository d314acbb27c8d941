using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>Three players and a rival guild's founder on one server, each in a pilot of its own, run a guild by taps alone.</summary>
public sealed class GuildTests
{
    private const string Pack = "Iron Pack";
    private const string Rivals = "Night Watch";

    private static readonly string[] OpenGuild = ["key Escape", "key Escape", "wait 1", "tap HUD_GUILD", "wait 2"];

    /// <summary>
    /// Long enough away for the guild's news to come. The pilot's clock runs ahead of the server's, so near the server's midnight the
    /// game may come back to a new day and offer its gift; a player puts that away before going on.
    /// </summary>
    private static readonly string[] AwayAWhile = ["away 700", "wait 1", "key Escape", "key Escape"];

    [Fact]
    public async Task Three_players_found_join_chat_hand_over_expel_and_rename_by_taps()
    {
        await using var server = await ServerProcess.Started();
        await using var a = Veteran(server, "Ashen Wolves", 1);
        await using var b = Veteran(server, "Brass Herons", 2);
        await using var c = Veteran(server, "Copper Finches", 3);
        await using var d = Veteran(server, "Dusk Owls", 4);
        await Task.WhenAll(a.Do("until UI_SETTINGS", "wait 3"), b.Do("until UI_SETTINGS", "wait 3"), c.Do("until UI_SETTINGS", "wait 3"), d.Do("until UI_SETTINGS", "wait 3"));

        // A founds the guild and pays its charter; D founds a rival.
        var gold = Gold(await a.Do("state"));
        await Found(a, Pack);
        Assert.Equal(gold - 10000, Gold(await a.Do("state")));
        await Found(d, Rivals);

        // B finds it in the browser and applies; A, coming back to the hall, takes B in.
        await b.Do([.. OpenGuild, "wait 8", "tap GUILD_SEARCH_HINT", "type Iron", "tap GUILD_SEARCH", "wait 2", "tap Guild", "tap GUILD_APPLY", "wait 2"]);
        await b.Do("expect GUILD_APPLYSUCCESS", "key Escape");
        await a.Do(["key Escape", "key Escape", .. AwayAWhile, "tap HUD_GUILD", "wait 2", "tap GUILD_TAB_APPLICANTS", "tap Applicant", "tap GUILD_APPROVE", "wait 2"]);
        await b.Do("until GUILD_TAB_ROSTER 20", "expect \"Iron Pack\"");

        // C is invited by both guilds, joins A's, and the other invitation is gone with it.
        foreach (var inviter in (PilotProcess[])[a, d])
        {
            await inviter.Do([.. OpenGuild, "tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", "type Copper Finches", "tap GUILD_INVITE", "wait 2"]);
            await inviter.Do("expect \"Copper Finches has been invited\"", "key Escape");
        }

        await c.Do([.. OpenGuild, "tap GUILD_TAB_INVITATIONS", "expect Iron Pack", "expect Night Watch", "tap Guild", "tap GUILD_ACCEPT", "wait 2"]);
        await c.Do("expect Welcome to Iron Pack!", "key Escape", "wait 2", "expect GUILD_TAB_ROSTER", "absent GUILD_TAB_INVITATIONS");

        // A plain member is offered none of the captains' orders.
        await c.Do("absent GUILD_TAB_INVITE", "absent GUILD_TAB_APPLICANTS", "absent GUILD_TAB_RENAME");

        // They chat, and each line costs its writer ten gold once.
        var (goldA, goldC) = (Gold(await a.Do("state")), Gold(await c.Do("state")));
        await a.Do("tap GUILD_TAB_CHAT", "tap GUILD_CHAT_HINT", "type Well met, pack!", "tap GUILD_SEND", "wait 2");
        await c.Do("tap GUILD_TAB_CHAT", "until \"Well met, pack!\" 20", "tap GUILD_CHAT_HINT", "type Glad to be here", "tap GUILD_SEND", "wait 2");
        await a.Do("until \"Glad to be here\" 20");
        Assert.Equal((goldA - 10, goldC - 10), (Gold(await a.Do("state")), Gold(await c.Do("state"))));

        // A makes B a captain, then hands B the guild and stays on as a captain.
        await a.Do([.. OpenGuild, "tap \"Brass Herons\"", "tap GUILD_EDITMEMBER", "tap GUILD_MAKECAPTAIN", "tap UI_CONFIRM", "wait 2"]);
        await a.Do("tap \"Brass Herons\"", "tap GUILD_EDITMEMBER", "tap GUILD_MAKEOWNER", "tap UI_CONFIRM", "wait 3");
        Assert.Equal(
            [("Brass Herons", "GUILD_RANK_OWNER"), ("Ashen Wolves", "GUILD_RANK_ADMIN"), ("Copper Finches", "GUILD_RANK_MEMBER")],
            Ranks(await a.Do("screen")));

        // B, the owner now, expels C, who is told and has no guild.
        await b.Do([.. OpenGuild, "tap \"Copper Finches\"", "tap GUILD_EDITMEMBER", "tap GUILD_KICK", "tap UI_CONFIRM", "wait 2"]);
        await c.Do(["until GUILD_FOUND_TITLE 20", "wait 2", .. OpenGuild, "expect GUILD_FOUND_TITLE"]);

        // A, a captain, renames the guild for gems.
        await a.Do([.. OpenGuild, "tap GUILD_TAB_RENAME", "tap GUILD_NAME_HINT", "type Iron Howl", "tap GUILD_RENAME", "wait 3"]);
        await b.Do(["key Escape", "key Escape", .. AwayAWhile, "tap HUD_GUILD", "wait 2", "expect \"Iron Howl\""]);

        // The boards show every ostrel, and from the guild's hall only its members.
        await Task.WhenAll(a.Do(AwayAWhile), b.Do(AwayAWhile), c.Do(AwayAWhile), d.Do(AwayAWhile));
        await a.Do("key Escape", "key Escape", "tap HUD_BOARDS", "wait 2", "expect \"Ashen Wolves\"", "expect \"Dusk Owls\"");

        // A row of the board opens, and so does the headquarters of a player who is neither a friend nor a guild mate.
        await a.Do("tap \"Dusk Owls\"", "wait 1", "audit", "shot artifacts/tour/en-1280x720/boards-row-visit.png", "tap LB_VISIT", "wait 3");
        await a.Do("expect \"Visiting Dusk Owls\"", "absent FRIENDHQ_LOADING", "tap FRIENDHQ_HOME", "wait 2", "tap HUD_BOARDS", "wait 2", "tap LB_SHOWME", "wait 2");
        await a.Do("expect \"Ashen Wolves\"", "tap LB_BOARD_GUILDS", "wait 2", "expect \"Iron Howl\"", "expect \"Night Watch\"", "key Escape", "tap HUD_GUILD", "wait 2", "tap GUILD_BOARDS", "wait 2");
        await a.Do("expect \"Brass Herons\"", "expect \"Ashen Wolves\"", "absent \"Dusk Owls\"", "absent \"Copper Finches\"");

        await Task.WhenAll(a.Quit(), b.Quit(), c.Quit(), d.Quit());
    }

    [Fact]
    public async Task The_master_sends_two_members_adventurers_on_the_guilds_quest_and_each_member_is_paid_once()
    {
        await using var server = await ServerProcess.Started();
        await using var a = Veteran(server, "Ashen Wolves", 1);
        await using var b = Veteran(server, "Brass Herons", 2);
        await Task.WhenAll(a.Do("until UI_SETTINGS", "wait 3"), b.Do("until UI_SETTINGS", "wait 3"));
        await Found(a, Pack);
        await b.Do([.. OpenGuild, "wait 8", "tap GUILD_SEARCH_HINT", "type Iron", "tap GUILD_SEARCH", "wait 2", "tap Guild", "tap GUILD_APPLY", "wait 2"]);
        await b.Do("key Escape");
        await a.Do(["key Escape", "key Escape", .. AwayAWhile, "tap HUD_GUILD", "wait 2", "tap GUILD_TAB_APPLICANTS", "tap Applicant", "tap GUILD_APPROVE", "wait 2"]);
        await b.Do("until GUILD_TAB_ROSTER 20", "shot artifacts/tour/en-1280x720/guild-joined.png");

        // The odds are good but not certain, so the guild goes out again after a defeat, as players would.
        var won = false;
        for (var attempt = 0; attempt < 4 && !won; attempt++)
        {
            won = await GoOnGuildQuest(a, b, attempt == 0 ? server.Url : null);
        }

        Assert.True(won, "The guild lost four quests in a row at odds of nine in ten.");

        // From the roster the member asks the master to be friends, and visits the master's headquarters.
        await b.Do("key Escape", "key Escape", "wait 1", "tap HUD_GUILD", "wait 3", "tap \"Ashen Wolves\"", "wait 1", "audit",
            "shot artifacts/tour/en-1280x720/guild-member-other.png", "tap GUILD_ADDFRIEND", "wait 2", "expect UI_INVITE_SENT", "key Escape");
        await a.Do("until \"wants to be your friend\" 20");
        await b.Do("absent GUILD_ADDFRIEND", "tap GUILD_VISIT", "wait 3", "expect \"Visiting Ashen Wolves\"",
            "absent FRIENDHQ_LOADING", "tap FRIENDHQ_HOME", "wait 2", "absent \"Visiting Ashen Wolves\"");

        await Task.WhenAll(a.Quit(), b.Quit());
    }

    [Fact]
    public async Task An_open_hall_follows_a_new_member_and_a_new_captain_live_and_keeps_its_chat()
    {
        await using var server = await ServerProcess.Started();
        await using var a = Veteran(server, "Ashen Wolves", 1);
        await using var b = Veteran(server, "Brass Herons", 2, "--lang", "ar");
        await using var c = Veteran(server, "Copper Finches", 3);
        await Task.WhenAll(a.Do("until UI_SETTINGS", "wait 3"), b.Do("until UI_SETTINGS", "wait 3"), c.Do("until UI_SETTINGS", "wait 3"));
        await Found(a, Pack);

        // The last to be invited is looking at the invitations already, and sees the guild's come in.
        await c.Do([.. OpenGuild, "wait 3", "tap GUILD_TAB_INVITATIONS", "expect GUILD_NOINVITATIONS"]);
        foreach (var invited in (string[])["Brass Herons", "Copper Finches"])
        {
            await a.Do("tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", $"type {invited}", "tap GUILD_INVITE", "wait 2", $"expect \"{invited} has been invited\"", "key Escape");
        }

        await c.Do("until \"Iron Pack\" 20", "wait 2", "absent GUILD_NOINVITATIONS", "audit", "shot artifacts/tour/en-1280x720/guild-live-invited.png");

        // The master talks in the chat, and stays there while one of the invited accepts.
        await a.Do("tap GUILD_TAB_CHAT", "tap GUILD_CHAT_HINT", "type Welcome to the pack", "tap GUILD_SEND", "wait 4");
        await a.Do("tap GUILD_CHAT_HINT", "type Two lines now", "tap GUILD_SEND", "until \"Two lines now\" 20");
        await b.Do([.. OpenGuild, "tap GUILD_TAB_INVITATIONS", "tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "wait 2", "expect GUILD_TAB_ROSTER"]);
        await a.Do("until \"Brass Herons has joined\" 20", "wait 2", "expect GUILD_CHAT_HINT", "expect \"Welcome to the pack\"", "expect \"Two lines now\"");
        await a.Do("tap GUILD_TAB_ROSTER", "wait 1");
        Assert.Contains(("Brass Herons", "GUILD_RANK_MEMBER"), Ranks(await a.Do("screen")));
        await a.Do("audit", "shot artifacts/tour/en-1280x720/guild-live-joined.png", "tap GUILD_TAB_CHAT", "expect \"Welcome to the pack\"", "expect \"Two lines now\"");

        // The new member writes from the chat, and is made a captain there: the captain's tabs come, and the player stays in the chat.
        await b.Do("tap GUILD_TAB_CHAT", "expect \"Two lines now\"", "tap GUILD_CHAT_HINT", "type Glad to be here", "tap GUILD_SEND", "until \"Glad to be here\" 20");
        await c.Do("tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "wait 2", "expect GUILD_TAB_ROSTER");
        await b.Do("until \"Copper Finches\" 20", "absent GUILD_TAB_INVITE");
        await a.Do("until \"Glad to be here\" 20", "tap GUILD_TAB_ROSTER", "wait 1", "tap \"Brass Herons\"", "tap GUILD_EDITMEMBER", "tap GUILD_MAKECAPTAIN", "tap UI_CONFIRM", "wait 2");
        await b.Do("until GUILD_TAB_INVITE 20", "wait 2", "expect GUILD_TAB_APPLICANTS", "expect GUILD_TAB_RENAME", "expect GUILD_CHAT_HINT");

        // The third member's hall, open on the roster, shows the new captain too.
        await c.Do("until GUILD_RANK_ADMIN 20");
        Assert.Contains(("Brass Herons", "GUILD_RANK_ADMIN"), Ranks(await c.Do("screen")));
        await b.Do("expect \"Welcome to the pack\"", "expect \"Two lines now\"", "expect \"Glad to be here\"", "audit", "shot artifacts/tour/ar-1280x720/guild-live-captain.png");
        await b.Do("tap GUILD_TAB_ROSTER", "wait 1", "audit", "shot artifacts/tour/ar-1280x720/guild-live-roster.png");
        Assert.Contains(("Brass Herons", "GUILD_RANK_ADMIN"), Ranks(await b.Do("screen")));
        Assert.Contains(("Copper Finches", "GUILD_RANK_MEMBER"), Ranks(await b.Do("screen")));
        await b.Do("tap GUILD_TAB_APPLICANTS", "expect GUILD_NOAPPLICANTS", "tap GUILD_TAB_CHAT", "expect \"Welcome to the pack\"");

        await Task.WhenAll(a.Quit(), b.Quit(), c.Quit());
    }

    /// <summary>
    /// One guild quest by taps: the master chooses it, the member hears and nominates, the master sends the member's nominee with one
    /// of the master's own, ends the wait for gems and reads the report. After a victory each of the two has been paid once.
    /// </summary>
    private static async Task<bool> GoOnGuildQuest(PilotProcess master, PilotProcess member, string? restartOn)
    {
        var takeShots = restartOn is not null;
        await master.Do("key Escape", "key Escape", "wait 1", "tap HUD_GUILD", "wait 3", "tap GUILD_QUEST_CHOOSE", "wait 2", "audit",
            takeShots ? "shot artifacts/tour/en-1280x720/guild-quest-map.png" : "wait 0", "tap \"Quest 0\"", "wait 2", "tap UI_SELECT", "wait 3");
        await member.Do("until \"chosen a guild quest\" 20");
        if (restartOn is not null)
        {
            // A member who comes back to the game is told that the guild's quest waits for them.
            await member.Restart("--server", restartOn);
            await member.Do("until \"has a guild quest waiting\" 40", "wait 2");
        }

        await member.Do("key Escape", "key Escape", "wait 1", "tap HUD_GUILD", "wait 3", "tap GUILD_QUEST_NOMINATE", "wait 2");
        await member.Do("tap QUEST_ADD", "wait 1", "tap \"Wren Heronsby\"", "wait 1", "tap UI_NOMINATE", "wait 3");

        // The master sees the member's nominee among the candidates.
        await master.Do("until \"nominated an adventurer\" 20", "tap HUD_GUILD", "wait 3", "tap GUILD_QUEST_NOMINATE", "wait 2", "tap QUEST_ADD", "wait 1");
        await master.Do("tap \"Wren Heronsby\"", "wait 1", "tap QUEST_ADD", "wait 1", "tap \"Cedric Marley\"", "wait 1", "audit");
        await master.Do(takeShots ? "shot artifacts/tour/en-1280x720/guild-quest-party.png" : "wait 0", "tap UI_DISPATCH", "until \"under way\" 20");
        await member.Do("until \"under way\" 20", "key Escape", "wait 1", "tap HUD_GUILD", "wait 3", "expect GUILD_QUEST_ACTIVE", "absent GUILD_QUEST_NOMINATE");

        var memberGems = Gems(await member.Do("state"));
        await master.Do("tap HUD_GUILD", "wait 3", "tap GUILD_QUEST_ACTIVE", "wait 2", "tap \"Running Quest\"", "tap QUEST_FASTFORWARD", "tap UI_CONFIRM", "wait 3");
        var masterGems = Gems(await master.Do("state"));
        await master.Do("key Escape", "wait 1", "key Escape", "wait 2", "tap \"Finished Quest\"", "wait 3");
        // Looked for, not expected: a command that fails marks the pilot's whole run as failed, and a defeat is no failure.
        var won = (await master.Do("screen")).Contains("REPORT_GUILDVICTORY", StringComparison.Ordinal);
        await master.Do("wait 3", won ? "tap Collect" : "tap REPORT_CONTINUE", "wait 4", "expect QUEST_ACTIVE_NONE");
        await member.Do(won ? "until \"guild's quest is won\" 30" : "until \"guild's quest has failed\" 30", "wait 3");
        var paid = won ? 2 : 0;
        Assert.Equal((masterGems + paid, memberGems + paid), (Gems(await master.Do("state")), Gems(await member.Do("state"))));
        return won;
    }

    private static async Task Found(PilotProcess player, string name)
    {
        await player.Do([.. OpenGuild, "tap GUILD_NAME_HINT", $"type {name}", "tap GUILD_FOUND", "wait 2"]);
        await player.Do("expect GUILD_GUILDCREATED", "key Escape", "wait 1", "expect GUILD_TAB_ROSTER");
    }

    /// <summary>Each roster row's name with the key of its rank, top to bottom.</summary>
    private static List<(string, string)> Ranks(string screen)
    {
        var ranks = new List<(string, string)>();
        var name = "";
        foreach (var line in screen.Split('\n'))
        {
            if (Regex.Match(line, "text \"([^\"]+)\"\\s*$") is { Success: true } plain)
            {
                name = plain.Groups[1].Value;
            }
            else if (Regex.Match(line, "text \"[^\"]+\" (GUILD_RANK_\\w+)") is { Success: true } rank)
            {
                ranks.Add((name, rank.Groups[1].Value));
            }
        }

        return ranks;
    }

    private static long Gold(string state) => (long)JsonNode.Parse(state)!["summonerProfile"]!["g"]!;

    private static long Gems(string state) => (long)JsonNode.Parse(state)!["gems"]!;

    /// <summary>
    /// Every player but the first gets adventurers of their own: new ids, and new names for the two that guild quests send, so that
    /// a master can tell a member's nominee from a like one at home.
    /// </summary>
    internal static JsonNode OwnAdventurers(JsonNode save, int seed)
    {
        var text = save.ToJsonString();
        foreach (var adventurer in save["adventurers"]!["advs"]!.AsArray())
        {
            var id = (string)adventurer!["id"]!;
            text = text.Replace($"\"{id}\"", $"\"{id[..^1]}{seed}\"", StringComparison.Ordinal);
        }

        return JsonNode.Parse(text.Replace("Skuli Slatebrow", "Wren Heronsby", StringComparison.Ordinal)
            .Replace("Cedric Marley", "Odo Finchley", StringComparison.Ordinal))!;
    }

    private static PilotProcess Veteran(ServerProcess server, string name, int seed, params string[] options)
    {
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/fixtures/veteran.json")))!;
        save["displayName"] = name;
        if (seed > 1)
        {
            save = OwnAdventurers(save, seed);
        }

        var file = Path.Combine(server.DataFolder, $"{seed}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess(["--server", server.Url, "--save", file, "--seed", $"{seed}", .. options]);
    }
}
