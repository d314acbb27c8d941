using Velmoria.Backend.BC;

namespace Velmoria.Backend;

// Gems, goods and a few counters belong to the server. The game only mirrors them, by copying its answers.
public static partial class Wrapper
{
    public static void UpdateGoods(bool showLoading, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.UpdateGoods(showLoading, onSuccess, onFail);

    public static void GiveGoods(string good, int amount, bool showLoading = false) => BCWrapper.ChangeGoods(showLoading, good, amount);

    public static void ConsumeGoods(bool showLoading, string good, int quantity, Action? onComplete = null, Action<string>? onFail = null) =>
        BCWrapper.ChangeGoods(showLoading, good, -quantity, onComplete, onFail);

    public static void CreditGems(bool showPurchasing, int amount, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.CreditGems(showPurchasing, amount, onSuccess, onFail);

    /// <summary>Pays a gem price. With too few gems the player is told so, and <paramref name="onFail"/> gets "NOTENOUGH".</summary>
    public static void DebitGems(int cost, string reason, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.DebitGems(cost, reason, onSuccess, onFail);

    public static void CollectOstrelReward(int level, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.CollectOstrelReward(level, onSuccess, onFail);

    public static void GiveFreeRefreshes(bool showLoading, int amount, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GiveFreeRefreshes(showLoading, amount, onSuccess, onFail);

    /// <summary><paramref name="onComplete"/> gets "SUCCESS" when a refresh was consumed, and is not called when the request fails.</summary>
    public static void ConsumeFreeRefresh(bool showPurchasing, Action<string>? onComplete) =>
        BCWrapper.ConsumeFreeRefresh(showPurchasing, onComplete);
}
