/*
 * Builds a row of icon, name and number for one stat; Show fills it with an amount and ShowChange
 * with a signed, coloured difference, and both hide the row at 0.
 */
namespace Velmoria.UI;

/// <summary>One of an item's numbers, with its picture and its name. It is left out while it is 0.</summary>
public sealed class ItemValue(string icon, string key, TextStyle? style = null) : Widget
{
    private Label value = null!;

    public static ItemValue Damage(TextStyle? style = null) => new("icons/ui/damage", "GEAR_DAMAGE", style);

    public static ItemValue Agility(TextStyle? style = null) => new("icons/gear/agility", "GEAR_AGILITY", style);

    public static ItemValue Armor(TextStyle? style = null) => new("icons/gear/armor", "GEAR_ARMOR", style);

    public void Show(int amount) => (Root.Active, value.Text) = (amount != 0, $"{amount}");

    /// <summary>
    /// The loss colour is also picked for 0, but the row is hidden then, so it is seen on negative
    /// changes alone: -3 shows, 0 does not.
    /// </summary>
    public void ShowChange(int change) =>
        (Root.Active, value.Text, value.Color) = (change != 0, GearTexts.Signed(change), change > 0 ? ItemGain.Gained : ItemGain.Lost);

    protected override Node Build() =>
        Kit.Row(
            Kit.Icon(icon, 44),
            Kit.Text(key, style).OneLine().Grow(),
            Kit.Label("", TextStyle.Strong.Sized(34).AtEnd).OneLine().Ref(out value)).Spaced(12);
}
