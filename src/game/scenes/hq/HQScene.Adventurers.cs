namespace Velmoria;

public sealed partial class HQScene
{
    private void AddAdventurers()
    {
        // TODO: the roster, the tavern, evolution and rerolls.
    }
}
