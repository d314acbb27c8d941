using System.Text.RegularExpressions;

namespace Velmoria.Tests;

/// <summary>
/// The game's namespaces follow its folders: each file of `src/game` declares a namespace that the table gives to the folder it is
/// written in, so that a name's namespace tells where to find it.
/// </summary>
public sealed partial class NamespaceTests
{
    /// <summary>
    /// Where each namespace is written, as roots relative to `src/game`. A root that ends in a slash is a folder with everything
    /// below it; any other root is one type's files (`art/avatar/DataAvatar` is DataAvatar.cs and DataAvatar.Look.cs). A file
    /// belongs to the longest root that holds it, so a folder listed inside another holds its own namespace and not the outer one's.
    /// The empty name is the global namespace.
    /// </summary>
    private static readonly (string Namespace, string[] Roots)[] Homes =
    [
        // The game's global usings declare nothing.
        ("", ["core/ui/global/", "GlobalUsings"]),
        ("Velmoria", ["core/tools/", "core/device/", "scenes/"]),
        ("Velmoria.Core", ["core/"]),
        ("Velmoria.Audio", ["core/audio/"]),
        ("Velmoria.Localization", ["core/text/"]),
        ("Velmoria.References", ["core/flow/"]),

        ("Velmoria.Optimization", ["core/ui/optimization/"]),
        ("Velmoria.UI", ["core/ui/", "ui/", "backend/client/screens/"]),
        ("Velmoria.UI.Confirmation", ["core/ui/confirmation/"]),
        ("Velmoria.UIFX", ["core/ui/effects/"]),
        ("Velmoria.Misc", ["core/ui/misc/"]),
        ("Velmoria.Pooling", ["core/ui/pools/"]),
        ("Velmoria.Settings", ["core/ui/settings/"]),
        ("Velmoria.Stats", ["analytics/"]),
        ("Velmoria.Debugging", ["analytics/diagnostics/", "ui/developer/"]),
        ("Velmoria.Art", ["art/"]),
        ("Velmoria.Animations", ["art/animation/"]),
        ("Velmoria.Icons", ["art/icons/"]),
        ("Velmoria.Palettes", ["art/palettes/"]),

        // The holder of a figure's drawing places stays beside the figure it serves.
        ("Velmoria.Characters", ["hq/walkers/", "art/avatar/SortingManager"]),
        ("Velmoria.HQ", ["hq/"]),
        ("Velmoria.Backend", ["backend/client/", "backend/records/"]),
        ("Velmoria.Backend.BC", ["backend/client/bc/"]),
        ("Velmoria.Backend.Offline", ["backend/client/offline/"]),

        // Composing an adventurer's figure is drawing, and stays with the art.
        ("Velmoria.Data", ["data/", "art/avatar/DataAvatar"]),
        ("Velmoria.Entities", ["data/entities/"]),

        // The developer's layout probe is a button that keeps the quests' namespace.
        ("Velmoria.Quests", ["quests/", "ui/developer/Test"]),
        ("Velmoria.Locations", ["quests/locations/"]),
        ("Velmoria.Loot", ["quests/loot/"]),
        ("Velmoria.Micro", ["progression/"]),
        ("Velmoria.Achievements", ["progression/achievements/"]),
        ("Velmoria.DailyRewards", ["progression/calendar/"]),
        ("Velmoria.Tutorials", ["progression/tutorial/"]),
        ("Velmoria.Guilds", ["social/", "ui/guilds/views/"]),
        ("Velmoria.Friends", ["social/friends/"]),
        ("Velmoria.Leaderboards", ["social/boards/"]),
        ("Velmoria.Social", ["social/factions/", "social/profile/"]),
        ("Velmoria.PVP", ["pvp/"]),
        ("Velmoria.Minigame", ["minigame/"]),
    ];

    /// <summary>A part of the game keeps its screens in a folder of this name beside its rules; they may be interface types too.</summary>
    private const string ScreensBesideRules = "/screens/";

    private const string Interface = "Velmoria.UI";

    private static readonly string Game = Repository.PathOf("src/game");

