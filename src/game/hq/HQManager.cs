namespace Velmoria.HQ;

// TODO: start and run the headquarters scene.
/// <summary>The controller of the headquarters scene.</summary>
public sealed partial class HQManager : Singleton<HQManager>
{
    /// <summary>An ostrel level reward is waiting.</summary>
    public static bool shouldCollectReward;
}
