namespace Velmoria.HQ;

/// <summary>The layers of the headquarters' shapes.</summary>
public static class Layers
{
    /// <summary>The ground that a building takes. Only these make contacts, and only with each other.</summary>
    public const string Footprint = "Footprint";

    /// <summary>What a building's picture covers.</summary>
    public const string Cover = "PropCover";

    /// <summary>What a decoration's picture covers, and the ground that it takes.</summary>
    public const string Prop = "Prop", PropBase = "PropBase";

    /// <summary>The ground under walls, trees and water.</summary>
    public const string Scenery = "Scenery";

    public const string Figure = "Figure";
}
