/*
 * Holds fixed colours as strings, which convert to a Coat without a dye and so are not recoloured
 * with the item. They must remain compile-time constants, because Ornaments uses several as
 * default parameter values.
 */
namespace Velmoria.AssetTools.Gear;

/// <summary>The colours that gear keeps however it is dyed.</summary>
internal static class Materials
{
    /// <summary>
    /// Taken from Ink, as Linen is, so a change there carries over to gear.
    /// </summary>
    public const string Steel = Ink.Steel;
    public const string Silver = "#e6edf4";
    public const string Iron = "#8a93a3";
    public const string Coal = "#4a4458";
    public const string Pitch = "#271c2b";
    public const string Gold = "#f6bd45";
    public const string Bronze = "#d68f45";
    public const string Stone = "#a8a49c";
    public const string Oak = "#b0723a";
    public const string Walnut = "#87552f";
    public const string Pine = "#dcae6c";
    public const string Hide = "#96623a";
    public const string Straw = "#ecca72";
    public const string Bone = "#f3e9cd";
    public const string Linen = Ink.Cream;
    public const string Snow = "#fbfaf4";
    public const string Moss = "#6db54a";
    public const string Ruby = "#e5433f";
    /// <summary>
    /// Flame compares its colour with this text to decide whether its inner tongue is Spark or
    /// Snow.
    /// </summary>
    public const string Ember = "#f7822f";
    public const string Spark = "#ffe777";
    public const string Jade = "#45d08a";
    public const string Venom = "#b6f03c";
    public const string Wisp = "#7cf0a8";
    public const string Frost = "#a9e6fa";
    public const string Sapphire = "#4aa3f0";
    public const string Amethyst = "#b67cf2";
    public const string Rose = "#f7a3bd";
}
