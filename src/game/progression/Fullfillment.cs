using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;

namespace Velmoria.Micro;

/// <summary>Grants boosts and goods, and hands over what the player has paid for in the gem shop.</summary>
/// <param name="fairy">The gem shop's window, whose item popup closes once what was bought in it has been handed over.</param>
public sealed class Fullfillment(Fullfillment.IShopWindow? fairy = null) : Singleton<Fullfillment>
{
    private const int BackpackSlots = 12;

    /// <summary>The products that the service counts, each with its name there.</summary>
    private static readonly Dictionary<string, string> GoodsByProduct = new()
    {
        ["skill.book"] = "SkillBook",
        ["passive.book"] = "PassiveBook",
        ["affinity.book"] = "AffinityBook",
        ["scroll"] = "ResurrectionScroll",
        ["pvp.token"] = "pvpToken",
    };

    private static SummonerProfile Profile => Players.localPlayer;

    public static void GoldBoost(int durationInSeconds, bool showPurchaseComplete) =>
        Boost(ref Profile.goldBoostStamp, ref Profile.goldBoostSeconds, Profile.goldBoostRemaining,
            durationInSeconds, showPurchaseComplete);

    public static void XPBoost(int durationInSeconds, bool showPurchaseComplete) =>
        Boost(ref Profile.xpBoostStamp, ref Profile.xpBoostSeconds, Profile.xpBoostRemaining,
            durationInSeconds, showPurchaseComplete);

    public static void TimeBoost(int durationInSeconds, bool permanent, bool showPurchaseComplete)
    {
        Boost(ref Profile.timeBoostStamp, ref Profile.timeBoostSeconds, Profile.timeBoostRemaining,
            durationInSeconds, showPurchaseComplete);
        Profile.timeBoostPermanent |= permanent;
    }

    /// <summary>Has the service add goods. The player's counts change when it replies.</summary>
    public static void GiveGoods(string good, int amount, bool showLoading) => Wrapper.GiveGoods(good, amount, showLoading);

    /// <summary>Hands over a gold pack whose gems have been debited.</summary>
    public void OnGoldPurchaseCompleted(int goldValue)
    {
        SFX.PlaySFX("PurchaseGold");
        Profile.gold += goldValue;

        // The service has taken the gems for good, so the gold must not wait for the next upload.
        Wrapper.UpdateModifiedData(force: true);
        StartRoutine(HidePopup());
    }

    /// <summary>Hands over an item whose gems have been debited.</summary>
    /// <param name="count">How many were bought.</param>
    /// <param name="runeType">The kind of rune, for a legendary rune.</param>
    public void OnGenericPurchaseCompleted(string productId, int count, int runeType)
    {
        if (GoodsByProduct.TryGetValue(productId, out var good))
        {
            GiveGoods(good, count, showLoading: false);
        }
        else if (productId == "legendary.rune")
        {
            Profile.runes[runeType] += count;
            Wrapper.UpdateModifiedData(force: true);
        }
        else if (productId == "backpack")
        {
            Profile.inventorySize += BackpackSlots;
            Wrapper.UpdateModifiedData(force: true);
        }

        StartRoutine(HidePopup());
    }

    /// <summary>Lengthens a running boost, or starts an ended one afresh.</summary>
    private static void Boost(ref double stamp, ref int seconds, int remaining, int added, bool announce)
    {
        if (remaining < 1)
        {
            (stamp, seconds) = (Backend.Variables.timeOnServer / 1000, 0);
        }

        seconds += added;
        if (announce)
        {
            Tell.Key("FAIRY_PROMPT_PURCHASECOMPLETED");
        }
    }

    private IEnumerator<Wait> HidePopup()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        fairy?.HideItemPopup();
    }

    /// <summary>What the grants ask of the gem shop's window.</summary>
    public interface IShopWindow
    {
        void HideItemPopup();
    }
}
