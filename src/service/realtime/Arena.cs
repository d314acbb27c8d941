using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// What the arena keeps in memory while the service runs: the queue, the duels and the challenges. It hears when a player of a duel
/// drops: one who is not back within <see cref="DropGrace"/> has given the duel up, and the opponent is told so; one who comes back is
/// sent again the choices that the duel made meanwhile.
/// </summary>
internal sealed class Arena(TimeProvider time)
{
    /// <summary>Less than the shortest round's countdown, so that the opponent hears of it before its own choice is awaited.</summary>
    public static readonly TimeSpan DropGrace = TimeSpan.FromSeconds(3);

    private Realtime? watched;

    public MatchQueue Queue { get; } = new();

    public Duels Duels { get; } = new();

    public Challenges Challenges { get; } = new();

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Starts a duel, and from the first one on listens to the connections of its players.</summary>
    public Duels.Pairing Begin(Realtime realtime, string first, string second, bool rated, long now)
    {
        if (Interlocked.CompareExchange(ref watched, realtime, null) is null)
        {
            realtime.OnlineChanged += OnOnlineChanged;
        }

        return Duels.Begin(first, second, rated, now);
    }

    /// <summary>A move, a fighter or a forfeit pushed from one player of a duel to the other, as the service relays them.</summary>
    public static JsonObject Content(string code, string body, JsonObject? rich = null)
    {
        var content = new JsonObject { ["code"] = code, ["body"] = body };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        return content;
    }

    private void OnOnlineChanged(string account, bool online)
    {
        if (watched is not { } realtime || Duels.Of(account, Now) is not { } pairing)
        {
            return;
        }

        if (online)
        {
            Resend(realtime, account, pairing);
            return;
        }

        _ = GiveUpUnlessBack(realtime, account, pairing);
    }

    private async Task GiveUpUnlessBack(Realtime realtime, string account, Duels.Pairing pairing)
    {
        await Task.Delay(DropGrace, time);
        if (realtime.IsOnline(account) || Duels.Of(account, Now) != pairing)
        {
            return;
        }

        Duels.Leave(account, forBoth: true);
        realtime.Send(new Sender(account, ""), [pairing.OpponentOf(account)], Content("PVP_FORFIT", ""));
    }

    // A player back on the line has lost whatever was pushed meanwhile: the latest choice of each side, which the game takes once.
    private void Resend(Realtime realtime, string account, Duels.Pairing pairing)
    {
        var opponent = pairing.OpponentOf(account);
        foreach (var (chooser, round, attack) in Duels.LastChoices(account, Now))
        {
            var rich = new JsonObject { ["round"] = round, ["claimed"] = chooser == account };
            realtime.Send(new Sender(opponent, ""), [account], Content("PVP_ATTACK", $"{attack}", rich));
        }
    }
}
