namespace Velmoria.Data;

/// <summary>A decoration placed in the headquarters.</summary>
public sealed class PropData
{
    public string guid = "";
    public float posX, posY;

    /// <summary>Its kind in the list of decorations.</summary>
    public int id;

    public int varianceId;
    public int shapeId;
}
