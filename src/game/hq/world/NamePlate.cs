using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.HQ;

/// <summary>A building's name at the front of its yard. It floats over the whole village and keeps its size whatever the zoom.</summary>
internal sealed class NamePlate(Node building, Node text) : Component
{
    // In interface units. A name fades out before it would peep from between the HUD's buttons.
    private const float MenuHeight = 185, PurseHeight = 125, Fade = 20;

    // How far down the footprint, from its middle to its front corner, the name stands: on the building's own front wall, so that
    // it never reaches the roof of a neighbour standing close in front.
    private const float PlateDepth = 0.45f;

    // How far up its own building a name may climb, in footprints, to stand clear of the HUD's menu rather than hide behind it.
    private const float MostClimb = 1.6f;

    public static Node Create(HQBuilding building)
    {
        var key = $"BUILDING_{(IsHut(building.type) ? "HUT" : building.type.ToKey())}";
        var text = Kit.Text(key, TextStyle.Outlined.Sized(26)).OneLine().Sized(380, 48);
        return new Node("Name Plate", text).With(new NamePlate(building.Node, text));
    }

    protected override void OnAfterFrames()
    {
        text.Active = building.Active;
        var pixelsPerUnit = Camera.Main?.PixelsPerUnit ?? 1;

        // Placed once a frame: set twice, at the foot and then climbed, a name near the menu would ask for a frame in every one.
        var foot = building.Position - new Vector2(0, Village.Footprint.Y * PlateDepth);
        Node.Scale = new Vector2(Viewport.InterfaceScale / pixelsPerUnit);
        var height = Node.Parent!.ToScreen(foot).Y / Viewport.InterfaceScale;
        var climb = Math.Clamp(MenuHeight + Fade - height, 0, MostClimb * Village.Footprint.Y * pixelsPerUnit / Viewport.InterfaceScale);
        Node.Position = foot + new Vector2(0, climb * Viewport.InterfaceScale / pixelsPerUnit);
        height += climb;
        Node.Opacity = Maths.InverseLerp(0, Fade, Math.Min(height - MenuHeight, Viewport.InterfaceSize.Y - PurseHeight - height));
    }
}
