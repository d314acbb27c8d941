using Velmoria.Backend;

namespace Velmoria;

/// <summary>Moves on to the title as soon as the player is signed in.</summary>
public sealed class SceneFirst : Component
{
    protected override void OnStarted() => StartRoutine(AwaitSignIn());

    private static IEnumerator<Wait> AwaitSignIn()
    {
        while (!Wrapper.Authenticated())
        {
            yield return Wait.Seconds(1);
        }

        Scenes.Load(TitleScene.Name);
    }
}
