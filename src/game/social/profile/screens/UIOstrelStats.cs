using System.Globalization;
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Icons;
using Velmoria.Localization;
using Velmoria.Social;

namespace Velmoria.UI;

/// <summary>The ostrel at a glance: its name, its adventurers' strength, what it has done and how it stands in the arena.</summary>
public sealed partial class UIOstrelStats : Screen<UIOstrelStats>
{
    private static SummonerProfile Profile => Players.localPlayer;

    /// <summary>Counted anew at every opening; nothing changes while the screen is open.</summary>
    public void PopulateStats()
    {
        var stats = Profile.stats;
        var adventurers = Profile.data.adventurers;
        ostrelName.Text = Profile.user.displayName;
        ostrelLevel.Text = Tools.ConcatRTL(true, LocalizationManager.GetText("COMMON_LEVEL"), $"{Profile.level}");
        minutesPlayed.Text = stats.minutesPlayed.ToString("n0", CultureInfo.InvariantCulture);
        goldEarned.Text = Profile.goldLifetime.ToString("n0", CultureInfo.InvariantCulture);
        totalPower.Text = OstrelFigures.TotalPower(adventurers).ToString("n0", CultureInfo.InvariantCulture);
        averageRating.Text = OstrelFigures.GradeText(OstrelFigures.AverageGrade(adventurers));
        questComplete.Text = $"{stats.questsComplete}";
        questFailed.Text = $"{stats.questsFailed}";
        minigamesPlayed.Text = $"{stats.minigamesPlayed}";
        var (owned, total) = OstrelFigures.ColoursOwned(ArtColors.instance?.armor);
        colorsOwned.Text = Tools.ConcatRTL($"{owned}", " / ", $"{total}");
        adventurersBorrowed.Text = $"{stats.adventurersBorrowed}";
        adventurersNominated.Text = $"{stats.adventurersNominated}";
        gearCrafted.Text = $"{stats.gearCrafted}";
        currentProps.Text = Tools.ConcatRTL($"{HQProp.props.Count}", " / ", $"{OstrelFigures.DecorationRoom}");
        playerRating.Text = $"{stats.pvpRating}";
        rankIcon.Sprite = IconsGeneric.GetPVPRank(stats.pvpRating);

        // Wins come first in reading order; the label puts them on the right in Arabic.
        totalWinLoss.Text = $"{stats.pvpWins} / {stats.pvpLosses}";
    }

    /// <summary>Hands over to the paid change of the ostrel's name.</summary>
    public void NameChange()
    {
        if (UIDisplayNameSelection.instance is not { } names)
        {
            return;
        }

        names.ToggleUpdateUsername();
        Close();
    }

    protected override void OnShown() => PopulateStats();

    private static void OpenFactions() => Panels.Open(PanelId.Factions);
}
