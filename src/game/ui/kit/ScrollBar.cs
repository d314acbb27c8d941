/*
 * Draws a thumb on a track beside a scroll view and keeps no scroll position of its own. After
 * each frame the thumb is sized and placed from the view's overflow and progress; a press or drag
 * on the track goes through the grip to Follow, which writes only the view's progress, and the
 * thumb catches up at the next update.
 */
namespace Velmoria.UI;

/// <summary>Shows how far a scroll view has come, while it has more than fits, and lets the player drag it along.</summary>
public sealed class ScrollBar(ScrollView view) : Widget
{
    /// <summary>The room that the bar takes beside the content.</summary>
    public const float Lane = 24;

    private const float Thickness = 12;
    private const float ShortestThumb = 60;

    private Node track = null!;
    private Node thumb = null!;

    private int Axis => view.Vertical ? 1 : 0;

    protected override Node Build()
    {
        thumb = new Node("Thumb").With(new Plate(Theme.WoodLight, Thickness) { OutlineColor = Theme.Ink, OutlineWidth = 2.5f });
        track = new Node("Track", thumb).Fill(3).With(new Plate(Theme.Ink.WithAlpha(0.16f), Thickness), new Grip(this)).Hidden();
        var lane = new Node("Scroll Bar", track).At(Anchor.BottomRight);
        (lane.AnchorMin, lane.AnchorMax) = view.Vertical ? (Anchor.BottomRight, Anchor.TopRight) : (Anchor.BottomLeft, Anchor.BottomRight);
        return view.Vertical ? lane.Wide(Thickness + 6) : lane.Tall(Thickness + 6);
    }

    protected override void OnAfterFrames()
    {
        var overflow = view.Overflow[Axis];
        track.Active = overflow > 1;
        if (track.Active)
        {
            var room = track.ActualSize[Axis];
            // Treats the track's length as the view's: 600 of room with 1800 of overflow gives 600
            // * 600 / 2400 = 150.
            var length = Math.Max(room * room / (room + overflow), ShortestThumb);
            var offset = (room - length) * (view.Progress - 0.5f);
            (thumb.Size, thumb.Position) = view.Vertical
                ? (new Vector2(Thickness, length), new Vector2(0, -offset))
                : (new Vector2(length, Thickness), new Vector2(offset, 0));
        }
    }

    private void Follow(Touch touch)
    {
        // At least 1, so that a thumb as long as its track does not cause a division by zero.
        var travel = Math.Max(track.ActualSize[Axis] - thumb.Size[Axis], 1);
        var along = track.FromScreen(touch.Position)[Axis] / travel;
        // The track's middle means half way. Vertical progress grows downwards, against the axis,
        // hence the minus sign, which right-to-left tracks need too.
        view.Progress = Maths.Clamp01(0.5f + (view.Vertical || track.IsRightToLeft ? -along : along));
    }

    private sealed class Grip(ScrollBar bar) : Control
    {
        protected override bool WantsDrag(Touch touch) => true;

        protected override void OnPress(Touch touch) => bar.Follow(touch);

        protected override void OnDrag(Touch touch) => bar.Follow(touch);
    }
}
