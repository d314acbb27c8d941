namespace Velmoria.Backend;

/// <summary>The game's door to the backend. Each area adds its operations in a file of its own.</summary>
public static partial class Wrapper
{
    public static bool Authenticated() => true;
}
