using Velmoria.Localization;
using Velmoria.Backend;
using Velmoria.Guilds;
using Velmoria.Optimization;
using static Velmoria.Guilds.GuildSearch;

namespace Velmoria.UI;

/// <summary>
/// The guild browser on the guild screen of a player without a guild: the guilds with room, page by page and by name, the guilds that
/// invited the player and those the player applied to, each opening a view from which to apply, withdraw, accept or decline.
/// </summary>
public sealed class UIGuildBrowser : Widget
{
    private static readonly Color InvitationColor = Color.Hex("#d9ecc4");
    private static readonly Color ApplicationColor = Color.Hex("#f6dca0");

    // What each tab says when it has nothing to show.
    private static readonly string[] EmptyKeys = ["GUILD_NOGUILDS", "GUILD_NOAPPLICATIONS", "GUILD_NOINVITATIONS"];

    private readonly Rows<UIGuildEntry> rows;
    private Label pageText = null!;
    private Node pagination = null!;
    private TextField searchField = null!;
    private int shownPage = 1;

    public UIGuildBrowser()
    {
        rows = new(() => new UIGuildEntry(row => GuildClicked(row.m_index)), Kit.Column().Spaced(10)) { WhenEmpty = Kit.EmptyNote("GUILD_NOGUILDS") };
        view = new ViewGuild(this);
        redraw = () =>
        {
            if (Root.ActiveInScene)
            {
                VisualizeEntries();
            }
        };
    }

    public ViewGuild view { get; }

    public Mode mode { get; private set; } = Mode.AvailableGuilds;

    /// <summary>Frame time of the last search that went out.</summary>
    public float lastTimeSearched { get; private set; }

    public int page
    {
        get => shownPage;
        private set
        {
            shownPage = value;
            pageText.Text = $"{value}";
        }
    }

    /// <summary>Asks for the invitations once; after that the guild's replies keep them, and the held list is drawn.</summary>
    public void CheckForInvite()
    {
        if (UIGuild.initialCheckForInvite)
        {
            VisualizeEntries();
        }
        else
        {
            LoadGuilds();
        }
    }

    public void LoadGuilds() => GetAvailableGuilds();

    public void GetAvailableGuilds()
    {
        if (Initializer.isLoading)
        {
            return;
        }

        rows.Clear();
        Wrapper.GetGuilds(page, searchField.Text.Trim(), OnGuildsLoadSuccessSearch, OnGuildsLoadFail);
    }

    /// <summary>Asks for the shown page again and redraws it in place, for news of an invitation or an application.</summary>
    public void Follow() => Wrapper.GetGuilds(page, searchField.Text.Trim(), OnGuildsLoadSuccessSearch);

    public void OnGuildsLoadFail(string reason) => UIPopup.ShowText(reason);

    public void Search()
    {
        if (Time.Now - lastTimeSearched < Tools.GUILDSEARCH_TIMEOUT)
        {
            UIPopup.ShowKey("GUILD_SEARCHTIMEOUT");
            return;
        }

        lastTimeSearched = Time.Now;
        page = 1;
        GetAvailableGuilds();
    }

    public void Refresh()
    {
        searchField.Text = "";
        Search();
    }

    /// <summary>A page holds ten guilds, counting invitations and applications; a shorter one is the last.</summary>
    public void NextPage()
    {
        if (entries.Count < ROW_LIMIT)
        {
            UIPopup.ShowKey("GUILD_PAGELIMIT");
            return;
        }

        page++;
        GetAvailableGuilds();
    }

    public void PreviousPage()
    {
        if (page > 1)
        {
            page--;
            GetAvailableGuilds();
        }
    }

    public void Display(int displayMode)
    {
        mode = (Mode)displayMode;
        pagination.Active = mode == Mode.AvailableGuilds;
        rows.WhenEmpty!.Do<Label>(note => (note.Key, note.Text) = (EmptyKeys[displayMode], LocalizationManager.GetText(EmptyKeys[displayMode])));
        VisualizeEntries();
    }

    public void VisualizeEntries()
    {
        var shown = entries.Select((entry, index) => (entry, index)).Where(pair => pair.entry?.mode == mode).Take(ROW_LIMIT);
        rows.Show(shown, (row, pair) => row.Show(pair.entry!, pair.index, GroundOf(pair.entry!)));
    }

