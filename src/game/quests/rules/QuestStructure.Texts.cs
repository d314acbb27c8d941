using System.Text.RegularExpressions;
using Velmoria.Localization;
using Velmoria.Locations;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    private const string GuildTextPrefix = "GUILDQUEST_0";

    /// <summary>Words the quest's title and letter in the current language. The title is also the middle sentence of the letter.</summary>
    public static void SetQuestText(GeneratedQuest? quest)
    {
        if (quest is null)
        {
            return;
        }

        var prefix = quest.isGuild ? GuildTextPrefix : quest.protagonist.type.ToKey();
        var kind = quest.isGuild ? "ATTACK" : quest.type.ToKey() + (quest.isARaid ? "_RAID" : "");
        quest.infoGreeting = Text($"{prefix}_GREETING", quest);
        quest.title = ParseText(quest, Text($"{prefix}_QUESTTYPE_{kind}", quest));
        var body = string.Join(' ', Text($"{prefix}_INTRO", quest), quest.title, Text($"{prefix}_REQUEST", quest));
        quest.infoFarewell = Text($"{prefix}_FAREWELL", quest);
        quest.infoBody = ParseText(quest, body);
    }

    /// <summary>
    /// The texts are worded again on every load, so a posted quest picks its variants by its id: its title and letter read the same
    /// after a restart. A quest still being made has no id yet, and draws.
    /// </summary>
    private static string Text(string key, GeneratedQuest quest) =>
        string.IsNullOrEmpty(quest.guid) ? Text(key) : LocalizationManager.GetText(key, Fnv(quest.guid + key));

    // A fixed hash: the string's own changes from one run to the next.
    private static uint Fnv(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }

        return hash;
    }

    /// <summary>Fills a text's placeholders. Enemies who belong to a faction are called by that faction's name.</summary>
    public static string ParseText(GeneratedQuest quest, string text)
    {
        var faction = GetEnemyFaction(quest);
        var (enemy, enemyIsPlural) = faction == FactionType.None
            ? (GetQuestEnemiesString(quest), IsQuestPlural(quest))
            : (GetFactionText(faction), faction is FactionType.TheBuccaneers or FactionType.TheCentaurs or FactionType.Bandits);
        var location = quest.isARaid
            ? LocationsData.GetPOIText_EnemyFaction(quest.pointOfInterest, quest)
            : LocationsData.GetPOIText(quest.pointOfInterest, quest);
        var filled = text
            .Replace("[ENEMY]", enemy)
            .Replace("[HELPVERB]", HelpVerb(enemyIsPlural))
            .Replace("[LOCATION]", location)
            .Replace("[PRONOUN]", Text(IsQuestPlural(quest) ? "PRONOUN_THEM" : "PRONOUN_IT"));
        return ArticleInsideSentence().Replace(filled, "the ");
    }

    /// <summary>Words a template's title for a quest, always naming the creatures and never their faction.</summary>
    public static string GetTitleText(GeneratedQuest quest, string titleKey) => Text(titleKey)
        .Replace("[LOCATION]", LocationsData.GetPOIText(quest.pointOfInterest, quest))
        .Replace("[ENEMY]", GetQuestEnemiesString(quest))
        .Replace("[HELPVERB]", HelpVerb(IsQuestPlural(quest)));

    /// <summary>The enemies as a list in words: "A", "A and B", "A, B, and C".</summary>
    public static string GetQuestEnemiesString(GeneratedQuest quest)
    {
        var names = Array.ConvertAll(quest.antagonists, enemy => GetEntityText(enemy.type));
        return names.Length < 3 || LocalizationManager.rtl
            ? LocalizationManager.JoinList(names)
            : $"{string.Join(", ", names[..^1])}, {Text("COMMON_AND")} {names[^1]}";
    }

    public static bool IsQuestPlural(GeneratedQuest quest) => quest.antagonists.Any(enemy => enemy.plural);

    public static FactionType GetEnemyFaction(GeneratedQuest quest) =>
        quest.antagonists.FirstOrDefault(enemy => enemy.faction != FactionType.None)?.faction ?? FactionType.None;

    /// <summary>Names such as "The Hydra" are written to stand alone, and lose their capital inside a sentence.</summary>
    [GeneratedRegex("(?<=[A-Za-z,] )The ")]
    private static partial Regex ArticleInsideSentence();

    private static string HelpVerb(bool plural) => Text(plural ? "HELPVERB_ARE" : "HELPVERB_IS");

    private static string Text(string key) => LocalizationManager.GetText(key);
}
