using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Optimization;
using Velmoria.Quests;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>
/// The guild screen: the browser and the founding form without a guild; the crest, roster, applicants, chat and the guild's quest with
/// one. A reply less than ten minutes old is shown again, unless news of the guild has come since.
/// </summary>
public sealed partial class UIGuild : Screen<UIGuild>
{
    public const float ReuseSeconds = 600;

    public static readonly Color Online = new(0.35f, 0.75f, 0.27f, 1), Offline = new(0.5f, 0.5f, 0.5f, 1);

    private enum View { Roster, Applicants, Chat, Invite, Rename }

    /// <summary>The roster page that index-based entry points count from, ten members a page.</summary>
    public int page;

    private View shownView;

    /// <summary>The position in <see cref="members"/> of the member being edited.</summary>
    public int editingIndex;

    private static Players.Player.Guild Guild => Players.localPlayer.data.guild;

    private static bool HasActiveQuest => Guild.activeQuests.quests.Count > 0;

    private static bool HasAvailableQuest => !HasActiveQuest && Guild.availableQuests.quests.Count > 0;

    public static Color RankColor(Players.GuildRank rank) => rank switch
    {
        Players.GuildRank.Owner => Theme.Danger,
        Players.GuildRank.Admin => Theme.Cool,
        _ => Theme.Ink,
    };

    public static string RankKey(Players.GuildRank rank) => rank switch
    {
        Players.GuildRank.Owner => "GUILD_RANK_OWNER",
        Players.GuildRank.Admin => "GUILD_RANK_ADMIN",
        _ => "GUILD_RANK_MEMBER",
    };

    /// <summary>Applies the guild's newest reply to the shown screen.</summary>
    public void UpdateAfterLoad()
    {
        page = 0;
        HideAll();
        Initialize();
    }

    public void ShowRoster() => ShowView(View.Roster);

    public void ShowApplicants() => ShowView(View.Applicants);

    public void ShowChat() => ShowView(View.Chat);

    public void ShowInvite() => ShowView(View.Invite);

    public void ShowRename() => ShowView(View.Rename);

    public void NextPage()
    {
        page = (page + 1) * PageRows >= members.Count ? 0 : page + 1;
        ShowRosterPage();
    }

    public void PreviousPage()
    {
        page = Math.Max(0, page - 1);
        ShowRosterPage();
    }

    /// <summary>Opens the leaderboards on the guild's own members.</summary>
    public void OpenLeaderboards()
    {
        Leaderboards.LBUI.guildScope = true;
        Panels.Open(PanelId.Leaderboards);
    }

    /// <summary>The quest screens lie under this one, which makes way for them.</summary>
    public void ToggleGuildMap()
    {
        UIQuestGenerator.isGuild = true;
        Close();
        Panels.Open(PanelId.QuestMap);
    }

    public void ToggleActiveGuildQuests()
    {
        UIActiveQuests.isGuild = true;
        Close();
        Panels.Open(PanelId.ActiveQuests);
    }

    public void ToggleSelectedQuestLoadout()
    {
        if (Guild.availableQuests.quests.FirstOrDefault() is { } quest && HasAvailableQuest)
        {
            UIQuestLoadout.quest = quest;
            Close();
            Panels.Open(PanelId.QuestLoadout);
        }
    }

    /// <summary>Visits the member's headquarters, keeping the member as the one last looked at.</summary>
    public void ViewPlayerHQ(GuildMember member)
    {
        if (members.IndexOf(member) is >= 0 and var at)
        {
            editingIndex = at;
        }

        Close();
        UIFriendHQ.Visit(member.id, member.displayName);
    }

    public void ClickedMember(int index)
    {
        if (index < members.Count)
        {
            memberView.Toggle(members[index]);
        }
    }

    public void ClickedApplicant(int index)
    {
        if (index < applicants.Count)
        {
            applicantView.Toggle(applicants[index]);
        }
    }

    protected override void OnShown()
    {
        if (Initializer.isLoading)
        {
            return;
        }

        // A power still being counted is asked again, not taken from the last reply for ten minutes.
        if (Time.Real - Backend.Variables.lastTimeGuildUpdated < ReuseSeconds && lastParsedScriptData is { } kept && !needToUpdateGuild
            && EveryMemberCounted)
        {
            SetGuildRoster(kept);
            SetGuildStats(kept);
            UpdateAfterLoad();
        }
        else
        {
            header.Waiting();
            HideAll();
            Wrapper.LoadAndParseGuild();
        }

        Backend.BC.BCWrapper.InsureRTTIsOn();
        AskBoardPlaceOnce();
    }

