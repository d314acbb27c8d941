/*
 * Fills a card with one item's details and lets a tap on the quality explain it. Build creates the
 * labels and rows, and Show writes an item into them, hiding the attribute and bonus rows when
 * their text is empty. The item is kept so that ShowQualityTooltip can read its quality later.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>All there is to know about one item: its picture, name, kind, values, attribute and bonus.</summary>
public sealed class ItemCard : Widget
{
    private readonly ItemFrame frame = new(144);
    private readonly ItemValue damage = ItemValue.Damage();
    private readonly ItemValue agility = ItemValue.Agility();
    private readonly ItemValue armor = ItemValue.Armor();

    /// <summary>
    /// Null until the first Show; a tap on the quality does nothing until then.
    /// </summary>
    private Gear? gear;
    private Label title = null!;
    private Label itemType = null!;
    private Label itemLevel = null!;
    private Label quality = null!;
    private Label stat = null!;
    private Label bonus = null!;
    private Image statIcon = null!;

    /// <summary>
    /// Returns the card itself, so that a call can be chained. The labels it writes to are set by
    /// Build, which must have run.
    /// </summary>
    public ItemCard Show(Gear item)
    {
        gear = item;
        frame.ShowGear(item);
        title.SetKey(item.nameKey);
        title.Color = NameColor(item);
        itemType.Text = GearTexts.Kind(item);
        itemLevel.Text = Tools.ConcatRTL(true, GetText("ITEM_LEVEL"), $"{item.level}");
        quality.Text = General.GetQualityText(item.quality);
        damage.Show(item.weaponDamage);
        agility.Show(item.agility);
        armor.Show(item.armor);
        // Stat gives an empty text for no attribute or an amount of 0, and the row then
        // disappears.
        ShowLine(stat, GearTexts.Stat(item.statType, item.statValue));
        // Types below None have an icon that is found by their number. None itself takes the plus
        // sign, but its row has just been hidden, so the plus is seen for types beyond None.
        statIcon.Sprite = item.statType < StatType.None ? IconsWeaponTypes.GetStatIcon((int)item.statType) : Sprite.Named("icons/ui/plus");
        ShowLine(bonus, UIItemTooltip.GetBonusText(item));
        return this;
    }

    public void ShowQualityTooltip()
    {
        if (gear is not null)
        {
            General.ShowQualityTooltip(gear.quality);
        }
    }

    /// <summary>The quality's colour, lifted a little so that purple stands out from the letters' dark outline.</summary>
    internal static Color NameColor(Gear item) => Color.Lerp(General.GetQualityColor(item.quality), Theme.Cream, 0.3f);

    /// <summary>
    /// The attribute and bonus labels sit directly in a row with their icons, and ShowLine depends
    /// on that: with another container in between, it would hide that container and leave the icon
    /// standing.
    /// </summary>
    protected override Node Build() =>
        Kit.Column(
            Kit.Row(
                frame,
                Kit.Column(
                    Kit.Label("", TextStyle.Outlined with { Size = 34, Align = TextAlign.Start }).Ref(out title),
                    Kit.Label("", TextStyle.Caption).OneLine().Ref(out itemType),
                    Kit.Row(
                        Kit.Label("", TextStyle.Caption).OneLine().Ref(out itemLevel),
                        Kit.Row(Kit.Icon("icons/ui/info", 32), Kit.Label("", TextStyle.Caption.In(Theme.Cool)).OneLine().Ref(out quality))
                            .Named("Quality").Spaced(6).Tall(44).Tappable(ShowQualityTooltip)).Aligned(Align.Start))
                .Spaced(2).Aligned(Align.Start).Grow()).Spaced(20),
            Kit.Divider(),
            damage,
            agility,
            armor,
            Kit.Row(Kit.Icon(null, 44).Ref(out statIcon), Kit.Label("", TextStyle.Strong.In(Theme.GoodInk)).Grow().Ref(out stat)).Spaced(12),
            Kit.Row(Kit.Icon("icons/gear/bonus", 44), Kit.Label("", TextStyle.Body.In(Theme.Cool)).Grow().Ref(out bonus)).Spaced(12))
        .Named("Item Card").Spaced(8);

    /// <summary>
    /// Switches the parent row and not the label alone, so that the icon goes with the text. The
    /// label must therefore have a parent.
    /// </summary>
    private static void ShowLine(Label line, string text) => (line.Text, line.Node.Parent!.Active) = (text, text != "");
}
