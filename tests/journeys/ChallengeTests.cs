using static Velmoria.Journeys.ArenaTests;

namespace Velmoria.Journeys;

/// <summary>
/// Two friends on one server challenge each other from the friend's card, one playing in English and the other in Arabic on a smaller
/// window, first as guild-mates and then as friends: a challenge taken up is fought to its end on both screens and changes no rating;
/// one turned down, or whose question is closed, is told to the challenger; one withdrawn closes the friend's question; one left
/// unanswered runs out for both. Each answer follows its challenge at once: the service gives it 15 seconds of real time, which
/// a busy machine can spend on a picture.
/// </summary>
public sealed class ChallengeTests
{
    private const string Shots = "artifacts/tour";

    [Fact]
    public async Task Friends_challenge_each_other_and_a_challenge_is_fought_turned_down_or_runs_out()
    {
        await using var server = await ServerProcess.Started();
        await using var ann = Veteran(server, "Ann", 1);
        await using var bea = Veteran(server, "Bea", 2, "--lang", "ar", "--size", "1024x768");

        // Each fills the line-up, which the service learns as the lobby closes.
        await Task.WhenAll(ann.Do([.. FillLineup, "tap Close", "wait 2"]), bea.Do([.. FillLineup, "tap Close", "wait 2"]));

        // In one guild, before they are friends: Ann challenges Bea from the roster, Bea takes it up and then gives the duel up.
        string[] openGuild = ["tap HUD_GUILD", "wait 2"];
        await ann.Do([.. openGuild, "tap GUILD_NAME_HINT", "type Iron Pack", "tap GUILD_FOUND", "wait 2", "expect GUILD_GUILDCREATED", "key Escape", "wait 1"]);
        await ann.Do("tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", "type Bea", "tap GUILD_INVITE", "wait 2", "key Escape", "key Escape", "wait 1");
        await bea.Do([.. openGuild, "tap GUILD_TAB_INVITATIONS", "tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "wait 2"]);
        await bea.Do("tap Ann", "wait 1", "audit", $"shot {Shots}/ar-1024x768/arena-challenge-member.png", "key Escape", "key Escape", "wait 1");
        await ann.Do([.. openGuild, "tap Bea", "wait 1", "audit", $"shot {Shots}/en-1280x720/arena-challenge-member.png", "tap GUILD_CHALLENGE", "audit",
            $"shot {Shots}/en-1280x720/arena-challenge-guild.png", "tap UI_CONFIRM"]);
        await ann.Do("until PVP_CHALLENGE_WAITING 5");
        await bea.Do("until UI_FRIENDS_ACCEPT 10", "tap UI_FRIENDS_ACCEPT");
        await Task.WhenAll(ann.Do("until PVP_ATTACK_TITLE 30"), bea.Do("until PVP_ATTACK_TITLE 30"));
        await bea.Do("tap Close", "tap PVP_EXITCONFIRM", "wait 2", "tap Close", "wait 1");
        await ann.Do("until PVP_PLAYERFORFIT 20", "tap Close", "until PVP_CONTINUE 20", "tap PVP_CONTINUE", "tap Close", "wait 1");

        // Then they become friends.
        await ann.Do("tap FRIENDS_TITLE", "tap FRIENDS_INVITE", "type Bea", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT", "key Escape");
        await bea.Do("until Ann", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "tap Accept", "until \"Friend Ann\"");
        await ann.Do("until \"Friend Bea\"", "tap \"Friend Bea\"", "expect UI_ONLINE");

        // Taken up: the duel starts on both screens, is fought to its end, and both see the same rounds and outcome, unrated.
        await ann.Do("tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        await bea.Do("until UI_FRIENDS_ACCEPT 10", "tap UI_FRIENDS_ACCEPT");
        await Task.WhenAll(ann.Do("until PVP_ATTACK_TITLE 30"), bea.Do("until PVP_ATTACK_TITLE 30"));
        await bea.Do($"shot {Shots}/ar-1024x768/arena-challenge-duel.png");
        var (endAnn, endBea) = await FightToTheEnd(ann, bea);
        Assert.NotEqual(endAnn.Won, endBea.Won);
        Assert.Equal((endAnn.Rounds, endAnn.Dealt, endAnn.Taken), (endBea.Rounds, endBea.Taken, endBea.Dealt));
        Assert.Equal((Start, Start), (endAnn.Rating, endBea.Rating));
        await Task.WhenAll(
            ann.Do("audit", $"shot {Shots}/en-1280x720/arena-challenge-end.png", "tap PVP_CONTINUE", "tap Close", "wait 1"),
            bea.Do("audit", $"shot {Shots}/ar-1024x768/arena-challenge-end.png", "tap PVP_CONTINUE", "tap Close", "wait 1"));

        // Turned down: this time Bea challenges, Ann says no, and Bea's panel closes with the news.
        await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"", "audit", $"shot {Shots}/ar-1024x768/arena-challenge-card.png");
        await bea.Do("tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        await ann.Do("until UI_FRIENDS_REJECT 10", "tap UI_FRIENDS_REJECT");
        await bea.Do("until PVP_CHALLENGEDECLINE 10", "absent PVP_CHALLENGE_WAITING", "tap Close", "wait 1", "key Escape", "wait 1");

        // Withdrawn: Bea takes her challenge back before Ann answers, and Ann's question closes and says so.
        await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"", "tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        await ann.Do("until UI_FRIENDS_ACCEPT 10");
        await bea.Do("audit", $"shot {Shots}/ar-1024x768/arena-challenge-sent.png", "tap PVP_CHALLENGE_WITHDRAW");
        await bea.Do("until PVP_CHALLENGE_WITHDRAWN 5", "absent PVP_CHALLENGE_WAITING", "tap Close", "wait 1", "key Escape", "wait 1");
        await ann.Do("until \"Bea withdrew the challenge.\" 10", "absent UI_FRIENDS_ACCEPT", "tap Close", "wait 1");

        // Closed: Ann challenges, Bea closes the question, and that turns the challenge down.
        await ann.Do("tap FRIENDS_TITLE", "tap \"Friend Bea\"", "tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        await bea.Do("until UI_FRIENDS_ACCEPT 10", "key Escape", "wait 1", "absent UI_FRIENDS_ACCEPT");
        await ann.Do("until PVP_CHALLENGEDECLINE 10", "absent PVP_CHALLENGE_WAITING", "audit", "tap Close", "wait 1", "key Escape", "wait 1");

        // Left unanswered, each way: the challenger's panel counts the 15 seconds down and closes, and so does the friend's question.
        await RunsOut(ann, bea, "Bea", $"{Shots}/en-1280x720/arena-challenge-sent.png", $"{Shots}/ar-1024x768/arena-challenge-received.png");
        await RunsOut(bea, ann, "Ann", null, $"{Shots}/en-1280x720/arena-challenge-received.png");
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }

    /// <summary>A challenge from the headquarters' friends screen that nobody answers; both end up back at the headquarters.</summary>
    private static async Task RunsOut(PilotProcess challenger, PilotProcess challenged, string friend, string? sentShot, string receivedShot)
    {
        await challenger.Do("tap FRIENDS_TITLE", $"tap \"Friend {friend}\"", "tap FRIENDS_CHALLENGE", "until PVP_CHALLENGE_WAITING 5");
        if (sentShot is not null)
        {
            await challenger.Do("audit", $"shot {sentShot}");
        }

        await challenged.Do("until UI_FRIENDS_ACCEPT 10", "wait 1", "audit", $"shot {receivedShot}");
        await challenger.Do("wait 12", "expect PVP_CHALLENGE_WAITING", "until PVP_CHALLENGETIMEOUT 5", "absent PVP_CHALLENGE_WAITING");
        await challenged.Do("until PVP_CHALLENGETIMEOUTU 10", "absent UI_FRIENDS_ACCEPT", "wait 3", "absent PVP_ATTACK_TITLE");
        await challenger.Do("tap Close", "wait 3", "absent PVP_ATTACK_TITLE", "key Escape", "wait 1");
        await challenged.Do("tap Close", "wait 1", "key Escape", "wait 1");
    }
}
