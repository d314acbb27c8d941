using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// What each board can hold, as the game can come to it: a run in the mine no longer than the account has been there and no higher
/// than such a run can score, an ostrel no further than its own save, a rating no higher than the arena has booked, achievement points
/// no more than all the achievements give, and a guild's power no more than its members' together.
/// </summary>
internal static class BoardBounds
{
    /// <summary>Every point of every tier and checklist of the achievements.</summary>
    public const long AllAchievementPoints = 4370;

    /// <summary>Refuses a score that the game could not have made.</summary>
    public static void RefuseImpossible(Player player, string board, long score, JsonObject data, string guild)
    {
        var (least, most, what) = board switch
        {
            Boards.Minigame => MineBounds(player, data),
            Boards.Ostrels => (1, SavedLevel(player), "an ostrel's level, up to the level of its own save"),
            Boards.Arena => (0, ArenaRecords.RatingOf(player.Db, player.Id), "an arena rating, up to the one booked for you"),
            Boards.Achievements => (0, AllAchievementPoints, "achievement points, up to all that the achievements give"),
            _ => (0, GuildReply.PowerOf(player.Db, guild), "a guild's power, up to what its members have together"),
        };
        if (score < least || score > most)
        {
            throw Refusal.BadRequest($"That score cannot be: the board {board} holds {what}, from {least} to {most}.");
        }
    }

    private static (long, long, string) MineBounds(Player player, JsonObject data)
    {
        var created = player.Db.Row<long>("SELECT created FROM accounts WHERE id = @Id", new { player.Id });
        var longest = Math.Max(player.Now - created, 0) / 1000;
        if (data["playTime"] is not JsonValue value || !value.TryGetValue(out long seconds) || seconds < 0 || seconds > longest)
        {
            throw Refusal.BadRequest(
                $"That run cannot be: a run in the mine comes with its \"playTime\", from 0 to the {longest} seconds that this account has been here.");
        }

        return (0, MineRun.MostScore(seconds), $"the score of a run of {seconds} seconds");
    }

    private static long SavedLevel(Player player) =>
        player.Db.Row<long?>(
            "SELECT CAST(json_extract(body, '$.lv') AS INTEGER) FROM save_sections WHERE account = @Id AND section = @Name AND json_valid(body)",
            new { player.Id, Section.Profile.Name }) is { } level and > 1 ? level : 1;
}
