using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Localization;

namespace Velmoria.UI;

/// <summary>A screen that shows one adventurer of the roster at a time.</summary>
public interface IRosterView
{
    Adventurers.Adventurer? shownAdventurer { get; }

    /// <summary>Builds the list again and keeps the selection.</summary>
    void Repopulate();
}

/// <summary>The game's countdown label. It writes in white, so give it an outline or a dark ground.</summary>
public sealed class UITimer(Label text) : Countdown
{
    private double left;
    private int secondsShown = -1;
    private bool complete;

    public Label text { get; } = text;

    /// <summary>Shows the gems that skipping the rest would cost.</summary>
    public Label? costText { get; set; }

    /// <summary>Reaching zero leaves the label as it is.</summary>
    public bool resetOnComplete { get; set; }

    /// <summary>Makes this the roster's death timer, which brings the shown adventurer back at zero.</summary>
    public IRosterView? uiAdventurers { get; set; }

    /// <summary>Seconds left. Setting it to zero or more starts the countdown again.</summary>
    public double timer
    {
        get => left;
        set
        {
            left = value;
            if (value >= 0)
            {
                ResetTimer();
            }
        }
    }

    /// <summary>An outlined label with a timer on it.</summary>
    public static Node Create(TextStyle? style = null) =>
        Kit.Label("", style ?? TextStyle.Outlined).Named("Timer").OneLine().Ref(out Label label).With(new UITimer(label));

    public void ResetTimer()
    {
        (text.Color, complete, secondsShown) = (Color.White, false, -1);
        ShowTimeLeft();
    }

    public void OnComplete()
    {
        complete = true;
        if (uiAdventurers is not null)
        {
            text.Text = "";
            BringBack(uiAdventurers);
        }
        else if (!resetOnComplete)
        {
            (text.Text, text.Color) = (LocalizationManager.GetText("COMMON_COMPLETE"), Theme.Go);
            UIActiveQuests.instance?.MarkQuestsForUpdate();
        }
    }

    protected override void Advance(double seconds)
    {
        if (uiAdventurers?.shownAdventurer is { state: Adventurers.State.Dead, onQuest: true })
        {
            (text.Text, secondsShown) = (LocalizationManager.GetText("UI_DEADONQUEST"), -1);
        }
        else if (left >= 0 && !complete)
        {
            left -= seconds;
            ShowTimeLeft();
        }
        else
        {
            left = 0;
            if (!complete)
            {
                OnComplete();
            }
        }
    }

    private static void BringBack(IRosterView roster)
    {
        if (roster.shownAdventurer is { state: Adventurers.State.Dead } adv)
        {
            adv.timeDied = 0;
            adv.state = Adventurers.State.OnStandBy;
            adv.modified.SafeAdd("s", (int)adv.state);
            roster.Repopulate();
            Cache.UpdateData(Cache.Type.adventurers);
        }
    }

    private void ShowTimeLeft()
    {
        var seconds = Maths.CeilToInt((float)left);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            text.Text = Tools.ToTime(seconds, showHours: true);
            costText?.Text = Tools.GetTimeGemCost(left).ToString();
        }
    }
}
