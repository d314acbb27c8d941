/*
 * Builds quest letters and trait descriptions in each language and searches them for traces of bad
 * joining, such as unfilled placeholders and stray spaces. Those tests set the static language
 * before they build a text, while the name test reads the English table directly.
 */
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Quests;
using Xunit.Abstractions;
using static Velmoria.Data.General;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.Content;

/// <summary>The game's own texts once they are joined and filled. Run with a detailed logger to proof-read the letters.</summary>
public sealed class WordingTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// The slips are added to the shared pattern: a capital "The" in mid-sentence or an Arabic
    /// letter for English, a detached و or a Latin letter for Arabic. The player's name "7" belongs
    /// to neither alphabet, so it sets off neither.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "[A-Za-z,] The |[\u0600-\u06ff]")]
    [InlineData(Language.Arabic, " و |[A-Za-z]")]
    public void Every_template_makes_a_whole_letter_from_each_of_its_givers(Language language, string slips)
    {
        (Variables.language, Player.user.displayName) = (language, "7");
        foreach (var template in QuestData.quests.Concat(LegendaryQuestData.quests))
        {
            (template.level, template.selectedQuality) = (1, template.possibleQualities.Max());
            // Each giver is tried at level 1 and the template's highest quality only.
            foreach (var quest in template.potentialProtagonist.Select(giver => new GeneratedQuest(template, giver)))
            {
                string[] parts = [quest.infoGreeting, quest.infoBody, quest.infoFarewell];
                var letter = string.Join('\n', parts);
                output.WriteLine(letter);

                Assert.All(parts.Append(quest.title), Assert.NotEmpty);
                Assert.Contains(quest.title, quest.infoBody);
                // An opening bracket is a placeholder left unfilled, and a double space is where a
                // filled part came out empty.
                Assert.DoesNotMatch(@"\[|  |" + slips, letter);
            }
        }
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Arabic)]
    public void A_trait_leaves_no_gap_in_its_description(Language language)
    {
        Variables.language = language;
        // The word boundary catches "0%" but lets "10%" through.
        Assert.All(Enum.GetValues<Passives.Passive>(), trait => Assert.DoesNotMatch(@"\[| \.|\b0%", Passives.GetDescription(trait, null)));
    }

    // The tavern redraws a name that it cannot accept.
    [Fact]
    public void Every_English_name_is_one_that_the_tavern_accepts()
    {
        var table = LocalizationManager.TableOf(Language.English);
        var names = table.Keys.Where(key => key.StartsWith("NAME") && (key.Contains("_FIRST") || key.EndsWith("_LAST")))
            .SelectMany(table.VariantsOf)
            .ToList();

        // Assert.All passes on an empty list, so a change in the key pattern would otherwise go
        // unnoticed.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(Tools.ValidateString(name), name));
    }
}
