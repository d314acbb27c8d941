/*
 * Draws the body in two sets that are laid over each other. Skin makes the white parts that all
 * races share, and Dress makes the outlines, shading and clothes for each entry in Peoples. An
 * entry supplies functions for the head and the upper body; Skirt, Sleeve, Wrist and Shoe settle
 * the rest from its race name or from a missing colour. Except for the head, a race's pictures
 * leave the skin out, so shapes in the two sets must keep matching around the same joints.
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>Each race's head, and the homespun clothes its people wear until they are given armour.</summary>
internal sealed class BodyArt : IArtFamily
{
    /// <summary>
    /// Public noses are closed outlines, used here to tint the nose; the dwarf's line is a
    /// separate, open path along the same curve.
    /// </summary>
    public const string BroadNose = "M7 5Q13 0 18 5Q26 9 24 15Q21 20 13 19Q4 20 2 15Q1 9 7 5Z";
    public const string RoundNose = "M5 11C5 5 10 3 15 3C22 3 26 7 26 12C26 17 21 20 15 20C9 20 5 17 5 11Z";

    /// <summary>
    /// Left open so that no line is drawn across the base of the thumb. Skin closes it with a Z for
    /// the fill alone.
    /// </summary>
    private const string Thumb = "M-2 -7C6 -11 9 0 -1 2";
    private const string Blush = "#ff6f61";
    private const string Linen = "#f1e4c3";
    private const string Leather = "#7f4d2b";

    /// <summary>
    /// The race name is also the picture folder, and Skirt and Wrist compare against it as text. A
    /// name changed only here would silently fall through to their default look. Apron, Dungarees
    /// and Waistcoat paint the shirt in a colour of their own that equals the sleeve colour given
    /// here, so change the two together.
    /// </summary>
    private static readonly Folk[] Peoples =
    [
        new("Human", HumanHead, Tunic, Linen, "#4f83b8", "#6b5140", Leather),
        new("Orc", OrcHead, Hides, null, "#8a5a38", null, "#5b4034"),
        new("Elf", ElfHead, Robe, "#e9e6f7", "#8f86d0", "#dcd8ee", "#6f6aa8"),
        new("WoodElf", ElfHead, Jerkin, "#c7b27a", "#55883f", "#6d5a36", "#8a5f33"),
        new("Halfling", HalflingHead, Waistcoat, Linen, "#6f8f45", "#6f8f45", null),
        new("Dwarf", DwarfHead, Apron, "#b5503a", "#66788f", "#6a5546", "#4f3a30"),
        new("Gnome", GnomeHead, Dungarees, "#f4cf62", "#3b8c93", "#3b8c93", "#b5503a"),
        new("Dryad", DryadHead, Foliage, null, "#5fa846", null, null),
    ];

    public IEnumerable<Picture> Draw() => Skin().Concat(Peoples.SelectMany(Dress));

    private static IEnumerable<Picture> Skin()
    {
        (string Name, string Shape)[] parts =
            [("Torso", Torso), ("Pelvis", Pelvis), ("UpperArm", UpperArm), ("Forearm", Forearm), ("Leg", Leg), ("Foot", Foot)];
        foreach (var (name, shape) in parts)
        {
            // Patch adds colour without any line or shade, since those differ by race and come
            // from Dress.
            yield return new($"figures/body/{name}", new Cutout().Patch(shape, Dye.Main).Layer(Dye.Main));
        }

        // Hand and thumb have no version per race, so they carry their own outline and are tinted
        // whole.
        yield return new("figures/body/Hand", Bare(Hand).Whole());
        yield return new("figures/body/Thumb", new Cutout(3.4f).Patch(Thumb + "Z", Dye.Main).Line(Thumb).Whole());
        yield return new("figures/body/Shadow", new Drawing(112, 30).GroundShadow(56, 15, 54, 13));
    }

    private static IEnumerable<Picture> Dress(Folk folk)
    {
        var folder = $"figures/body/{folk.Race}/";
        yield return new(folder + "Head", folk.Head().Whole());
        // The first Top is the entry's own function, which builds the garment; the second is the
        // cutout's method, which leaves out the dyed skin.
        yield return new(folder + "Torso", folk.Top(folk.Cloth).Top());
        yield return new(folder + "Pelvis", Skirt(folk).Top());
        yield return new(folder + "UpperArm", Sleeve(folk.Sleeve).Top());
        yield return new(folder + "Forearm", Wrist(folk).Top());
        // Both branches draw an outline and shade, but only trousers add a fill. On a bare leg the
        // shared skin part shows through.
        yield return new(folder + "Leg", (folk.Trousers is null ? Bare(Leg) : new Cutout().Solid(Leg, folk.Trousers)).Top());
        yield return new(folder + "Foot", Shoe(folk.Boots).Top());
    }

    /// <summary>
    /// The main dye stands for skin here. It disappears when only the top is taken, leaving the
    /// shade, highlight and outline to lie over the shared part.
    /// </summary>
    private static Cutout Bare(string shape) => new Cutout().Solid(shape, Dye.Main);

    /// <summary>
    /// The shadow is what remains of the head after taking away a copy moved 4 left and 6 up: a
    /// crescent along the right and lower edge. The outline comes last to cover the edges of the
    /// fills, and callers then add nose and other features over it.
    /// </summary>
    private static Cutout Face(string shape, float blush) =>
        new Cutout().Patch(shape, Dye.Main).Fill(Subtract(shape, Move(shape, -4, -6)), "#8a3a30", 0.17f)
            .Fill(Ellipse(-20, 17, 9, 5.5f), Blush, blush).Fill(Ellipse(38, 16, 6, 5), Blush, blush).Line(shape);

    private static Cutout HumanHead() => Face(Head, 0.28f).Line("M13 9Q18 13 12 15", "#9a5540", 2.6f);

    /// <summary>
    /// Race heads with their own outline still pass through (-47, -4), (0, -52) and (48, -4), as
    /// Head does, and differ mainly below the eyes. Hair is cut to fit that crown, so keep it when
    /// reshaping a jaw.
    /// </summary>
    private static Cutout ElfHead() =>
        Face("M-47 -4C-48 -36 -28 -52 0 -52C30 -52 48 -34 48 -4C49 18 30 37 9 41C-20 39 -46 22 -47 -4Z", 0.18f)
            .Line("M13 8L16 14L12 15", "#9a5540", 2.2f);

    private static Cutout HalflingHead() =>
        Face("M-47 -4C-48 -36 -28 -52 0 -52C30 -52 47 -34 48 -4C57 22 38 39 5 39C-30 39 -52 26 -47 -4Z", 0.5f)
            .Fill(Ellipse(13, 12, 5.5f, 4.2f), Blush, 0.5f).Line("M9 15Q14 18 18 13", "#9a5540", 2.4f);

    /// <summary>
    /// The nose is filled as a closed shape but its line runs only from (5, 7) round to (18, 5),
    /// which lets the bridge blend into the face.
    /// </summary>
    private static Cutout DwarfHead() =>
        Face("M-47 -4C-48 -36 -28 -52 0 -52C30 -52 48 -34 48 -4C52 28 40 39 5 39C-32 39 -48 30 -47 -4Z", 0.36f)
            .Fill(BroadNose, Blush, 0.3f).Line("M5 7Q1 10 2 15Q4 20 13 19Q21 20 24 15Q26 9 18 5", weight: 3);

    private static Cutout GnomeHead() =>
        Face(Head, 0.38f).Fill(RoundNose, Blush, 0.5f).Fill(Ellipse(13, 8, 4, 2.4f), Ink.White).Line(RoundNose, weight: 3);

    /// <summary>
    /// A blush of 0 makes both cheek patches fully transparent.
    /// </summary>
    private static Cutout OrcHead() =>
        Face("M-47 -4C-48 -36 -28 -52 0 -52C30 -52 47 -34 48 -4Q55 14 51 27Q45 41 6 41Q-38 41 -45 25Q-49 12 -47 -4Z", 0)
            .Crease("M5 7Q12 3 19 7", 2.6f).Line("M7 12L9 13M17 12L15 13", weight: 3.4f);

    private static Cutout DryadHead() =>
        ElfHead().Line("M-36 8Q-33 20 -24 27M-29 12Q-27 18 -22 21M41 10Q40 18 35 24", "#5b4a22", 2, 0.35f);

    private static Cutout Tunic(string cloth) =>
        new Cutout().Solid(Torso, cloth).Flat("M-9 -57L4 -33L16 -57Z", Linen, 3).Line("M0 -45L8 -43M0 -41L7 -47", Leather, 1.8f)
            .Crease("M-14 -18L-12 -8M15 -20L14 -9");

    /// <summary>
    /// Bare skin goes first and the hide covers only the lower left of a diagonal cut. Cutting it
    /// with Torso keeps it inside the body's outline. The circles have radius 6 and lie about 9
    /// apart, so they merge into one trim.
    /// </summary>
    private static Cutout Hides(string cloth) =>
        Bare(Torso).Crease("M-14 -32Q-4 -27 3 -33Q10 -27 19 -32").Solid(Intersect(Torso, "M-40 -66L-12 -62L32 -14L32 9L-40 9Z"), cloth)
            .Flat(Puffs(6, -17, -53, -10, -47, -3, -40, 4, -33, 11, -26, 18, -19, 24, -13), "#e6d6b4", 3);

    private static Cutout Robe(string cloth) =>
        new Cutout().Solid(Torso, cloth).Flat("M-14 -57L3 -32L18 -57Z", "#f4f1fb", 3).Line("M-16 -54L3 -27L20 -54M3 -27L3 0", Ink.Gold, 3)
            .Flat("M3 -36L8 -29L3 -22L-2 -29Z", "#8fe3ee", 2.4f);

    private static Cutout Jerkin(string cloth) =>
        new Cutout().Solid(Torso, cloth).Flat(Intersect(Torso, "M18 -62L30 -54L-22 4L-32 -6Z"), Leather, 3)
            .Flat("M-25 -53L-20 -38L-10 -44L2 -33L12 -44L22 -39L25 -53Q0 -64 -25 -53Z", "#86b24f", 3);

    /// <summary>
    /// The cloth colour is used only for the neckerchief here. The shirt covers the whole torso,
    /// and the V taken out of the waistcoat lets it show.
    /// </summary>
    private static Cutout Waistcoat(string cloth) =>
        new Cutout().Solid(Torso, Linen).Solid(Subtract(Torso, "M-12 -64L4 -28L18 -64Z"), "#c9573b")
            .Fill(Puffs(2.4f, 4, -22, 4, -14), Ink.Gold).Crease("M-17 -18L-8 -18").Flat("M-4 -52L12 -52L7 -41L1 -41Z", cloth, 2.6f);

    private static Cutout Apron(string cloth) =>
        new Cutout().Solid(Torso, "#b5503a").Line("M-12 -40L-16 -56M16 -40L18 -56", Ink.WoodDark, 5)
            .Solid("M-15 -41L19 -41L23 2L-20 2Z", cloth).Fill(Puffs(2.2f, -10, -35, 14, -35), Ink.Gold);

    /// <summary>
    /// The straps end at y = -34 and the bib starts at -36, so painting the bib afterwards hides
    /// their ends.
    /// </summary>
    private static Cutout Dungarees(string cloth) =>
        new Cutout().Solid(Torso, "#f4cf62").Flat(Thick("M-10 -34L-14 -54M15 -34L17 -54", 6), cloth, 2.6f)
            .Solid(Intersect(Torso, "M-14 -36L19 -36L21 -18L32 -14L32 9L-32 9L-32 -14L-17 -18Z"), cloth)
            .Fill(Puffs(2.6f, -9, -30, 14, -30), Ink.Gold).Crease("M-3 -23L9 -23L8 -14L-2 -14Z", 2);

    /// <summary>
    /// The box keeps the green part from y = -32 downward, which leaves the shoulders bare behind
    /// the two leaf tips.
    /// </summary>
    private static Cutout Foliage(string cloth) =>
        Bare(Torso).Solid(Intersect(Torso, Box(-40, -32, 80, 50)), Ink.Leaf).Flat(Leaf(2, -6, -24, -50, 20), cloth, 3)
            .Flat(Leaf(0, -6, 24, -50, 20), "#86c455", 3).Crease("M0 -12L-17 -39M3 -12L18 -39", 2);

    private static Cutout Skirt(Folk folk)
    {
        // Leaves replace the skirt entirely. The outer pair is painted before the inner one, and
        // the belt follows to hide where all four are attached.
        if (folk.Race == "Dryad")
        {
            return new Cutout().Flat(Pelvis, Ink.Leaf).Flat(Leaf(-20, -6, -36, 25, 16), folk.Cloth, 3).Flat(Leaf(20, -6, 36, 25, 16), folk.Cloth, 3)
                .Flat(Leaf(-8, -6, -13, 29, 17), "#86c455", 3).Flat(Leaf(9, -6, 14, 29, 17), "#86c455", 3)
                .Flat(Thick("M-26 -4Q0 1 26 -4", 6), Ink.WoodLight, 3).Flat(Puffs(3.6f, 3, -6, 8, -2, 6, 3, 0, 3, -2, -2), "#f7a8c4", 2.2f)
                .Fill(Circle(3, -1, 2.4f), Ink.Gold);
        }

        // Every hem repeats the upper edge of Pelvis, from (-28, -7) to (28, -7), so the one Belt
        // fits them all. Races not listed get the plain Pelvis shape.
        var hem = folk.Race switch
        {
            "Orc" => "M-28 -7Q0 -2 28 -7L33 17L22 13L15 23L4 16L-6 24L-15 15L-25 21L-32 13Z",
            "Elf" => "M-28 -7Q0 -2 28 -7L35 24Q22 24 3 32Q-20 24 -35 24Z",
            "WoodElf" => "M-28 -7Q0 -2 28 -7L33 19L18 14L3 25L-14 14L-33 19Z",
            _ => Pelvis,
        };
        return new Cutout().Solid(hem, folk.Cloth).Flat(Belt, folk.Race == "Elf" ? "#e9e6f7" : "#5d3a22", 3.4f)
            .Flat(Box(-3, -7.5f, 13, 12, 3), folk.Race == "Orc" ? Linen : Ink.Gold, 3);
    }

    /// <summary>
    /// The sleeve's shoulder has radius 9.5 against the arm's 9, enough to cover its outline. It
    /// ends at about y = 15.5 in the middle, so a strip of skin shows above the elbow at 20.
    /// </summary>
    private static Cutout Sleeve(string? cloth) =>
        cloth is null ? Bare(UpperArm) : Bare(UpperArm).Solid("M-9.5 0A9.5 9.5 0 0 1 9.5 0L10 14Q0 17 -10 14Z", cloth);

    // The forearm's outline stays open at the elbow, so that a bare arm bends without a seam.
    private static Cutout Wrist(Folk folk)
    {
        var arm = new Cutout().Shade("M3 1L8 1L7 17L3 17Z").Line("M-8 1L-7 17M8 1L7 17");
        // Races without a case keep the plain arm, whatever their sleeves are like.
        return folk.Race switch
        {
            "Orc" or "Dwarf" or "WoodElf" => arm.Flat(Box(-8.5f, 5, 17, 10, 2), Leather, 3.4f),
            "Dryad" => arm.Line("M-6 4L6 8M-6 9L6 13", Ink.Leaf, 2.6f),
            _ => arm,
        };
    }

    /// <summary>
    /// A bare foot's line starts and stops at the ankle, leaving the top open toward the leg, and
    /// two short strokes mark the toes. A boot gets a cuff in a lighter tone of its leather:
    /// #7f4d2b becomes #9f785a.
    /// </summary>
    private static Cutout Shoe(string? leather) =>
        leather is null
            ? new Cutout().Shade("M-10 6L19 6L17 11L-9 11Z").Line("M10 -6L10 -1Q19 0 19 8Q19 11 15 11L-8 11Q-11 11 -11 7L-10 -6")
                .Line("M13 7L13 10M8 7.5L8 10", weight: 2)
            : new Cutout().Solid(Foot, leather).Flat(Box(-12, -11, 24, 8, 3), Ink.Highlight(leather, 0.25f), 3.4f);

    /// <summary>What sets one race's body apart. A missing colour leaves that part bare.</summary>
    private sealed record Folk(
        string Race, Func<Cutout> Head, Func<string, Cutout> Top, string? Sleeve, string Cloth, string? Trousers, string? Boots);
}
