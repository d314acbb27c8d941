/*
 * Holds one banner through its whole life: Show fills it, switches it on and starts Linger, which
 * switches it off again after Seconds. AchievementNotification owns the slots and treats one whose
 * Root is inactive as free, so Root.Active is the state they share. When no place is left on the
 * screen it calls Withdraw and keeps the entry queued.
 */
using Velmoria.Achievements;

namespace Velmoria.UI;

/// <summary>One achievement banner. It unrolls, stays a while and fades.</summary>
public sealed class AchievementNotificationEntry : Widget
{
    private const float Seconds = 6;

    /// <summary>
    /// The card unrolls from a tenth of its height in 0.35 seconds, and is opaque from 0.2 until
    /// 5.6 seconds. Linger waits for the same Seconds, so the fade reaches zero as the banner is
    /// switched off.
    /// </summary>
    private static readonly AnimationState passing = new("pass", new AnimationClip(Seconds)
        .Scale("", (0, 1, 0.1f, Ease.Overshoot), (0.35f, 1, 1, Ease.Overshoot))
        .Fade("", (0, 0), (0.2f, 1), (Seconds - 0.4f, 1), (Seconds, 0)));

    private readonly AchievementWorth worth = new();

    private Image icon = null!;
    private Label title = null!;
    private Label desc = null!;

    /// <summary>The entry on show, until it has passed or been withdrawn.</summary>
    public AchievementNotification.Entry? Shown { get; private set; }

    public void Show(AchievementNotification.Entry entry)
    {
        Shown = entry;
        (icon.Sprite, title.Text, desc.Text) = (entry.icon, entry.title, entry.desc);
        title.Color = entry.tier ? Theme.Ink : Theme.GoodInk;
        worth.Show(entry.ap);
        Root.Active = true;
        RestartRoutine(Linger());
    }

    protected override Node Build()
    {
        var card = Kit.Row(
            Kit.Icon(null, 104).Ref(out icon),
            Kit.Column(
                Kit.Label("", TextStyle.Strong.Sized(27)).Ref(out title),
                Kit.Label("", TextStyle.Body.Sized(26)).Ref(out desc)).Spaced(2).Aligned(Align.Start).Grow(),
            worth.Root.Wide(140).Aligned(Align.Start));
        card.OnCard().Spaced(8).Padded(new Insets(14, 10, 14, 16)).SetSelected(true);
        return new Node("Banner", card.Fill().With(new Animator(passing))).Tall(168).Hidden();
    }

    /// <summary>Takes the banner away before its time and hands back its entry, to be shown again.</summary>
    public AchievementNotification.Entry Withdraw()
    {
        // Read before Root goes inactive, because OnHidden clears Shown. Call this only while an
        // entry is on show.
        var entry = Shown!;
        Root.Active = false;
        return entry;
    }

    protected override void OnHidden() => Shown = null;

    private IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(Seconds);
        Root.Active = false;
    }
}
