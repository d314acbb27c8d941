/*
 * Lays out the reroll picker: a three-column grid of cards, each of which passes its own position
 * to SelectOption when tapped.
 */
namespace Velmoria.UI;

public sealed partial class UIReroll
{
    private Rows<OptionCard> cards = null!;
    private Label title = null!;

    protected override Node Build()
    {
        cards = new Rows<OptionCard>(() => new OptionCard(SelectOption), Kit.Grid(0, 204, columns: 3));
        // The title starts empty because OnBookSpent sets it for each kind of reroll, and the null
        // stands where other screens pass Close.
        return Kit.Window("", null, Kit.Column(Kit.Text("REROLL_INTRO", TextStyle.Body.Centered), cards), 1320)
            .RefTitle(out title).Named("Reroll");
    }

    private sealed class OptionCard(Action<int> onChosen) : Widget
    {
        private Image icon = null!;
        private Label name = null!;

        public void Show(Option option) => (icon.Sprite, name.Text) = (option.Icon, option.Title);

        protected override Node Build() =>
            Kit.Column(Kit.Icon(null, 120).Ref(out icon), Kit.Label("", TextStyle.Strong.Centered).Ref(out name))
                .OnCard().Spaced(6).Named("Option").Tappable(() => onChosen(Root.SiblingIndex));
    }
}
