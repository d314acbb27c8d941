using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>
/// What the arena holds for the whole run: the player's presence, the match of the moment, and the lobby screen while it exists.
/// The lobby's screen keeps these under the names the rest of the game knows (<see cref="Match.pvpState"/>, <see cref="Match.matchData"/>).
/// </summary>
public static class Arena
{
    /// <summary>The player's arena presence, set by the lobby.</summary>
    public static PVPState pvpState;

    /// <summary>Replaced by every match message.</summary>
    public static MatchData matchData = new();

    /// <summary>The lobby, from its creation until it is destroyed: the match news is told to it.</summary>
    public static ILobby? lobby { get; private set; }

    /// <summary>The lobby's screen gives itself as the arena's lobby when it is created.</summary>
    public static void Open(ILobby opened) => lobby = opened;

    /// <summary>A lobby that is destroyed stops being the arena's lobby; a newer one stays.</summary>
    public static void Close(ILobby closed)
    {
        if (lobby == closed)
        {
            lobby = null;
        }
    }
}

/// <summary>The arena's lobby as the match news sees it: its state, its two sides and the duel it runs.</summary>
public interface ILobby
{
    State m_state { get; set; }

    Opponent player { get; }

    Opponent enemy { get; }

    /// <summary>The opponent of the coming or running duel is the computer.</summary>
    bool isAI { get; set; }

    /// <summary>The opponent's fighter has arrived.</summary>
    void ShowOpponent();

    /// <summary>The opponent's choice for a round of the running duel.</summary>
    void EnemyMadeMove(int round, AttackType attack);

    /// <summary>An accepted challenge: whatever is open gives way to the arena.</summary>
    void ShowForChallenge();
}
