namespace Velmoria.UI;

// TODO: cover the screen while a request is under way.
public sealed class UILoading : Component
{
    public static UILoading? instance { get; private set; }

    public static UILoading? purchasing { get; private set; }
}
