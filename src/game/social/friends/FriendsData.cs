using Velmoria.Data;

namespace Velmoria.Friends;

/// <summary>Holds the record of another player as the backend reports them.</summary>
public sealed class FriendsData
{
    /// <summary>Whether a player of that id is on the local player's guild roster, as the guild screen's roster answers it.</summary>
    public static Func<string, bool> inOwnGuild = _ => false;

    /// <summary>A friend, the other side of an invitation, or an ignored player.</summary>
    public sealed class Friend
    {
        public string displayName = "";
        public string id = "";
        public bool isOnline;
        public bool pvpReady;
        public int pvpRating;

        /// <summary>Milliseconds since 1970.</summary>
        public double lastSeen;

        public int level;

        /// <summary>A <see cref="DataRankings.RankType"/>; below 1 means none.</summary>
        public int averageRank;

        public int totalPower;

        /// <summary>How long ago the friend was last about.</summary>
        public string lastSeenString => LastSeen.Since(lastSeen);

        /// <summary>The player is in the local player's guild.</summary>
        public bool isInGuild => !string.IsNullOrEmpty(id) && inOwnGuild(id);

        /// <summary>The grade of the friend's adventurers, blank when there is none.</summary>
        public string gradeText => averageRank is >= 1 and < (int)DataRankings.RankType.Count
            ? DataRankings.GetRankText((DataRankings.RankType)averageRank)
            : "";
    }
}
