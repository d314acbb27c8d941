using Velmoria.UI;

namespace Velmoria;

/// <summary>The game's entry point. A host fills in <see cref="Device"/>, calls <see cref="Start"/> and then steps the stage.</summary>
public static class GameApp
{
    public static void Start()
    {
        // TODO: register the scenes and load the first.
        Stage.Add(Kit.Canvas("Gallery", 0, Kit.Backdrop("title/backdrop"), KitGallery.Create()));
    }
}
