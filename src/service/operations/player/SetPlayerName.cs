using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Sets the display name, which no two players share whatever its case.</summary>
internal sealed partial class SetPlayerName : PlayerOperation
{
    public override string Name => Operations.SetPlayerName;

    protected override JsonObject Handle(Player player, JsonObject arguments)
    {
        var name = arguments.Text("name");
        if (!NamePattern().IsMatch(name) || name != name.Trim())
        {
            throw Refusal.BadRequest("A name has 2 to 16 letters, digits, hyphens, underscores or inner spaces.");
        }

        if (Account.WithName(player.Db, name) is { } owner && owner.Id != player.Id)
        {
            throw new Refusal(409, Reason.NameTaken, "Another player has that name.");
        }

        player.Db.Execute("UPDATE accounts SET name = @name WHERE id = @Id", new { name, player.Id });

        // A new player's live connection opens before they choose a name; their friends hear the new one from now on.
        var (realtime, sender) = (player.Backend.Realtime, new Sender(player.Id, name));
        player.AfterCommit(() => realtime.Know(sender));
        return new() { ["playerName"] = name };
    }

    [GeneratedRegex(@"\A[a-zA-Z0-9\-_ ]{2,16}\z")]
    private static partial Regex NamePattern();
}
