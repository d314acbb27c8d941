using Velmoria.PVP;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Tests.PVP;

/// <summary>The duel's screen while its rounds play out, over the real service.</summary>
public sealed class DuelScreenTests : BackendTest
{
    public DuelScreenTests()
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Dialogs.AddTo(Scenes.Current);
        Stage.Add(panels.Register(PanelId.Arena, Armory.Create()));
        for (var slot = 0; slot < Armory.Slots; slot++)
        {
            Make.Hired(level: 10)._pvpSlot = slot;
        }

        // The opponent's own end of the line is not this test's.
        (Line.Only, Line.Fault) = (Online.Operations.RealtimeSend, Fault.RequestsLost);
    }

    [Fact]
    public void WhileARoundResolvesAPressWhereTheChoicesStoodReachesNoFighter()
    {
        var lobby = ArenaLobbyTests.DuelAgainst("bob-id");
        var choices = Enumerable.Range(0, 3).Select(type => lobby.Node.FindBelow($"Attack{type}", includeHidden: false)!).ToList();
        var spots = choices.Select(choice => Uncovered.OnScreen(choice).Center).ToList();
        Assert.Equal(choices, spots.Select(spot => Input.ControlAt(spot)?.Node));

        lobby.match.SelectAttack((int)AttackType.Block);
        lobby.match.EnemyMadeMove(lobby.match.duel!.round, AttackType.Block);
        RunFor(lobby.match.duel.countDown + 0.5f);

        Assert.All(choices, choice => Assert.False(choice.ActiveInScene));

        // Only the window itself is there, which takes a press and does nothing with it.
        Assert.All(spots, spot => Assert.IsType<InputBlocker>(Input.ControlAt(spot)));
    }

    [Fact]
    public void AToastComesOverTheDuelAsItArrives()
    {
        ArenaLobbyTests.DuelAgainst("bob-id");

        Notifications.ShowNofitication("Bea is an officer now", Color.White);
        RunFor(1.5f);
        var toast = Notifications.instance!.Node.Subtree().Single(node => node.Get<Label>()?.Text == "Bea is an officer now");
        Assert.True(toast.ActiveInScene);
        Assert.True(toast.Parent!.Opacity > 0.9f);
    }

    /// <summary>Ends the duel first, so that nothing is left to send as the service closes.</summary>
    public override void Dispose()
    {
        Armory.Forfit();
        Answer();
        RunFor(1);
        Answer();
        base.Dispose();
    }
}
