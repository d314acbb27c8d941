/*
 * Shows the gold of a settled quest as lines of text over a running total. Show writes the lines
 * and puts the total at 0 without starting a count. The report then calls CountTo as each line
 * appears, which sets the amount to reach, and the Count routine moves the displayed number there
 * frame by frame. The fields shown and target carry the state between these steps, so Show has to
 * come before the first CountTo of a report.
 */
using Velmoria.Audio;
using Velmoria.Quests;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The report's sum: pay, finds and commission, over a total that counts along.</summary>
public sealed class GoldLedger : Widget
{
    private const float CountSeconds = 0.45f;

    private readonly CostLabel goldCollected = new(CostLabel.Gold, TextStyle.Outlined.Sized(44).In(Theme.Gold));
    private Label factionPay = null!, goldFoundValue = null!, commission = null!, commissionTaken = null!;
    private Node boost = null!;
    private ParticleSystem coins = null!;
    private int shown, target;

    /// <param name="doubled">A gold boost pays the total a second time.</param>
    public void Show(QuestOutcome outcome, bool doubled)
    {
        // Pay and finds are each rounded down, their sum only once; the finds take up the difference so that the lines add up.
        var found = Math.Max(outcome.found, outcome.gold_BeforeCommission - outcome.gold_FactionPay);
        (factionPay.Text, goldFoundValue.Text) = ($"+{outcome.gold_FactionPay:n0}", $"+{found:n0}");
        // The commission is held as a fraction, so 0.15 reads as 15%.
        commission.Text = $"{GetText("COMMON_COMISSION")} ({outcome.commissionToBeTaken * 100:F0}%)";
        commissionTaken.Text = $"-{outcome.gold_BeforeCommission - outcome.gold_ToTakeHome:n0}";
        (shown, target, boost.Active) = (0, 0, doubled);
        goldCollected.Show(0);
    }

    /// <summary>
    /// Each call counts on from the number now displayed. With pay of 100, finds of 50 and a
    /// commission of 15, the calls are 100, 150 and 135.
    /// </summary>
    public void CountTo(int amount)
    {
        // Only a rise brings sound and coins, so the commission counts down in silence, and so
        // does a repeated call with the same amount.
        if (amount > target)
        {
            SFX.PlaySFX("PickupGold");
            coins.Emit(10);
        }

        target = amount;
        RestartRoutine(Count());
    }

    protected override Node Build() =>
        Kit.Column(
                Kit.Fact("REPORT_FACTIONPAY", out factionPay).Named("Faction Pay"),
                Kit.Fact("REPORT_FOUND", out goldFoundValue).Named("Gold Found"),
                Kit.Row(
                    Kit.Label().OneLine().Grow().Ref(out commission),
                    Kit.Label("", TextStyle.Strong.In(Theme.BadInk).AtEnd).OneLine().Ref(out commissionTaken)).Named("Commission"),
                Kit.Row(goldCollected, Doubling().Ref(out boost), Coins().Ref(out coins)).Named("Total").OnPill().Tall(88))
            .Named("Ledger").OnInset().Padded(new Insets(24, 12)).Spaced(6).Aligned(Align.Center);

    private static Node Doubling() =>
        Kit.Row(Kit.Label("×2", TextStyle.Outlined.Sized(36)).OneLine(), Kit.Icon("icons/offers/gold-boost", 60))
            .Spaced(4).Tappable(() => UIPopup.ShowKey("TIP_GOLDBOOST"));

    private static Node Coins() =>
        new Node("Coins").At(Anchor.Center).With(new ParticleSystem(Sprite.Named(CostLabel.Gold))
        {
            Angle = (50, 130),
            Speed = (300, 620),
            Size = (26, 40),
            Lifetime = (0.5f, 0.8f),
            Gravity = new Vector2(0, -1500),
        });

    private IEnumerator<Wait> Count()
    {
        var from = shown;
        foreach (var t in Tween.Over(CountSeconds))
        {
            // The product is taken in double because a float holds whole numbers exactly only up
            // to 16,777,216, and a large total would come out wrong.
            shown = from + (int)((target - from) * (double)t);
            goldCollected.Show(shown);
            yield return Wait.Frame;
        }
    }
}
