using Velmoria.References;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddWorld()
    {
        // TODO: the ground, the buildings and the adventurers walking among them.
        scene.Add(new Node("Camera").With(new Camera { Background = Theme.Grass }, new ReferenceMe(DB.Type.HQCamera)));
    }
}
