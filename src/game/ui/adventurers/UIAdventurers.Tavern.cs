using Velmoria.Data;
using Velmoria.Stats;
using Velmoria.UI.Confirmation;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// The tavern's renewal of its candidates; its rules are in Recruitment.
public sealed partial class UIAdventurers
{
    /// <summary>Renews the candidates and shows the new ones, if the tavern is open.</summary>
    public static void GenerateNewAvailableAdventurers()
    {
        Recruitment.Renew();
        tavern?.m_viewIndex = -1;
        tavern?.Populate();
    }

    public static void ToggleRefresh()
    {
        var secondsLeft = Recruitment.SecondsUntilRenewal();
        Scheduler.MatchTimer((float)secondsLeft);
        var (price, asked) = (Recruitment.RefreshPrice, Players.localPlayer.timeAdventurersGenerated);
        UIConfirmation.ShowConfirmation(new Entry
        {
            desc = GetText("UI_NEWADVENTURERSIN"),
            desc2 = GetText("UI_REFRESHCONFIRM"),
            timer = Math.Max(secondsLeft, 0),
            showFreeRefresh = true,
            costGems = PaidRefresh.IsFree ? 0 : price,
            buttons = [ButtonType.Of("UI_REFRESH", ButtonColor.Green, Accept), ButtonType.Of("UI_CANCEL")],
        });

        // If the candidates changed by themselves while the question was open, a refresh would now cost the full wait.
        void Accept()
        {
            if (Players.localPlayer.timeAdventurersGenerated == asked)
            {
                GenerateNewAvailableAdventurersButton();
            }
        }
    }

    private static void GenerateNewAvailableAdventurersButton() =>
        PaidRefresh.Pay(Recruitment.RefreshPrice, "Tavern Refresh", OnGenerateNewAvailableAdventurerSuccess);

    private static void OnGenerateNewAvailableAdventurerSuccess(int cost)
    {
        Players.localPlayer.Count(stats => stats.refreshAdventurers++);
        SendEvent.Refresh("Tavern", cost);
        GenerateNewAvailableAdventurers();
    }
}
