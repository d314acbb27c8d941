using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class ItemTooltipTests : GameTest
{
    /// <summary>
    /// A single item's tooltip grows past its size and settles as it opens, as windows do; one that sets the item against the one worn
    /// is so wide that grown it would reach past the screen, and only fades in.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tooltip_grows_as_it_opens_only_while_it_stays_on_the_screen(bool comparing, bool grows)
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Inventory, UIMiniInventory.Create()));
        Stage.Add(panels.Register(PanelId.ItemTooltip, UIItemTooltip.Create()));
        var fighter = Make.Hired(level: 20);
        var worn = Make.Weapon(WeaponType.Longsword).On(fighter, GearSlot.MainHand);
        Panels.Open(PanelId.Inventory);
        RunFor(1);
        var inventory = UIInventory.instance!;
        (inventory.adventurer, inventory.slotIndex, inventory.currentGear) = (fighter, GearSlot.MainHand, comparing ? worn : null);

        UIItemTooltip.Show(Make.Weapon(WeaponType.GreatSword));
        var panel = Panels.Get<UIItemTooltip>(PanelId.ItemTooltip)!.Node.FindBelow("Panel")!;
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            Stage.Step(0.01f);
            widest = MathF.Max(widest, panel.Size.X * panel.Scale.X);
        }

        Assert.Equal(grows, widest > panel.Size.X + 1);
        Assert.InRange(widest, 0, Viewport.DesignSize.X);
        Assert.Equal((Vector2.One, 1f), (panel.Scale, panel.Opacity));
    }

    /// <summary>
    /// However long the wearer's name, and whichever way the window reads, the verdict on an item keeps clear of the info sign in its
    /// corner and keeps the size of its heading, going onto a second line where one is too short.
    /// </summary>
    [Theory]
    [InlineData("Ada", Language.English)]
    [InlineData("Linnea Amberbloom", Language.English)]
    [InlineData("Linnea Amberbloom", Language.Arabic)]
    public void The_verdict_on_an_item_keeps_clear_of_the_info_sign_at_its_full_size(string wearer, Language language)
    {
        Viewport.Resize(1024, 768);
        Variables.language = language;
        var panels = Stage.Add(new Node()).Add(new Panels());
        Stage.Add(panels.Register(PanelId.Inventory, UIMiniInventory.Create()));
        Stage.Add(panels.Register(PanelId.ItemTooltip, UIItemTooltip.Create()));
        var fighter = Make.Hired(level: 1);
        fighter.adventurerName = wearer;
        Panels.Open(PanelId.Inventory);
        RunFor(1);
        (UIInventory.instance!.adventurer, UIInventory.instance.slotIndex) = (fighter, GearSlot.Head);

        UIItemTooltip.Show(Make.Item(GearType.Head, Quality.White, level: 1, ArmorWeight.Flexible));
        RunFor(1);
        var strip = Panels.Get<UIItemTooltip>(PanelId.ItemTooltip)!.Node.FindBelow("Fitting")!;
        var verdict = strip.AllInChildren<Label>().First(label => label.Text.Contains(wearer, StringComparison.Ordinal));
        var sign = Uncovered.OnScreen(strip.Children.Last());
        Assert.False(verdict.TextRect.Transform(verdict.Node.LocalToScreen).Overlaps(sign), $"The verdict runs under the info sign at {sign}.");
        Assert.Equal(verdict.FontSize, verdict.DrawnFontSize);
    }
}
