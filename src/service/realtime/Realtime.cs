using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Who is connected, who watches whose presence, who is subscribed to which channel, and the channels' recent history. All of it
/// lives in memory and is gone with the process: the games register again each time their connections open. It knows no transport:
/// a connection is anything that takes pushes. One lock keeps it whole, and pushing only queues, so nothing waits long for it.
/// A player who has gone leaves nothing behind but the channels' history: its subscriptions end with its last connection, and a
/// presence link lasts while either end of it is connected.
/// </summary>
internal sealed class Realtime(TimeProvider time)
{
    /// <summary>How many recorded messages a channel keeps for those who join later.</summary>
    public const int HistoryLength = 10;

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<IPushSink>> connections = [];
    private readonly Dictionary<string, string> names = [];
    private readonly Dictionary<string, HashSet<string>> presenceLinks = [];
    private readonly Dictionary<string, HashSet<string>> subscribers = [];
    private readonly Dictionary<string, Queue<JsonObject>> histories = [];
    private readonly Dictionary<string, List<Attachment>> bySession = [];
    private readonly SendBudgets budgets = new(time);

    // Each connection that opens and closes tells the account's friends: openings have a share of their own, as large as chat's.
    private readonly SendBudgets openings = new(time);

    // Every id once, however many links, channels and budgets name it: each request reads its ids afresh, and a thousand players
    // with twenty friends each would otherwise keep forty thousand copies of a thousand ids.
    private readonly HashSet<string> ids = [];
    private long lastMessageId;

    // Where a message is written out, under the lock: see MessageJson.
    private readonly ArrayBufferWriter<byte> pushBuffer = new();
    private readonly Utf8JsonWriter pushWriter = new(Stream.Null);

    /// <summary>An account's first connection opened (true) or its last one closed (false). Raised outside the lock.</summary>
    public event Action<string, bool>? OnlineChanged;

    /// <summary>
    /// A connection opens: while one is open the account is online, and its friends are told as that changes. It lasts as long as the
    /// session that opened it (<see cref="EndSession"/>).
    /// </summary>
    public IDisposable Attach(string account, IPushSink sink, string sessionHash)
    {
        bool first;
        var attachment = new Attachment(this, account, sink, sessionHash);
        lock (gate)
        {
            var open = connections.TryGetValue(account, out var list) ? list : connections[Once(account)] = [];
            open.Add(sink);
            (bySession.TryGetValue(sessionHash, out var opened) ? opened : bySession[sessionHash] = []).Add(attachment);
            first = open.Count == 1;
            if (first)
            {
                TellPresence(account, online: true);
            }
        }

        if (first)
        {
            OnlineChanged?.Invoke(account, true);
        }

        return attachment;
    }

    /// <summary>The session has ended: every connection that it opened closes, and hears nothing more.</summary>
    public void EndSession(string sessionHash)
    {
        List<Attachment>? ended;
        lock (gate)
        {
            bySession.Remove(sessionHash, out ended);
        }

        foreach (var attachment in ended ?? [])
        {
            attachment.Dispose();
            attachment.Sink.End();
        }
    }

    /// <summary>Remembers the name under which the account's presence is told.</summary>
    public void Know(Sender who)
    {
        lock (gate)
        {
            names[Once(who.Id)] = who.Name;
        }
    }

    /// <summary>The name under which the account's presence is told, while it is connected; null when it is not known here.</summary>
    public string? NameOf(string account)
    {
        lock (gate)
        {
            return names.GetValueOrDefault(account);
        }
    }

    /// <summary>Every account with a connection open now.</summary>
    public IReadOnlyCollection<string> Connected
    {
        get
        {
            lock (gate)
            {
                return [.. connections.Keys];
            }
        }
    }

    public bool IsOnline(string account)
    {
        lock (gate)
        {
            return connections.ContainsKey(account);
        }
    }

    /// <summary>Spends one of the sender's share of messages; false when it has sent too much of late, so that nobody floods the others.</summary>
    public bool TrySpend(string sender)
    {
        lock (gate)
        {
            return budgets.TrySpend(sender);
        }
    }

    /// <summary>Spends one of the account's share of connection openings; false when it has opened too many of late.</summary>
    public bool TryOpen(string account)
    {
        lock (gate)
        {
            return openings.TrySpend(account);
        }
    }

