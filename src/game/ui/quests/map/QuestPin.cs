/*
 * Draws one quest as a pin, with a tether that ties it to its true place when it has to step
 * aside. Show fills in the quest and lets a new one drop in, while Stand sets the scale and the
 * sidestep. The sidestep moves body and the drop moves the face inside it, so neither disturbs the
 * other. The tether lives in another layer, so Stand, Show and Hide keep it in step with the pin.
 */
using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>A quest's marker on the map: its quality as a colour, its level, and the minutes it takes.</summary>
public sealed class QuestPin(string name, Action<GeneratedQuest> onTap) : Widget
{
    /// <summary>The room that a pin takes above its point.</summary>
    public static readonly Vector2 Room = new(102, 118);

    private const float BoostedShare = 0.5f;
    private const float LevelPaleness = 0.55f;
    private const float DropSeconds = 0.3f;
    private const float DropHeight = 46;

    private Node body = null!, gemlin = null!;
    private Image color = null!;
    private Label level = null!, duration = null!;

    public GeneratedQuest? Quest { get; private set; }

    /// <summary>The spot on the ground and the line from it to the pin, to be put in a layer under all the pins.</summary>
    public Node Tether { get; } = new Node("Tether",
        new Node("Line") { Pivot = Anchor.Left }.Tall(5).With(new Plate(Theme.Cream, 3) { OutlineColor = Theme.Ink, OutlineWidth = 1.5f }),
        Kit.Icon("map/pins/spot", 22)).At(Anchor.BottomLeft).Hidden();

    /// <param name="nudge">How far the pin steps aside from its place.</param>
    public void Stand(float scale, Vector2 nudge)
    {
        (Root.Scale, body.Position) = (new Vector2(scale), nudge);
        (Tether.Scale, Tether.Position) = (Root.Scale, Root.Position);
        // Relies on the line being the tether's first child. A nudge of (30, 30) gives a line
        // about 42.4 long, turned 45 degrees; a nudge of zero gives one of no length. The tether
        // copies Root.Position, so the pin must be placed before Stand is called.
        var line = Tether.Children[0];
        (line.Size, line.Rotation) = (line.Size with { X = nudge.Length() }, float.RadiansToDegrees(MathF.Atan2(nudge.Y, nudge.X)));
    }

    public void Hide() => Root.Active = Tether.Active = false;

    public void Show(GeneratedQuest quest)
    {
        // Has to be read before Quest is overwritten. Showing the same quest again refreshes its
        // texts without another drop.
        var isNew = Quest != quest;
        var paysGems = quest.loot.type == LootType.Gems;
        Quest = quest;
        color.Color = General.GetQualityColor(quest.quality);
        level.Color = Color.Lerp(color.Color, Color.White, LevelPaleness);
        (color.Node.Active, gemlin.Active) = (!paysGems, paysGems);
        level.Text = $"{quest.level}";
        var share = Players.localPlayer.timeBoostRemaining > 0 ? BoostedShare : 1;
        // The cast drops fractions: 45 minutes at half share is 22.5, shown as 22.
        duration.Text = QuestFigures.Duration((int)(General.GetRawDurationInMinutes(quest.duration) * share));
        Root.Active = Tether.Active = true;
        if (isNew)
        {
            RestartRoutine(Drop());
        }
    }

    /// <summary>
    /// A drop cut short by hiding would otherwise leave the face raised and half faded.
    /// </summary>
    protected override void OnHidden() => Land(1);

    protected override Node Build()
    {
        body = new Node(name, new Node("Face",
                Kit.Icon("map/pins/halo", 0).Fill(-20),
                Kit.Icon("map/pins/pin", 0).Named("Color").Fill().Ref(out color),
                Kit.Icon("map/pins/gemlin", 0).Named("Gemlin").Fill().Ref(out gemlin),
                Kit.Icon("map/pins/face", 0).Fill(),
                Kit.Label("", TextStyle.OnDark.Sized(32).Centered).Named("Level").OneLine().Caption().Sized(52, 42).At(0, 20).Ref(out level),
                Kit.Label("", TextStyle.Strong.Sized(26).Centered).Named("Duration").OneLine().Caption().Sized(58, 32).At(12, -21).Ref(out duration))
            .Fill())
            .Sized(92, 116).At(Anchor.Bottom).Tappable(() => onTap(Quest!)).With(new PlaySFX());
        return new Node("Pin", body).At(Anchor.BottomLeft).Hidden();
    }

    private IEnumerator<Wait> Drop()
    {
        foreach (var t in Tween.Over(DropSeconds))
        {
            Land(t);
            yield return Wait.Frame;
        }

        Land(1);
    }

    /// <summary>
    /// Takes t from 0 to 1. The height falls quickly at first and then eases out: 46 at 0, about 20
    /// at one third, 0 at 1. Opacity is already full at one third. The face must stay the body's
    /// first child.
    /// </summary>
    private void Land(float t) =>
        (body.Children[0].Position, body.Opacity) = (new Vector2(0, DropHeight * (1 - t) * (1 - t)), Math.Min(3 * t, 1));
}
