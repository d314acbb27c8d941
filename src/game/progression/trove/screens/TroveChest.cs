/*
 * Shows one chest in one of two looks, shut or opened, and paints its holes from what Trove says.
 * Build fills lid, closed, opened and pattern, so it has to run before drawing or opening. When a
 * key lands the screen calls DrawHoles; for the right hole it then calls Open, waits on
 * HasSprungOpen, and calls Draw once the chest is paid.
 */
using Velmoria.Micro;
using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>One chest of the trove on its plinth, with its keyholes below it.</summary>
public sealed class TroveChest(int chest) : Widget
{
    private const float OpenedPatternOpacity = 0.3f;

    private static readonly string[] titleKeys = ["TT_CHEST_WHITE", "TT_CHEST_GREEN", "TT_CHEST_BLUE", "TT_CHEST_PURPLE"];

    /// <summary>
    /// Made before Build, which lays these same nodes out. The keys are hole numbers counted across
    /// the whole trove, so Hole throws for another chest's number.
    /// </summary>
    private readonly Dictionary<int, Node> holes = Trove.HolesOf(chest).ToDictionary(hole => hole, hole => Kit.Icon(null, 88).Named($"Hole {hole}"));

    private LootChest lid = null!;
    private Node closed = null!;
    private Node opened = null!;
    private Node pattern = null!;

    public string TitleKey => titleKeys[chest];

    public Sprite? OpenedSprite => Sprite.Named($"trove/chest-{chest}-open");

    /// <summary>Its opening has come to the moment at which the contents show.</summary>
    public bool HasSprungOpen => lid.toggle;

    public Node Hole(int hole) => holes[hole];

    public void Open() => lid.DoTheThing();

    /// <summary>Draws the chest and its holes as the player's record has them.</summary>
    public void Draw()
    {
        var isOpened = Trove.IsOpened(chest);
        (closed.Active, opened.Active, pattern.Opacity) = (!isOpened, isOpened, isOpened ? OpenedPatternOpacity : 1);
        DrawHoles();
    }

    public void DrawHoles()
    {
        foreach (var (hole, node) in holes)
        {
            // Filled is tested first, so a right hole that holds a key shows as filled.
            node.Require<Image>().Sprite = Sprite.Named(
                Trove.IsFilled(hole) ? "trove/hole-filled" : hole == Trove.RightHole(chest) ? "trove/hole-right" : "trove/hole-wrong");
        }
    }

    protected override Node Build()
    {
        var size = 240 + 26 * chest;
        LootChest.Create(size).At(Anchor.Bottom, 0, 62).Ref(out closed).Ref(out lid);
        (lid.closedSprite, lid.openedSprite) = (Sprite.Named($"trove/chest-{chest}-closed"), OpenedSprite);
        var plinth = Kit.Icon("trove/plinth", 0).Sized(380, 120).At(Anchor.Bottom)
            .Holding(Kit.Text(TitleKey, TextStyle.Outlined).OneLine().Sized(300, 44).At(0, -22));
        opened = Kit.Icon($"trove/chest-{chest}-open", size).At(Anchor.Bottom, 0, 62);
        // Eight holes make two rows of four; the floor of 2 keeps two holes in one row.
        pattern = Kit.Column(holes.Values.Chunk(Math.Max(holes.Count / 2, 2)).Select(line => Kit.Row(line).Spaced(2)))
            .Spaced(4).Aligned(Align.Center);
        return Kit.Column(new Node("Stand", plinth, closed, opened).Tall(410), Kit.Row(pattern).OnWell().Padded(10).Tall(212))
            .Named($"Chest {chest}").Spaced(18).Wide(380);
    }
}
