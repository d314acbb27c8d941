using Velmoria.Data;
using Velmoria.Friends;
using Velmoria.UI;
using static Velmoria.Data.General;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Tests;

public sealed class InvitationRowTests : GameTest
{
    /// <summary>
    /// A received invitation has its three answers beside it, as wide as the friends screen gives the list: the name stands whole,
    /// and the level has a line of its own under it.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "Level 24")]
    [InlineData(Language.Arabic, "المستوى 24")]
    public void AnInvitationsNameStandsWholeBesideItsAnswersWithItsLevelUnderIt(Language language, string level)
    {
        Variables.language = language;
        Invitations.received.Clear();
        Invitations.received.Add(new Friend { id = "moon", displayName = "Moon Foxes", level = 24 });
        var panel = new Invitations();
        Stage.Add(Kit.Canvas("Invitations", CanvasOrder.Panels, panel.Root.Sized(1050, 700)));
        panel.SelectType(0);
        for (var frame = 0; frame < 5; frame++)
        {
            Stage.Step(0.05f);
        }

        Stage.UpdateLayout();

        var row = panel.Root.FindBelow("Invitation Moon Foxes", includeHidden: false)!;
        var name = row.FindBelow("Name")!.Require<Label>();
        Assert.Equal("Moon Foxes", name.Text);
        Assert.True(name.Measure(float.PositiveInfinity).X <= name.Node.ActualSize.X + 1, $"the name is cut short: {name.Measure(float.PositiveInfinity).X} in {name.Node.ActualSize.X}, row {row.ActualSize.X}");
        Assert.Equal(level, row.FindBelow("Level")!.Require<Label>().Text);
    }
}
