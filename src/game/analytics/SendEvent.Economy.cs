/*
 * Reports shop clicks, gem spending, adverts, purchases and refreshes. The methods read the local
 * player's profile at the moment of the call, so whether the caller has already taken the payment
 * decides which balance goes out. The mobile and social services get long keys, while the engine's
 * service gets short ones, and only while its hourly count is within the regular or important
 * budget.
 */
using Velmoria.Data;
using Parameter = (string Key, object Value);

namespace Velmoria.Stats;

// Shops, gems and adverts.
public static partial class SendEvent
{
    /// <summary>
    /// Rebuilt on each read, so an advert's start and end each carry the figures of their own
    /// moment. With 30 gems held and 120 spent, gmt is 150.
    /// </summary>
    private static Parameter[] GemHistory => [("gm", Profile.gems), ("gmt", TotalGems), ("ms", Round(MoneySpent))];

    public static void StoreItemClicked(string item)
    {
        Parameter[] common = [("item", item), PlayerLevel, .. PlayTime, .. Purse];
        // Only the mobile service gets the money unrounded: 4.99 goes there as 4.99 and to the
        // other two as 5.
        ToMobile("store_item_click", [.. common, ("money_spent", MoneySpent)]);
        ToSocial("store_item_click", [.. common, ("money_spent", Round(MoneySpent))]);
        ToEngineImportant("store_item_click",
            ("day", Days), ("mp", Minutes), ("plvl", playerLevel), ("gdc", Profile.gold), ("gm", Profile.gems),
            ("ms", Round(MoneySpent)), ("i", item));
    }

    public static void GemsSpent(int cost, string spentOn)
    {
        Parameter[] parameters = [("item", spentOn), ("cost", cost), PlayerLevel, .. PlayTime, .. Purse, ("money_spent", MoneySpent)];
        ToMobile("gems_spent", parameters);
        // The cost replaces ToSocial's default value of 1, here and in the next event, so their
        // sums add up gems and not occurrences.
        ToSocial("gems_spent", parameters, cost);
        ToSocial("spent_credits", [("content_type", spentOn), ("level", playerLevel)], cost);
        ToEngineImportant("gems_spent", [("mp", Minutes), .. GemHistory, ("c", cost), ("so", spentOn)]);
    }

    public static void AdStart() => ToEngineImportant("ad_start", GemHistory);

    public static void AdComplete() => ToEngineImportant("ad_complete", GemHistory);

    public static void AdSkip() => ToEngineImportant("ad_skip", GemHistory);

    public static void GearPurchase(Gear? gear, int cost, bool gems)
    {
        if (gear is null)
        {
            return;
        }

        // The single cost is split by currency: 50 with gems set gives cost_gold 0 and cost_gems
        // 50.
        ToMobileAndSocial("gear_purchase",
        [
            ("cost_gold", gems ? 0 : cost), ("cost_gems", gems ? cost : 0), PlayerLevel,
            ("gear_level", gear.level), ("gear_quality", gear.quality), ("gear_type", gear.type), .. Purse,
        ]);
        // The cost stays whole here and gm says whether it was paid in gems; in the other events
        // with that key it is the gem balance.
        ToEngineRegular("gear_purchase",
            ("plvl", playerLevel), ("lvl", gear.level), ("grq", (int)gear.quality), ("t", (int)gear.type), ("c", cost), ("gm", gems));
    }

    public static void ResourceSpent(string resource)
    {
        ToMobileAndSocial("resource_spent", [("item", resource), PlayerLevel, .. PlayTime, ("money_spent", MoneySpent)]);
        ToEngineRegular("resource_spent", ("plvl", playerLevel), ("mp", Minutes), ("t", resource));
    }

    public static void PropPurchase(int propId, int goldCost, int gemCost)
    {
        // Counted before the sends, so the statistic grows even when the engine's budget is used
        // up.
        Profile.Count(stats => stats.propsPurchased++);
        ToMobileAndSocial("prop_purchase",
            [("prop_id", propId), ("cost_gold", goldCost), ("cost_gems", gemCost), PlayerLevel, .. PlayTime, ("money_spent", MoneySpent)]);
        ToEngineRegular("prop_purchase", ("plvl", playerLevel), ("cgd", goldCost), ("cgm", gemCost), ("t", propId));
    }

    /// <summary>A refresh of the "Quests", the "Shop" or the "Tavern". The caller raises the counter.</summary>
    public static void Refresh(string type, int cost_gems)
    {
        ToMobileAndSocial("refresh",
        [
            ("type", type), ("cost", cost_gems), PlayerLevel,
            ("current_gems", Profile.gems), ("total_gems", TotalGems), ("money_spent", MoneySpent),
        ]);
        ToEngineImportant("refresh",
            ("plvl", playerLevel), ("gm", Profile.gems), ("gmt", TotalGems), ("cgm", cost_gems), ("t", type), ("ms", Round(MoneySpent)));
    }
}
