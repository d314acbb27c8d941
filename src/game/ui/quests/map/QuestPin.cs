using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>A quest's marker on the map: its quality as a colour, its level, and the minutes it takes.</summary>
public sealed class QuestPin(string name, Action<GeneratedQuest> onTap) : Widget
{
    /// <summary>The room that a pin takes above its point.</summary>
    public static readonly Vector2 Size = new(92, 116);

    private const float BoostedShare = 0.5f;
    private const float DropSeconds = 0.3f;
    private const float DropHeight = 46;

    private Node body = null!, tether = null!, gemlin = null!;
    private Image color = null!;
    private Label level = null!, duration = null!;

    public GeneratedQuest? Quest { get; private set; }

    /// <summary>How far the pin stands from its place, to leave room for another. A line leads back to the place.</summary>
    public Vector2 Nudge
    {
        get => body.Position;
        set
        {
            body.Position = value;
            tether.Active = value != Vector2.Zero;
            (tether.Size, tether.Rotation) = (tether.Size with { X = value.Length() }, float.RadiansToDegrees(MathF.Atan2(value.Y, value.X)));
        }
    }

    public void Show(GeneratedQuest quest)
    {
        var isNew = Quest != quest;
        var paysGems = quest.loot.type == LootType.Gems;
        Quest = quest;
        color.Color = level.Color = General.GetQualityColor(quest.quality);
        (color.Node.Active, gemlin.Active) = (!paysGems, paysGems);
        level.Text = $"{quest.level}";
        var share = Players.localPlayer.timeBoostRemaining > 0 ? BoostedShare : 1;
        duration.Text = $"{(int)(General.GetRawDurationInMinutes(quest.duration) * share)}";
        Root.Active = true;
        if (isNew)
        {
            RestartRoutine(Drop());
        }
    }

    protected override void OnHidden() => Land(1);

    protected override Node Build()
    {
        body = new Node(name, new Node("Face",
                Kit.Icon("map/pins/pin", 0).Named("Color").Fill().Ref(out color),
                Kit.Icon("map/pins/gemlin", 0).Named("Gemlin").Fill().Ref(out gemlin),
                Kit.Icon("map/pins/face", 0).Fill(),
                Kit.Label("", TextStyle.OnDark.Sized(32).Centered).Named("Level").OneLine().Sized(52, 42).At(0, 20).Ref(out level),
                Kit.Label("", TextStyle.Strong.Sized(26).Centered).Named("Duration").OneLine().Sized(58, 32).At(12, -21).Ref(out duration))
            .Fill())
            .Sized(Size.X, Size.Y).At(Anchor.Bottom).Tappable(() => onTap(Quest!)).With(new PlaySFX());
        tether = new Node("Tether") { Pivot = Anchor.Left }.Tall(5).With(new Plate(Theme.Cream, 3) { OutlineColor = Theme.Ink, OutlineWidth = 1.5f });
        return new Node("Pin", tether.Hidden(), Kit.Icon("map/pins/spot", 26), body).At(Anchor.BottomLeft).Hidden();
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

    private void Land(float t) =>
        (body.Children[0].Position, body.Opacity) = (new Vector2(0, DropHeight * (1 - t) * (1 - t)), Math.Min(3 * t, 1));
}
