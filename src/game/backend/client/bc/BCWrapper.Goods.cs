/*
 * Changes the player's goods, gems and free refreshes through server scripts. Each method builds a
 * request and hands it to RunScript, which shows the overlay, reports failures and passes back the
 * reply's data for Inner to unwrap. Stocks and gems are updated from what the server answers, not
 * from the amount asked for. A refusal can also arrive inside a successful reply, so ChangeGoods
 * and DebitGems look for one before they touch local state.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Online;
using Velmoria.Stats;
using Velmoria.UI;

namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    public const string NotEnough = "NOTENOUGH";

    public static void UpdateGoods(bool showLoading, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("GetGoods", null, LoadingIf(showLoading), onFail: onFail, onData: data =>
        {
            Functions.OnUpdateStock(Inner(data));
            onSuccess?.Invoke(Inner(data));
        });

    public static void ChangeGoods(bool showLoading, string good, int amount, Action? onComplete = null, Action<string>? onFail = null)
    {
        var request = new JsonData { ["good"] = good, ["amount"] = amount };
        RunScript("ChangeGoods", request, LoadingIf(showLoading), OnAnswered, onFail, DeliveryFor(onComplete, onFail));

        void OnAnswered(JsonData data)
        {
            // A refusal is a bare word in "response", where a success has a section, so it must be
            // tested before Inner unwraps the data. Any other reply goes on as a success.
            if (data.GetValueOrDefault("response") is string refusal and (NotEnough or "NULL"))
            {
                onFail?.Invoke(refusal);
                UIPopup.ShowKey(refusal == NotEnough ? "UI_NOTENOUGHGOOD" : "COMMON_ERROR");
                return;
            }

            // Only a negative amount counts as spending: -3 sends the event, 5 does not. The event
            // names the good but not the quantity.
            if (amount < 0)
            {
                SendEvent.ResourceSpent(good);
            }

            Functions.OnUpdateStock(Inner(data));
            onComplete?.Invoke();
        }
    }

    public static void CreditGems(bool showPurchasing, int amount, Action? onSuccess, Action<string>? onFail)
    {
        var request = new JsonData { ["value"] = amount };
        RunScript("CreditGems", request, PurchasingIf(showPurchasing), OnAnswered, onFail, DeliveryFor(onSuccess, onFail));

        void OnAnswered(JsonData data)
        {
            // Runs before the reply is applied, the reverse of DebitGems, so a callback here
            // cannot count on the new gem balance.
            onSuccess?.Invoke();
            Functions.OnUpdateGemsSuccess(Inner(data));
        }
    }

    public static void DebitGems(int cost, string reason, Action? onSuccess, Action<string>? onFail)
    {
        RunScript("DebitGems", new JsonData { ["value"] = cost }, Overlay.Purchasing, data => OnAnswered(Inner(data)), onFail);

        void OnAnswered(JsonData reply)
        {
            // The key alone marks the refusal, whatever its value. Returning here keeps the sound,
            // the purchase event and the gemsSpent count for debits that went through.
            if (reply.ContainsKey("ERROR"))
            {
                UIPopup.ShowKey("UI_NOTENOUGHGEMS");
                onFail?.Invoke(NotEnough);
                return;
            }

            Functions.OnUpdateGemsSuccess(reply);
            SFX.PlaySFX("SpendGem");
            UIPopup.ShowKey("FAIRY_PROMPT_PURCHASECOMPLETED");
            SendEvent.GemsSpent(cost, reason);
            onSuccess?.Invoke();
            Players.localPlayer.Count(stats => stats.gemsSpent += cost);
        }
    }

    public static void CollectOstrelReward(int level, Action? onSuccess, Action<string>? onFail)
    {
        // The reply is not read and nothing local changes, so a caller that tracks the level does
        // so in onSuccess.
        var request = VariableRequest("set", "lastOstrelRewardCollected", level);
        RunScript("PrivateVariables", request, Overlay.Loading, _ => onSuccess?.Invoke(), onFail);
    }

    public static void GiveFreeRefreshes(bool showLoading, int amount, Action? onSuccess, Action<string>? onFail)
    {
        var request = VariableRequest("add", "freeRefresh", amount);
        RunScript("PrivateVariables", request, LoadingIf(showLoading), OnAnswered, onFail, DeliveryFor(onSuccess, onFail));

        void OnAnswered(JsonData data)
        {
            // The local count moves by the amount asked for: 2 held and 3 granted make 5.
            // ConsumeFreeRefresh later replaces it with the server's own figure.
            Variables.freeRefreshes += amount;
            onSuccess?.Invoke();
        }
    }

    public static void ConsumeFreeRefresh(bool showPurchasing, Action<string>? onComplete) =>
        RunScript("ConsumeFreeRefresh", null, PurchasingIf(showPurchasing), data =>
        {
            var reply = Inner(data);
            // A reply without "remaining" leaves the count as it is.
            Variables.freeRefreshes = reply.Int("remaining", Variables.freeRefreshes);
            // onComplete runs only for a reply that carries a "message"; a failed request does not
            // reach it.
            if (reply.ContainsKey("message"))
            {
                onComplete?.Invoke(reply.Text("message"));
            }
        });

    // Nobody would ask again for a grant that no caller waits for, so it is kept until the server has had it.
    private static Delivery DeliveryFor(Action? onSuccess, Action<string>? onFail) =>
        onSuccess is null && onFail is null ? Delivery.UntilAnswered : Delivery.Once;

    private static JsonData VariableRequest(string operation, string name, int value) =>
        new() { ["operation"] = operation, ["variableName"] = name, ["variableValue"] = value };
}
