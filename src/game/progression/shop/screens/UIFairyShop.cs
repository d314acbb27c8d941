/*
 * Takes a product from a tap on its card to a finished purchase. TogglePopup checks that the
 * product is on sale, resets the choices and opens the popup; ConfirmPurchase then asks for the
 * gems, and only the success callback passes the purchase on to be granted. The offer,
 * PurchaseCount and selectedShard are shared with the code that draws the popup, so a change to
 * any of them needs a DrawOffer to become visible.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Micro;
using Velmoria.Stats;
using static Velmoria.Micro.GemShopData;

namespace Velmoria.UI;

/// <summary>The gem shop. A product opens the item popup, which takes the gems and leaves the grant to <see cref="Fullfillment"/>.</summary>
public sealed partial class UIFairyShop : Screen<UIFairyShop>, Fullfillment.IShopWindow
{
    public const int StoreTab = 2;

    private const int MostAtOnce = 99;

    /// <summary>The rune type picked; -1 for none.</summary>
    public int selectedShard = -1;

    private Product offer = GoldPacks[0];
    /// <summary>
    /// Set while a debit waits for its answer, so that a second tap does not charge again. Both
    /// callbacks must clear it, or no further purchase could start.
    /// </summary>
    private bool purchaseInProgress;

    /// <summary>The number on the item popup's counter.</summary>
    public int PurchaseCount { get; set; } = 1;

    private static SummonerProfile Profile => Players.localPlayer;

    private static int RoomForTokens => Tools.PVP_TOKEN_LIMIT - Profile.pvpTokens;

    private int Price => offer.gemCost * PurchaseCount;

    /// <summary>Why the offer cannot be bought as it stands, as a text key.</summary>
    private string? Refusal => offer.productId switch
    {
        Token when PurchaseCount > RoomForTokens => "PVP_TOKENLIMIT",
        Rune when selectedShard < 0 => "FAIRY_MUSTSELECTTYPE",
        Backpack when Profile.inventorySize >= Profile.maxInventorySize => "FAIRY_SHOP_MAXSLOTS",
        _ => null,
    };

    /// <summary>The store is the shop's only page.</summary>
    public void SelectTab(int tab) => shopCanvas.Active |= tab == StoreTab;

    /// <summary>
    /// Single throws if an id is missing or listed twice, so ids must be unique within their array.
    /// </summary>
    public void ShowPurchaseGold(string productId) => TogglePopup(GoldPacks.Single(pack => pack.productId == productId));

    public void ShowGenericPurhcase(string productId) => TogglePopup(Items.Single(item => item.productId == productId));

    public void ChangeCount(int change)
    {
        // From 1, a step of 10 gives 11; from 95 it stops at 99.
        PurchaseCount = Math.Clamp(PurchaseCount + change, 1, MostAtOnce);
        if (offer.productId == Token && PurchaseCount > RoomForTokens)
        {
            UIPopup.ShowKey("PVP_TOKENLIMIT");
            // With room for 3 tokens, going from 1 to 11 ends at 3. With no room the counter still
            // stays at 1, and Refusal blocks the purchase.
            PurchaseCount = Math.Max(RoomForTokens, 1);
        }

        DrawOffer();
    }

    public void ShowRuneTooltip(int index)
    {
        selectedShard = index;
        UIPopup.ShowResourceTip(GearData.ResourceType.Rune, index);
        // Picking a rune lifts the refusal, so the button must be redrawn along with the
        // highlighted cell.
        DrawOffer();
    }

    public void ConfirmPurchase()
    {
        // Checked before any gems are requested, so a refused offer costs nothing.
        if (Refusal is { } refusal)
        {
            UIPopup.ShowKey(refusal);
        }
        else if (offer.productId == NameChange)
        {
            // That screen takes the gems itself, once the new name has been accepted.
            Close();
            UIDisplayNameSelection.instance?.ToggleUpdateUsername();
        }
        else if (!purchaseInProgress)
        {
            purchaseInProgress = true;
            Wrapper.DebitGems(Price, offer.productId, OnPurchaseSuccess, OnPurchaseFail);
        }
    }

    /// <summary>
    /// The shop opens on its shelves, even if the popup was showing when it was last closed.
    /// </summary>
    protected override void OnShown() => ItemPopup.Active = false;

    public void HideItemPopup() => ItemPopup.Active = false;

    private void TogglePopup(Product product)
    {
        // A product can be off sale by its own id or with its group; "gold" stops all the packs at
        // once.
        if (Backend.Variables.IsFairyShopItemDisabled(product.productId) || Backend.Variables.IsFairyShopItemDisabled(product.Group))
        {
            UIPopup.ShowKey("NOTIFICATION_DISABLED_FAIRY");
            return;
        }

        (offer, PurchaseCount, selectedShard) = (product, 1, -1);
        // Drawn after the reset, since price and refusal are worked out from those values, and
        // before the popup appears, so that the previous offer does not show.
        DrawOffer();
        SendEvent.StoreItemClicked(product.productId);
        ItemPopup.Active = true;
    }

    private void OnPurchaseSuccess()
    {
        purchaseInProgress = false;
        if (offer.IsGold)
        {
            Fullfillment.instance?.OnGoldPurchaseCompleted(offer.goldValue);
        }
        else
        {
            // The rune type is passed for every item and is -1 when none was picked.
            Fullfillment.instance?.OnGenericPurchaseCompleted(offer.productId, PurchaseCount, selectedShard);
        }
    }

    private void OnPurchaseFail(string error)
    {
        purchaseInProgress = false;
        // The player sees a fixed message instead of the error received. The popup stays open, so
        // the purchase can be tried again.
        UIPopup.ShowKey("FAIRY_PROMPT_PURCHASEFAILED");
    }
}
