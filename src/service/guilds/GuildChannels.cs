namespace Velmoria.Service;

/// <summary>A guild's channel, "guild:" and its id, belongs to the guild's members.</summary>
internal sealed class GuildChannels : IChannelMembership
{
    public const string Prefix = "guild:";

    public static string Of(string guild) => Prefix + guild;

    public bool Belongs(Transaction db, string account, string channel) =>
        channel.StartsWith(Prefix, StringComparison.Ordinal) && Guilds.MembershipOf(db, account)?.Guild == channel[Prefix.Length..];
}
