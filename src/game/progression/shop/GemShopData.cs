/*
 * Holds the gem shop's fixed catalogue as two arrays, one of gold packs and one of everything
 * else. Both use the same Product record, and a positive goldValue is what makes a product a gold
 * pack. IsGold, SoldByCount and Group follow from the product's data, and the shop's screen uses
 * them to choose its layout, counter and sale checks.
 */
namespace Velmoria.Micro;

/// <summary>What the gem shop sells.</summary>
public static class GemShopData
{
    /// <summary>
    /// These four ids have rules of their own in the shop's screen. They are constants so that
    /// switch patterns can match them, and the entries in Items use them too, so that the two
    /// cannot drift apart.
    /// </summary>
    public const string Token = "pvp.token";
    public const string Rune = "legendary.rune";
    public const string Backpack = "backpack";
    public const string NameChange = "name.change";

    /// <summary>
    /// Larger packs give more gold per gem: the first gives 5000 / 100 = 50, the last 1,000,000 /
    /// 10,000 = 100.
    /// </summary>
    public static readonly Product[] GoldPacks =
    [
        new("coinpurse", 100, "FAIRY_SHOP_COINPURSE", "icons/offers/coinpurse") { goldValue = 5000 },
        new("satchel", 300, "FAIRY_SHOP_SATCHEL", "icons/offers/satchel") { goldValue = 16_500 },
        new("sack", 500, "FAIRY_SHOP_SACK", "icons/offers/sack") { goldValue = 30_000 },
        new("chest", 1000, "FAIRY_SHOP_CHEST", "icons/offers/chest") { goldValue = 65_000 },
        new("epic.chest", 2000, "FAIRY_SHOP_EPICCHEST", "icons/offers/epic-chest") { goldValue = 150_000 },
        new("dragons.hoard", 10_000, "FAIRY_SHOP_DRAGONSHOARD", "icons/offers/dragons-hoard") { goldValue = 1_000_000 },
    ];

    public static readonly Product[] Items =
    [
        new("skill.book", 300, "FAIRY_SHOP_SKILLBOOK", "icons/resources/SkillBook", "FAIRY_SHOP_SKILLBOOK_DESC", "Skill Book"),
        new("passive.book", 300, "FAIRY_SHOP_PASSIVEBOOK", "icons/resources/PassiveBook", "FAIRY_SHOP_PASSIVEBOOK_DESC", "Passive Book"),
        new("affinity.book", 300, "FAIRY_SHOP_AFFINITYBOOK", "icons/resources/AffinityBook", "FAIRY_SHOP_AFFINITYBOOK_DESC", "Affinity Book"),
        new("scroll", 80, "FAIRY_SHOP_SCROLL", "icons/resources/ResurrectionScroll", "FAIRY_SHOP_SCROLL_DESC"),
        new(Token, 15, "PVP_TOKEN", "icons/resources/PvPToken", "PVP_TOKENDESC"),
        new(Rune, 30, "FAIRY_SHOP_LEGENDARYRUNE", "icons/offers/legendary-rune", "FAIRY_SHOP_LEGENDARYRUNE_DESC"),
        new(Backpack, 300, "FAIRY_SHOP_INVENTORYSLOT", "icons/offers/backpack", "FAILR_SHOP_BACKPACK_DESC", "Backpack"),
        new(NameChange, Tools.CHANGE_USERNAME_COST, "FAIRY_SHOP_NAMECHANGE", "icons/offers/name-change", "FAIRY_SHOP_NAMECHANGE_DESC"),
    ];

    /// <param name="gemCost">For one.</param>
    /// <param name="EntryName">The name by which other screens find its card to send the player there, if that is not its id.</param>
    public sealed record Product(
        string productId, int gemCost, string TitleKey, string Icon, string? DescriptionKey = null, string? EntryName = null)
    {
        /// <summary>
        /// Left at 0 for everything but gold packs; setting it on an item would turn that item into
        /// one.
        /// </summary>
        public int goldValue { get; init; }

        public bool IsGold => goldValue > 0;

        /// <summary>
        /// The popup hides its counter for products where this is false.
        /// </summary>
        public bool SoldByCount => !IsGold && productId is not (Backpack or NameChange);

        /// <summary>The server can take a whole group out of sale by this name.</summary>
        public string Group => IsGold ? "gold" : "generic";
    }
}
