using Velmoria.Data;
using Velmoria.Online;

namespace Velmoria.Backend.BC;

// The live connection: turning it on and off, keeping it on, and what the player registers on it each time it comes up.
public static partial class BCWrapper
{
    private const int GuildHistoryLength = 10;

    /// <summary>The dispatcher of pushed messages, published when it starts.</summary>
    public static BCRTT? rtt => BCRTT.instance;

    public static void ToggleRTT(bool on)
    {
        if (on)
        {
            EnableRTT();
        }
        else
        {
            DisableRTT();
        }
    }

    public static void EnableRTT()
    {
        if (Variables.rttEnabled || bc is not { } client)
        {
            return;
        }

        client.EnableRealtime(
            _ =>
            {
                Variables.rttEnabled = true;
                rtt?.RegisterCallbacks();
            },
            (status, reason, error) => Log.Info($"[EnableRTT Failed] {status}  {reason}  {error}"));
    }

    public static void DisableRTT()
    {
        bc?.DisableRealtime();
        Variables.rttEnabled = false;
    }

    /// <summary>
    /// Turns the connection on again when the client library finds it off, and registers the player on it anew; not after signing
    /// out, whose session has ended.
    /// </summary>
    public static void InsureRTTIsOn()
    {
        if (bc is { IsRealtimeEnabled: false } && !Variables.loggedOut)
        {
            RegisterRTTAgain();
        }
    }

    /// <summary>For a connection that has come back: the guild's channel and the friends' presence are registered again.</summary>
    public static void RegisterRTTAgain()
    {
        Variables.rttEnabled = false;
        Variables.subscribedToGuildChannel = false;
        ToggleRTT(true);
    }

    /// <summary>Tells the player's friends when the player comes and goes, and the player of theirs.</summary>
    public static void RegisterPresence() =>
        bc?.RegisterPresence(
            onFailure: (status, reason, error) => Log.Info($"{Operations.RealtimePresence} Failed | {status}  {reason}  {error}"));

    /// <param name="newlyJoinedGuild">Tells the guild on its channel that the player has joined.</param>
    public static void SubscribeToGuildChat(bool newlyJoinedGuild)
    {
        var guild = Players.localPlayer.data.guild;
        if (!Variables.rttEnabled || !guild.hasGuild || Variables.subscribedToGuildChannel || bc is not { } client)
        {
            return;
        }

        var channel = guild.channelId;
        client.JoinChannel(channel, GuildHistoryLength, json =>
        {
            Variables.guildChannelSubscribedTo = channel;
            if (newlyJoinedGuild)
            {
                SendGuildMessage(false, false, "memberJoined", Players.localPlayer.user.displayName, null, null, null);
            }

            var reply = GetPureResponse(json, includeResponse: false);
            if (reply.Has("messages"))
            {
                Guilds.GuildChat.TakeHistory(channel, Wrapper.GetObjectList(reply["messages"]).Select(Wrapper.GetDataFromKey)
                    .Select(line => (line.Section("from").Text("name"), line.Section("content").Text("body"), Guilds.GuildChat.KeyOf(line.Text("msgId"), line.Double("date"))))
                    .Where(line => line.Item1 != "" && line.Item2 != ""));
            }

            Variables.subscribedToGuildChannel = true;
        });
    }

    /// <param name="leftGuild">The player has left the guild, which has taken the player off its channel already.</param>
    public static void UnsubscribeToGuildChannel(bool leftGuild)
    {
        if (!Variables.subscribedToGuildChannel)
        {
            return;
        }

        Variables.subscribedToGuildChannel = false;
        if (!leftGuild)
        {
            bc?.LeaveChannel(Variables.guildChannelSubscribedTo);
        }

        Variables.guildChannelSubscribedTo = "";
    }
}
