namespace Velmoria.HQ;

// TODO: start and run the headquarters scene.
/// <summary>The controller of the headquarters scene.</summary>
public sealed partial class HQManager : Singleton<HQManager>
{
    /// <summary>An ostrel level reward is waiting.</summary>
    public static bool shouldCollectReward;

    public static bool caravanEnabled { get; private set; }

    public static void ToggleCaravan(bool on)
    {
        // TODO: show or hide the caravan, and note it in caravanEnabled.
    }
}
