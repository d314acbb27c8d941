using static Velmoria.Data.Adventurers;

namespace Velmoria.Backend.BC;

// Lending and borrowing adventurers between friends, and the visit of a friend's headquarters.
public static partial class BCWrapper
{
    private static bool collectingGold;
    private static int friendHQRequests;

    /// <summary>A collection of mercenary gold is on its way; presses meanwhile are ignored.</summary>
    public static bool IsCollectingMercenaryGold => collectingGold;

    /// <summary>
    /// Tells the service that a borrowed adventurer won its quest. The service pays the lender once for each adventurer and quest,
    /// and tells the lender itself.
    /// </summary>
    public static void GiveBorrowedAdventurerGold(string adventurerGUID, string adventurerName, string ownerId, string questGUID)
    {
        var request = new JsonData
        {
            ["guid"] = adventurerGUID,
            ["ownerGuid"] = ownerId,
            ["questGUID"] = questGUID,
            ["adventurerName"] = adventurerName,
            ["displayName"] = Own.user.displayName,
        };
        RunScript("BorrowedAdventurerSuccess", request, Overlay.None, null);
    }

    public static void AdventurerHired(string adventurerName, string ownerId) =>
        SendFriendMessage([ownerId], "adventurerHired", "", Json.Write(new JsonData { ["adventurerName"] = adventurerName }), null, null);

    public static void GetMercenaryGold(bool andLoot) =>
        RunScript("PrivateVariables", VariableRequest("get", "mercenaryGold"), Overlay.None, data =>
            Functions.OnGetMercenaryGoldSuccess(new JsonData { ["gold"] = data.Int("response") }, andLoot));

    /// <summary>
    /// Collects the mercenary gold and adds exactly what the service took, which is nothing for a second collection. One at a time:
    /// a collection asked for while another is on its way is ignored.
    /// </summary>
    public static void LootMercenaryGold()
    {
        if (collectingGold)
        {
            return;
        }

        collectingGold = true;
        RunScript(
            "CollectMercenaryGold",
            null,
            Overlay.None,
            data =>
            {
                collectingGold = false;
                Functions.OnMercenaryGoldLootSuccess(Inner(data).Int("gold"));
            },
            _ => collectingGold = false);
    }

    public static void LoadFriendsMercenaries(string userId, Action<AdventurerAndGearList> onComplete) =>
        RunScript("GetMercenaries", new JsonData { ["userId"] = userId }, Overlay.None, data =>
            Functions.OnLoadFriendMercenariesSuccess(Inner(data), onComplete));

    /// <summary>Loads a friend's headquarters into the player's lists, flagged as the friend's. A visit that has ended drops its reply.</summary>
    public static void LoadFriendHQ(string userId, Action? onComplete)
    {
        var request = ++friendHQRequests;
        RunScript("GetHQ", new JsonData { ["userId"] = userId }, Overlay.Loading, data =>
        {
            if (request == friendHQRequests)
            {
                Functions.OnLoadFriendHQSuccess(Inner(data));
                onComplete?.Invoke();
            }
        });
    }

    /// <summary>Forgets the visit that waits for its reply, so that the reply is dropped when it comes.</summary>
    public static void CancelFriendHQ() => friendHQRequests++;

    private static JsonData VariableRequest(string operation, string name) =>
        new() { ["operation"] = operation, ["variableName"] = name };
}
