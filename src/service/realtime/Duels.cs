namespace Velmoria.Service;

/// <summary>
/// The duels being fought: who fights whom, and the choices made in each round. The service relays the messages of a duel only
/// between its two players, and keeps the first choice of each player and round: a second is refused, and so is a choice drawn by
/// the opponent for a player who had already chosen. A choice may be drawn for the opponent only once the round's time has run out
/// (<see cref="DuelRounds"/>), measured from when the round opened here: the first with the duel, each other once both choices of
/// the round before were in.
/// </summary>
internal sealed class Duels
{
    /// <summary>Milliseconds after which a duel that nobody closed is forgotten.</summary>
    public const long Lifetime = 30 * 60_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Pairing> byAccount = [];

    public int Count
    {
        get
        {
            lock (gate)
            {
                return byAccount.Values.Distinct().Count();
            }
        }
    }

    /// <summary>Starts a duel between two players, ending any that either was still in, and forgets those that nobody closed.</summary>
    public Pairing Begin(string first, string second, bool rated, long now)
    {
        lock (gate)
        {
            foreach (var (account, _) in byAccount.Where(pair => now - pair.Value.Started > Lifetime).ToList())
            {
                Forget(account);
            }

            Forget(first);
            Forget(second);
            var pairing = new Pairing(Guid.NewGuid().ToString("N"), first, second, rated, now);
            byAccount[first] = byAccount[second] = pairing;
            return pairing;
        }
    }

    /// <summary>The player's duel, if it is still being fought.</summary>
    public Pairing? Of(string account, long now)
    {
        lock (gate)
        {
            if (byAccount.TryGetValue(account, out var pairing) && now - pairing.Started > Lifetime)
            {
                Forget(account);
                return null;
            }

            return pairing;
        }
    }

    public bool ArePaired(string account, string opponent, long now) => Of(account, now)?.OpponentOf(account) == opponent;

    /// <summary>
    /// Records a player's choice for a round, or with <paramref name="claimed"/> the choice that the sender drew for its opponent,
    /// who did not answer in time. False when that player had already chosen for the round.
    /// </summary>
    public bool Choose(string sender, int round, int attack, bool claimed, long now)
    {
        lock (gate)
        {
            if (Of(sender, now) is not { } pairing)
            {
                return false;
            }

            var chooser = claimed ? pairing.OpponentOf(sender) : sender;
            if (!pairing.Choices.TryAdd((chooser, round), attack))
            {
                return false;
            }

            if (pairing.Choices.ContainsKey((pairing.OpponentOf(chooser), round)))
            {
                pairing.Opened.TryAdd(round + 1, now);
            }

            return true;
        }
    }

    /// <summary>Whether the round's time has run out, so that the sender may draw the choice that its opponent did not make.</summary>
    public bool MayClaim(string sender, int round, long now)
    {
        lock (gate)
        {
            return Of(sender, now) is { } pairing && pairing.Opened.TryGetValue(round, out var opened)
                && now - opened >= DuelRounds.ClaimOpensAfter(round);
        }
    }

    /// <summary>What the player chose for the round, if anything.</summary>
    public int? ChoiceOf(string account, int round, long now)
    {
        lock (gate)
        {
            return Of(account, now)?.Choices.TryGetValue((account, round), out var attack) == true ? attack : null;
        }
    }

    /// <summary>The last choice of each player of a duel, to be sent again to one who lost them while away.</summary>
    public IReadOnlyList<(string Chooser, int Round, int Attack)> LastChoices(string account, long now)
    {
        lock (gate)
        {
            if (Of(account, now) is not { } pairing)
            {
                return [];
            }

            return [.. pairing.Choices.GroupBy(choice => choice.Key.Account)
                .Select(choices => choices.MaxBy(choice => choice.Key.Round))
                .Select(choice => (choice.Key.Account, choice.Key.Round, choice.Value))];
        }
    }

    /// <summary>The player has left the duel; it ends for the other too once the other has left as well, or at once when asked.</summary>
    public void Leave(string account, bool forBoth = false)
    {
        lock (gate)
        {
            if (!byAccount.TryGetValue(account, out var pairing))
            {
                return;
            }

            pairing.Left.Add(account);
            if (forBoth || pairing.Left.Count == 2)
            {
                Forget(account);
            }
        }
    }

    private void Forget(string account)
    {
        if (byAccount.Remove(account, out var pairing))
        {
            byAccount.Remove(pairing.OpponentOf(account));
        }
    }

    /// <summary>One duel. Its choices are keyed by the player who chose and the round.</summary>
    internal sealed record Pairing(string Id, string First, string Second, bool Rated, long Started)
    {
        public Dictionary<(string Account, int Round), int> Choices { get; } = [];

        /// <summary>When each round that has begun opened, by the service's clock.</summary>
        public Dictionary<int, long> Opened { get; } = new() { [1] = Started };

        public HashSet<string> Left { get; } = [];

        public string OpponentOf(string account) => account == First ? Second : First;
    }
}
