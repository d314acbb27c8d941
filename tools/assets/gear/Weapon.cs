using Velmoria.AssetTools.Figures;

namespace Velmoria.AssetTools.Gear;

/// <summary>
/// One weapon, drawn upright around the fist that grips it. Icons show three dyes, so weapons leave <see cref="Dye.Accent"/> alone.
/// </summary>
/// <param name="Art">The weapon as it is held.</param>
/// <param name="IconTurn">Degrees clockwise that it lies at in its icon.</param>
/// <param name="IconButt">Where a long haft ends in the icon, which leaves more room for the head.</param>
internal sealed record Weapon(Cutout Art, float IconTurn = 45, float? IconButt = null)
{
    public const float PoleButt = -22;
    public const float HaftButt = -6;

    /// <summary>The pictures of one weapon type's looks, humblest first.</summary>
    public static IEnumerable<Picture> Rack(string kind, float iconTurn, IEnumerable<Cutout> looks, float? iconButt = null) =>
        looks.SelectMany((art, order) => new Weapon(art, iconTurn, iconButt).Pictures(kind, order));

    /// <summary>The pictures of a weapon whose kind is a weapon type's name or "Legendary".</summary>
    public IEnumerable<Picture> Pictures(string kind, int order) =>
        Art.Layers($"gear/weapons/{kind}/{order}/Held").Concat(Icon().IconLayers($"gear/weapons/{kind}/{order}/Icon", IconTurn));

    private Cutout Icon() => IconButt is { } y ? Art.Rimmed().CutOff(y).Collar(y, Materials.Bronze) : Art.Rimmed();
}
