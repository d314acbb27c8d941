using Velmoria.Data;
using Velmoria.HQ;

namespace Velmoria.Tests;

public sealed class DecorationSizeTests : VillageTest
{
    // An icon reads at 48 units; a decoration bought for its looks should too, in the village as it is first seen.
    private const float IconSize = 48;

    [Fact]
    public void EveryDecorationReadsAtLeastAsLargeAsAnIconInTheVillageAsFirstSeen()
    {
        World.HQ.props.AddRange(PropDB.props.Select((kind, i) => new PropData { id = kind.id, posX = i % 10 * 6, posY = -40 - (i / 10 * 6) }));
        OpenVillage();

        Assert.Equal(PropDB.props.Length, HQProp.props.Count);
        Assert.All(HQProp.props, prop => Assert.True(Extent(prop) >= IconSize, $"{prop.Kind.nameKey} spans {Extent(prop)} units."));
    }

    private static float Extent(HQProp prop) =>
        prop.Node.FindBelow("Art")! is var art && art.Rect.Transform(art.LocalToScreen).Size is var size ? Math.Max(size.X, size.Y) : 0;
}