    /// <summary>The guild's place on the board is asked once a run, as soon as the player has a guild, found or joined here too.</summary>
    private void AskBoardPlaceOnce()
    {
        if (Guild.hasGuild && !rankLoaded)
        {
            rankLoaded = true;
            Wrapper.GetGenericLeaderboard_PlayerView(Tools.LEADERBOARD_GUILDS, 0, 0, Guild.guildId, OnGuildLeaderboardSuccess);
        }
    }

    /// <summary>
    /// Takes the guild's place on the guilds' board from the reply; a guild that the board does not hold yet, since none of its
    /// members has posted, has none, which the header tells apart from a place still on its way.
    /// </summary>
    public void OnGuildLeaderboardSuccess(JsonData data)
    {
        var row = Wrapper.GetObjectList(data.GetValueOrDefault("leaderboard")).Select(Wrapper.GetDataFromKey)
            .FirstOrDefault(entry => entry.Text("groupId") == Guild.guildId);
        guildRank = row is not null && row.Has("rank") ? row.Int("rank") : Math.Max(guildRank, 0);
        header.Show();
    }

    /// <summary>
    /// A reply while the hall shows the guild changes only its figures and lists: the player keeps the tab, the open view and what
    /// they are typing.
    /// </summary>
    internal void AfterReply()
    {
        if (!IsShown)
        {
            return;
        }

        if (!guildFace.Active || !Guild.hasGuild)
        {
            UpdateAfterLoad();
            return;
        }

        ShowGuildFigures();
        var staff = Guild.playerRank is "owner" or "admin";
        if (shownView is View.Applicants or View.Invite or View.Rename && !staff)
        {
            ShowView(View.Roster);
        }
        else if (shownView == View.Roster)
        {
            ShowRosterPage();
        }
        else if (shownView == View.Applicants)
        {
            ShowApplicantsPage();
        }
    }

    /// <summary>
    /// News of the guild while the hall is open. A member's hall fetches the guild quietly, and the reply changes the roster, the
    /// figures and the tabs the player's rank allows in place (<see cref="AfterReply"/>); a player without a guild has the browser
    /// fetch its lists again, which bring an invitation or an answer to an application.
    /// </summary>
    internal void FollowNews()
    {
        if (!IsShown)
        {
            return;
        }

        if (Guild.hasGuild)
        {
            Wrapper.LoadAndParseGuild(quietly: true);
        }
        else if (noGuildFace.Active)
        {
            browser.Follow();
        }
    }

    internal void RosterChanged()
    {
        if (IsShown && Guild.hasGuild)
        {
            header.Show();
            ShowRosterPage();
        }
    }

    protected override void OnHidden() => browser.Close();

    private void HideAll()
    {
        (noGuildFace.Active, guildFace.Active) = (false, false);
        memberView.Root.Active = applicantView.Root.Active = editor.Root.Active = false;
        currentQuestButton.Active = HasAvailableQuest;
    }

    private void Initialize()
    {
        if (!Guild.hasGuild)
        {
            noGuildFace.Active = true;
            browser.CheckForInvite();
            return;
        }

        guildFace.Active = true;
        ShowGuildFigures();
        ShowView(View.Roster);
        AskBoardPlaceOnce();
    }

    /// <summary>The guild's name, figures, the tabs the player's rank allows and the quest buttons that fit the guild's quest.</summary>
    private void ShowGuildFigures()
    {
        foreach (var name in guildNames)
        {
            name.Text = Guild.guildName;
        }

        header.Show();
        var (owner, staff) = (Guild.playerRank == "owner", Guild.playerRank is "owner" or "admin");
        adminOnly.ForEach(node => node.Active = staff);
        World.availableQuests.RemoveAll(quest => quest.guildCode == GeneratedQuest.OfferedToGuild);
        QuestGenerator.AddGuildQuest();
        currentQuestButton.Active = HasAvailableQuest;
        activeQuestButton.Active = HasActiveQuest;
        questMapButton.Active = owner && !HasActiveQuest && !HasAvailableQuest;
    }

    private static Players.Player World => Players.localPlayer.data;

    private void ShowView(View view)
    {
        var shown = view == View.Applicants && !Guild.hasGuild ? View.Roster : view;
        shownView = shown;
        foreach (var (each, node) in views)
        {
            node.Active = each == shown;
        }

        tabs.SelectQuietly((int)shown);
        if (shown == View.Roster)
        {
            ShowRosterPage();
        }
        else if (shown == View.Applicants)
        {
            ShowApplicantsPage();
        }
        else if (shown == View.Chat)
        {
            chat.Open();
        }
    }

    private void ShowRosterPage() => roster.Show(members, (row, member) => row.Show(member));

    private void ShowApplicantsPage() =>
        applicantRows.Show(applicants.Select((applicant, index) => (applicant, index)), (row, asked) => row.Show(asked.applicant, asked.index));
}
