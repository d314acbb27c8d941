using Velmoria.Audio;
using Velmoria.Optimization;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI.Confirmation;

/// <summary>The game's one modal question. There is no queue: a new question replaces the one shown.</summary>
public sealed partial class UIConfirmation : Screen<UIConfirmation>
{
    public Entry? m_entry { get; private set; }

    /// <summary>Asks the question, unless the headquarters is still loading: then it is dropped.</summary>
    public static void ShowConfirmation(Entry entry)
    {
        if (!Initializer.isLoading)
        {
            instance?.SetupEntry(entry);
        }
    }

    /// <param name="isLocalized"><paramref name="descKey"/> is a finished text. The buttons' keys are always looked up.</param>
    public static void ShowConfirmationBasic(
        string descKey, ButtonColor color, string agreeKey, Action? onClick, string cancelKey = "UI_CANCEL",
        int gemCost = -1, int goldCost = -1, bool isLocalized = false) =>
        ShowConfirmation(new Entry
        {
            desc = isLocalized ? descKey : GetText(descKey),
            buttons = [ButtonType.Of(agreeKey, color, onClick), ButtonType.Of(cancelKey)],
            costGems = gemCost,
            costGold = goldCost,
        });

    /// <summary>A notice that the player has to acknowledge.</summary>
    public static void ShowMessage(string descKey, string title = "", bool isLocalized = false) =>
        ShowConfirmation(new Entry
        {
            desc = isLocalized ? descKey : GetText(descKey),
            title = isLocalized || title == "" ? title : GetText(title),
            buttons = [ButtonType.Of("UI_UNDERSTAND", ButtonColor.Green)],
        });

    public void ButtonPressed(int button)
    {
        if (!Node.Active || button >= MostButtons || m_entry?.buttons.ElementAtOrDefault(button) is not { } answer)
        {
            return;
        }

        // Closed before the action runs, so that the action can ask the next question.
        Node.Active = false;
        RaycastBlocker.StaticBlock();
        SFX.PlaySFX("Select");
        if (answer.onClick is not null)
        {
            answer.onClick();
        }
        else if (answer.shopTab >= 0)
        {
            GoToShop(answer.shopTab, answer.productId);
        }
    }

    /// <summary>The close button, which only a question that says what closing it means shows.</summary>
    public void CloseQuestion()
    {
        if (Node.Active && m_entry?.onClose is { } onClose)
        {
            Node.Active = false;
            onClose();
        }
    }

    /// <summary>A tap beside the dialog.</summary>
    public void ExitLarge()
    {
        if (m_entry?.m_backgroundExit != false)
        {
            Node.Active = false;
        }
    }

    protected override void OnCreated() => Node.Active = false;

    private static void GoToShop(int tab, string? productId)
    {
        Panels.Open(PanelId.GemShop);
        if (Panels.Get<UIFairyShop>(PanelId.GemShop) is { } shop)
        {
            shop.SelectTab(tab);
            shop.Node.FindBelow(productId ?? "", includeHidden: false)?.Get<Button>()?.Click();
        }
    }

    private void SetupEntry(Entry entry)
    {
        m_entry = entry;
        if (entry.background == Background.Default)
        {
            entry.background = Background.Window;
        }

        ShowTexts(entry);
        ShowTerms(entry);
        ShowGear(entry.gear ?? []);
        ShowButtons(entry.buttons, entry.onClose is not null);
        Node.Active = true;
    }
}
