/*
 * Builds the trait pictures from five tables and adds one mark for an unknown trait. Disc paints
 * the round ground; Medallion sets a charge on it, while Hunted sets a creature on it with a
 * target. Draw picks the ground colour and the charge by table, taking attribute emblems from
 * WeaponIcons, colours and base roles from RoleIcons, and prey from the creature portraits. A
 * change to one of those motifs therefore shows up here too.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Traits: a picture on a round medallion, whose colour tells what sort of trait it is.</summary>
internal sealed partial class PassiveIcons : IArtFamily
{
    /// <summary>
    /// The name is stored beside the motif because trait and method are called differently:
    /// "Strong" shows WeaponIcons.Strength.
    /// </summary>
    private static readonly (string Name, Motif Attribute)[] gifts =
    [
        ("Strong", WeaponIcons.Strength), ("Dexterous", WeaponIcons.Dexterity), ("Hearty", WeaponIcons.Constitution),
        ("Intelligent", WeaponIcons.Intelligence), ("Wise", WeaponIcons.Wisdom), ("Charismatic", WeaponIcons.Charisma),
    ];

    /// <summary>The traits that like company, in the order of the role families that they like.</summary>
    private static readonly string[] fellowships = ["Covert", "Keen", "Combative", "Observant", "Disciplined", "Resourceful", "Archaic",
        "Knightly"];

    /// <summary>
    /// Prey motifs are the creatures' own portrait methods, paired with the trait name that becomes
    /// the picture's path.
    /// </summary>
    private static readonly (string Name, Motif Prey)[] slayers =
    [
        ("HumanoidHunter", Peoples.Human), ("ElementalEliminator", Otherworldly.WaterElemental), ("BeastButcher", Brutes.Minotaur),
        ("CentaurCrusher", Peoples.Centaur), ("Exterminator", Beasts.DireSpider), ("DragonDemolisher", Wyrms.EmeraldDragon),
        ("DemonDestroyer", Otherworldly.FireDemon), ("Ghostbuster", Restless.Ghast), ("GiantGrinder", Brutes.Cyclops),
        ("TanvocTerminator", Brutes.Goblin), ("HarpyHalter", Beasts.Harpy), ("PestPuncher", Beasts.DireRat),
        ("SeaSlaughterer", SeaFolk.Leviathan), ("ForestFinisher", Peoples.Spore), ("ReptileRevoker", Beasts.Aligator),
        ("ZombieZapper", Restless.Undead), ("TenaciousTurner", Otherworldly.Gargoyle), ("SerpentSlayer", Wyrms.FeatheredSerpent),
    ];

    /// <summary>
    /// Zip pairs fellowships with role families by position, so "Covert" gets the first family's
    /// colour and its first role. It stops at the shorter list without complaint: a ninth family
    /// would get no picture until a ninth name is added.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. gifts.Select(gift => Icon($"passives/{gift.Name}", d => Medallion(d, "#3f8f8a", gift.Attribute)
            .Put(m => Things.Rise(m), 72, 70, 0.32f))),
        .. fellowships.Zip(RoleIcons.Families, (name, family) =>
            Icon($"passives/{name}", d => Medallion(d, family.Colour, family.Roles[0]).Put(Company, 69, 71, 0.36f))),
        .. slayers.Select(slayer => Icon($"passives/{slayer.Name}", d => Hunted(d, slayer.Prey))),
        .. Temperaments.Select(trait => Icon($"passives/{trait.Method.Name}", d => Medallion(d, "#4a78b8", trait))),
        .. Masteries.Select(trait => Icon($"passives/{trait.Method.Name}", d => Medallion(d, "#644a9c", trait))),
        Icon("marks/unknown-passive",
            d => Medallion(d, Ink.Stone, m => m.Rod("M32 34C32 8 72 10 68 36Q64 46 50 52V62", Ink.Cream, 11)
                .Flat(Circle(50, 85, 9), Ink.Cream))),
    ];

    /// <summary>
    /// Radius 47 against 42 leaves a rim 5 units wide.
    /// </summary>
    private static Drawing Disc(Drawing d, string ground) =>
        d.Solid(Circle(50, 50, 47), Ink.ParchmentDark).Bit(Circle(50, 50, 42), ground).Halo(48, 46, 38, Ink.Highlight(ground, 0.5f));

    /// <summary>
    /// At 0.73 a charge 100 units wide shrinks to 73, inside the ground's width of 84.
    /// </summary>
    private static Drawing Medallion(Drawing d, string ground, Motif charge) => Disc(d, ground).Put(charge, scale: 0.73f);

    /// <summary>
    /// Within confines the prey to the ground, so a large creature cannot spill onto the rim, and
    /// the circle is then lined again over it. The target's rings go from large to small, as each
    /// would hide a smaller one drawn before it.
    /// </summary>
    private static Drawing Hunted(Drawing d, Motif prey) => Disc(d, "#e8a468")
        .Within(Circle(50, 50, 42), m => m.Put(prey, 48, 51, 0.8f)).Fine(Circle(50, 50, 42))
        .Bit(Circle(72, 72, 12), Hue.Red).Dot(72, 72, 7.5f, Ink.Cream).Dot(72, 72, 3.8f, Hue.Red);

    /// <summary>
    /// The white figure comes second and lower, so it stands in front.
    /// </summary>
    private static Drawing Company(Drawing d) => d
        .Put(m => Companion(m, Hue.Yellow), 70, 46, 0.9f).Put(m => Companion(m, Ink.White), 34, 56, 0.9f);

    private static Drawing Companion(Drawing d, string colour) => d
        .Flat("M18 90Q18 52 50 52T82 90Z", colour).Flat(Circle(50, 34, 22), colour);
}
