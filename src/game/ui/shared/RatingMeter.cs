namespace Velmoria.UI;

/// <summary>A damage or survival rating: its emblem, and its number on a bar that is full for the best of those compared.</summary>
public sealed class RatingMeter : Widget
{
    private readonly string icon;
    private readonly Color color;
    private readonly float height;
    private Slider bar = null!;
    private Label number = null!;

    private RatingMeter(string icon, Color color, float height) => (this.icon, this.color, this.height) = (icon, color, height);

    public static RatingMeter Damage(float height = 36) => new("icons/ui/damage", Theme.Damage, height);

    public static RatingMeter Survival(float height = 36) => new("icons/ui/survival", Theme.Survival, height);

    public void Show(float rating, float best)
    {
        bar.Value = best > 0 ? rating / best : 0;
        number.Text = $"{rating:0}";
    }

    protected override Node Build() =>
        Kit.Row(
                Kit.Icon(icon, height * 1.1f),
                Kit.Bar(color, height).Grow().Ref(out bar)
                    .Holding(Kit.BarFigures(height * 0.72f).Fill(new Insets(4, -4)).Ref(out number)))
            .Named("Rating").Spaced(4);
}
