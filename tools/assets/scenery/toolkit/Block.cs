using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Iso;

namespace Velmoria.AssetTools.Scenery;

/// <summary>An upright box on the lattice: from (U0, V0) at the back to (U1, V1) at the front, and from height Z0 to Z1.</summary>
internal readonly record struct Block(float U0, float V0, float U1, float V1, float Z0, float Z1)
{
    public float Height => Z1 - Z0;

    public SKMatrix Left => LeftWall(U0, V1, Z0);

    public SKMatrix Right => RightWall(U1, V1, Z0);

    public static Block Square(float u, float v, float half, float z0, float z1) => new(u - half, v - half, u + half, v + half, z0, z1);

    /// <summary>What stands on this block, overhanging it on every side.</summary>
    public Block Storey(float height, float overhang = 0) =>
        new(U0 - overhang, V0 - overhang, U1 + overhang, V1 + overhang, Z1, Z1 + height);
}
