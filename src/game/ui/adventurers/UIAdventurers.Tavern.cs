using Velmoria.Backend;
using Velmoria.Core;
using Velmoria.Data;
using Velmoria.Stats;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.General;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// The tavern's candidates and their renewal.
public sealed partial class UIAdventurers
{
    private const float CuratedChance = 0.1f;

    private static int RefreshPrice => Tools.GetTimeGemCost(GetNextAdventurerGenerationTime());

    /// <summary>Sends the candidates away and draws new ones: more and better the higher the tavern's level.</summary>
    public static void GenerateNewAvailableAdventurers()
    {
        var tavernLevel = World.HQ.GetBuildingLevel(Buildings.BuildingType.Tavern);
        var epicQuota = Tools.DiceRoll(0.5f) ? 3 : 2;
        var hasCurated = false;
        World.availableAdventurers.Clear();
        for (var i = 0; i < 2 * tavernLevel + 4; i++)
        {
            var best = tavernLevel switch
            {
                <= 1 => Quality.White,
                2 => Quality.Green,
                >= 5 when epicQuota > 0 => Quality.Purple,
                _ => Quality.Blue,
            };
            var quality = (Quality)Rng.Range(0, (int)best + 1);
            var curated = Tools.DiceRoll(CuratedChance) && !hasCurated;
            World.availableAdventurers.Add(curated ? Adventurers.GetCoolAdventurer(quality) : Adventurers.GetRandom(quality));
            hasCurated |= curated;
            epicQuota -= quality == Quality.Purple ? 1 : 0;
        }

        Players.localPlayer.timeAdventurersGenerated = Backend.Variables.timeOnServer;
        tavern?.m_viewIndex = -1;
        tavern?.Populate();
        Cache.UpdateData(Cache.Type.availableAdventurers);
    }

    /// <summary>Seconds until new candidates are due; negative once they are overdue.</summary>
    public static double GetNextAdventurerGenerationTime() =>
        Tools.DELAY_ADVENTURERGENERATION - (Backend.Variables.timeOnServer - Players.localPlayer.timeAdventurersGenerated) / 1000;

    public static void ToggleRefresh()
    {
        var secondsLeft = GetNextAdventurerGenerationTime();
        Scheduler.MatchTimer((float)secondsLeft);
        var (price, asked) = (RefreshPrice, Players.localPlayer.timeAdventurersGenerated);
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
        PaidRefresh.Pay(RefreshPrice, "Tavern Refresh", OnGenerateNewAvailableAdventurerSuccess);

    private static void OnGenerateNewAvailableAdventurerSuccess(int cost)
    {
        Players.localPlayer.Count(stats => stats.refreshAdventurers++);
        SendEvent.Refresh("Tavern", cost);
        GenerateNewAvailableAdventurers();
    }
}
