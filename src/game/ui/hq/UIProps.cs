/*
 * Sells decorations for gold or gems and, through static methods, deletes or reshapes the one held
 * in HQProp.selected. ShowPopup sets the choice that PurchaseProp buys. Refusal is asked first;
 * then gold is taken on the spot, while gems wait for the callback of Wrapper.DebitGems. Both ways
 * end in Deliver, which reports the purchase and has PlaceProp put the decoration down and select
 * it.
 */
using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Localization;
using Velmoria.Stats;

namespace Velmoria.UI;

/// <summary>The decoration shop, and the HUD's two buttons for a decoration that is picked up.</summary>
public sealed partial class UIProps : Widget
{
    private const int Scarecrow = 36;

    /// <summary>
    /// Static, so one warning covers later deletions too, whichever decoration they are for.
    /// </summary>
    private static bool deleteWarningShown;

    private PropDB.Decoration mProp = PropDB.props[0];
    private int mColorId;
    /// <summary>
    /// True while a gem debit is unanswered, to stop a second one; Deliver or the failure callback
    /// clears it.
    /// </summary>
    private bool purchasing;

    /// <summary>The first press of a run only warns that nothing is refunded.</summary>
    public static void DeleteProp()
    {
        if (HQProp.selected is not { } prop)
        {
            return;
        }

        if (!deleteWarningShown)
        {
            deleteWarningShown = true;
            UIPopup.ShowKey("NOTIFICATION_DELETEPROPWARNING");
            return;
        }

        SFX.PlaySFX("DeleteBuilding");
        // A decoration still marked isNew, as PlaceProp leaves it, goes without an entry in
        // deletedProps.
        if (!prop.isNew)
        {
            Cache.deletedProps.Add(prop.guid);
        }

        prop.Remove();
        Cache.UpdateData(Cache.Type.props);
    }

    public static void ChangePropShape()
    {
        if (HQProp.selected is { HasShapes: true } prop)
        {
            prop.ShowNextShape();
            prop.modified = true;
            Cache.UpdateData(Cache.Type.props);
        }
    }

    /// <summary>
    /// An unknown id changes nothing. The cast to uint lets one comparison reject both ends: -1
    /// becomes 4294967295 and falls back to colour 0, as 3 does for a decoration with three
    /// variances.
    /// </summary>
    public void ShowPopup(int id, int colorId = 0)
    {
        if (PropDB.GetProp(id) is { } kind)
        {
            (mProp, mColorId) = (kind, (uint)colorId < kind.variances.Length ? colorId : 0);
            FillPopup();
            Popup.Active = true;
        }
    }

    public void SelectColor(int index) => ShowPopup(mProp.id, index);

    public void PurchaseProp()
    {
        if (purchasing)
        {
            return;
        }

        // Copied because another decoration can be chosen while the gem debit is pending, and the
        // callback must deliver the one paid for.
        var (kind, colour) = (mProp, mColorId);
        if (Refusal(kind) is { } refusal)
        {
            UIPopup.ShowKey(refusal);
        }
        else if (CostsGems(kind))
        {
            purchasing = true;
            Wrapper.DebitGems(kind.price.cost, "prop", () => Deliver(kind, colour), _ => purchasing = false);
        }
        else
        {
            // Refusal has already compared the price with this balance, so 500 gold and a price of
            // 300 leave 200.
            Players.localPlayer.gold -= kind.price.cost;
            Deliver(kind, colour);
        }
    }

    protected override void OnShown()
    {
        Popup.Active = false;
        placed.Text = LocalizationManager.GetText("DECORATIONS_PLACED")
            .Replace("[VAL1]", $"{HQProp.props.Count}").Replace("[VAL2]", $"{HQProp.Limit}");
        catalogue.Show(PropDB.props, (card, kind) => card.Show(kind));
    }

    protected override void OnHidden() => Popup.Active = false;

    private static bool CostsGems(PropDB.Decoration kind) => kind.price.priceType == General.PriceType.Gems;

    private static bool CanAfford(PropDB.Decoration kind) =>
        kind.price.cost <= (CostsGems(kind) ? Players.localPlayer.gems : Players.localPlayer.gold);

    /// <summary>Why it cannot be bought, found out before anything is paid. Gems are counted by the server.</summary>
    private static string? Refusal(PropDB.Decoration kind) =>
        HQProp.props.Count >= HQProp.Limit ? "UI_PROPLIMIT"
        : !CostsGems(kind) && !CanAfford(kind) ? "UI_NOTENOUGHGOLD"
        : HQProp.FindFreeSpot(kind) is null ? "UI_MUSTFOCUSVALIDGRID"
        : null;

    private static void PlaceProp(PropDB.Decoration kind, int colour)
    {
        var prop = PropDB.InstantiateProp(kind.id, colour, ShortId.Generate(), reposition: true, 0, 0, shapeId: 0, friendHQ: false);
        UIHQ.ForceMoveMode();
        HQProp.selected = prop;
        prop?.isNew = true;
        prop?.DelayedSelectProp();
        Cache.UpdateData(Cache.Type.props);
        Panels.Close(PanelId.BuildingShop);
    }

    /// <summary>
    /// Clears purchasing first, so that an exception in a later step cannot leave the shop ignoring
    /// purchases.
    /// </summary>
    private void Deliver(PropDB.Decoration kind, int colour)
    {
        purchasing = false;
        // The price goes in the gold place or the gem place, with 0 in the other: 300 gold is sent
        // as 300, 0.
        SendEvent.PropPurchase(kind.id, CostsGems(kind) ? 0 : kind.price.cost, CostsGems(kind) ? kind.price.cost : 0);
        AchievementDB.AddProgress("ACHIEVEMENT_DECORATIONS", 1);
        if (kind.id == Scarecrow)
        {
            AchievementDB.CompleteMilestone("ACHIEVEMENT_SCARECROW", "");
        }

        PlaceProp(kind, colour);
    }
}
