using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A message to players by their ids, pushed to each one that is connected once the rules allow it.</summary>
internal sealed class RealtimeSend : PlayerOperation
{
    /// <summary>More than a full guild.</summary>
    public const int MostRecipients = 50;

    public override string Name => Operations.RealtimeSend;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var to = Recipients(arguments);
        var content = Envelope.Read(arguments);
        MessageRules.AuthorizeSend(player, content.Code(), to);
        var realtime = player.Backend.Realtime;
        player.AdmitPush();
        if (MessageRules.For(content.Code())?.Deliver is { } deliver)
        {
            deliver(player, to, content);
            return [];
        }

        var sender = player.AsSender();
        player.AfterCommit(() => realtime.Send(sender, to, content));
        return [];
    }

    /// <summary>
    /// A message whose rule relays it from memory alone, such as a duel's choice, reaches its recipient without waiting for the writer.
    /// Any other is read only once, the usual way.
    /// </summary>
    protected override bool Early(Call call, JsonObject arguments)
    {
        if ((arguments["content"] as JsonObject)?["code"] is not JsonValue code || !code.TryGetValue(out string? name)
            || MessageRules.For(name)?.Early is not { } early || EarlyPlayer.Of(call) is not { } player)
        {
            return false;
        }

        // Read only, and rebuilt by the rule for what it tells.
        var content = Envelope.Checked(arguments);
        return OnlyRecipient(arguments) is { } recipient && early(player, recipient, content);
    }

    /// <summary>The one player that the message goes to, or null when it names more: a duel's choice names one, read without a list.</summary>
    private static string? OnlyRecipient(JsonObject arguments) =>
        arguments["to"] is JsonArray { Count: 1 } list && list[0] is JsonValue value && value.TryGetValue(out string? text) && text.Length is > 0 and <= 64
            ? text
            : Recipients(arguments) is [var recipient] ? recipient : null;

    private static List<string> Recipients(JsonObject arguments)
    {
        var list = arguments.List("to");
        if (list.Count is 0 or > MostRecipients)
        {
            throw Refusal.BadRequest($"\"to\" must name from 1 to {MostRecipients} players.");
        }

        return [.. list.Select(id => id is JsonValue value && value.TryGetValue(out string? text) && text.Length is > 0 and <= 64
            ? text
            : throw Refusal.BadRequest("\"to\" must hold profile ids.")).Distinct()];
    }
}
