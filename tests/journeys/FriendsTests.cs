using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>Two players on one server, each in a pilot of its own, become friends, chat, lend, visit and part, by taps alone.</summary>
public sealed partial class FriendsTests
{
    private static readonly string[] Start = ["until UI_SETTINGS", "wait 3"];

    [Fact]
    public async Task Two_players_befriend_chat_lend_visit_and_part_and_each_sees_what_the_other_did()
    {
        await using var server = await ServerProcess.Started();
        await using var ann = Veteran(server, "Ann", 1);
        await using var bea = Veteran(server, "Bea", 2);
        await Task.WhenAll(ann.Do(Start), bea.Do(Start));

        // Ann finds Bea by name; Bea hears of it at once and accepts; each sees the other online.
        await ann.Do("tap FRIENDS_TITLE", "tap FRIENDS_INVITE", "type Bea", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT", "key Escape");
        await bea.Do("until \"wants to be your friend\"", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "tap Accept", "until \"Friend Ann\"");
        await ann.Do("until \"accepted your invitation\"", "until \"Friend Bea\"", "tap \"Friend Bea\"", "expect UI_ONLINE");
        await bea.Do("tap \"Friend Ann\"", "expect UI_ONLINE");

        // They chat live; then Bea is gone, Ann sees it, and writes a line that Bea reads when she comes back, and keeps.
        await ann.Do("tap FRIENDS_CHAT_HINT", "type Hello Bea", "tap FRIENDS_CHAT_SEND", "wait 1");
        await bea.Do("until \"Hello Bea\"");
        await bea.Quit();
        await ann.Do("until \"Bea has gone offline\"", "wait 3", "tap FRIENDS_CHAT_HINT", "type Are you there?", "tap FRIENDS_CHAT_SEND", "wait 2");
        await bea.Restart("--server", server.Url);
        await bea.Do([.. Start, "tap FRIENDS_TITLE", "tap \"Friend Ann\"", "until \"Are you there?\"", "expect \"Hello Bea\""]);
        await ann.Do("until \"Bea is online\"");
        await bea.Quit();
        await bea.Restart("--server", server.Url);
        await bea.Do([.. Start, "tap FRIENDS_TITLE", "tap \"Friend Ann\"", "expect \"Are you there?\"", "key Escape", "wait 0.5"]);

        // Ann offers an adventurer, which reaches the service at once; Bea borrows it straight into a quest's waiting place.
        await ann.Do("key Escape", "wait 0.5", "tap UI_MERCENARY_TITLE", "tap \"Mercenary place\"", "tap Candidate", "wait 1");
        var lent = MercenaryIn(await ann.Do("screen"));
        await ann.Do("key Escape", "wait 0.5");
        await bea.Do("tap HUD_MAP", "wait 1", "tap Quest 0", "tap QUEST_BORROW", "tap \"Friend Ann\"", "wait 2");
        await bea.Do($"tap \"Mercenary {lent}\"", "tap UI_MERCENARY_BORROW", "wait 1", $"expect \"{lent}\"");

        // TODO: play the borrowed adventurer's quest to its end, and see the lender paid once, visit and part.
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }

    private static string MercenaryIn(string screen) => MercenaryButton().Match(screen) is { Success: true } found
        ? found.Groups[1].Value
        : throw new InvalidOperationException($"No mercenary is on offer:\n{screen}");

    /// <summary>A veteran under a name of its own, since two ostrels on one server cannot share one.</summary>
    private static PilotProcess Veteran(ServerProcess server, string name, int seed)
    {
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/fixtures/veteran.json")))!;
        save["displayName"] = name;
        var file = Path.Combine(server.DataFolder, $"{name}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess("--server", server.Url, "--save", file, "--seed", $"{seed}");
    }

    [GeneratedRegex(@"button Mercenary (?!place)(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex MercenaryButton();
}
