using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>The catalogue of decorations. It stands on the node under which it places them.</summary>
public sealed class PropDB : Singleton<PropDB>
{
    /// <summary>The index is the id that saves hold, so the table only grows at its end.</summary>
    public static readonly Decoration[] props = [.. Assets.Table<Entry[]>("decorations").Select(entry => entry.ToDecoration())];

    public static Decoration? GetProp(int id) => props.ElementAtOrDefault(id);

    /// <summary>Places a decoration. Null when the id is unknown or there is no room for it.</summary>
    /// <param name="reposition">Look for a free spot in the middle of the window instead of using the place given.</param>
    public static HQProp? InstantiateProp(int id, int varianceId, string? guid, bool reposition, float x, float y, int shapeId, bool friendHQ)
    {
        if (instance is null || GetProp(id) is not { } kind)
        {
            return null;
        }

        if (!friendHQ && HQProp.props.Count >= HQProp.Limit)
        {
            UIPopup.ShowKey("UI_PROPLIMIT");
            return null;
        }

        if ((reposition ? HQProp.FindFreeSpot(kind) : new Vector2(x, y)) is not { } place)
        {
            UIPopup.ShowKey("UI_MUSTFOCUSVALIDGRID");
            return null;
        }

        var prop = HQProp.Create(kind, varianceId, shapeId);
        (prop.guid, prop.Node.Position) = (string.IsNullOrEmpty(guid) ? ShortId.Generate() : guid, place);
        (friendHQ ? HQProp.friendProps : HQProp.props).Add(prop);
        instance.Node.Add(prop.Node);
        HQManager.updateNavmesh = true;
        return prop;
    }

    /// <summary>Replaces the player's decorations by those of the record.</summary>
    public void BuildPlayerProps()
    {
        Clear(HQProp.props);
        Build(Players.localPlayer.data.HQ.props, friendHQ: false);
        HQProp.allBuilt = true;
    }

    /// <summary>Back from a visit.</summary>
    public void VisualizeProps()
    {
        Clear(HQProp.friendProps);
        TogglePlayerProps(true);
    }

    public void VisualizeFriendProps()
    {
        Clear(HQProp.friendProps);
        TogglePlayerProps(false);
        Build(Players.localPlayer.data.HQ.friendProps, friendHQ: true);
    }

    protected override void OnStarted()
    {
        BuildPlayerProps();
        UILoading.instance?.Node.Active = false;
        Cache.UpdateData(Cache.Type.props, force: true);
    }

    // The decorations go with the scene, and the record must not follow them.
    protected override void OnDestroyed() => HQProp.allBuilt = false;

    private static void TogglePlayerProps(bool on) => HQProp.props.ForEach(prop => prop.Node.Active = on);

    private static void Clear(List<HQProp> placed) => placed.ToList().ForEach(prop => prop.Remove());

    private static void Build(List<PropData> records, bool friendHQ) => records.ForEach(record =>
        InstantiateProp(record.id, record.varianceId, record.guid, reposition: false, record.posX, record.posY, record.shapeId, friendHQ));

    public sealed record PriceData(General.PriceType priceType, int cost);

    /// <summary>A kind of decoration.</summary>
    /// <param name="flat">Lies on the ground: it is drawn under everything and walked over.</param>
    /// <param name="shapes">For each shape, the sprites of the body, which takes the colour, and of the overlay, which does not.</param>
    public sealed record Decoration(int id, string nameKey, PriceData price, float gridSize, bool flat, Color[] variances, Sprite?[][] shapes)
    {
        public Sprite?[] layers => shapes[0];
    }

    private sealed record Entry(
        int Id, string NameKey, General.PriceType PriceType, int Cost, float GridSize, bool Flat, string[] Variances, string[] Shapes)
    {
        public Decoration ToDecoration() => new(
            Id, NameKey, new PriceData(PriceType, Cost), GridSize, Flat, Array.ConvertAll(Variances, Color.Hex),
            Array.ConvertAll(Shapes, stem => Array.ConvertAll(LayerNames(stem), Sprite.Named)));
    }

    /// <summary>The names of a shape's sprites: the body, which takes the colour, and the overlay, which does not.</summary>
    public static string[] LayerNames(string stem) => [$"{stem}-body", $"{stem}-overlay"];

    /// <summary>Every sprite that the table of decorations asks for.</summary>
    public static IEnumerable<string> SpriteNames() => Assets.Table<Entry[]>("decorations").SelectMany(entry => entry.Shapes).SelectMany(LayerNames);
}
