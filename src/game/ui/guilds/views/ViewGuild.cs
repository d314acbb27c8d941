/*
 * Shows one guild from the browser in a window and passes the player's answer back to that
 * browser. Toggle stores the entry, picks the buttons that fit the mode and fills the labels; each
 * answer button then goes through Act, which hands the stored entry's guildId to the matching
 * UIGuildBrowser method. Nothing here closes the window after an answer, and closing it keeps the
 * entry.
 */
using Velmoria.UI;

namespace Velmoria.Guilds;

/// <summary>One guild of the browser, with what the player can do about it: apply, withdraw, or answer its invitation.</summary>
public sealed class ViewGuild(UIGuildBrowser search) : Widget
{
    private Label guildName = null!, memberCount = null!, power = null!, level = null!, rating = null!;
    private Node available = null!, invitation = null!, application = null!;

    public GuildSearch.Entry? viewedEntry { get; private set; }

    /// <summary>
    /// The mode decides the buttons: Applications shows withdraw alone, Invitations the row with
    /// decline and accept, AvailableGuilds apply. At most one group is active, whatever the last
    /// call showed.
    /// </summary>
    public void Toggle(GuildSearch.Mode mode, GuildSearch.Entry entry)
    {
        viewedEntry = entry;
        (available.Active, application.Active, invitation.Active) =
            (mode == GuildSearch.Mode.AvailableGuilds, mode == GuildSearch.Mode.Applications, mode == GuildSearch.Mode.Invitations);
        UIGuildEntry.Fill(entry, guildName, memberCount, power, level, rating);
        Root.Active = true;
    }

    public void ApplyToGuild() => Act(search.ApplyToGuild);

    public void WithdrawRequest() => Act(search.Withdraw);

    public void AcceptInvite() => Act(search.AcceptInvite);

    public void DeclineInvite() => Act(search.DeclineInvite);

    protected override Node Build() => Kit.Window(
            "GUILD_VIEW_TITLE",
            () => Root.Active = false,
            Kit.Column(
                Kit.Icon("guild/crest", 150),
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out guildName),
                Kit.Fact("GUILD_MEMBERS", out memberCount),
                Kit.Fact("GUILD_POWER", out power),
                Kit.Fact("GUILD_LEVELHEADER", out level),
                Kit.Fact("GUILD_RATING", out rating),
                Kit.Button("GUILD_APPLY", ApplyToGuild, ButtonLook.Green).Named("GUILD_APPLY").Ref(out available),
                Kit.Button("GUILD_WITHDRAW", WithdrawRequest, ButtonLook.Red).Named("GUILD_WITHDRAW").Ref(out application),
                Kit.Row(
                        Kit.Button("GUILD_DECLINE", DeclineInvite, ButtonLook.Red).Named("GUILD_DECLINE").Grow(),
                        Kit.Button("GUILD_ACCEPT", AcceptInvite, ButtonLook.Green).Named("GUILD_ACCEPT").Grow())
                    .Ref(out invitation)).Aligned(Align.Center, Align.Start).Spaced(12),
            760)
        .Named("Guild View").Hidden();

    /// <summary>
    /// Does nothing until a guild has been viewed; the id is read at the press, so it is that of
    /// the latest Toggle.
    /// </summary>
    private void Act(Action<string> act)
    {
        if (viewedEntry is { } entry)
        {
            act(entry.guildId);
        }
    }
}
