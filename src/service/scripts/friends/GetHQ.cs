using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// What a visitor sees of another ostrel's headquarters: the adventurers, their gear, the buildings and decorations. Friends and
/// guild mates may visit, and so may anyone who finds the ostrel on a board, which shows it to every player.
/// </summary>
internal sealed class GetHQ : Script
{
    private static readonly IReadOnlyList<Section> Shown = [Section.Adventurers, Section.Gear, Section.Buildings, Section.Props];

    protected override bool ReadOnly => true;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var friend = arguments.Text("userId", 64);
        if (!MayVisit(player.Db, player.Id, friend))
        {
            throw Friendships.NotFriends();
        }

        var saved = new SavedState(player.Db, friend).Read();
        var result = new JsonObject();
        foreach (var section in Shown)
        {
            if (saved[section.Name] is { } records)
            {
                result[section.Name] = records.DeepClone();
            }
        }

        return new JsonObject { ["result"] = result };
    }

    private static bool MayVisit(Transaction db, string visitor, string host) =>
        Friendships.AreFriends(db, visitor, host)
        || Guilds.MembershipOf(db, visitor) is { } mine && Guilds.MembershipOf(db, host)?.Guild == mine.Guild
        || db.Row<long>("SELECT count(*) FROM scores WHERE account = @host", new { host }) > 0;
}
