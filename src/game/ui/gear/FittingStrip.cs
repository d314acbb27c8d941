using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>
/// The verdict on an item for one adventurer, with both ratings before and after. A tap tells why a rating moves by other than the
/// item's own numbers.
/// </summary>
public sealed class FittingStrip : Widget
{
    private const float InfoSign = 44;

    private readonly Change damage = new("GEAR_RATING_DAMAGE");
    private readonly Change survival = new("GEAR_RATING_SURVIVAL");

    private Image arrow = null!;
    private Label verdict = null!;

    public static Sprite? ArrowFor(int verdict) => verdict == 0 ? null : Sprite.Named(verdict > 0 ? "icons/ui/upgrade" : "icons/gear/worse");

    public void Show(Equipment.Fitting fitting, string wearer)
    {
        Root.Active = true;
        (arrow.Sprite, arrow.Node.Active) = (ArrowFor(fitting.Verdict), fitting.Verdict != 0);
        verdict.SetKey(fitting.Verdict switch { > 0 => "GEAR_BETTER", < 0 => "GEAR_WORSE", _ => "GEAR_EVEN" });
        (verdict.Text, verdict.Color) = (verdict.Text.Replace("[NAME]", wearer), InkFor(fitting.Verdict));
        damage.Show(fitting.Before.Damage, fitting.After.Damage);
        survival.Show(fitting.Before.Survival, fitting.After.Survival);
    }

    protected override Node Build() =>
        Kit.Column(
            // The verdict keeps clear of the info sign in the corner, on either side whichever way the strip reads, and a long name
            // takes it onto a second line rather than making it smaller.
            Kit.Row(Kit.Icon(null, 52).Ref(out arrow), Kit.Label("", TextStyle.Heading.Sized(34)).Ref(out verdict).Grow()).Spaced(10)
                .Padded(new Insets(InfoSign, 0)),
            Kit.Row(damage, survival).Spaced(44))
        .Named("Fitting").OnInset().Spaced(4)
        .Holding(Kit.RoundSign("icons/ui/info", ButtonLook.Cool, InfoSign).At(Anchor.TopRight, -8, -8))
        .Tappable(() => UIPopup.ShowKey("GEAR_RATING_TIP"));

    private static Color InkFor(int change) => change switch { > 0 => Theme.GoodInk, < 0 => Theme.BadInk, _ => Theme.Ink };

    private sealed class Change(string key) : Widget
    {
        private Label before = null!;
        private Label after = null!;

        public void Show(int from, int to) => (before.Text, after.Text, after.Color) = ($"{from}", $"{to}", InkFor(to - from));

        protected override Node Build() =>
            Kit.Row(
                Kit.Text(key, TextStyle.Caption).OneLine(),
                Kit.Label().OneLine().Ref(out before),
                Kit.Icon("icons/ui/next", 28).Do<Image>(image => image.FlipsWithDirection = true),
                Kit.Label("", TextStyle.Strong.Sized(32)).OneLine().Ref(out after)).Spaced(8);
    }
}
