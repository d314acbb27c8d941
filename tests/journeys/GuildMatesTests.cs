using static Velmoria.Journeys.ArenaTests;

namespace Velmoria.Journeys;

/// <summary>
/// Two guild-mates on one server, the master in Arabic on a smaller window and the member in English: a challenge left unanswered
/// closes the member's question by itself when its time is up, and the next challenge, come a moment later, is the one that the next
/// Accept takes up; news of the guild reaches the member in the middle of a duel, not after it.
/// </summary>
public sealed class GuildMatesTests
{
    private const string Shots = "artifacts/tour";

    [Fact]
    public async Task A_challenge_that_ran_out_takes_no_answer_and_guild_news_reaches_a_duel_as_it_comes()
    {
        await using var server = await ServerProcess.Started();
        await using var ann = Veteran(server, "Ann", 1, "--lang", "ar", "--size", "1024x768");
        await using var bea = Veteran(server, "Bea", 2);
        await Task.WhenAll(ann.Do([.. FillLineup, "tap Close", "wait 2"]), bea.Do([.. FillLineup, "tap Close", "wait 2"]));

        string[] openGuild = ["tap HUD_GUILD", "wait 2"];
        await ann.Do([.. openGuild, "tap GUILD_NAME_HINT", "type Iron Pack", "tap GUILD_FOUND", "wait 2", "expect GUILD_GUILDCREATED", "key Escape", "wait 1"]);
        await ann.Do("tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", "type Bea", "tap GUILD_INVITE", "wait 2", "key Escape", "wait 1");
        await bea.Do([.. openGuild, "tap GUILD_TAB_INVITATIONS", "tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "key Escape", "wait 1"]);

        // Left unanswered, the question closes by itself after its 12 seconds, before the challenger's 15 are up.
        string[] challenge = ["tap GUILD_CHALLENGE", "tap UI_CONFIRM", "until PVP_CHALLENGE_WAITING 5"];
        await ann.Do(["key Escape", "key Escape", "wait 1", .. openGuild, "tap GUILD_TAB_ROSTER", "wait 1", "tap Bea", "wait 1", .. challenge]);
        await bea.Do("until UI_FRIENDS_ACCEPT 10", "wait 12.5", "absent UI_FRIENDS_ACCEPT", "expect \"That challenge has run out.\"", "audit",
            $"shot {Shots}/en-1280x720/arena-challenge-ranout.png", "tap Close", "wait 1");
        await ann.Do("until PVP_CHALLENGETIMEOUT 20", "tap Close", "wait 1");

        // The next challenge follows at once from the member's card, and an Accept pressed within three seconds starts its duel on both screens.
        await ann.Do(challenge);
        await bea.Do("until UI_FRIENDS_ACCEPT 10", "wait 2", "tap UI_FRIENDS_ACCEPT");
        await Task.WhenAll(ann.Do("until PVP_ATTACK_TITLE 30"), bea.Do("until PVP_ATTACK_TITLE 30", "absent \"That challenge has run out.\""));

        // The master leaves the duel, which the member wins, and makes the member a captain while the member fights the computer.
        await ann.Do("tap Close", "tap PVP_EXITCONFIRM", "wait 2", "tap Close", "wait 1");
        await bea.Do("until PVP_PLAYERFORFIT 20", "tap Close", "until PVP_CONTINUE 20", "tap PVP_CONTINUE", "wait 1");
        await bea.Do("tap PVP_FINDMATCH", "tap UI_CONFIRM", "until PVP_ATTACK_TITLE 50");
        await ann.Do("key Escape", "wait 1", "tap HUD_GUILD", "wait 2", "tap GUILD_TAB_ROSTER", "wait 1", "tap Bea", "tap GUILD_EDITMEMBER", "tap GUILD_MAKECAPTAIN",
            "tap UI_CONFIRM", "wait 2");
        await bea.Do("until \"Your rank in the guild has changed.\" 8", "absent PVP_CONTINUE", "audit", $"shot {Shots}/en-1280x720/arena-duel-news.png");
        await bea.Do("tap Close", "tap PVP_EXITCONFIRM", "wait 2", "tap Close", "wait 1");
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }
}
