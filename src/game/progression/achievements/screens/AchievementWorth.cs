/*
 * Shows a number of points and the gold they convert to, for banners, cards and the achievement
 * popup alike.
 */
using Velmoria.UI;

namespace Velmoria.Achievements;

/// <summary>Achievement points, and under them the gold that they pay.</summary>
public sealed class AchievementWorth : Widget
{
    private readonly CostLabel points = new("icons/ui/star", TextStyle.Strong.Sized(28));
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.Strong.Sized(28));

    public void Show(int achievementPoints)
    {
        // Zero points hide the whole widget, as for a milestone's banner, which passes 0.
        Root.Active = achievementPoints > 0;
        points.Show(achievementPoints);
        gold.Show(achievementPoints * Tools.ACHIEVEMENT_POINT_TO_GOLD);
    }

    protected override Node Build() =>
        Kit.Column(points.Root.Aligned(Align.Start), gold.Root.Aligned(Align.Start)).Spaced(2).Padded(new Insets(14, 0, 0, 0));
}
