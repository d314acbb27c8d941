/*
 * Passes mercenary payments, hire notices and friend lookups straight to BCWrapper, keeping no
 * state here.
 */
using Velmoria.Backend.BC;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Backend;

// What a mercenary's lender is paid and told, and what a borrower may see of a friend.
public static partial class Wrapper
{
    /// <summary>
    /// Returns nothing and takes no callback, so the calling code cannot wait on the payment or
    /// react to its outcome.
    /// </summary>
    public static void GiveBorrowedAdventurerGold(string adventurerGUID, string adventurerName, string ownerId, string questGUID) =>
        BCWrapper.GiveBorrowedAdventurerGold(adventurerGUID, adventurerName, ownerId, questGUID);

    public static void AdventurerHired(string adventurerName, string ownerId) => BCWrapper.AdventurerHired(adventurerName, ownerId);

    public static void GetMercenaryGold(bool andLoot) => BCWrapper.GetMercenaryGold(andLoot);

    public static void LootMercenaryGold() => BCWrapper.LootMercenaryGold();

    /// <summary>
    /// Delivers the result through onComplete, which is required; there is no separate callback for
    /// a failure.
    /// </summary>
    public static void LoadFriendsMercenaries(string userId, Action<AdventurerAndGearList> onComplete) =>
        BCWrapper.LoadFriendsMercenaries(userId, onComplete);

    public static void LoadFriendHQ(string userId, Action? onComplete) => BCWrapper.LoadFriendHQ(userId, onComplete);
}
