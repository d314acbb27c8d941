/*
 * Builds the guild window as two faces laid over the same space, one for a player without a guild
 * and one for a member, with the detail views, the editor and the browser's view held on top. The
 * faces and the tabbed views start hidden; what shows them works through the fields and lists
 * filled here during Build. The constructor makes the row lists and the detail views first, since
 * Build places their roots in the tree. A view's numeric value ties together its tab and its
 * content.
 */
using Velmoria.Localization;

namespace Velmoria.UI;

public sealed partial class UIGuild
{
    private readonly GuildHeader header = new();
    private readonly Rows<UIGuildMember> roster;
    private readonly Rows<UIGuildApplicant> applicantRows;
    private readonly UIGuildChat chat = new();
    private readonly UIGuildBrowser browser = new();
    private readonly Guilds.ViewMember memberView;
    private readonly Guilds.ViewApplicant applicantView;
    private readonly MemberEditor editor;
    /// <summary>
    /// Labels that carry the guild's name, gathered by Named so that they can be set together.
    /// </summary>
    private readonly List<Label> guildNames = [];
    /// <summary>
    /// Tabs gathered by KeepTabsByRank, so that they can be treated as one group.
    /// </summary>
    private readonly List<Node> adminOnly = [];
    /// <summary>
    /// Each view with its node, filled by ViewOf, so that a view can be looked up by its value.
    /// </summary>
    private readonly List<(View, Node)> views = [];

    private Node noGuildFace = null!, guildFace = null!, currentQuestButton = null!, activeQuestButton = null!, questMapButton = null!;
    private Tabs tabs = null!;
    private TextField guildNameInput = null!, guildChangeNameInput = null!, friendName = null!;

    /// <summary>
    /// The row callbacks and the detail views need this instance, which field initialisers cannot
    /// use, so they are made here.
    /// </summary>
    public UIGuild()
    {
        // A member's row is identified by its position among its siblings, so the roster column
        // must hold nothing but rows, in the order ClickedMember expects. The applicants' rows
        // below carry their own index instead, set by UIGuildApplicant.Show.
        roster = new(() => new UIGuildMember(row => ClickedMember(row.Root.SiblingIndex)), Kit.Column().Spaced(10));
        applicantRows = new(() => new UIGuildApplicant(row => ClickedApplicant(row.m_index)), Kit.Column().Spaced(10))
        {
            // Only made here; GuildFace puts it into the tree, next to the scrolling list.
            WhenEmpty = Kit.EmptyNote("GUILD_NOAPPLICANTS"),
        };
        memberView = new(this);
        applicantView = new(this);
        editor = new(this);
    }

    /// <summary>
    /// The overlays are held by the window and not by a face, so they do not depend on which face
    /// is active.
    /// </summary>
    protected override Node Build() =>
        Kit.Window("GUILD_TITLE", Close, new Node("Faces", NoGuildFace(), GuildFace()).Grow())
            .Holding(memberView.Root, applicantView.Root, editor.Root, browser.view.Root);

    private static Node Crest(float size) => Kit.Icon("guild/crest", size).Named("Crest");

    /// <summary>
    /// Adds the label to guildNames and hands the node back, so that it can wrap a label in the
    /// middle of a layout.
    /// </summary>
    private Node Named(Node label) => label.Do<Label>(guildNames.Add);

    /// <summary>
    /// The length limit is the same NameLength that RenameForm uses, so founding and renaming
    /// accept names of equal length.
    /// </summary>
    private Node NoGuildFace() => Kit.Row(
            browser.Root.Grow(),
            Kit.Column(
                    Crest(200),
                    Kit.Text("GUILD_FOUND_TITLE", TextStyle.Heading.Centered),
                    Kit.Text("GUILD_FOUND_TEXT", TextStyle.Body.Centered),
                    Kit.Spacer(),
                    Kit.NameField("GUILD_NAME_HINT").Do<TextField>(field => field.MaxLength = NameLength).Ref(out guildNameInput),
                    Kit.Row(Kit.Text("GUILD_FOUND_PRICE", TextStyle.Caption).OneLine(), new CostLabel().Show(Tools.GOLDCOST_GUILD_CREATEGUILD).Root)
                        .Spaced(12).Aligned(Align.Center),
                    Kit.Button("GUILD_FOUND", CreateGuild, ButtonLook.Green).Named("GUILD_FOUND"))
                .Aligned(Align.Center, Align.Start).Spaced(14).OnInset().Wide(560))
        .Named("No Guild").Fill().Hidden().Ref(out noGuildFace);

