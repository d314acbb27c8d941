/*
 * Reads back the lists of adventurers, quests, shop gear and chat lines on offer to the player.
 * Each list is replaced as a whole, and a generation time that the record lacks keeps its present
 * value.
 */
using Velmoria.Data;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    public static void DeserializeAvailableAdventurers(JsonData source, Players.Player player)
    {
        Players.localPlayer.timeAdventurersGenerated = source.Double("timeGenerated", Players.localPlayer.timeAdventurersGenerated);
        Replace(player.availableAdventurers, source.Records("advs").Concat(source.Numbered("Adventurer")).Select(DeserializeAdventurer));
    }

    public static void DeserializeAvailableQuests(JsonData source, Players.Player player)
    {
        Players.localPlayer.timeQuestsGenerated = source.Double("timeGenerated", Players.localPlayer.timeQuestsGenerated);
        Replace(player.availableQuests, ReadQuests(source));
    }

    /// <summary>
    /// Reads no generation time; the one for gear comes with the epic stock.
    /// </summary>
    public static void DeserializeShopStandardGear(JsonData source, Players.Player player) =>
        Replace(player.shopStandardGear, source.Records("gear").Concat(source.Numbered("Gear")).Select(DeserializeGear));

    public static void DeserializeShopEpicGear(JsonData source, Players.Player player)
    {
        Players.localPlayer.timeGearGenerated = source.Double("timeGenerated", Players.localPlayer.timeGearGenerated);
        var stock = player.shopEpicGear;
        Replace(stock, source.Records("gear").Select(DeserializeGear));
        // The legendary trinket goes in front of the first trinket: with that one at index 4, it
        // takes 4 and the other moves to 5. Stock without a trinket gets none.
        var firstTrinket = stock.FindIndex(item => item.type == GearData.GearType.Trinket);
        if (firstTrinket >= 0)
        {
            stock.Insert(firstTrinket, LegendaryGear.GetTrinket());
        }

        // Added after the search, so trinkets among the numbered records do not affect it.
        stock.AddRange(source.Numbered("Gear").Select(DeserializeGear));
    }

    public static void DeserializeChatMessage(JsonData source) => ChatLog.restore(source.Records("messages"));
}
