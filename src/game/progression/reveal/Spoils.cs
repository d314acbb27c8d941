using Velmoria.Backend;
using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Micro;

/// <summary>The random draws and grants that the different rewards have in common.</summary>
public static class Spoils
{
    /// <summary>The last of the ten shards is never given away.</summary>
    private const int ShardKinds = 9;

    private const int MostLevelsAboveTheBest = 5;

    public static GearType RandomGearType() => (GearType)Rng.Range(0, (int)GearType.Count);

    /// <param name="type">Null for any.</param>
    public static Gear RandomItem(Quality quality, int level, GearType? type = null) =>
        DataShop.GenerateItem(type ?? RandomGearType(), (ArmorWeight)Rng.Range(0, (int)ArmorWeight.Flexible),
            (WeaponType)Rng.Range(0, (int)WeaponType.Count), quality, level);

    /// <summary>An item at, or a little above, the level of the player's best adventurer.</summary>
    public static Gear ItemForTheBest(Quality quality) =>
        RandomItem(quality, Math.Min(Tools.GetAdventurerMinAndMax()[1] + Rng.Range(0, MostLevelsAboveTheBest + 1), Tools.MAX_LEVEL));

    /// <summary>Puts the items in the inventory while there is room, says so if some are lost, and returns those kept.</summary>
    public static List<Gear> Stow(IReadOnlyList<Gear> items)
    {
        var player = Players.localPlayer.data;
        List<Gear> kept = [];
        foreach (var item in items.TakeWhile(_ => !player.inventoryFull))
        {
            player.gear.Add(item);
            kept.Add(item);
        }

        if (kept.Count < items.Count)
        {
            Tell.Key("UI_INVENTORYFULL_LOST");
        }

        // At once, since most rewards are uploaded in the same frame.
        Cache.UpdateData(Cache.Type.gear, force: true);
        return kept;
    }

    /// <summary>The prize names the amount before any gold boost, which announces its own share.</summary>
    public static Prize GiveGold(int amount)
    {
        Players.localPlayer.gold += amount;
        return Prize.Gold(amount);
    }

    public static Prize GiveGems(int amount)
    {
        Wrapper.CreditGems(false, amount);
        return Prize.Gems(amount);
    }

    public static Prize GiveRune()
    {
        var kind = Rng.Range(0, AttributeCount);
        Players.localPlayer.runes[kind]++;
        return Prize.Of(ResourceType.Rune, 1, kind);
    }

    public static Prize GiveShards(int count)
    {
        var kind = Rng.Range(0, ShardKinds);
        Fullfillment.GiveGoods($"Shard{kind}", count, showLoading: false);
        return Prize.Of(ResourceType.Shard, count, kind);
    }

    /// <summary>The service knows each book by the name of its resource.</summary>
    public static Prize GiveBooks(ResourceType book, int count)
    {
        Fullfillment.GiveGoods(book.ToString(), count, showLoading: false);
        return Prize.Of(book, count);
    }
}
