using Velmoria.Backend;

namespace Velmoria.UI;

/// <summary>
/// The mine's all-time board in ten prepared lines, filled afresh each time it is shown. Each line's texts are named for what they
/// show: "Row", "Name", "Score" and "Time".
/// </summary>
public sealed class UILeaderboards : Component
{
    public const int Lines = 10;

    public required Node leaderboard;

    /// <summary>Who reads the rows in place of the board itself, as the mine's report does with ranks of its own.</summary>
    public Action<List<JsonData>>? reader;

    public void PopulateLeaderboard()
    {
        foreach (var text in leaderboard.AllInChildren<Label>(includeHidden: true))
        {
            text.Text = "";
        }

        Wrapper.GetLeaderboard(Tools.LEADERBOARD_MINIGAME, Lines, reader ?? OnLeaderboardSuccess);
    }

    /// <summary>Each row takes its place in the list, complete or not; an incomplete one leaves its line empty.</summary>
    public void OnLeaderboardSuccess(List<JsonData> data)
    {
        Functions.OnLoadingEnded();
        for (var position = 0; position < data.Count && position < Lines; position++)
        {
            var row = data[position];
            if (!row.ContainsKey("score") || !row.ContainsKey("userName") || leaderboard.Children.ElementAtOrDefault(position) is not { } line)
            {
                continue;
            }

            foreach (var text in line.AllInChildren<Label>())
            {
                text.Text = text.Node.Name switch
                {
                    "Name" => Wrapper.GetString(row["userName"]),
                    "Score" => Wrapper.GetInt(row["score"]).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "Time" => Tools.ToTime(row.ContainsKey("playTime") ? Wrapper.GetInt(row["playTime"]) : 0),
                    "Row" => (position + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    _ => text.Text,
                };
            }
        }
    }

    protected override void OnShown() => PopulateLeaderboard();
}
