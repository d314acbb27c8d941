using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The owner's orders for one member: make them a captain or a plain member, hand them the guild, or expel them.</summary>
public sealed class MemberEditor(UIGuild uiGuild) : Widget
{
    private Label name = null!;
    private Node makeCaptain = null!;
    private Node makeMember = null!;

    /// <summary>Opens on a member, offering only the rank changes that would change their rank.</summary>
    public void Show(UIGuild.GuildMember member)
    {
        name.Text = member.displayName;
        makeCaptain.Active = member.rank != Players.GuildRank.Admin;
        makeMember.Active = member.rank != Players.GuildRank.Member;
        Root.Active = true;
    }

    protected override Node Build() => Kit.Window(
            "GUILD_EDIT_TITLE",
            () => Root.Active = false,
            Kit.Column(
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out name),
                Kit.Button("GUILD_MAKECAPTAIN", uiGuild.ShowConfrimation_MakeCaptain).Named("GUILD_MAKECAPTAIN").Ref(out makeCaptain),
                Kit.Button("GUILD_MAKEMEMBER", uiGuild.ShowConfrimation_MakeMember).Named("GUILD_MAKEMEMBER").Ref(out makeMember),
                Kit.Button("GUILD_MAKEOWNER", uiGuild.ShowConfrimation_MakeOwner, ButtonLook.Cool).Named("GUILD_MAKEOWNER"),
                Kit.Button("GUILD_KICK", uiGuild.ShowConfrimation_Kick, ButtonLook.Red).Named("GUILD_KICK")).Spaced(14),
            700)
        .Named("Member Editor").Hidden();
}
