/*
 * Compares the world map's places, scenery list and baked tiles with what is actually drawn. The
 * tests lay out a sheet of map size, take screenshots and examine their pixels, or match the
 * scenery data against Atlas.Places.
 */
using System.Text.Json.Serialization;
using SkiaSharp;
using Velmoria.UI;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.Tests;

public sealed class WorldMapTests : GameTest
{
    /// <summary>
    /// Parts of POI names whose places must lie on water. A new place at sea needs one of these
    /// words in its name, or the first test expects land there.
    /// </summary>
    private static readonly string[] afloat = ["Ships", "Fishermen", "Mermaid", "Leviathan", "SeaSerpent"];

    [Fact]
    public void Every_place_is_on_the_map_with_ships_on_water_and_the_rest_on_land()
    {
        // Draws the ground without scenery, which would otherwise cover the colour to be sampled.
        var sheet = new Node("Sheet", MapScenery.Build(MapScenery.Ground)) { Size = Atlas.Size };
        Stage.Add(Kit.Canvas("Map", 0, sheet));
        using var ground = SKBitmap.Decode(Renderer.Screenshot());

        Assert.All(Enum.GetValues<POI>(), place =>
        {
            // Subtracts half the map because places are counted from its corner and the sheet's
            // coordinates from its centre.
            var at = Viewport.Flip(sheet.ToScreen(Atlas.Places[place] - Atlas.Size / 2));
            var pixel = ground.GetPixel((int)at.X, (int)at.Y);
            // Water means blue exceeding red by more than 50: with red 60, blue 111 is water and
            // 110 is land. The comparison works both ways, so land places on water fail too.
            Assert.Equal(afloat.Any(place.ToString().Contains), pixel.Blue > pixel.Red + 50);
        });
    }

    [Fact]
    public void The_scenery_has_a_picture_on_every_place()
    {
        // The set compares points exactly, so a picture slightly beside its place does not count.
        var stamped = Atlas.Read<Stand[]>("map-scenery").Select(stand => Atlas.Point(stand.X, stand.Y)).ToHashSet();

        Assert.All(Atlas.Places, place => Assert.Contains(place.Value, stamped));
    }

    /// <summary>Whole, at a zoom that falls between the baked tiles' sizes, and zoomed in, off whole pixels.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2.37f, 311.4f, -97.7f)]
    public void The_baked_land_looks_as_its_stamps_drawn_one_by_one(float zoom, float x, float y)
    {
        Viewport.Resize(1600, 1000);
        var oneByOne = new Node("Land", MapScenery.Ground.Concat(MapScenery.Scenery).Select(Stamped)).At(Anchor.TopLeft);
        var sheet = new Node("Sheet", oneByOne) { Size = Atlas.Size, Scale = new Vector2(zoom), Position = new Vector2(x, y) };
        Stage.Add(Kit.Canvas("Map", 0, new Node("Sea").Fill().With(new Plate(WorldMap.Sea)), sheet));
        using var stamped = SKBitmap.Decode(Renderer.Screenshot());

        // Swaps the stamps for the baked tiles on the same sheet, so both pictures share zoom and
        // position.
        oneByOne.Active = false;
        sheet.Add(MapScenery.Build());
        using var baked = SKBitmap.Decode(Renderer.Screenshot());

        // Only where a stamp's edge lands between two pixels may the two differ, the baked one having been smoothed twice.
        var apart = stamped.Pixels.Zip(baked.Pixels).Count(pair => Distance(pair.First, pair.Second) > 48);
        // Allows one pixel in 500 to differ, which is 3,200 at 1600 by 1000.
        Assert.InRange(apart, 0, stamped.Pixels.Length / 500);
        // Two pictures of empty sea would match perfectly, so at least a quarter must be something
        // else.
        Assert.True(baked.Pixels.Count(pixel => pixel != WorldMap.Sea.ToSkia()) > stamped.Pixels.Length / 4, "The land was not drawn.");
    }

    /// <summary>
    /// The pivot is set to the bottom left so that Area.Min places that corner of the stamp.
    /// </summary>
    private static Node Stamped(Stamp stamp) =>
        new Node(stamp.Sprite.Name) { Size = stamp.Area.Size }.At(Anchor.TopLeft, stamp.Area.Min.X, stamp.Area.Min.Y).With(new Image(stamp.Sprite, ImageMode.Stretch))
            .Do(node => node.Pivot = Anchor.BottomLeft);

    /// <summary>
    /// Takes the largest difference in any one channel, so a change of 60 in green alone gives 60.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);

    private sealed record Stand([property: JsonPropertyName("x")] float X, [property: JsonPropertyName("y")] float Y);
}
