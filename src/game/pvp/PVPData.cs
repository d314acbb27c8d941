using Velmoria.Data;

namespace Velmoria.PVP;

/// <summary>The arena's words: lobby and duel states, attacks, ranks, and the records that describe a match and its two sides.</summary>
public static partial class PVPData
{
    /// <summary>Where the lobby stands. <see cref="InMatch"/> and <see cref="MatchEnd"/> are never entered.</summary>
    public enum State { NotQueued = 0, InQueue = 1, ParsingData = 2, MatchFound = 3, InMatch = 4, MatchEnd = 5 }

    /// <summary>The player's arena presence; the name of <see cref="IN_MATCH"/> is also the value of the service's attribute.</summary>
    public enum PVPState { None = 0, IN_QUEUE = 1, IN_MATCH = 2 }

    public enum MatchState { AttackSelection = 0, AttackInProgress = 1, MatchOver = 2 }

    /// <summary>Travels between players as its number.</summary>
    public enum AttackType { Physical = 0, Block = 1, Skill = 2, NotSelected = 10 }

    public enum Rank { Copper = 0, Bronze = 1, Silver = 2, Gold = 3, Platinum = 4, Diamond = 5, Master = 6 }

    /// <summary>What the service or a challenge said about a match.</summary>
    public sealed class MatchData
    {
        /// <summary>A duel between friends: unrated, and it costs no token.</summary>
        public bool isChallenge;

        /// <summary>The service's number for a match it made, or the challenge's; empty for the computer.</summary>
        public string matchId = "";

        public OpponentData player = new();
        public OpponentData enemy = new();
    }

    public sealed class OpponentData
    {
        public string displayName = "";
        public string id = "";
        public int slotIndex = -1;
        public int rating;
    }

    /// <summary>One side's fighter in the lobby.</summary>
    public sealed class Opponent
    {
        public Adventurers.Adventurer? adventurer;
    }
}
