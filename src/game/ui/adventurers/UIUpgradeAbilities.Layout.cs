/*
 * Lays out the learning screen: a row for each ability on offer, above one button that learns the
 * marked one. Tapping a row only reports its position to ShowConfirmation, and the button calls
 * ConfirmSelection.
 */
using Velmoria.Icons;
using static Velmoria.Data.Abilities;

namespace Velmoria.UI;

public sealed partial class UIUpgradeAbilities
{
    /// <summary>
    /// Assigned in Build, because its rows need the instance method ShowConfirmation, which a field
    /// initialiser can't refer to.
    /// </summary>
    private Rows<Entry> entries = null!;

    protected override Node Build()
    {
        entries = new Rows<Entry>(() => new Entry(ShowConfirmation));
        return Kit.Window("LEARN_TITLE", Close,
            Kit.Column(entries, Kit.Button("ROSTER_LEARN", ConfirmSelection, ButtonLook.Green).Wide(420)).Spaced(20), 1200);
    }

    /// <summary>An ability on offer.</summary>
    private sealed class Entry(Action<int> onChosen) : Widget
    {
        private Image icon = null!;
        private Label title = null!, description = null!, holders = null!;

        public void Show(Ability ability)
        {
            icon.Sprite = IconsAbilities.GetIcon(ability);
            title.SetKey($"ABILITY_{ability.ToKey()}");
            description.Text = AbilityIcon.Describe(ability);
            holders.Text = UISkillTalley.HoldersText(ability);
            // An ability that nobody has yet stands out in the favourable colour, since learning
            // it would fill a gap.
            holders.Color = UISkillTalley.Count(ability) == 0 ? Theme.GoodInk : Theme.Wood;
        }

        /// <summary>
        /// The position is read at the moment of the tap and serves as an index into the offered
        /// abilities, so the rows must stay in that list's order.
        /// </summary>
        protected override Node Build() =>
            Kit.Row(
                    Kit.Icon(null, 132).Ref(out icon),
                    Kit.Column(
                        Kit.Label("", TextStyle.Heading.Sized(34)).OneLine().Ref(out title),
                        Kit.Label("", TextStyle.Body.Sized(27)).Ref(out description),
                        Kit.Label("", TextStyle.Caption).OneLine().Ref(out holders)).Spaced(2).Aligned(Align.Center).Grow())
                .OnCard().Spaced(24).Named("Option").Tappable(() => onChosen(Root.SiblingIndex));
    }
}
