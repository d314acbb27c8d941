namespace Velmoria.Backend.BC;

// Challenges between friends, the match-making's news and the moves of a running duel.
public sealed partial class BCRTT
{
    /// <summary>The "rich" of the last challenge, from its arrival until it is answered.</summary>
    public JsonData? pvpChallengeData;

    /// <summary>Real time when the last challenge from another player arrived.</summary>
    public float timeChallengeReceived;

    public void PVP_CantAccept()
    {
        // TODO: tell the challenger that the player is busy, and forget the challenge.
    }

    public void PVP_DeclineChallenge()
    {
        // TODO: tell the challenger no, and forget the challenge.
    }

    public void PVP_AcceptChallenge()
    {
        // TODO: within 12 seconds of the challenge, accept it and start the match; later, tell the player it has timed out.
    }

    private void PVP_Challenge(Message message)
    {
        // TODO: keep the challenge; unless it is the player's own, ask the player or answer that the player is busy.
        _ = message;
    }

    private void PVP_ChallengeAccepted(Message message)
    {
        // TODO: with a stored challenge, hide its panel and start the match.
        _ = message;
    }

    private void PVP_ChallengeDeclined(bool busy)
    {
        // TODO: tell the challenger why, hide the challenge panel, and forget the challenge.
        _ = busy;
    }

    private void PVP_MatchFound(Message message)
    {
        // TODO: start the match that the match-making found.
        _ = message;
    }

    private void PVP_GotAdventurer(Message message)
    {
        // TODO: take the opponent's fighter.
        _ = message;
    }

    private void PVP_AttackMade(Message message)
    {
        // TODO: during a duel, take the opponent's attack.
        _ = message;
    }

    private void PVP_Forfit(Message message)
    {
        // TODO: during a duel, end it as the opponent's forfeit.
        _ = message;
    }
}
