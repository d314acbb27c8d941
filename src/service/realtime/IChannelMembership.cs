namespace Velmoria.Service;

/// <summary>Who belongs to a channel (a guild's is "guild:" and the guild's id), asked inside the request's transaction.</summary>
internal interface IChannelMembership
{
    bool Belongs(Transaction db, string account, string channel);
}
