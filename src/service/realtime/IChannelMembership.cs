namespace Velmoria.Service;

/// <summary>Who belongs to a channel (a guild's is "guild:" and the guild's id), asked inside the request's transaction.</summary>
internal interface IChannelMembership
{
    bool Belongs(Transaction db, string account, string channel);
}

/// <summary>Until guilds are kept, nobody belongs to any channel.</summary>
internal sealed class NoChannels : IChannelMembership
{
    public bool Belongs(Transaction db, string account, string channel) => false;
}
