using Velmoria.UI;

namespace Velmoria.Tests;

/// <summary>The gold and gems over the village change with the purse at once, also while a window that hides the village is open.</summary>
public sealed class PurseFollowsTests : VillageTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bars_gold_and_gems_show_a_payment_in_the_next_frame(bool behindAWindow)
    {
        OpenVillage();
        var panels = new Panels();
        Stage.Add(new Node("Panels", panels.Register(PanelId.Guild, new Node("Guild hall"), hidesHQ: true)).With(panels));
        if (behindAWindow)
        {
            Panels.Open(PanelId.Guild);
            RunFor(0.5f);
        }

        (Player.gold, Player.gems) = (Player.gold - 10_000 + 12_345, Player.gems + 7);
        RunFor(0.05f);

        var bar = UIHQ.instance!.Node;
        Assert.Equal($"{Player.gold:n0}", bar.FindBelow("Gold")!.AllInChildren<Label>().Single().Text);
        Assert.Equal($"{Player.gems}", bar.FindBelow("UI_GEMSHOP")!.AllInChildren<Label>().Single().Text);
    }
}
