using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>
/// What a crowd of players sent each other and when each recipient heard it: chat lines by the number in their text, and the comings
/// and goings that their friends are told of. A recipient that was connected from a little before a line or change to well after it
/// should have heard it; one that was away for part of that time is not counted either way.
/// </summary>
internal sealed class Ledger(IReadOnlyList<Resident> residents)
{
    /// <summary>How long after a sending a recipient must stay connected to count as one that should have heard it.</summary>
    private static readonly long Grace = Stopwatch.Frequency;

    private readonly ConcurrentDictionary<long, Sending> lines = new();
    private readonly ConcurrentDictionary<(int Place, bool Online), List<Sending>> changes = new();
    private readonly Dictionary<string, int> placeOf = residents.ToDictionary(resident => resident.Id, resident => resident.Place);
    private readonly Spans[] presence = [.. residents.Select(_ => new Spans())];
    private long lastLine;

    public enum Kind { FriendLine, GuildLine, Presence }

    /// <summary>A line about to be sent, by its number.</summary>
    public long Line(Kind kind, IReadOnlyList<int> recipients)
    {
        var number = Interlocked.Increment(ref lastLine);
        lines[number] = new Sending(kind, Stopwatch.GetTimestamp(), recipients);
        return number;
    }

    /// <summary>The line's sending was refused or failed: nobody should hear it.</summary>
    public void Withdraw(long number) => lines.TryRemove(number, out _);

    /// <summary>The player is about to come or go: each friend connected since before should be told.</summary>
    public void Change(int place, bool online)
    {
        var list = changes.GetOrAdd((place, online), _ => []);
        lock (list)
        {
            list.Add(new Sending(Kind.Presence, Stopwatch.GetTimestamp(), residents[place].Friends));
        }
    }

    /// <summary>The player's live connection is up from now (true) or down from now.</summary>
    public void Connected(int place, bool up) => presence[place].Mark(Stopwatch.GetTimestamp(), up);

    public void HeardLine(int recipient, long number)
    {
        if (lines.TryGetValue(number, out var line))
        {
            line.Hear(recipient);
        }
    }

    /// <summary>Counted only for the latest change of that way, and only for a recipient connected since before it.</summary>
    public void HeardPresence(int recipient, string from, bool online)
    {
        if (!placeOf.TryGetValue(from, out var place) || !changes.TryGetValue((place, online), out var list))
        {
            return;
        }

        Sending latest;
        lock (list)
        {
            latest = list[^1];
        }

        if (presence[recipient].Throughout(latest.At - 1, latest.At))
        {
            latest.Hear(recipient);
        }
    }

    /// <summary>The milliseconds from each sending to each of its recipients that heard it.</summary>
    public IEnumerable<double> Deliveries(Kind kind) => Sendings(kind).SelectMany(sending => sending.Heard.Values);

    /// <summary>
    /// For each sending that someone should have heard, the milliseconds until the last of them did; infinity where one of them never
    /// did, which fails the figure rather than leaving the sending out.
    /// </summary>
    public IEnumerable<double> ToEveryone(Kind kind)
    {
        foreach (var sending in Sendings(kind))
        {
            var expected = Expected(sending).ToList();
            if (expected.Count > 0)
            {
                yield return expected.All(sending.Heard.ContainsKey) ? expected.Max(recipient => sending.Heard[recipient]) : double.PositiveInfinity;
            }
        }
    }

    /// <summary>How many recipients that should have heard a sending never did.</summary>
    public int Missing(Kind kind) => Sendings(kind).Sum(sending => Expected(sending).Count(recipient => !sending.Heard.ContainsKey(recipient)));

    /// <summary>Forgets what was sent so far, so that the next phase is counted alone.</summary>
    public void Clear()
    {
        lines.Clear();
        changes.Clear();
    }

    private IEnumerable<Sending> Sendings(Kind kind) => kind == Kind.Presence
        ? changes.Values.SelectMany(list => list)
        : lines.Values.Where(line => line.Kind == kind);

    private IEnumerable<int> Expected(Sending sending) =>
        sending.Recipients.Where(recipient => presence[recipient].Throughout(sending.At - 1, sending.At + Grace));

    private sealed class Sending(Kind kind, long at, IReadOnlyList<int> recipients)
    {
        public Kind Kind => kind;

        public long At => at;

        public IReadOnlyList<int> Recipients => recipients;

        public ConcurrentDictionary<int, double> Heard { get; } = new();

        public void Hear(int recipient) => Heard.TryAdd(recipient, Stopwatch.GetElapsedTime(at).TotalMilliseconds);
    }

    /// <summary>When one player's live connection was up.</summary>
    private sealed class Spans
    {
        private readonly List<(long From, long To)> spans = [];
        private long since = -1;

        public void Mark(long now, bool up)
        {
            lock (spans)
            {
                if (up && since < 0)
                {
                    since = now;
                }
                else if (!up && since >= 0)
                {
                    spans.Add((since, now));
                    since = -1;
                }
            }
        }

        public bool Throughout(long from, long to)
        {
            lock (spans)
            {
                return (since >= 0 && since <= from) || spans.Any(span => span.From <= from && span.To >= to);
            }
        }
    }
}
