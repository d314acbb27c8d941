using Velmoria.Localization;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI.Confirmation;

namespace Velmoria.UI;

// Founding, renaming, inviting, leaving, answering applications, and changing a member's rank. The service decides every right; the
// screen only spares the player a request that cannot succeed.
public sealed partial class UIGuild
{
    /// <summary>The member being edited, by id: a newer roster may have moved or dropped them.</summary>
    private string editingId = "";

    private static Players.Player.Guild OwnGuild => Players.localPlayer.data.guild;

    /// <summary>The longest name that the service takes, which is also as much as a name's field holds.</summary>
    public const int NameLength = 20;

    /// <summary>3 to 20 characters once trimmed, of letters a to z, digits, "-", "_" and blanks.</summary>
    public static bool IsValidName(string trimmed) => trimmed.Length is >= 3 and <= NameLength && Tools.ValidateString(trimmed);

    public void CreateGuild()
    {
        var name = guildNameInput.Text.Trim();
        if (!IsValidName(name))
        {
            Tell("GUILD_INVALIDNAME");
        }
        else if (Players.localPlayer.gold < Tools.GOLDCOST_GUILD_CREATEGUILD)
        {
            Tell("UI_NOTENOUGHGOLD");
        }
        else
        {
            Wrapper.CreateGuild(name, OnCreateGuildSuccess);
        }
    }

    public void OnCreateGuildSuccess(JsonData reply)
    {
        Tell("GUILD_GUILDCREATED");
        guildNameInput.Text = "";
        Functions.OnLoadAndParseGuildSuccess(reply);
    }

    /// <summary>Pays first, then sends the very name that was checked.</summary>
    public void UpdateGuildName()
    {
        var name = guildChangeNameInput.Text.Trim();
        if (!IsValidName(name))
        {
            Tell("GUILD_INVALIDNAME");
        }
        else if (name == OwnGuild.guildName)
        {
            Tell("GUILD_CHANGETOSAMENAME");
        }
        else
        {
            Wrapper.DebitGems(Tools.GEMCOST_GUILD_CHANGENAME, "Guild name change", () => OnGetGemsForGuildChangeSuccess(name));
        }
    }

    public void OnGetGemsForGuildChangeSuccess(string name) => Wrapper.ChangeGuildName(name, OnGuildNameChangeSuccess, OnGuildNameChangeFail);

    public void OnGuildNameChangeSuccess()
    {
        guildChangeNameInput.Text = "";
        ShowView(View.Roster);
    }

    public void OnGuildNameChangeFail(string reason) => Tell("GUILD_CANTCHANGENAME");

    public void InviteToGuild() => Wrapper.InviteToGuild(friendName.Text, OnInviteToGuildSuccess, OnInviteToGuildFail);

    public void OnInviteToGuildSuccess(JsonData reply)
    {
        if (!reply.Has("result"))
        {
            return;
        }

        var result = reply.Text("result");
        Tell(InviteResultKey(result));
        // The invitation form stays, emptied, for the next name.
        if (result == "INVITED")
        {
            friendName.Text = "";
        }
    }

    public void OnInviteToGuildFail(string reason) => Tell("GUILD_PLAYERNOTFOUND");

    /// <summary>The popup for the service's answer to an invitation into the guild.</summary>
    public static string InviteResultKey(string result) => result switch
    {
        "ALREADYINVITED" => "GUILD_ALREADYINVITED",
        "INGUILD" => "GUILD_INGUILD",
        "INVITED" => "GUILD_INVITESUCCESSFULL",
        _ => "GUILD_INVITEFAILED",
    };

    public void ShowLeaveGuild()
    {
        if (OwnGuild.rank == Players.GuildRank.Owner && members.Count > 1)
        {
            Tell("GUILD_OWNERCANTLEAVE");
            return;
        }

        UIConfirmation.ShowConfirmationBasic("GUILD_LEAVEGUILDCONFIRM", ConfirmationData.ButtonColor.Red, "GUILD_LEAVE", QuitGuild);
    }

    public void QuitGuild() => Wrapper.QuitGuildInvite(OnQuitGuildSuccess);

    public void OnQuitGuildSuccess()
    {
        Tell("GUILD_YOULEFTGUILD");
        HideAll();
        Wrapper.LoadAndParseGuild();
    }

