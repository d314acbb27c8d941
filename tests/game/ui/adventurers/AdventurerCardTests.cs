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
        Variables.language = language;
        var adv = Make.Hired();
        adv.adventurerName = name;
        var card = new AdventurerCard();
        Stage.Add(Kit.Canvas("List", CanvasOrder.Panels, Kit.Column(card.Root.Wide(505)).OneTextSize(AdventurerCard.NameLabel)));
        card.Show(adv, adv.damageRating);
        Stage.Step(0.05f);
        Stage.Step(0.05f);

        var label = card.Root.FindBelow(AdventurerCard.NameLabel)!.Require<Label>();
        Assert.True(label.DrawnFontSize >= TextSizes.Body, $"\"{name}\" shrinks to {label.DrawnFontSize}");
        Assert.True(label.Measure(float.PositiveInfinity).X <= label.Node.ActualSize.X + 1, $"\"{name}\" is cut short");
    }
}
