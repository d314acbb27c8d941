/*
 * Plays a timed show in place of a video and reports how it ended. Service is the way in: Show
 * checks that no other show is running, then Play stores the callback, activates the screen and
 * starts Roll, which moves the bar and calls out the wares in turn. Time running out, a skip and
 * the screen being hidden all end in Finish. The stored callback doubles as the busy flag: while
 * it is set, the service is not ready.
 */
using Velmoria.Audio;

namespace Velmoria.UI;

/// <summary>The advert of a device that has no advertising network: the caravan rolls along for a few seconds and cries its wares.</summary>
public sealed partial class CaravanShow : Screen<CaravanShow>
{
    /// <summary>
    /// Shared with the drifting plants in the layout, so that they stop moving just as the show
    /// ends.
    /// </summary>
    private const float Seconds = 7.5f;

    private static readonly (string Key, string Icon)[] cries =
    [
        ("AD_SHOW_0", "icons/rewards/epic-gear"), ("AD_SHOW_1", "icons/rewards/relics"), ("AD_SHOW_2", "chest/closed"),
    ];

    private Action<AdvertResult>? onFinished;

    protected override void OnCreated() => Node.Active = false;

    /// <summary>
    /// Hiding the screen in mid-show counts as a failure, so the caller still gets its answer.
    /// After a normal end the callback is already gone and this does nothing.
    /// </summary>
    protected override void OnHidden() => Finish(AdvertResult.Failed);

    private void Play(Action<AdvertResult> finished)
    {
        (onFinished, Node.Active) = (finished, true);
        RestartRoutine(Roll());
    }

    private IEnumerator<Wait> Roll()
    {
        var cried = -1;
        foreach (var t in Tween.Over(Seconds))
        {
            progress.Value = t;
            // Each of the three cries gets 2.5 seconds: t = 0.5 gives (int)1.5 = 1, the second. At
            // t = 1 the product is 3, past the end, hence the cap at 2. Starting from -1 makes the
            // first cry come on the first frame.
            if (cried < Math.Min((int)(t * cries.Length), cries.Length - 1))
            {
                Cry(cries[++cried]);
            }

            yield return Wait.Frame;
        }

        Finish(AdvertResult.Finished);
    }

    private void Cry((string Key, string Icon) cry)
    {
        SFX.PlaySFX("OpenAdCaravan");
        patter.SetKey(cry.Key);
        ware.Sprite = Sprite.Named(cry.Icon);
        bubble.DoTheThing();
    }

    private void Finish(AdvertResult result)
    {
        if (onFinished is { } finished)
        {
            // Cleared before the node is switched off, because that can lead through OnHidden back
            // into Finish, which would report a second result. The callback runs last, when the
            // service is ready for another show.
            onFinished = null;
            Node.Active = false;
            finished(result);
        }
    }

    /// <summary>Offers the show as the device's advert service, wherever the scene has one.</summary>
    public sealed class Service : IAdvertService
    {
        private bool started;

        public void Start(string gameId) => started = true;

        /// <summary>
        /// Also false when the screen has no instance, since the pattern does not match null. That
        /// is what lets Show use the instance without a check of its own.
        /// </summary>
        public bool IsReady(string placementId) => started && instance is { onFinished: null };

        public void Show(string placementId, Action<AdvertResult> onFinished)
        {
            if (IsReady(placementId))
            {
                instance!.Play(onFinished);
            }
            else
            {
                onFinished(AdvertResult.Failed);
            }
        }
    }
}
