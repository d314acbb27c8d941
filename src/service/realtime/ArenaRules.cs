using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Who may send the arena's messages, and how the service delivers them. A duel's messages go only between its two players; a
/// round's choice is recorded, the first of each player and round standing, and one is drawn for an opponent only once the round's
/// time has run out; a challenge is its challenger's, to a friend or a guild-mate; its answers are the challenged player's, to the
/// challenger, and an acceptance after the challenge ran out is refused; its withdrawal is the challenger's, to the challenged, while
/// it is not answered.
/// </summary>
internal static class ArenaRules
{
    public static MessageRule DuelOpponent { get; } = new("the duel opponent only", IsOpponent);

    /// <summary>A choice for a round; with "claimed", one that the sender drew for an opponent who did not choose in time.</summary>
    public static MessageRule DuelChoice { get; } = new("the duel opponent only", IsOpponent) { Deliver = DeliverChoice, Early = ChooseEarly };

    public static MessageRule DuelForfeit { get; } = new("the duel opponent only", IsOpponent) { Deliver = DeliverForfeit };

    public static MessageRule Challenge { get; } =
        new("a friend or a guild-mate, as its challenger", IsFriendOrGuildMate) { Deliver = DeliverChallenge };

    public static MessageRule ChallengeAnswer { get; } = new("the challenger, by the challenged", (_, _) => true) { Deliver = DeliverAnswer };

    public static MessageRule ChallengeWithdrawal { get; } =
        new("the challenged, by the challenger", (_, _) => true) { Deliver = DeliverWithdrawal };

    private static bool IsOpponent(Player sender, string to) => sender.Backend.Arena.Duels.ArePaired(sender.Id, to, sender.Now);

    private static bool IsFriendOrGuildMate(Player sender, string to) =>
        sender.Backend.Friendships.AreFriends(sender.Db, sender.Id, to)
        || (Guilds.MembershipOf(sender.Db, sender.Id)?.Guild is { } guild && Guilds.MembershipOf(sender.Db, to)?.Guild == guild);

    private static void DeliverChoice(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        var (round, attack, claimed) = ChoiceIn(content) ?? throw Refusal.BadRequest("A choice names its round and its attack.");
        var (arena, realtime, opponent) = (sender.Backend.Arena, sender.Backend.Realtime, to[0]);
        var from = sender.AsSender();
        if (claimed && arena.Duels.ChoiceOf(opponent, round, sender.Now) is null && !arena.Duels.MayClaim(sender.Id, round, sender.Now))
        {
            throw InDuel(sender, opponent, Reason.StillChoosing, "Your opponent's time for that round has not run out yet.");
        }

        // A choice is held in memory alone, where it stands from here whatever becomes of the commit, which keeps only the request's
        // receipt: the opponent hears it as soon as the request's work is kept, without waiting for the disk behind a crowd's saves.
        // A commit that fails then leaves the sender refused and the choice standing, as it would be had the reply gone astray, and a
        // retry hears that the round's choice was made; a stop of the service before the commit ends the duel with all it held.
        if (arena.Duels.Choose(sender.Id, round, attack, claimed, sender.Now))
        {
            sender.OnceKept(() => TellChoice(realtime, from, opponent, round, attack, claimed));
            return;
        }

        // Told apart from a duel that has ended, which the game must not take this for: the first choice, perhaps one that the
        // opponent drew, has reached the player already, and the duel goes on with it.
        if (!claimed)
        {
            throw InDuel(sender, opponent, Reason.AlreadyChosen, "That round's choice was made already.");
        }

        // The opponent had chosen after all: its own choice stands, and goes again to the one who waited for it.
        if (arena.Duels.ChoiceOf(opponent, round, sender.Now) is { } made)
        {
            var stands = Arena.Content("PVP_ATTACK", $"{made}", new JsonObject { ["round"] = round });
            sender.OnceKept(() => realtime.Send(new Sender(opponent, ""), [sender.Id], stands));
        }
    }