    private static readonly List<(string File, string Namespace)> Files =
    [
        .. Directory.GetFiles(Game, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Game, file).Replace('\\', '/'))
            .Where(file => !BuildOutput().IsMatch(file))
            .SelectMany(file => NamespacesIn(file).Select(declared => (file, declared))),
    ];

    [Fact]
    public void Every_file_declares_a_namespace_of_its_folder()
    {
        var strays = Files
            .Select(file => (file, held: Held(file.File)))
            .Where(pair => !pair.held.Contains(pair.file.Namespace))
            .Select(pair => $"{pair.file.File}: {Shown(pair.file.Namespace)}, in a folder of {string.Join(" or ", pair.held.Select(Shown).DefaultIfEmpty("no namespace"))}")
            .Order()
            .ToList();

        Assert.True(strays.Count == 0, $"{strays.Count} files declare a namespace that their folder does not hold:\n{string.Join('\n', strays)}");
    }

    [Fact]
    public void Every_home_in_the_table_holds_its_namespace()
    {
        // A root that no longer holds its namespace is a move that the table has not followed, and would let a stray file pass.
        var empty = Homes
            .SelectMany(home => home.Roots.Select(root => (home.Namespace, root)))
            .Where(home => !Files.Any(file => file.Namespace == home.Namespace && LongestRoot(file.File) == home.root))
            .Select(home => $"{Shown(home.Namespace)} in {home.root}")
            .ToList();

        Assert.True(empty.Count == 0, $"{empty.Count} homes hold no file of their namespace:\n{string.Join('\n', empty)}");
        Assert.Contains(("core/Scheduler.cs", "Velmoria.Core"), Files);
        Assert.Contains(("core/ui/global/UIAutoScale.cs", ""), Files);
    }

    [Theory]
    [InlineData("core/Scheduler.cs", "Velmoria.Core")]
    [InlineData("core/ui/misc/Followers.cs", "Velmoria.Misc")]
    [InlineData("core/ui/dialogs/UIPopup.cs", Interface)]
    [InlineData("core/ui/dialogs/UILoading.cs", Interface)]
    [InlineData("core/flow/DB.cs", "Velmoria.References")]
    [InlineData("art/avatar/DataAvatar.Look.cs", "Velmoria.Data")]
    [InlineData("art/avatar/DataAvatarBuilder.cs", "Velmoria.Art")]
    [InlineData("pvp/screens/Armory.cs", "Velmoria.PVP Velmoria.UI")]
    [InlineData("elsewhere/Stray.cs", "")]
    public void A_file_belongs_to_the_longest_root_that_holds_it(string file, string held) =>
        Assert.Equal(held.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), Held(file).Order());

    /// <summary>The namespaces that the file's place may declare: those of its longest root, and the interface's in a screens folder.</summary>
    private static HashSet<string> Held(string file)
    {
        var root = LongestRoot(file);
        var held = Homes.Where(home => home.Roots.Contains(root)).Select(home => home.Namespace).ToHashSet();
        if (file.Contains(ScreensBesideRules, StringComparison.Ordinal) && held.Count > 0)
        {
            held.Add(Interface);
        }

        return held;
    }

    private static string? LongestRoot(string file) =>
        Homes.SelectMany(home => home.Roots).Where(root => Holds(root, file)).MaxBy(root => root.Length);

    private static bool Holds(string root, string file) =>
        root.EndsWith('/') ? file.StartsWith(root, StringComparison.Ordinal) : file == $"{root}.cs" || file.StartsWith($"{root}.", StringComparison.Ordinal);

    /// <summary>The namespaces a file declares; none is the global one.</summary>
    private static IEnumerable<string> NamespacesIn(string file)
    {
        var declared = File.ReadLines(Path.Combine(Game, file)).Select(line => Declaration().Match(line)).Where(match => match.Success).ToList();
        return declared.Count == 0 ? [""] : declared.Select(match => match.Groups["name"].Value);
    }

    private static string Shown(string name) => name == "" ? "the global namespace" : name;

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex("^(bin|obj)/")]
    private static partial Regex BuildOutput();
}
