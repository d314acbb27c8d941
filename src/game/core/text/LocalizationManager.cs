using Velmoria.Data;
using static Velmoria.Data.General;

namespace Velmoria.Localization;

/// <summary>Looks texts up by key. A language's table is read when it is first needed and then kept for the run.</summary>
public static class LocalizationManager
{
    private const int MostOptions = 10;

    internal static readonly Dictionary<Language, LocalizationData> tables = [];

    /// <summary>The current language is written right to left.</summary>
    public static bool rtl => Variables.language == Language.Arabic;

    /// <summary>One of the key's variants, at random. A missing text is reported and gives "", never the other language's.</summary>
    /// <param name="key">The text's key.</param>
    /// <param name="forceLanguage">"English" or "Arabic" to override the current language.</param>
    public static string GetText(string? key, string forceLanguage = "")
    {
        var language = Variables.language;
        if (string.IsNullOrEmpty(key) || (forceLanguage != "" && !Enum.TryParse(forceLanguage, out language)))
        {
            return "";
        }

        var variants = TableOf(language).VariantsOf(key);
        if (variants.Count == 0)
        {
            Diagnostics.ReportMissing("text", key);
            return "";
        }

        // A plain text draws nothing, so that what a screen happens to show does not shift the game's dice.
        return PostProcess(variants.Count == 1 ? variants[0] : Rng.Pick(variants));
    }

    /// <summary>
    /// The same variant of a key whenever it is asked for with the same pick, in either language: what is worded anew on every load,
    /// such as a quest's title, keeps its words. Draws nothing.
    /// </summary>
    public static string GetText(string key, uint pick)
    {
        var variants = TableOf(Variables.language).VariantsOf(key);
        if (variants.Count == 0)
        {
            Diagnostics.ReportMissing("text", key);
            return "";
        }

        return PostProcess(variants[(int)(pick % (uint)variants.Count)]);
    }

    /// <summary>Asks after a text that may rightly be absent, without reporting it.</summary>
    public static bool HasText(string key) => TableOf(Variables.language).VariantsOf(key).Count > 0;

    /// <summary>A dropdown's options: the texts numbered from 0 under its key, up to the first gap.</summary>
    public static List<string> GetOptions(string key) =>
    [
        .. Enumerable.Range(0, MostOptions)
            .Select(number => key + LocalizationData.OptionPrefix + number)
            .TakeWhile(HasText)
            .Select(option => GetText(option)),
    ];

    /// <summary>Joins names as "A, B and C". Arabic uses no commas: it prefixes its conjunction to every name after the first.</summary>
    public static string JoinList(params string[] names)
    {
        if (names.Length < 2)
        {
            return string.Concat(names);
        }

        var and = GetText("COMMON_AND");
        return rtl ? string.Join($" {and}", names) : $"{string.Join(", ", names[..^1])} {and} {names[^1]}";
    }

    /// <summary>
    /// Puts a name in place of its marker. Written "[MARKER]'s", the possessive of a name that ends in s takes the apostrophe alone, as in
    /// "Iron Larks' Quarters"; Arabic shows possession by the word order and has no such ending.
    /// </summary>
    public static string WithName(string text, string marker, string name)
    {
        var possessive = name.EndsWith('s') || name.EndsWith('S') ? name + "'" : name + "'s";
        return text.Replace(marker + "'s", possessive, StringComparison.Ordinal).Replace(marker, name, StringComparison.Ordinal);
    }

    public static string GetCategoryName(string? key) => key?.Split('_')[0] ?? "";

    /// <summary>Fills the markers that any text may hold.</summary>
    public static string PostProcess(string text) => text.Replace("[PLUS]", "+").Replace("[OSTREL]", Players.localPlayer.user.displayName);

    public static LocalizationData TableOf(Language language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            tables[language] = table = LocalizationData.Load(Assets.PathOf(language == Language.Arabic ? "text/ar" : "text/en"));
        }

        return table;
    }

    /// <summary>Drops the tables, so that the next look-up reads the files again.</summary>
    public static void Reload() => tables.Clear();
}
