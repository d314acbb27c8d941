using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>The duel of the lobby, with the arena's match data that the whole game reads.</summary>
public sealed partial class Match
{
    /// <summary>The player's arena presence, set by the lobby.</summary>
    public static PVPState pvpState { get; set; }

    /// <summary>Replaced by every match message.</summary>
    public static MatchData matchData { get; set; } = new();

    /// <summary>The opponent is the computer.</summary>
    public bool isAI;

    /// <summary>The duel being fought or last fought; none before the first.</summary>
    public Duel? duel { get; private set; }
}
