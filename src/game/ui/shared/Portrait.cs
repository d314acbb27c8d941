/*
 * Build lays out the head, rim, glow, level medal and two corner marks and fills the fields with
 * them; Show then only restyles those nodes, so it needs them built but can run again for another
 * adventurer.
 */
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>An adventurer's head in a rim of its quality, with its level, and marks for the fallen and the borrowed.</summary>
public sealed class Portrait(float size = 108) : Widget
{
    private Figure head = null!;
    private Image rim = null!;
    private Image glow = null!;
    private Label level = null!;
    private Node dead = null!;
    private Node borrowed = null!;

    public void Show(Adventurer adv)
    {
        head.Show(adv);
        // One test drives both, so a living adventurer shown after a dead one clears the grey and
        // the mark.
        head.Node.Greyed = dead.Active = adv.state == State.Dead;
        borrowed.Active = adv.IsGuest();
        rim.Color = General.GetQualityColor(adv.quality);
        // Reads the rim's colour, so it must follow the line that sets it.
        glow.Color = rim.Color.WithAlpha(0.55f);
        level.Text = $"{adv.level}";
    }

    /// <summary>
    /// Ref must come before Do on the rim, whose lambda reads the field. Its detail scale is size /
    /// 110, capped at 1: 55 gives 0.5.
    /// </summary>
    protected override Node Build() =>
        Kit.Frame("kit/slot").Named("Portrait").Sized(size).Holding(
            Kit.Icon("kit/glow", 0).Fill(4).Ref(out glow),
            Figure.Head().Fill(size * 0.06f).Ref(out head).Do(node => node.ClipsChildren = true),
            Kit.Frame("kit/slot-rim").Fill().Ref(out rim).Do(_ => rim.DetailScale = Math.Min(size / 110, 1)),
            Kit.Medal(50, TextStyle.Outlined.Sized(24), out level).Named("Level").At(Anchor.BottomLeft, -10, -8),
            Kit.Icon("icons/ui/fallen", 46).At(Anchor.BottomRight, 8, -6).Hidden().Ref(out dead),
            Kit.Icon("icons/ui/borrowed", 44).At(Anchor.TopLeft, -8, 8).Hidden().Ref(out borrowed));
}
