using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// Duels offered between friends. A challenge is the challenger's to send, and its answers are the challenged player's, to the
/// challenger alone; an acceptance after the challenger stopped waiting is refused. A challenger may withdraw a challenge that is not
/// answered yet, after which no answer is taken.
/// </summary>
internal sealed class Challenges
{
    /// <summary>Milliseconds that the challenger waits for an answer.</summary>
    public const long Lifetime = 15_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Offer> byChallenger = [];

    /// <summary>Challenges stored and not yet run out or answered.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return byChallenger.Count;
            }
        }
    }

    /// <summary>Stores the challenge, in place of any earlier one of the same challenger, and forgets those that nobody answered.</summary>
    public void Make(string challenger, string challenged, JsonObject rich, long now)
    {
        lock (gate)
        {
            foreach (var lapsed in byChallenger.Values.Where(offer => now - offer.Made > Lifetime).ToList())
            {
                byChallenger.Remove(lapsed.Challenger);
            }

            byChallenger[challenger] = new Offer(challenger, challenged, rich, now);
        }
    }

    /// <summary>
    /// The challenge that an answer from <paramref name="from"/> to <paramref name="to"/> is for, which the answer settles and takes
    /// away; none when there is no such challenge or it has run out.
    /// </summary>
    public Offer? Answer(string from, string to, long now)
    {
        lock (gate)
        {
            if (!byChallenger.TryGetValue(to, out var offer) || offer.Challenged != from)
            {
                return null;
            }

            byChallenger.Remove(to);
            return now - offer.Made <= Lifetime ? offer : null;
        }
    }

    /// <summary>Takes away the challenger's challenge to <paramref name="challenged"/>, run out or not; false when there is none.</summary>
    public bool Withdraw(string challenger, string challenged)
    {
        lock (gate)
        {
            return byChallenger.TryGetValue(challenger, out var offer) && offer.Challenged == challenged && byChallenger.Remove(challenger);
        }
    }

    internal sealed record Offer(string Challenger, string Challenged, JsonObject Rich, long Made);
}
