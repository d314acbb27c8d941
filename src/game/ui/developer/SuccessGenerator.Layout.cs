/*
 * Lays out the balancing screen: role buttons on the left, and on the right a results table above
 * a panel that describes one outfit. Build also fills the label and image fields that the other
 * half of the class writes to, so it has to run before a role is selected. The buttons lead to
 * SelectRole, SelectCounter and ShowGear.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI;

namespace Velmoria.Debugging;

public sealed partial class SuccessGenerator
{
    /// <summary>
    /// The index is the number of countered abilities in the first two arrays and the attribute's
    /// number in the third.
    /// </summary>
    private readonly Label[] counteredLowest = new Label[Tiers], counteredHighest = new Label[Tiers],
        stats = new Label[General.AttributeCount];
    private readonly Rows<UIItem> grid = new(() => new UIItem(110), Kit.Row().Aligned(Align.Start));
    private readonly Rows<PassiveIcon> passives = new(() => new PassiveIcon(72), Kit.Row().Spaced(8));
    /// <summary>
    /// Starts hidden; ShowGear reveals it, and SelectCounter hides it whenever a new search makes
    /// it stale.
    /// </summary>
    private Node info = null!;
    private Image raceIcon = null!, affinityIcon = null!;
    private Label roleTitle = null!, raceText = null!, affinityText = null!, damageText = null!, survivalText = null!;

    protected override Node Build() =>
        Kit.Window("BALANCE_TITLE", Close, Kit.Row(
            Kit.Grid(0, 124, 4, Enum.GetValues<Roles.RoleType>().Select(RoleButton)).Wide(560),
            Kit.Column(Results(), Details().Hidden().Ref(out info)).Grow()).Spaced(36));

    /// <summary>
    /// Kit.Icon is given no picture of its own here, because the sprite is already loaded and is
    /// set on the image directly.
    /// </summary>
    private static Node Picture(Sprite? sprite, float size) => Kit.Icon(null, size).Do<Image>(image => image.Sprite = sprite);

    private static Node Value(out Label label) => Kit.Label("", TextStyle.Strong).OneLine().Grow().Ref(out label);

    /// <summary>
    /// SelectRole takes a number, so the role is cast here and cast back there.
    /// </summary>
    private Node RoleButton(Roles.RoleType role) =>
        Kit.Row(Picture(IconsWeaponTypes.GetRoleIcon(role), 84)).OnCard().Named($"{role}").Tappable(() => SelectRole((int)role));

    private Node Results() =>
        Kit.Column([
            Kit.Row(
                Kit.Text("BALANCE_CHOOSE", TextStyle.Heading).OneLine().Wide(400).Ref(out roleTitle),
                Kit.Button("BALANCE_LOWEST", () => ShowGear(best: false), ButtonLook.Cool).Wide(300),
                Kit.Button("BALANCE_HIGHEST", () => ShowGear(best: true), ButtonLook.Cool).Wide(300)),
            .. Enumerable.Range(0, Tiers).Select(count => Kit.Row(
                Kit.Button(() => SelectCounter(count), ButtonLook.Wood,
                    Kit.Text("BALANCE_COUNTERED", TextStyle.Outlined).OneLine(), Kit.Label($"{count}", TextStyle.Outlined).OneLine())
                        .Sized(400, 72),
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Wide(300).Ref(out counteredLowest[count]),
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Wide(300).Ref(out counteredHighest[count]))),
        ]).Spaced(8).OnInset();

    private Node Details() =>
        Kit.Column(
            grid,
            Kit.Row(Picture(null, 72).Ref(out raceIcon), Value(out raceText), Picture(null, 72)
                .Ref(out affinityIcon), Value(out affinityText), passives),
            Kit.Row(Kit.Icon("icons/ui/damage", 56), Value(out damageText), Kit.Icon("icons/ui/survival", 56), Value(out survivalText)),
            Kit.Row(Enumerable.Range(0, stats.Length)
                .SelectMany(i => new[] { Picture(IconsWeaponTypes.GetStatIcon(i), 56), Value(out stats[i]) })))
            .OnInset();
}
