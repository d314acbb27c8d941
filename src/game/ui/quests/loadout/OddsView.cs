/*
 * Shows the success rate of a quest on a radial dial, with a verdict, and compares the party's
 * ratings with the enemy's. Show sets the texts, colours and meters at once but only stores the
 * rate as a target; OnFrame then moves the dial towards it. OnHidden empties the dial, so that it
 * sweeps up from zero at the next showing.
 */
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The party's chance on a dial, and the two match-ups that it mostly comes from.</summary>
public sealed class OddsView : Widget
{
    private readonly RatingMeter partyDamage = RatingMeter.Damage(), enemySurvival = RatingMeter.Survival();
    private readonly RatingMeter partySurvival = RatingMeter.Survival(), enemyDamage = RatingMeter.Damage();
    private Image dial = null!;
    private Label successRate = null!, verdict = null!, traits = null!;
    /// <summary>
    /// The rate from the latest Show, which the fill of the dial follows frame by frame.
    /// </summary>
    private float target;

    public void Show(GeneratedQuest quest, float rate)
    {
        var (party, band) = (quest.GetAdventurers(), QuestFigures.BandOf(rate));
        (target, dial.Color, successRate.Color) = (rate, band.Color, band.Color);
        successRate.Text = $"{QuestFigures.Percent(rate)}%";
        // An empty party gets a verdict of its own, while the colours still come from the band of
        // the rate.
        verdict.SetKey(party.Count == 0 ? "QUEST_ODDS_NOBODY" : band.VerdictKey);
        var (damage, survival) = (GetPartyDamage(quest, party, quest.antagonists), GetPartySurvival(quest, party));
        // Each side's damage is set against the other side's survival, so the enemy's two ratings
        // swap places between these lines.
        Compare(partyDamage, damage, enemySurvival, quest.enemySurvival);
        Compare(partySurvival, survival, enemyDamage, quest.enemyDamage);
        // The sum is rounded before it is taken away. Members of 10.4 and 12.3 sum to 22.7,
        // rounded to 23, so a party damage of 26 leaves +3 for the traits.
        ShowTraits(damage - MathF.Round(party.Sum(member => member.damageRating)), survival - MathF.Round(party.Sum(member => member.survivalRating)));
    }

    // Traits such as a slayer's or a companion's make the party more than the sum of its members; the line says by how much, so that
    // the figures add up.
    private void ShowTraits(float damage, float survival)
    {
        // The line is hidden only when both differences are zero. If just one is, that one reads
        // 0, while the other carries its sign, as in +3 or -2.
        traits.Node.Active = damage != 0 || survival != 0;
        traits.Text = Localization.LocalizationManager.GetText("QUEST_PARTY_TRAITS")
            .Replace("[DAMAGE]", $"{damage:+0;-0;0}").Replace("[SURVIVAL]", $"{survival:+0;-0;0}");
    }

    protected override void OnHidden() => dial.FillAmount = 0;

    /// <summary>
    /// The step grows with the time of the frame, so the sweep takes as long at a low frame rate as
    /// at a high one.
    /// </summary>
    protected override void OnFrame() => dial.FillAmount = Maths.MoveTowards(dial.FillAmount, target, 2 * Time.Delta);

    protected override Node Build() =>
        Kit.Column(
                Kit.Row(
                    Dial(),
                    Kit.Column(
                        Kit.Text("QUEST_SUCCESS", TextStyle.Heading.Sized(32)).OneLine(),
                        Kit.Label("", TextStyle.Body.Sized(26)).Ref(out verdict)).Spaced(2).Aligned(Align.Start).Grow()).Tall(184),
                Kit.Row(Side("QUEST_PARTY"), Side("QUEST_ENEMY")).Spaced(44),
                MatchUp(partyDamage, enemySurvival),
                MatchUp(partySurvival, enemyDamage),
                Kit.Label("", TextStyle.Body.Sized(26).Centered).Named("Traits").Ref(out traits).Hidden())
            .Named("Odds").OnInset().Spaced(6)
            .Holding(Kit.RoundSign("icons/ui/info", ButtonLook.Cool, 48).At(Anchor.TopRight, -10, -10))
            .Tappable(() => UIPopup.ShowKey("QUEST_SUCCESS_TIP"));

    /// <summary>
    /// Both meters get the larger rating as their common scale, so that their lengths can be
    /// compared. Ratings of 40 and 50 are both shown against 50.
    /// </summary>
    private static void Compare(RatingMeter ours, float ourRating, RatingMeter theirs, float theirRating)
    {
        var best = Math.Max(ourRating, theirRating);
        ours.Show(ourRating, best);
        theirs.Show(theirRating, best);
    }

    private static Node Side(string key) => Kit.Text(key, TextStyle.Caption.Centered).OneLine().Grow();

    private static Node MatchUp(RatingMeter ours, RatingMeter theirs) =>
        Kit.Row(ours.Root.Grow(), Kit.Icon("quests/versus", 36), theirs.Root.Grow()).Spaced(6);

    /// <summary>
    /// The coloured fill lies over a plain dial of the same size, and its radial fill starts at
    /// zero for OnFrame to raise.
    /// </summary>
    private Node Dial() =>
        Kit.Icon("quests/dial", 184).Holding(
            Kit.Icon("quests/dial-fill", 184).Ref(out dial).Do(_ => (dial.FillMethod, dial.FillAmount) = (FillMethod.Radial, 0)),
            Kit.Label("", TextStyle.Outlined.Sized(46)).OneLine().Fill(32).Ref(out successRate));
}
