/*
 * Holds running counts that SummonerProfile.Count raises in two instances at once, the lifetime
 * totals and the changes still to be uploaded.
 */
namespace Velmoria.Data;

/// <summary>Counts what the player has done.</summary>
public sealed class Statistics
{
    // Server milliseconds.
    public double accountCreation, lastLogin;

    public int gemsSpent;
    public float moneySpent;
    public int minutesPlayed;
    public int adsWatched, adsSkipped, adsFailed;
    public int refreshAdventurers, refreshShop, refreshQuest;
    public int questsComplete, questsFailed, questsAbandoned, questsSkipped;
    public int achievementTiersUnlocked;
    public int minigamesPlayed;
    public int colorPurchased, gearPurchased, propsPurchased, gearCrafted;
    public int affinityBooksUsed, skillBooksUsed, passiveBooksUsed, shardsUsed;
    public int friendsAdded, guildChatSent, friendChatSent;
    public int adventurersBorrowed, adventurersNominated, adventurersRevived;
    public int pvpWins, pvpLosses, pvpGamesPlayed;
    public int pvpRating = 500;

    /// <summary>
    /// Part days round up, so 36 hours give 2. An unset stamp gives 1, while two equal stamps give
    /// 0.
    /// </summary>
    public int daysSinceAccountCreation =>
        accountCreation == 0 || lastLogin == 0 ? 1 : (int)Math.Ceiling((lastLogin - accountCreation) / 1000 / 60 / 60 / 24);

    /// <summary>
    /// Read from the local player, not from this instance, so both sets of counters agree.
    /// </summary>
    public int inGuild => Players.localPlayer.data.guild.hasGuild ? 1 : 0;
}
