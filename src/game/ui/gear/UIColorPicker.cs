/*
 * Tries dyes on the worn item itself and takes them back on closing. OnShown remembers the item's
 * colour string, a click on an owned colour writes into the item through
 * UIAdventurerGear.ColorGear, and OnHidden puts the remembered string back. Confirm replaces the
 * remembered string first, which is how new colours survive. Locked colours go through a
 * confirmation to Purchase, whose callback marks them owned and redraws.
 */
using Velmoria.Art;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Social;
using Velmoria.UI.Confirmation;
using static Velmoria.Art.ArtData;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

/// <summary>Dyes the item in the chosen gear slot, and sells the colours that are still locked. Changes are undone unless confirmed.</summary>
public sealed partial class UIColorPicker : Screen<UIColorPicker>
{
    /// <summary>
    /// For one colour locked by Gold and one locked otherwise, allColorCost is (250 + 500) / 2 =
    /// 375.
    /// </summary>
    private const int PlainColorCost = 250;
    private const int RareColorCost = 500;

    /// <summary>
    /// The same object that the chosen slot held on opening, so what ColorGear writes is seen here
    /// without copying.
    /// </summary>
    private Gear? gear;
    private string originalColors = "";

    /// <summary>The part of the item being dyed.</summary>
    public int colorType { get; private set; }

    /// <summary>Half of what the locked colours are listed at; 0 when all are owned.</summary>
    public static int allColorCost =>
        Colors.Where(color => !color.owned).Sum(color => color.ownage == ColorOwnage.Gold ? PlainColorCost : RareColorCost) / 2;

    private static List<ArmorColor> Colors => ArtColors.instance.armor;

    public void SelectTab(int tab)
    {
        colorType = tab;
        UpdateColors();
    }

    public void OnColorClicked(int index)
    {
        var color = Colors[index];
        if (color.owned)
        {
            UIAdventurerGear.ColorGear(index, colorType);
            UpdateColors();
            return;
        }

        var faction = ColourUnlocks.GetFaction(color.ownage);
        var cost = faction == FactionType.None ? PlainColorCost : RareColorCost;
        UIConfirmation.ShowConfirmationBasic("UI_COLORPICKER_OWNAGE_GOLD", ButtonColor.Green, "UI_COLORPICKER_UNLOCK",
            () => Purchase([color], cost, $"Color purchase #{index}"), gemCost: cost);
        // For a faction's colour the player is told how else to get it, on top of the offer to
        // buy.
        if (faction != FactionType.None)
        {
            var hint = GetText(ColourUnlocks.IsWonByEnmity(color) ? "UI_COLORPICKER_FACTIONHATE" : "UI_COLORPICKER_FACTION");
            UIPopup.ShowText(hint.Replace("[FACTION]", GetFactionText(faction)));
        }
    }

    public void ShowPurchaseAll()
    {
        // Read once, so that the price shown and the price debited are the same.
        var cost = allColorCost;
        if (cost == 0)
        {
            UIPopup.ShowKey("UI_ALLCOLORSOWNED");
            return;
        }

        UIConfirmation.ShowConfirmation(new ConfirmationData.Entry
        {
            title = GetText("UI_DISCOUNTEDOFFER"),
            desc = GetText("UI_UNLOCKALLDESC"),
            showDiscountedIcon = true,
            costGems = cost,
            buttons =
            [
                ButtonType.Of("UI_UNLOCKALL", ButtonColor.Green, () => Purchase(Colors.FindAll(color => !color.owned), cost, "All Colors")),
                ButtonType.Of("UI_CANCEL"),
            ],
        });
    }

    public void Confirm()
    {
        originalColors = gear?.colors ?? "";
        Close();
    }

    protected override void OnShown()
    {
        gear = UIAdventurerGear.instance?.currentGear;
        originalColors = gear?.colors ?? "";
        DataAvatar.isPickingColors = true;
        UpdateColors();
    }

    protected override void OnHidden()
    {
        DataAvatar.isPickingColors = false;
        // Restored before the cache update and the refresh, so both work with the final colours:
        // the old ones after a cancel, the new ones after Confirm.
        gear?.colors = originalColors;
        Cache.UpdateData(Cache.Type.gear);
        UIAdventurerGear.RefreshAdventurer(updateRanking: false);
    }

    /// <summary>
    /// The colours become owned inside the callback handed to DebitGems, not on the tap itself.
    /// </summary>
    private void Purchase(List<ArmorColor> bought, int cost, string reason) => Wrapper.DebitGems(cost, reason, () =>
    {
        bought.ForEach(color => color.owned = true);
        Players.localPlayer.Count(stats => stats.colorPurchased += bought.Count);
        Wrapper.UpdateOwnedColors();
        UpdateColors();
    });

    private void UpdateColors()
    {
        // The |= adds colours that have been earned by now and keeps bought ones owned even when
        // they are not earned.
        Colors.ForEach(color => color.owned |= ColourUnlocks.IsEarned(color));
        if (gear is not null)
        {
            Draw(gear);
        }
    }
}
