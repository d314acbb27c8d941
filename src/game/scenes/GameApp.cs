using Velmoria.UI;

namespace Velmoria;

/// <summary>The game's entry point. A host fills in <see cref="Device"/>, calls <see cref="Start"/> and then steps the stage.</summary>
public static class GameApp
{
    public static void Start()
    {
        Tools.Ensure();
        Scenes.Register(LoginScene.Name, LoginScene.Build);

        // TODO: go on from the title to the headquarters, and put the account's panels there.
        Scenes.Register("Title", scene => scene.Add(Kit.Canvas(
            "Account", 0, Kit.Backdrop("title/backdrop"), IngameRegistration.Create(), UIDisplayNameSelection.Create(), UIVersionCheck.Create())));
        Scenes.Load(LoginScene.Name);
    }
}
