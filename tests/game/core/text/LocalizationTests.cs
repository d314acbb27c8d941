/*
 * Checks how texts are looked up by key and language, how names and lists are worked into them,
 * and how labels and panels follow the language. The constructor adds TEST_ entries to the static
 * English and Arabic tables and sets the name that fills [OSTREL]; Dispose reloads the tables.
 * Tests switch Variables.language to choose a table and read Diagnostics.Missing to see what was
 * reported.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Localization;
using static Velmoria.Data.General;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Tests.Core;

public class LocalizationTests : GameTest
{
    public LocalizationTests()
    {
        // The gaps are deliberate: an empty variant in TEST_MOOD, no option 2 in TEST_SORT, and no
        // TEST_ENGLISH in the Arabic table.
        TableOf(Language.English).AddJson("""
            {
              "TEST_HAIL": "[PLUS]1 to [OSTREL]", "TEST_MOOD": ["glad", "", "grim"], "TEST_ENGLISH": "only",
              "TEST_SORT_OPTION0": "Name", "TEST_SORT_OPTION1": "Level", "TEST_SORT_OPTION3": "Rank"
            }
            """);
        TableOf(Language.Arabic).AddJson("""{ "TEST_HAIL": "أهلًا. يا [OSTREL]" }""");
        Player.user.displayName = "Wolves";
    }

    public override void Dispose()
    {
        // Drops the added entries, which would otherwise stay in the tables for later tests.
        Reload();
        base.Dispose();
    }

    [Fact]
    public void ALookUpFillsMarkersAndDrawsAmongVariants()
    {
        Assert.Equal("+1 to Wolves", GetText("TEST_HAIL"));
        // Fifty draws make it all but certain that both filled variants turn up, and the empty one
        // must not.
        Assert.Equal(["glad", "grim"], Enumerable.Range(0, 50).Select(_ => GetText("TEST_MOOD")).Distinct().Order());
        // Options are read from 0 up to the first missing number, so "Rank" at 3 is not reached.
        Assert.Equal(["Name", "Level"], GetOptions("TEST_SORT"));
        Assert.Empty(Diagnostics.Missing);
    }

    [Fact]
    public void AMissingTextIsReportedAndNotTakenFromTheOtherLanguage()
    {
        Variables.language = Language.Arabic;
        // Naming the language finds the English text without a report; the plain look-up gives an
        // empty string and the single report checked below.
        Assert.Equal("only", GetText("TEST_ENGLISH", "English"));
        Assert.Equal("", GetText("TEST_ENGLISH"));
        Assert.Equal([("text", "TEST_ENGLISH")], Diagnostics.Missing);
    }

    [Fact]
    public void ADamagedFileIsReportedAndTheOthersAreRead()
    {
        // The first file breaks off in the middle and the second holds a number where a text
        // belongs. Each gives one report, and neither keeps the third from loading.
        File.WriteAllText(Path.Combine(Device.DataFolder, "a.json"), """{ "A": """);
        File.WriteAllText(Path.Combine(Device.DataFolder, "b.json"), """{ "B": 7 }""");
        File.WriteAllText(Path.Combine(Device.DataFolder, "c.json"), """{ "C": "fine" }""");

        Assert.Equal(["C"], LocalizationData.Load(Device.DataFolder).Keys);
        Assert.Equal(2, Diagnostics.Missing.Count);
    }

    [Fact]
    public void ArabicStaysInLogicalOrder()
    {
        Variables.language = Language.Arabic;
        var label = Stage.Add(new Node()).Add(new Label { Align = TextAlign.Left });
        label.SetTextValue("أهلًا. وسهلًا", changeAlignment: true);

        Assert.Equal(("أهلًا. وسهلًا", true, TextAlign.Right), (label.Text, label.RightToLeft, label.Align));
        // The null part is left out together with its space. In the list below, the Arabic "and"
        // is written onto each following item, with no commas.
        Assert.Equal("أ ب", Tools.ConcatRTL(true, "أ", null, "ب"));
        Assert.Equal("أ وب وج", JoinList("أ", "ب", "ج"));
    }

    /// <summary>
    /// Names ending in s or S take the bare apostrophe. Only the marker followed by 's is affected;
    /// the second one gets the plain name.
    /// </summary>
    [Theory]
    [InlineData("Iron Larks", "Iron Larks' Quarters, for Iron Larks")]
    [InlineData("BOSS", "BOSS' Quarters, for BOSS")]
    [InlineData("Bo", "Bo's Quarters, for Bo")]
    [InlineData("Sam", "Sam's Quarters, for Sam")]
    public void ANamesPossessiveTakesABareApostropheAfterAnS(string name, string expected) =>
        Assert.Equal(expected, WithName("[FRIEND]'s Quarters, for [FRIEND]", "[FRIEND]", name));

    [Theory]
    [InlineData("EXTERMINATOR", "DIRESPIDER", "STINKBEETLE", "CARRIONCRAWLER")]
    [InlineData("HARPYHALTER", "HARPY", "HARPYQUEEN")]
    [InlineData("DRAGONDEMOLISHER", "EMERALDDRAGON", "GREATSNOWDRAGON", "TREASUREKEEPERDRAGON", "CAVEDWELLERDRAGON")]
    [InlineData("STRONG")]
    public void ASlayersDescriptionNamesItsPrey(string passive, params string[] prey)
    {
        // A prey without a text gets its own key as one, so that the expected sentence has a name
        // for it.
        foreach (var key in prey.Select(name => $"ENTITY_{name}_LIST").Where(key => !HasText(key)))
        {
            TableOf(Language.English).AddJson($$"""{ "{{key}}": "{{key}}" }""");
        }

        var names = Array.ConvertAll(prey, name => GetText($"ENTITY_{name}_LIST"));
        // Three names give "A, B and C". STRONG has no prey, and the empty case is split off
        // because names[^1] would throw.
        var expected = names.Length == 0 ? "" : string.Join(", ", names[..^1]) + " and " + names[^1];
        Assert.Equal($"<{expected}>", EntitiesData.ReplaceEnemiesWithEnemyNames(passive, "<[ENEMIES]>"));
    }

    [Fact]
    public void ALocalisedLabelFollowsItsKeyAndAtItsNextShowingTheLanguage()
    {
        var (label, element) = (new Label(), new LocalizedUIElement("TEST_ENGLISH"));
        var node = Stage.Add(new Node().With(label, element));
        Assert.Equal("only", label.Text);

        element.Key = "TEST_HAIL";
        Assert.Equal(("+1 to Wolves", "TEST_HAIL"), (label.Text, label.Key));

        Variables.language = Language.Arabic;
        // A change of key shows at once, but a change of language only when the node is switched
        // on again.
        node.Active = false;
        node.Active = true;
        Assert.Equal(("أهلًا. يا Wolves", true), (label.Text, label.RightToLeft));
    }

    [Theory]
    [InlineData(Language.English, 1, TextAlign.Left)]
    [InlineData(Language.Arabic, -1, TextAlign.Right)]
    public void AReversedPanelIsMirroredInArabicWithItsLabelsStillReadable(Language language, float mirror, TextAlign side)
    {
        Variables.language = language;
        var (readable, exempt) = (new Label { Align = TextAlign.Left }, new Label { Align = TextAlign.Left });
        var panel = new Node("Panel", new Node().With(readable), new Node().With(exempt));
        Stage.Add(panel.With(new ReversedInterface { dontReverse = [exempt] }));
        RunFor(0.1f);

        // In Arabic the panel's scale is -1. The ordinary label is turned back to a world scale of
        // 1, while the one in dontReverse stays mirrored with the panel; both change sides.
        Assert.Equal((mirror, 1f, mirror), (panel.Scale.X, readable.Node.WorldScale.X, exempt.Node.WorldScale.X));
        Assert.Equal((side, side), (readable.Align, exempt.Align));
    }
}
