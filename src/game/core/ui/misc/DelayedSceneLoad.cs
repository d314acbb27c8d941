/*
 * Defers a scene load through a routine launched from the start hook, which passes over an empty
 * scene name.
 */
namespace Velmoria.Misc;

/// <summary>Loads a scene some seconds after it starts.</summary>
public sealed class DelayedSceneLoad(string sceneName, LoadMode loadMode = LoadMode.Single, float delay = 1) : Component
{
    protected override void OnStarted()
    {
        if (sceneName != "")
        {
            StartRoutine(LoadLater());
        }
    }

    private IEnumerator<Wait> LoadLater()
    {
        // With the default delay of 1, the load is requested about one second after starting.
        yield return Wait.Seconds(delay);
        Scenes.Load(sceneName, loadMode);
    }
}
