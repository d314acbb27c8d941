namespace Velmoria.AssetTools.Scenery;

/// <summary>The village's materials, beyond the colours that all art shares.</summary>
internal static class Paints
{
    /// <summary>Stands for the colour that the player chooses for a decoration. It never reaches a file.</summary>
    public const string Dye = "dye";

    public const string Plaster = "#f8e7c0";
    public const string Granite = "#b3aea6";
    public const string Sandstone = "#ecc78c";
    public const string Marble = "#e6e2da";
    public const string Iron = "#596070";
    public const string Pine = "#cf9552";
    public const string Straw = "#e8bb5a";
    public const string Earth = "#6f4a2c";
    public const string Slate = "#66748c";
    public const string Teal = "#35908f";
    public const string Royal = "#3f74c8";
    public const string Plum = "#7d4fb0";
    public const string Rose = "#f288a8";
    public const string Ember = "#f5822a";
    public const string Candle = "#ffdc6e";
    public const string Water = "#62bfdc";
    public const string Gloom = "#2c1a16";
}
