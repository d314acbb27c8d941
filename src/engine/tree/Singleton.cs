namespace Velmoria.Engine;

/// <summary>A component that is its class's <see cref="instance"/> from just before it is created until it is destroyed.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    public static T? instance { get; protected set; }

    private protected sealed override void Before(Callback callback)
    {
        if (callback == Callback.Created)
        {
            instance = (T)this;
        }
        else if (callback == Callback.Destroyed && instance == this)
        {
            instance = null;
        }
    }
}
