using Velmoria.AssetTools.Figures;

namespace Velmoria.AssetTools.Gear;

/// <summary>
/// One armour set, piece by piece, each drawn around the joint of the <see cref="Anatomy"/> shape that it covers.
/// Limb pieces serve both sides. The game learns what a set has, and so what it hides, from which pictures exist.
/// </summary>
internal sealed record Suit
{
    private const string HatBlock = "#8f6b4e";
    private const string BlockFace = "M-17 1Q-9 9 -1 1M21 1Q29 9 37 1M4 23Q11 28 18 23";

    /// <summary>Head gear that takes the place of hair and ears. A set has this or a <see cref="Hat"/>.</summary>
    public Cutout? Helmet { get; init; }

    /// <summary>Head gear worn over the hair. The game's GearLibrary lists those that cover the crown or the chin.</summary>
    public Cutout? Hat { get; init; }

    /// <summary>Behind the whole figure, around the neck.</summary>
    public Cutout? Cape { get; init; }

    public required Cutout Chest { get; init; }

    /// <summary>Sleeve and pauldron as on the near arm, flaring towards negative x. The far arm wears it mirrored.</summary>
    public Cutout? Shoulder { get; init; }

    public Cutout? Forearm { get; init; }

    /// <summary>Turns with the weapon, so a cuff belongs on the forearm.</summary>
    public Cutout? Hand { get; init; }

    /// <summary>Belt with skirt or tassets, over the chest piece and both legs.</summary>
    public required Cutout Belt { get; init; }

    public required Cutout Leg { get; init; }

    public required Cutout Foot { get; init; }

    /// <summary>The worn pieces and the three icons of a set of kind "Light", "Medium", "Heavy" or "Legendary".</summary>
    public IEnumerable<Picture> Pictures(string kind, int order)
    {
        var folder = $"gear/armor/{kind}/{order}/";
        (string Name, Cutout? Art)[] pieces =
        [
            ("Helmet", Helmet), ("Hat", Hat), ("Cape", Cape), ("Chest", Chest), ("Shoulder", Shoulder), ("Forearm", Forearm),
            ("Hand", Hand), ("Belt", Belt), ("Leg", Leg), ("Foot", Foot),
        ];
        var headIcon = new Cutout().Solid(Anatomy.Head, HatBlock).Crease(BlockFace, 4).With(Helmet ?? Hat);
        var chestIcon = new Cutout().With(Forearm, 35, -22, -8, mirrored: true).With(Forearm, -35, -22, 8).With(Chest)
            .With(Shoulder, 30, -44, -10, mirrored: true).With(Shoulder, -30, -44, 10);
        var legsIcon = new Cutout().With(Leg, 16, 18).With(Foot, 16, 47)
            .With(Leg, -16, 18, mirrored: true).With(Foot, -16, 47, mirrored: true).With(Belt);
        return pieces.SelectMany(piece => piece.Art?.Layers(folder + piece.Name) ?? [])
            .Concat(headIcon.Rimmed().IconLayers(folder + "HeadIcon"))
            .Concat(chestIcon.Rimmed().IconLayers(folder + "ChestIcon"))
            .Concat(legsIcon.Rimmed().IconLayers(folder + "LegsIcon"));
    }
}