    /// <summary>
    /// A choice that the service can take from memory alone, before the request waits for the writer: a new request's choice for a
    /// round that has none yet, to the sender's opponent, within the sender's share of messages, by a sender whose name it knows.
    /// Anything else goes the usual way, which refuses it or answers a repeat as before. Nothing the writer holds can change it: the
    /// duel lives in memory alone, and the request is acknowledged only once its receipt is on disk, as any choice is.
    /// </summary>
    private static bool ChooseEarly(EarlyPlayer sender, string opponent, JsonObject content)
    {
        var (duels, realtime, now) = (sender.Backend.Arena.Duels, sender.Backend.Realtime, sender.Now);
        if (ChoiceIn(content) is not var (round, attack, claimed) || !duels.ArePaired(sender.Id, opponent, now)
            || duels.ChoiceOf(claimed ? opponent : sender.Id, round, now) is not null || (claimed && !duels.MayClaim(sender.Id, round, now))
            || realtime.NameOf(sender.Id) is not { } name || !sender.MayBeNew())
        {
            return false;
        }

        // Spent as the usual way spends it; two copies of one request that race here spend twice, and the second goes the usual way.
        if (!realtime.TrySpend(sender.Id) || !duels.Choose(sender.Id, round, attack, claimed, now))
        {
            return false;
        }

        TellChoice(realtime, new Sender(sender.Id, name), opponent, round, attack, claimed);
        return true;
    }

    /// <summary>The round, the attack and whether it was drawn for the opponent; null for a choice that does not name them.</summary>
    private static (int Round, int Attack, bool Claimed)? ChoiceIn(JsonObject content)
    {
        var rich = content["rich"] as JsonObject ?? [];
        var round = rich["round"] is JsonValue number && number.TryGetValue(out int value) ? value : 0;
        var claimed = rich["claimed"] is JsonValue flag && flag.TryGetValue(out bool isClaim) && isClaim;
        return int.TryParse((string?)content["body"], out var attack) && round >= 1 ? (round, attack, claimed) : null;
    }

    /// <summary>The opponent hears the choice; one drawn for it, the one who drew it hears as the opponent's, as it would have heard that.</summary>
    private static void TellChoice(Realtime realtime, Sender from, string opponent, int round, int attack, bool claimed)
    {
        realtime.Send(from, [opponent], Arena.Content("PVP_ATTACK", $"{attack}", new JsonObject { ["round"] = round, ["claimed"] = claimed }));
        if (claimed)
        {
            realtime.Send(new Sender(opponent, ""), [from.Id], Arena.Content("PVP_ATTACK", $"{attack}", new JsonObject { ["round"] = round }));
        }
    }

    /// <summary>The refusal of a choice in a duel that goes on, or else the word that the duel has ended.</summary>
    private static Refusal InDuel(Player sender, string opponent, int reason, string message) =>
        sender.Backend.Arena.Duels.ArePaired(sender.Id, opponent, sender.Now)
            ? new Refusal(409, reason, message)
            : new Refusal(403, Reason.NotAllowed, "That duel has ended.");

    private static void DeliverForfeit(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        var realtime = sender.Backend.Realtime;
        var from = sender.AsSender();
        sender.Backend.Arena.Duels.Leave(sender.Id, forBoth: true);
        sender.AfterCommit(() => realtime.Send(from, to, content));
    }

    private static void DeliverChallenge(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        var rich = content["rich"] as JsonObject;
        if (to.Count != 1 || rich?["profileId1"]?.GetValue<string>() != sender.Id || rich["profileId2"]?.GetValue<string>() != to[0])
        {
            throw new Refusal(403, Reason.NotAllowed, "A challenge names its challenger and the friend it goes to.");
        }

        sender.Backend.Arena.Challenges.Make(sender.Id, to[0], rich, sender.Now);
        Push(sender, to, content);
    }

    private static void DeliverAnswer(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        var arena = sender.Backend.Arena;
        if (to.Count != 1 || arena.Challenges.Answer(sender.Id, to[0], sender.Now) is not { } offer)
        {
            throw new Refusal(403, Reason.NotAllowed, "There is no challenge to answer, or it has run out.");
        }

        if (content.Code() == "pvpChallengeAccept")
        {
            arena.Begin(sender.Backend.Realtime, offer.Challenger, offer.Challenged, rated: false, sender.Now);
        }

        Push(sender, to, content);
    }

    private static void DeliverWithdrawal(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        if (to.Count != 1 || !sender.Backend.Arena.Challenges.Withdraw(sender.Id, to[0]))
        {
            throw new Refusal(403, Reason.NotAllowed, "There is no challenge of yours waiting for that player's answer.");
        }

        Push(sender, to, content);
    }

    private static void Push(Player sender, IReadOnlyList<string> to, JsonObject content)
    {
        var realtime = sender.Backend.Realtime;
        var from = sender.AsSender();
        sender.AfterCommit(() => realtime.Send(from, to, content));
    }
}
