namespace Velmoria.Audio;

/// <summary>A player of sound that outlives scene loads. The first of its kind stays; a later one removes itself.</summary>
public abstract class AudioService<T> : Component
    where T : AudioService<T>, new()
{
    public static T? instance { get; private set; }

    /// <summary>Makes the service unless it exists.</summary>
    public static void Ensure()
    {
        if (instance is null)
        {
            Lifelong.Keep(new T());
        }
    }

    protected abstract void AddSources();

    protected sealed override void OnCreated()
    {
        if (instance is null)
        {
            instance = (T)this;
            AddSources();
        }
        else
        {
            Node.Destroy();
        }
    }

    protected sealed override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
