namespace Velmoria.Core;

/// <summary>Gives a run-long service its own node in the scene that is never unloaded, so that it outlives every scene load.</summary>
public static class Lifelong
{
    public static T Keep<T>(T service)
        where T : Component => Scenes.Persistent.Add(new Node(typeof(T).Name)).Add(service);
}
