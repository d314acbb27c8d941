using Velmoria.Data;
using Velmoria.Online;
using Velmoria.Stats;
using Velmoria.UI;

namespace Velmoria.Backend.BC;

// The guild's scripts. The service decides every right from the session; the player's own id goes along only where the script
// names it. The players concerned hear of a change only once the service has made it, and from the service itself.
public static partial class BCWrapper
{
    private const string Success = "SUCCESS";

    private static Players.Player.Guild OwnGuild => Players.localPlayer.data.guild;

    private static UserData Me => Players.localPlayer.user;

    public static void GetGuilds(int page, string guildName, Action<JsonData> onSuccess, Action<string>? onFail) =>
        RunScript("GetGuilds", new JsonData { ["page"] = page, ["guildName"] = guildName }, Overlay.Loading, data => onSuccess(Inner(data)), onFail);

    public static void ApplyToGuild(string guildId, Action<string> onComplete) =>
        Outcome("ApplyToGuild", new JsonData { ["guildId"] = guildId }, onComplete);

    public static void WithdrawApplication(string guildId, Action<string> onComplete) =>
        Outcome("WithdrawRequest", new JsonData { ["guildId"] = guildId, ["userId"] = Me.id }, onComplete);

    public static void AcceptGuildInvite(string guildId, Action<string> onComplete) =>
        Outcome("AcceptGuildInvite", new JsonData { ["guildId"] = guildId, ["userId"] = Me.id }, message =>
        {
            if (message == Success)
            {
                Functions.joinedGuild = true;
                SendEvent.GuildJoin();
            }

            onComplete(message);
        });

    public static void DeclineGuildInvite(string guildId, Action<string> onComplete)
    {
        SetOverlay(Overlay.Loading, shown: true);
        Client.DeclineGroupInvite(
            guildId,
            _ =>
            {
                SetOverlay(Overlay.Loading, shown: false);
                onComplete(Success);
            },
            (status, reason, error) =>
            {
                SetOverlay(Overlay.Loading, shown: false);
                Wrapper.OnError(Operations.DeclineGroupInvite, error, reason, status, _ => onComplete("ERROR"));
            });
    }

    /// <summary>The guild hears of it only when the applicant is in; the service tells the applicant.</summary>
    public static void ApproveGuildJoinRequest(string userId, Action<string> onComplete)
    {
        var name = UIGuild.applicants.Find(applicant => applicant.id == userId)?.displayName ?? "";
        Outcome("AcceptGuildApplicant", new JsonData { ["guildId"] = OwnGuild.guildId, ["userId"] = userId }, message =>
        {
            onComplete(message);
            if (message == Success)
            {
                SendEvent.GuildJoin();
                AnnounceToGuild("memberJoined", name);
            }
        });
    }

    public static void RejectGuildJoinRequest(string userId, Action<string> onComplete) =>
        Outcome("RejectGuildApplicant", new JsonData { ["guildId"] = OwnGuild.guildId, ["userId"] = userId }, onComplete);

    /// <summary>The service tells the guild that the player has left, once they have: a post of theirs would come too late.</summary>
    public static void QuitGuildInvite(Action? onSuccess, Action<string>? onFail) =>
        RunScript("LeaveGuild", new JsonData { ["guildId"] = OwnGuild.guildId }, Overlay.None, onFail: onFail, onData: _ =>
        {
            SendEvent.GuildLeave();
            UIGuild.initialCheckForInvite = false;
            UnsubscribeFromLeftGuild();
            onSuccess?.Invoke();
        });