    public void GuildClicked(int index)
    {
        if (entries.ElementAtOrDefault(index) is not { } entry)
        {
            return;
        }

        var opened = entry.mode != Mode.AvailableGuilds ? mode
            : entry.appliedTo ? Mode.Applications
            : entry.invitedTo ? Mode.Invitations
            : mode;
        view.Toggle(opened, entry);
    }

    public void ApplyToGuild(string guildId) => Wrapper.ApplyToGuild(guildId, OnApplyToGuildComplete);

    public void Withdraw(string guildId) => Wrapper.WithdrawApplication(guildId, OnWithdrawComplete);

    public void AcceptInvite(string guildId) => Wrapper.AcceptGuildInvite(guildId, OnAcceptInviteSuccess);

    public void DeclineInvite(string guildId) => Wrapper.DeclineGuildInvite(guildId, OnDeclineInviteSuccess);

    /// <summary>Forgets a detail view left open.</summary>
    public void Close() => view.Root.Active = false;

    protected override Node Build() => Kit.Column(
            new Tabs(Display, "GUILD_TAB_AVAILABLE", "GUILD_TAB_APPLICATIONS", "GUILD_TAB_INVITATIONS").Root,
            Kit.Row(
                Kit.Field("GUILD_SEARCH_HINT").Do<TextField>(field => field.MaxLength = UIGuild.NameLength).Ref(out searchField).Grow(),
                Kit.Button("GUILD_SEARCH", Search).Named("GUILD_SEARCH"),
                Kit.RoundButton("icons/ui/refresh", Refresh, ButtonLook.Wood).Named("Refresh")),
            // Room above the first row, whose seal stands out over its corner.
            new Node("List", Kit.Scroll(Kit.Column(rows.Root).Padded(8)).Fill(), rows.WhenEmpty).Grow(),
            Kit.Row(
                    Kit.RoundButton("icons/ui/back", PreviousPage, ButtonLook.Wood).Named("Previous Page"),
                    Kit.Label("1", TextStyle.Strong.Centered).OneLine().Wide(90).Ref(out pageText),
                    Kit.RoundButton("icons/ui/next", NextPage, ButtonLook.Wood).Named("Next Page"))
                .Aligned(Align.Center).Ref(out pagination))
        .Spaced(12).Named("Browser");

    private static Color? GroundOf(Entry entry) =>
        entry.mode == Mode.Applications || entry.appliedTo ? ApplicationColor
        : entry.mode == Mode.Invitations || entry.invitedTo ? InvitationColor
        : null;

    public void OnApplyToGuildComplete(string message)
    {
        Close();
        UIPopup.ShowKey(message switch
        {
            "SUCCESS" => "GUILD_APPLYSUCCESS",
            "ALREADYINGUILD" => "GUILD_ALREADYINGUILD",
            "MAXAPPLICATIONS" => "GUILD_MAXAPPLICATIONS",
            "MAXAPPLICANTS" => "GUILD_MAXAPPLICANTS",
            "GUILDFULL" => "GUILD_GUILDFULL",
            "ALREADYAPPLIED" => "GUILD_ALREADYAPPLIED",
            _ => "GUILD_ERROR",
        });
        if (message == "SUCCESS")
        {
            GetAvailableGuilds();
        }
    }

    public void OnWithdrawComplete(string message) => AfterAnswer(message, "GUILD_WITHDRAWSUCCESS");

    public void OnDeclineInviteSuccess(string message) => AfterAnswer(message, "GUILD_DECLINESUCCESS");

    /// <summary>Names the guild that was joined: the player's own record knows no name until the guild has been read again.</summary>
    public void OnAcceptInviteSuccess(string message)
    {
        var joined = view.viewedEntry?.guildName ?? "";
        Close();
        if (message != "SUCCESS")
        {
            UIPopup.ShowKey("GUILD_ERROR");
            return;
        }

        UIPopup.ShowText(LocalizationManager.GetText("GUILD_YOUJOINEDGUILD").Replace("[GUILD]", joined));
        Wrapper.LoadAndParseGuild();
    }

    private void AfterAnswer(string message, string successKey)
    {
        Close();
        UIPopup.ShowKey(message == "SUCCESS" ? successKey : "GUILD_ERROR");
        if (message == "SUCCESS")
        {
            GetAvailableGuilds();
        }
    }
}
