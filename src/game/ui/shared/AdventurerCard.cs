using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>
/// One adventurer in a list, at least 480 wide: portrait with the class on its corner, name, both ratings and the grade. The name
/// has the card's whole width between portrait and grade, so that most names stand whole at body size.
/// </summary>
public class AdventurerCard(Action<AdventurerCard>? onTap = null) : Widget
{
    private readonly Portrait portrait = new(100);
    private readonly RatingMeter damage = RatingMeter.Damage();
    private readonly RatingMeter survival = RatingMeter.Survival();
    private readonly GradeSeal grade = new(64);
    private Image roleIcon = null!;
    private Label adventurerName = null!;

    public Adventurer? Adventurer { get; private set; }

    /// <summary>The rating that fills a bar, so that the bars of a list compare.</summary>
    public static float BestRating(IEnumerable<Adventurer> compared) =>
        compared.Select(adv => Math.Max(adv.damageRating, adv.survivalRating)).DefaultIfEmpty().Max();

    public virtual void Show(Adventurer adv, float bestRating)
    {
        Adventurer = adv;
        portrait.Show(adv);
        roleIcon.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
        (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, NameColor(adv.quality));
        damage.Show(adv.damageRating, bestRating);
        survival.Show(adv.survivalRating, bestRating);
        grade.Show(adv);
    }

    /// <summary>The name of the label of an adventurer's name, in every list of them, which shows all names at one size.</summary>
    public const string NameLabel = "Adventurer Name";

    /// <summary>The quality's colour, lightened so that letters stand clear of their dark outline.</summary>
    public static Color NameColor(General.Quality quality) => Color.Lerp(General.GetQualityColor(quality), Color.White, 0.52f);

    protected override Node Build() =>
        Kit.Row(
                portrait.Root.Holding(Kit.Icon(null, 44).At(Anchor.TopRight, 10, 8).Ref(out roleIcon)),
                Kit.Column(
                        Kit.Row(Kit.Label("", TextStyle.Outlined with { Size = 28, Align = TextAlign.Start }).Named(NameLabel).OneLine().Grow()
                            .Ref(out adventurerName)),
                        Kit.Row(damage.Root.Grow(), survival.Root.Grow()).Spaced(6))
                    .Spaced(6).Aligned(Align.Center).Grow(),
                grade)
            .OnCard().Padded(new Insets(14, 10, 12, 14)).Spaced(6).Named("Adventurer").Tall(128).Tappable(() => onTap?.Invoke(this));
}
