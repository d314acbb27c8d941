using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

/// <summary>
/// One of two friends in one guild, playing at random as <see cref="Monkey"/> does, and now and then, from the headquarters, running
/// an errand that involves the other: a chat line, a line in the guild's chat, an adventurer offered or borrowed, a challenge
/// and so a duel. Each step of an errand presses only a control that shows, so an errand that the screen does not allow simply
/// ends; a challenge that arrives is mostly taken up. Every line it writes carries its name and a number, so that it can be looked for.
/// </summary>
/// <param name="written">Every chat line that either player wrote, with the chat it was written in ("friend" or "guild").</param>
internal sealed partial class SocialMonkey(
    MonkeyGame game, int seed, int width, int height, string name, string friend, ConcurrentDictionary<string, string> written)
{
    private const double ErrandChance = 0.25, AnswerChance = 0.7;

    private readonly Monkey monkey = new(seed, width, height);
    private readonly Random dice = new(seed + 1000);
    private int lines;

    /// <summary>How many times each errand was begun and how many of its steps it got through, for the run's figures.</summary>
    public SortedDictionary<string, (int Begun, int Finished)> Errands { get; } = new(StringComparer.Ordinal);

    /// <summary>How many chat lines this player wrote.</summary>
    public int Lines => lines;

    /// <summary>How many duels this player saw to their end, against the friend or the arena's own fighters.</summary>
    public int DuelsEnded { get; private set; }

    private bool atADuelsEnd;

    private (string Name, string[] Steps)[] Menu =>
    [
        ("chat", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHAT_HINT", "type friend", "FRIENDS_CHAT_SEND"]),
        ("guild chat", ["HUD_GUILD", "GUILD_TAB_CHAT", "GUILD_CHAT_HINT", "type guild", "GUILD_SEND"]),

        // The monkey may part with its friend or leave the guild, as a player may; these make it up again.
        ("invite", ["FRIENDS_TITLE", "text FRIENDS_NONE", "FRIENDS_INVITE", $"type {friend}", "FRIENDS_INVITE_SEND"]),
        ("accept", ["FRIENDS_TITLE", "FRIENDS_INVITATIONS", "Accept"]),
        ("apply", ["HUD_GUILD", "GUILD_SEARCH_HINT", "type Iron", "GUILD_SEARCH", "Guild", "GUILD_APPLY"]),
        ("approve", ["HUD_GUILD", "GUILD_TAB_APPLICANTS", "Applicant", "GUILD_APPROVE"]),
        ("found", ["HUD_GUILD", "GUILD_NAME_HINT", "type Iron Pack", "GUILD_FOUND"]),
        ("lend", ["UI_MERCENARY_TITLE", "Mercenary place", "Candidate"]),
        ("borrow", ["MAP_TITLE", "Quest 0", "QUEST_BORROW", $"Friend {friend}", "Mercenary *", "answer UI_MERCENARY_BORROW"]),
        ("challenge", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHALLENGE"]),
    ];

    /// <summary>One action: an answer to a challenge, an errand, or the plain monkey's next input.</summary>
    /// <param name="shown">What the screen showed after the last action, when nothing has happened since.</param>
    public async Task Act(string? shown)
    {
        var screen = shown ?? await game.Look();
        KeepsChatsApart(screen);
        CountDuelEnds(screen);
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
            if (step.StartsWith("type ", StringComparison.Ordinal))
            {
                if (!Monkey.Read(await game.Look()).Any(thing => thing.Focused))
                {
                    await game.Note($"the errand \"{errand.Name}\" ends: no field has the focus");
                    Count(errand.Name, finished: false);
                    return;
                }

                // A line of chat is numbered, so that it can be looked for; a name is typed as it stands.
                var (text, chat) = step is "type friend" or "type guild" ? ($"{name} line {++lines}", step["type ".Length..]) : (step["type ".Length..], null);
                if (chat is not null)
                {
                    written.TryAdd(text, chat);
                }

                await game.Do($"type {text}");
                continue;
            }

            // A control is pressed where it shows, as a finger would.
            var screen = await game.Look();
            if (Find(screen, step) is not { } place)
            {
                await game.Note($"the errand \"{errand.Name}\" ends: {step} does not show\n# " + screen.Replace("\n", "\n# "));
                Count(errand.Name, finished: false);
                return;
            }

            // A text is only looked for; an answer is pressed where its caption shows.
            if (step.StartsWith("answer ", StringComparison.Ordinal))
            {
                await game.Do(Tap(place));
                await game.Do("wait 2");
            }
            else if (!step.StartsWith("text ", StringComparison.Ordinal))
            {
                await game.Do(Tap(place));
                await game.Do("wait 2");
            }
        }

        Count(errand.Name, finished: true);
    }

    private void Count(string errand, bool finished)
    {
        var (begun, done) = Errands.GetValueOrDefault(errand);
        Errands[errand] = (begun + 1, done + (finished ? 1 : 0));
    }

    /// <summary>
    /// Whether the friends screen, opened afresh from the headquarters, lists the friend under the name it goes by now (the monkey
    /// may have renamed it), and the screen.
    /// </summary>
    public async Task<(bool Listed, string Screen)> ListsFriend(string friendNow)
    {
        await game.GoHome();
        await game.Do("tap FRIENDS_TITLE");

        // The screen asks the service afresh, whose answer takes real time to come, which the pilot's waits do not let pass; on a
        // busy machine it can take several seconds, so the screen is looked at again until the friend shows or the answer surely came.
        string screen;
        var asked = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(1));
        do
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            await game.Do("wait 1");
            screen = await game.Look();
        }
        while (Find(screen, $"Friend {friendNow}") is null && asked.Elapsed < TimeSpan.FromSeconds(15));

        await game.GoHome();
        return (Find(screen, $"Friend {friendNow}") is not null, screen);
    }

    /// <summary>A tap on that place, kept within the window: a list may run out of it.</summary>
    private string Tap((int X, int Y) place) => $"tap {Math.Clamp(place.X, 0, width - 1)} {Math.Clamp(place.Y, 0, height - 1)}";

    /// <summary>
    /// The middle of an enabled control that the screen shows under that name, or of a text with that key after "text " or "answer "
    /// (the caption of a question's answer); a trailing * stands for any rest but "place".
    /// </summary>
    private static (int X, int Y)? Find(string screen, string wanted)
    {
        var caption = wanted.StartsWith("text ", StringComparison.Ordinal) ? wanted["text ".Length..]
            : wanted.StartsWith("answer ", StringComparison.Ordinal) ? wanted["answer ".Length..]
            : null;
        var (kind, name) = caption is not null
            ? (@"text "".*""", Regex.Escape(caption))
            : (@"(?!text\b)\w+", wanted.EndsWith('*') ? Regex.Escape(wanted[..^1]) + "(?!place)\\S.*?" : Regex.Escape(wanted));
        var found = Regex.Match(screen, $@"^(-?\d+),(-?\d+) (\d+)x(\d+)\s+{kind} {name}( focused| on| off)?\s*$", RegexOptions.Multiline);
        int Number(int group) => int.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        return found.Success ? (Number(1) + Number(3) / 2, Number(2) + Number(4) / 2) : null;
    }

    /// <summary>A duel's end shows its rounds until it is closed; it counts once, when it comes.</summary>
    private void CountDuelEnds(string screen)
    {
        var atTheEnd = Monkey.Read(screen).Any(thing => thing.Key == "PVP_ROUNDS");
        DuelsEnded += atTheEnd && !atADuelsEnd ? 1 : 0;
        atADuelsEnd = atTheEnd;
    }

    /// <summary>A friend's chat shows no line of the guild's, nor the guild's chat one of a friend's.</summary>
    private void KeepsChatsApart(string screen)
    {
        var open = Find(screen, "FRIENDS_CHAT_HINT") is not null ? "friend"
            : Regex.IsMatch(screen, @"toggle GUILD_TAB_CHAT on\s*$", RegexOptions.Multiline) ? "guild"
            : null;
        var strays = written.Where(line => open is not null && line.Value != open && screen.Contains($"{line.Key}\"", StringComparison.Ordinal));
        Assert.True(open is null || !strays.Any(), $"{game.Name}: the {open}'s chat shows {string.Join(", ", strays.Select(line => line.Key))}\n{screen}");
    }

    /// <summary>A screen where nothing can be pressed, which may be a moment's loading; one that stays so is a trap.</summary>
    public static bool Stuck(string screen) => !Monkey.Read(screen).Any(thing => thing.Kind != "text" && !thing.Disabled);
}
