/*
 * Works out the time left from the server's clock and the moment the stock was made. OnShown
 * starts UpdateEverySecond, which restocks when time is up and refreshes the sums; a refresh by
 * hand goes from the dialog through RefreshShopItems and PaidRefresh.Pay to Restock.
 */
using Velmoria.Data;
using Velmoria.Stats;
using Velmoria.UI.Confirmation;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// The countdown to new stock, and new stock at once for a free refresh or for gems.
public sealed partial class UIShop
{
    /// <summary>
    /// Both times are in milliseconds: stock made 90,000 ms ago takes 90 seconds off the delay.
    /// Overdue stock gives a negative result.
    /// </summary>
    private static double SecondsLeft => Tools.DELAY_SHOPGENERATION - (Backend.Variables.timeOnServer - Player.timeGearGenerated) / 1000.0;

    public void ToggleRefresh() => UIConfirmation.ShowConfirmation(new Entry
    {
        desc = GetText("UI_REFRESHSHOP"),
        showFreeRefresh = true,
        costGems = PaidRefresh.IsFree ? 0 : Tools.GetTimeGemCost(SecondsLeft),
        buttons = [ButtonType.Of("UI_REFRESH", ButtonColor.Green, RefreshShopItems), ButtonType.Of("UI_CANCEL")],
    });

    private static void RefreshShopItems() =>
        PaidRefresh.Pay(Tools.GetTimeGemCost(SecondsLeft), "Refreshing shop items.", Restock, _ => UIPopup.ShowKey("FAIRY_PROMPT_PURCHASEFAILED"));

    private static void Restock(int gemsPaid)
    {
        Player.Count(stats => stats.refreshShop++);
        SendEvent.Refresh("Shop", gemsPaid);
        DataShop.GenerateItems();
    }

    private IEnumerator<Wait> UpdateEverySecond()
    {
        while (true)
        {
            if (SecondsLeft < 0)
            {
                DataShop.GenerateItems();
            }

            UpdateGold();
            yield return Wait.RealSeconds(1);
        }
    }

    private void UpdateGold()
    {
        // Uses the same filter as SellAll, so the sum matches the sale. Summed as long, because
        // Sum over int throws on overflow.
        var proceeds = Player.data.gear.Where(IsForSale).Sum(item => (long)item.sellPrice);
        gold.Show(Player.gold);
        gems.Show(Player.gems);
        sellAllGold.Show(proceeds);
        sellAllButton.Interactable = proceeds > 0;
        timer.Text = Tools.ToTime(Math.Max(SecondsLeft, 0));
    }
}
