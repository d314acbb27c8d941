/*
 * Draws the weapon emblems, grouped by how they must be turned to fill a square, and the attribute
 * emblems. Draw tilts the long weapons and bows and passes the rest on as they are. The attribute
 * methods are public because PassiveIcons puts the same motifs on its medallions.
 */
using static Velmoria.AssetTools.Icons.Brush;

namespace Velmoria.AssetTools.Icons;

/// <summary>The emblems of the weapon types and of the six attributes.</summary>
internal sealed class WeaponIcons : IArtFamily
{
    /// <summary>
    /// These are tilted by 45 degrees to lie along the diagonal, where a long shape has most room.
    /// </summary>
    private static readonly Motif[] slanted =
    [
        Arms.Dagger, Arms.ShortSword, Arms.Longsword, Arms.GreatSword, Arms.MagicStaff, Arms.GreatAxe, Arms.Polearm, Arms.Wand,
        Arms.Warhammer, Arms.Mace,
    ];

    private static readonly Motif[] bows = [Arms.LongBow, Arms.RecurveBow];

    /// <summary>
    /// Names come from the motif's method, as in "weapons/Dagger"; the crossbow's is written out
    /// because it has a placement of its own.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. slanted.Select(weapon => Icon($"weapons/{weapon.Method.Name}", d => d.Put(weapon, 47, 53, 1.08f, 45))),
        .. bows.Select(bow => Icon($"weapons/{bow.Method.Name}", d => d.Put(bow, scale: 1.02f, turn: -45))),
        Icon("weapons/CrossBow", d => d.Put(Arms.CrossBow, 46, 54, 1.05f, 45)),
        .. IconsIn("weapons", Arms.FistWeapon, Arms.Arcanopedia, Arms.MagicOrb, Arms.HolySymbol, Arms.Grimoire, Arms.Shield),
        .. IconsIn("stats", Strength, Dexterity, Constitution, Intelligence, Wisdom, Charisma),
    ];

    public static Drawing Strength(Drawing d) => Things.Flex(d);

    public static Drawing Dexterity(Drawing d) => d.Put(Things.Boot, 56, 54, 0.86f).Put(Elements.Wing, 28, 38, 0.56f, flip: true);

    public static Drawing Constitution(Drawing d) => Elements.Heart(d);

    public static Drawing Intelligence(Drawing d) => Things.OpenBook(d, Hue.Blue);

    public static Drawing Wisdom(Drawing d) => Elements.Owl(d);

    public static Drawing Charisma(Drawing d) => d.Put(Things.Lute, 50, 50, 1.04f, 40).Put(Things.Note, 20, 22, 0.32f);
}
