/*
 * Draws progress through a level as a slider with figures on it; Show sets both from an
 * adventurer, while ReportSlot drives Value and ShowNumbers separately to animate a gain.
 */
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>How far an adventurer is from the next level. It hides at the top level.</summary>
public sealed class ExperienceBar : Widget
{
    private Slider bar = null!;
    private Label numbers = null!;

    public float Value { get => bar.Value; set => bar.Value = value; }

    /// <summary>
    /// The cast keeps the fraction: 30 of 120 gives 0.25, not 0. The result is not capped at 1
    /// here.
    /// </summary>
    public static float ProgressOf(Adventurer adv) => adv.xp / (float)adv.xpRequiredToLevelUp;

    public void Show(Adventurer adv)
    {
        Root.Active = adv.level < Tools.MAX_LEVEL;
        Value = ProgressOf(adv);
        ShowNumbers(adv);
    }

    /// <summary>
    /// Null clears the figures.
    /// </summary>
    public void ShowNumbers(Adventurer? adv) => numbers.Text = adv is null ? "" : $"{adv.xp:n0} / {adv.xpRequiredToLevelUp:n0}";

    protected override Node Build() =>
        Kit.Bar(Theme.Go, 32).Named("Experience").Ref(out bar)
            .Holding(Kit.BarFigures(22).Fill(new Insets(8, -4)).Ref(out numbers));
}
