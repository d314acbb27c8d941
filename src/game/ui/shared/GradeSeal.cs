using Velmoria.Data;
using static Velmoria.Data.DataRankings;

namespace Velmoria.UI;

/// <summary>An adventurer's grade on a seal whose colour rises with the letter.</summary>
public sealed class GradeSeal(float size = 72) : Widget
{
    private Image seal = null!;
    private Label letter = null!;

    public void Show(Adventurers.Adventurer adv) => Show(GetRank(adv));

    public void Show(RankType rank)
    {
        letter.Text = GetRankText(rank);
        seal.Color = rank switch
        {
            >= RankType.SMinus => Theme.Gold,
            >= RankType.AMinus => Color.Hex("#b86be8"),
            >= RankType.BMinus => Theme.Survival,
            >= RankType.CMinus => Theme.Go,
            _ => Color.Hex("#b9ab98"),
        };
    }

    // A grade reads "A+" in every language, never "+A".
    protected override Node Build() =>
        new Node("Grade",
                Kit.Icon("adventurers/seal", size).Ref(out seal),
                Kit.Label("", TextStyle.Outlined.Sized(size * 0.42f)).OneLine().Caption().Fill(size * 0.1f).Ref(out letter))
            .Sized(size).Unmirrored();
}
