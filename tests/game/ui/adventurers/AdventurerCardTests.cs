using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class AdventurerCardTests : GameTest
{
    /// <summary>
    /// A card as narrow as the roster gives it, in a list that keeps its names at one size, holds a long name of the tavern's
    /// whole at body size, in either language.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "Dagmund Cragbraid")]
    [InlineData(Language.English, "Hobb Buttercrust")]
    [InlineData(Language.Arabic, "ويندل نابض الزئبق")]
    public void ALongNameStandsWholeAtBodySizeOnTheNarrowestCard(Language language, string name)
    {
        var card = new AdventurerCard();
        var label = NameShown(language, name, Kit.Column(card.Root.Wide(505)), adv => card.Show(adv, adv.damageRating));
        Assert.True(label.Measure(float.PositiveInfinity).X <= label.Node.ActualSize.X + 1, $"\"{name}\" is cut short");
    }

    /// <summary>Under a party member's figure, as narrow as a party of four leaves it, a long name takes two lines rather than an ellipsis.</summary>
    [Theory]
    [InlineData(Language.English, "Hobb Buttercrust")]
    [InlineData(Language.Arabic, "Tiriane Duskveil")]
    public void APartyMembersNameTakesASecondLineAtBodySizeRatherThanBeingCut(Language language, string name)
    {
        var plate = new MemberPlate();
        var label = NameShown(language, name, Kit.Row(plate.Root.Grow()).Sized(260, 220), plate.Show);
        Assert.False(label.IsClipped);
        Assert.True(label.TextRect.Size.Y > 1.5f * label.DrawnFontSize, $"\"{name}\" stands on one line");
    }

    /// <summary>Shows an adventurer of that name in a list that keeps its names at one size, as the game's lists do, and its name label.</summary>
    private static Label NameShown(Language language, string name, Node list, Action<Adventurers.Adventurer> show)
    {
        Variables.language = language;
        var adv = Make.Hired();
        adv.adventurerName = name;
        Stage.Add(Kit.Canvas("List", CanvasOrder.Panels, list.OneTextSize(AdventurerCard.NameLabel)));
        show(adv);
        Stage.Step(0.05f);
        Stage.Step(0.05f);

        var label = list.FindBelow(AdventurerCard.NameLabel)!.Require<Label>();
        Assert.True(label.DrawnFontSize >= TextSizes.Body, $"\"{name}\" shrinks to {label.DrawnFontSize}");
        return label;
    }
}
