namespace Velmoria.Service;

/// <summary>Who sent a message, as the service knows them: never what a client says of itself.</summary>
public readonly record struct Sender(string Id, string Name)
{
    /// <summary>The service itself, for news that no player sends.</summary>
    public static Sender Service => new("", "");
}
