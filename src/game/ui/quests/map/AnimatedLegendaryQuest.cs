/*
 * Shows the legendary quest's boss on the map and keeps it wandering about its place. Show sets
 * the quest, picture and origin and starts the walk; OnShown starts it afresh when the marker
 * comes back into view. Each frame also turns the rays, independently of the walk.
 */
using Velmoria.Audio;
using Velmoria.Icons;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The marker of the legendary quest: its boss, prowling around the place. Unlike a pin, it grows with the map.</summary>
public sealed class AnimatedLegendaryQuest(Action<GeneratedQuest> onTap) : Widget
{
    public const float Size = 124;

    /// <summary>
    /// The farthest a goal lies from origin along each axis, so a corner goal is about 17.7 away.
    /// </summary>
    private const float Range = 12.5f;

    private Image icon = null!;
    private Node rays = null!;

    public GeneratedQuest? Quest { get; private set; }

    public Vector2 origin { get; private set; }

    public void Show(GeneratedQuest legendary, Vector2 place)
    {
        // Repeated calls for the same quest leave the walk undisturbed instead of snapping the
        // boss back to its origin.
        if (Quest == legendary && Root.Active)
        {
            return;
        }

        Quest = legendary;
        // Without antagonists the icon gets no sprite.
        icon.Sprite = legendary.antagonists is [var boss, ..] ? IconsEnemies.GetIcon(boss.type) : null;
        Root.Position = origin = place;
        Root.Active = true;
        RestartRoutine(DoTheThing());
    }

    protected override void OnShown() => RestartRoutine(DoTheThing());

    protected override void OnFrame() => rays.Rotation -= 12 * Time.Delta;

    protected override Node Build() =>
        new Node("Prowler",
            new Node("Legendary",
                    Kit.Icon("kit/rays", Size * 1.7f).Do<Image>(image => image.Color = Theme.Gold).Ref(out rays),
                    Kit.Icon("map/pins/legendary", Size),
                    Kit.Icon(null, Size * 0.58f).At(0, 2).Ref(out icon))
                .Sized(Size).At(Anchor.Bottom).Tappable(() => onTap(Quest!)).With(new PlaySFX()))
            .At(Anchor.BottomLeft).Hidden();

    private IEnumerator<Wait> DoTheThing()
    {
        while (true)
        {
            var destination = origin + new Vector2(Rng.Range(-Range, Range), Rng.Range(-Range, Range));
            while (destination - Node.Position is var way && way.Length() > 1)
            {
                // Moves one unit a second at zoom 1 and four at zoom 4. The step is capped at the
                // distance left, so the boss cannot overshoot.
                Node.Position += Vector2.Normalize(way) * Math.Min(Time.Delta * UIMap.scale, way.Length());
                yield return Wait.Frame;
            }

            // A new goal may lie within one unit, where the inner loop never yields; this wait
            // gives each round at least one frame.
            yield return Wait.Frame;
        }
    }
}
