/*
 * Shows one item in a window whose content depends on the state and on whether a gear slot is
 * being filled. Show stores the state and the tapped cell, then ShowTooltip fills the cards and
 * buttons and opens the panel last. The action buttons hand the work to UIShop or UIAdventurerGear
 * and then hide the window; OnHidden clears the item, state and cell for the next call.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Describes an item, sets it against the one it would replace, and offers to equip, buy or sell it.</summary>
public sealed partial class UIItemTooltip : Screen<UIItemTooltip>
{
    private UIItem? tooltipSource;

    public enum State
    {
        Default,
        Buy,
        Sell,
    }

    public State state { get; private set; }

    public Gear? viewedGear { get; private set; }

    /// <param name="source">The cell that was tapped, if any.</param>
    public static void Show(Gear gear, State state = State.Default, UIItem? source = null)
    {
        if (Minigame.MinigameManager.instance is null && Panels.Get<UIItemTooltip>(PanelId.ItemTooltip) is { } tooltip)
        {
            (tooltip.state, tooltip.tooltipSource) = (state, source);
            tooltip.ShowTooltip(gear);
        }
    }

    public static string GetBonusText(Gear gear)
    {
        var bonus = gear.bonus;
        if (bonus.type == GearData.GearBonus.None || bonus.value == 0)
        {
            return "";
        }

        // A bonus aims at one enemy type or, when that is None, at a category. Both go into the
        // same ENTITY key pattern.
        var enemy = bonus.enemy != EntitiesData.Type.None ? bonus.enemy.ToKey() : bonus.enemyCategory.ToKey();
        var text = GetText($"BONUS_{bonus.type.ToKey()}");
        text = Name(text, "[ENEMY]", $"ENTITY_{enemy}_LIST");
        text = Name(text, "[ABILITY]", $"ABILITY_{bonus.ability.ToKey()}");
        text = Name(text, "[WEAPON]", $"AFFINITY_{bonus.weapon.ToKey()}");
        // "[VAL]" includes its closing bracket and so does not match inside "[VAL2]". A flat bonus
        // shows its value in both places.
        return text.Replace("[VAL]", Amount(bonus.value)).Replace("[VAL2]", Amount(bonus.isPercentage ? bonus.value2 : bonus.value));

        // A percentage of 0.25 reads 25%, while a flat 2.3 is rounded up to 3.
        string Amount(float value) => bonus.isPercentage ? $"{value * 100:F0}%" : $"{MathF.Ceiling(value)}";

        // A bonus that names no target has none to look up.
        static string Name(string text, string placeholder, string key) =>
            text.Contains(placeholder) ? text.Replace(placeholder, GetText(key)) : text;
    }

    public void BuyGold() => Buy(withGold: true);

    public void BuyGems() => Buy(withGold: false);

    /// <summary>The action button: sells the item in the shop, and elsewhere puts it on.</summary>
    public void EquipViewed()
    {
        if (viewedGear is not { } gear)
        {
            return;
        }

        if (state == State.Sell && gear.locked)
        {
            UIPopup.ShowKey("UI_CANTSELLLOCKED");
            return;
        }

        if (state == State.Sell)
        {
            UIShop.instance?.Sell(gear);
        }
        else
        {
            UIAdventurerGear.Equip(gear);
        }

        // Hidden last, since OnHidden clears the viewedGear and state that the steps above work
        // from.
        Node.Active = false;
    }

    public void ChangeLockedState()
    {
        if (viewedGear is { } gear)
        {
            // The flag sits on the item itself, so the button, the card and the tapped cell are
            // redrawn from it before the cache is updated.
            gear.locked = !gear.locked;
            SFX.PlaySFX("Lock");
            SetLockedState(gear);
            equipped.Show(gear);
            tooltipSource?.Redraw();
            Cache.UpdateData(Cache.Type.gear);
        }
    }

    protected override void OnHidden() => (tooltipSource, viewedGear, state) = (null, null, State.Default);

    private void ShowTooltip(Gear tipFor)
    {
        viewedGear = tipFor;
        // The inventory resets slotIndex when it is hidden, so 0 or more means a slot is being
        // filled now. A sale ignores it and gets neither comparison nor Equip button.
        var filling = state != State.Sell && UIInventory.instance is { slotIndex: >= 0 } inventory ? inventory : null;
        equipped.Show(tipFor);
        ShowComparison(tipFor, filling);
        ShowActions(tipFor, canEquip: filling is not null);
        Panels.Open(PanelId.ItemTooltip);
    }

    private void ShowComparison(Gear viewed, UIInventory? filling)
    {
        // Switched off first, so that an item that does not fit won't keep the strip of the one
        // before.
        fitting.Root.Active = false;
        fits.Node.Active = state == State.Buy && filling is null;
        if (fits.Node.Active)
        {
            fits.Text = GearTexts.WhoCanUse(viewed, Players.localPlayer.data.adventurers);
        }

        if (filling?.adventurer is { } wearer && Equipment.Fits(viewed, wearer, filling.slotIndex))
        {
            fitting.Show(Equipment.TryOn(viewed, wearer, filling.slotIndex), wearer.adventurerName);
        }

        var current = filling?.currentGear;
        // An empty slot, or no slot at all, gives null here and so the narrow window.
        SetComparing(current is not null);
        if (current is not null)
        {
            comparison.Show(current);
            gain.SetGain(viewed, current);
        }
    }

    private void ShowActions(Gear gear, bool canEquip)
    {
        equipButton.Active = state == State.Default && canEquip;
        sellButton.Active = state == State.Sell;
        buyButtons.Active = state == State.Buy;
        worth.Active = state != State.Buy;
        gold.Show(gear.sellPrice);
        // A sale offers the lock for any item, while a plain view needs a lockable cell. Without a
        // cell, null == true is false and the button is hidden.
        lockButton.Active = state == State.Sell || (state == State.Default && tooltipSource?.lockable == true);
        SetLockedState(gear);
        if (state == State.Buy && UIShop.instance is { } shop)
        {
            // PriceOf is compared with the player's gold, and InGems turns it into the gem price.
            // The second arguments tell the labels whether the player can pay.
            var (price, player) = (shop.PriceOf(gear), Players.localPlayer);
            goldCost.Show(price, player.gold >= price);
            gemCost.Show(UIShop.InGems(price), player.gems >= UIShop.InGems(price));
        }
    }

    private void SetLockedState(Gear gear)
    {
        (lockIcon.Sprite, lockIcon.Color) = (IconsGeneric.GetLockedState(gear.locked), IconsGeneric.GetLockedColor(gear.locked));
        lockText.SetKey(gear.locked ? "GEAR_UNLOCK" : "GEAR_LOCK");
    }

    private void Buy(bool withGold)
    {
        UIShop.instance?.Buy(viewedGear, withGold);
        Node.Active = false;
    }
}
