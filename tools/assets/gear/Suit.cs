using Velmoria.AssetTools.Figures;

namespace Velmoria.AssetTools.Gear;

/// <summary>
/// One armour set, piece by piece, each drawn around the joint of the <see cref="Anatomy"/> shape that it covers.
/// Limb pieces serve both sides. The game learns what a set has, and so what it hides, from which pictures exist.
/// </summary>
internal sealed record Suit
{
    private const string HelmetLining = "#5b4038";

    /// <summary>Head gear that takes the place of hair and ears. A set has this or a <see cref="Hat"/>.</summary>
    public Cutout? Helmet { get; init; }

    /// <summary>Head gear worn over the hair.</summary>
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
        var headIcon = Helmet is null ? Hat : new Cutout().Flat(Anatomy.Head, HelmetLining).With(Helmet);
        var chestIcon = new Cutout().With(Chest).With(Shoulder, 31, -43, -20, mirrored: true).With(Shoulder, -31, -43, 20);
        var legsIcon = new Cutout().With(Leg, 14, 10).With(Foot, 14, 39).With(Leg, -14, 10).With(Foot, -14, 39).With(Belt);
        return pieces.SelectMany(piece => piece.Art?.Layers(folder + piece.Name) ?? [])
            .Concat(headIcon?.IconLayers(folder + "HeadIcon") ?? [])
            .Concat(chestIcon.IconLayers(folder + "ChestIcon"))
            .Concat(legsIcon.IconLayers(folder + "LegsIcon"));
    }
}
