/*
 * Answers with an object keyed by the other player's id, in the order of Friendships.Of, the
 * oldest change first.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The player's friends and invitations, each as the service knows that player.</summary>
internal sealed class GetFriends : Script
{
    protected override bool ReadOnly => true;

    public static JsonObject ListOf(Player player)
    {
        var list = new JsonObject();
        foreach (var (friend, status) in Friendships.Of(player.Db, player.Id))
        {
            // A player without a card is left out of the list.
            if (PlayerCard.Of(player.Db, friend) is { } card)
            {
                // For an open or ignored invitation IsOnline is not asked, and false is passed.
                list[friend] = card.ToFriend(status, status == Friendships.Accepted && player.IsOnline(friend));
            }
        }

        return list;
    }

    protected override JsonNode Run(Player player, JsonObject arguments) => new JsonObject { ["friendsList"] = ListOf(player) };
}
