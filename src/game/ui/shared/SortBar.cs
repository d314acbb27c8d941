using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>The five ways to order adventurers. The choice is the player's for every list, and is kept on the device.</summary>
public sealed class SortBar(Action onSorted) : Widget
{
    // By mode, from 1. Mode 0 is no sorting.
    private static readonly (string Key, string Icon, Func<Adventurer, float> Value)[] modes =
    [
        ("ROSTER_DAMAGE", "icons/ui/damage", adv => adv.damageRating),
        ("ROSTER_SURVIVAL", "icons/ui/survival", adv => adv.survivalRating),
        ("ROSTER_CLASS", "icons/roles/Fighter", adv => (int)adv.role.type),
        ("ROSTER_GRADE", "icons/ui/star", adv => (int)DataRankings.GetRank(adv)),
        ("ROSTER_TOTAL", "icons/ui/power", adv => adv.damageRating + adv.survivalRating),
    ];

    /// <summary>The text key that names the current order.</summary>
    public static string ModeKey => modes.ElementAtOrDefault(Mode - 1).Key ?? "ROSTER_UNSORTED";

    private static int Mode => Players.localPlayer.adventurerSorting;

    /// <summary>The highest first; equals keep their order.</summary>
    public static IEnumerable<Adventurer> Sorted(IEnumerable<Adventurer> adventurers) =>
        modes.ElementAtOrDefault(Mode - 1).Value is { } value ? adventurers.OrderByDescending(value) : adventurers;

    /// <summary>Choosing the current mode again turns sorting off.</summary>
    public void FilterBy(int id)
    {
        Players.localPlayer.adventurerSorting = id == Mode ? 0 : id;
        Prefs.SetInt(Tools.PREFS.ADVENTURER_SORTING, Mode);
        Prefs.Save();
        onSorted();
        SFX.PlaySFX("Sort");
        SetSelectedFilterColor();
    }

    protected override void OnShown() => SetSelectedFilterColor();

    protected override Node Build() =>
        Kit.Row(modes.Select((mode, i) =>
                Kit.Column(Kit.Icon(mode.Icon, 48), Kit.Text(mode.Key, TextStyle.Caption.Sized(22).Centered).OneLine().Caption())
                    .OnCard().Padded(new Insets(7, 10, 7, 12)).Spaced(0).Named($"Sort {i + 1}").Wide(80).Grow()
                    .Tappable(() => FilterBy(i + 1)).With(new PlaySFX())))
            .Named("Sort Bar").Spaced(2).Tall(102);

    private void SetSelectedFilterColor()
    {
        foreach (var (i, button) in Root.Children.Index())
        {
            button.SetSelected(i + 1 == Mode);
        }
    }
}
