/*
 * Takes the player through starting over, one window at a time. Each question leads to the next
 * step or to CancelResetAll, and the second one starts the routine ResetAfterCountdown. Until its
 * countdown ends nothing has changed and cancelling is possible; after that it resets the record,
 * rebuilds the village, saves, waits for the backend and quits. ShowResetPanel keeps at most one
 * of the three windows open, and the last window's two labels serve every stage of the routine.
 */
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.HQ;
using Velmoria.Quests;

namespace Velmoria.UI;

// Starting over: two questions, a countdown that can still be cancelled, the reset and its upload, and the end of the app.
public sealed partial class UIHQ
{
    private const int CountdownSeconds = 5;
    /// <summary>
    /// Counted in waits of one second, so the app closes after about 33 minutes even if the backend
    /// still reports calls.
    /// </summary>
    private const int LongestWaitForBackend = 2000;
    private const int StartGold = 1000;
    private const int StartInventorySize = 24;

    private Node resetAllCon1 = null!, resetAllCon2 = null!, resettingIn = null!, cancelCountdown = null!;
    private Label resetLabel = null!, resetCounter = null!;

    private static bool IsBackendBusy => Backend.Variables.loadCalls > 0 || Backend.Variables.updateCalls > 0;

    public void ResetAll_ShowConfirmation1() => ShowResetPanel(resetAllCon1);

    /// <summary>Goods, gems, boosts, keys, achievements and statistics are kept.</summary>
    private static void ResetRecord()
    {
        Profile.gold = StartGold;
        (Profile._level, Profile._xp) = (1, 0);
        (Profile.timeAdventurersGenerated, Profile.timeGearGenerated) = (0, 0);
        (Profile.inventorySize, Profile.shopStoreType) = (StartInventorySize, 0);
        // Replaces everything held in the old object at once, adventurers, gear and headquarters
        // among them. A reference to the old object taken before this point no longer leads to the
        // player's data.
        Profile.data = new Players.Player();
        EntitiesData.ClearAllFactionRep();
        QuestGenerator.FillAvailableQuests();
    }

    /// <summary>
    /// The countdown window passes null for onClose, which leaves its own cancel button as the way
    /// out.
    /// </summary>
    private static Node ResetWindow(Action? onClose, params IEnumerable<Node?> content) =>
        Kit.Window("RESET_TITLE", onClose, Kit.Column(content).Spaced(24), 900).Hidden();

    private void ResetAll_ShowConfirmation2() => ShowResetPanel(resetAllCon2);

    private void ResetAll()
    {
        ShowResetPanel(resettingIn);
        RestartRoutine(ResetAfterCountdown());
    }

    /// <summary>
    /// Also closes the two questions, where no countdown is running yet and only the windows need
    /// hiding.
    /// </summary>
    private void CancelResetAll()
    {
        StopRoutine(nameof(ResetAfterCountdown));
        ShowResetPanel(null);
    }

    /// <summary>
    /// Null matches none of the three built windows, so it closes them all.
    /// </summary>
    private void ShowResetPanel(Node? panel) =>
        (resetAllCon1.Active, resetAllCon2.Active, resettingIn.Active) = (panel == resetAllCon1, panel == resetAllCon2, panel == resettingIn);

    private IEnumerator<Wait> ResetAfterCountdown()
    {
        foreach (var second in CountDown("UI_RESETTINGIN"))
        {
            yield return second;
        }

        // Hidden before the record is touched, because stopping the routine from here on would
        // leave the reset half done.
        cancelCountdown.Active = false;
        resetLabel.SetKey("UI_RESETTINGDATA");
        resetCounter.SetKey("UI_DONOTCLOSE");
        ResetRecord();

        // The save reads places and decorations from the scene, and only a full upload drops what the new world lacks.
        Village.Rebuild();
        Cache.UpdateAll();
        BCWrapper.UpdateAllData();
        for (var waited = 0; waited < LongestWaitForBackend && IsBackendBusy; waited++)
        {
            yield return Wait.Seconds(1);
        }

        foreach (var second in CountDown("UI_CLOSINGIN"))
        {
            yield return second;
        }

        Stage.Quit();
    }

    private IEnumerable<Wait> CountDown(string captionKey)
    {
        resetLabel.SetKey(captionKey);
        // Shows 5, 4, 3, 2, 1 for a second each and ends without showing 0. The caller must yield
        // each wait onward, or the count would run through at once.
        for (var left = CountdownSeconds; left > 0; left--)
        {
            resetCounter.Text = $"{left}";
            yield return Wait.Seconds(1);
        }
    }

    private Node ResetPanels() => new Node(
        "Reset",
        ResetQuestion("RESET_QUESTION1", "RESET_CONTINUE", ResetAll_ShowConfirmation2).Ref(out resetAllCon1),
        ResetQuestion("RESET_QUESTION2", "RESET_CONFIRM", ResetAll).Ref(out resetAllCon2),
        ResetWindow(
            null,
            Kit.Label("", TextStyle.Heading.Centered).Ref(out resetLabel),
            Kit.Label("", TextStyle.Banner.In(Theme.Gold)).OneLine().Tall(110).Ref(out resetCounter),
            Kit.Button("UI_CANCEL", CancelResetAll).OnKey(Key.Escape).Ref(out cancelCountdown)).Ref(out resettingIn)).Fill();

    private Node ResetQuestion(string textKey, string agreeKey, Action agree) => ResetWindow(
        CancelResetAll,
        Kit.Row(Kit.Icon("icons/menu/Remove", 150), Kit.Text(textKey).Grow()).Spaced(28),
        Kit.Row(Kit.Button("UI_CANCEL", CancelResetAll).Grow(), Kit.Button(agreeKey, agree, ButtonLook.Red).Grow()));
}
