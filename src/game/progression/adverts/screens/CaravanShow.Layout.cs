/*
 * Builds the picture of the caravan show: a backdrop, two strips of plants that slide left past a
 * wagon standing in one place, and above them a speech panel, a skip button and a progress bar.
 * Build assembles the tree once, and its Ref calls fill the four fields that Roll and Cry then
 * write to while the show runs. The motion is left to animation clips, which find the parts to
 * move by node name.
 */
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class CaravanShow
{
    private const float RoadHeight = -300;
    /// <summary>
    /// The length in seconds of one loop of the trot. The clip's keys are written as fractions of
    /// it, so changing it alters the pace and leaves the legs, body and wheels in step.
    /// </summary>
    private const float Stride = 0.8f;

    private static readonly string[] farSide =
        ["hq/ground/tree-oak", "hq/ground/tree-fir", "hq/ground/tree-apple", "hq/ground/tree-birch", "hq/ground/tree-autumn"];

    private static readonly string[] nearSide =
        ["hq/ground/bush-blossom", "hq/ground/rock", "hq/ground/flowers-white", "hq/ground/bush-berries", "hq/ground/mushroom"];

    /// <summary>
    /// These four stay null until Build has run. Roll writes the bar, and Cry writes the label and
    /// the picture and sets off the panel's effect.
    /// </summary>
    private Slider progress = null!;
    private Label patter = null!;
    private Image ware = null!;
    private OpenFX bubble = null!;

    /// <summary>
    /// The child order matters: the far plants come before the wagon and the near ones after it, so
    /// that the wagon passes between them. The near strip is also faster, 260 against 150, which
    /// gives the road its depth. The skip button, or Escape, ends the show through Finish, as
    /// running out of time does.
    /// </summary>
    protected override Node Build() =>
        Kit.Veil(
                new Node("Country", Kit.Backdrop("caravan/country"), Verge(farSide, 380, 20, 150), Wagon(), Verge(nearSide, 130, -390, 260))
                    .Fill().Unmirrored().Do(country => country.ClipsChildren = true),
                Kit.Panel(null, null, Kit.Row(Kit.Icon(null, 120).Ref(out ware), Kit.Label("", TextStyle.Heading).Grow().Ref(out patter)))
                    .Wide(1000).Hug(Fit.Height).At(Anchor.Top, 0, -36).With(new OpenFX()).Ref(out bubble),
                Kit.Button("AD_SKIP", () => Finish(AdvertResult.Skipped), ButtonLook.Wood).Hug(Fit.Width).At(Anchor.TopRight, -36, -36).OnKey(Key.Escape),
                Kit.Row(Kit.Text("AD_WATCHTOEND", TextStyle.OnDark).OneLine(), Kit.Bar(Theme.Gold).Grow().Ref(out progress), Kit.Icon("chest/closed", 84))
                    .OnPill().Sized(1200, 76).At(Anchor.Bottom, 0, 28))
            .Named("Advert");

    /// <summary>A line of plants that drifts past, long enough to last the show.</summary>
    private static Node Verge(string[] plants, float size, float height, float speed)
    {
        // The clip does not loop; it covers the whole show in one linear slide. At speed 150 that
        // is 150 * 7.5 = 1125 to the left, and at 260 it is 1950.
        var drift = new AnimationClip(Seconds).Move("", (0, 0, 0, Ease.Linear), (Seconds, -speed * Seconds, 0, Ease.Linear));
        // Twelve plants cycle through the pictures, with small shifts so that the row looks
        // uneven. For i = 7 the picture is plants[2], x is 3010 - 1300 + 70 = 1780 and y is 16.
        // The last plant starts at x = 3570, so even the faster strip leaves it at 1620 when the
        // show ends.
        return new Node("Verge", Enumerable.Range(0, 12).Select(i => Kit.Icon(plants[i % plants.Length], size).At(i * 430 - 1300 + i % 3 * 70, i % 2 * 16)))
            .At(0, height).With(new Animator(new AnimationState("drift", drift)));
    }

    private static Node Wagon()
    {
        // The body rises twice in a stride, by 7 and then by 5, and the donkey is up when the body
        // is down. Each track ends on the value it began with, or the loop would jump.
        var trot = new AnimationClip(Stride, loop: true)
            .Move("Body", (0, 0, 0), (Stride / 4, 0, 7), (Stride / 2, 0, 0), (Stride * 0.75f, 0, 5), (Stride, 0, 0))
            .Move("Donkey", (0, 0, 6), (Stride / 4, 0, 0), (Stride / 2, 0, 6), (Stride * 0.75f, 0, 0), (Stride, 0, 6));
        // Legs 0 and 3 swing together, against legs 1 and 2. By their x positions each pair joins
        // a hind leg with a foreleg, as in a trot.
        foreach (var (leg, swing) in ((string, float)[])[("Leg 0", 22), ("Leg 1", -22), ("Leg 2", -22), ("Leg 3", 22)])
        {
            trot.Rotate(leg, (0, swing), (Stride / 2, -swing), (Stride, swing));
        }

        // A wheel has eight spokes, so a quarter turn ends as it began.
        foreach (var wheel in (string[])["Rear Wheel", "Front Wheel"])
        {
            trot.Rotate(wheel, (0, 0, Ease.Linear), (Stride, -90, Ease.Linear));
        }

        // The names must match those used in the clip, or the tracks lose their targets. Each
        // wheel stands at about half its size above the road, 100 for 210 and 80 for 170, so a
        // resized wheel needs a new height too.
        return new Node("Wagon",
                Kit.Icon("caravan/shadow", 1200).At(20, 4),
                Leg(0, 320), Leg(1, 455), Leg(2, 290), Leg(3, 430),
                Kit.Icon("caravan/donkey", 400).Named("Donkey").At(405, 235),
                Kit.Icon("caravan/wagon", 0).Sized(1000, 500).Named("Body").At(-20, 310),
                Kit.Icon("caravan/wheel", 210).Named("Rear Wheel").At(-340, 100),
                Kit.Icon("caravan/wheel", 170).Named("Front Wheel").At(-10, 80))
            .At(0, RoadHeight).With(new Animator(new AnimationState("trot", trot)));

        // The pivot is at the top so that the leg swings from the hip and not about its middle.
        static Node Leg(int number, float x) =>
            Kit.Icon("caravan/leg", 0).Sized(60, 150).Named($"Leg {number}").At(x, 146).Do(leg => leg.Pivot = Anchor.Top);
    }
}
