using Velmoria.AssetTools.Figures;

namespace Velmoria.AssetTools.Gear;

/// <summary>What a shape is painted with: one of the item's dyes, or a colour of its own.</summary>
internal readonly record struct Coat(Dye? Dye, string Colour)
{
    public static implicit operator Coat(Dye dye) => new(dye, "");

    public static implicit operator Coat(string colour) => new(null, colour);
}
