namespace Velmoria.Tests.Content;

/// <summary>The names that the game puts together at run time, which no scan of its code can see. A new family is one more line.</summary>
internal static class BuiltNames
{
    public static IEnumerable<string> Texts() =>
    [
    ];

    public static IEnumerable<string> Sprites() =>
    [
        .. Each<UI.ButtonLook>(look => $"kit/button-{look}"),
    ];

    public static IEnumerable<string> Sounds() =>
    [
    ];

    private static IEnumerable<string> Each<T>(Func<T, string> name)
        where T : struct, Enum => Enum.GetValues<T>().Select(name);
}
