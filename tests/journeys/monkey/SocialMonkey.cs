using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>
/// One of two friends in one guild, playing at random as <see cref="Monkey"/> does, and now and then, from the headquarters, running
/// an errand that involves the other: a chat line, a line in the guild's chat, an adventurer offered or borrowed, a challenge, a
/// search for a duel. Each step of an errand presses only a control that shows, so an errand that the screen does not allow simply
/// ends; a challenge that arrives is mostly taken up. Every line it writes carries its name and a number, so that it can be looked for.
/// </summary>
internal sealed partial class SocialMonkey(MonkeyGame game, int seed, int width, int height, string name, string friend)
{
    private const double ErrandChance = 0.25, AnswerChance = 0.7;

    private readonly Monkey monkey = new(seed, width, height);
    private readonly Random dice = new(seed + 1000);
    private int lines;

    /// <summary>How many times each errand was begun and how many of its steps it got through, for the run's figures.</summary>
    public SortedDictionary<string, (int Begun, int Finished)> Errands { get; } = new(StringComparer.Ordinal);

    /// <summary>What this player typed in its errands, which only the friend and the guild may see.</summary>
    public List<string> Written { get; } = [];

    private (string Name, string[] Steps)[] Menu =>
    [
        ("chat", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHAT_HINT", "type", "FRIENDS_CHAT_SEND"]),
        ("guild chat", ["HUD_GUILD", "GUILD_TAB_CHAT", "GUILD_CHAT_HINT", "type", "GUILD_SEND"]),

        // The monkey may part with its friend or leave the guild, as a player may; these make it up again.
        ("invite", ["FRIENDS_TITLE", "text FRIENDS_NONE", "FRIENDS_INVITE", $"type {friend}", "FRIENDS_INVITE_SEND"]),
        ("accept", ["FRIENDS_TITLE", "FRIENDS_INVITATIONS", "Accept"]),
        ("apply", ["HUD_GUILD", "GUILD_SEARCH_HINT", "type Iron", "GUILD_SEARCH", "Guild", "GUILD_APPLY"]),
        ("approve", ["HUD_GUILD", "GUILD_TAB_APPLICANTS", "Applicant", "GUILD_APPROVE"]),
        ("found", ["HUD_GUILD", "GUILD_NAME_HINT", "type Iron Pack", "GUILD_FOUND"]),
        ("lend", ["UI_MERCENARY_TITLE", "Mercenary place", "Candidate"]),
        ("borrow", ["MAP_TITLE", "Quest 0", "QUEST_BORROW", $"Friend {friend}", "Mercenary *", "UI_MERCENARY_BORROW"]),
        ("challenge", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHALLENGE"]),
        ("duel", ["Building_Armory where text BUILDING_ARMORY", "BUILDINGS_ENTER", "PVP_FINDMATCH", "UI_CONFIRM"]),
    ];

    /// <summary>One action: an answer to a challenge, an errand, or the plain monkey's next input.</summary>
    public async Task Act()
    {
        var screen = await game.Look();
        if (Find(screen, "text UI_FRIENDS_ACCEPT") is { } accept && dice.NextDouble() < AnswerChance)
        {
            await game.Do(Tap(accept));
            Count("answer", finished: true);
        }
        else if (Find(screen, "HUD_QUESTS") is not null && dice.NextDouble() < ErrandChance)
        {
            await RunErrand();
        }
        else
        {
            foreach (var command in monkey.Next(screen))
            {
                await game.Do(command);
            }
        }
    }

    /// <summary>One errand, from the headquarters.</summary>
    public Task RunErrand() => Run(Menu[dice.Next(Menu.Length)]);

    private async Task Run((string Name, string[] Steps) errand)
    {
        foreach (var step in errand.Steps)
        {
            if (step.StartsWith("type", StringComparison.Ordinal))
            {
                // A line of chat is numbered, so that it can be looked for; a name is typed as it stands.
                var text = step == "type" ? $"{name} line {++lines}" : step["type ".Length..];
                Written.Add(text);
                await game.Do($"type {text}");
                continue;
            }

            // A building is pressed by its own name, where its name plate shows; a control where it shows, as a finger would.
            var (building, shown) = step.Split(" where ") is [var pressed, var plate] ? (pressed, plate) : (null, step);
            var screen = await game.Look();
            if (Find(screen, shown) is not { } place || (building is not null && !Clear(place)))
            {
                await game.Note($"the errand \"{errand.Name}\" ends: {shown} does not show\n# " + screen.Replace("\n", "\n# "));
                Count(errand.Name, finished: false);
                return;
            }

            await game.Do(building is null ? Tap(place) : $"tap {building}");
            await game.Do("wait 2");
        }

        Count(errand.Name, finished: true);
    }

    private void Count(string errand, bool finished)
    {
        var (begun, done) = Errands.GetValueOrDefault(errand);
        Errands[errand] = (begun + 1, done + (finished ? 1 : 0));
    }

    /// <summary>Whether the friends screen, opened afresh from the headquarters, lists the friend.</summary>
    public async Task<bool> ListsFriend()
    {
        await game.GoHome();
        await game.Do("tap FRIENDS_TITLE");
        await game.Do("wait 3");
        var listed = Find(await game.Look(), $"Friend {friend}") is not null;
        await game.GoHome();
        return listed;
    }

    /// <summary>Whether a building with its name plate there stands clear of the HUD's buttons along the edges.</summary>
    private bool Clear((int X, int Y) plate) => plate.X > width * 0.15 && plate.X < width * 0.8 && plate.Y > height * 0.2 && plate.Y < height * 0.7;

    /// <summary>A tap on that place, kept within the window: a list may run out of it.</summary>
    private string Tap((int X, int Y) place) => $"tap {Math.Clamp(place.X, 0, width - 1)} {Math.Clamp(place.Y, 0, height - 1)}";

    /// <summary>
    /// The middle of an enabled control that the screen shows under that name, or of a text with that key after "text "; a trailing
    /// * stands for any rest but "place".
    /// </summary>
    private static (int X, int Y)? Find(string screen, string wanted)
    {
        var (kind, name) = wanted.StartsWith("text ", StringComparison.Ordinal)
            ? (@"text "".*""", Regex.Escape(wanted["text ".Length..]))
            : (@"(?!text\b)\w+", wanted.EndsWith('*') ? Regex.Escape(wanted[..^1]) + "(?!place)\\S.*?" : Regex.Escape(wanted));
        var found = Regex.Match(screen, $@"^(-?\d+),(-?\d+) (\d+)x(\d+)\s+{kind} {name}( focused| on| off)?\s*$", RegexOptions.Multiline);
        int Number(int group) => int.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        return found.Success ? (Number(1) + Number(3) / 2, Number(2) + Number(4) / 2) : null;
    }

    /// <summary>A screen where nothing can be pressed, which may be a moment's loading; one that stays so is a trap.</summary>
    public static bool Stuck(string screen) => !Monkey.Read(screen).Any(thing => thing.Kind != "text" && !thing.Disabled);
}
