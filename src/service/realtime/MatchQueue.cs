namespace Velmoria.Service;

/// <summary>
/// Players waiting for a rated match. A player joins with each search and is paired with the waiting player nearest in rating within
/// the wider of the two windows. The game never says that it stopped waiting, so an entry lapses soon after its last search.
/// Pairing takes both entries out at once, so that nobody is paired twice, however many search together.
/// </summary>
internal sealed class MatchQueue
{
    /// <summary>Milliseconds that an entry waits for another search: searches come 9 and 10 seconds apart, and the computer 15 after the last.</summary>
    public const long EntryLifetime = 16_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Entry> entries = [];

    public int Count
    {
        get
        {
            lock (gate)
            {
                return entries.Count;
            }
        }
    }

    /// <summary>
    /// Pairs the searching player with someone waiting for whom <paramref name="available"/> holds, and takes both out of the queue;
    /// or, with nobody to be found, leaves the searcher waiting and returns null.
    /// </summary>
    public Entry? Search(Entry seeker, Func<string, bool> available)
    {
        lock (gate)
        {
            Expire(seeker.Since);
            entries.Remove(seeker.Account);
            var opponent = entries.Values
                .Where(entry => Math.Abs(entry.Rating - seeker.Rating) <= Math.Max(entry.Window, seeker.Window))
                .OrderBy(entry => Math.Abs(entry.Rating - seeker.Rating))
                .ThenBy(entry => entry.Since)
                .FirstOrDefault(entry => available(entry.Account));
            if (opponent is null)
            {
                entries[seeker.Account] = seeker;
                return null;
            }

            entries.Remove(opponent.Account);
            return opponent;
        }
    }

    /// <summary>True when the player was waiting, and now is not.</summary>
    public bool Leave(string account, long now)
    {
        lock (gate)
        {
            Expire(now);
            return entries.Remove(account);
        }
    }

    public bool IsWaiting(string account, long now)
    {
        lock (gate)
        {
            Expire(now);
            return entries.ContainsKey(account);
        }
    }

    private void Expire(long now)
    {
        foreach (var lapsed in entries.Values.Where(entry => now - entry.Since > EntryLifetime).ToList())
        {
            entries.Remove(lapsed.Account);
        }
    }

    /// <param name="Since">When the player last searched, in milliseconds since 1970.</param>
    public sealed record Entry(string Account, long Rating, int Slot, long Window, long Since);
}