    public void ApproveApplicantRequest(string id) => Wrapper.ApproveGuildJoinRequest(id, OnApproveOrRejectApplicantComplete);

    public void RejectApplicantRequest(string id) => Wrapper.RejectGuildJoinRequest(id, OnApproveOrRejectApplicantComplete);

    public void OnApproveOrRejectApplicantComplete(string message)
    {
        applicantView.Root.Active = false;
        if (message is "SUCCESS" or "INGUILD")
        {
            if (message == "INGUILD")
            {
                Tell("GUILD_APPLICANTINGUILD");
            }

            Wrapper.LoadAndParseGuild();
        }
        else
        {
            Tell("GUILD_ERROR");
        }
    }

    /// <summary>Opens the editor on a member, unless it is the player or the owner.</summary>
    public void EditPlayer(GuildMember member)
    {
        if (members.IndexOf(member) is >= 0 and var index)
        {
            editingIndex = index;
        }

        if (member.displayName == Players.localPlayer.user.displayName)
        {
            Tell("GUILD_CANTEDITOWNPROFILE");
        }
        else if (member.rank == Players.GuildRank.Owner)
        {
            Tell("GUILD_CANTEDITOWNER");
        }
        else
        {
            editingId = member.id;
            editor.Show(member);
        }
    }

    public void ShowConfrimation_MakeOwner() => Confirm("GUILD_EDITCONFIRM_OWNER", ConfirmationData.ButtonColor.Default, EditPlayer_MakeOwner);

    public void ShowConfrimation_MakeCaptain() => Confirm("GUILD_EDITCONFIRM_ADMIN", ConfirmationData.ButtonColor.Default, EditPlayer_MakeAdmin);

    public void ShowConfrimation_MakeMember() => Confirm("GUILD_EDITCONFIRM_MEMBER", ConfirmationData.ButtonColor.Default, EditPlayer_MakeMember);

    public void ShowConfrimation_Kick() => Confirm("GUILD_EDITCONFIRM_KICK", ConfirmationData.ButtonColor.Red, EditPlayer_Kick);

    public void EditPlayer_MakeAdmin() => WithTarget(target => Wrapper.ChangeGuildRank(target.displayName, "admin", OnRankChangeSuccess, OnRankChangeFail));

    public void EditPlayer_MakeMember() => WithTarget(target => Wrapper.ChangeGuildRank(target.displayName, "member", OnRankChangeSuccess, OnRankChangeFail));

    /// <summary>Hands the guild over; the service makes the former owner a captain, and the second request confirms it.</summary>
    public void EditPlayer_MakeOwner() => WithTarget(target => Wrapper.ChangeGuildRank(target.displayName, "owner", OnGuildOwnerChangeSuccess, OnRankChangeFail));

    public void EditPlayer_Kick() => WithTarget(target => Wrapper.KickFromGuild(target.displayName, OnKickComplete, OnKickFail));

    public void OnGuildOwnerChangeSuccess(JsonData reply)
    {
        HideAll();
        Functions.OnLoadAndParseGuildSuccess(reply);
        Wrapper.ChangeGuildRank(Players.localPlayer.user.displayName, "admin", OnRankChangeSuccess, OnRankChangeFail);
    }

    public void OnRankChangeSuccess(JsonData reply)
    {
        HideAll();
        Functions.OnLoadAndParseGuildSuccess(reply);
    }

    /// <summary>The editor stays open, for another try.</summary>
    public void OnRankChangeFail(string reason) => _ = reason;

    public void OnKickComplete(JsonData reply) => OnRankChangeSuccess(reply);

    public void OnKickFail(string reason) => HideAll();

    private static void Tell(string key) =>
        UIPopup.ShowText(LocalizationManager.GetText(key).Replace("[GUILD]", OwnGuild.guildName).Replace("[FRIEND]", instance?.friendName.Text ?? ""));

    private static void Confirm(string key, ConfirmationData.ButtonColor color, Action onAgree) =>
        UIConfirmation.ShowConfirmationBasic(key, color, "UI_CONFIRM", onAgree);

    /// <summary>The member being edited as the roster holds them now; nothing is sent for one who has gone.</summary>
    private void WithTarget(Action<GuildMember> act)
    {
        editor.Root.Active = false;
        if (members.Find(member => member.id == editingId) is { } target)
        {
            editingIndex = members.IndexOf(target);
            act(target);
        }
    }
}
