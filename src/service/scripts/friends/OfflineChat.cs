using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Keeps chat lines for friends who are not connected, and hands them out once: "update" leaves a line, "get" takes every line left
/// for the player. Only friends write to each other, and a pair has room for a limited number of lines of a limited length.
/// </summary>
internal sealed class OfflineChat : Script
{
    public const int MostCharacters = ChatLimits.FriendLine;
    public const int MostLinesWaiting = 50;

    protected override JsonNode Run(Player player, JsonObject arguments) =>
        arguments.OneOf("operation", "update", "get") == "update" ? Leave(player, arguments) : Take(player);

    /// <summary>Every line waiting for the player, oldest first, in the form of a live message; they wait no more.</summary>
    public static JsonArray TakeAll(Player player)
    {
        var lines = player.Db.Rows<(string Sender, string Body, long Sent)>(
            "DELETE FROM offline_chat WHERE account = @Id RETURNING sender, body, sent", new { player.Id });
        var names = new Dictionary<string, string>();
        var messages = new JsonArray();
        foreach (var line in lines.OrderBy(line => line.Sent))
        {
            if (!names.TryGetValue(line.Sender, out var name))
            {
                names[line.Sender] = name = Account.WithId(player.Db, line.Sender)?.Name ?? "";
            }

            messages.Add(new JsonObject
            {
                ["from"] = new JsonObject { ["id"] = line.Sender, ["name"] = name },
                ["content"] = new JsonObject { ["code"] = "chatMessage", ["body"] = line.Body },
                ["sentAt"] = line.Sent,
            });
        }

        return messages;
    }

    private static JsonObject Leave(Player player, JsonObject arguments)
    {
        SetFriendshipState.RefuseAnotherSender(player, arguments, "senderId");
        var receiver = arguments.Text("receiverId", 64);
        var body = arguments.Text("messageBody", MostCharacters);
        Friendships.RefuseUnlessFriends(player.Db, player.Id, receiver);
        var waiting = player.Db.Row<int>(
            "SELECT count(*) FROM offline_chat WHERE account = @receiver AND sender = @Id", new { receiver, player.Id });
        if (waiting >= MostLinesWaiting)
        {
            throw new Refusal(413, Online.Reason.TooLarge, "Your friend has too many messages from you waiting to be read.");
        }

        player.Db.Execute(
            "INSERT INTO offline_chat (account, sender, body, sent) VALUES (@receiver, @Id, @body, @Now)",
            new { receiver, player.Id, body, player.Now });
        return new JsonObject();
    }

    private static JsonObject Take(Player player)
    {
        var messages = TakeAll(player);
        return new JsonObject { ["messages"] = messages.Count, ["messageData"] = messages };
    }
}