    public static void CreateGuild(string guildName, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("CreateGuild", new JsonData { ["guildName"] = guildName, ["userId"] = Me.id }, Overlay.Loading, onFail: onFail, onData: data =>
        {
            var reply = Inner(data);
            if (reply.Has("FAIL"))
            {
                if (reply.Text("FAIL") == "EXISTS")
                {
                    UIPopup.ShowKey("GUILD_EXISTS");
                }

                return;
            }

            Players.localPlayer.gold -= Tools.GOLDCOST_GUILD_CREATEGUILD;
            SendEvent.GuildCreate();
            onSuccess?.Invoke(reply);
        });

    public static void ChangeGuildName(string newName, Action? onSuccess, Action<string>? onFail)
    {
        SetOverlay(Overlay.Loading, shown: true);
        Client.RenameGroup(
            newName,
            _ =>
            {
                SetOverlay(Overlay.Loading, shown: false);
                LoadAndParseGuild();
                onSuccess?.Invoke();
            },
            (status, reason, error) =>
            {
                SetOverlay(Overlay.Loading, shown: false);
                Wrapper.OnError(Operations.RenameGroup, error, reason, status, onFail);
            });
    }

    /// <summary>The service tells the invited player once the invitation has been made.</summary>
    public static void InviteToGuild(string friendDisplayName, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("InviteToGuild", new JsonData { ["displayName"] = friendDisplayName, ["guildId"] = OwnGuild.guildId }, Overlay.Loading, onFail: onFail, onData: data =>
        {
            var reply = Inner(data);
            if (reply.Text("result") == "FAILED")
            {
                onFail?.Invoke("FAILED");
                return;
            }

            onSuccess?.Invoke(reply);
        });

    public static void ChangeGuildRank(
        string friendDisplayName, string newRank, Action<JsonData>? onSuccess, Action<string>? onFail)
    {
        if (MemberNamed(friendDisplayName) is not { } member)
        {
            return;
        }

        var request = new JsonData
        {
            ["userId"] = member.id,
            ["guildId"] = OwnGuild.guildId,
            ["role"] = newRank.ToUpperInvariant(),
            ["changerId"] = Me.id,
        };
        RunScript("ChangeGuildStatus", request, Overlay.Loading, onFail: onFail, onData: data =>
        {
            var reply = Inner(data);
            if (reply.Text("result") == "FAIL")
            {
                onFail?.Invoke("FAILED");
                return;
            }

            onSuccess?.Invoke(reply);
        });
    }

    public static void KickFromGuild(string displayName, Action<JsonData>? onSuccess, Action<string>? onFail)
    {
        if (MemberNamed(displayName) is not { } member)
        {
            return;
        }

        var request = new JsonData { ["userId"] = member.id, ["guildId"] = OwnGuild.guildId, ["kickerId"] = Me.id };
        RunScript("KickFromGuild", request, Overlay.Loading, onFail: onFail, onData: data =>
        {
            var reply = Inner(data);
            if (reply.Text("result") == "FAIL")
            {
                onFail?.Invoke("FAILED");
                return;
            }

            AnnounceToGuild("memberKicked", displayName);
            onSuccess?.Invoke(reply);
            SendEvent.GuildKick();
        });
    }

    /// <summary>
    /// Looks at the guild as it stands. News that others made comes only once, so a look that the service held back, or that the
    /// connection lost, goes out again ahead of the next request rather than leave the guild shown as it was.
    /// </summary>
    /// <param name="quietly">For news that others made: the open hall takes it in without covering what the player is doing.</param>
    public static void LoadAndParseGuild(bool quietly = false)
    {
        var overlay = UIGuild.instance is { IsShown: true } && !quietly ? Overlay.Loading : Overlay.None;
        SetOverlay(overlay, shown: true);
        Client.RunScript(
            "GetGuildInfo",
            Json.Write(new JsonData { ["userId"] = Me.id }),
            json =>
            {
                SetOverlay(overlay, shown: false);
                Functions.OnLoadAndParseGuildSuccess(GetPureResponse(json, includeResponse: false));
            },
            (status, reason, error) =>
            {
                SetOverlay(overlay, shown: false);
                Log.Info($"GetGuildInfo Failed | {status}  {reason}  {error}");
            },
            Delivery.UntilAnswered);
    }

    public static void GetNominatedAdventurers(Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("GetNominatedAdventurers", new JsonData { ["guildId"] = OwnGuild.guildId }, Overlay.Loading, data => onSuccess?.Invoke(Inner(data)), onFail);

    /// <summary>A script that answers with a word in "message"; a failure answers "ERROR" once the failure has been reported.</summary>
    private static void Outcome(string script, JsonData request, Action<string> onComplete) =>
        RunScript(script, request, Overlay.Loading, onFail: _ => onComplete("ERROR"), onData: data =>
        {
            var reply = Inner(data);
            if (reply.Has("message"))
            {
                onComplete(reply.Text("message"));
            }
        });

    private static UIGuild.GuildMember? MemberNamed(string displayName) => UIGuild.members.Find(member => member.displayName == displayName);
}
