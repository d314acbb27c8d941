using System.Globalization;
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
        await using var ann = Veteran(server, "Ann", 1, WithoutForge);
        await using var bea = Veteran(server, "Bea", 2);
        await Task.WhenAll(ann.Do(Start), bea.Do(Start));
        await Befriend(ann, bea);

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

        await LendAndWin(ann, bea);

        // Bea looks round Ann's village, which has no forge as hers has, and goes home.
        var visited = await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"", "tap FRIENDS_VISIT", "until \"Visiting Ann\"", "wait 1", "audit", "screen all");
        Assert.Equal((true, false), (visited.Contains("\"Tavern\"", StringComparison.Ordinal), visited.Contains("\"Forge\"", StringComparison.Ordinal)));
        var home = await bea.Do("tap FRIENDHQ_HOME", "wait 1", "absent \"Visiting Ann\"", "screen all");
        Assert.Contains("\"Forge\"", home);
        await bea.Do("tap HUD_MAP", "wait 1", "key Escape", "wait 0.5");

        // Ann parts from Bea, whose open card of Ann closes and whose list forgets her.
        await bea.Do("tap FRIENDS_TITLE", "tap \"Friend Ann\"");
        await ann.Do("tap FRIENDS_TITLE", "tap \"Friend Bea\"", "tap FRIENDS_UNFRIEND", "tap UI_CONFIRM", "wait 1", "absent \"Friend Bea\"");
        await UntilGone(bea, "button Friend Ann");
        await bea.Do("absent FRIENDS_UNFRIEND");
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }

    [Fact]
    public async Task A_server_killed_in_mid_chat_comes_back_to_both_and_every_line_arrives_once()
    {
        await using var server = await ServerProcess.Started();
        await using var ann = Veteran(server, "Ann", 1);
        await using var bea = Veteran(server, "Bea", 2);
        await Task.WhenAll(ann.Do(Start), bea.Do(Start));
        await Befriend(ann, bea);
        await ann.Do("tap FRIENDS_CHAT_HINT", "type Before the storm", "tap FRIENDS_CHAT_SEND", "wait 1");
        await bea.Do("until \"Before the storm\"");

        // The server dies while Ann writes: her line is refused, not lost, and stays in her field.
        await server.Kill();
        await ann.Do("wait 1", "tap FRIENDS_CHAT_HINT", "type In the storm", "tap FRIENDS_CHAT_SEND", "until CONNECTION_LOST_TITLE");
        await server.Start();
        await ann.Do("tap CONNECTION_RETRY", "until FRIENDS_SENDFAILED", "key Escape", "wait 1", "expect \"In the storm\"");

        // Both connections come back by themselves, each knows the other is there again, and the line goes through once.
        await ann.Do("until \"Bea is online\"", "expect UI_ONLINE", "wait 3", "tap FRIENDS_CHAT_SEND", "wait 1", "absent FRIENDS_SENDFAILED");
        await bea.Do("until \"In the storm\"", "expect UI_ONLINE");

        // Bea goes; what Ann writes meanwhile waits in the service's store and reaches her on her return.
        await bea.Quit();
        await ann.Do("until \"Bea has gone offline\"", "wait 3", "tap FRIENDS_CHAT_HINT", "type After the storm", "tap FRIENDS_CHAT_SEND", "wait 2");
        await bea.Restart("--server", server.Url);
        var log = await bea.Do([.. Start, "tap FRIENDS_TITLE", "tap \"Friend Ann\"", "until \"After the storm\"", "screen"]);
        Assert.All(["Before the storm", "In the storm", "After the storm"], line => Assert.Single(Regex.Matches(log, $"\"{line}\"")));
        await Task.WhenAll(ann.Quit(), bea.Quit());
    }

    /// <summary>Ann finds Bea by name; Bea hears of it at once and accepts; each sees the other online, with the other's card open.</summary>
    private static async Task Befriend(PilotProcess ann, PilotProcess bea)
    {
        await ann.Do("tap FRIENDS_TITLE", "tap FRIENDS_INVITE", "type Bea", "tap FRIENDS_INVITE_SEND", "until UI_INVITE_SENT", "key Escape");
        await bea.Do("until \"wants to be your friend\"", "tap FRIENDS_TITLE", "tap FRIENDS_INVITATIONS", "tap Accept", "until \"Friend Ann\"");
        await ann.Do("until \"accepted your invitation\"", "until \"Friend Bea\"", "tap \"Friend Bea\"", "expect UI_ONLINE");
        await bea.Do("tap \"Friend Ann\"", "expect UI_ONLINE");
    }

    /// <summary>
    /// Ann offers an adventurer, which Bea borrows straight into a quest's waiting place and takes to a certain victory. Ann, watching
    /// her quarters, sees the gold the service credited, and collecting it with a double press pays it once.
    /// </summary>
    private static async Task LendAndWin(PilotProcess ann, PilotProcess bea)
    {
        await ann.Do("key Escape", "wait 0.5", "tap UI_MERCENARY_TITLE", "tap \"Mercenary place\"", "tap Candidate", "wait 1");
        var lent = MercenaryIn(await ann.Do("screen"));
        await bea.Do("tap HUD_MAP", "wait 1", "tap Quest 0", "tap QUEST_BORROW", "tap \"Friend Ann\"", "wait 2");
        await bea.Do($"tap \"Mercenary {lent}\"", "tap UI_MERCENARY_BORROW", "wait 1", $"expect \"{lent}\"");
        await bea.Do("tap Slot 2", "tap Candidate", "tap Slot 3", "tap Candidate", "tap Slot 4", "tap Candidate", "expect \"100%\"");

        // The veteran's two parties still on the road come first in the list; the third is Bea's.
        var before = Gold(await ann.Do("state"));
        await bea.Do("tap Dispatch", "wait 1", "key Escape", "wait 0.5", "tap HUD_QUESTS", "tap Running Quest@3", "tap QUEST_FASTFORWARD");
        await bea.Do("tap UI_CONFIRM", "until FAIRY_PROMPT_PURCHASECOMPLETED", "key Escape", "until UI_FASTFORWARDDONE", "key Escape");
        await bea.Do("tap Finished Quest@2", "expect REPORT_VICTORY", $"expect \"{lent}\"", "tap Skip", "tap Collect", "wait 1");
        await BackToTheVillage(bea);

        var told = await ann.Do($"until \"{lent} came back from Bea\"", "screen");
        var credited = int.Parse(Credited().Match(told).Groups[1].Value, CultureInfo.InvariantCulture);
        var quarters = await ann.Do("wait 6", "screen");
        Assert.Matches($"(?m)text \"{credited}\"\\s*\\n.*button UI_MERCENARY_COLLECT\\s*$", quarters);

        var (x, y) = Centre(quarters, "button UI_MERCENARY_COLLECT");
        await ann.Do($"tap {x} {y}", $"tap {x} {y}", "wait 2");
        Assert.Equal(before + credited, Gold(await ann.Do("state")));
        Assert.Contains("button UI_MERCENARY_COLLECT disabled", await ann.Do("screen all"));
        await BackToTheVillage(ann);
    }

    /// <summary>Closes whatever windows are open, one at a time as a player would.</summary>
    private static async Task BackToTheVillage(PilotProcess pilot)
    {
        for (var closes = 0; !(await pilot.Do("screen")).Contains("HUD_MAP", StringComparison.Ordinal); closes++)
        {
            Assert.True(closes < 4, pilot.Transcript);
            await pilot.Do("key Escape", "wait 0.5");
        }
    }

    /// <summary>Lets real time pass until the text is gone from the screen: a change that reaches the other player by the server.</summary>
    private static async Task UntilGone(PilotProcess pilot, string text)
    {
        for (var tries = 0; (await pilot.Do("wait 0.5", "screen")).Contains(text, StringComparison.Ordinal); tries++)
        {
            Assert.True(tries < 40, pilot.Transcript);
            await Task.Delay(250);
        }
    }

    private static long Gold(string state) => (long)JsonNode.Parse(state)!["summonerProfile"]!["g"]!.GetValue<double>();

    private static (int X, int Y) Centre(string screen, string control)
    {
        var found = Regex.Match(screen, $@"(\d+),(\d+) (\d+)x(\d+)\s+{Regex.Escape(control)}\s*$", RegexOptions.Multiline);
        Assert.True(found.Success, screen);
        int At(int group) => int.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        return (At(1) + At(3) / 2, At(2) + At(4) / 2);
    }

    private static string MercenaryIn(string screen) => MercenaryButton().Match(screen) is { Success: true } found
        ? found.Groups[1].Value
        : throw new InvalidOperationException($"No mercenary is on offer:\n{screen}");

    /// <summary>Ann's headquarters without its forge, so that a visit plainly shows hers and not the visitor's own.</summary>
    private static void WithoutForge(JsonNode save)
    {
        const int Forge = 15;
        var forge = save["buildings"]!["bld"]!.AsArray().Single(building => (int)building!["id"]! == Forge)!;
        forge["bsc"] = Regex.Replace((string)forge["bsc"]!, "^(\\d+)_1_", "$1_0_");
    }

    /// <summary>A veteran under a name of its own, since two ostrels on one server cannot share one.</summary>
    private static PilotProcess Veteran(ServerProcess server, string name, int seed, Action<JsonNode>? change = null)
    {
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Root, "tests/fixtures/veteran.json")))!;
        save["displayName"] = name;
        change?.Invoke(save);
        var file = Path.Combine(server.DataFolder, $"{name}.json");
        File.WriteAllText(file, save.ToJsonString());
        return new PilotProcess("--server", server.Url, "--save", file, "--seed", $"{seed}");
    }

    [GeneratedRegex(@"button Mercenary (?!place)(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex MercenaryButton();

    [GeneratedRegex(@"earned you (\d+) gold")]
    private static partial Regex Credited();
}
