/*
 * Fills and shows two of the guild screen's windows, one for a member and one for an applicant.
 * Toggle stores the record it is given, writes its values into the labels that Build assigned, and
 * makes the root active; the button handlers then act on the stored record. Closing only hides the
 * root, so the record stays until the next Toggle, and the handlers do nothing while none has been
 * stored. Visits, edits and answers to applicants go to the UIGuild passed in, while friend
 * requests and duels are started from the member view itself.
 */
using Velmoria.Localization;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Guilds;

/// <summary>One member's standing, opened from the roster; the owner edits the member from here.</summary>
public sealed class ViewMember(UIGuild uiGuild) : Widget
{
    /// <summary>
    /// Null until Build assigns them through Ref, so the window has to be built before Toggle is
    /// called.
    /// </summary>
    private Label displayName = null!, isOnline = null!, rank = null!, level = null!, power = null!, rating = null!, lastSeen = null!;
    private Label notKnownYet = null!;
    private Node lastSeenGO = null!, editButton = null!, addFriendGO = null!, visitGO = null!, challengeGO = null!;

    /// <summary>Members this view has asked to be friends during the run.</summary>
    private readonly HashSet<string> invited = [];

    public UIGuild.GuildMember? member { get; private set; }

    /// <summary>
    /// Shows the window in every case and never hides it, in spite of the name; a second call
    /// replaces the member on show.
    /// </summary>
    public void Toggle(UIGuild.GuildMember shown)
    {
        member = shown;
        displayName.Text = shown.displayName;
        level.Text = $"{shown.level}";
        (power.Text, rating.Text) = (UIGuild.PowerText(shown.power), UIGuild.GradeText(shown.rating));
        UIGuild.ExplainNotKnownYet(notKnownYet, shown.displayName, shown.power, shown.rating);
        isOnline.SetKey(shown.online ? "GUILD_ONLINE" : "GUILD_OFFLINE");
        isOnline.Color = shown.online ? Theme.GoodInk : Theme.Wood;
        lastSeenGO.Active = !shown.online;
        lastSeen.Text = shown.online ? "" : shown.lastSeenString;
        rank.SetKey(UIGuild.RankKey(shown.rank));
        rank.Color = UIGuild.RankColor(shown.rank);
        // Only an owner edits, and not the own entry; the rank is read at each Toggle, so a change
        // of rank while the window is open shows at the next one.
        editButton.Active = Players.localPlayer.data.guild.rank == Players.GuildRank.Owner && shown.id != Players.localPlayer.user.id;
        var other = shown.id != Players.localPlayer.user.id;
        visitGO.Active = challengeGO.Active = other;
        // The invited set hides the button for a member already asked, whose record may still say
        // that isFriend is false.
        addFriendGO.Active = other && !shown.isFriend && !invited.Contains(shown.id);
        Root.Active = true;
    }

    public void ViewHQ()
    {
        if (member is { } shown)
        {
            Root.Active = false;
            uiGuild.ViewPlayerHQ(shown);
        }
    }

    /// <summary>Asks the member to be friends; the service takes names and levels from its own records.</summary>
    public void AddFriend()
    {
        if (member is { } shown)
        {
            // Copied out, since another member may be on show by the time the reply comes; the
            // reply then marks the one who was asked.
            var id = shown.id;
            Backend.BC.BCWrapper.InvitePlayerById(id, shown.displayName, shown.level, () => OnInviteSuccss(id), OnInviteFail);
        }
    }

    /// <summary>A member who had asked first is a friend at once, so the list is fetched again.</summary>
    private void OnInviteSuccss(string id)
    {
        Backend.Wrapper.UpdateFriends();
        UIPopup.ShowKey("UI_INVITE_SENT");
        invited.Add(id);
        // Hides the button only if the member asked is still on show. With A asked and B opened
        // before the reply, the ids differ and B's button keeps the state that Toggle gave it.
        addFriendGO.Active = member?.id != id && addFriendGO.Active;
    }

    private static void OnInviteFail(string reason) => UIPopup.ShowKey(Friends.InviteFriend.FailureKey(reason));

    public void Edit()
    {
        if (member is { } shown)
        {
            Root.Active = false;
            uiGuild.EditPlayer(shown);
        }
    }

    /// <summary>
    /// Asks before challenging the member to a duel; a member without a line-up of four cannot be, nor oneself, whose own row offers
    /// no challenge at all.
    /// </summary>
    public void ChallengePvP()
    {
        // Takes the member once, so that the checks, the text and the confirmation all speak of
        // the same one.
        if (member is not { } shown)
        {
            return;
        }

        if (shown.id == Players.localPlayer.user.id)
        {
            UIPopup.ShowKey("PVP_SELFCHALLENGE");
        }
        else if (!shown.pvpReady)
        {
            UIPopup.ShowText(LocalizationManager.GetText("PVP_CHALLENGEPVPNOTREADY").Replace("[FRIEND]", shown.displayName));
        }
        else
        {
            // The name goes in after the text is localized, so the finished sentence is passed on
            // with isLocalized set rather than as a key.
            var text = LocalizationManager.GetText("PVP_CHALLENGETOPVP").Replace("[FRIEND]", shown.displayName);
            UI.Confirmation.UIConfirmation.ShowConfirmationBasic(
                text, UI.Confirmation.ConfirmationData.ButtonColor.Green, "UI_CONFIRM", () => ConfirmChallenge(shown), isLocalized: true);
        }
    }

