using Velmoria.Data;
using Velmoria.Optimization;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>
/// A list of adventurers beside the details of the selected one. One instance is the tavern; the other is the player's own roster,
/// which also serves as the medical bay. This file: the list.
/// </summary>
public sealed partial class UIAdventurers(bool isTavern) : Widget, IRosterView
{
    /// <summary>The own roster lists only the dead, until it closes.</summary>
    public static bool onlyDead;

    /// <summary>Rows filled hidden in each frame of the slide, so that their pictures have the slide's time to be made.</summary>
    private const int RowsFilledAFrame = 3;

    private List<Adventurer> filtered = [];
    private float bestRating;

    /// <summary>The first filling since the panel opened is over; later ones take a single frame.</summary>
    private bool instant;

    public static UIAdventurers? tavern { get; private set; }

    public static UIAdventurers? notTavern { get; private set; }

    /// <summary>The selected adventurer, on whom the gear, evolution and training screens act.</summary>
    public Adventurer? m_adventurer { get; private set; }

    public int m_viewIndex { get; private set; } = -1;

    Adventurer? IRosterView.shownAdventurer => m_adventurer;

    private static Players.Player World => Players.localPlayer.data;

    private bool IsMedicalBay => onlyDead && !isTavern;

    public void Close() => Panels.Close(Root);

    public void Populate() => PopulateWithAdventurers(m_viewIndex);

    /// <summary>Draws the list and the details afresh. A hidden panel has nothing to do, since it draws itself when it opens.</summary>
    /// <param name="initialSelection">The row to select if the selected adventurer has left the list; negative for the first.</param>
    public void PopulateWithAdventurers(int initialSelection)
    {
        if (!IsShown)
        {
            return;
        }

        onlyDead &= isTavern || OpenDeadAdventurers.HasDead();
        SetFilteredList();
        ShowHeader();
        var kept = m_adventurer is null ? -1 : filtered.IndexOf(m_adventurer);
        SelectAdventurer(kept >= 0 ? kept : IsMedicalBay ? 0 : Math.Max(initialSelection, 0));
        RestartRoutine(ActualPopulation());
    }

    void IRosterView.Repopulate() => Populate();

    protected override void OnShown()
    {
        if (isTavern)
        {
            tavern = this;
        }
        else
        {
            ClearStuckAdventurers();
            notTavern = this;
        }

        instant = false;
        Populate();
    }

    protected override void OnHidden()
    {
        onlyDead &= isTavern;
        Initializer.initializingComponent = false;
    }

    protected override void OnDestroyed()
    {
        tavern = tavern == this ? null : tavern;
        notTavern = notTavern == this ? null : notTavern;
    }

    private void SetFilteredList()
    {
        filtered = isTavern
            ? [.. SortBar.Sorted(World.availableAdventurers)]
            : [.. Enumerable.Reverse(World.borrowedAdventurers), .. SortBar.Sorted(World.adventurers)];
        bestRating = AdventurerCard.BestRating(filtered);
        if (IsMedicalBay)
        {
            filtered.RemoveAll(adv => adv.state != State.Dead);
        }
    }

    private void ShowHeader()
    {
        title.SetKey(isTavern ? "BUILDING_TAVERN" : IsMedicalBay ? "BUILDING_MEDICALBAY" : "UI_YOURADVENTURERS");
        countIcon.Sprite = Sprite.Named(IsMedicalBay ? "icons/ui/fallen" : "icons/ui/bed");
        totalCount.Text = IsMedicalBay
            ? $"{World.adventurers.Count(adv => adv.remainingDeadTime > 0)}/{World.ownedAdventurerCount}"
            : $"{World.ownedAdventurerCount}/{Buildings.GetAdventurerCapacity()}";
        sortMode.SetKey(SortBar.ModeKey);
    }

    private IEnumerator<Wait> ActualPopulation()
    {
        if (instant)
        {
            entries.Show(filtered, Fill);
            RevealSelection();
            yield break;
        }

        Initializer.initializingComponent = true;
        entries.Clear();

        // While the panel slides in, each row is filled hidden in its place and its pictures are ordered, so that it comes whole.
        foreach (var wait in entries.AddWhole(filtered, Fill, RowsFilledAFrame))
        {
            yield return wait;
        }

        (instant, Initializer.initializingComponent) = (true, false);
        RevealSelection();
    }

    private void Fill(UIAdventurerEntry row, Adventurer adv)
    {
        row.Show(adv, bestRating);
        row.Root.SetSelected(adv == m_adventurer);
    }

    private void RevealSelection()
    {
        if (entries.Shown.FirstOrDefault(row => row.Adventurer == m_adventurer) is { } selected)
        {
            Stage.UpdateLayout();
            list.Reveal(selected.Root);
        }
    }

    private void OnRowTapped(AdventurerCard row) => SelectAdventurer(filtered.FindIndex(adv => adv == row.Adventurer));

    private void ToggleFilters() => filters.Active = !filters.Active;

    private void OnSorted()
    {
        PopulateWithAdventurers(-1);
        list.Progress = 0;
    }
}
