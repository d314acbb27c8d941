namespace Velmoria.References;

/// <summary>The few nodes that code all over the game has to find.</summary>
public static class DB
{
    private static readonly Dictionary<Type, Node> instances = [];

    public enum Type
    {
        HQCamera,
        EventSystem,
    }

    /// <summary>Disable it to keep the headquarters from panning, zooming and picking.</summary>
    public static TouchCamera? HQCameraInput => GetInstance(Type.HQCamera)?.Get<TouchCamera>();

    public static void AddReference(Type type, Node node) => instances[type] = node;

    public static Node? GetInstance(Type type) => instances.GetValueOrDefault(type) is { IsAlive: true } node ? node : null;
}

/// <summary>Registers its node with <see cref="DB"/>.</summary>
public sealed class ReferenceMe(DB.Type type) : Component
{
    protected override void OnCreated() => DB.AddReference(type, Node);
}
