namespace Velmoria;

public sealed partial class HQScene
{
    private void AddReport()
    {
        // TODO: the active quests and the quest report.
    }
}
