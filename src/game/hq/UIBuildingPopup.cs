using Velmoria.HQ;

namespace Velmoria.UI;

// TODO: describe the building and offer its upgrade.
/// <summary>The popup of a tapped building.</summary>
public sealed partial class UIBuildingPopup
{
    public static HQBuilding? building;
}
