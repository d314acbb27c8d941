using Velmoria.Data;

namespace Velmoria.Backend;

// The lists that live on the device alone. Their times stay in milliseconds.
public static partial class Serialize
{
    private const int ChatEntriesKept = 100;

    public static JsonData SerializeAvailableAdventurers(Players.Player player) => new()
    {
        ["advs"] = player.availableAdventurers.ConvertAll(candidate => SerializeAdventurer(candidate, owned: false)),
        ["timeGenerated"] = Players.localPlayer.timeAdventurersGenerated,
    };

    public static JsonData SerializeAvailableQuests(Players.Player player) => new()
    {
        ["quests"] = QuestRecords(player.availableQuests),
        ["timeGenerated"] = Players.localPlayer.timeQuestsGenerated,
    };

    public static JsonData SerializeShopStandardGear(Players.Player player) => new() { ["gear"] = StockRecords(player.shopStandardGear) };

    public static JsonData SerializeShopEpicGear(Players.Player player) => new()
    {
        ["gear"] = StockRecords(player.shopEpicGear),
        ["timeGenerated"] = Players.localPlayer.timeGearGenerated,
    };

    public static JsonData SerializeChatMessages() =>
        new() { ["messages"] = ChatLog.newest(ChatEntriesKept).ToList() };

    // The one Red item on sale is the legendary trinket, which the reader makes anew.
    private static List<JsonData> StockRecords(IEnumerable<Gear> stock) =>
        [.. stock.Where(item => item.quality != General.Quality.Red).Select(item => SerializeGear(item, isOwned: false))];
}
