namespace Velmoria.Service;

/// <summary>Who in a guild may tell a player of it: always judged from the service's own guild tables.</summary>
internal static class GuildRules
{
    public static MessageRule ToInvited { get; } = new(
        "players whom the sender's guild has invited",
        (sender, to) => Guilds.MembershipOf(sender.Db, sender.Id) is { IsStaff: true } staff
            && Guilds.RequestOf(sender.Db, to, staff.Guild) == Guilds.Invited);

    public static MessageRule ToFellowMember { get; } = new(
        "members of the sender's guild",
        (sender, to) => Guilds.MembershipOf(sender.Db, sender.Id) is { } own && Guilds.MembershipOf(sender.Db, to)?.Guild == own.Guild);
}
