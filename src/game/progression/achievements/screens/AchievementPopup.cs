/*
 * Shows the detail of one achievement in a window that is reused for each one tapped. Show
 * switches between two layouts: a list of tiers, or a checklist of milestones under a head with
 * the icon, summary and points. It fills both layouts before switching Root on, and the window's
 * close action only switches Root off again.
 */
using Velmoria.UI;
using static Velmoria.Achievements.AchievementData;

namespace Velmoria.Achievements;

/// <summary>Shows every tier, or every milestone, of one achievement.</summary>
public sealed class AchievementPopup : Widget
{
    private const int LongestSingleColumn = 6;

    /// <summary>
    /// These rows get neither a click nor a claim action, so a tier here cannot be tapped, and
    /// ShowTier keeps its claim button hidden.
    /// </summary>
    private readonly Rows<AchievementUIEntry> tiers = new(() => new AchievementUIEntry(), Kit.Grid(0, 136, 1).Spaced(8));
    private readonly Rows<MilestoneLine> milestones = new(() => new MilestoneLine(), Kit.Grid(0, 78, 1).Spaced(6));
    private readonly AchievementWorth worth = new();

    /// <summary>
    /// Build assigns these labels and nodes, so the widget must have been built before Show is
    /// called.
    /// </summary>
    private Label title = null!;
    private Node checklistHead = null!;
    private Image icon = null!;
    private Label summary = null!;

    public void Show(Achievement achievement)
    {
        title.SetKey(achievement.titleKey);
        (tiers.Root.Active, milestones.Root.Active, checklistHead.Active) = (!achievement.isChecklist, achievement.isChecklist, achievement.isChecklist);
        tiers.Show(Enumerable.Range(0, achievement.tiers.Count), (line, tier) => line.ShowTier(achievement, tier));
        milestones.Show(achievement.milestones.Index(), (line, step) => line.Show(achievement.DescriptionKey(step.Index), step.Item.completed));
        // Set after the rows are filled, since it depends on their count: six milestones stay in
        // one column, seven make two.
        milestones.Root.Require<GridLayout>().Columns = milestones.Count > LongestSingleColumn ? 2 : 1;
        icon.Sprite = achievement.Icon;
        summary.SetKey(achievement.SummaryKey);
        worth.Show(achievement.achievementPoints);
        Root.Active = true;
    }

    protected override Node Build()
    {
        checklistHead = Kit.Row(Kit.Icon(null, 110).Ref(out icon), Kit.Label("", TextStyle.Strong).Grow().Ref(out summary), worth.Root.Wide(170));
        return Kit.Window("", () => Root.Active = false, Kit.Column(checklistHead, tiers, milestones), 1240).RefTitle(out title).Hidden();
    }

    private sealed class MilestoneLine : Widget
    {
        private Node tick = null!;
        private Label desc = null!;

        public void Show(string key, bool done)
        {
            // Colour, tick and card tint are set for both outcomes, so a line that showed a
            // finished milestone carries nothing over to an unfinished one.
            desc.SetKey(key);
            (desc.Color, tick.Active) = (done ? Theme.GoodInk : Theme.Ink, done);
            Root.Require<Image>().Color = done ? AchievementUIEntry.DoneTint : Color.White;
        }

        protected override Node Build() =>
            Kit.Row(
                    Kit.Frame("kit/field").Sized(44).Holding(Kit.Icon("icons/ui/check", 50).At(4, 5).Ref(out tick)),
                    Kit.Label("", TextStyle.Body.Sized(27)).OneLine().Grow().Ref(out desc))
                .OnCard();
    }
}
