using Velmoria.Stats;

namespace Velmoria;

/// <summary>Starts the social network's analytics the first time, and reports an activation each time its scene starts.</summary>
public sealed class InitSocialNetwork : Component
{
    protected override void OnStarted()
    {
        Analytics.StartSocialNetwork();
        Analytics.SocialNetwork?.Log("activate_app", []);
    }
}
