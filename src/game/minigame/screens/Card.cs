/*
 * Holds the face of a reward card, which SetValues fills while it is hidden and Show reveals once
 * the flip reaches a quarter turn.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI;

namespace Velmoria.Minigame;

/// <summary>The face of one reward card: its icon, its name and amount, or the item it holds.</summary>
public sealed class Card : Component
{
    public required Image icon;
    public required Label title, value;
    public required Node gearGO;
    public required ItemFrame gearIcon;
    public bool usesGear;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetValues(string titleText, string valueText, Gear? gear, Color color)
    {
        if (gear is not null)
        {
            // Show reads this to put the item's frame in place of the amount.
            usesGear = true;
            gearIcon.ShowGear(gear);
        }

        (title.Text, value.Text, title.Color, value.Color) = (titleText, valueText, color, color);
    }

    public void Show()
    {
        icon.Node.Active = title.Node.Active = true;
        gearGO.Active = usesGear;
        value.Node.Active = !usesGear;
    }

    /// <summary>
    /// The face starts blank at each showing, so nothing gives the reward away before Show.
    /// </summary>
    protected override void OnShown() => icon.Node.Active = title.Node.Active = value.Node.Active = gearGO.Active = false;
}
