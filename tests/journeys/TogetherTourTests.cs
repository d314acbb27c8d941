/*
 * Plays two games on one server through a single continuous story: two players become friends,
 * chat, lend a mercenary, visit, share a guild and its quest, and part. The steps share the server
 * and both players' progress, so they run in the order the test calls them, and each leaves the
 * screens where the next one expects them. Look joins a few commands to an audit and a picture,
 * while plain Do calls make the moves between pictures. The sealed classes at the end choose the
 * language and window size, which also name the pictures' folder.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>
/// The screens that only a second player brings up, opened by taps by two players on one server, both in the same language and
/// window size: each screen is audited and kept as a picture beside the single-player tour's, under artifacts/tour. The duels and
/// challenges between friends keep theirs from their own journeys; the guild's screens with members and applicants join here as
/// stops of their own.
/// </summary>
public abstract partial class TogetherTour(string language, string size)
{
    private static readonly string[] Start = ["until UI_SETTINGS", "wait 3"];

    /// <summary>
    /// Language and size are both in the path, as in artifacts/tour/ar-1024x768, so tours that run
    /// side by side do not overwrite each other's pictures.
    /// </summary>
    private string Folder => $"artifacts/tour/{language}-{size}";

    [Fact]
    public async Task Every_screen_between_two_friends_is_reached_by_taps_audited_and_kept()
    {
        // Disposal runs in reverse order of declaration, so both games end before the server they
        // are connected to.
        await using var server = await ServerProcess.Started();
        // Later commands look for these names, as in "Friend Ann" or "type Bea", so a change here
        // must be made there too.
        await using var ann = Player(server, "Ann", 1);
        await using var bea = Player(server, "Bea", 2);
        await Task.WhenAll(ann.Do(Start), bea.Do(Start));

        await Invitations(ann, bea);
        await CardAndChat(ann, bea);
        await Mercenaries(ann, bea);
        await Visit(bea);
        await Guild(ann, bea);
        await GuildQuest(ann, bea);
        // Bea quits inside this step, which leaves only Ann to be closed afterwards.
        await Parting(ann, bea);
        await ann.Quit();
    }

    private async Task Invitations(PilotProcess ann, PilotProcess bea)
    {
        await Look(ann, "friends-none", "tap FRIENDS_TITLE", "wait 0.5");
        await Look(ann, "friends-invite", "tap FRIENDS_INVITE", "type Bea");
        await Look(ann, "friends-invite-sent", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT");
        await Look(ann, "friends-invitations-sent", "key Escape", "tap FRIENDS_INVITATIONS", "tap FRIENDS_TAB_SENT");
        await ann.Do("key Escape", "wait 0.5");
        // The invitation reaches Bea through the server, so she waits until Ann's name shows
        // before she opens her friends.
        await Look(bea, "friends-invitations-received", "until Ann", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "wait 0.5");
        await Look(bea, "friends-invitations-ignored", "tap FRIENDS_TAB_IGNORED");
        // The visit to the ignored tab left the invitation out of view, hence the way back to the
        // received one. Bea's friends screen then stays open, and CardAndChat taps Ann there
        // without opening it again.
        await bea.Do("tap FRIENDS_TAB_RECEIVED", "tap Accept", "until \"Friend Ann\"");
    }

    private async Task CardAndChat(PilotProcess ann, PilotProcess bea)
    {
        await Look(ann, "friends-list", "tap FRIENDS_TITLE", "until \"Friend Bea\"", "wait 0.5");
        await Look(ann, "friends-card", "tap \"Friend Bea\"", "expect UI_ONLINE");
        await bea.Do("tap \"Friend Ann\"", "tap FRIENDS_CHAT_HINT", "type Shall we take the dragon together?", "tap FRIENDS_CHAT_SEND", "wait 1");
        // The reply is only typed here. The next step sends it, so that Ann's picture is taken
        // after both lines have gone out.
        await ann.Do("until \"Shall we take the dragon together?\"", "wait 3", "tap FRIENDS_CHAT_HINT", "type Gladly, bring potions!");
        await Look(ann, "friends-chat", "tap FRIENDS_CHAT_SEND", "wait 1");
        await Look(bea, "friends-chat-received", "until \"Gladly, bring potions!\"");
        await Task.WhenAll(ann.Do("key Escape", "wait 0.5"), bea.Do("key Escape", "wait 0.5"));
    }

    /// <summary>
    /// Ann has to offer an adventurer first, because what Bea then finds and borrows is that offer.
    /// </summary>
    private async Task Mercenaries(PilotProcess ann, PilotProcess bea)
    {
        await Look(ann, "mercenaries-empty", "tap UI_MERCENARY_TITLE", "wait 0.5");
        await Look(ann, "mercenaries-offer", "tap \"Mercenary place\"");
        await Look(ann, "mercenaries-own", "tap Candidate", "wait 1");
        await ann.Do("key Escape", "wait 0.5");

        await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"");
        await Look(bea, "mercenaries-friend", "tap FRIENDS_MERCENARIES", "wait 2");
        // The test does not fix which candidate Ann offers, so the name is read from Bea's own
        // screen and used for the next tap.
        var offered = Offered().Match(await bea.Do("screen")).Groups[1].Value;
        await Look(bea, "mercenaries-borrow", $"tap \"Mercenary {offered}\"");
        await bea.Do("tap UI_MERCENARY_BORROW", "wait 1");
        // The friend's mercenaries are opened afresh from the friends list, so the picture shows
        // them as they stand after the loan.
        await Look(bea, "mercenaries-borrowed", "tap FRIENDS_TITLE", "tap \"Friend Ann\"", "tap FRIENDS_MERCENARIES", "wait 2");
        await bea.Do("key Escape", "wait 0.5");
    }

    private async Task Visit(PilotProcess bea)
    {
        // The home button shows that Bea has arrived at Ann's place, and it is also her way back
        // at the end.
        await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"", "tap FRIENDS_VISIT", "until FRIENDHQ_HOME");
        await Look(bea, "friends-visit", "wait 4");
        await bea.Do("tap FRIENDHQ_HOME", "wait 1");
    }

    private async Task Guild(PilotProcess ann, PilotProcess bea)
    {
        string[] openGuild = ["tap HUD_GUILD", "wait 2"];
        // The Escape closes the notice of the founding but leaves the guild's window open, where
        // the next step goes straight to the invite tab.
        await ann.Do([.. openGuild, "tap GUILD_NAME_HINT", "type Iron Pack", "tap GUILD_FOUND", "wait 2", "expect GUILD_GUILDCREATED", "key Escape", "wait 1"]);
        await Look(ann, "guild-invited", "tap GUILD_TAB_INVITE", "tap GUILD_INVITE_HINT", "type Bea", "tap GUILD_INVITE", "wait 2");
        // One Escape after sending must lead back to an invite form that asks for a name again,
        // ready for another player.
        await Look(ann, "guild-invite-next", "key Escape", "wait 0.5", "expect GUILD_INVITE_HINT");
        await ann.Do("key Escape", "wait 1");
        await Look(bea, "guild-invitation", [.. openGuild, "tap GUILD_TAB_INVITATIONS", "wait 1"]);
        await bea.Do("tap Guild", "tap GUILD_ACCEPT", "wait 2", "key Escape", "wait 2");
        await Look(bea, "guild-mate", "tap Ann", "wait 1");
        await bea.Do("key Escape", "key Escape", "wait 1");
        // Bea has closed her guild window by now, so this line must be there when she opens the
        // chat later.
        await ann.Do([.. openGuild, "tap GUILD_TAB_CHAT", "tap GUILD_CHAT_HINT", "type Well met, Bea!", "tap GUILD_SEND", "wait 2"]);
        await Look(ann, "guild-roster", "tap GUILD_TAB_ROSTER", "wait 1");
        await Look(bea, "guild-chat-lines", [.. openGuild, "tap GUILD_TAB_CHAT", "until \"Well met, Bea!\""]);
        await Task.WhenAll(ann.Do("key Escape", "wait 0.5"), bea.Do("key Escape", "wait 0.5"));
    }

    /// <summary>
    /// The master chooses the guild's quest and the member nominates an adventurer for it. The news comes as toasts in the player's
    /// language, so each waits for the control it brings rather than for its words.
    /// </summary>
    private async Task GuildQuest(PilotProcess ann, PilotProcess bea)
    {
        // This rests on Guild having run: Ann founded the guild and can choose its quest, and Bea
        // is the member who nominates.
        await Look(ann, "guild-quest-map", "tap HUD_GUILD", "wait 2", "tap GUILD_QUEST_CHOOSE", "wait 2");
        await Look(ann, "guild-quest-offer", "tap \"Quest 0\"", "wait 2");
        await ann.Do("tap UI_SELECT", "wait 3");
        await Look(bea, "guild-quest-nominate", "wait 3", "tap HUD_GUILD", "until GUILD_QUEST_NOMINATE 20", "tap GUILD_QUEST_NOMINATE", "wait 2");
        await Look(bea, "guild-quest-nominee", "tap QUEST_ADD", "wait 1");
        // Unlike the borrowed mercenary, this adventurer is named outright, so the step fails if
        // the list Bea chooses from no longer holds that name.
        await bea.Do("tap \"Corin Mosscall\"", "wait 1", "tap UI_NOMINATE", "wait 3");
        await Look(ann, "guild-quest-nominated", "wait 3", "tap HUD_GUILD", "wait 2");
        await Task.WhenAll(ann.Do("key Escape", "key Escape", "wait 1"), bea.Do("key Escape", "key Escape", "wait 1"));
    }

    private async Task Parting(PilotProcess ann, PilotProcess bea)
    {
        // Bea leaves first so that her card, which showed her online in CardAndChat, now tells
        // when she was last seen.
        await bea.Quit();
        await Look(ann, "friends-card-offline", "tap FRIENDS_TITLE", "tap \"Friend Bea\"", "until FRIENDS_LASTSEEN");
        await Look(ann, "friends-unfriend", "tap FRIENDS_UNFRIEND");
        await Look(ann, "friends-parted", "tap UI_CONFIRM", "wait 1", "absent \"Friend Bea\"");
    }

    /// <summary>Runs the commands, then audits what they led to and keeps its picture.</summary>
    private async Task Look(PilotProcess pilot, string name, params string[] commands) =>
        await pilot.Do([.. commands, "audit", $"shot {Folder}/{name}.png"]);

    /// <summary>
    /// The lookahead passes over "button Mercenary place", the control for making an offer.
    /// Multiline lets $ match at each line's end, and the lazy group leaves trailing spaces out:
    /// "button Mercenary Corin  " gives "Corin".
    /// </summary>
    [GeneratedRegex(@"button Mercenary (?!place)(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex Offered();

    /// <summary>
    /// Each player gets a copy of the veteran's save under its own name, so the two neither
    /// overwrite each other nor change the fixture.
    /// </summary>
    private PilotProcess Player(ServerProcess server, string name, int seed)
    {
        var save = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
        save["displayName"] = name;
        var file = Path.Combine(server.DataFolder, $"{name}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess("--server", server.Url, "--save", file, "--seed", $"{seed}", "--lang", language, "--size", size);
    }
}

// Each class is a test collection of its own, so that the four tours run side by side.
public sealed class TogetherTourEnglish() : TogetherTour("en", "1280x720");

/// <summary>
/// This window is 4:3 where the other size is 16:9, so the same screens are audited with less width
/// and more height.
/// </summary>
public sealed class TogetherTourEnglishSquare() : TogetherTour("en", "1024x768");

/// <summary>
/// The commands name controls by key or fixed name, not by position, so one script serves both
/// languages.
/// </summary>
public sealed class TogetherTourArabic() : TogetherTour("ar", "1280x720");

public sealed class TogetherTourArabicSquare() : TogetherTour("ar", "1024x768");
