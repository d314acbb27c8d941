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

    /// <summary>The lines that this player wrote, which only the friend and the guild may see.</summary>
    public List<string> Written { get; } = [];

    private (string Name, string[] Steps)[] Menu =>
    [
        ("chat", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHAT_HINT", "type", "FRIENDS_CHAT_SEND"]),
        ("guild chat", ["HUD_GUILD", "GUILD_TAB_CHAT", "GUILD_CHAT_HINT", "type", "GUILD_SEND"]),
        ("lend", ["UI_MERCENARY_TITLE", "Mercenary place", "Candidate"]),
        ("borrow", ["MAP_TITLE", "Quest 0", "QUEST_BORROW", $"Friend {friend}", "Mercenary *", "UI_MERCENARY_BORROW"]),
        ("challenge", ["FRIENDS_TITLE", $"Friend {friend}", "FRIENDS_CHALLENGE"]),
        ("duel", ["Building_Armory where text BUILDING_ARMORY", "BUILDINGS_ENTER", "PVP_FINDMATCH", "UI_CONFIRM"]),
    ];

    /// <summary>One action: an answer to a challenge, an errand, or the plain monkey's next input.</summary>
    public async Task Act()
    {
        var screen = await game.Look();
        if (Shows(screen, "UI_FRIENDS_ACCEPT") && dice.NextDouble() < AnswerChance)
        {
            await game.Do("tap UI_FRIENDS_ACCEPT");
            Count("answer", finished: true);
        }
        else if (Shows(screen, "HUD_QUESTS") && dice.NextDouble() < ErrandChance)
        {
            await Run(Menu[dice.Next(Menu.Length)]);
        }
        else
        {
            foreach (var command in monkey.Next(screen))
            {
                await game.Do(command);
            }
        }
    }

    private async Task Run((string Name, string[] Steps) errand)
    {
        foreach (var step in errand.Steps)
        {
            if (step == "type")
            {
                var line = $"{name} line {++lines}";
                Written.Add(line);
                await game.Do($"type {line}");
                continue;
            }

            // A building is pressed by its own name, where its name plate shows.
            var (pressed, shown) = step.Split(" where ") is [var building, var plate] ? (building, plate) : (null, step);
            if ((Control(await game.Look(), shown) is { } found ? pressed ?? found : null) is not { } control)
            {
                await game.Note($"the errand \"{errand.Name}\" ends: {step} does not show");
                Count(errand.Name, finished: false);
                return;
            }

            await game.Do(control.Contains(' ') ? $"tap \"{control}\"" : $"tap {control}");
            await game.Do("wait 2");
        }

        Count(errand.Name, finished: true);
    }

    private void Count(string errand, bool finished)
    {
        var (begun, done) = Errands.GetValueOrDefault(errand);
        Errands[errand] = (begun + 1, done + (finished ? 1 : 0));
    }

    public static bool Shows(string screen, string control) => Control(screen, control) is not null;

    /// <summary>
    /// The name of an enabled control that the screen shows under that name, or of a text with that key after "text "; a trailing *
    /// stands for any rest but "place".
    /// </summary>
    private static string? Control(string screen, string wanted)
    {
        if (wanted.StartsWith("text ", StringComparison.Ordinal))
        {
            var key = wanted["text ".Length..];
            return Regex.IsMatch(screen, $@"^-?\d+,-?\d+ \d+x\d+\s+text "".*"" {Regex.Escape(key)}\s*$", RegexOptions.Multiline) ? key : null;
        }

        var pattern = wanted.EndsWith('*') ? Regex.Escape(wanted[..^1]) + "(?!place)\\S.*?" : Regex.Escape(wanted);
        return Regex.Match(screen, $@"^-?\d+,-?\d+ \d+x\d+\s+(?!text\b)\w+ ({pattern})( focused)?\s*$", RegexOptions.Multiline) is
        { Success: true } found
            ? found.Groups[1].Value
            : null;
    }

    /// <summary>A screen where nothing can be pressed, which may be a moment's loading; one that stays so is a trap.</summary>
    public static bool Stuck(string screen) => !Monkey.Read(screen).Any(thing => thing.Kind != "text" && !thing.Disabled);
}
