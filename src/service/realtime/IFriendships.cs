namespace Velmoria.Service;

/// <summary>Whom a player has accepted as a friend, asked inside the request's transaction.</summary>
internal interface IFriendships
{
    bool AreFriends(Transaction db, string account, string other);

    IReadOnlyList<string> FriendsOf(Transaction db, string account);
}
