using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>Asks for the ostrel's name as long as it has none, and later sells a change of it.</summary>
public sealed partial class UIDisplayNameSelection : Screen<UIDisplayNameSelection>
{
    private const int ShortestName = 2;
    private const int LongestName = 16;
    private const int RenamePrice = 500;

    private bool isUpdate;

    private static string CurrentName => Players.localPlayer.user.displayName;

    public void ToggleUpdateUsername()
    {
        isUpdate = true;
        username.Text = CurrentName;
        Node.Active = true;
    }

    protected override void OnCreated() => Node.Active = string.IsNullOrEmpty(CurrentName);

    protected override void OnShown()
    {
        Tools.ToggleList(renameObjects, isUpdate);
        intro.SetKey(isUpdate ? "DISPLAYSELECT_RENAME" : "DISPLAYSELECT_INTRO");
        button.Interactable = true;
        Input.Focus(username);
        if (!isUpdate)
        {
            StartRoutine(WaitForName());
        }
    }

    protected override void OnHidden() => isUpdate = false;

    private string? ProblemWith(string name) =>
        name.Length < ShortestName ? "DISPLAYSELECT_ERROR_TOOSHORT"
        : name.Length > LongestName ? "DISPLAYSELECT_ERROR_TOOLONG"
        : isUpdate && name == CurrentName ? "NOTIFICATION_SAMENAME"
        : isUpdate && Players.localPlayer.gems < RenamePrice ? "UI_NOTENOUGHGOOD"
        : !Tools.ValidateString(name) ? "DISPLAYSELECT_ERROR_INVALID"
        : null;

    private void SelectDisplayName()
    {
        var name = username.Text = username.Text.Trim();
        if (ProblemWith(name) is { } problem)
        {
            UIPopup.ShowKey(problem);
            return;
        }

        // Closing the panel while the request is out must not turn a paid change into a free first choice.
        var isChange = isUpdate;
        button.Interactable = false;
        Wrapper.ValidateAndSelectUsername(name, () => OnSelectNameSuccess(isChange), OnSelectNameFail);
    }

    private void OnSelectNameSuccess(bool isChange)
    {
        if (isChange)
        {
            Wrapper.DebitGems(RenamePrice, "Change Name");
        }
        else
        {
            Players.localPlayer.data.availableQuests.Clear();
            UIQuestGenerator.ActualQuestRefresh();
        }

        Close();
    }

    // The name can also come with a sign-in, when it was chosen on another device meanwhile.
    private IEnumerator<Wait> WaitForName()
    {
        while (string.IsNullOrEmpty(CurrentName))
        {
            yield return Wait.Seconds(1);
        }

        Close();
    }

    private void OnSelectNameFail(string error)
    {
        button.Interactable = true;
        UIPopup.ShowKey(error == BCWrapper.NameTaken ? "DISPLAYSELECT_ERROR_TAKEN" : "DISPLAYSELECT_ERROR_NETWORKERROR");
    }
}
