/*
 * Plays one achievement banner from start to end. Show fills the widgets that Build made, turns
 * Root on and starts Linger, which turns Root off once the time is up. AchievementNotification
 * takes an entry whose Root is inactive as a free slot.
 */
using Velmoria.Achievements;

namespace Velmoria.UI;

/// <summary>One achievement banner. It drops in, stays a while and fades.</summary>
public sealed class AchievementNotificationEntry : Widget
{
    private const float Seconds = 6;

    /// <summary>
    /// Opaque from 0.2 s, fading from 5.6 s and gone at 6 s. Linger waits for the same constant, so
    /// the banner is switched off just as the fade ends.
    /// </summary>
    private static readonly AnimationState passing = new("pass", new AnimationClip(Seconds)
        .Move("", (0, 0, 220, Ease.Overshoot), (0.4f, 0, 0, Ease.Overshoot))
        .Fade("", (0, 0), (0.2f, 1), (Seconds - 0.4f, 1), (Seconds, 0)));

    private readonly AchievementWorth worth = new();

    private Image icon = null!;
    private Label title = null!;
    private Label desc = null!;

    public void Show(AchievementNotification.Entry entry)
    {
        (icon.Sprite, title.Text, desc.Text) = (entry.icon, entry.title, entry.desc);
        title.Color = entry.tier ? Color.White : Theme.Go;
        worth.Show(entry.ap);
        Root.Active = true;
        // Restarted, so that the wait of an earlier showing can't hide this one too soon.
        RestartRoutine(Linger());
    }

    protected override Node Build()
    {
        var card = Kit.Row(
            Kit.Icon(null, 112).Ref(out icon),
            Kit.Column(
                Kit.Label("", TextStyle.Outlined with { Align = TextAlign.Start }).OneLine().Ref(out title),
                Kit.Label("", TextStyle.Body.Sized(26)).Grow().Ref(out desc)).Spaced(0).Tall(108).Grow(),
            worth.Root.Wide(150));
        return new Node("Banner", card.OnCard().Fill().Do(node => node.SetSelected(true)).With(new Animator(passing))).Tall(144).Hidden();
    }

    private IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(Seconds);
        Root.Active = false;
    }
}
