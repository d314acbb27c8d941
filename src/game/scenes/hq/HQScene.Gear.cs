namespace Velmoria;

public sealed partial class HQScene
{
    private void AddGear()
    {
        // TODO: the inventory, the item tooltip, the colours, the forge and the gear shop.
    }
}
