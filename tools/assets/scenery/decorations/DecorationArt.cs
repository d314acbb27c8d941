/*
 * Pairs each decoration's name with the drawing actions for its shapes and turns them into named
 * pictures. Draw walks the table, runs each action through its own Sketch and joins the resulting
 * layers into one sequence. The actions live in static classes such as Borders, Garden and
 * Furnishings, and work only on the Sketch they are handed. BothWays derives a second, mirrored
 * shape from a single action.
 */
using static Velmoria.AssetTools.Scenery.Paints;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Every decoration in each of its shapes. Prices and colours are in assets/tables/decorations.json.</summary>
internal sealed class DecorationArt : IArtFamily
{
    /// <summary>
    /// A shape's position in its array becomes part of its picture path, so reordering shapes
    /// renames the output. Adding a second shape to a single one renames the first as well: "well"
    /// would become "well-0" beside "well-1".
    /// </summary>
    private static readonly (string Name, Action<Sketch>[] Shapes)[] Decorations =
    [
        ("paving", [Borders.Paving(2, 5), Borders.Paving(4, 7), Borders.Paving(3, 13)]),
        ("picket-fence", Borders.Runs(Borders.Pickets)),
        ("hedge", Borders.Runs(Borders.Hedge)),
        ("garden-wall", Borders.Runs(Borders.GardenWall)),
        ("flower-bed", [Garden.FlowerBed]),
        ("rose-bush", [Garden.RoseBush]),
        ("sunflowers", [Garden.Sunflowers]),
        ("toadstools", [Garden.Toadstools]),
        ("signpost", BothWays(Furnishings.Signpost)),
        ("barrels", [Furnishings.Barrels]),
        ("haystack", [Furnishings.Haystack]),
        ("bench", BothWays(Furnishings.Bench)),
        ("lamp-post", [Furnishings.LampPost]),
        ("flower-urn", [Garden.FlowerUrn]),
        ("pumpkins", [Garden.PumpkinPatch]),
        ("birdhouse", [Furnishings.Birdhouse]),
        ("standard", Martial.Standards),
        ("brazier", [s => s.At(0, 0, Clutter.Brazier(Dye), 1.2f)]),
        ("wheelbarrow", BothWays(Garden.Wheelbarrow)),
        ("beehive", [Garden.Beehive]),
        ("topiary", Garden.Topiaries),
        ("archery-butt", BothWays(Martial.ArcheryButt)),
        ("training-dummy", [Martial.TrainingDummy]),
        ("weapon-rack", BothWays(s => Armory.WeaponRack(s, Dye))),
        ("rug", BothWays(Borders.Rug)),
        ("paper-lanterns", [Furnishings.PaperLanterns]),
        ("rose-arch", BothWays(Garden.RoseArch)),
        ("picnic-table", [Furnishings.PicnicTable]),
        ("well", [Furnishings.Well]),
        ("blossom-tree", [Garden.BlossomTree]),
        ("market-stall", BothWays(Furnishings.MarketStall)),
        ("pavilion", [MercenaryQuarters.Tent(Ink.Cream, Dye)]),
        ("suit-of-armour", [Armory.SuitOfArmour(Dye)]),
        ("lily-pond", [Garden.LilyPond]),
        ("catapult", BothWays(Martial.Catapult)),
        ("windmill", [Furnishings.Windmill]),
        ("scarecrow", [Garden.Scarecrow]),
        ("cat-basket", BothWays(Furnishings.CatBasket)),
        ("cauldron", [Furnishings.Cauldron]),
        ("maypole", [Furnishings.Maypole]),
        ("telescope", BothWays(Wonders.Telescope)),
        ("rune-stone", [Wonders.RuneStone]),
        ("crystals", [Wonders.Crystals]),
        ("hoard", [Martial.Hoard]),
        ("sword-in-stone", [Martial.SwordInStone]),
        ("dragon-egg", [Wonders.DragonEgg]),
        ("fountain", [Wonders.Fountain]),
        ("hero-statue", BothWays(Wonders.HeroStatue)),
        ("dragon-statue", BothWays(Wonders.DragonStatue)),
        ("portal", [Wonders.Portal]),
    ];

    /// <summary>
    /// The query is lazy: shapes are drawn while the caller enumerates, and again if it enumerates
    /// twice. The three paving shapes get the bases "hq/props/paving-0" to "-2", while the lone
    /// barrels shape gets plain "hq/props/barrels".
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        from decoration in Decorations
        from shape in decoration.Shapes.Index()
        let suffix = decoration.Shapes.Length > 1 ? $"-{shape.Index}" : ""
        from layer in Sketch.Of(shape.Item).ToLayers($"hq/props/{decoration.Name}{suffix}")
        select layer;

    /// <summary>
    /// The mirrored shape reruns the same action on the same sketch while Mirrored is in force, so
    /// it follows any change to the action. The unmirrored one stays first and takes suffix 0.
    /// </summary>
    private static Action<Sketch>[] BothWays(Action<Sketch> draw) => [draw, s => s.Mirrored(() => draw(s))];
}
