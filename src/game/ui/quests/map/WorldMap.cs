using static Velmoria.Locations.LocationsData;

namespace Velmoria.UI;

/// <summary>The continent: its land and scenery, baked as one picture; the marks on it; and the names of its cities.</summary>
public sealed class WorldMap : Widget
{
    public static readonly Color Sea = Color.Hex("#3b8796");

    private const float NameHeight = 32;

    private readonly List<Node> names = [];

    /// <summary>A layer over the land and under the names.</summary>
    public Node Marks { get; } = new Node("Marks").Fill();

    /// <summary>Adds the room that each name takes on the screen, measured from the map's corner.</summary>
    public void AddRoomOfNames(List<Rect> rooms, float zoom)
    {
        foreach (var name in names)
        {
            var size = new Vector2(name.Require<Label>().TextRect.Width, NameHeight) * name.Scale * zoom;
            rooms.Add(new Rect(name.Position * zoom - size * Anchor.Top, size));
        }
    }

    /// <summary>Names grow more slowly than the land under them.</summary>
    public void FollowZoom(float zoom)
    {
        foreach (var name in names)
        {
            name.Scale = new Vector2(MathF.Pow(zoom, -0.65f));
        }
    }

    protected override Node Build()
    {
        names.AddRange(Atlas.Places.Keys.Where(place => place is >= POI.Hoofpike and <= POI.BuccaneersBay).Select(CityName));
        return new Node("World",
            MapScenery.Build(),
            Marks,
            new Node("Names", names).Fill().With(new Canvas())).Fill();
    }

    private static Node CityName(POI city) =>
        Kit.Text(GetLocation(city)!.nameKey, TextStyle.Outlined.Sized(26)).OneLine().Sized(260, NameHeight)
            .At(Anchor.BottomLeft, Atlas.Places[city].X, Atlas.Places[city].Y - 3).Do(label => label.Pivot = Anchor.Top);
}
