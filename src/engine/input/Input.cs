namespace Velmoria.Engine;

// TODO: pointer and keyboard input.
public static class Input
{
    internal static void Dispatch() { }

    internal static void ReleaseAll() { }

    internal static void Reset() { }
}
