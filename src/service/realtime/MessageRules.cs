using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Who may send which message: one row a code. A code without a row is refused, wherever it is sent, so that a new kind of message
/// reaches nobody until someone has decided who may send it. The service itself sends whatever it likes, without asking here.
/// </summary>
internal static class MessageRules
{
    private static readonly Dictionary<string, MessageRule> Rows = new()
    {
        ["chatMessage"] = MessageRule.FriendsOnly,
        ["adventurerHired"] = MessageRule.FriendsOnly,

        // A friendship's news, and a lent adventurer's pay, are told by the service once the change is made, so they are true.
        ["friendRequestMessage"] = MessageRule.ServiceOnly,
        ["friendRequestAccepted"] = MessageRule.ServiceOnly,
        ["friendRequestDeclined"] = MessageRule.ServiceOnly,
        ["friendRemoved"] = MessageRule.ServiceOnly,
        ["borrowedAdventurer"] = MessageRule.ServiceOnly,

        // The guild's news on its channel, which only its members may post.
        ["guildChat"] = MessageRule.ChannelMembers,
        ["memberJoined"] = MessageRule.ChannelMembers,
        ["memberKicked"] = MessageRule.ChannelMembers,
        ["memberLeft"] = MessageRule.ChannelMembers,
        ["adventurerNominated"] = MessageRule.ChannelMembers,
        ["guildQuestSelected"] = MessageRule.ChannelMembers,
        ["guildQuestDispatched"] = MessageRule.ChannelMembers,
        ["guildQuestFailed"] = MessageRule.ChannelMembers,
        ["guildQuestComplete5"] = MessageRule.ChannelMembers,
        ["guildQuestComplete10"] = MessageRule.ChannelMembers,
        ["guildQuestComplete15"] = MessageRule.ChannelMembers,
        ["guildQuestComplete20"] = MessageRule.ChannelMembers,

        // Told by the service as the invitation is made, the applicant taken in or turned down, a rank changed or a member expelled,
        // by whoever's rank allowed it: nobody else knows whom they reach, and nobody may tell them without doing it.
        ["guildInvite"] = MessageRule.ServiceOnly,
        ["guildApproved"] = MessageRule.ServiceOnly,
        ["guildRejected"] = MessageRule.ServiceOnly,
        ["guildRank"] = MessageRule.ServiceOnly,
        ["memberRank"] = MessageRule.ServiceOnly,
        ["guildKick"] = MessageRule.ServiceOnly,

        // The arena's: a duel's messages between its players, challenges between friends. Its matches only the service tells.
        ["PVP_ADV"] = ArenaRules.DuelOpponent,
        ["PVP_ATTACK"] = ArenaRules.DuelChoice,
        ["PVP_FORFIT"] = ArenaRules.DuelForfeit,
        ["pvpChallenge"] = ArenaRules.Challenge,
        ["pvpChallengeAccept"] = ArenaRules.ChallengeAnswer,
        ["pvpChallengeDecline"] = ArenaRules.ChallengeAnswer,
        ["pvpCantAccept"] = ArenaRules.ChallengeAnswer,
        ["pvpChallengeCancel"] = ArenaRules.ChallengeWithdrawal,

        // News that only the service tells.
        ["MATCH_FOUND"] = MessageRule.ServiceOnly,
        ["bestScoreBeaten"] = MessageRule.ServiceOnly,
        ["scorePersonalBest"] = MessageRule.ServiceOnly,
    };

    public static MessageRule? For(string code) => Rows.GetValueOrDefault(code);

    /// <summary>Refuses the whole message when the sender may not send it to any one of the recipients.</summary>
    public static void AuthorizeSend(Player sender, string code, IReadOnlyCollection<string> to)
    {
        var rule = For(code) ?? throw Unknown(code);
        if (to.FirstOrDefault(recipient => recipient == sender.Id || !rule.MayReach(sender, recipient)) is { } refused)
        {
            throw new Refusal(
                403,
                Reason.NotAllowed,
                refused == sender.Id ? "A message cannot be sent to oneself." : $"\"{code}\" may be sent to {rule.Name}; not to that player.");
        }
    }

    /// <summary>Refuses a post of a code that does not travel on channels. Belonging to the channel is asked apart.</summary>
    public static void AuthorizePost(string code)
    {
        var rule = For(code) ?? throw Unknown(code);
        if (!rule.OnChannels)
        {
            throw new Refusal(403, Reason.NotAllowed, $"\"{code}\" may be sent to {rule.Name}; not posted on a channel.");
        }
    }

    private static Refusal Unknown(string code) => new(403, Reason.NotAllowed, $"No player may send \"{code}\".");
}

/// <summary>Whom a code may reach, named for the refusal's message.</summary>
/// <param name="MayReach">Asked for each recipient of a player's message, inside the request's transaction.</param>
/// <param name="OnChannels">Whether a member may post it on a channel.</param>
internal sealed record MessageRule(string Name, Func<Player, string, bool> MayReach, bool OnChannels = false)
{
    /// <summary>Delivers a message that the rule lets through, in place of the plain push to each recipient; it may still refuse.</summary>
    public Action<Player, IReadOnlyList<string>, JsonObject>? Deliver { get; init; }

    /// <summary>
    /// Delivers a message to its one recipient before the request waits for the writer, when the rule can tell from memory alone that
    /// it lets it through; false, having changed nothing, when it must go the usual way (<see cref="PlayerOperation.Early"/>). The
    /// content is the sender's own, checked but not rebuilt (<see cref="Envelope.Checked"/>): what the rule tells, it makes anew.
    /// </summary>
    public Func<EarlyPlayer, string, JsonObject, bool>? Early { get; init; }

    public static MessageRule FriendsOnly { get; } =
        new("friends only", (sender, to) => sender.Backend.Friendships.AreFriends(sender.Db, sender.Id, to));

    public static MessageRule ServiceOnly { get; } = new("the service only", (_, _) => false);

    /// <summary>For news posted on a guild's channel, which only its members may do.</summary>
    public static MessageRule ChannelMembers { get; } = new("members on their channel only", (_, _) => false, OnChannels: true);
}
