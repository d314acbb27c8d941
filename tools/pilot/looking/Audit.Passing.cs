using Velmoria.UI;

namespace Velmoria.Pilot;

internal static partial class Audit
{
    /// <summary>
    /// A toast or an achievement banner in sight over a control or a window's title: what passes by must hide neither, and over the
    /// village, none of the headquarters' bar. A banner waits while any window is open.
    /// </summary>
    private static IEnumerable<string> PassingOverNeeded()
    {
        var windows = Uncovered.OpenWindows().ToList();
        Node[] beneath = windows.Count > 0 ? [.. windows] : [.. new[] { UIHQ.instance?.Node }.OfType<Node>()];
        var needed = Uncovered.NeededIn(beneath);
        var toasts = Notifications.instance?.Node.Children.Where(slot => slot.ActiveInScene && slot.Opacity > 0) ?? [];
        var banners = AchievementNotification.instance?.Node.Children.Where(slot => slot.ActiveInScene) ?? [];
        foreach (var banner in windows.Count > 0 ? banners : [])
        {
            yield return $"an achievement banner \"{banner.GetInChildren<Label>()?.Text}\" over an open window";
        }

        foreach (var passing in toasts.Concat(banners))
        {
            var room = Uncovered.OnScreen(passing);
            if (needed.FindIndex(room.Overlaps) is var hidden and >= 0)
            {
                yield return $"a passing {passing.Name.ToLowerInvariant()} \"{passing.GetInChildren<Label>()?.Text}\" hides a control or a title at {needed[hidden]}";
            }
        }
    }
}
