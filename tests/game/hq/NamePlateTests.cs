/*
 * Checks where the names of the buildings stand in the village: on their own diamond of ground,
 * and higher up where the menu would cover them. Both tests compare the position of clickableIcon
 * with Village.Footprint, measured from the building's node.
 */
using Velmoria.HQ;
using static Velmoria.Data.Buildings;

namespace Velmoria.Tests;

public sealed class NamePlateTests : VillageTest
{
    [Fact]
    public void EachNameStandsOnItsOwnBuildingsGroundAndNoneOnAnothers()
    {
        OpenVillage();
        var named = HQBuilding.buildings.Where(building => building.Node.Active && building.clickableIcon is not null).ToList();
        // Without a minimum the loop below would pass on an empty list.
        Assert.True(named.Count > 5);
        foreach (var building in named)
        {
            var plate = building.clickableIcon!.Position;
            Assert.True(IsOnGround(building, plate), $"The name of {building.type} stands off its ground.");
            Assert.DoesNotContain(named, other => other != building && IsOnGround(other, plate));
        }
    }

    [Fact]
    public void ANameThatWouldHideBehindTheMenuClimbsItsBuildingInstead()
    {
        OpenVillage();
        var tavern = Building(BuildingType.Tavern);
        var camera = Camera.Main!;
        var foot = camera.ScreenToWorld(camera.WorldToScreen(tavern.Node.Position) with { Y = 120 });
        // The building is set 0.45 of a footprint above the chosen screen point, so that point
        // lies in the lower part of its ground, where the name would otherwise stand.
        tavern.Node.Position = foot + new Vector2(0, Village.Footprint.Y * 0.45f);
        RunFor(0.1f);

        var plate = tavern.clickableIcon!;
        Assert.Equal(1, plate.Opacity, 2);
        Assert.True(plate.Position.Y > tavern.Node.Position.Y && plate.Position.Y < tavern.Node.Position.Y + 2 * Village.Footprint.Y);
    }

    private static bool IsOnGround(HQBuilding building, Vector2 point)
    {
        // The ground is a diamond, so the two offsets are added as shares of the footprint: 0.5
        // and 0.5 lie on its edge, 0.6 and 0.5 make 1.1 and lie outside.
        var offset = Vector2.Abs(point - building.Node.Position) / Village.Footprint;
        return offset.X + offset.Y <= 1;
    }
}
