using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>The pilot, with every command logged and any failure told with the run's name.</summary>
/// <param name="startAgain">
/// Starts the game again where it played, after it closed itself well: a player who chooses another place to play, or quits, closes
/// the game, and comes back. Without it, such an end fails the run.
/// </param>
internal sealed class MonkeyGame(PilotProcess pilot, StreamWriter log, string name, Func<Task>? startAgain = null)
{
    private static readonly string[] hudButtons =
        ["HUD_QUESTS", "UI_YOURADVENTURERS", "BUILDING_TAVERN", "BUILDING_MEDICALBAY", "HUD_SHOP", "HUD_RESOURCES", "MAP_TITLE"];

    /// <summary>Two-second waits for a run in the mine to end by itself before the way home counts as blocked.</summary>
    private const int MineRunPatience = 60;

    private readonly Queue<string> recent = new();

    public string Name => name;

    public async Task<string> Do(string command)
    {
        await log.WriteLineAsync(command);
        recent.Enqueue(command);
        if (recent.Count > 30)
        {
            recent.Dequeue();
        }

        try
        {
            var (output, error) = await pilot.Try(command);
            return Checked(output, error);
        }
        catch (EndOfStreamException) when (startAgain is not null)
        {
            if (!await pilot.EndedWell())
            {
                throw;
            }

            await Note("the game closed itself, and starts again");
            Restarts++;
            await startAgain();
            await Do("wait 5");
            return command == "screen" ? await Do("screen") : "";
        }
    }

    /// <summary>How often the game closed itself and was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Leaves a comment in the log, which a replay skips.</summary>
    public Task Note(string text) => log.WriteLineAsync($"# {text}");

    /// <summary>The controls seen in the whole run, which tells how far the monkey got.</summary>
    public HashSet<string> Seen { get; } = [];

    public async Task<string> Look()
    {
        var screen = await Do("screen");
        Seen.UnionWith(Monkey.Read(screen).Where(thing => thing.Kind != "text").Select(thing => thing.Name));
        return screen;
    }

    /// <summary>The state, or null before the headquarters: a monkey may stay at the door a while, and asking there fails the run.</summary>
    public async Task<JsonNode?> StateIfSignedIn() =>
        (await Look()).StartsWith("scene OstrelHQ", StringComparison.Ordinal) ? await State() : null;

    public async Task<JsonNode> State() => JsonNode.Parse(await Do("state"))!;

    public void CheckBalances(JsonNode state)
    {
        var profile = state["summonerProfile"]!;
        var balances = new Dictionary<string, long>
        {
            ["gold"] = (long)profile["g"]!,
            ["gems"] = (long)state["gems"]!,
        };
        foreach (var (good, count) in state["goods"]!.AsObject())
        {
            balances[good] = (long)count!;
        }

        foreach (var (index, rune) in ((string)profile["r"]!).Split(',').Index())
        {
            balances[$"rune {index}"] = long.Parse(rune);
        }

        Assert.True(balances.Values.All(balance => balance >= 0), $"{name}: {string.Join(", ", balances)}");
    }

    /// <summary>
    /// Escape until the HUD shows, or the way in for a player who has signed out or has no name yet (the window that sells a new
    /// name can be closed), or a page of a spent book, or the mine's cards and way out, or the answer no; a screen that holds on
    /// is a trap.
    /// </summary>
    public async Task GoHome()
    {
        var seen = new List<string>();
        var waitsInTheMine = 0;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var screen = await Do("screen");
            seen.Add(screen);
            var things = Monkey.Read(screen);
            bool Shows(string control) => things.Any(thing => thing.Kind != "text" && thing.Name == control && !thing.Disabled);
            if (Shows("HUD_QUESTS"))
            {
                return;
            }

            // A run in the mine has no way out but its end, which comes by itself: it is waited for, and its waits are no attempts.
            if (Shows("Jump") && waitsInTheMine++ < MineRunPatience)
            {
                attempt--;
                await Do("wait 2");
                continue;
            }

            // One press a turn, where the control shows: on a server, another player's news may cover the screen at any moment.
            Monkey.Thing Shown(string control) => things.First(thing => thing.Kind != "text" && thing.Name == control);
            if (Shows("LOGIN_PLAY"))
            {
                await Tap(Shown("LOGIN_PLAY"));
            }
            else if (Shows("MINIGAME_LEAVE") || Shows("Card"))
            {
                // The mine's end asks for its cards to be turned, and then for the way out, with no key for either.
                await Tap(Shown(Shows("MINIGAME_LEAVE") ? "MINIGAME_LEAVE" : "Card"));
            }
            else if (Shows("DISPLAYSELECT_PLACEHOLDER") && !Shows("Close"))
            {
                if (things.Any(thing => thing.Focused) && Shows("DISPLAYSELECT_CONFIRM"))
                {
                    await Do("key SelectAll");
                    await Do("type Iron Owls");
                    await Tap(Shown("DISPLAYSELECT_CONFIRM"));
                }
                else
                {
                    await Tap(Shown("DISPLAYSELECT_PLACEHOLDER"));
                }
            }
            else if (WayOut(things) is { } answer && !Shows("Close"))
            {
                await Tap(answer);
            }
            else if (Shows("Option") && !Shows("Close"))
            {
                // A book once spent must be read: its pages are a choice with no way out but one of them, and then its confirmation.
                await Tap(Shown(Shows("UI_CONFIRM") ? "UI_CONFIRM" : "Option"));
            }
            else
            {
                await Do("key Escape");
            }

            await Do("wait 2");
        }

        Assert.Fail($"{name}: Escape does not lead back to the headquarters. It began at\n{seen[0]}\nthen showed\n"
            + string.Join("\n----\n", seen.Skip(1).Distinct().Take(4)) + $"\nand at last\n{await Do("screen")}");
    }

    private Task<string> Tap(Monkey.Thing thing) => Do($"tap {thing.Left + thing.Width / 2} {thing.Top + thing.Height / 2}");

    /// <summary>
    /// Of a question without a close button, such as whether to give a duel up, the last answer that does more than cancel: the one
    /// that leads away from where the player is. Moving the game to another place to play leads away from the game itself.
    /// </summary>
    private static Monkey.Thing? WayOut(IReadOnlyList<Monkey.Thing> things) => things
        .Select((thing, index) => (Thing: thing, Caption: things.ElementAtOrDefault(index + 1)))
        .LastOrDefault(answer => answer.Thing is { Kind: "button", Name: "Answer" } && answer.Caption?.Key is not ("UI_CANCEL" or "ONLINE_PLAYHERE"))
        .Thing;

    /// <summary>Each of the HUD's buttons opens its screen, and Escape closes it again.</summary>
    public async Task TryEveryHudButton()
    {
        foreach (var button in hudButtons)
        {
            await Do($"tap {button}");
            await Do("wait 1");
            await GoHome();
        }
    }

    private string Checked(string output, string? error)
    {
        Assert.True(error is null, $"{name}: {error}\n{output}\nThe last commands:\n{string.Join('\n', recent)}");
        return output;
    }
}
