namespace Velmoria.Tests;

/// <summary>
/// The game's rules stand apart from its screens: nothing written in a rules folder names a screen, a scene's object or a node of
/// the engine. A screen asks the rules, or is told by an event that the rules raise.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>Where the rules are written: the game's data, the quests, the saved records, progression, the arena and the mine.</summary>
    private static readonly string[] RuleFolders = ["data/", "quests/", "backend/records/", "progression/", "pvp/", "minigame/", "social/"];

    /// <summary>
    /// Where the screens and the scenes' objects are written: their own folders, the interface kit, and the `screens` folder that a
    /// part of the game keeps beside its rules.
    /// </summary>
    private static readonly string[] ScreenFolders = ["ui/", "scenes/", "hq/", "core/ui/"];

    private const string ScreensBesideRules = "/screens/";

    /// <summary>
    /// The engine's bases that a run-long service of the rules is made from (a service is a component by design); the engine's nodes,
    /// scenes and every other component stay out of reach.
    /// </summary>
    private static readonly Type[] ServiceBases = [typeof(Component), typeof(Singleton<>)];

    private static readonly Layering Game = new(typeof(Velmoria.Data.Players).Assembly);

    [Fact]
    public void Rules_name_no_screen_and_no_engine_node()
    {
        var crossings = Game.Types
            .Where(IsRule)
            .SelectMany(rule => Game.UsedBy(rule).Where(used => IsScreen(used) || IsEngineNode(used)).Select(used => Crossing(rule, used)))
            .Order()
            .ToList();

        Assert.True(crossings.Count == 0, $"{crossings.Count} rules name a screen or a node:\n{string.Join('\n', crossings)}");
    }

    [Fact]
    public void The_check_sees_every_rule_and_screen_it_speaks_of()
    {
        // Without the debug symbols every type would count as neither rule nor screen, and the check above would pass on anything.
        Assert.Contains(typeof(Velmoria.Data.DataShop), Game.Types.Where(IsRule));
        Assert.Contains(typeof(Velmoria.Quests.QuestGenerator), Game.Types.Where(IsRule));
        Assert.Contains(typeof(Velmoria.UI.UIShop), Game.Types.Where(IsScreen));
        Assert.Contains(typeof(Velmoria.UI.UIShop), Game.UsedBy(typeof(Velmoria.UI.UIInventory)));
        Assert.True(IsEngineNode(typeof(Node)) && IsEngineNode(typeof(Camera)) && !IsEngineNode(typeof(Singleton<>)));
    }

    private static bool IsRule(Type type) => Game.FilesOf(type).Any(IsRuleFile);

    private static bool IsScreen(Type type) => Game.FilesOf(type).Any(IsScreenFile);

    private static bool IsRuleFile(string file) => RuleFolders.Any(file.StartsWith) && !IsScreenFile(file);

    private static bool IsScreenFile(string file) => ScreenFolders.Any(file.StartsWith) || file.Contains(ScreensBesideRules, StringComparison.Ordinal);

    private static bool IsEngineNode(Type type) =>
        type.Assembly == typeof(Node).Assembly && !ServiceBases.Contains(type) &&
        (type == typeof(Node) || type == typeof(Scene) || type == typeof(Scenes) || type == typeof(Stage) || typeof(Component).IsAssignableFrom(type));

    private static string Crossing(Type rule, Type used) =>
        $"{string.Join(", ", Game.FilesOf(rule).Where(IsRuleFile).Order())}: {rule.FullName} names {used.FullName}";
}
