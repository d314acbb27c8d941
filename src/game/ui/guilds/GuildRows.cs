using Velmoria.Localization;
using Velmoria.Data;
using Velmoria.Guilds;

namespace Velmoria.UI;

/// <summary>A member of the roster: name in the colour of their rank, level, and whether they are about.</summary>
public sealed class UIGuildMember(Action<UIGuildMember> onClick) : Widget
{
    private Label name = null!, level = null!, rank = null!;
    private Image onlineIcon = null!;

    public UIGuild.GuildMember? member { get; private set; }

    public void Show(UIGuild.GuildMember shown)
    {
        member = shown;
        name.Text = shown.displayName;
        name.Color = UIGuild.RankColor(shown.rank);
        rank.SetKey(UIGuild.RankKey(shown.rank));
        level.Text = LocalizationManager.GetText("GUILD_LEVEL").Replace("[VAL]", $"{shown.level}");
        onlineIcon.Color = shown.online ? UIGuild.Online : UIGuild.Offline;
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Icon("icons/guild/Presence", 40).Ref(out onlineIcon),
                Kit.Label("", TextStyle.Strong).CutShort().Grow().Ref(out name),
                Kit.Label("", TextStyle.Caption).OneLine().Wide(190).Ref(out rank),
                Kit.Label("", TextStyle.Body.AtEnd).OneLine().Wide(170).Ref(out level))
            .Named("Member").OnCard().Tall(84).Tappable(() => onClick(this));
}

/// <summary>A player who has asked to join, with their figures.</summary>
public sealed class UIGuildApplicant(Action<UIGuildApplicant> onClick) : Widget
{
    private Label name = null!, level = null!, power = null!, rating = null!;

    /// <summary>The applicant's place in <see cref="UIGuild.applicants"/>.</summary>
    public int m_index;

    public void Show(UIGuild.GuildApplicant applicant, int index)
    {
        m_index = index;
        name.Text = applicant.displayName;
        level.Text = LocalizationManager.GetText("GUILD_LEVEL").Replace("[VAL]", $"{applicant.level}");
        power.Text = UIGuild.PowerText(applicant.power);
        rating.Text = UIGuild.GradeText(applicant.rating);
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Label("", TextStyle.Strong).CutShort().Grow().Ref(out name),
                Kit.Label("", TextStyle.Body).OneLine().Wide(170).Ref(out level),
                Kit.Row(Kit.Icon("icons/ui/power", 40), Kit.Label("", TextStyle.Body).OneLine().Ref(out power)).Spaced(6).Wide(200),
                Kit.Label("", TextStyle.Strong.AtEnd).OneLine().Wide(80).Ref(out rating))
            .Named("Applicant").OnCard().Tall(84).Tappable(() => onClick(this));
}

/// <summary>One guild of the browser: its name and figures, on a ground that tells an invitation or an application apart.</summary>
public sealed class UIGuildEntry(Action<UIGuildEntry> onClick) : Widget
{
    private Label name = null!, members = null!, power = null!, level = null!, rating = null!;
    private Image modeBG = null!;
    private Node mark = null!;

    /// <summary>The entry's place in <see cref="GuildSearch.entries"/>.</summary>
    public int m_index;

    public void Show(GuildSearch.Entry entry, int index, Color? ground)
    {
        m_index = index;
        Fill(entry, name, members, power, level, rating);
        level.Text = LocalizationManager.GetText("GUILD_LEVEL").Replace("[VAL]", level.Text);
        (modeBG.Color, mark.Active) = (ground ?? Color.White, ground is not null);
    }

    /// <summary>
    /// Fills the texts of a row or of the detail view from one entry. A guild's place on the board is not among them: the browser's
    /// lists do not carry it, and a placeholder that never fills in would read as a wait without end. The level is its number
    /// alone, as the detail view names it beside; a row, which has no such name, words it.
    /// </summary>
    public static void Fill(GuildSearch.Entry entry, Label name, Label members, Label power, Label level, Label rating)
    {
        name.Text = entry.guildName;
        members.Text = $"{entry.memberCount}";
        power.Text = UIGuild.PowerText(entry.power);
        level.Text = $"{entry.level}";
        rating.Text = UIGuild.GradeText(entry.rating);
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Icon("guild/crest", 64),
                Kit.Label("", TextStyle.Strong).CutShort().Grow().Ref(out name),
                Kit.Row(Kit.Icon("icons/guild/Members", 40), Kit.Label("", TextStyle.Body).OneLine().Ref(out members)).Spaced(6).Wide(120),
                Kit.Row(Kit.Icon("icons/ui/power", 40), Kit.Label("", TextStyle.Body).OneLine().Ref(out power)).Spaced(6).Wide(180),
                Kit.Label("", TextStyle.Body).OneLine().Wide(150).Ref(out level),
                Kit.Label("", TextStyle.Strong).OneLine().Wide(60).Ref(out rating))
            .Named("Guild").OnCard().Tall(92).Tappable(() => onClick(this))
            .Do<Image>(image => modeBG = image)
            .Holding(Kit.Icon("icons/guild/Seal", 44).Astride(Anchor.TopRight, -6, -6).Hidden().Ref(out mark));
}

/// <summary>A line of the guild's chat: the writer above, the text below, on the writer's side.</summary>
public sealed class GuildChatLine : Widget
{
    private Label sender = null!, text = null!;

    public void Show(GuildChat.Entry entry)
    {
        sender.Text = entry.sender;
        text.Text = Variables.language == General.Language.Arabic
            ? string.Join('\n', entry.message.Split('\n').Reverse())
            : entry.message;
        Root.Require<ColumnLayout>().Horizontal = entry.sent ? Align.End : Align.Start;
        Root.Children[0].Require<Image>().Color = entry.sent ? Theme.Cream : Theme.ParchmentDark;
    }

    protected override Node Build() =>
        Kit.Column(
                Kit.Column(
                        Kit.Label("", TextStyle.Caption).CutShort().Named("Sender").Ref(out sender),
                        Kit.Label("", TextStyle.Body).Ref(out text))
                    .Spaced(2).OnCard().Hug(Fit.Height).Wide(900))
            .Named("Line").Hug(Fit.Height);
}
