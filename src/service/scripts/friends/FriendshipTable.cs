namespace Velmoria.Service;

/// <summary>The live connection's question of who is whose friend, answered from the friendships the service keeps.</summary>
internal sealed class FriendshipTable : IFriendships
{
    public bool AreFriends(Transaction db, string account, string other) => Friendships.AreFriends(db, account, other);

    public IReadOnlyList<string> FriendsOf(Transaction db, string account) => Friendships.FriendsOf(db, account);
}
