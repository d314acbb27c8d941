/*
 * Lays out the popup and refills it for each request. Build keeps references to the parts that
 * change, so Fill and the rating bars can be used only after it has run. DisplayNext calls Fill
 * for the words and picture, then switches the reroll button and the adventurer's ratings itself,
 * and activates the node last, so that the window appears already filled.
 */
using Velmoria.Localization;
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class UIPopup
{
    private readonly RatingBar attackRating = new("POPUP_ATTACK", Theme.Damage);
    private readonly RatingBar defenseRating = new("POPUP_DEFENSE", Theme.Survival);
    private readonly RatingBar utility = new("POPUP_UTILITY", Theme.Go);

    private Node heading = null!;
    private Node picture = null!;
    private Node reroll = null!;
    private Node advancedAdventurer = null!;
    private Image icon = null!;
    private Label title = null!;
    private Label description = null!;

    protected override Node Build() =>
        Kit.Veil(Close,
            Kit.Panel(null, Close,
                Kit.Column(Kit.Label("", TextStyle.Heading.Centered).Named("Title").Ref(out title), Kit.Divider()).Spaced(8).Ref(out heading),
                Kit.Row(
                    Kit.Row(Kit.Icon(null, 124).Ref(out icon)).OnWell().Sized(164).Ref(out picture),
                    Kit.Label("", TextStyle.Body.Sized(32)).Named("Text").Ref(out description)).Spaced(30).Padded(new Insets(14, 26)),
                Kit.Column(attackRating, defenseRating, utility).Spaced(8).OnInset().Ref(out advancedAdventurer),
                Kit.Button("POPUP_REROLL", UIReroll.Reroll).Wide(380).Ref(out reroll))
            .Wide(940).Hug(Fit.Height).With(new OpenFX()))
        .Named(UIToggleUI.PopupName);

    private void Fill(Entry entry)
    {
        // The notice of a change of language is written in the new language, while the rest of the screen keeps the old.
        Node.Direction = LocalizationManager.rtl ? Direction.RightToLeft : Direction.LeftToRight;
        heading.Active = entry.type is Type.TitleText or Type.TitleIconText;
        // An entry of a picture type may still carry no icon: a TitleIconText with a null one
        // keeps its heading but loses the picture and the well around it.
        picture.Active = entry is { type: Type.TitleIconText or Type.IconText, icon: not null };

        // Without a picture beside it, a short text stands in the middle.
        description.Node.Flex = picture.Active ? 1 : 0;
        (title.Text, icon.Sprite, description.Text, description.Align) = (entry.title, entry.icon, entry.text, entry.alignment);
    }

    private sealed class RatingBar(string key, Color color) : Widget
    {
        private Slider bar = null!;
        private Label percent = null!;

        public void Show(float rating)
        {
            bar.Value = rating;
            // Read back from the bar rather than from the rating, so that the number agrees with
            // what the bar holds: a value of 0.426 reads 43%.
            percent.Text = $"{bar.Value * 100:0}%";
        }

        protected override Node Build() =>
            Kit.Row(
                Kit.Text(key, TextStyle.Strong).OneLine().Wide(190),
                Kit.Bar(color).Grow().Ref(out bar),
                Kit.Label("", TextStyle.Strong.AtEnd).OneLine().Wide(110).Ref(out percent));
    }
}
