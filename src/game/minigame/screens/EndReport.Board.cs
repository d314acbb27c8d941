using Velmoria.Backend;
using Velmoria.Data;

namespace Velmoria.Minigame;

// The mine's board at the end of the report: its first rows, with the player's own name in cyan and the achievements of a high place.
public sealed partial class EndReport
{
    /// <summary>
    /// Empties the board. The board is the mine's own, which asks for its rows as it comes into view; the report reads them, with
    /// their ranks and the player's own name in cyan.
    /// </summary>
    public void PopulateLeaderboard()
    {
        foreach (var text in leaderboard.AllInChildren<Label>(includeHidden: true))
        {
            text.Text = "";
        }
    }

    public void OnLeaderboardSuccess(List<JsonData>? rows)
    {
        if (rows is null)
        {
            return;
        }

        var me = Players.localPlayer.user.displayName;
        for (var i = 0; i < rows.Count && i < BoardRows; i++)
        {
            var row = rows[i];
            if (!row.ContainsKey("score") || !row.ContainsKey("userName"))
            {
                Log.Info("null entry");
                continue;
            }

            if (leaderboard.Children.ElementAtOrDefault(i) is not { } line)
            {
                break;
            }

            FillLine(line, row, me);
        }
    }

    private static void FillLine(Node line, JsonData row, string me)
    {
        var name = Wrapper.GetString(row["userName"]);
        var rank = row.ContainsKey("rank") ? Wrapper.GetInt(row["rank"]) : 0;
        var mine = name == me;
        foreach (var text in line.AllInChildren<Label>())
        {
            switch (text.Node.Name)
            {
                case "Name":
                    (text.Text, text.Color) = (name, mine ? new Color(0, 1, 1) : Color.White);
                    break;
                case "Score":
                    text.Text = Wrapper.GetInt(row["score"]).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "Time":
                    text.Text = Tools.ToTime(row.ContainsKey("playTime") ? Wrapper.GetDouble(row["playTime"]) : 0);
                    break;
                case "Row":
                    text.Text = rank > 0 ? rank.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
                    break;
            }
        }

        if (mine && rank is > 0 and <= 10)
        {
            Achievements.AchievementDB.CompleteMilestone("ACHIEVEMENT_HIGHSCORE", "");
            if (rank <= 1)
            {
                Achievements.AchievementDB.CompleteMilestone("ACHIEVEMENT_TOPDOG", "");
            }
        }
    }
}
