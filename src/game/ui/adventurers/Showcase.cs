using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>An adventurer at full height before a painted backdrop, framed in the colour of its quality.</summary>
public sealed class Showcase : Widget
{
    private const float RayTurn = 50;

    /// <summary>
    /// At full height an idle sway moves the figure by about a pixel in a quarter of a second, which still reads as smooth. Each pose
    /// is a frame, which lists and compares every node in the window, the village under the panel too, so a tavern or a roster left
    /// open draws no more of them than the sway needs.
    /// </summary>
    private const float IdlePace = 4;

    /// <summary>A march or a fall moves it a pixel or two in a thirtieth.</summary>
    private const float MotionPace = 30;

    /// <summary>
    /// How long after an adventurer is shown, dressed or changed its figure is drawn in the very frame it changes in, rather than at the
    /// next step of its sway: long enough for the parts that arrive over the next frames.
    /// </summary>
    private const float ShownAtOnce = 0.5f;

    private static readonly Insets standing = new(40, 84, 40, 40);
    private static readonly Insets lying = new(40, 110, 40, 96);

    private readonly ParticleSystem sparks = new(Sprite.Named("adventurers/spark"))
    {
        PlaysWhenShown = false,
        Lifetime = (0.8f, 1.5f),
        Size = (22, 54),
        Spin = (-120, 120),
        EndScale = 0.3f,
    };

    private Adventurer? shown;
    private Figure figure = null!;

    /// <summary>Holds the figure, which sways through the same poses round after round, flattened into one picture for each.</summary>
    private Node stand = null!;
    private Flattener flattener = null!;
    private Image backdrop = null!;
    private Image rim = null!;
    private Image rays = null!;

    /// <param name="place">The name of a backdrop.</param>
    public void Show(Adventurer adv, string place)
    {
        if (adv != shown)
        {
            EndFlourish();
        }

        shown = adv;
        figure.FacesLeft = Root.IsRightToLeft;
        figure.Node.Fill(adv.state == State.Dead ? lying : standing);
        ShowAsRecorded(adv);
        backdrop.Sprite = Sprite.Named($"adventurers/{place}");
        rim.Color = General.GetQualityColor(adv.quality);
    }

    public void Play(Flourish flourish) => RestartRoutine(Celebrate(flourish));

    protected override void OnHidden() => EndFlourish();

    protected override Node Build() =>
        new("Showcase",
            new Node("Scene",
                new Node("Backdrop").Fill().With(new Image(mode: ImageMode.Cover) { KeptAtDrawnSize = true }).Ref(out backdrop),
                Kit.Icon("kit/rays", 860).Named("Rays").At(0, -40).Hidden().Ref(out rays),
                new Node("Stand", Figure.Full().Ref(out figure)).Fill().With((flattener = new Flattener { AtAnySize = true })).Ref(out stand),
                new Node("Sparks").Sized(220, 260).At(0, -80).With(sparks)).Fill(8).Do(scene => scene.ClipsChildren = true),
            Kit.Frame("kit/slot-rim").Fill().Ref(out rim));

    private IEnumerator<Wait> Celebrate(Flourish flourish)
    {
        // A payment is acknowledged in a popup, behind which the effect would be wasted.
        while (UIPopup.instance is { IsShown: true })
        {
            yield return Wait.Frame;
        }

        (sparks.Angle, sparks.Speed) = flourish.Rises ? ((80, 100), (90, 260)) : ((0, 360), (140, 380));
        sparks.Palette = [flourish.Light, flourish.Light, Theme.Cream];
        sparks.Emit(flourish.Sparks);
        rays.Node.Active = true;
        if (shown?.state != State.Dead)
        {
            figure.Show(shown, FigureState.Victory);
            stand.SceneryPace = MotionPace;
        }

        foreach (var t in Tween.Over(flourish.Seconds))
        {
            var swell = MathF.Sin(t * MathF.PI);
            (rays.Color, rays.Node.Rotation) = (flourish.Light.WithAlpha(Maths.Clamp01(2 * swell)), t * RayTurn);
            figure.Node.Scale = new Vector2(1 + 0.1f * swell * (1 - t));
            yield return Wait.Frame;
        }

        rays.Node.Active = false;
        ShowAsRecorded(shown);
    }

    /// <summary>Shows the adventurer as its record has it, at the pace that its motion needs.</summary>
    private void ShowAsRecorded(Adventurer? adv)
    {
        var moving = adv is not null && (adv.state == State.Dead || !string.IsNullOrEmpty(adv.questData.guid));
        stand.SceneryPace = moving ? MotionPace : IdlePace;
        flattener.ShowChangesAtOnce(ShownAtOnce);
        figure.Show(adv);
    }

    private void EndFlourish()
    {
        StopRoutine(nameof(Celebrate));
        (rays.Node.Active, figure.Node.Scale) = (false, Vector2.One);
    }
}