    /// <summary>
    /// The member is the one captured when the question was asked, even if the window shows another
    /// when it is confirmed.
    /// </summary>
    private static void ConfirmChallenge(UIGuild.GuildMember shown) =>
        PVP.PvPChallenge.StartChallenge(shown.id, shown.displayName, shown.pvpRating);

    protected override Node Build() => Kit.Window(
            "GUILD_MEMBER_TITLE",
            () => Root.Active = false,
            Kit.Column(
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out displayName),
                Kit.Row(Kit.Label("", TextStyle.Strong).OneLine().Ref(out rank), Kit.Label("", TextStyle.Strong).OneLine().Ref(out isOnline))
                    .Spaced(30).Aligned(Align.Center),
                Kit.Fact("GUILD_LEVELHEADER", out level),
                Kit.Fact("GUILD_POWER", out power),
                Kit.Fact("GUILD_RATING", out rating),
                UIGuild.NotKnownYetNote(out notKnownYet),
                Kit.Fact("GUILD_LASTSEEN", out lastSeen).Ref(out lastSeenGO),
                Kit.Row(
                        Kit.IconButton("icons/menu/Map", "GUILD_VISIT", ViewHQ, ButtonLook.Cool).Named("GUILD_VISIT").Ref(out visitGO).Grow(),
                        Kit.Button("GUILD_ADDFRIEND", AddFriend, ButtonLook.Gold).Named("GUILD_ADDFRIEND").Ref(out addFriendGO).Grow())
                    .Spaced(14),
                Kit.Row(
                        Kit.Button("GUILD_EDITMEMBER", Edit).Named("GUILD_EDITMEMBER").Ref(out editButton).Grow(),
                        Kit.Button("GUILD_CHALLENGE", ChallengePvP, ButtonLook.Green).Named("GUILD_CHALLENGE").Ref(out challengeGO).Grow())
                    .Spaced(14)).Spaced(14),
            760)
        .Named("Member View").Hidden();
}

/// <summary>A player who has asked to join, whom the owner or a captain takes in or turns down.</summary>
public sealed class ViewApplicant(UIGuild uiGuild) : Widget
{
    private Label displayName = null!, level = null!, power = null!, rating = null!, notKnownYet = null!;

    /// <summary>
    /// Null until the first Toggle; closing the window or answering the applicant does not clear it
    /// here.
    /// </summary>
    public UIGuild.GuildApplicant? applicant { get; private set; }

    public void Toggle(UIGuild.GuildApplicant shown)
    {
        applicant = shown;
        // The whole sentence goes into displayName, with the applicant's name and the player's own
        // guild filled in.
        displayName.Text = LocalizationManager.GetText("GUILD_USERWANTSTOJOIN")
            .Replace("[PLAYER]", shown.displayName).Replace("[GUILD]", Players.localPlayer.data.guild.guildName);
        (level.Text, power.Text, rating.Text) = ($"{shown.level}", UIGuild.PowerText(shown.power), UIGuild.GradeText(shown.rating));
        UIGuild.ExplainNotKnownYet(notKnownYet, shown.displayName, shown.power, shown.rating);
        Root.Active = true;
    }

    public void Approve()
    {
        if (applicant is { } shown)
        {
            // Passes on the id alone; neither the window nor the stored applicant is changed here.
            uiGuild.ApproveApplicantRequest(shown.id);
        }
    }

    public void Reject()
    {
        if (applicant is { } shown)
        {
            uiGuild.RejectApplicantRequest(shown.id);
        }
    }

    protected override Node Build() => Kit.Window(
            "GUILD_APPLICANT_TITLE",
            () => Root.Active = false,
            Kit.Column(
                Kit.Label("", TextStyle.Strong.Centered).Ref(out displayName),
                Kit.Fact("GUILD_LEVELHEADER", out level),
                Kit.Fact("GUILD_POWER", out power),
                Kit.Fact("GUILD_RATING", out rating),
                UIGuild.NotKnownYetNote(out notKnownYet),
                Kit.Row(
                    Kit.Button("GUILD_REJECT", Reject, ButtonLook.Red).Named("GUILD_REJECT").Grow(),
                    Kit.Button("GUILD_APPROVE", Approve, ButtonLook.Green).Named("GUILD_APPROVE").Grow())).Spaced(14),
            760)
        .Named("Applicant View").Hidden();
}