    /// <summary>Pushes a message to each recipient that is connected now. Nothing waits for those who are not.</summary>
    public void Send(Sender from, IEnumerable<string> to, JsonObject content)
    {
        lock (gate)
        {
            var push = new Push(PushKind.Message, MessageJson(NextMessageId(), content, from));
            if (to is IReadOnlyList<string> { Count: 1 } one)
            {
                PushTo(one[0], push);
                return;
            }

            foreach (var recipient in to.Distinct())
            {
                PushTo(recipient, push);
            }
        }
    }

    /// <summary>
    /// A message as its recipients read it, written straight from its content: a duel's choices come by the thousand a second, and a
    /// copy of each content, and a tree around it, only to be written out at once would be garbage for the collector. Under the lock.
    /// </summary>
    private string MessageJson(string id, JsonObject content, Sender from)
    {
        var writer = StartJson();
        writer.WriteStartObject();
        writer.WriteString("msgId", id);
        writer.WriteStartObject("message");
        writer.WritePropertyName("content");
        content.WriteTo(writer);
        writer.WriteNumber("sentAt", Now);
        WriteFrom(writer, from);
        writer.WriteEndObject();
        writer.WriteEndObject();
        return WrittenJson();
    }

    /// <summary>Under the lock: the writer, emptied, for a push to be written out with, and then its text (<see cref="WrittenJson"/>).</summary>
    private Utf8JsonWriter StartJson()
    {
        pushBuffer.ResetWrittenCount();
        pushWriter.Reset(pushBuffer);
        return pushWriter;
    }

    private string WrittenJson()
    {
        pushWriter.Flush();
        return Encoding.UTF8.GetString(pushBuffer.WrittenSpan);
    }

    private static void WriteFrom(Utf8JsonWriter writer, Sender from)
    {
        writer.WriteStartObject("from");
        writer.WriteString("id", from.Id);
        writer.WriteString("name", from.Name);
        writer.WriteEndObject();
    }

    /// <summary>Pushes a message to every subscriber of the channel, the sender too if subscribed.</summary>
    /// <param name="record">Keeps it among the channel's last <see cref="HistoryLength"/> for those who join later.</param>
    public void Post(string channel, Sender from, JsonObject content, bool record)
    {
        lock (gate)
        {
            var message = new JsonObject { ["msgId"] = NextMessageId(), ["content"] = content.DeepClone(), ["date"] = Now, ["from"] = From(from) };
            var push = new Push(PushKind.Chat, message.ToJsonString());
            foreach (var subscriber in subscribers.GetValueOrDefault(channel) ?? [])
            {
                PushTo(subscriber, push);
            }

            if (record)
            {
                var history = histories.TryGetValue(channel, out var kept) ? kept : histories[channel] = new();
                history.Enqueue(message);
                while (history.Count > HistoryLength)
                {
                    history.Dequeue();
                }
            }
        }
    }

    /// <summary>
    /// Subscribes the account for as long as it stays connected, and returns the channel's last recorded messages, oldest first.
    /// One that is not connected hears nothing anyway, and joins again when its connection opens.
    /// </summary>
    public IReadOnlyList<JsonObject> Join(string account, string channel, int history)
    {
        lock (gate)
        {
            if (connections.ContainsKey(account))
            {
                (subscribers.TryGetValue(channel, out var members) ? members : subscribers[channel] = []).Add(Once(account));
            }

            var kept = histories.GetValueOrDefault(channel)?.ToList() ?? [];
            return [.. kept.Skip(Math.Max(0, kept.Count - Math.Max(0, history))).Select(message => message.DeepClone().AsObject())];
        }
    }

    public void Leave(string account, string channel)
    {
        lock (gate)
        {
            if (subscribers.TryGetValue(channel, out var members) && members.Remove(account) && members.Count == 0)
            {
                subscribers.Remove(channel);
            }
        }
    }

