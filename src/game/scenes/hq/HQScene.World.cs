/*
 * Adds the village to the scene once the loader and services are in place.
 */
using Velmoria.HQ;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddWorld() => scene.Add(Village.Build());
}
