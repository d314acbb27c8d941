namespace Velmoria.UI;

// TODO: offer the buildings and the decorations.
/// <summary>The construction menu.</summary>
public sealed class UIBuildingsShop : Singleton<UIBuildingsShop>
{
    public void SelectBuildings()
    {
    }

    public void SelectProps()
    {
    }
}
