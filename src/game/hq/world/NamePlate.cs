using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.HQ;

/// <summary>A building's name at the front of its yard. It floats over the whole village and keeps its size whatever the zoom.</summary>
internal sealed class NamePlate(Node building, Node text) : Component
{
    // In interface units. A name fades out before it would peep from between the HUD's buttons.
    private const float MenuHeight = 185, PurseHeight = 125, Fade = 20;

    public static Node Create(HQBuilding building)
    {
        var key = $"BUILDING_{(IsHut(building.type) ? "HUT" : building.type.ToKey())}";
        var text = Kit.Text(key, TextStyle.Outlined.Sized(26)).OneLine().Sized(380, 48);
        return new Node("Name Plate", text).With(new NamePlate(building.Node, text));
    }

    protected override void OnAfterFrames()
    {
        text.Active = building.Active;
        Node.Position = building.Position - new Vector2(0, Village.Footprint.Y + 0.5f);
        Node.Scale = new Vector2(Viewport.InterfaceScale / (Camera.Main?.PixelsPerUnit ?? 1));
        var height = Node.ToScreen(Vector2.Zero).Y / Viewport.InterfaceScale;
        Node.Opacity = Maths.InverseLerp(0, Fade, Math.Min(height - MenuHeight, Viewport.InterfaceSize.Y - PurseHeight - height));
    }
}
