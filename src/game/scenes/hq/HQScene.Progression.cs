namespace Velmoria;

public sealed partial class HQScene
{
    private void AddProgression()
    {
        // TODO: achievements, rewards, the treasure trove, the caravan and the gem shop.
    }
}
