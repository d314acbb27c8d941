namespace Velmoria;

public sealed partial class HQScene
{
    private void AddQuests()
    {
        // TODO: the world map, the loadout and the adventurer picker.
    }
}
