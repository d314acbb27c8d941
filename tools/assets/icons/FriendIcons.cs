/*
 * Draws two menu buttons and five small marks, each by its own method, which Draw passes to
 * IconsIn under the folder it belongs to. The methods share no state, and paint in order, so
 * badges and emblems come last.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>The friends' and the mercenary quarters' buttons, and the small marks of the friends list and the quarters.</summary>
internal sealed class FriendIcons : IArtFamily
{
    public IEnumerable<Picture> Draw() =>
    [
        .. IconsIn("menu", Friends, Mercenaries),
        .. IconsIn("friends", Online, Offline, Friend, Unread, Shared),
    ];

    /// <summary>
    /// The two hoods lean by -10 and 10 degrees at x 30 and 70, a mirrored pair; move one and the
    /// other has to follow.
    /// </summary>
    private static Drawing Friends(Drawing d) => d
        .Put(m => Things.Hood(m, Hue.Teal), 30, 50, 0.62f, -10).Put(m => Things.Hood(m, Hue.Orange), 70, 50, 0.62f, 10)
        .Put(m => Elements.Heart(m), 50, 24, 0.42f);

    private static Drawing Mercenaries(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Longsword), 50, 42, 0.86f).Put(Treasures.Coin, 30, 76, 0.36f).Put(Treasures.Coin, 70, 76, 0.36f)
        .Put(Treasures.Coin, 50, 82, 0.4f);

    /// <summary>
    /// Its disc has the same centre and radius as Offline's, so the mark keeps its size when the
    /// state changes.
    /// </summary>
    private static Drawing Online(Drawing d) => d.Halo(50, 50, 44, Hue.Lime).Solid(Circle(50, 50, 30), Hue.Green)
        .Shine("M34 42Q38 32 48 30");

    private static Drawing Offline(Drawing d) => d.Solid(Circle(50, 50, 30), Hue.Iron).Fine(Circle(50, 50, 16), Hue.Slate);

    private static Drawing Friend(Drawing d) => d.Put(m => Elements.Heart(m), 50, 52, 1);

    private static Drawing Unread(Drawing d) => d
        .Solid("M12 18H88Q94 18 94 24V64Q94 70 88 70H46L24 88V70H12Q6 70 6 64V24Q6 18 12 18Z", Ink.Cream)
        .Dot(30, 44, 6).Dot(50, 44, 6).Dot(70, 44, 6).Solid(Circle(84, 18, 13), Hue.Red);

    /// <summary>
    /// Each arrow is one path made of two strokes, shaft and head, the upper pointing right and the
    /// lower left.
    /// </summary>
    private static Drawing Shared(Drawing d) => d
        .Cord("M18 38H70M58 24L74 38L58 52", Hue.Sky, 9).Cord("M82 64H30M42 50L26 64L42 78", Hue.Yellow, 9);
}
