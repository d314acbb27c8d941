using System.Text.RegularExpressions;
using System.Xml.Linq;
using Velmoria.Localization;

namespace Velmoria.Tests.Content;

/// <summary>
/// Names each text, sprite and sound that the game asks for and lacks. Names spelt out in code or tables are found by their shape;
/// names put together at run time are listed in <see cref="BuiltNames"/>.
/// </summary>
public sealed partial class ContentTests
{
    /// <summary>Names that have the shape of a text key and are something else. One that ends in "_" stands for a family.</summary>
    private static readonly string[] notTexts =
        ["MG_ALLTIME_LB", "PVP_RPS", "GUILDQUEST_0", "QUESTTITLE_", "ASKED_TO_JOIN", "MATCH_FOUND", "PVP_ADV", "PVP_ATTACK", "PVP_FORFIT", "PVP_STATE"];

    /// <summary>Placeholders for words that an Arabic sentence does without.</summary>
    private static readonly string[] englishGrammar = ["[HELPVERB]"];

    private static readonly string[] languages = ["en", "ar"];

    [Fact]
    public void Every_text_is_there_in_both_languages()
    {
        var tables = languages.ToDictionary(language => language, Table);
        var written = tables.Values.SelectMany(table => table.Keys).ToList();
        var asked = Spelt(literal => TextKey().IsMatch(literal.Text) && !IsSomethingElse(literal.Text))
            .Concat(BuiltNames.Texts().Select(key => (Name: key, Place: nameof(BuiltNames))))
            .Concat(written.Select(key => (Name: key, Place: "the other language")));

        AssertNone(
            from key in asked.DistinctBy(key => key.Name)
            let lacking = languages.Where(language => tables[language].VariantsOf(key.Name).Count == 0).ToList()
            where lacking.Count > 0
            select $"{key.Name} is missing in {string.Join(" and ", lacking)} ({key.Place})");
    }

    [Fact]
    public void Both_languages_have_the_same_placeholders()
    {
        var (english, arabic) = (Table("en"), Table("ar"));

        AssertNone(
            from key in english.Keys.Intersect(arabic.Keys)
            let inEnglish = PlaceholdersOf(english, key)
            let inArabic = PlaceholdersOf(arabic, key)
            where inEnglish != inArabic
            select $"{key} has ({inEnglish}) in English but ({inArabic}) in Arabic");
    }

    [Fact]
    public void A_key_stands_once_in_each_language() => AssertNone(
        from language in languages
        from file in Directory.GetFiles(Assets.PathOf($"text/{language}"), "*.json")
        from entry in System.Text.Json.JsonElement.Parse(File.ReadAllText(file)).EnumerateObject()
        group Path.GetFileName(file) by $"{entry.Name} ({language})" into files
        where files.Count() > 1
        select $"{files.Key} stands in {string.Join(" and ", files)}");

    [Fact]
    public void Every_sprite_is_there()
    {
        var families = Directory.GetDirectories(Assets.PathOf("art")).Select(folder => Path.GetFileName(folder) + "/").ToList();

        // Outside a call that takes one sprite, a name may be the stem of several: a folder, or the layers of one picture.
        var stems = NamesIn("art", ".svg")
            .SelectMany(name => Enumerable.Range(1, name.Length - 1).Where(at => "/-_".Contains(name[at])).Select(at => name[..at]))
            .ToHashSet();
        var asked = Spelt(literal => SpriteCall().IsMatch(literal.Before)
                || (families.Any(literal.Text.StartsWith) && !stems.Contains(literal.Text.TrimEnd('/', '-', '_'))))
            .Concat(BuiltNames.Sprites().Select(name => (name, nameof(BuiltNames))));

        AssertPresent(asked, "art", ".svg");
    }

    [Fact]
    public void Every_sound_is_there()
    {
        var asked = Spelt(literal => SoundPath().IsMatch(literal.Text))
            .Concat(Spelt(literal => EffectCall().IsMatch(literal.Before)).Select(effect => ($"sfx/{effect.Name}", effect.Place)));

        AssertPresent(asked, "audio", ".ogg");
    }

    [Fact]
    public void Every_sprite_and_sound_file_can_be_read() => AssertNone(
    [
        .. NamesIn("art", ".svg").Where(name => XElement.Load(Assets.PathOf($"art/{name}.svg")).Attribute("width") is null),
        .. NamesIn("audio", ".ogg").Where(name => AudioClip.Named(name).Length == 0),
    ]);

    [Theory]
    [InlineData("""Show(won ? "UI_WON" : "UI_LOST"); // not "UI_OLD" """, "UI_WON UI_LOST")]
    [InlineData("""Join('"', "a\"b", "http://x", "UI_LAST")""", """a\"b http://x UI_LAST""")]
    [InlineData("""Show("ROLE_NAME" + role, $"RACE_{race}", key + "_DESC")""", "")]
    public void The_scan_finds_whole_names_only(string line, string expected) =>
        Assert.Equal(expected, string.Join(' ', GameSource.LiteralsIn(line, "").Select(literal => literal.Text)));

    private static bool IsSomethingElse(string name) => notTexts.Any(other => other.EndsWith('_') ? name.StartsWith(other) : name == other);

    private static LocalizationData Table(string language) => LocalizationData.Load(Assets.PathOf($"text/{language}"));

    private static string PlaceholdersOf(LocalizationData table, string key) =>
        string.Join(' ', table.VariantsOf(key).SelectMany(Placeholders.In).Except(englishGrammar).Order(StringComparer.Ordinal));

    private static IEnumerable<(string Name, string Place)> Spelt(Func<Literal, bool> wanted) =>
        GameSource.Literals.Where(literal => literal.Text.Length > 0 && wanted(literal)).Select(literal => (literal.Text, literal.Place));

    private static HashSet<string> NamesIn(string folder, string extension) =>
    [
        .. Directory.GetFiles(Assets.PathOf(folder), $"*{extension}", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Assets.PathOf(folder), file)[..^extension.Length].Replace('\\', '/')),
    ];

    // Compared by name and not by opening, so that a wrong capital fails on every file system.
    private static void AssertPresent(IEnumerable<(string Name, string Place)> asked, string folder, string extension) =>
        AssertNone(asked.ExceptBy(NamesIn(folder, extension), each => each.Name).Select(each => $"{each.Name} is missing ({each.Place})"));

    private static void AssertNone(IEnumerable<string> problems)
    {
        var lines = problems.Order(StringComparer.Ordinal).ToList();
        Assert.True(lines.Count == 0, $"{lines.Count} found:\n{string.Join('\n', lines)}");
    }

    [GeneratedRegex("^[A-Z][A-Z0-9]+(_[A-Z0-9]+)+$")]
    private static partial Regex TextKey();

    [GeneratedRegex(@"\b(Sprite\.Named|new Image|Kit\.(Icon|Frame|Backdrop|RoundButton|MenuButton)|Framed)\($")]
    private static partial Regex SpriteCall();

    [GeneratedRegex("^(music|ambience|sfx)/.")]
    private static partial Regex SoundPath();

    /// <summary>The first argument of a call that plays an effect, or either arm of a choice there.</summary>
    [GeneratedRegex(@"\b(PlaySFX|SFXOnEnable)\(([^,()]*[?:])?$|\bsfxName =$")]
    private static partial Regex EffectCall();
}