    /// <summary>
    /// Links the account's presence with each friend's, both ways, in place of the links it had. The account is told at once which
    /// of its friends are online, and each newly linked friend that the account is online, as they would have been told had they
    /// been watching all along. Two who are both away need no link: whichever comes first registers again.
    /// </summary>
    public void WatchPresence(string account, IEnumerable<string> friends)
    {
        lock (gate)
        {
            var here = connections.ContainsKey(account);
            var wanted = friends.Where(friend => friend != account && (here || connections.ContainsKey(friend))).ToHashSet();
            var links = presenceLinks.GetValueOrDefault(account) ?? [];
            foreach (var gone in links.Except(wanted).ToList())
            {
                Unlink(account, gone);
            }

            foreach (var friend in wanted)
            {
                if (presenceLinks.GetValueOrDefault(account)?.Contains(friend) != true)
                {
                    Link(account, friend);
                    PushPresenceOf(account, to: friend);
                }

                PushPresenceOf(friend, to: account);
            }
        }
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    private string Once(string id)
    {
        if (!ids.TryGetValue(id, out var known))
        {
            ids.Add(known = id);
        }

        return known;
    }

    private string NextMessageId() => (++lastMessageId).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static JsonObject From(Sender sender) => new() { ["id"] = sender.Id, ["name"] = sender.Name };

    private void PushTo(string account, Push push)
    {
        foreach (var sink in connections.GetValueOrDefault(account) ?? [])
        {
            sink.Push(push);
        }
    }

    private void Link(string account, string friend)
    {
        (account, friend) = (Once(account), Once(friend));
        (presenceLinks.TryGetValue(account, out var mine) ? mine : presenceLinks[account] = []).Add(friend);
        (presenceLinks.TryGetValue(friend, out var theirs) ? theirs : presenceLinks[friend] = []).Add(account);
    }

    private void Unlink(string account, string friend)
    {
        foreach (var (from, to) in new[] { (account, friend), (friend, account) })
        {
            if (presenceLinks.TryGetValue(from, out var links) && links.Remove(to) && links.Count == 0)
            {
                presenceLinks.Remove(from);
                Release(from);
            }
        }
    }

    private void TellPresence(string account, bool online)
    {
        var push = PresencePush(account, online);
        foreach (var friend in presenceLinks.GetValueOrDefault(account) ?? [])
        {
            PushTo(friend, push);
        }
    }

    private void PushPresenceOf(string account, string to)
    {
        if (connections.ContainsKey(account) && connections.ContainsKey(to))
        {
            PushTo(to, PresencePush(account, online: true));
        }
    }

    /// <summary>Under the lock, written straight out: each coming and going is told to every linked friend, by the hundred thousand.</summary>
    private Push PresencePush(string account, bool online)
    {
        var writer = StartJson();
        writer.WriteStartObject();
        writer.WriteString("msgId", NextMessageId());
        writer.WriteBoolean("online", online);
        WriteFrom(writer, new Sender(account, names.GetValueOrDefault(account) ?? ""));
        writer.WriteEndObject();
        return new(PushKind.Presence, WrittenJson());
    }

    private void Detach(Attachment attachment)
    {
        var (account, sink) = (attachment.Account, attachment.Sink);
        bool last;
        lock (gate)
        {
            if (bySession.TryGetValue(attachment.SessionHash, out var opened) && opened.Remove(attachment) && opened.Count == 0)
            {
                bySession.Remove(attachment.SessionHash);
            }

            last = connections.TryGetValue(account, out var open) && open.Remove(sink) && open.Count == 0;
            if (last)
            {
                connections.Remove(account);
                TellPresence(account, online: false);
                Forget(account);
            }
        }

        if (last)
        {
            OnlineChanged?.Invoke(account, false);
        }
    }

    /// <summary>
    /// What the account's last connection leaves: its subscriptions and its links to friends who are away as well. Links to friends
    /// still connected stay, so that they hear when it comes back.
    /// </summary>
    private void Forget(string account)
    {
        foreach (var (channel, members) in subscribers.Where(pair => pair.Value.Contains(account)).ToList())
        {
            members.Remove(account);
            if (members.Count == 0)
            {
                subscribers.Remove(channel);
            }
        }

        foreach (var friend in presenceLinks.GetValueOrDefault(account)?.Where(friend => !connections.ContainsKey(friend)).ToList() ?? [])
        {
            Unlink(account, friend);
        }

        names.Remove(account);
        Release(account);
    }

    /// <summary>Lets go of the one copy of an id that nothing here names any more.</summary>
    private void Release(string account)
    {
        if (!connections.ContainsKey(account) && !presenceLinks.ContainsKey(account))
        {
            ids.Remove(account);
        }
    }

    /// <summary>Every account that anything here still names, for a check that those who have gone left nothing behind.</summary>
    internal IReadOnlySet<string> Remembered
    {
        get
        {
            lock (gate)
            {
                return (HashSet<string>)[.. connections.Keys, .. names.Keys, .. presenceLinks.Keys, .. presenceLinks.Values.SelectMany(links => links),
                    .. subscribers.Values.SelectMany(members => members), .. budgets.Senders, .. openings.Senders, .. ids];
            }
        }
    }

    private sealed class Attachment(Realtime realtime, string account, IPushSink sink, string sessionHash) : IDisposable
    {
        private int disposed;

        public string Account => account;

        public IPushSink Sink => sink;

        public string SessionHash => sessionHash;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
            {
                realtime.Detach(this);
            }
        }
    }
}
