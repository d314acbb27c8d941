/*
 * Draws the quest screens' icons and panels and returns them from Draw as a finished list. Small
 * emblems go through Icon, which gives a 96 by 96 canvas to a drawing function and keeps the
 * canvas that function returns; larger pieces bring their own size. Seal and Sword are reused
 * across several emblems, so they take a position or an angle, and chained or nested calls paint
 * over what is already there.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The emblems, dials and stationery of the loadout, the list of quests and the report.</summary>
internal sealed class QuestIcons : IArtFamily
{
    private const string Sky = "#5db9d6";
    private const string Ghost = "#c7a96f";

    /// <summary>
    /// The two dial pictures share a 200 by 200 canvas and a centre, so they line up. The dial
    /// leaves a channel between radius 62 and 87; the wider fill stroke, 20 thick at 74.5, covers
    /// 64.5 to 84.5 and so sits 2.5 clear of both walls. Change the radii of one together with the
    /// other.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        Icon("shield", d => d.Solid("M48 5Q66 16 86 14Q92 68 48 92Q4 68 10 14Q30 16 48 5Z", Ink.White)),
        Icon("letter", Letter),
        Icon("wax-seal", d => Seal(
            d.Flat("M30 56L20 92L36 84L46 94L50 58Z", Ink.Gold).Flat("M66 56L76 92L60 84L50 94L46 58Z", Ink.Gold), 48, 42, 34)),
        Icon("weapon", d => Sword(d, 45)),
        Icon("versus", d => Sword(Sword(d, 45), -45)),
        Icon("armour", Cuirass),
        Icon("trinket", Amulet),
        Icon("haste", d => d.Solid("M8 20L50 48L8 76Z", Ink.Gold).Solid("M46 20L90 48L46 76Z", Ink.Gold)),
        Icon("spyglass", Spyglass),
        Icon("white-flag", WhiteFlag),
        Icon("confetti", d => d.Fill(Box(14, 28, 68, 40, 8), Ink.White)),
        .. Enumerable.Range(1, 4).Select(count => Icon($"counter-{count}", d => Counter(d, count))),
        new("quests/dial", new Drawing(200, 200, 5).Solid(Circle(100, 100, 96), Ink.WoodLight).Flat(Circle(100, 100, 87), "#2e1c13")
            .Flat(Circle(100, 100, 62), Ink.WoodDark)),
        new("quests/dial-fill", new Drawing(200, 200).Line(Circle(100, 100, 74.5f), "#e2e2e2", 20).Line(Circle(100, 100, 78), Ink.White, 10)),
        new("quests/vacancy", Vacancy(new Drawing(200, 200))),
        new("quests/signpost", Signpost(new Drawing(200, 200, 4))),
        new("quests/paper", Paper(new Drawing(240, 240, 4))),
        new("quests/lair", Lair(new Drawing(240, 200, 4))),
    ];

    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new($"quests/{name}", draw(new Drawing(96, 96, 4)));

    /// <summary>
    /// The flap is laid over the lower fold lines, and the seal comes last so that it covers the
    /// flap's tip at 48, 58.
    /// </summary>
    private static Drawing Letter(Drawing d) =>
        Seal(d.Solid(Box(5, 18, 86, 62, 7), Ink.Cream).Line("M8 76L38 48M88 76L58 48", weight: 3)
            .Flat("M7 21H89L48 58Z", Ink.ParchmentDark), 48, 53, 14);

    /// <summary>
    /// Lengths are fractions of the radius, including the ring's thickness, so the seal keeps its
    /// proportions at 34 on its own and at 14 on the letter. The ring for 14 has radius 8.4 and is
    /// about 1.1 thick.
    /// </summary>
    private static Drawing Seal(Drawing d, float x, float y, float radius) => d
        .Solid(Star(x, y, radius, radius * 0.88f, 11), Ink.Danger)
        .Line(Circle(x, y, radius * 0.6f), Ink.Shade(Ink.Danger, 0.4f), radius * 0.08f)
        .Fill(Star(x, y, radius * 0.44f, radius * 0.19f), Ink.Highlight(Ink.Danger));

    /// <summary>
    /// Drawn upright and then turned about the centre of the canvas. The tip at y -9 lies above the
    /// canvas until it is turned: at 45 degrees its distance of 57 from the centre puts it near 88,
    /// 8, inside the 96. An angle close to 0 would cut it off.
    /// </summary>
    private static Drawing Sword(Drawing d, float degrees) => d.Group($"rotate({N(degrees)} 48 48)", blade => blade
        .Rod("M48 72V92", Ink.WoodLight, 7).Solid("M48 -9L58 6V70H38V6Z", Ink.Steel).Line("M48 10V62", Ink.Shade(Ink.Steel), 3)
        .Solid(Box(28, 66, 40, 11, 5), Ink.Gold).Flat(Circle(48, 96, 6), Ink.Gold));

    private static Drawing Cuirass(Drawing d) => d
        .Solid("M34 12Q48 26 62 12L78 20L72 62L76 84Q48 94 20 84L24 62L18 20Z", Ink.Steel).Line("M48 24V62", weight: 3)
        .Solid("M28 13Q4 16 5 44Q24 42 28 13Z", Ink.Steel).Solid("M68 13Q92 16 91 44Q72 42 68 13Z", Ink.Steel)
        .Flat(Box(22, 62, 52, 11, 3), Ink.WoodLight).Flat(Box(41, 60, 14, 15, 3), Ink.Gold);

    private static Drawing Amulet(Drawing d) => d
        .Rod("M42 44Q10 20 26 10Q48 2 70 10Q86 20 54 44", Ink.Gold, 3).Solid(Circle(48, 63, 27), Ink.Gold)
        .Solid("M48 44L64 63L48 82L32 63Z", "#b86be8");

    /// <summary>
    /// Drawn level and tilted as one group. Each tube starts 6 before the previous one ends, as in
    /// 22 against 28, so no gap opens between them.
    /// </summary>
    private static Drawing Spyglass(Drawing d) => d.Group("rotate(-32 48 48)", glass => glass
        .Solid(Box(0, 39, 28, 18, 4), Ink.Gold).Solid(Box(22, 35, 32, 26, 4), Ink.WoodLight).Solid(Box(48, 30, 36, 36, 4), Ink.Cool)
        .Solid(Box(78, 26, 12, 44, 4), Ink.Gold).Flat(Ellipse(91, 48, 5, 18), Sky));

    private static Drawing WhiteFlag(Drawing d) => d
        .GroundShadow(34, 89, 24, 5).Solid("M26 14Q42 4 58 14T90 16L82 30L90 38L84 52Q72 58 58 50T29 52Z", Ink.White)
        .Flat(Box(52, 26, 14, 13, 2), Ink.ParchmentDark).Rod("M24 9L32 87", Ink.WoodLight, 5);

    /// <summary>A tick, with a pip for each counter once there are several.</summary>
    private static Drawing Counter(Drawing d, int count)
    {
        d.Solid(Circle(48, 44, 38), Ink.Go).Rod("M30 44L43 57L66 30", Ink.White, 8);
        for (var pip = 0; count > 1 && pip < count; pip++)
        {
            // Centres the row on 48 whatever the count: two pips sit at 37 and 59, three at 26, 48
            // and 70. The 2f keeps the half step that integer division would drop. Pips of radius
            // 11 at steps of 22 just touch, and four span 4 to 92; a fifth would run off the 96
            // wide canvas. A count of 1 draws none.
            d.Flat(Circle(48 + (pip - (count - 1) / 2f) * 22, 82, 11), Ink.Gold);
        }

        return d;
    }

    /// <summary>
    /// One colour without inner lines, so the figure reads as a silhouette and the overlaps of its
    /// parts do not show.
    /// </summary>
    private static Drawing Vacancy(Drawing d) => d
        .Fill(Ellipse(100, 186, 58, 10), Ghost, 0.6f)
        .Fill(Union(Circle(98, 58, 40), Box(68, 92, 60, 62, 18), Box(72, 140, 23, 46, 10), Box(101, 140, 23, 46, 10)), Ghost)
        .Line("M124 108L148 126M139 116L163 128", Ghost, 13).Fill("M146 124L170 48L184 38L186 56L160 130Z", Ghost)
        .Fill("M28 104Q52 106 62 96Q70 102 76 104V140Q66 156 54 160Q26 144 28 104Z", Ghost);

    private static Drawing Signpost(Drawing d) => d
        .GroundShadow(100, 184, 76, 11).Solid(Box(90, 14, 20, 170, 6), Ink.Wood)
        .Solid("M52 32H152L176 51L152 70H52Z", Ink.WoodLight).Line("M66 45H126M78 57H146", Ink.Wood, 3)
        .Solid("M146 82H48L24 101L48 120H146Z", Ink.WoodLight).Line("M56 95H112M68 107H132", Ink.Wood, 3)
        .Solid("M44 186Q36 160 62 162Q72 142 92 160Q112 156 110 186Z", Ink.Leaf).Solid("M116 186Q116 164 138 166Q156 168 156 186Z", Ink.Stone);

    /// <summary>
    /// The rolls end at 38 and begin at 204, both within the 70 given to Slice for each side, which
    /// leaves a plain middle of 100 by 100.
    /// </summary>
    private static Drawing Paper(Drawing d) => d.Slice(70, 70, 70, 70)
        .Flat(Box(18, 20, 204, 200), "#fffaea")
        .Solid(Box(4, 4, 232, 34, 17), Ink.ParchmentDark).Solid(Box(4, 204, 232, 32, 16), Ink.ParchmentDark);

    /// <summary>A dark hollow with thorns in its corners, for the enemies to stand in.</summary>
    private static Drawing Lair(Drawing d)
    {
        const string Thorns = "M0 200V120Q16 132 14 150L30 140L24 166L46 158L36 182L62 178L54 200ZM0 0H58L44 14L50 28L30 24L26 48L14 32L0 56Z";
        var hollow = Box(3, 3, 234, 194, 22);
        // Slice takes 70, 60, 70 and 84 here to enclose the thorns, which reach 62 across, 56 down
        // from the top and 80 up from the bottom. Larger thorns need larger values. Mirror at 120,
        // half the width, supplies the right-hand corners, and the hollow's line follows Within so
        // that it is not clipped.
        return d.Slice(70, 60, 70, 84).Fill(hollow, d.Gradient("#35202b", "#5c2f2b"))
            .Within(hollow, inside => inside.Fill(Thorns, "#24141c").Fill(Mirror(Thorns, 120), "#24141c")).Line(hollow);
    }
}
