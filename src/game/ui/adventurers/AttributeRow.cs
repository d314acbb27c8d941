using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Icons;

namespace Velmoria.UI;

/// <summary>One attribute: stars for how much the role relies on it, its value, and a button while there are points to spend.</summary>
public sealed class AttributeRow(Action<int>? onAdd = null) : Widget
{
    private const int MostStars = 3;

    private Image icon = null!;
    private Label name = null!;
    private Label amount = null!;
    private Node stars = null!;
    private Node add = null!;
    private int attribute;

    /// <param name="place">0 for the attribute that counts most for the role.</param>
    public void Show(int index, int place, int value, bool canAdd = false)
    {
        attribute = index;
        (icon.Sprite, name.Text, amount.Text) = (IconsWeaponTypes.GetStatIcon(index), General.GetStatName(index), $"{value}");
        add.Named($"Add {(StatType)index}").Active = canAdd;
        foreach (var (i, star) in stars.Children.Index())
        {
            star.Active = i < MostStars - place;
        }
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Icon(null, 46).Ref(out icon),
                Kit.Label().OneLine().Grow().Ref(out name),
                Kit.Row(Enumerable.Range(0, MostStars).Select(_ => Kit.Icon("icons/ui/star", 28))).Spaced(-4).Ref(out stars),
                Kit.Label("", TextStyle.Strong.AtEnd).OneLine().Wide(68).Ref(out amount),
                Kit.RoundButton("icons/ui/plus", () => onAdd?.Invoke(attribute), size: 54).With(new PlaySFX()).Ref(out add))
            .Named("Attribute").Spaced(8).Tall(56);
}