    /// <summary>
    /// The captions of the tabs must stand in the order of View's values, because the selected
    /// index is cast straight to View. A new view needs its value, its caption and its ViewOf
    /// entry, and a line in KeepTabsByRank if it belongs to that group.
    /// </summary>
    private Node GuildFace() => Kit.Row(
            Kit.Column(
                    Crest(170),
                    Named(Kit.Label("", TextStyle.Heading.Centered).OneLine()),
                    header.Root,
                    Kit.Spacer(),
                    Kit.IconButton("icons/menu/Boards", "GUILD_BOARDS", OpenLeaderboards, ButtonLook.Cool).Named("GUILD_BOARDS"),
                    Kit.Button("GUILD_QUEST_CHOOSE", ToggleGuildMap, ButtonLook.Green).Named("GUILD_QUEST_CHOOSE").Ref(out questMapButton),
                    Kit.Button("GUILD_QUEST_NOMINATE", ToggleSelectedQuestLoadout, ButtonLook.Green)
                        .Named("GUILD_QUEST_NOMINATE").Ref(out currentQuestButton),
                    Kit.Button("GUILD_QUEST_ACTIVE", ToggleActiveGuildQuests, ButtonLook.Green).Named("GUILD_QUEST_ACTIVE").Ref(out activeQuestButton),
                    Kit.Button("GUILD_LEAVE", ShowLeaveGuild, ButtonLook.Red).Named("GUILD_LEAVE"))
                .Aligned(Align.Center, Align.Start).Spaced(12).OnInset().Wide(470),
            Kit.Column(
                    new Tabs(index => ShowView((View)index), "GUILD_TAB_ROSTER", "GUILD_TAB_APPLICANTS", "GUILD_TAB_CHAT", "GUILD_TAB_INVITE", "GUILD_TAB_RENAME")
                        .Root.Do<Tabs>(made => tabs = made).Do(KeepTabsByRank),
                    new Node(
                        "Views",
                        ViewOf(View.Roster, Kit.Scroll(roster.Root)),
                        ViewOf(View.Applicants, new Node("List", Kit.Scroll(applicantRows.Root).Fill(), applicantRows.WhenEmpty)),
                        ViewOf(View.Chat, chat.Root),
                        ViewOf(View.Invite, Form(InviteForm())),
                        ViewOf(View.Rename, Form(RenameForm()))).Grow())
                .Spaced(12).Grow())
        .Named("Guild").Fill().Hidden().Ref(out guildFace);

    /// <summary>
    /// Finds each tab by using its View value as a child position, so the row must already hold its
    /// tabs, in that order and with no other child before them.
    /// </summary>
    private void KeepTabsByRank(Node tabRow)
    {
        adminOnly.Add(tabRow.Children[(int)View.Applicants]);
        adminOnly.Add(tabRow.Children[(int)View.Invite]);
        adminOnly.Add(tabRow.Children[(int)View.Rename]);
    }

    /// <summary>
    /// Hides the content and records it under its view, so views added to the tree without this
    /// call would be missing from the list. The node is also named after the view.
    /// </summary>
    private Node ViewOf(View view, Node content)
    {
        var node = content.Named($"{view}").Fill().Hidden();
        views.Add((view, node));
        return node;
    }

    private Node InviteForm() => Kit.Column(
            Kit.Text("GUILD_INVITE_TEXT", TextStyle.Body.Centered),
            Kit.NameField("GUILD_INVITE_HINT").Ref(out friendName),
            Kit.Button("GUILD_INVITE", InviteToGuild, ButtonLook.Green).Named("GUILD_INVITE"))
        .Aligned(Align.Center, Align.Start).Spaced(18).OnInset();

    private Node RenameForm() => Kit.Column(
            Kit.Text("GUILD_RENAME_TEXT", TextStyle.Body.Centered),
            Kit.NameField("GUILD_NAME_HINT").Do<TextField>(field => field.MaxLength = NameLength).Ref(out guildChangeNameInput),
            new CostLabel(CostLabel.Gems).Show(Tools.GEMCOST_GUILD_CHANGENAME).Root,
            Kit.Button("GUILD_RENAME", UpdateGuildName, ButtonLook.Green).Named("GUILD_RENAME"))
        .Aligned(Align.Center, Align.Start).Spaced(18).OnInset();

    /// <summary>A small form in the middle of the view.</summary>
    private static Node Form(Node form) => new Node("Form", form.Wide(720).Hug(Fit.Height).At(Anchor.Top, 0, -60));

    /// <summary>The guild's figures: members, power, grade, level and place on the guilds' board.</summary>
    private sealed class GuildHeader : Widget
    {
        private Label count = null!, power = null!, rating = null!, rank = null!, level = null!;

        /// <summary>While the guild is fetched. The level keeps what it showed.</summary>
        public void Waiting() => (count.Text, power.Text, rank.Text, rating.Text) = ("...", "...", "...", "...");

        /// <summary>
        /// Reads the enclosing class's shared figures rather than taking them as arguments, so they
        /// must be up to date before the call.
        /// </summary>
        public void Show()
        {
            count.Text = $"{stats.Count}";
            // Until every member has been counted the total would be too low, so a note stands in
            // its place.
            power.Text = EveryMemberCounted ? PowerText(stats.Power) : LocalizationManager.GetText("GUILD_POWER_COUNTING");
            rating.Text = GradeText(stats.Rating);
            level.Text = $"{stats.Level}";
            // Places start at 1: a rank of 7 reads 7, 0 gives the text for a place not known yet,
            // and a negative one shows the same dots as Waiting.
            rank.Text = guildRank switch { >= 1 => $"{guildRank}", 0 => Social.OstrelFigures.NotKnownYet, _ => "..." };
        }

        protected override Node Build() => Kit.Column(
                Kit.Fact("GUILD_MEMBERS", out count),
                Kit.Fact("GUILD_POWER", out power),
                Kit.Fact("GUILD_LEVELHEADER", out level),
                Kit.Fact("GUILD_RATING", out rating),
                Kit.Fact("GUILD_BOARDPLACE", out rank))
            .Spaced(4).Named("Figures");
    }
}
