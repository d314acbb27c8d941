using Velmoria.Backend.BC;
using Velmoria.UI;

namespace Velmoria;

/// <summary>The first scene: it starts the backend client and signs the player in.</summary>
public static class LoginScene
{
    public const string Name = "Login";

    public static void Build(Scene scene)
    {
        UILogin.ChooseLanguage();
        BCInit.Ensure();
        scene.Add(UILogin.Create().With(new InitSocialNetwork()));
        Dialogs.AddTo(scene);
    }
}
