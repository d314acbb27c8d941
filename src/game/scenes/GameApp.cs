using Velmoria.Audio;

namespace Velmoria;

/// <summary>The game's entry point. A host fills in <see cref="Device"/>, calls <see cref="Start"/> and then steps the stage.</summary>
public static class GameApp
{
    public static void Start()
    {
        Device.Adverts ??= new UI.CaravanShow.Service();
        Tools.Ensure();

        // The login screen's clicks already follow the sound settings.
        Backend.Deserialize.LoadPlayerPrefs();
        Music.Ensure();
        Ambience.Ensure();
        SFX.Ensure();
        Scenes.Register(LoginScene.Name, LoginScene.Build);
        Scenes.Register(TitleScene.Name, TitleScene.Build);
        Scenes.Register(HQScene.Name, HQScene.Build);
        Scenes.Register(HQScene.TabletName, HQScene.Build);
        Scenes.Register(Minigame.MinigameScene.Name, Minigame.MinigameScene.Build);
        Scenes.Load(LoginScene.Name);
    }
}
