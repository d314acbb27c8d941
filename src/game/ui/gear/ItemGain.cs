/*
 * Compares two items and lists the differences from the viewed item's side, with gains and losses
 * of attribute and bonus in separate colours. SetGain subtracts the current values from the viewed
 * ones, lets StatChange split the attribute into gain and loss, and compares the bonus texts. A
 * last line says that nothing changes when no other line is active.
 */
using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>What is won and what is lost by wearing one item in place of another.</summary>
public sealed class ItemGain : Widget
{
    public static readonly Color Gained = Color.Hex("#93e566"), Lost = Color.Hex("#ff8d73");

    private static readonly TextStyle plain = TextStyle.Body.In(Theme.Cream);

    private readonly ItemValue damage = ItemValue.Damage(plain);
    private readonly ItemValue agility = ItemValue.Agility(plain);
    private readonly ItemValue armor = ItemValue.Armor(plain);

    private Label statGain = null!;
    private Label statLoss = null!;
    private Label bonusGain = null!;
    private Label bonusLoss = null!;
    private Node unchanged = null!;

    /// <summary>The attribute won and the attribute lost; either may be empty.</summary>
    public static (string Gain, string Loss) StatChange(Gear viewed, Gear current)
    {
        // Different attributes cannot be set off against each other, so both appear in full: 12 of
        // one against 9 of another gives +12 and -9.
        if (viewed.statType != current.statType)
        {
            return (GearTexts.Stat(viewed.statType, viewed.statValue), GearTexts.Stat(current.statType, -current.statValue));
        }

        // 12 against 9 is a gain of +3, and 9 against 12 a loss of -3. Equal values take the loss
        // branch with 0, for which Stat returns an empty text.
        var change = viewed.statValue - current.statValue;
        return change > 0 ? (GearTexts.Stat(viewed.statType, change), "") : ("", GearTexts.Stat(viewed.statType, change));
    }

    public void SetGain(Gear viewed, Gear current)
    {
        // Viewed minus current, so 30 against 24 is passed on as 6, and a positive number speaks
        // for the viewed item.
        damage.ShowChange(viewed.weaponDamage - current.weaponDamage);
        agility.ShowChange(viewed.agility - current.agility);
        armor.ShowChange(viewed.armor - current.armor);

        var (gain, loss) = StatChange(viewed, current);
        // No sign is passed, as Stat has already put one before the number.
        ShowLine(statGain, "", gain);
        ShowLine(statLoss, "", loss);

        var (newBonus, oldBonus) = (UIItemTooltip.GetBonusText(viewed), UIItemTooltip.GetBonusText(current));
        // Bonuses are compared as finished texts, and equal ones blank both lines.
        ShowLine(bonusGain, "+ ", newBonus == oldBonus ? "" : newBonus);
        ShowLine(bonusLoss, "- ", newBonus == oldBonus ? "" : oldBonus);
        // Has to come last, as it reads which lines were left active. It leaves itself out, or
        // being active from one call would turn it off in the next.
        unchanged.Active = !Root.Children.Any(line => line.Active && line != unchanged);
    }

    protected override Node Build() =>
        Kit.Column(
            damage,
            agility,
            armor,
            Kit.Label("", TextStyle.OnDark.In(Gained)).Ref(out statGain),
            Kit.Label("", TextStyle.OnDark.In(Lost)).Ref(out statLoss),
            Kit.Label("", plain.In(Gained).Sized(27)).Ref(out bonusGain),
            Kit.Label("", plain.In(Lost).Sized(27)).Ref(out bonusLoss),
            Kit.Text("GEAR_NOCHANGE", plain.Centered).Ref(out unchanged))
        .Named("Gain").OnWell().Padded(24).Spaced(10);

    /// <summary>
    /// Tests the text without its sign, since "- " alone is not empty and would keep a blank line
    /// in view.
    /// </summary>
    private static void ShowLine(Label line, string sign, string text) => (line.Text, line.Node.Active) = (sign + text, text != "");
}
