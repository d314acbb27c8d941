/*
 * Draws the stamps for the map's sites, each as a chain of shapes handed to Stamp.Of. The origin
 * lies at the middle of the stamp's foot, so negative y goes up and small positive y comes towards
 * the viewer. Shapes are painted in the order written, which is how a hull hides the foot of a
 * mast. Scatter finds these stamps by name through its table of places and keeps growth clear of
 * them by their stated width and height, so a new name or size matters there as well.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>Workplaces, ships, camps and lairs: the places of the map that are not towns.</summary>
internal sealed class SiteStamps : IArtFamily
{
    /// <summary>
    /// Shared so that related stamps match: Legion colours the flags and tents of the legion's camp
    /// as well as the tower roofs of fort and volcano, and Scales gives the serpent's coils the
    /// same green as the Neck that rises beside them.
    /// </summary>
    private const string Rock = "#a8a3a3", Sandstone = "#e2b872", Basalt = "#5f515c", Legion = "#7d3f86", Trodden = "#dcc48c",
        Scales = "#4fae7d";

    /// <summary>
    /// The spreads run at once, so each call draws the whole set anew, including the call Scatter
    /// makes just to measure the stamps.
    /// </summary>
    public IEnumerable<Picture> Draw() => [.. Trades(), .. Ships(), .. Camps(), .. Lairs(), .. Wonders()];

    /// <summary>
    /// Order does much of the work here. The ore in the mine's cart is painted before the cart,
    /// which leaves only its top in view; the trading post's flag comes before the roof that hides
    /// the foot of its pole; the caravan's cover is closed off below by the wagon box. The mine's
    /// mountain is 96 high at a scale of 0.76 and starts at -4, so it peaks at about -77, within
    /// the stated 80.
    /// </summary>
    private static Picture[] Trades() =>
    [
        Stamp.Of("mine", 120, 80, art => art.Mount(0, -4, 0.76f, Rock).Fill(Box(-15, -26, 26, 28), Stamp.Dark)
            .Rod("M-16 2V-26M12 2V-26M-20 -27H16", Ink.WoodLight, 3)
            .Flat(Ellipse(32, -7, 10, 7), Ink.Gold).Flat("M18 -6H46L42 8H22Z", Ink.Steel)
            .Fill(Circle(25, 10, 4) + Circle(39, 10, 4), Ink.Outline)),
        Stamp.Of("lumberyard", 130, 60, art => art.Yard(58, Trodden).House(-20, -6, "#a9784a", "#49b09a", 1.1f)
            .Flat("M14 -14L42 -24Q56 -14 54 -2L30 10Z", Ink.WoodLight)
            .Flat(Circle(12, 4, 7) + Circle(27, 4, 7) + Circle(19, -8, 7), "#f0d49a")),
        Stamp.Of("farm", 130, 100, art => art.Fill(Ellipse(0, -2, 60, 17), "#ecc95a").House(30, 2, "#c8452f", "#d9b45a", 0.9f)
            .Tower(-18, 2, 26, 46, Ink.Cream, Ink.Wood, dome: true).Rod("M-42 -74L4 -28M4 -74L-42 -28", Ink.Cream, 6)
            .Fill(Circle(-19, -51, 4), Ink.Outline)),
        Stamp.Of("trading-post", 140, 86, art => art.Yard(62, Trodden).Flag(0, -54, Ink.Gold).Sided(Box(-34, -28, 68, 30), Ink.Cream, 16)
            .Opening(-4, 2, 20, 24)
            .Flat("M-42 -26L0 -56L42 -26Z", Ink.Cream).Fill("M-27 -27L0 -54L-10 -27ZM8 -27L0 -54L26 -27Z", "#8d4fb0")
            .Flat(Box(32, -10, 18, 17), Ink.WoodLight).Flat(Box(-54, -12, 16, 19, 6), Ink.Wood)),
        Stamp.Of("caravan", 100, 50, art => art.GroundShadow(0, 3, 42, 6).Line("M-38 2v-12M-25 2v-12M-22 -13H0")
            .Flat(Box(-42, -22, 22, 13, 6), "#b98a55")
            .Flat(Ellipse(-42, -24, 6, 5), "#b98a55").Solid("M-12 -14C-18 -50 42 -50 36 -14Z", Ink.Cream)
            .Line("M6 -38V-15M20 -38V-15", "#8d4fb0", 4)
            .Flat(Box(-14, -16, 52, 9), Ink.WoodLight).Flat(Circle(-2, -3, 7) + Circle(26, -3, 7), Ink.Gold)),
    ];

    /// <summary>
    /// The two big ships differ only in sail, pennant and the badge on the mainsail, which is added
    /// after Ship returns so that it lies over the sail. Their height of 150 leaves room for the
    /// pennant, whose top is near -140.
    /// </summary>
    private static Picture[] Ships() =>
    [
        Stamp.Of("merchantman", 160, 150, art => Ship(art, Ink.Cream, "#8d4fb0").Flat(Circle(-4, -68, 9), Ink.Gold)),
        Stamp.Of("raider", 160, 150, art => Ship(art, "#433a48", Ink.Danger).Fill(Circle(-4, -72, 9) + Box(-9, -67, 10, 9), Ink.Cream)
            .Fill(Circle(-8, -72, 2.4f) + Circle(0, -72, 2.4f), Stamp.Dark)),
        Stamp.Of("fishing-boat", 100, 70, art => art.Ripple(44).Line("M0 -10V-62").Flat("M4 -60Q28 -44 30 -20H4Z", Ink.Danger)
            .Flat("M-4 -52L-24 -20H-4Z", Ink.Cream).Solid("M-36 -15H36Q30 4 18 4H-18Q-30 4 -36 -15Z", Ink.WoodLight)),
    ];

    /// <summary>
    /// Each camp is painted from back to front: ground, flag, rear tents, front tents, then the
    /// fence. Flags start slightly below the top of what stands before them, so their poles seem to
    /// rise from behind: the fort's begins at -88 and its keep reaches -14 - 64 - 12 = -90. The
    /// corner towers at 44 either side cover the ends of a rampart that stops at 42, and those of
    /// the volcano at 68 cover one that stops at 65.
    /// </summary>
    private static Picture[] Camps() =>
    [
        Stamp.Of("legion-camp", 120, 80, art => art.Yard(52, "#7b6a5e").Flag(22, -44, Legion).Tent(20, -8, Basalt, 0.9f)
            .Tent(-16, -6, Legion, 1.1f).Palisade(72, 6, Ink.Wood)),
        Stamp.Of("bandit-camp", 110, 64, art => art.Yard(48, Trodden).Tent(-20, -4, "#7d8a4a").Tent(22, -8, "#9a6a44", 0.8f).Fire(14, 10)),
        Stamp.Of("centaur-camp", 110, 80, art => art.Yard(48, Trodden).Tent(-10, 0, "#f0dcae", 1.35f).Line("M-22 -30H2", Ink.Cool, 5)
            .Rod("M36 4V-34", Ink.WoodLight, 3).Rod("M28 -50Q26 -34 36 -34Q46 -34 44 -50", Ink.Gold, 3)),
        Stamp.Of("outpost", 110, 84, art => art.Yard(48, Trodden).Flag(14, -54, Ink.Gold).Tower(14, -6, 22, 38, "#a9784a")
            .Tent(-20, 0, Ink.Cream, 0.9f).Palisade(72, 4, Ink.WoodLight)),
        Stamp.Of("legion-fort", 140, 120, art => art.Flag(0, -88, Legion).Tower(0, -14, 36, 64, Basalt).Rampart(84, 30, Basalt, "#ff7d2a")
            .Tower(-44, 2, 22, 38, Basalt, Legion).Tower(44, 2, 22, 38, Basalt, Legion)),
        Stamp.Of("volcano", 300, 260, art => art.Smoke(10, -186, "#4a4048")
            .Sided("M-136 0Q-62 -60 -34 -160H34Q62 -60 136 0Q0 26 -136 0Z", Basalt, 16)
            .Flat("M-34 -160L-40 -134L-26 -140L-28 -92L-14 -112L-6 -138L10 -130L24 -78L30 -136L40 -134L34 -160Z", "#ff7d2a")
            .Flat(Ellipse(0, -161, 34, 9), Stamp.Lit)
            .Rampart(130, 42, "#463b47", "#ff7d2a").Tower(-68, 6, 30, 62, "#463b47", Legion).Tower(68, 6, 30, 62, "#463b47", Legion)),
    ];

    /// <summary>
    /// The plain caves differ only in the colours of rock and eyes. The hydra is three Necks of
    /// different scale, with the largest and foremost drawn last. For the leviathan's right arm the
    /// drawing is mirrored by scale(-1 1), so an x of -72 lands at 72 and the arm curls the other
    /// way. Eggs are painted before the nest, and stilts before the hut, so that their hidden ends
    /// are covered.
    /// </summary>
    private static Picture[] Lairs() =>
    [
        Stamp.Of("cave", 110, 60, art => Cave(art, Rock, Stamp.Lit)),
        Stamp.Of("red-cave", 110, 60, art => Cave(art, "#b85c3a", Stamp.Lit)),
        Stamp.Of("ice-cave", 110, 60, art => Cave(art, "#b7d3e8", "#7cf0ff")),
        Stamp.Of("gem-cave", 120, 66, art => Cave(art, Rock, "#7cf0ff").Sided("M24 6L20 -20L30 -36L40 -20L38 6Z", "#5fd4f4", 30)
            .Sided("M36 8L42 -12L53 -17L53 -4L46 8Z", "#c58af0", 47)),
        Stamp.Of("nest", 100, 96, art => art.Sided("M-30 2L-18 -22L-14 -56H14L20 -20L32 2Q0 10 -30 2Z", Rock, 4)
            .Flat(Ellipse(-7, -70, 7, 9) + Ellipse(8, -69, 7, 9), Ink.Cream)
            .Solid("M-28 -68Q0 -60 28 -68Q24 -48 0 -48Q-24 -48 -28 -68Z", Ink.WoodLight)),
        Stamp.Of("grove", 120, 76, art => art.Yard(52, "#b5d878").Fill(Ellipse(0, -16, 40, 30), art.Glow("#eaffb0"))
            .Solid(Box(-24, -48, 13, 38, 3), Rock).Solid(Box(10, -48, 13, 38, 3), Rock)
            .Solid(Box(-30, -59, 60, 13, 3), Rock).Solid(Box(-48, -24, 14, 28, 5), Rock).Solid(Box(34, -24, 14, 28, 5), Rock)),
        Stamp.Of("toadstools", 100, 70, art => art.Yard(44, "#b5d878").At(-12, 0, 1.2f, Toadstool).At(24, 8, 0.7f, Toadstool)),
        Stamp.Of("stilt-hut", 110, 74, art => art.Flat(Ellipse(0, 0, 46, 13), "#5a9a8c")
            .Line("M-18 2v-22M0 6v-24M18 2v-22", Ink.WoodDark, 5).House(0, -18, "#7d6a48", "#8a9a4a", 1.1f)),
        Stamp.Of("mermaid-rock", 120, 76, art => art.Ripple(54).Solid("M-40 0L-32 -26L-10 -36L8 -20L12 4Z", Ink.Stone)
            .Flat(Star(-14, -14, 9, 4), "#f58a7a")
            .Solid("M16 4Q30 -10 28 -34Q12 -42 12 -58Q28 -56 33 -44Q40 -58 54 -56Q52 -40 39 -33Q46 -12 40 4Z", "#56d0b8")),
        Stamp.Of("serpent", 200, 110, art => art.Ripple(92).Rod("M-16 -4C-16 -54 30 -54 30 -4M56 -4C56 -34 80 -30 84 -44", Scales, 13)
            .At(-50, 0, 1, Neck)),
        Stamp.Of("hydra", 130, 90, art => art.Flat(Ellipse(0, 0, 52, 13), "#5a9a8c").At(30, -2, 0.6f, Neck).At(-18, 0, 0.56f, Neck)
            .At(6, 4, 0.8f, Neck)),
        Stamp.Of("leviathan", 220, 130, art => art.Ripple(104).At(-70, 0, 0.85f, Tentacle)
            .Group("scale(-1 1)", other => other.At(-72, 0, 1.05f, Tentacle))
            .Solid("M-42 4C-56 -84 56 -84 42 4Q0 14 -42 4Z", "#a8527e").Flat(Circle(-16, -16, 9) + Circle(16, -16, 9), Stamp.Lit)
            .Line("M-16 -20v8M16 -20v8")),
    ];

    /// <summary>
    /// The labyrinth's maze is drawn flat on a square of 100 by 100, and the matrix lays it on the
    /// roof: 0,0 goes to 0,-66, 100,0 to 78,-25 and 100,100 to 0,16, which are the corners of the
    /// sandstone diamond to within a unit. Reshape the diamond and the matrix must change with it.
    /// The library's dune comes last, so that it buries the near corner.
    /// </summary>
    private static Picture[] Wonders() =>
    [
        Stamp.Of("skeleton", 300, 110, art => art.GroundShadow(0, 2, 130, 12).Rod("M-70 -30Q10 -96 90 -30Q112 -8 138 -14", Ink.Cream, 8)
            .Rod("M-36 -52Q-54 -22 -38 4M-8 -62Q-26 -24 -8 8M22 -62Q6 -24 22 8M50 -54Q38 -22 50 4M76 -40Q68 -18 76 0", Ink.Cream, 6)
            .Flat("M-84 -44Q-78 -72 -52 -80Q-66 -60 -66 -38Z", Ink.ParchmentDark)
            .Solid("M-140 -4L-136 -22L-108 -30Q-96 -54 -70 -44Q-52 -30 -64 2L-96 4L-102 -4L-110 4L-118 -4L-126 4Z", Ink.Cream)
            .Fill(Ellipse(-86, -26, 9, 8), Stamp.Dark)),
        Stamp.Of("library", 170, 120, art => art.Solid("M-36 -62C-36 -118 36 -118 36 -62Z", "#4aa8b8").Flat(Box(-48, -54, 96, 48), "#6b4a30")
            .Rod("M-44 -10V-50M-16 -10V-50M16 -10V-50M44 -10V-50", Ink.Cream, 7).Sided("M-60 -52L0 -80L60 -52Z", Sandstone, 20)
            .Flat(Box(-60, -10, 120, 12), Sandstone)
            .Fill("M-82 8Q-56 -26 -20 8Z", "#f0d48c").Line("M-82 8Q-56 -26 -20 8", "#9a6a36", 2.6f)),
        Stamp.Of("labyrinth", 170, 76, art => art.Flat("M-78 -24L0 -66L78 -24V-16L0 24L-78 -16Z", "#a67a44")
            .Flat("M-78 -24L0 -66L78 -24L0 16Z", Sandstone)
            .Group("matrix(.78 .41 -.78 .41 0 -66)", maze =>
                maze.Line("M100 50H86V86H14V14H86V34M70 70V30H30V70H54V48H44M50 14V30M14 56H30", "#6b4a30", 7))),
    ];

    /// <summary>
    /// Masts come first, then pennant and sails, then the hull, whose deck covers the feet of the
    /// masts. At x = -4 the deck lies near -24.5 while the mainmast goes down to -20. The drawing
    /// is returned so that the caller can go on adding to it.
    /// </summary>
    private static Drawing Ship(Drawing art, string sail, string pennant) =>
        art.Ripple(72).Line("M-4 -20V-116M36 -24V-84M-52 -30L-74 -44").Flag(-4, -114, pennant).Flat("M-70 -42L-30 -88L-36 -38Z", sail)
            .Solid("M24 -80H54Q46 -62 54 -44H24Q16 -62 24 -80Z", sail).Solid("M-28 -102H24Q12 -70 24 -38H-28Q-42 -70 -28 -102Z", sail)
            .Solid("M-58 -32Q-10 -20 30 -26V-38H62Q60 0 42 4H-30Q-50 -2 -58 -32Z", Ink.WoodLight)
            .Line("M-46 -18Q0 -10 54 -17", Ink.Gold, 3.5f);

    /// <summary>
    /// The opening is centred on x = -2, and the two eyes are mirror images about that same line,
    /// so they have to move together.
    /// </summary>
    private static Drawing Cave(Drawing art, string rock, string eyes) =>
        art.GroundShadow(4, 2, 48, 8).Solid("M-46 2L-38 -26L-20 -46L8 -52L32 -36L46 2Q0 9 -46 2Z", rock).Opening(-2, 5, 36, 34)
            .Fill("M-13 -15l9 3l-7 3ZM9 -15l-9 3l7 3Z", eyes);

    /// <summary>
    /// Returns nothing so that it can be handed to Stamp.At as an Action. The stem reaches -26 and
    /// the cap's rim begins at -24, so the cap, painted later, hides the join.
    /// </summary>
    private static void Toadstool(Drawing art) =>
        art.Flat("M-8 0Q-4 -12 -6 -26H6Q4 -12 8 0Z", Ink.Cream).Solid("M-24 -24C-22 -58 22 -58 24 -24Q0 -16 -24 -24Z", "#d8473a")
            .Fill(Circle(-10, -33, 4) + Circle(4, -41, 3.4f) + Circle(12, -29, 3.4f), Ink.Cream);

    /// <summary>
    /// Looks to the left and is 100 tall at its crest, so the hydra's largest, at a scale of 0.8,
    /// takes up 80. The crest is painted first, for the head to cover its roots.
    /// </summary>
    private static void Neck(Drawing art) =>
        art.Flat("M-4 -88L10 -100L12 -84L26 -84L18 -70L28 -60L12 -54Z", "#f0a23a")
            .Solid("M-12 2Q4 -30 -4 -60L-34 -58Q-44 -70 -26 -78Q-14 -94 4 -86Q28 -62 12 2Z", Scales)
            .Fill(Circle(-12, -76, 3.4f), Ink.Outline);

    /// <summary>
    /// Leans out to the left and hooks back to the right at the top, 108 up. The longer arm, at a
    /// scale of 1.05, reaches about 113 of the leviathan's 130.
    /// </summary>
    private static void Tentacle(Drawing art) =>
        art.Solid("M-14 2Q-4 -30 -22 -60Q-34 -104 4 -108Q26 -104 18 -84Q14 -98 0 -94Q-14 -86 0 -62Q22 -30 14 2Z", "#a8527e")
            .Fill(Circle(4, -14, 3.5f) + Circle(2, -34, 3.5f) + Circle(-7, -54, 3), "#f6c9d8");
}
