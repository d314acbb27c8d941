namespace Velmoria.UI;

/// <summary>A panel of which there is one: its behaviour in one file, its <see cref="Build"/> in a ".Layout" file beside it.</summary>
public abstract class Screen<T> : Singleton<T>
    where T : Screen<T>, new()
{
    /// <summary>Builds the screen's nodes and returns their root, which carries the screen.</summary>
    public static Node Create() => Node.From(() => Assemble(new T()));

    /// <summary>The same for a screen that has been given settings first.</summary>
    public static Node Assemble(T screen) => screen.Build().With(screen);

    public virtual void Close() => Panels.Close(Node);

    protected abstract Node Build();
}
