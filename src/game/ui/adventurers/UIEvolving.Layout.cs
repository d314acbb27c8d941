/*
 * Lays out the evolution window: an introduction, a row of cards with one for each possible role,
 * and a button that leads to the confirmation. Build creates the cards through Rows, and a tap on
 * one reports its place in the row to SelectOption. Each card builds its nodes once and is
 * refilled by Show, which sets the prospect beside the adventurer's present values.
 */
using Velmoria.Icons;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

public sealed partial class UIEvolving
{
    private Rows<EvolvedRole> cards = null!;
    private Label intro = null!;

    protected override Node Build()
    {
        // Cards are known by position alone, so they must stand in the same order as the options,
        // with nothing else in their row.
        cards = new Rows<EvolvedRole>(() => new EvolvedRole(SelectOption), Kit.Row().Spaced(24));
        return Kit.Window("EVOLVE_TITLE", Close,
            Kit.Column(
                Kit.Label("", TextStyle.Body.Centered).Ref(out intro),
                cards.Root.Grow(),
                Kit.Button("UI_EVOLVE", ShowEvolveConfirmation, ButtonLook.Green).Wide(420)).Spaced(12),
            1560, 960);
    }

    /// <summary>One of the two futures.</summary>
    private sealed class EvolvedRole(Action<int> onChosen) : Widget
    {
        private readonly RatingMeter damageRating = RatingMeter.Damage(42);
        private readonly RatingMeter survivalRating = RatingMeter.Survival(42);
        private readonly GradeSeal rank = new(96);
        private readonly PassiveIcon uniquePassive = new();
        private readonly Rows<AbilityIcon> abilities = new(() => new AbilityIcon(), Kit.Row().Spaced(10));
        private readonly Rows<AttributeRow> stats = new(() => new AttributeRow(), Kit.Column().Spaced(0).OnInset().Padded(new Insets(16, 6)));
        private Image emblem = null!;
        private Label roleName = null!, armor = null!, description = null!, damageChange = null!, survivalChange = null!;
        /// <summary>
        /// Kept for the tap on the rank seal, whose handler is made in Build before any prospect is
        /// known. It is null until Show has run.
        /// </summary>
        private Prospect shown = null!;

        public void Show(Adventurer adv, Prospect prospect, float best)
        {
            var role = (shown = prospect).Role;
            emblem.Sprite = IconsWeaponTypes.GetRoleIcon(role.type);
            roleName.SetKey(role.nameKey);
            description.SetKey($"{role.nameKey}_DESCRIPTION");
            armor.Text = UIAdventurers.ArmorOf(role);
            rank.Show(prospect.Rank);
            // Both meters are measured against the same best value, which keeps damage and
            // survival comparable on the card.
            damageRating.Show(prospect.Damage, best);
            survivalRating.Show(prospect.Survival, best);
            ShowChange(damageChange, adv.damageRating, prospect.Damage);
            ShowChange(survivalChange, adv.survivalRating, prospect.Survival);
            // Index pairs each attribute with its position; the row also receives the adventurer's
            // present value of it.
            stats.Show(prospect.KeyAttributes.Index(), (row, each) => row.Show(each.Item, each.Index, adv.stats.GetStat(each.Item)));
            // The role must have at least one passive, as an empty list would throw here.
            uniquePassive.Show(role.passives[0], adv);
            // Leaves out the first ability, the one OnAbilityClicked does not offer for a reroll;
            // a role with one ability shows no icons.
            abilities.Show(role.abilities.Skip(1), (icon, ability) => icon.Show(ability));
        }

        /// <summary>
        /// The card's place is read at the tap, when it already stands in its row.
        /// </summary>
        protected override Node Build() =>
            Kit.Column(
                    Kit.Row(
                        Kit.Icon(null, 104).Ref(out emblem),
                        Kit.Column(
                            Kit.Label("", TextStyle.Heading).OneLine().Ref(out roleName),
                            Kit.Label("", TextStyle.Caption).OneLine().Ref(out armor)).Spaced(0).Aligned(Align.Center).Grow(),
                        rank.Root.Tappable(() => UIAdventurers.RankingTooltip(shown.Rank))),
                    Kit.Label("", TextStyle.Body.Sized(27)).Tall(76).Ref(out description),
                    Rating("ROSTER_DAMAGE", damageRating, out damageChange),
                    Rating("ROSTER_SURVIVAL", survivalRating, out survivalChange),
                    stats,
                    Kit.Row(Captioned("EVOLVE_TRAIT", uniquePassive), Captioned("EVOLVE_ABILITIES", abilities)).Spaced(60))
                .OnCard().Padded(new Insets(28, 22, 28, 22)).Spaced(14).Named("Option").Wide(600).Grow().Tappable(() => onChosen(Root.SiblingIndex));

        private static void ShowChange(Label label, float before, float after)
        {
            // Rounds both figures before subtracting, so the change agrees with whole numbers:
            // 10.4 to 12.6 gives 13 - 10 = +3, although the plain difference is 2.2. The format
            // writes a plus or minus sign, and a bare 0 for no change, which takes the good
            // colour.
            var change = Maths.RoundToInt(after) - Maths.RoundToInt(before);
            (label.Text, label.Color) = ($"{change:+0;-0;0}", change < 0 ? Theme.BadInk : Theme.GoodInk);
        }

        /// <summary>
        /// Returns the change label through an out parameter, because Show fills it apart from the
        /// meter.
        /// </summary>
        private static Node Rating(string key, RatingMeter meter, out Label change) =>
            Kit.Row(
                Kit.Text(key, TextStyle.Strong).OneLine().Wide(150),
                meter.Root.Grow(),
                Kit.Label("", TextStyle.Strong.Centered).OneLine().Wide(100).Unmirrored().Ref(out change)).Spaced(6);

        private static Node Captioned(string key, Node icons) => Kit.Column(Kit.Text(key, TextStyle.Caption.Centered).OneLine(), icons).Spaced(2);
    }
}
