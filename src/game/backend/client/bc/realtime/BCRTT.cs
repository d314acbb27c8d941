using Velmoria.Online;

namespace Velmoria.Backend.BC;

/// <summary>
/// Hears what other players, and the service, tell this player while the game is open: each pushed message becomes a
/// <see cref="Message"/>, and its code chooses the handler. Handlers live in a file for each area of the game.
/// </summary>
public sealed partial class BCRTT : Singleton<BCRTT>
{
    /// <summary>Which way a message came.</summary>
    public enum MessageType
    {
        Message = 0,
        Chat = 1,
        Presence = 2,
    }

    // Compared exactly, as sent. Each code's handler is in the file of its area.
    private static readonly Dictionary<string, Action<BCRTT, Message>> Handlers = new()
    {
        ["guildInvite"] = (rtt, message) => rtt.GuildInvited(message),
        ["guildApproved"] = (rtt, message) => rtt.GuildApproved(message),
        ["guildRejected"] = (rtt, message) => rtt.GuildRejected(message),
        ["guildKick"] = (rtt, message) => rtt.GuildKicked(message),
        ["guildRank"] = (rtt, _) => rtt.GuildRankChanged(),
        ["memberJoined"] = (rtt, message) => rtt.MemberJoined(message),
        ["memberKicked"] = (rtt, message) => rtt.MemberKicked(message),
        ["memberRank"] = (rtt, message) => rtt.MemberRankChanged(message),
        ["memberLeft"] = (rtt, message) => rtt.GuildMemberLeft(message),
        ["guildChat"] = (rtt, message) => rtt.ProcessGuildChatMessage(message),
        ["adventurerNominated"] = (rtt, message) => rtt.AdventurerNominated(message),
        ["guildQuestSelected"] = (rtt, _) => rtt.GuildQuestSelected(),
        ["guildQuestDispatched"] = (rtt, _) => rtt.GuildQuestDispatched(),
        ["guildQuestFailed"] = (rtt, _) => rtt.GuildQuestFailed(),
        ["guildQuestComplete5"] = (rtt, message) => rtt.GuildQuestComplete(message, 5),
        ["guildQuestComplete10"] = (rtt, message) => rtt.GuildQuestComplete(message, 10),
        ["guildQuestComplete15"] = (rtt, message) => rtt.GuildQuestComplete(message, 15),
        ["guildQuestComplete20"] = (rtt, message) => rtt.GuildQuestComplete(message, 20),
        ["chatMessage"] = (rtt, message) => rtt.ProcessChatMessage(message),
        ["friendRequestMessage"] = (rtt, message) => rtt.ProcessInveiteMessage(message),
        ["friendRequestAccepted"] = (rtt, message) => rtt.InviteAccepted(message),
        ["friendRequestDeclined"] = (rtt, message) => rtt.InviteDeclined(message),
        ["friendRemoved"] = (_, _) => FriendRemoved(),
        ["adventurerHired"] = (rtt, message) => rtt.ProcessAdventurerHired(message),
        ["borrowedAdventurer"] = (rtt, message) => rtt.ProcessBorrowedAdventurerReturned(message),
        ["pvpChallenge"] = (rtt, message) => rtt.PVP_Challenge(message),
        ["pvpChallengeAccept"] = (rtt, message) => rtt.PVP_ChallengeAccepted(message),
        ["pvpChallengeDecline"] = (rtt, message) => rtt.PVP_ChallengeDeclined(message, false),
        ["pvpCantAccept"] = (rtt, message) => rtt.PVP_ChallengeDeclined(message, true),
        ["pvpChallengeCancel"] = (rtt, message) => rtt.PVP_ChallengeWithdrawn(message),
        ["MATCH_FOUND"] = (rtt, message) => rtt.PVP_MatchFound(message),
        ["PVP_ADV"] = (rtt, message) => rtt.PVP_GotAdventurer(message),
        ["PVP_ATTACK"] = (rtt, message) => rtt.PVP_AttackMade(message),
        ["PVP_FORFIT"] = (rtt, message) => rtt.PVP_Forfit(message),
        ["bestScoreBeaten"] = (rtt, message) => rtt.BestScoreBeaten(message),
        ["scorePersonalBest"] = (rtt, message) => rtt.ScorePersonalBest(message),
    };

    private BackendClient? listeningTo;

    /// <summary>The codes that have a handler, for the tests.</summary>
    internal static IEnumerable<string> HandledCodes => Handlers.Keys;

    /// <summary>Called each time the connection has come up: the guild's channel and the friends' presence, then the callbacks.</summary>
    public void RegisterCallbacks()
    {
        // While the connection was down a friend may have come or gone unseen, so what the service tells first is news again.
        presenceHeard.Clear();
        if (BCWrapper.bc is not { } client)
        {
            return;
        }

        BCWrapper.SubscribeToGuildChat(false);
        BCWrapper.RegisterPresence();
        if (listeningTo != client)
        {
            Unlisten();
            listeningTo = client;
            client.PushReceived += OnPush;
            client.RealtimeConnectionChanged += OnConnectionChanged;
        }
    }

    public void HandleMessage(string json) => OnScriptMessage(new Message(json, MessageType.Message));

    public void HandleChat(string json) => OnScriptMessage(new Message(json, MessageType.Chat));

    public void HandlePresence(string json) => OnScriptMessage(new Message(json, MessageType.Presence));

    /// <summary>The dispatcher: presence goes to its own handler, everything else by its code.</summary>
    public void OnScriptMessage(Message? message)
    {
        if (message is null)
        {
            return;
        }

        if (message.type == MessageType.Presence)
        {
            PresenceNotification(message);
        }
        else if (Handlers.TryGetValue(message.code, out var handler))
        {
            handler(this, message);
        }
        else
        {
            Log.Info("Code: " + message.code + ". is not handled");
        }
    }

    protected override void OnDestroyed()
    {
        Unlisten();
        BCWrapper.ToggleRTT(false);
    }

    private void OnPush(Push push)
    {
        switch (push.Kind)
        {
            case PushKind.Message:
                HandleMessage(push.Json);
                break;
            case PushKind.Chat:
                HandleChat(push.Json);
                break;
            case PushKind.Presence:
                HandlePresence(push.Json);
                break;
        }
    }

    // Back by itself after a drop, possibly to a server that has restarted and forgotten the player's channel and presence.
    private void OnConnectionChanged(bool up)
    {
        if (up)
        {
            BCWrapper.RegisterRTTAgain();

            // However long it was down, the machine may have slept or had its clock changed meanwhile.
            BCWrapper.SetServerTime();
        }
    }

    private void Unlisten()
    {
        if (listeningTo is { } client)
        {
            client.PushReceived -= OnPush;
            client.RealtimeConnectionChanged -= OnConnectionChanged;
            listeningTo = null;
        }
    }
}
