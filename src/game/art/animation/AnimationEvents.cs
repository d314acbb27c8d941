using System.Globalization;

namespace Velmoria.Animations;

/// <summary>Passes the events of the animator on its node to the screen that waits for them. An event bears the name of its handler.</summary>
public sealed class AnimationEvents : Component
{
    public IActionReport? actionReport;
    public ITreasureTrove? treasureTrove;

    /// <summary>Raised by the event "CustomEvent", with its argument.</summary>
    public event Action<string>? OnCustomEvent;

    /// <summary>The moments of the quest report's animation.</summary>
    public interface IActionReport
    {
        void Event_ReceivedFactionPay();

        void Event_ReceivedGoldFound();

        void Event_Commission();

        void Event_AnimateAdventurers();
    }

    /// <summary>The moment at which the treasure trove's chest springs open.</summary>
    public interface ITreasureTrove
    {
        void TreasureOpened();
    }

    protected override void OnCreated() => Node.Require<Animator>().EventRaised += Handle;

    private void Handle(AnimationEvent raised)
    {
        switch (raised.Name)
        {
            case "SetBool" when raised.Argument.Split('=') is [var name, var value]:
                Node.Require<Animator>().SetBool(name, bool.Parse(value));
                break;
            case "SetInteger" when raised.Argument.Split('=') is [var name, var value]:
                Node.Require<Animator>().SetInteger(name, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case "CustomEvent":
                OnCustomEvent?.Invoke(raised.Argument);
                break;
            case nameof(IActionReport.Event_ReceivedFactionPay):
                actionReport?.Event_ReceivedFactionPay();
                break;
            case nameof(IActionReport.Event_ReceivedGoldFound):
                actionReport?.Event_ReceivedGoldFound();
                break;
            case nameof(IActionReport.Event_Commission):
                actionReport?.Event_Commission();
                break;
            case nameof(IActionReport.Event_AnimateAdventurers):
                actionReport?.Event_AnimateAdventurers();
                break;
            case "Event_PlayForgingSFX":
                Audio.SFX.PlaySFX("Forge");
                break;
            case "Event_TreasureOpened":
                treasureTrove?.TreasureOpened();
                break;
        }
    }
}
