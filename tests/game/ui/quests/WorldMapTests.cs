using System.Text.Json.Serialization;
using SkiaSharp;
using Velmoria.UI;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.Tests;

public sealed class WorldMapTests : GameTest
{
    private static readonly string[] afloat = ["Ships", "Fishermen", "Mermaid", "Leviathan", "SeaSerpent"];

    [Fact]
    public void Every_place_is_on_the_map_with_ships_on_water_and_the_rest_on_land()
    {
        var world = new WorldMap().Root;
        Stage.Add(Kit.Canvas("Map", 0, new Node("Sheet", world) { Size = Atlas.Size }));
        foreach (var layer in world.Children)
        {
            layer.Active = layer.Name == "Ground";
        }

        using var ground = SKBitmap.Decode(Renderer.Screenshot());

        Assert.All(Enum.GetValues<POI>(), place =>
        {
            var at = Viewport.Flip(world.Parent!.ToScreen(Atlas.Places[place] - Atlas.Size / 2));
            var pixel = ground.GetPixel((int)at.X, (int)at.Y);
            Assert.Equal(afloat.Any(place.ToString().Contains), pixel.Blue > pixel.Red + 50);
        });
    }

    [Fact]
    public void The_scenery_has_a_picture_on_every_place()
    {
        var stamped = Atlas.Read<Stand[]>("map-scenery").Select(stand => Atlas.Point(stand.X, stand.Y)).ToHashSet();

        Assert.All(Atlas.Places, place => Assert.Contains(place.Value, stamped));
    }

    private sealed record Stand([property: JsonPropertyName("x")] float X, [property: JsonPropertyName("y")] float Y);
}
