using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Invites a player, answers an invitation or ends a friendship. Only the invited player answers, nobody invites themselves, and the
/// names and levels that the game sends along are not believed: the friends list shows what the service knows of each player.
/// The other player hears of it at once when connected.
/// </summary>
internal sealed class SetFriendshipState : Script
{
    public const string Invite = "pending", Accept = "accepted", Decline = "declined", Ignore = "ignored", Remove = "removed";

    /// <summary>The codes that tell the other player what has changed; the service alone sends them.</summary>
    public static readonly IReadOnlyDictionary<string, string> Notices = new Dictionary<string, string>
    {
        [Invite] = "friendRequestMessage",
        [Accept] = "friendRequestAccepted",
        [Decline] = "friendRequestDeclined",
        [Remove] = "friendRemoved",
    };

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        RefuseAnotherSender(player, arguments);
        var other = arguments.Text("friendId", 64);
        var state = arguments.OneOf("state", Invite, Accept, Decline, Ignore, Remove);
        var db = player.Db;
        var mine = Friendships.StatusOf(db, player.Id, other);
        var changed = state switch
        {
            Invite => Invited(player, other, mine),
            Accept or Decline or Ignore => Answered(player, other, mine, state),
            _ => Removed(player, other, mine),
        };
        if (changed && Notices.TryGetValue(state, out var code))
        {
            // An invitation taken back and made again tells the other player each time: as often as a chat line may.
            player.AdmitPush();
            player.TellAfterCommit(other, code, state == Decline ? player.ReadAccount().Name ?? "" : "");
        }

        if (changed && state is Accept or Remove)
        {
            player.RelinkPresenceAfterCommit();
        }

        return new JsonObject { ["status"] = Friendships.StatusOf(db, player.Id, other) ?? "none" };
    }

    /// <summary>The game names its own player in "myId": anyone else there is someone trying to act for another.</summary>
    public static void RefuseAnotherSender(Player player, JsonObject arguments, string member = "myId")
    {
        if (arguments[member] is not null && arguments.Text(member, 64) != player.Id)
        {
            throw new Refusal(403, Reason.NotFriends, "A player can act only for themselves.");
        }
    }

    private static bool Invited(Player player, string other, string? mine)
    {
        if (other == player.Id)
        {
            throw new Refusal(409, Reason.FriendshipState, "Nobody can invite themselves.");
        }

        if (Account.WithId(player.Db, other) is null)
        {
            throw new Refusal(404, Reason.FriendshipState, "There is no such player.");
        }

        switch (mine)
        {
            case Friendships.Accepted or Friendships.Sent:
                return false;
            case Friendships.Pending or Friendships.Ignored:
                // Each has invited the other: that is a friendship.
                Friendships.Answer(player.Db, player.Id, other, Friendships.Accepted, player.Now);
                return true;
        }

        if (Friendships.MadeBy(player.Db, player.Id) >= Friendships.MostPerPlayer)
        {
            throw new Refusal(409, Reason.FriendshipState, $"A player can make at most {Friendships.MostPerPlayer} friends and invitations.");
        }

        Friendships.Invite(player.Db, player.Id, other, player.Now);
        return true;
    }

    private static bool Answered(Player player, string other, string? mine, string state)
    {
        if (mine is not (Friendships.Pending or Friendships.Ignored) || (state == Ignore && mine == Friendships.Ignored))
        {
            if (state == Accept && mine == Friendships.Accepted)
            {
                return false;
            }

            throw new Refusal(409, Reason.FriendshipState, "There is no invitation from that player to answer.");
        }

        switch (state)
        {
            case Decline:
                Friendships.Forget(player.Db, player.Id, other);
                break;
            default:
                Friendships.Answer(player.Db, player.Id, other, state, player.Now);
                break;
        }

        return state != Ignore;
    }

    private static bool Removed(Player player, string other, string? mine)
    {
        Friendships.Forget(player.Db, player.Id, other);
        return mine is not null;
    }
}
