/*
 * Keeps the window in step with AchievementDB and pays claimed tiers. Opening it refreshes the
 * existing rows, then a routine adds the missing ones over several frames; while it is open,
 * ProgressKept triggers Populate again. A claim runs from the row's button through Claim to
 * Collect, which changes the store and the player's gold, redraws everything and then counts the
 * gold total up.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Achievements;

/// <summary>Lists the achievements, and pays out the gold of each tier reached.</summary>
public sealed partial class AchievementsUI : Screen<AchievementsUI>
{
    private const int NewRowsPerFrame = 3;
    private const int CountUpSteps = 10;
    private const float CountUpStepSeconds = 0.05f;

    public void Populate()
    {
        if (AchievementDB.db is not { } store)
        {
            Node.Active = false;
            return;
        }

        // Zip stops at the shorter side, so this may run while rows are still being added;
        // AddMissingRows fills each new row itself.
        foreach (var (row, achievement) in entries.Shown.Zip(store.achievements))
        {
            row.Show(achievement);
        }

        totalProgress.Value = store.totalProgress;
        totalProgressText.Text = $"{totalProgress.Value * 100:F1}%";
        completedCount.Text = $"{store.totalCompleted}/{store.achievements.Length}";
        (totalAP.Text, totalGold.Text) = ($"{store.totalAP}", $"{store.totalGold}");
    }

    public void EntryClicked(int index)
    {
        if (AchievementDB.db?.achievements.ElementAtOrDefault(index) is { } achievement)
        {
            popup.Show(achievement);
        }
    }

    /// <summary>Pays the lowest tier that has been reached and not yet paid.</summary>
    public void Collect(int index)
    {
        if (AchievementDB.db is not { } store || store.achievements.ElementAtOrDefault(index) is not { CanClaim: true } achievement)
        {
            return;
        }

        // The payment is the rise in totalGold caused by raising claimed, so the old total must be
        // read first.
        var before = store.totalGold;
        achievement.claimed++;
        Players.localPlayer.gold += store.totalGold - before;
        SFX.PlaySFX("CollectLoot");
        UIHQ.UpdateNotifications();
        Cache.UpdateData(Cache.Type.achievements);
        Populate();
        // Started after Populate, which has just written the final total that the count then
        // replaces with the old one.
        RestartRoutine(CountUpGold(before, store.totalGold));
    }

    protected override void OnShown()
    {
        popup.Root.Active = false;
        Populate();
        RestartRoutine(AddMissingRows());
        AchievementDB.ProgressKept += Populate;
    }

    protected override void OnHidden() => AchievementDB.ProgressKept -= Populate;

    private IEnumerator<Wait> AddMissingRows()
    {
        var achievements = AchievementDB.db?.achievements ?? [];
        while (entries.Count < achievements.Length)
        {
            // Add runs before the index is worked out, so Count already includes the new row: the
            // first row gives Count 1 and shows achievement 0.
            entries.Add().Show(achievements[entries.Count - 1]);
            if (entries.Count % NewRowsPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }

        // Waits for the loop to end, since the row to reveal must exist. FindIndex gives -1 when
        // nothing can be claimed, and the list then stays where it is.
        if (Array.FindIndex(achievements, achievement => achievement.CanClaim) is >= 0 and var firstToClaim)
        {
            list.RevealAtTop(entries[firstToClaim].Root);
        }
    }

    private void Claim(AchievementUIEntry row)
    {
        // The button's position is taken before Collect, whose redraw hides the button if no
        // further tier is waiting.
        coins.Node.WorldPosition = row.claimButton.WorldPosition;
        coins.Emit(16);
        Collect(row.Root.SiblingIndex);
    }

    private IEnumerator<Wait> CountUpGold(int before, int after)
    {
        for (var step = 0; step < CountUpSteps; step++)
        {
            // The division is whole: from 100 to 125 each step adds 2, showing 100 to 118 before
            // the last line sets 125. A rise below 10 holds the old figure for half a second, then
            // jumps.
            totalGold.Text = $"{before + step * ((after - before) / CountUpSteps)}";
            yield return Wait.Seconds(CountUpStepSeconds);
        }

        totalGold.Text = $"{after}";
    }
}
