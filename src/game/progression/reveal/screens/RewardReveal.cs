/*
 * Plays a timed reveal: a chest opens if it has not already, then the cards appear one after
 * another, and last comes the collect button. Play puts the pieces in their starting state and
 * starts the Reveal routine, which reads part of that state back to decide whether the chest must
 * still open. Build creates the nodes that both work on, so it must have run before Play.
 * Collecting only calls the action passed to the constructor.
 */
using Velmoria.Audio;
using Velmoria.Micro;
using Velmoria.Misc;
using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>Fills the screen with a chest that bursts open and deals out its prizes. It only shows them: they are granted already.</summary>
public sealed class RewardReveal(Action onCollect) : Widget
{
    private const float ChestSize = 320;
    private const float ChestHeight = 205;
    private const float PauseBeforeOpening = 0.3f;
    private const float SecondsPerCard = 0.28f;

    /// <summary>
    /// The turn is linear and ends at 360 degrees, which looks the same as 0, so the loop has no
    /// visible seam.
    /// </summary>
    private static readonly AnimationState turning = new("turn", new AnimationClip(40, loop: true).Rotate("", (0, 0, Ease.Linear), (40, 360, Ease.Linear)));

    private readonly Rows<PrizeCard> cards = new(() => new PrizeCard(), Kit.Row().Spaced(24));

    private Label title = null!;
    private LootChest chest = null!;
    private Node closedChest = null!;
    private Image openChest = null!;
    private Node splendour = null!;
    private Node collectButton = null!;

    /// <summary>A line under the prizes.</summary>
    public Node? Footnote { get; init; }

    /// <summary>Call once the reveal is on screen.</summary>
    /// <param name="openedChest">The picture of a chest that the player has just seen open, to go on from there.</param>
    public void Play(string heading, IEnumerable<Prize> prizes, Sprite? openedChest = null)
    {
        title.Text = heading;
        cards.Show(prizes, (card, prize) =>
        {
            card.Show(prize);
            // The card stays transparent until Reveal reaches it; otherwise the prizes would be
            // visible while the chest is still shut.
            card.Root.Opacity = 0;
        });
        (closedChest.Active, openChest.Sprite) = (openedChest is null, openedChest);
        (splendour.Active, collectButton.Active) = (false, false);
        Footnote?.Active = false;
        // This comes last because Reveal branches on closedChest.Active and walks the cards, both
        // of which are set above.
        RestartRoutine(Reveal());
    }

    protected override Node Build() =>
        Kit.Veil(
                new Node("Dusk").Fill().With(new Plate(Theme.Veil.WithAlpha(0.8f))),
                new Node("Splendour", Kit.Icon("chest/rays", 1100).With(new Animator(turning)), Coins(), Sparks()).At(0, ChestHeight).Ref(out splendour),
                LootChest.Create(ChestSize).At(0, ChestHeight).Ref(out closedChest).Ref(out chest),
                Kit.Icon(null, ChestSize).At(0, ChestHeight).Ref(out openChest),
                Kit.Ribbon("").At(0, 450).Ref(out title),
                cards.Root.Hug().At(0, -140),
                Footnote?.Hug().At(0, -358),
                Kit.Button("UI_COLLECT", onCollect, ButtonLook.Green).Wide(380).At(0, -450).OnKey(Key.Escape)
                    .With(new PlaySFX("CollectLoot"), new OpenFX()).Ref(out collectButton))
            .Named("Reveal").With(new UIDisablesMobileCamera());

    private static Node Coins() => new Node("Coins").With(new ParticleSystem(Sprite.Named(CostLabel.Gold))
    {
        Burst = 36,
        Angle = (35, 145),
        Speed = (500, 1150),
        Size = (36, 64),
        Spin = (-300, 300),
        Lifetime = (1.1f, 1.8f),
        Gravity = new Vector2(0, -1700),
    });

    private static Node Sparks() => new Node("Sparks").With(new ParticleSystem(Sprite.Named("adventurers/spark"))
    {
        Burst = 30,
        Rate = 9,
        Speed = (120, 380),
        Size = (22, 48),
        Lifetime = (1.2f, 2.2f),
        EndScale = 0.3f,
        Palette = [Theme.Cream, Theme.Gold],
    });

    private IEnumerator<Wait> Reveal()
    {
        // When Play was given an opened chest, closedChest is inactive, and the routine goes
        // straight to the prizes.
        if (closedChest.Active)
        {
            yield return Wait.Seconds(PauseBeforeOpening);
            chest.DoTheThing();
            // The wait is for the chest's own flag, not a fixed time, so everything after it, the
            // collect button included, depends on the chest reporting that it is open.
            yield return Wait.Until(() => !chest.closed);
        }

        // Rays, coins and sparks all sit under this node, so one switch brings them in together.
        splendour.Active = true;
        foreach (var card in cards.Shown)
        {
            SFX.PlaySFX("CardFlip");
            // As t goes from 0 to 1, the card is fully opaque at a third of the way, about 0.09
            // seconds, while its tilt falls from 14 to 0. Each card finishes before the next
            // starts, so five take about 1.4 seconds.
            foreach (var t in Tween.Over(SecondsPerCard))
            {
                (card.Root.Opacity, card.Root.Scale, card.Root.Rotation) = (Maths.Clamp01(3 * t), new Vector2(Ease.Overshoot.At(t)), 14 * (1 - t));
                yield return Wait.Frame;
            }
        }

        Footnote?.Active = true;
        collectButton.Active = true;
    }
}
